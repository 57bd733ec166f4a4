/*
 * Assembles a FeaturesHandler on real variables so that a test names only the levels it cares
 * about. The player's level goes to the meta fixture's XP, the leagues threshold into the leagues
 * record, and the others into plain variables or jokers tables. All the switches start on, and
 * every part stays exposed, so a test can change a level or switch after construction and ask the
 * handler again.
 */
using Spades.Framework.Variables;
using Spades.Meta.Features;
using Spades.Meta.Records;
using Spades.Meta.Tests.Support;

namespace Spades.Meta.Tests.Features;

/// <summary>The feature gating over the XP and leagues services, every unlock level set by the test.</summary>
internal sealed class FeaturesFixture
{
    /// <summary>
    /// The ordering tests rely on these defaults, including the tie of epicRaces and jjd at 4, so
    /// changing one shifts their expected lists.
    /// </summary>
    public FeaturesFixture(int level = 1, int leagues = 3, int tournaments = 6, int epicRaces = 4,
        int jokers = 2, int jjd = 4, int jjdd = 7, int solo = 9, params string[] hubOrder)
    {
        var record = TestRecords.Leagues();
        record.UnlockLevel = leagues;
        Meta = new MetaFixture(TestRecords.LinearXp(), record);
        Meta.Xp.Level.Value = level;
        var d = Meta.Dispatcher;
        TournamentsActive = new BoolVariable(d, "tournaments_active", true);
        TournamentsUnlockLevel = new IntVariable(d, "tournaments_unlock_level", tournaments);
        EpicRacesActive = new BoolVariable(d, "epic_races_active", true);
        EpicRacesUnlockLevel = new IntVariable(d, "epic_races_unlock_level", epicRaces);
        Jokers = Table(JokersData_Configurable.JokersKey, jokers);
        JokerJokerDeuce = Table(JokersData_Configurable.JokerJokerDeuceKey, jjd);
        JokerJokerDeuceDeuce = Table(JokersData_Configurable.JokerJokerDeuceDeuceKey, jjdd);
        Solo = Table(JokersData_Configurable.SoloKey, solo);
        Hub = new EventsHubDataVariable_Configurable(d, Meta.Feed, new EventsHubData { Enabled = true, Order = [.. hubOrder] });
        Features = new FeaturesHandler(Meta.XpHandler, Meta.Leagues, TournamentsActive, TournamentsUnlockLevel,
            Jokers, JokerJokerDeuce, JokerJokerDeuceDeuce, Solo, EpicRacesActive, EpicRacesUnlockLevel, Hub);
    }

    public MetaFixture Meta { get; }
    public BoolVariable TournamentsActive { get; }
    public IntVariable TournamentsUnlockLevel { get; }
    public BoolVariable EpicRacesActive { get; }
    public IntVariable EpicRacesUnlockLevel { get; }
    public JokersData_Configurable Jokers { get; }
    public JokersData_Configurable JokerJokerDeuce { get; }
    public JokersData_Configurable JokerJokerDeuceDeuce { get; }
    public JokersData_Configurable Solo { get; }
    public EventsHubDataVariable_Configurable Hub { get; }
    public FeaturesHandler Features { get; }

    /// <summary>
    /// The table listens to the shared feed under its key, so a synced remote record can replace
    /// this default. The cost of 1 makes that visible, since a record without a cost reads 0.
    /// </summary>
    private JokersData_Configurable Table(string key, int unlockLevel) =>
        new(Meta.Dispatcher, Meta.Feed, key, new JokersData { Enabled = true, UnlockLevel = unlockLevel, CostTickets = 1 });
}
