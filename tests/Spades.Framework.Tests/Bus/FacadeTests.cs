/*
 * Tests the message bus: commands answered by subsystems, notifications sent to subscribers, and
 * the parameters and analytics shortcuts built on them. A subsystem registers its commands when it
 * is added, and handlers are then tried from the newest to the oldest. A notification runs the
 * current subscribers in order and is kept in a history that late subscribers can replay. Each
 * test gets a fresh bus, because xUnit creates the class anew for every test. The small subsystems
 * at the end serve as handlers that record or answer.
 */
using Spades.Framework.Bus;
using Spades.Framework.Tests.Support;

namespace Spades.Framework.Tests.Bus;

public class FacadeTests
{
    private static readonly Command Greet = new("Test.Greet");
    /// <summary>
    /// No subsystem here registers this command, which is what the tests of a missing handler rely
    /// on.
    /// </summary>
    private static readonly Command Unserved = new("Test.Unserved");
    private static readonly NotificationKey Key = new("Test.Key");

    private readonly FrameworkFixture _fx = new();
    private Facade Bus => _fx.Facade;

    [Fact]
    public void The_typed_execute_uses_the_newest_handler_and_the_untyped_runs_all_newest_first()
    {
        var calls = new List<string>();
        Bus.AddSystem(new Greeter("first", calls));
        Bus.AddSystem(new Greeter("second", calls));

        // The typed form returns a single answer, so only the handler added last runs.
        Assert.Equal("second:Ann", Bus.Execute<string>(Greet, "Ann"));
        // The typed call has already left "second" in the list, which would spoil the order
        // checked next.
        calls.Clear();
        Bus.Execute(Greet, "Bob", requireReceiver: true);

        Assert.Equal(["second", "first"], calls);
    }

    [Fact]
    public void A_command_without_handler_is_reported_and_thrown_unless_no_receiver_is_required()
    {
        var exceptions = new ExceptionRecorder();
        // The bus reports the failure as a command of its own, so the recorder must be added
        // before the commands fail.
        Bus.AddSystem(exceptions);

        Assert.Throws<CommandHasNoHandler>(() => Bus.Execute<string>(Unserved));
        Assert.Throws<CommandHasNoHandler>(() => Bus.Execute(Unserved, null, requireReceiver: true));
        Bus.Execute(Unserved, null, requireReceiver: false);

        // Three calls but two reports: the one that requires no receiver neither throws nor
        // reports.
        Assert.Equal(2, exceptions.Seen.Count);
        Assert.All(exceptions.Seen, e => Assert.IsType<CommandHasNoHandler>(e.Exception));
        Assert.All(exceptions.Seen, e => Assert.Equal("", e.Path));
    }

    [Fact]
    public async Task Awaitable_execute_awaits_a_task_answer()
    {
        Bus.AddSystem(new TaskAnswer());

        // The handler returns a Task as a plain object; the bus awaits it and hands back the bool
        // inside.
        Assert.True(await Bus.AwaitableExecute<bool>(TaskAnswer.Ask));
    }

    [Fact]
    public void Subscribers_run_in_order_and_notifications_are_kept_in_the_history()
    {
        var seen = new List<string>();
        Bus.AddSubscriber(Key, p => seen.Add("a" + p));
        Bus.AddSubscriber(Key, p => seen.Add("b" + p));

        Bus.Notify(Key, 1);
        Bus.Notify(Key, 2);

        // Each notification reaches all subscribers before the next one starts, hence a1, b1 and
        // only then a2.
        Assert.Equal(["a1", "b1", "a2", "b2"], seen);
        Assert.Equal([1, 2], Bus.GetHistory(Key));
    }

    [Fact]
    public void A_history_subscriber_catches_up_in_order_and_stays_subscribed()
    {
        foreach (var n in new[] { 1, 2, 3 }) Bus.Notify(Key, n);
        var seen = new List<object?>();

        Bus.AddSubscriber(Key, seen.Add, history: true);
        // Checked before any new notification: the replay happens inside AddSubscriber, oldest
        // first.
        Assert.Equal([1, 2, 3], seen);

        Bus.Notify(Key, 4);
        Assert.Equal([1, 2, 3, 4], seen);
    }

    /// <summary>
    /// With an earlier notification the replay of 1 uses up the single call, so 10 and 11 are
    /// ignored. Without one the subscriber waits, takes 10 and ignores 11.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 10 })]
    [InlineData(true, new[] { 1 })]
    public void A_single_use_history_subscriber_runs_once_at_once_or_on_the_next_notification(bool notifiedBefore, int[] expected)
    {
        if (notifiedBefore) Bus.Notify(Key, 1);
        var seen = new List<object?>();

        Bus.AddSubscriber(Key, seen.Add, singleUse: true, history: true);
        Bus.Notify(Key, 10);
        Bus.Notify(Key, 11);

        Assert.Equal(expected.Cast<object?>(), seen);
    }

    [Fact]
    public void A_single_use_subscriber_without_history_waits_for_the_next_notification()
    {
        // Sent before the subscription and without asking for history, so the subscriber must not
        // see it.
        Bus.Notify(Key, 1);
        var seen = new List<object?>();

        Bus.AddSubscriber(Key, seen.Add, singleUse: true);
        Bus.Notify(Key, 2);
        Bus.Notify(Key, 3);

        Assert.Equal([2], seen);
    }

