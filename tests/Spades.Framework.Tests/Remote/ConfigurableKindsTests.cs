/*
 * Runs the same three checks over every kind of configurable variable: reading a remote text,
 * meeting an empty one and refusing a broken override. A table maps each kind name to a factory,
 * and Build gives the chosen variable a fresh dispatcher, feed and fake remote whose dictionary
 * the test may fill. Values are compared through their display text, which lets one test body
 * cover scalars, arrays and records. A new kind needs an entry in the factory table and rows in
 * the data sets to be covered.
 */
using Spades.Framework.Device;
using Spades.Framework.Inventory;
using Spades.Framework.Remote;
using Spades.Framework.Runtime;
using Spades.Framework.Variables;
using Spades.TestSupport;

namespace Spades.Framework.Tests.Remote;

/// <summary>Every configurable kind on the one base: how it reads a remote text and an empty one.</summary>
public class ConfigurableKindsTests
{
    private const string Key = "tunable";

    /// <summary>
    /// Each factory receives its own dispatcher and feed, so cases share no state. The explicit
    /// defaults differ from the remote texts below, so a sync that did nothing would fail the
    /// comparison.
    /// </summary>
    private static readonly Dictionary<string, Func<Dispatcher, RemoteConfigFeed, Tunable>> Kinds = new()
    {
        ["int"] = (d, f) => Tunable.Of(new IntVariable_Configurable(d, f, Key, 7)),
        ["float"] = (d, f) => Tunable.Of(new FloatVariable_Configurable(d, f, Key, 1.5f)),
        ["bool"] = (d, f) => Tunable.Of(new BoolVariable_Configurable(d, f, Key, true)),
        ["string"] = (d, f) => Tunable.Of(new StringVariable_Configurable(d, f, Key, "built-in")),
        ["int_array"] = (d, f) => Tunable.Of(new IntArrayVariable_Configurable(d, f, Key, [1])),
        ["float_array"] = (d, f) => Tunable.Of(new FloatArrayVariable_Configurable(d, f, Key, [0.5f])),
        ["string_array"] = (d, f) => Tunable.Of(new StringArrayVariable_Configurable(d, f, Key, ["x"])),
        ["reward"] = (d, f) => Tunable.Of(new RewardVariable_Configurable(d, f, Key, new ItemEntry { ItemKey = "spades", Amount = 1 })),
        ["multiple_rewards"] = (d, f) => Tunable.Of(new MultipleRewardsVariable_Configurable(d, f, Key, [new ItemEntry { ItemKey = "tickets", Amount = 2 }])),
        ["onboarding"] = (d, f) => Tunable.Of(new OnboardingVariable_Configurable(d, f, Key, new OnboardingData { Steps = ["intro"] })),
        ["local_notifs"] = (d, f) => Tunable.Of(new LocalNotifsVariable_Configurable(d, f, Key, new LocalNotifsData())),
        ["auto_report_interval"] = (d, f) => Tunable.Of(new AutoReportIntervalVariable_Configurable(d, f, Key)),
        ["levels"] = (d, f) => Tunable.Of(new LevelsJSONVariable_Configurable(d, f, Key)),
    };

    /// <summary>
    /// Display text is not always the remote text. An int drops its fraction, so 42.9 becomes 42;
    /// arrays put a comma after each item, the last included; and a comma inside a string item is
    /// written as ###, so ["a,b", "c"] becomes a###b,c,. A record shows fields the remote text left
    /// out, as "enabled":true does for the report interval.
    /// </summary>
    public static TheoryData<string, string, string> RemoteTexts => new()
    {
        // kind, remote text, the value's stored text after the fetch
        { "int", "42.9", "42" },
        { "float", "0.25", "0.25" },
        { "bool", "TRUE", "True" },
        { "string", "from remote", "from remote" },
        { "int_array", "[3, 4]", "3,4," },
        { "float_array", "[0.25, 2]", "0.25,2," },
        { "string_array", """["a,b", "c"]""", "a###b,c," },
        { "reward", """{"item":"tickets","amount":5,"id":0}""", """{"item":"tickets","amount":5,"id":0}""" },
        { "multiple_rewards", """[{"item":"spades","amount":9,"id":0}]""", """[{"item":"spades","amount":9,"id":0}]""" },
        { "onboarding", """{"enabled":false,"steps":["a","b"]}""", """{"enabled":false,"steps":["a","b"]}""" },
        { "local_notifs", """{"notifications":[{"id":"gift","title":"t","message":"m","delay":3600}]}""", """{"notifications":[{"id":"gift","title":"t","message":"m","delay":3600}]}""" },
        { "auto_report_interval", """{"interval_seconds":30}""", """{"enabled":true,"interval_seconds":30}""" },
        { "levels", """{"levels":[{"level":1,"xp":0},{"level":2,"xp":100}]}""", """{"levels":[{"level":1,"xp":0},{"level":2,"xp":100}]}""" },
    };

