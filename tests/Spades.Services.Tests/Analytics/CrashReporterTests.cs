/*
 * Checks that a crash report reaches the log with message, stack and a severity that depends on
 * whether the process is ending, and that attaching and disposing are repeatable. The class joins
 * the log collection because it reads captured log entries.
 */
using Spades.Platform.Logging;
using Spades.Services.Analytics;
using Spades.Services.Tests.Support;

namespace Spades.Services.Tests.Analytics;

[Collection(LogCollection.Name)]
public sealed class CrashReporterTests
{
    [Theory]
    [InlineData(true, LogSeverity.Critical)]
    [InlineData(false, LogSeverity.Error)]
    public void A_crash_goes_to_the_log_with_its_stack(bool terminating, LogSeverity severity)
    {
        var log = LogCollection.Capture();
        Exception thrown;
        // The exception is really thrown because .NET fills in the stack trace on throw; the last
        // assertion looks for this method's name in it.
        try { throw new InvalidOperationException("deck is empty"); }
        catch (Exception e) { thrown = e; }

        CrashReporter.Report(thrown, "unhandled exception", terminating);

        var entry = Assert.Single(log.Entries);
        Assert.Equal(severity, entry.Severity);
        Assert.Contains("deck is empty", entry.Message);
        Assert.Contains(nameof(A_crash_goes_to_the_log_with_its_stack), entry.Message);
    }

    [Fact]
    public void Attach_and_dispose_can_be_repeated()
    {
        // The using adds a third Dispose; the test passes if no call throws.
        using var reporter = new CrashReporter();
        reporter.Attach();
        reporter.Attach();
        reporter.Dispose();
        reporter.Dispose();
    }
}
