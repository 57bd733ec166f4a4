/*
 * Checks which settings a player starts with. When SystemsInitialized fires and the first-game
 * condition holds, SettingsHandler copies the defaults of the player's skill level into
 * PlayerSettings; otherwise it leaves the settings alone. Setup wires these pieces on a
 * FrontendFixture, and a test then fires the event and compares Values with Expected, both keyed
 * by setting name. Further tests cover the defaults record itself, as built in and as replaced by
 * remote configuration.
 */
using Spades.Engine.Model;
using Spades.Framework.Events;
using Spades.Frontend.Settings;
using Spades.Frontend.Tests.Support;

namespace Spades.Frontend.Tests.Settings;

public class SettingsHandlerTests
{
    /// <summary>
    /// The property initializers run before the constructor body, so F and SystemsInitialized
    /// already exist when the constructor uses them.
    /// </summary>
    private sealed class Setup
    {
        public Setup(bool firstGame = true, SkillLevel level = SkillLevel.Unknown, SettingsDefaults? defaults = null)
        {
            Level = level;
            Settings = new PlayerSettings(F.Dispatcher);
            Defaults = new SettingsDefaultsVariable_Configurable(F.Dispatcher, F.Feed,
                defaults ?? FrontendRecordFile.Load<SettingsDefaults>(SettingsDefaultsVariable_Configurable.DefaultFile));
            Defaults.Enable();
            FirstGame = new FixedCondition(firstGame);
            // The level is passed as a function, so the handler gets the value of Level at the
            // time it asks, not the one at construction.
            Handler = new SettingsHandler(Settings, SystemsInitialized, FirstGame, Defaults, () => Level);
            Handler.Enable();
            F.Frames(); // settle the construction's notifications
        }

        public FrontendFixture F { get; } = new();
        public SkillLevel Level { get; set; }
        public PlayerSettings Settings { get; }
        public SettingsDefaultsVariable_Configurable Defaults { get; }
        public FixedCondition FirstGame { get; }
        public SimpleEvent SystemsInitialized { get; } = new();
        public SettingsHandler Handler { get; }

        /// <summary>
        /// Every listed name must lead to a variable; a null from Get would throw here.
        /// </summary>
        public Dictionary<string, bool> Values() => PlayerSettings.Names.ToDictionary(n => n, n => Settings.Get(n)!.Value);
    }

    /// <summary>
    /// Must hold the same keys as PlayerSettings.Names, since the dictionaries are compared whole:
    /// a setting added there and not here fails the comparisons.
    /// </summary>
    private static Dictionary<string, bool> Expected(SettingsDefaultsData d) => new()
    {
        [PlayerSettings.Sounds] = d.Sounds,
        [PlayerSettings.Music] = d.Music,
        [PlayerSettings.Vibrations] = d.Vibrations,
        [PlayerSettings.WinningScore250] = d.WinningScore250,
        [PlayerSettings.BidSuggestion] = d.BidSuggestion,
        [PlayerSettings.MercyRule] = d.MercyRule,
        [PlayerSettings.SandbagPenalty] = d.SandbagPenalty,
        [PlayerSettings.CardSortingLowFirst] = d.CardSortingLowFirst,
        [PlayerSettings.ConfirmCard] = d.ConfirmCard,
        [PlayerSettings.EmotesTaunts] = d.EmotesTaunts,
    };

    // Each set differs from the others in every field, so a wrong pick cannot pass.
    private static SettingsDefaults Distinct() => new()
    {
        Default = Set(true, false),
        Novice = Set(false, true),
        Amateur = Set(true, true),
        Expert = Set(false, false),
    };

    /// <summary>
    /// The two flags fill alternate fields, five each, so the four pairs of flags give four
    /// different sets. Sets that share one flag still differ in the other five fields: Set(true,
    /// false) and Set(true, true) agree on Sounds but not on Music.
    /// </summary>
    private static SettingsDefaultsData Set(bool even, bool odd) => new()
    {
        Sounds = even,
        Music = odd,
        Vibrations = even,
        BidSuggestion = odd,
        WinningScore250 = even,
        MercyRule = odd,
        SandbagPenalty = even,
        CardSortingLowFirst = odd,
        ConfirmCard = even,
        EmotesTaunts = odd,
    };

