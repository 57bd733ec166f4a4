/*
 * Plays a new player's match through the real game root on the host's clock and checks what the
 * tutorials and the hint bubble show, block and record. A test opens a table on the launch's data
 * folder, taps play, then advances until a predicate turns true. Many predicates also work as
 * probes: on each evaluation they write texts, pulses or blocker states into captured lists, which
 * are asserted afterwards. Subscriptions and resting positions are therefore taken before the step
 * that changes them.
 */
using System.Numerics;
using Spades.Engine.Model;
using Spades.Frontend.Tutorials;
using Spades.Match.Input;
using Spades.Platform.Ui.Nodes;
using Spades.Table.Teams;

namespace Spades.App.Tests.Match;

/// <summary>A new player's first match through the real root: the teams intro, the teams and bids tutorials, the hint bubble.</summary>
[Collection(GameRootCollection.Name)]
public sealed class MatchTutorialsTests : IDisposable
{
    /// <summary>
    /// The step for the intro's timing test, whose tolerances are counted in these frames: six of
    /// them are 0.1 s.
    /// </summary>
    private const double Frame60 = 1.0 / 60;

    /// <summary>
    /// xUnit builds a new instance for each test case, so a case has its own launch. Tables opened
    /// within one case share its data folder, which is how a second table finds the first one's
    /// save.
    /// </summary>
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    private MatchTable Table(TimeSpan? clockJump = null) => new(_launch.DataFolder, clockJump: clockJump);

    private static MatchTutorialsLayer Layer(MatchTable table) => table.Game.TutorialScreens.Layer;

    private static TutorialsHandler Tutorials(MatchTable table) => table.Game.Tutorials.Handler;

    /// <summary>
    /// The view lookup can give null for a team; here that would surface as a failure at the
    /// caller's first use of the badge.
    /// </summary>
    private static UIView_TeamBid Badge(MatchTable table, PlayerTeam team) => table.Game.Table.Board.TeamBidView(team)!;

    [Fact]
    public void A_new_players_first_match_runs_every_table_tutorial_under_its_blocker_and_reaches_the_first_trick()
    {
        using var table = Table();
        var layer = Layer(table);
        var cardsOnly = table.Game.Interface.CardsInputBlock;
        var wrong = new List<string>();
        var seen = new List<string>();
        // Compares both ways: a blocker held with no tutorial running is as wrong as a tutorial
        // running without its blocker. Mismatches are collected with their times instead of
        // asserted at once, so a failure lists them all.
        void Check(string blocker, bool running)
        {
            var held = cardsOnly.Processes.ContainsKey(blocker);
            if (running && !seen.Contains(blocker)) seen.Add(blocker);
            if (held != running) wrong.Add($"{blocker} held {held} while the tutorial running {running} at {table.Host.Clock.GameTime:F2}");
        }

        table.TapPlay();
        Assert.True(table.PlayUntil(() =>
        {
            Check(InputsHandler.TeamsTutorial, layer.TeamsTutorial.IsRunning);
            Check(InputsHandler.BidsIntroTutorial, layer.BidTutorial.IsRunning);
            return table.Trick().Count > 0;
        }, 120), "the first match never reached its first trick");

        Assert.Empty(wrong);
        // A blocker enters the list once, when its tutorial is first seen running. This also keeps
        // the check above from passing merely because no tutorial ran.
        Assert.Equal([InputsHandler.TeamsTutorial, InputsHandler.BidsIntroTutorial], seen);
        // Other tutorial ids may come in between, but a repeat or a different order of these three
        // fails.
        Assert.Equal(["teams_intro", "teams", "bids_intro"],
            table.Analytics("tutorial").Select(e => e["id"]).Where(id => id is "teams_intro" or "teams" or "bids_intro"));
        Assert.False(table.Game.Tutorials.Highlight.IsShown);
    }

