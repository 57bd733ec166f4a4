/*
 * Tests how won trophies are stored, read back and looked up, and how managed trophies are
 * gathered. The system and the data variable work on the same list: what the system adds appears
 * in the variable's saved text, and what the variable loads appears in the system. Tests of a
 * round trip load the saved text into a second variable with the same config, so the definitions
 * found can be compared by reference. The system is used without a call to Initialize.
 */
using System.Text.Json.Nodes;
using Spades.Events.EpicRaces;
using Spades.Events.Tests.Support;
using Spades.Events.Tournaments;
using Spades.Events.Trophies;

namespace Spades.Events.Tests.Trophies;

public sealed class TrophiesSystemTests
{
    private readonly EventsHost _host = new();
    private readonly EpicRaceTrophies _race = new();
    private readonly TournamentTrophies _tournament = new();
    private readonly GameConfig_Trophies _config;
    private readonly TrophiesDataVariable _variable;
    private readonly TrophiesSystem _system;

    public TrophiesSystemTests()
    {
        _config = new GameConfig_Trophies { Trophies = [.. _race.All, .. _tournament.All] };
        _variable = new TrophiesDataVariable(_host.Dispatcher, _config);
        _system = new TrophiesSystem(_config, _variable);
    }

    /// <summary>
    /// The custom data goes in as raw JSON without added quotes, so the caller decides whether it
    /// is an object or something else.
    /// </summary>
    private static string Element(string trophy, string customData) =>
        $"{{\"trophy\":\"{trophy}\",\"custom_data\":{customData}}}";

    private static string Stored(params string[] elements) => "{\"trophies\":[" + string.Join(",", elements) + "]}";

    private static JsonArray SavedElements(string saved) => JsonNode.Parse(saved)!["trophies"]!.AsArray();

    [Fact]
    public void Won_trophies_save_in_the_stored_form_and_read_back_with_their_data()
    {
        _system.AddTrophy(new TrophyData(_race.PlaceTrophies[2], new TrophyEpicRaceData(1741770000, 4)));
        _system.AddTrophy(new TrophyData(_tournament.Trophies[0], new TournamentTrophyData(1741780000, "tournament_name_2")));
        // An exact duplicate of the trophy before it: both must be stored, so the list is no set.
        _system.AddTrophy(new TrophyData(_tournament.Trophies[0], new TournamentTrophyData(1741780000, "tournament_name_2")));
        _system.AddTrophy(new TrophyData(_race.PlaceTrophies[0], null));

        var saved = _variable.Serialized_Save();
        // Compares text, not parsed JSON, which pins key names, key order and unquoted numbers of
        // the stored form.
        Assert.StartsWith("{\"trophies\":[{\"trophy\":\"epic_race_trophy_3\",\"custom_data\":{\"laps\":4,\"timestamp\":1741770000}}", saved);

        var reloaded = new TrophiesDataVariable(_host.Dispatcher, _config);
        reloaded.Serialized_Load(saved);
        var trophies = reloaded.Value.Trophies;
        Assert.Equal(4, trophies.Count);
        // The stored id is resolved through the config, so the very same definition object comes
        // back.
        Assert.Same(_race.PlaceTrophies[2], trophies[0].Trophy);
        Assert.Equal(4, Assert.IsType<TrophyEpicRaceData>(trophies[0].TrophyCustomData).Laps);
        Assert.Equal("tournament_name_2", Assert.IsType<TournamentTrophyData>(trophies[2].TrophyCustomData).TournamentName);
        Assert.Null(trophies[3].TrophyCustomData);
    }

