/*
 * Checks the path from a remote or stored text to the Value of a config variable. The Enabled
 * helper puts a text into a fake remote config, wraps it in a feed and enables the variable; the
 * tests then read Value. A missing or unusable text must leave the defaults in place, and an
 * unusable remote one must also be logged under its key.
 */
using Spades.Engine.Difficulty;
using Spades.Engine.Simulation;
using Spades.Framework.Remote;
using Spades.Framework.Runtime;
using Spades.Platform.Logging;
using Spades.TestSupport;

namespace Spades.Engine.Tests.Difficulty;

public sealed class ConfigRecordVariableTests
{
    private static readonly MemoryLogSink Sink = new();

    static ConfigRecordVariableTests() => Log.AddSink(Sink);

    /// <summary>
    /// A null remote leaves the key unset, so the fake answers with an empty string. The value is
    /// stored before Enable, so that it is there when the variable looks it up.
    /// </summary>
    private static AiDataVariable_Configurable Enabled(string? remote, string key)
    {
        var remoteConfig = new FakeRemoteConfig();
        if (remote is not null) remoteConfig.Values[key] = remote;
        var variable = new AiDataVariable_Configurable(new Dispatcher(), new RemoteConfigFeed(remoteConfig), key);
        variable.Enable();
        return variable;
    }

    [Fact]
    public void A_good_remote_record_replaces_the_defaults()
    {
        var variable = Enabled("""{"level_mistakes":[{"level":1,"chance":0.5}]}""", "ai_data_good");
        Assert.Equal(0.5f, variable.Value.MistakeChance(1));
    }

    [Fact]
    public void Without_a_remote_value_the_defaults_stand()
    {
        var variable = Enabled(null, "ai_data_none");
        Assert.Equal(AiData.CreateDefault().MistakeChance(1), variable.Value.MistakeChance(1));
    }

    [Theory]
    [InlineData("""{"level_mistakes":[{"level":1,"chance":7}]}""", "ai_data_range", "outside 0 to 1")]
    [InlineData("""{"level_mistakes":[{"level":1}]}""", "ai_data_missing", "ai_data_missing")]
    [InlineData("""{"level_mistakes":""", "ai_data_broken", "ai_data_broken")]
    public void A_bad_remote_record_falls_back_to_the_defaults_with_a_log_line(string remote, string key, string logged)
    {
        var variable = Enabled(remote, key);
        Assert.Equal(AiData.CreateDefault().MistakeChance(1), variable.Value.MistakeChance(1));
        // The theory gives each row its own key, so a line in the shared sink can be tied to the
        // row that caused it.
        Assert.Contains(Sink.Entries, e => e.Message.Contains(key) && e.Message.Contains(logged));
    }

    [Fact]
    public void A_stored_record_that_became_unusable_is_reset_on_load()
    {
        var variable = new BiddingSimulationDataVariable_Configurable(new Dispatcher(), new RemoteConfigFeed(new FakeRemoteConfig()));
        // This text is well-formed and has both keys, so parsing alone would accept it; the
        // threshold of 99 must not survive into Value. The variable is not enabled here, which
        // leaves loading as the only source.
        variable.Serialized_Load("""{"north_keep":[1],"west_east_threshold":99}""");
        Assert.Equal(BiddingSimulationData.CreateDefault().WestEastThreshold, variable.Value.WestEastThreshold);
    }
}