    [Fact]
    public void The_teams_intro_marks_its_tutorial_3_2_seconds_after_it_starts_and_has_the_bars_back_1_5_seconds_later()
    {
        using var table = Table();
        var board = table.Game.Table.Board;
        // Read before play is tapped, while nothing has moved, as the reference for the way back.
        var rest = (Top: board.TopBar.AnchoredPosition, PowerUps: board.PowerUpsView.AnchoredPosition, Cards: board.Node.AnchoredPosition);
        double? started = null, marked = null;
        Tutorials(table).StartTeamIntroTutorial.Subscribe(() => started = table.Host.Clock.GameTime);
        Tutorials(table).OnTutorialCompleted += id =>
        {
            if (id == "teams_intro") marked = table.Host.Clock.GameTime;
        };
        bool BarsAtRest() => Near(board.TopBar.AnchoredPosition, rest.Top) && Near(board.PowerUpsView.AnchoredPosition, rest.PowerUps);

        table.TapPlay();
        // The wait ends in the frame that sees the mark, so the later steps count from there. The
        // mark may come 3.2 to 3.3 s after the start.
        Assert.True(table.Host.AdvanceUntil(() => marked is not null, 10, Frame60));

        // One frame of slack for each of the routine's waits.
        Assert.InRange(marked!.Value - started!.Value, 3.2 - 1e-6, 3.2 + 6 * Frame60);
        Assert.False(BarsAtRest());
        // The steps add up from the mark: at 0.6 s the cards area is back, at 1.4 s the bars are
        // still away, and at 1.5 s plus two frames they are at rest.
        table.Host.AdvanceSeconds(0.6, Frame60);
        Assert.True(Near(board.Node.AnchoredPosition, rest.Cards), "the cards area is not back half a second after the mark");
        table.Host.AdvanceSeconds(0.8, Frame60);
        Assert.False(BarsAtRest());
        table.Host.AdvanceSeconds(0.1 + 2 * Frame60, Frame60);
        Assert.True(BarsAtRest(), "the bars are not back 1.5 s after the mark");
        Assert.Equal(1f, table.Game.Table.Screen.SeatsGroup.Alpha);
    }

    /// <summary>
    /// The texts are the distinct readings of the badge in order. Bids of 3 and 4 give the start, 0
    /// + 3, then 3 + 4. Two nils never change the text, so one entry is expected and only the
    /// pulses show that both bubbles landed.
    /// </summary>
    public static TheoryData<string, int, int, string[]> TeamBids => new()
    {
        { "three and four", 3, 4, ["0 / 0", "0 / 3", "0 / 7"] },
        { "two nils", 0, 0, ["0 / 0"] },
    };

    [Theory]
    [MemberData(nameof(TeamBids))]
    public void Each_bubble_that_lands_writes_the_team_bid_so_far_with_one_pulse_and_every_bubble_goes_back_at_the_end(
        string @case, int northBid, int southBid, string[] shown)
    {
        using var table = Table();
        var layer = Layer(table);
        var view = table.Game.Table.Board;
        // Replaces the partners' bids when the tutorial is requested, so the expected totals do
        // not depend on what was bid in play.
        view.BidTutorialRequested += () =>
        {
            table.Board.GetPlayer(PlayerSide.North)!.Bid = northBid;
            table.Board.GetPlayer(PlayerSide.South)!.Bid = southBid;
        };
        table.TapPlay();
        Assert.True(table.PlayUntil(() => layer.BidTutorial.IsRunning, 60));

        var badge = Badge(table, PlayerTeam.Team1);
        var texts = new List<string>();
        var pulses = 0;
        var pulsing = false;
        Assert.True(table.PlayUntil(() =>
        {
            // Adds a reading only when it differs from the last one; the count is tested first
            // because an empty list has no last item.
            if (texts.Count == 0 || texts[^1] != badge.ScoreTextView.Text) texts.Add(badge.ScoreTextView.Text);
            // Counts rising edges: scales of 1.0, 1.1, 1.2, 1.0, 1.1 make two pulses, since the
            // badge must drop to 1.05 or below before another can count.
            var big = badge.RectTransform.LocalScale.X > 1.05f;
            if (big && !pulsing) pulses++;
            pulsing = big;
            return !layer.BidTutorial.IsRunning;
        }, 30));

        Assert.True(shown.SequenceEqual(texts), $"{@case}: {string.Join(" | ", texts)}");
        Assert.True(pulses == 2, $"{@case}: {pulses} pulses");
        foreach (var side in Player.AllSides)
        {
            var avatar = view.Avatar(side);
            Assert.Equal(7, avatar.BidMessageCanvas!.SortingOrder);
            Assert.Equal(Vector3.Zero, avatar.BidMessageView.LocalScale);
        }
        // A team without a badge view gives null, and OfType leaves it out.
        Assert.All(Player.AllTeams.Select(view.TeamBidView).OfType<UIView_TeamBid>(), b => Assert.False(b.IsReloadViewLocked));
        Assert.True(Tutorials(table).IsCompleted(TutorialType.bids_intro));
    }

