/*
 * Pins the contract of the reactive variables: when a write reaches subscribers, when a variable
 * counts as dirty, and how stored text is loaded and saved. A write through Value marks the
 * variable dirty and notifies in the next frame, so tests step frames between writing and
 * checking. List edits and migration leave a variable dirty, while loading leaves it clean. xUnit
 * makes a new class instance for each test, so _fx, with its dispatcher, clock and logs, is not
 * shared between tests.
 */
using System.Text.Json.Serialization;
using Spades.Framework.Tests.Support;
using Spades.Framework.Variables;

namespace Spades.Framework.Tests.Variables;

public class ReactiveVariableTests
{
    private readonly FrameworkFixture _fx = new();

    [Fact]
    public void A_write_notifies_in_the_next_frame_every_time_even_with_the_same_value()
    {
        var coins = new IntVariable(_fx.Dispatcher, "coins", 5);
        var seen = new List<int>();
        var display = 0;
        coins.Subscribe(() => seen.Add(coins.Value));
        coins.OnDisplayValueChanged += () => display++;

        coins.Value = 7;
        // The second write changes nothing, yet it is neither skipped nor merged with the first,
        // so each handler runs twice in the next frame.
        coins.Value = 7;
        Assert.Empty(seen);
        Assert.True(coins.IsDirty);

        _fx.Frames();
        Assert.Equal([7, 7], seen);
        Assert.Equal(2, display);
    }

    [Fact]
    public void A_write_made_during_a_frame_is_seen_in_the_following_frame()
    {
        var flag = new BoolVariable(_fx.Dispatcher, "flag");
        long? notifiedFrame = null;
        flag.Subscribe(() => notifiedFrame = _fx.Host.Clock.Frame);
        // Writes only in frame 1, from inside the frame. The notification arrives in frame 2, not
        // later in frame 1; a write in every frame would keep overwriting notifiedFrame.
        _fx.Host.Loop.Add(Platform.Hosting.FramePhase.Routines, () => { if (_fx.Host.Clock.Frame == 1) flag.Value = true; });

        _fx.Frames(3);

        Assert.Equal(2, notifiedFrame);
    }

    [Fact]
    public void ForceSerialize_notifies_at_once_and_the_save_writes_the_record_edited_in_place()
    {
        var record = new JsonRecordVariable<Sample>(_fx.Dispatcher, "sample", new Sample { Score = 1 });
        var calls = 0;
        record.Subscribe(() => calls++);

        // Editing a property inside the record bypasses the Value setter, so subscribers hear
        // nothing until ForceSerialize, which calls them without waiting for a frame.
        record.Value.Score = 42;
        record.ForceSerialize();

        Assert.Equal(1, calls);
        Assert.Equal("""{"score":42,"names":[]}""", record.Serialized_Save());
        Assert.False(record.IsDirty);
    }

    [Fact]
    public void The_default_is_a_fresh_copy_so_edits_do_not_leak_into_it()
    {
        var defaults = new Sample { Score = 3 };
        var record = new JsonRecordVariable<Sample>(_fx.Dispatcher, "sample", defaults);
        // The variable must already hold a copy of defaults here; if it held the same object, this
        // edit would reach defaults and the reset would bring back 99.
        record.Value.Score = 99;

        record.SetDefaultValue();

        Assert.Equal(3, record.Value.Score);
        Assert.Equal(3, defaults.Score);
        Assert.NotSame(defaults, record.Value);
    }

