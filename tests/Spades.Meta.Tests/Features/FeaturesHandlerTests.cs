/*
 * Exercises the questions the features handler answers: what a level unlocks, whether a feature is
 * unlocked or active, and in which order the events hub lists features. Each test sets levels and
 * switches through FeaturesFixture, and some change them afterwards to show that the answer
 * follows the current values. The hub order has three stages, which the last tests take apart:
 * names from the record, then other unlocked features, then locked ones by level. A final check
 * covers cup sprite names, which need no fixture.
 */
using Spades.Engine.Model;
using Spades.Meta.Features;
using Spades.Meta.Leagues;

namespace Spades.Meta.Tests.Features;

public class FeaturesHandlerTests
{
    [Theory]
    [InlineData(5, "jokers")]
    [InlineData(8, "tournaments")]
    [InlineData(6, "unknown")]
    [InlineData(3, "epicraces")]
    [InlineData(10, "leagues")]
    public void A_level_reports_the_first_feature_it_unlocks(int level, string feature)
    {
        // Jokers and solo share level 5 and jokers is reported, so the order of checking matters.
        // Nothing unlocks at 6, which gives "unknown".
        var fx = new FeaturesFixture(leagues: 10, tournaments: 8, epicRaces: 3, jokers: 5, jjd: 20, jjdd: 21, solo: 5);

        Assert.Equal(feature, fx.Features.UnlockedGameTypeForLevel(level));
        Assert.Equal(feature != "unknown", fx.Features.AnyFeatureUnlockedForLevel(level));
        Assert.Equal(feature == "jokers", fx.Features.AnySpecialsFeatureUnlockedForLevel(level));
    }

    [Fact]
    public void An_existing_league_player_is_never_told_that_leagues_unlock()
    {
        var fx = new FeaturesFixture(leagues: 10, tournaments: 10);
        fx.Meta.Tutorials.Completed.Add(LeaguesHandler.LeaguesTutorial);

        Assert.Equal("tournaments", fx.Features.UnlockedGameTypeForLevel(10));
        // Leagues still unlock at 10, but the completed tutorial keeps them from being reported,
        // so nothing is left for that level once tournaments move to 11.
        fx.TournamentsUnlockLevel.Value = 11;
        Assert.Equal("unknown", fx.Features.UnlockedGameTypeForLevel(10));
    }

    [Theory]
    [InlineData(GameType.Leagues, 3)]
    [InlineData(GameType.Tournaments, 6)]
    [InlineData(GameType.EpicRaces, 4)]
    [InlineData(GameType.Jokers, 2)]
    [InlineData(GameType.JokerJokerDeuce, 4)]
    [InlineData(GameType.JokerJokerDeuceDeuce, 7)]
    [InlineData(GameType.Solo, 9)]
    [InlineData(GameType.Casual, 0)]
    [InlineData(GameType.Multiplayer, 0)]
    [InlineData(GameType.Specials, 0)]
    public void Each_feature_has_its_unlock_level_and_unlocks_at_it(GameType gameType, int unlockLevel)
    {
        // Starts one level short, for example at 2 for leagues, which need 3. Math.Max keeps the
        // features with unlock level 0 from starting at -1; those are already open here.
        var fx = new FeaturesFixture(level: Math.Max(unlockLevel - 1, 0));
        Assert.Equal(unlockLevel, fx.Features.GetFeatureUnlockLevel(gameType));
        Assert.Equal(unlockLevel == 0, fx.Features.IsFeatureUnlocked(gameType));

        fx.Meta.Xp.Level.Value = unlockLevel;
        Assert.True(fx.Features.IsFeatureUnlocked(gameType));
    }