    /// <summary>
    /// Attribute arguments must be constants, so the rows name the expected set by a string that
    /// the switch resolves. The level cast from 9 ends at the default set, as Unknown does.
    /// </summary>
    [Theory]
    [InlineData(SkillLevel.Unknown, "default_")]
    [InlineData(SkillLevel.Novice, "novice")]
    [InlineData(SkillLevel.Amateur, "amateur")]
    [InlineData(SkillLevel.Expert, "expert")]
    [InlineData((SkillLevel)9, "default_")]
    public void A_first_start_writes_the_defaults_of_the_players_skill_level(SkillLevel level, string set)
    {
        var defaults = Distinct();
        var s = new Setup(level: level, defaults: defaults);
        var expected = set switch
        {
            "novice" => defaults.Novice,
            "amateur" => defaults.Amateur,
            "expert" => defaults.Expert,
            _ => defaults.Default,
        };

        s.SystemsInitialized.Invoke();

        // No frame passes between the event and this read, so the handler has to write the values
        // during Invoke.
        Assert.Equal(Expected(expected), s.Values());
    }

    [Fact]
    public void A_returning_player_keeps_his_settings_whatever_the_record_says()
    {
        var s = new Setup(firstGame: false, level: SkillLevel.Novice, defaults: Distinct());
        var before = s.Values();
        var changes = 0;
        // Counting notifications catches what comparing values cannot: a setting written again
        // with the value it already had. Setup has settled its own notifications, so the count
        // starts clean.
        foreach (var name in PlayerSettings.Names) s.Settings.Get(name)!.Subscribe(() => changes++);

        s.SystemsInitialized.Invoke();
        // Notifications are given a frame to arrive; without it a count of 0 would prove little.
        s.F.Frames();

        Assert.Equal(before, s.Values());
        Assert.Equal(0, changes);
    }

    [Fact]
    public void Equal_device_settings_are_left_alone_while_the_game_rules_are_always_written()
    {
        var defaults = Distinct();
        var s = new Setup(level: SkillLevel.Amateur, defaults: defaults);
        // Both variables get the very value the handler is about to write, which is true for each
        // in the Amateur set.
        s.Settings.SoundsVariable.Value = defaults.Amateur.Sounds;
        s.Settings.MercyRuleVariable.Value = defaults.Amateur.MercyRule;
        // Delivers the notifications of the two assignments above before the counters subscribe.
        s.F.Frames();
        int sounds = 0, mercy = 0;
        s.Settings.SoundsVariable.Subscribe(() => sounds++);
        s.Settings.MercyRuleVariable.Subscribe(() => mercy++);

        s.SystemsInitialized.Invoke();
        s.F.Frames();

        Assert.Equal(0, sounds);
        // The value does not change, yet one notification arrives, because the handler writes this
        // game rule without comparing first. The equal sound setting gives none.
        Assert.Equal(1, mercy);
    }

    [Fact]
    public void The_built_in_record_gives_each_skill_level_its_own_set()
    {
        var record = FrontendRecordFile.Load<SettingsDefaults>(SettingsDefaultsVariable_Configurable.DefaultFile);

        Assert.True(record.Novice.ConfirmCard);
        Assert.True(record.Novice.WinningScore250);
        Assert.False(record.Expert.BidSuggestion);
        // The code's fallback and a new player's values are the file's default set.
        Assert.Equal(Expected(record.Default), Expected(new SettingsDefaultsData()));
        // The event is not fired here, so these are the values PlayerSettings has before any
        // handler writes.
        Assert.Equal(Expected(record.Default), new Setup().Values());
    }

    [Fact]
    public void A_remote_record_replaces_the_built_in_one_and_an_empty_value_leaves_it()
    {
        var s = new Setup(level: SkillLevel.Expert);
        // The built-in value must be false, or the true after the fetch would say nothing about
        // the remote record.
        Assert.False(s.Defaults.Value.Expert.BidSuggestion);

        s.F.Remote.Values[SettingsDefaultsVariable_Configurable.DefaultKey] = """{"expert":{"bid_suggestion":true}}""";
        s.F.Feed.OnFetch.Invoke(true);
        Assert.True(s.Defaults.Value.Expert.BidSuggestion);

        s.F.Remote.Values[SettingsDefaultsVariable_Configurable.DefaultKey] = "";
        s.F.Feed.OnFetch.Invoke(true);
        // Still true although the built-in record says false: an empty value keeps the last
        // fetched record and does not go back to the built-in one.
        Assert.True(s.Defaults.Value.Expert.BidSuggestion);
    }

    [Fact]
    public void A_remote_record_missing_a_level_falls_back_to_the_default_set()
    {
        // The level matches the set that the remote record gives as null, so the handler has to
        // fall back.
        var s = new Setup(level: SkillLevel.Novice);
        s.F.Remote.Values[SettingsDefaultsVariable_Configurable.DefaultKey] =
            """{"default_":{"confirm_card":true,"music":false},"novice":null}""";
        s.F.Feed.OnFetch.Invoke(true);

        s.SystemsInitialized.Invoke();

        // Both values come from default_ in the fetched record, which shows that a null level
        // neither throws nor leaves the settings unwritten.
        Assert.True(s.Settings.ConfirmCardVariable.Value);
        Assert.False(s.Settings.MusicVariable.Value);
    }
}