    [Fact]
    public void A_subscriber_added_during_a_notification_is_called_from_the_next_one()
    {
        var seen = new List<string>();
        Bus.AddSubscriber(Key, p =>
        {
            seen.Add("outer" + p);
            // The check for 1 keeps the second notification from adding another inner subscriber.
            if (p is 1) Bus.AddSubscriber(Key, q => seen.Add("inner" + q));
        });

        Bus.Notify(Key, 1);
        Bus.Notify(Key, 2);

        // There is no "inner1": a running notification does not reach subscribers added while it
        // runs.
        Assert.Equal(["outer1", "outer2", "inner2"], seen);
    }

    [Fact]
    public void Removing_a_holder_drops_its_subscriptions_only()
    {
        var holder = new object();
        var seen = new List<string>();
        Bus.AddSubscriber(Key, _ => seen.Add("held"), holder);
        Bus.AddSubscriber(Key, _ => seen.Add("other"), new object());

        // Subscriptions are matched by holder as well as key, so the one with the other holder
        // stays.
        Bus.RemoveSubscribers(Key, holder);
        Bus.Notify(Key);

        Assert.Equal(["other"], seen);
    }

    [Fact]
    public void A_subscriber_whose_holder_is_gone_is_logged_and_dropped_while_the_rest_still_run()
    {
        var gone = new Holder { IsAlive = false };
        var seen = new List<string>();
        Bus.AddSubscriber(Key, _ => seen.Add("gone"), gone);
        // Stands between the other two to show that an exception neither stops later subscribers
        // nor leaves Notify.
        Bus.AddSubscriber(Key, _ => throw new InvalidOperationException("bad subscriber"));
        Bus.AddSubscriber(Key, _ => seen.Add("alive"), new Holder());

        Bus.Notify(Key, 1);
        // Brought back to life after the first notification: "gone" still does not appear, so the
        // subscription was removed and not merely skipped.
        gone.IsAlive = true;
        Bus.Notify(Key, 2);

        Assert.Equal(["alive", "alive"], seen);
        Assert.Equal([1, 2], Bus.GetHistory(Key));
        Assert.True(_fx.Logs.Contains("Object reference not set when trying to notify a subscriber"));
    }

    [Fact]
    public void Parameters_carry_their_kind_and_render_for_logs()
    {
        // A bool is carried as lower-case text and an int is widened to long, so only three kinds
        // occur in these checks.
        Assert.Equal((ParameterType.String, "true"), Kind(new Parameter("won", true)));
        Assert.Equal((ParameterType.Long, "12"), Kind(new Parameter("bid", 12)));
        Assert.Equal((ParameterType.Double, "0.5"), Kind(new Parameter("time", 0.5)));
        Assert.Equal("{\"id\": \"intro\"}", new Parameter("id", "intro").ToInlineJsonLikeString());
        // Numbers are written without quotes, unlike the string above.
        Assert.Equal("{\"n\": 3}", new Parameter("n", 3L).ToInlineJsonLikeString());

        static (ParameterType, string) Kind(Parameter p) => (p.ParameterType, p.ValueText);
    }

    [Fact]
    public void Analytics_shortcuts_reach_the_handler_and_are_dropped_without_one()
    {
        // A new bus has no analytics handler; the call must pass without an exception, since
        // analytics may be absent.
        new Facade().LogEvent("ignored", [new Parameter("x", 1)]);

        Bus.LogEvent("tutorial", [new Parameter("id", "intro")]);

        var e = Assert.Single(_fx.Analytics.Events);
        Assert.Equal("tutorial", e.Name);
        Assert.Equal("intro", e.Parameters[0].ValueText);
    }

    private sealed class Greeter(string label, List<string> calls) : Subsystem
    {
        public override void AddSupportedCommandGroups() => Commands.Add(Greet);

        public override object? ExecuteCommand(Command command, object? payload)
        {
            // Recorded on every call, so the shared list shows which handlers ran and in what
            // order, even where answers are discarded.
            calls.Add(label);
            return $"{label}:{payload}";
        }
    }

    private sealed class ExceptionRecorder : Subsystem
    {
        public List<(Exception Exception, string Path)> Seen { get; } = [];

        public override void AddSupportedCommandGroups() => Commands.Add(CustomAnalyticsCommands.LogException);

        public override object? ExecuteCommand(Command command, object? payload)
        {
            // The payload is a pair of exception and path in a value tuple; anything else is
            // ignored, and a test would notice the missing entry.
            if (payload is ValueTuple<Exception, string> e) Seen.Add(e);
            return null;
        }
    }

    private sealed class TaskAnswer : Subsystem
    {
        public static readonly Command Ask = new("Test.Ask");

        public override void AddSupportedCommandGroups() => Commands.Add(Ask);

        public override object? ExecuteCommand(Command command, object? payload) => Task.FromResult(true);
    }

    private sealed class Holder : ISubscriptionHolder
    {
        /// <summary>
        /// Can be set so that a test can end a holder's life, and restore it, between
        /// notifications.
        /// </summary>
        public bool IsAlive { get; set; } = true;
    }
}
