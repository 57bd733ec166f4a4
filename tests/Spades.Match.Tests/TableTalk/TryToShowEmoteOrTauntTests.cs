/*
 * Checks which seats, rules and switches let the emotes-and-taunts handler schedule a reaction,
 * and when and on which event it comes out. Each test builds its own TalkFixture, whose default
 * record gives every rule a key that always fires, so a refusal comes from a gate and not from a
 * draw. A try answers at once whether it scheduled something, but the reaction itself appears only
 * when the fixture's clock moves on. Raised moves it past the longest delay and returns what both
 * events have collected so far.
 */
using Spades.Engine.Model;
using Spades.Match.TableTalk;
using static Spades.Engine.Model.PlayerSide;
using static Spades.Match.TableTalk.ReactionRules;

namespace Spades.Match.Tests.TableTalk;

public class TryToShowEmoteOrTauntTests
{
    /// <summary>
    /// The first column is only the failure message. South is tried with an ordinary rule and a
    /// round-end rule, so neither kind gets round the seat check.
    /// </summary>
    public static TheoryData<string, PlayerSide, string, bool> Gates() => new()
    {
        { "a bot on a rule with keys", North, PlayerWinsTrick, true },
        { "South, whatever the rule", South, PlayerWinsTrick, false },
        { "South at the round's end", South, LevelCompletedReachedBid, false },
        { "a rule without an entry", East, "no_such_rule", false },
        { "the rule id in another case", East, "PLAYER_WINS_TRICK", false },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void A_try_schedules_a_reaction_only_for_a_bot_with_a_key(string what, PlayerSide seat, string rule, bool scheduled)
    {
        var table = new TalkFixture();

        Assert.True(table.Handler.TryToShowEmoteOrTaunt(seat, rule) == scheduled, what);
        // The expected key is the name AlwaysFiring builds, "taunt_" plus the rule. Raised runs
        // the clock beyond the maximum delay, so an empty list means nothing was scheduled, not
        // that something is still waiting.
        Assert.Equal(scheduled ? [(seat, rule, "taunt_" + rule)] : [], table.Raised());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void With_the_setting_off_or_the_remote_switch_off_no_check_schedules_anything(bool setting, bool enabled)
    {
        // East bids 0 and holds 1 trick, a broken nil, so the nil check has something to react to
        // and its false comes from the switches.
        var table = new TalkFixture().Bids(3, 0, 3, 3).Tricks(0, 1, 0, 0);
        // Both switches change after the handler is built, so this also requires it to read them
        // at the call.
        table.Setting.Value = setting;
        table.Config.Value.Enabled = enabled;

        Assert.False(table.Handler.ShowGameStartsReaction());
        Assert.False(table.Handler.ShowNilDefeatedReaction(table[East], table[West]));
        Assert.False(table.Handler.ShowLevelCompletedReaction());
        Assert.Empty(table.Raised());
    }

    /// <summary>
    /// With MoveId on the last trick, ordinary rules are refused and the round-end ones still pass.
    /// Each row tries a fresh board, so no pending reaction can cause the refusal.
    /// </summary>
    [Theory]
    [InlineData(PlayerWinsTrick, false)]
    [InlineData(SpadesBrokenBroke, false)]
    [InlineData(LevelCompletedReachedBid, true)]
    [InlineData(LevelCompletedNil1TrickPartner, true)]
    public void During_the_last_trick_only_the_round_end_rules_speak(string rule, bool scheduled)
    {
        var table = new TalkFixture();
        table.Data.MoveId = BoardData.TricksPerRound - 1;

        Assert.Equal(scheduled, table.Handler.TryToShowEmoteOrTaunt(West, rule));
    }

    [Fact]
    public void A_seat_with_a_reaction_pending_refuses_more_until_it_is_raised()
    {
        var table = new TalkFixture();

        Assert.True(table.Handler.TryToShowEmoteOrTaunt(East, PlayerWinsTrick));
        Assert.False(table.Handler.TryToShowEmoteOrTaunt(East, PlayerWinsTrick));
        // A different rule is refused as well, so the pending mark belongs to the seat and not to
        // the rule. West has its own mark and is accepted, which makes two raised reactions in
        // all.
        Assert.False(table.Handler.TryToShowEmoteOrTaunt(East, NilDefeated));
        Assert.True(table.Handler.TryToShowEmoteOrTaunt(West, PlayerWinsTrick));
        Assert.Equal(2, table.Raised().Count);
        Assert.True(table.Handler.TryToShowEmoteOrTaunt(East, NilDefeated));
    }

    [Fact]
    public void The_reaction_is_raised_within_half_a_second_on_the_emote_or_the_taunt_event_by_its_key()
    {
        var table = new TalkFixture();
        // This record replaces the default one: one rule has an emote_ key and the other a taunt_
        // key, so the prefix alone decides which event is raised.
        table.Config.Value = TalkFixture.AlwaysFiring([PlayerWinsTrick], emotes: true);
        table.Config.Value.Data.Add(new EmotesAndTauntsData.Probability { Id = NilDefeated, Items = [new() { Name = "taunt_oops", Value = 100 }] });
        var emotes = new List<PlayerSide>();
        var taunts = new List<PlayerSide>();
        table.ShowEmote.Subscribe((seat, _, _) => emotes.Add(seat));
        table.ShowTaunt.Subscribe((seat, _, _) => taunts.Add(seat));
        var delays = new List<double>();
        for (var i = 0; i < 20; i++)
        {
            var start = table.Host.Clock.GameTime;
            table.Handler.TryToShowEmoteOrTaunt(North, PlayerWinsTrick);
            // The loop index equals the emotes received before this try, so the wait ends with
            // this round's emote. The seat must be free again before the next try, or that one
            // would be refused.
            table.Host.AdvanceUntil(() => emotes.Count > i, 1);
            delays.Add(table.Host.Clock.GameTime - start);
        }
        table.Handler.TryToShowEmoteOrTaunt(East, NilDefeated);
        table.Raised();

        // The extra sixtieth of a second allows for the frame on which a delay that has just run
        // out is noticed.
        Assert.All(delays, d => Assert.InRange(d, 0, EmotesAndTauntsHandler.MaxDelaySeconds + 1.0 / 60));
        Assert.True(delays.Max() - delays.Min() > 0.1, "the delay is drawn, not fixed");
        Assert.Equal(20, emotes.Count);
        Assert.Equal([East], taunts);
    }

    [Fact]
    public void At_the_solo_table_the_disallowed_rules_never_speak()
    {
        var solo = new TalkFixture(GameType.Solo, disallowedAtSolo: [TeamReachesBid]);
        // Same disallowed list, other game type: the casual table accepts the rule, so the list
        // counts only at the solo table.
        var casual = new TalkFixture(GameType.Casual, disallowedAtSolo: [TeamReachesBid]);

        Assert.False(solo.Handler.TryToShowEmoteOrTaunt(East, TeamReachesBid));
        Assert.True(solo.Handler.TryToShowEmoteOrTaunt(West, NilDefeated));
        Assert.True(casual.Handler.TryToShowEmoteOrTaunt(East, TeamReachesBid));
    }

    [Fact]
    public void With_the_sandbag_rule_a_team_at_its_bid_stops_boasting_but_still_reaches_its_bid_and_mourns_a_nil()
    {
        // East and West bid 3 and 0; East's third trick makes the bid, West's nil is broken by the same count.
        var table = new TalkFixture(sandbagPenalty: true).Bids(3, 3, 3, 0).Tricks(0, 3, 0, 0);
        // East's king is the highest heart and no spade is played, so East is passed on as the
        // winner, with West as partner.
        table.Play(North, "5H").Play(East, "KH").Play(South, "2H").Play(West, "3H");

        Assert.True(table.Handler.ShowTeamReachesBidReaction(table[East], table[West]));
        Assert.False(table.Handler.ShowTrickResultsReaction(table.Trick, table.Seats, table[East], table[West]));
        // One trick is enough to break West's bid of 0, and the sandbag rule must not silence that
        // reaction.
        table[West].Tricks = 1;
        Assert.True(table.Handler.ShowNilDefeatedReaction(table[West], table[East]));
        var rules = table.Raised().Select(r => r.Rule).ToList();

        Assert.Contains(TeamReachesBid, rules);
        Assert.Contains(NilDefeated, rules);
        Assert.DoesNotContain(PlayerWinsTrick, rules);
    }

    [Fact]
    public void Without_the_sandbag_rule_the_same_team_boasts()
    {
        // The same bids, tricks and cards as in the sandbag test, with only the penalty switched
        // off, so the differing answer of the trick check is tied to that setting.
        var table = new TalkFixture(sandbagPenalty: false).Bids(3, 3, 3, 0).Tricks(0, 3, 0, 0);
        table.Play(North, "5H").Play(East, "KH").Play(South, "2H").Play(West, "3H");

        Assert.True(table.Handler.ShowTrickResultsReaction(table.Trick, table.Seats, table[East], table[West]));
    }
}
