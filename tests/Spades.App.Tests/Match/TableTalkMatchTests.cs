using System.Text.Json;
using Spades.Engine.Model;
using Spades.Match.TableTalk;
using Spades.Table.Talk;
using static Spades.Match.TableTalk.ReactionRules;

namespace Spades.App.Tests.Match;

/// <summary>The bots' talk in a match on the real composition root, with a remote record in which every rule always speaks.</summary>
[Collection(GameRootCollection.Name)]
public sealed class TableTalkMatchTests : IDisposable
{
    /// <summary>A bubble is up for this long, then deaf for a beat.</summary>
    private const double BubbleSeconds = UIView_PlayerEmotesTaunts.ShowSeconds + UIView_PlayerEmotesTaunts.HoldSeconds
        + UIView_PlayerEmotesTaunts.HideSeconds + UIView_PlayerEmotesTaunts.SettleSeconds;

    private const double Frame = MatchTable.FrameSeconds;

    /// <summary>A deal in which a bot, not the player, breaks spades.</summary>
    private const int BotBreaksSpadesSeed = 3;

    private readonly TestLaunch _launch = new();

    public TableTalkMatchTests()
    {
        // Faces and lines by turns, so both bubbles show.
        var rules = All.Select((id, i) => new { id, items = new[] { new { name = i % 2 == 0 ? EmoteKeys.Happy : "taunt_nice_one", value = 100 } } });
        var record = JsonSerializer.Serialize(new { enabled = true, data = rules });
        File.WriteAllText(Path.Combine(_launch.DataFolder, "remote_config.json"),
            JsonSerializer.Serialize(new Dictionary<string, JsonElement> { [EmotesAndTauntsDataVariable_Configurable.DefaultKey] = JsonDocument.Parse(record).RootElement }));
    }

    public void Dispose() => _launch.Dispose();

    /// <summary>One raised reaction and the moment of the round it came in.</summary>
    private sealed record Said(double Time, PlayerSide Seat, string Rule, int MoveId, bool AllBid, bool Scored);

    private static List<Said> Listen(MatchTable table)
    {
        var said = new List<Said>();
        void Record(PlayerSide seat, string rule, string key)
        {
            var board = table.Board;
            said.Add(new Said(table.Host.Clock.GameTime, seat, rule, board.MoveId, board.GetPlayers().All(p => p.BidPlaced), board.RoundWinnerCalculated));
        }
        table.Game.Talk.ShowEmote.Subscribe(Record);
        table.Game.Talk.ShowTaunt.Subscribe(Record);
        return said;
    }

