/*
 * Checks the records shipped with the game and the fallbacks around them. Loading a missing or
 * unreadable built-in file yields an empty record instead of an exception, so the tests assert on
 * content and not merely on a successful load. The last test follows one configurable variable
 * through remote updates, where each sync replaces the whole record or falls back to the built-in
 * one.
 */
using Spades.Meta.Features;
using Spades.Meta.Leagues;
using Spades.Meta.Records;
using Spades.Meta.Tests.Support;
using Spades.Meta.Xp;

namespace Spades.Meta.Tests.Records;

public class BuiltInRecordsTests
{
    [Fact]
    public void The_shipped_xp_table_is_usable_and_numbered_by_its_rows()
    {
        var xp = BuiltInRecord.Load<XpData>(XpDataVariable_Configurable.DefaultFile);

        Assert.True(XpLevels.IsUsable(xp.Levels));
        // Row n must carry level n, starting at 1 and without gaps or repeats.
        Assert.Equal(Enumerable.Range(1, xp.Levels.Count), xp.Levels.Select(l => l.Level));
    }

    [Fact]
    public void The_shipped_leagues_keep_the_ladder_assumptions()
    {
        var leagues = BuiltInRecord.Load<LeaguesData>(LeaguesDataVariable_Configurable.DefaultFile);

        // The element checks below pass on an empty list, so this one is what catches a file that
        // failed to load.
        Assert.NotEmpty(leagues.Leagues);
        Assert.All(leagues.Leagues, l => Assert.NotEmpty(l.Rooms));
        // Comparing with a sorted copy demands ascending minimum levels but allows equal
        // neighbours; the display levels below are held to the same rule.
        Assert.All(leagues.Leagues, l => Assert.Equal(l.Rooms.Select(r => r.MinLevel).Order(), l.Rooms.Select(r => r.MinLevel)));
        Assert.Equal(leagues.Leagues.Select(l => l.DisplayLevel).Order(), leagues.Leagues.Select(l => l.DisplayLevel));
        // A player who has just unlocked leagues must already have reached the display level of
        // the first one.
        Assert.True(leagues.Leagues[0].DisplayLevel <= leagues.UnlockLevel);
    }

    [Theory]
    [InlineData(JokersData_Configurable.JokersKey)]
    [InlineData(JokersData_Configurable.JokerJokerDeuceKey)]
    [InlineData(JokersData_Configurable.JokerJokerDeuceDeuceKey)]
    [InlineData(JokersData_Configurable.SoloKey)]
    public void Every_special_table_ships_a_record(string key)
    {
        var table = BuiltInRecord.Load<JokersData>(JokersData_Configurable.DefaultFile(key));
        Assert.True(table.UnlockLevel > 0);
    }

    [Fact]
    public void The_shipped_hub_and_offers_records_read()
    {
        Assert.NotEmpty(BuiltInRecord.Load<EventsHubData>(EventsHubDataVariable_Configurable.DefaultFile).Order);
        Assert.NotEmpty(BuiltInRecord.Load<SpecialAdOffersData>(SpecialAdOffersDataVariable_Configurable.DefaultFile).Offers);
    }

    [Fact]
    public void A_missing_or_broken_built_in_file_gives_the_empty_record()
    {
        Assert.Empty(BuiltInRecord.Load<LeaguesData>("no_such_file.json").Leagues);
        // The empty record still carries its defaults, so a casual win is worth 50 XP even when
        // the text cannot be parsed.
        Assert.Equal(50, BuiltInRecord.Parse<XpData>("{oops", "xp").Casual.Won);
    }

    [Fact]
    public void An_empty_remote_value_keeps_the_built_in_record_and_a_broken_one_restores_it()
    {
        var fx = new MetaFixture();
        var builtIn = new EventsHubData { Enabled = true, Order = ["Solo"] };
        var hub = new EventsHubDataVariable_Configurable(fx.Dispatcher, fx.Feed, builtIn);
        // No remote value is set yet, so the built-in record passed to the constructor stays in
        // force.
        hub.Enable();
        Assert.Equal(["Solo"], hub.Value.Order);

        fx.Remote.Values[EventsHubDataVariable_Configurable.DefaultKey] = """{"enabled":false}""";
        hub.Sync(true);
        Assert.False(hub.Value.Enabled);
        // The remote text names no order, and the built-in one is not merged in: the missing list
        // ends up empty.
        Assert.Empty(hub.Value.Order);

        // This JSON is cut off. The variable returns to the built-in record, not to the last
        // remote one that could be read, whose order was empty.
        fx.Remote.Values[EventsHubDataVariable_Configurable.DefaultKey] = "[1,2";
        hub.Sync(true);
        Assert.Equal(["Solo"], hub.Value.Order);
    }
}