    [Theory]
    [MemberData(nameof(RemoteTexts))]
    public void A_remote_text_becomes_the_value(string kind, string remote, string expected)
    {
        var (variable, values) = Build(kind);
        // The dictionary must be filled before Sync, which reads the remote value at that moment.
        values[Key] = remote;

        variable.Configurable.Sync(true);

        Assert.Equal(expected, variable.Display.DisplayValue);
    }

    /// <summary>
    /// The stored texts must already be in display form, because a kept record is compared with its
    /// text exactly.
    /// </summary>
    public static TheoryData<string, string, bool> EmptyRemote => new()
    {
        // kind, a stored text, whether an empty remote value keeps it (records) or restores the default (scalars)
        { "int", "3", false },
        { "float_array", "9,", false },
        { "string_array", "stored,", false },
        { "reward", """{"item":"spades","amount":77,"id":0}""", true },
        { "levels", """{"levels":[{"level":1,"xp":5}]}""", true },
        { "local_notifs", """{"notifications":[]}""", true },
    };

    [Theory]
    [MemberData(nameof(EmptyRemote))]
    public void An_empty_remote_value_restores_a_scalar_default_but_keeps_a_stored_record(string kind, string stored, bool keeps)
    {
        // Nothing is put under the key, so the sync finds no remote text to read.
        var (variable, _) = Build(kind);
        // The default text has to be taken before the stored text is loaded over it. For "int" the
        // default is 7 and the stored value 3, so the sync must bring back 7; "reward" must keep
        // its stored amount of 77.
        var defaultText = variable.Display.DisplayValue;
        variable.Stored.Serialized_Load(stored);

        variable.Configurable.Sync(true);

        Assert.Equal(keeps ? stored : defaultText, variable.Display.DisplayValue);
    }

    /// <summary>
    /// The first text is not JSON at all; the second is valid JSON of the wrong shape, a number
    /// where a list belongs. Both must be reported by a false return, not by an exception, with the
    /// current value untouched.
    /// </summary>
    [Theory]
    [InlineData("reward", "{ not json")]
    [InlineData("levels", """{"levels": 5}""")]
    public void A_broken_override_is_refused_and_leaves_the_record(string kind, string text)
    {
        var (variable, _) = Build(kind);
        var before = variable.Display.DisplayValue;

        Assert.False(variable.Configurable.TryLoadOverride(text));
        Assert.Equal(before, variable.Display.DisplayValue);
    }

    private static (Tunable Variable, Dictionary<string, string> Values) Build(string kind)
    {
        // The returned dictionary is the fake's own, so what a test writes into it is what the
        // variable later reads.
        var remote = new FakeRemoteConfig();
        var variable = Kinds[kind](new Dispatcher(), new RemoteConfigFeed(remote));
        return (variable, remote.Values);
    }

    /// <summary>One configurable variable seen through the three sides the tests use.</summary>
    private sealed record Tunable(IConfigurableVariable Configurable, DisplayStringValueObject Display, ISerialized Stored)
    {
        /// <summary>
        /// The constraints guarantee that one object plays all three roles, so the same instance is
        /// passed three times and a change through one side shows in the others.
        /// </summary>
        public static Tunable Of<T>(T variable) where T : DisplayStringValueObject, IConfigurableVariable, ISerialized =>
            new(variable, variable, variable);
    }
}