    [Fact]
    public void The_bots_react_at_the_rounds_named_steps_and_the_round_ends_only_once_the_last_bubble_is_down()
    {
        using var table = new MatchTable(_launch.DataFolder, seed: BotBreaksSpadesSeed);
        // Without the sandbag rule a team at its bid still cheers at the round's end.
        table.Game.Settings.Player.SandbagPenaltyVariable.Value = false;
        var said = Listen(table);
        var spadesBroken = -1.0;
        var firstCard = double.MaxValue;
        var tricksTaken = new List<double>();
        table.Game.Match.Events.PlayerMoveCompleted.Subscribe(_ => firstCard = Math.Min(firstCard, table.Host.Clock.GameTime));
        var breaker = PlayerSide.South;
        table.Game.Match.Events.SpadesBroken.Subscribe(id =>
        {
            spadesBroken = table.Host.Clock.GameTime;
            breaker = table.Board.Cards[id].Owner;
        });
        table.TapPlay();
        table.Board.OnPlayerTricksChanged += _ => tricksTaken.Add(table.Host.Clock.GameTime);

        // The round's routine ends with its hand-over to the next state.
        Assert.True(table.PlayUntil(() => table.Board.RoundWinnerCalculated && !table.Flow.IsRoundRunning));
        var roundEnd = table.Host.Clock.GameTime;

        Assert.DoesNotContain(said, s => s.Seat == PlayerSide.South);
        // Tried after the bidding, before the first card (each raised up to half a second later).
        var starts = said.Where(s => s.Rule is GameStartsPartnerNil or GameStartsPartnerNotNil).ToList();
        Assert.Equal(3, starts.Count);
        Assert.All(starts, s => Assert.True(s.AllBid && s.MoveId == 0 && s.Time <= firstCard + EmotesAndTauntsHandler.MaxDelaySeconds + Frame, $"{s}"));
        // The spade that broke spades: its player at once, the others 1.5 s after it landed.
        Assert.True(spadesBroken > 0, "spades were never broken");
        Assert.NotEqual(PlayerSide.South, breaker);
        var broke = Assert.Single(said, s => s.Rule == SpadesBrokenBroke);
        Assert.InRange(broke.Time - spadesBroken, 0, EmotesAndTauntsHandler.MaxDelaySeconds + Frame);
        Assert.All(said.Where(s => s.Rule is SpadesBrokenPartner or SpadesBrokenOpponentBeforeBroke),
            s => Assert.InRange(s.Time - spadesBroken, 1.5, 1.5 + EmotesAndTauntsHandler.MaxDelaySeconds + Frame));
        // After a trick is taken.
        string[] afterTrick = [PlayerWinsTrick, OpponentWinsTrick, WinsOpponentLeading, PartnerWinsOpponentLeading, PlayerWinLastTrickOpponentLeading,
            UserWinLastTrickOpponentLeading, UserWinLastTrickPartnerNilLeading, TeamReachesBid, PlayerLetPartnerWin, NilDefeated, NilDefeatedPartner, NilDefeatedRule4];
        var trickTalk = said.Where(s => afterTrick.Contains(s.Rule)).ToList();
        Assert.NotEmpty(trickTalk);
        Assert.All(trickTalk, s => Assert.Contains(tricksTaken, t => s.Time - t >= 0 && s.Time - t <= EmotesAndTauntsHandler.MaxDelaySeconds + Frame));
        // Only the round-end rules in the last trick, and those once the round is scored.
        var ending = said.Where(s => s.Rule.Contains(LevelCompletedMark)).ToList();
        Assert.NotEmpty(ending);
        Assert.All(ending, s => Assert.True(s.Scored, $"{s}"));
        Assert.All(said.Where(s => s.Time > tricksTaken[^2] + EmotesAndTauntsHandler.MaxDelaySeconds + Frame && !s.Scored),
            s => Assert.Fail($"{s} spoke during the last trick"));
        // The round's end waits for the last bubble, longer than its own pauses would.
        Assert.False(table.Game.Talk.EmoteAnimating.Value);
        Assert.True(roundEnd - ending.Max(s => s.Time) >= BubbleSeconds - Frame, $"the round ended {roundEnd - ending.Max(s => s.Time):F2} s after the last reaction");
        Assert.All(table.Game.Table.Talk.Bubbles.Values, bubble => Assert.False(bubble.IsAnimating));
    }

    [Fact]
    public void With_the_developer_switch_on_the_round_holds_after_a_reaction_until_the_flag_is_cleared()
    {
        using var table = new MatchTable(_launch.DataFolder);
        var said = Listen(table);
        table.Game.Talk.DebugShowChatId.Value = true;
        table.TapPlay();

        Assert.True(table.PlayUntil(() => said.Count > 0, 60));
        table.PlayUntil(() => false, 10);
        Assert.Equal(0, table.Board.MoveId);
        Assert.Empty(table.Trick());
        Assert.True(table.Game.Talk.DebugWaitForClick.Value);
        var bubble = table.Game.Table.Talk.Bubbles[said[0].Seat];
        Assert.True(bubble.IsAnimating);
        Assert.True(bubble.EmoteRuleIdView.Node.ActiveInHierarchy || bubble.TauntRuleIdView.Node.ActiveInHierarchy);

        table.Game.Talk.DebugShowChatId.Value = false;
        table.Game.Talk.DebugWaitForClick.Value = false;
        Assert.True(table.PlayUntil(() => table.Board.MoveId > 0, 60));
    }

    [Fact]
    public void A_resumed_round_does_not_greet_the_table_again()
    {
        using (var first = new MatchTable(_launch.DataFolder))
        {
            first.TapPlay();
            Assert.True(first.PlayUntil(() => first.Board.MoveId == 1 && first.Trick().Count == 1));
            first.Quit();
        }

        using var table = new MatchTable(_launch.DataFolder, clockJump: TimeSpan.FromMinutes(5));
        var said = Listen(table);
        Assert.True(table.Flow.IsRoundRunning, "the saved game was not resumed");
        Assert.True(table.PlayUntil(() => table.Board.MoveId == 3));

        Assert.NotEmpty(said);
        Assert.DoesNotContain(said, s => s.Rule is GameStartsPartnerNil or GameStartsPartnerNotNil or SoloGameStartsSolo);
    }
}