    [Fact]
    public void Remote_switches_are_read_at_the_call()
    {
        var fx = new FeaturesFixture();
        fx.Meta.Remote.Values["jokers_data"] = """{"enabled":false,"unlock_level":3}""";
        fx.Jokers.Sync(true);
        fx.EpicRacesActive.Value = false;

        Assert.False(fx.Features.IsFeatureActive(GameType.Jokers));
        // The remote record leaves out the cost, and it reads 0 and not the fixture's 1, so the
        // record replaces the default as a whole and is not merged with it.
        Assert.Equal(0, fx.Jokers.Value.CostTickets);
        Assert.False(fx.Features.IsFeatureActive(GameType.EpicRaces));
        Assert.True(fx.Features.IsFeatureActive(GameType.Tournaments));
        Assert.True(fx.Features.IsFeatureActive(GameType.Casual));
    }

    [Fact]
    public void The_hub_lists_the_record_order_then_the_other_unlocked_features_in_enumeration_order()
    {
        // Level 20 is above every unlock level in the fixture, so no feature falls into the locked
        // stage.
        var fx = new FeaturesFixture(level: 20, hubOrder: ["Tournaments", "EpicRaces"]);

        Assert.Equal(
            [GameType.Tournaments, GameType.EpicRaces, GameType.Casual, GameType.Multiplayer, GameType.Leagues, GameType.Jokers,
                GameType.JokerJokerDeuce, GameType.JokerJokerDeuceDeuce, GameType.Solo, GameType.Specials, GameType.Unknown],
            fx.Features.GetFeaturesOrderInHub());
    }

    [Fact]
    public void Locked_features_follow_by_unlock_level()
    {
        var fx = new FeaturesFixture(level: 1);
        var order = fx.Features.GetFeaturesOrderInHub();

        // At level 1 the four features without an unlock level come first, then jokers at 2 and
        // leagues at 3.
        Assert.Equal([GameType.Casual, GameType.Multiplayer, GameType.Specials, GameType.Unknown, GameType.Jokers, GameType.Leagues],
            order.Take(6));
        // Both unlock at 4, so the pair is sorted before comparing and their order between
        // themselves is left open. Levels 6, 7 and 9 follow.
        Assert.Equal([GameType.EpicRaces, GameType.JokerJokerDeuce], order.Skip(6).Take(2).Order());
        Assert.Equal([GameType.Tournaments, GameType.JokerJokerDeuceDeuce, GameType.Solo], order.Skip(8));
    }

    [Fact]
    public void Hub_names_that_do_not_parse_exactly_are_skipped_and_locked_names_wait_for_their_level()
    {
        var fx = new FeaturesFixture(level: 20, hubOrder: ["leagues", "Leagues ", "Solo", "7", "Nothing"]);
        var order = fx.Features.GetFeaturesOrderInHub();

        Assert.Equal([GameType.Solo, GameType.Solo, GameType.Casual], order.Take(3));
        // The full list has 11 features. Solo, yielded twice by the record, is kept twice and not
        // listed again among the rest, which makes 12.
        Assert.Equal(12, order.Count);
        // The index is looked up in the record's raw names, not in the resolved order: a skipped
        // name keeps its position, while Tournaments, listed in the hub but absent from the
        // record, gives -1.
        Assert.Equal(1, fx.Features.GetFeatureIndexInHub("Leagues "));
        Assert.Equal(-1, fx.Features.GetFeatureIndexInHub("Tournaments"));

        var locked = new FeaturesFixture(level: 1, hubOrder: ["Solo"]);
        // Solo is the only name in the record but needs level 9, so it drops to the end as the
        // highest locked level.
        Assert.Equal(GameType.Solo, locked.Features.GetFeaturesOrderInHub()[^1]);
    }

    /// <summary>
    /// The first number is one more than the id, 3 giving 4 and -1 giving 0, until a high id wraps
    /// round, as 57 does to 1. Rank 7 is capped at 4, while 0 and 2 pass unchanged.
    /// </summary>
    [Theory]
    [InlineData(57, 7, "cup_1_4")]
    [InlineData(3, 0, "cup_4_0")]
    [InlineData(-1, 2, "cup_0_2")]
    public void Cup_sprite_names_wrap_the_id_and_cap_the_rank(int id, int rank, string name)
    {
        Assert.Equal(name, CupsHandler.GetCupSpriteName(id, rank));
    }
}