    [Fact]
    public void A_tap_during_the_bids_tutorial_ends_only_the_wait_on_its_message_and_the_opponents_bubbles_still_land_one_by_one()
    {
        using var table = Table();
        var layer = Layer(table);
        table.TapPlay();
        Assert.True(table.PlayUntil(() => layer.BidTutorial.IsRunning, 60));
        // From here the test makes the taps itself, so it can tell that the message stays until
        // one comes.
        table.SkipTutorials = false;
        var centre = table.Game.Ui.WorldToScreen(table.Game.Table.Screen.Table.Position);

        // Taps while the first team's bubbles fly do nothing.
        table.Seconds(0.5);
        table.TapAt(centre);
        table.Seconds(0.5);
        table.TapAt(centre);
        Assert.True(table.Run(() => table.TutorialWaitsForTap, 3), "the message did not come after the first team");
        Assert.Equal($"0 / {table.Board.GetTeamBid(PlayerTeam.Team1)}", Badge(table, PlayerTeam.Team1).ScoreTextView.Text);
        // A full second without a tap shows that the message does not time out by itself.
        table.Seconds(1);
        Assert.True(table.TutorialWaitsForTap, "the message went without a tap");

        var opponents = Badge(table, PlayerTeam.Team2);
        var arrivals = new List<double>();
        var pulsing = false;
        table.TapToContinue();
        Assert.False(table.TutorialWaitsForTap);
        var tappedAgain = false;
        Assert.True(table.Host.AdvanceUntil(() =>
        {
            var big = opponents.RectTransform.LocalScale.X > 1.05f;
            if (big && !pulsing) arrivals.Add(table.Host.Clock.GameTime);
            pulsing = big;
            // The second tap falls while the last bubble is still to land. If a tap could cut that
            // wait short, the gap measured below would shrink. The flag keeps it to one tap, as
            // the count stays at one for many frames.
            if (arrivals.Count == 1 && !tappedAgain)
            {
                tappedAgain = true;
                table.TapAt(centre);
            }
            return !layer.BidTutorial.IsRunning;
        }, 10, MatchTable.FrameSeconds));

        Assert.Equal(2, arrivals.Count);
        // Both arrivals are taken where the scale passes 1.05, the same point of the pulse, so the
        // pulse's own rise cancels out of the difference.
        Assert.InRange(arrivals[1] - arrivals[0], 0.7 - 1e-6, 0.7 + 2 * MatchTable.FrameSeconds);
        Assert.Equal($"0 / {table.Board.GetTeamBid(PlayerTeam.Team2)}", opponents.ScoreTextView.Text);
    }

    [Fact]
    public void A_restored_first_match_shows_its_pending_teams_tutorial_after_the_game_restored_event_and_never_again()
    {
        // The block ends before the next table opens, so the first one has quit and been disposed
        // before its folder is read again.
        using (var first = Table())
        {
            first.TapPlay();
            Assert.True(first.PlayUntil(() => Layer(first).TeamsTutorial.IsRunning, 60));
            first.Quit();
        }

        using var table = Table(TimeSpan.FromMinutes(5));
        Assert.True(table.Flow.IsRoundRunning, "the saved game was not resumed");
        var layer = Layer(table);
        Assert.False(Tutorials(table).IsCompleted(TutorialType.teams));
        Assert.True(table.Run(() => layer.TeamsTutorial.IsRunning, 2), "the teams tutorial did not start on game-restored");
        Assert.True(table.PlayUntil(() => Tutorials(table).IsCompleted(TutorialType.teams), 30));
        table.Frames(2);
        Assert.False(table.Game.Interface.CardsInputBlock.Processes.ContainsKey(InputsHandler.TeamsTutorial));

        // Raises both events by hand once the tutorial is completed: neither may start it or take
        // its blocker again.
        table.Flow.Events.GameRestored.Invoke();
        table.Flow.Events.CardsDealCompleted.Invoke();
        Assert.False(layer.TeamsTutorial.IsRunning);
        Assert.False(table.Game.Interface.CardsInputBlock.Processes.ContainsKey(InputsHandler.TeamsTutorial));
        Assert.Single(table.Analytics("tutorial"), e => e["id"] == "teams");
    }