    [Fact]
    public void Loading_stored_text_writes_the_value_and_clears_dirty()
    {
        var level = new IntVariable(_fx.Dispatcher, "level", 1);
        var calls = 0;
        level.Subscribe(() => calls++);

        // Subscribers are told of a load as of a write, once and by the next frame, but the
        // variable stays clean.
        level.Serialized_Load("12");

        Assert.Equal(12, level.Value);
        Assert.False(level.IsDirty);
        Assert.Equal("12", level.Serialized);
        _fx.Frames();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Unreadable_json_logs_the_error_line_and_takes_the_default()
    {
        var record = new JsonRecordVariable<Sample>(_fx.Dispatcher, "sample", new Sample { Score = 8 }) { Name = "SampleVariable" };
        record.Value.Score = 20;

        record.Serialized_Load("{not json");

        // The failed load discards the edited 20 and takes the constructor's default of 8.
        Assert.Equal(8, record.Value.Score);
        Assert.False(record.IsDirty);
        // The line uses Name, set above to SampleVariable, and not the key sample.
        Assert.True(_fx.Logs.Contains("Error deserializing SampleVariable with value {not json and default value"));
    }

    [Fact]
    public void Unreadable_numbers_read_as_zero_without_an_error_line()
    {
        var count = new IntVariable(_fx.Dispatcher, "count_abc", 4);

        count.Serialized_Load("abc");

        // The int serializer turns unreadable text into 0 without failing, so the default of 4 is
        // not used. The date below fails to parse and does take its default.
        Assert.Equal(0, count.Value);
        Assert.False(_fx.Logs.Contains("Error deserializing count_abc"));
    }

    [Fact]
    public void A_date_stored_as_garbage_logs_and_takes_the_default()
    {
        var start = new DateTime(2024, 5, 6, 7, 8, 9);
        var date = new DateTimeVariable(_fx.Dispatcher, "date_abc", start);

        date.Serialized_Load("abc");

        Assert.Equal(start, date.Value);
        Assert.True(_fx.Logs.Contains("Error deserializing date_abc"));
    }

    [Fact]
    public void Empty_stored_text_keeps_the_value()
    {
        var name = new StringVariable(_fx.Dispatcher, "name", "Ann");

        // Loading empty text changes nothing, so a string variable cannot be emptied this way.
        name.Serialized_Load("");

        Assert.Equal("Ann", name.Value);
    }

    [Fact]
    public void List_add_and_remove_mark_for_saving_without_notifying()
    {
        var list = new ListVariable_String(_fx.Dispatcher, "seen", ["x"]);
        var calls = 0;
        list.Subscribe(() => calls++);

        // The comma is inside one item, so the reload below shows whether saving keeps the item
        // whole or splits it in two.
        list.Add("a,b");
        list.Add("c");
        list.Remove("x");
        _fx.Frames();

        Assert.Equal(0, calls);
        Assert.True(list.IsDirty);
        var text = list.Serialized_Save();
        var reloaded = new ListVariable_String(_fx.Dispatcher, "seen");
        reloaded.Serialized_Load(text);
        Assert.Equal(["a,b", "c"], reloaded.Value);
    }

    /// <summary>
    /// The first row has an empty cloud key, so the variable's own key is used; the second has one,
    /// which wins over the key. The prefix is dropped in both.
    /// </summary>
    [Theory]
    [InlineData("PlayerData_Coins", "", "Coins")]
    [InlineData("coins", "PlayerData_cloud", "cloud")]
    public void The_cloud_key_drops_the_player_data_prefix(string key, string cloudKey, string expected)
    {
        var variable = new IntVariable(_fx.Dispatcher, key) { CloudStorageKey = cloudKey };

        Assert.Equal(expected, variable.CloudStorageKey);
    }

    [Fact]
    public void A_migrator_writes_the_old_value_through_Value()
    {
        var coins = new IntVariable(_fx.Dispatcher, "coins") { Migrator = new OldCoins(), MigrationKey = "Coins" };

        // OldCoins accepts only Coins with a capital, so true here proves that MigrationKey is
        // passed on and not the key coins.
        Assert.True(coins.NeedsMigration());
        coins.Migrate();

        Assert.Equal(250, coins.Value);
        Assert.True(coins.IsDirty);
    }

    /// <summary>
    /// Public because SerializerTests uses it too. The save test compares the JSON as text, so the
    /// names and order of these properties are part of that check.
    /// </summary>
    public sealed class Sample
    {
        [JsonPropertyName("score")] public int Score { get; set; }
        [JsonPropertyName("names")] public List<string> Names { get; set; } = [];
    }

    private sealed class OldCoins : IVariableMigrator<int>
    {
        public bool NeedsMigration(string migrationKey, bool langSpecific) => migrationKey == "Coins";

        public int Migrate(string migrationKey, bool langSpecific) => 250;
    }
}