    /// <summary>
    /// The cases are an unknown id, no custom data, no id, custom data of the wrong kind, and an
    /// element that is no object. Absent data is unreadable, whereas a trophy saved with null data
    /// reads back in the round trip test.
    /// </summary>
    [Theory]
    [InlineData("{\"trophy\":\"league_trophy_1\",\"custom_data\":{\"timestamp\":5,\"league\":3}}")]
    [InlineData("{\"trophy\":\"epic_race_trophy_1\"}")]
    [InlineData("{\"custom_data\":{\"timestamp\":5}}")]
    [InlineData("{\"trophy\":\"epic_race_trophy_1\",\"custom_data\":\"broken\"}")]
    [InlineData("17")]
    public void A_stored_trophy_that_cannot_be_read_is_skipped_and_kept_in_its_place_when_the_list_is_saved(string unreadable)
    {
        _variable.Serialized_Load(Stored(
            Element("epic_race_trophy_1", "{\"timestamp\":100,\"laps\":2}"),
            unreadable,
            Element("tournament_trophy_3", "{\"timestamp\":200,\"tournamentName\":\"t\"}")));

        Assert.Equal(2, _system.Trophies.Count);
        // The logged position counts from 0, so 1 is the middle element.
        Assert.True(_host.Logs.Contains("Stored trophy 1 is kept unread"));

        _system.AddTrophy(new TrophyData(_race.PlaceTrophies[4], new TrophyEpicRaceData(300, 0)));
        var elements = SavedElements(_variable.Serialized_Save());

        // Two readable, one unread and one new: the unread element stays at index 1 and the new
        // trophy goes to the end.
        Assert.Equal(4, elements.Count);
        // Parsing and writing both sides again removes differences in white space.
        Assert.Equal(JsonNode.Parse(unreadable)!.ToJsonString(), elements[1]!.ToJsonString());
        Assert.Equal("epic_race_trophy_5", (string?)elements[3]!["trophy"]);
    }

    [Fact]
    public void A_stored_text_that_is_no_trophy_list_is_kept_beside_the_new_list_and_survives_later_saves()
    {
        // Cut off in the middle of a key, so the whole text fails to parse and not just one
        // element.
        const string broken = "{\"trophies\":[{\"trophy\":\"epic_race_trophy_1\",\"cust";
        _variable.Serialized_Load(broken);
        Assert.Empty(_system.Trophies);

        _system.AddTrophy(new TrophyData(_race.PlaceTrophies[0], new TrophyEpicRaceData(1, 1)));
        var saved = _variable.Serialized_Save();
        var reloaded = new TrophiesDataVariable(_host.Dispatcher, _config);
        reloaded.Serialized_Load(saved);
        // The trophy goes straight into the loaded list instead of through a system, so the test
        // itself asks for a new serialisation.
        reloaded.Value.Trophies.Add(new TrophyData(_race.PlaceTrophies[1], new TrophyEpicRaceData(2, 2)));
        reloaded.ForceSerialize();

        var root = JsonNode.Parse(reloaded.Serialized_Save())!;
        // The broken text must come through two saves and a load unchanged, as a string under its
        // own key.
        Assert.Equal(broken, (string?)root[CustomSerializer_TrophiesData.UnreadableKey]);
        Assert.Equal(2, root["trophies"]!.AsArray().Count);
    }

    [Fact]
    public void Managed_trophies_are_asked_on_every_read_and_ordered_by_seconds_with_ties_in_registration_order()
    {
        // The first provider captures this variable, so changing it later changes that provider's
        // answer without registering it again.
        var seconds = 50L;
        _system.ManagedTrophiesFuncs += () => new TrophyData(_race.Current, new TrophyEpicRaceData(seconds, 0));
        _system.ManagedTrophiesFuncs += () => null;
        _system.ManagedTrophiesFuncs += () => new TrophyData(_tournament.Current, new TournamentTrophyData(20, "a"));
        _system.ManagedTrophiesFuncs += () => new TrophyData(_tournament.Upcoming, new TournamentTrophyData(20, "b"));

        // The count covers registered providers, including the one answering null; the list below
        // leaves that one out and has three entries.
        Assert.Equal(4, _system.ManagedTrophiesCount);
        Assert.Equal([_tournament.Current, _tournament.Upcoming, _race.Current], _system.ManagedTrophies().Select(t => t.Trophy));

        seconds = 10;
        // At 10 seconds the race now comes before both tournament trophies at 20.
        Assert.Same(_race.Current, _system.ManagedTrophies()[0].Trophy);
    }

    [Fact]
    public void A_definition_added_after_the_first_lookup_is_still_found()
    {
        // This first lookup matters: it gives the config the chance to build an index, which the
        // later addition must not escape.
        Assert.Same(_race.Current, _config.GetTrophy("epic_race_current_trophy"));
        var late = new EpicRaceTrophy("epic_race_trophy_late", 0, _race.PlaceIcons);
        _config.Trophies.Add(late);

        Assert.Same(late, _config.GetTrophy("epic_race_trophy_late"));
        Assert.Null(_config.GetTrophy("nothing"));
    }
}
