/*
 * Checks how the multiplayer timing record picks a bot's thinking time, and when a remote version
 * of that record is used or refused. Variable serves a JSON text through a fake remote config and
 * enables the variable over the built-in record. AssertFallsBack builds on it: it expects the
 * built-in values throughout and a single log line that names the cause.
 */
using Spades.Framework.Randomness;
using Spades.Framework.Remote;
using Spades.Framework.Runtime;
using Spades.Match.Online;
using Spades.Platform.Logging;
using Spades.TestSupport;

namespace Spades.Match.Tests.Online;

public sealed class MultiplayerModeDataTests
{
    /// <summary>Every integer draw gives the same number.</summary>
    private sealed class FixedDraw(int draw) : IRandomSource
    {
        /// <summary>
        /// The upper bound is exclusive, hence max - 1. An empty range returns min up front, since
        /// Math.Clamp throws when its lower bound is above its upper one.
        /// </summary>
        public int Range(int min, int max) => max <= min ? min : Math.Clamp(draw, min, max - 1);
        public float Range(float min, float max) => min;
        public float Value => 0f;
    }

    [Theory]
    // Weights 2, 3, 5: draws 0 to 2 fall in the first bucket, 3 to 5 in the second, 6 to 9 in the third.
    [InlineData(new[] { 2, 3, 5 }, 0, 0f)]
    [InlineData(new[] { 2, 3, 5 }, 2, 0f)]
    [InlineData(new[] { 2, 3, 5 }, 3, 0.5f)]
    [InlineData(new[] { 2, 3, 5 }, 5, 0.5f)]
    [InlineData(new[] { 2, 3, 5 }, 6, 1f)]
    [InlineData(new[] { 2, 3, 5 }, 9, 1f)]
    // Past the second bucket, a bucket's time is one second less than its index.
    [InlineData(new[] { 0, 0, 0, 4 }, 3, 2f)]
    // A draw of 0 is caught by the first bucket even when it weighs nothing.
    [InlineData(new[] { 0, 1 }, 0, 0f)]
    [InlineData(new int[0], 0, 1f)]
    public void A_bots_thinking_time_is_the_bucket_its_draw_falls_in(int[] weights, int draw, float seconds)
    {
        var data = MultiplayerModeData.CreateDefault();
        data.ThinkingTime = [.. weights];
        // Weights 2, 3, 5 have running sums 2, 5, 10, and a draw belongs to the first sum it does
        // not exceed: 5 still gives 0.5 seconds, 6 gives 1. Without weights the answer is 1
        // second.
        Assert.Equal(seconds, data.GetOpponentThinkingTime(new FixedDraw(draw)));
    }

    [Theory]
    [InlineData("session_end_time", 0)]
    [InlineData("bidding_time", -5)]
    [InlineData("playing_time", 0)]
    public void A_record_with_a_time_at_or_below_zero_falls_back_whole_with_one_log_line(string field, int value)
    {
        // The tested field appears twice, first with a good value and last with the bad one. The
        // case relies on the reader keeping the later one, so that all other fields stay valid.
        var json = $$"""{"session_end_time":300,"bidding_time":20,"playing_time":12,"thinking_time":[1,1],"{{field}}":{{value}}}""";
        AssertFallsBack(json, field);
    }

    [Fact]
    public void A_record_with_a_negative_weight_or_without_a_time_falls_back_whole()
    {
        AssertFallsBack("""{"session_end_time":300,"bidding_time":20,"playing_time":12,"thinking_time":[3,-1]}""", "negative weight");
        // The other fields are sound here, so the refusal can come only from the absent
        // playing_time.
        AssertFallsBack("""{"session_end_time":300,"bidding_time":20,"thinking_time":[3]}""", "playing_time");
    }

    [Fact]
    public void A_usable_remote_record_replaces_the_built_in_one()
    {
        var variable = Variable("""{"session_end_time":300,"bidding_time":20,"playing_time":12,"thinking_time":[1,1]}""");
        Assert.Equal((300, 20, 12), (variable.Value.SessionEndTime, variable.Value.BiddingTime, variable.Value.PlayingTime));
    }

    private static readonly MemoryLogSink Sink = new();

    /// <summary>
    /// A static constructor runs once for the class, whereas the test class is created anew for
    /// each case; the shared sink is thus added a single time.
    /// </summary>
    static MultiplayerModeDataTests() => Log.AddSink(Sink);

    private static MultiplayerModeDataVariable_Configurable Variable(string remote, string key = MultiplayerModeDataVariable_Configurable.DefaultKey)
    {
        var remoteConfig = new FakeRemoteConfig();
        remoteConfig.Values[key] = remote;
        var variable = new MultiplayerModeDataVariable_Configurable(new Dispatcher(), new RemoteConfigFeed(remoteConfig), MultiplayerModeData.CreateDefault(), key);
        // The remote text has to be in place before this call, because callers read Value right
        // after it without running a frame.
        variable.Enable();
        return variable;
    }

    private static void AssertFallsBack(string remote, string logged)
    {
        // A key of its own, so the log lines are this case's.
        var key = "multiplayer_mode_data_" + Guid.NewGuid().ToString("N");
        var value = Variable(remote, key).Value;
        var defaults = MultiplayerModeData.CreateDefault();
        // The whole record is compared, so the valid fields of a refused one must give way to the
        // defaults too.
        Assert.Equal((defaults.SessionEndTime, defaults.BiddingTime, defaults.PlayingTime), (value.SessionEndTime, value.BiddingTime, value.PlayingTime));
        Assert.Equal(defaults.ThinkingTime, value.ThinkingTime);
        var lines = Sink.Entries.Where(e => e.Message.Contains(key)).ToList();
        Assert.Single(lines);
        Assert.Contains(logged, lines[0].Message);
    }
}