    [Theory]
    [InlineData("gameplay starts", true)]
    [InlineData("South completes a move", true)]
    [InlineData("spades are broken", true)]
    [InlineData("the emotes panel opens", true)]
    [InlineData("West completes a move", false)]
    public void The_hint_bubble_shows_a_hints_text_and_holds_the_others_back_until_the_play_moves_on(string @case, bool hides)
    {
        using var table = Table();
        table.TapPlay();
        var hint = Layer(table).Hint;
        var visible = table.Game.Tutorials.Variables.ContextTutorialVisible;

        Tutorials(table).ShowContextualTutorial(ContextualTutorialType.user_wins_trick);
        table.Seconds(0.4);
        Assert.Equal(table.Game.Localization.Localize("user_wins_trick"), hint.TextView.Text);
        Assert.Equal(Vector3.One, hint.BubbleView.LocalScale);
        // Asked for while the first hint is still up, so the text must stay the first one's.
        Tutorials(table).ShowContextualTutorial(ContextualTutorialType.partner_wins_trick);
        Assert.Equal(table.Game.Localization.Localize("user_wins_trick"), hint.TextView.Text);

        // Only the move's seat differs between the South and West cases; West's takes the default
        // branch and must leave the bubble up.
        switch (@case)
        {
            case "gameplay starts": table.Game.Table.GameplayStarted.Invoke(); break;
            case "South completes a move": table.Game.Table.PlayerMoveCompleted.Invoke((int)PlayerSide.South); break;
            case "spades are broken": table.Flow.Events.SpadesBroken.Invoke(0); break;
            case "the emotes panel opens": table.Game.Interface.EmotesOpened.Value = true; break;
            default: table.Game.Table.PlayerMoveCompleted.Invoke((int)PlayerSide.West); break;
        }
        table.Seconds(0.4);
        // Compares in both directions: a case that hides needs the variable false and the scale
        // exactly zero, the West case needs the variable true and a scale other than zero.
        Assert.True(hides != visible.Value, @case);
        Assert.True(hides == (hint.BubbleView.LocalScale == Vector3.Zero), @case);
    }

    [Fact]
    public void The_tables_hide_request_clears_the_bubble_and_a_tap_on_a_card_that_cannot_be_played_shows_its_hint()
    {
        using var table = Table();
        table.TapPlay();
        // The hand list is the round's own: read it again after every deal.
        List<Card> South() => table.Board.GetPlayerCards(PlayerSide.South);
        // Whether a card is unplayable depends on the hand and the trick, so play goes on until
        // South is to move, input is open and such a card exists. The First call below relies on
        // that.
        Assert.True(table.PlayUntil(() =>
            table.SouthToPlay && !table.Game.Interface.Inputs.CardInteractionsBlocked && South().Any(c => !c.IsInteractable), 240));
        // Clears any hint the play has put up, so the one found later must come from the tap.
        table.Game.Table.Board.HideContextualTutorial();
        table.Seconds(0.5);
        Assert.False(Layer(table).Hint.IsShown);
        Assert.False(table.Game.Tutorials.Variables.ContextTutorialVisible.Value);

        table.TapCard(South().First(c => !c.IsInteractable));
        table.Seconds(0.4);

        Assert.True(Layer(table).Hint.IsShown);
        // Either text passes, so the test does not depend on the reason the card cannot be played.
        Assert.Contains(Layer(table).Hint.TextView.Text, new[] { "greyed_out_card_tapped", "greyed_out_card_tapped_spades" }.Select(key => table.Game.Localization.Localize(key)));
    }

    /// <summary>
    /// Strictly under half a unit apart counts as the same place, which absorbs small remainders of
    /// a movement.
    /// </summary>
    private static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.5f;
}
