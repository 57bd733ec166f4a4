using Spades.Engine.Persistence;
using Spades.Framework.Localization;
using Spades.Services.Analytics;

namespace Spades.App.Composition;

/// <summary>The game's analytics writer and the clock its times are measured on.</summary>
public sealed class AnalyticsServices
{
    /// <summary>The counts and levels at which the numbered milestones are sent.</summary>
    public static readonly AnalyticsMilestones Milestones = new()
    {
        DealStarted = [1, 3, 5, 10, 25, 50, 100],
        DealCompleted = [1, 3, 5, 10, 25, 50, 100],
        GameCompleted = [1, 3, 5, 10, 25, 50, 100],
        Level = [2, 3, 5, 10, 15, 20, 30, 40, 50],
    };

    public AnalyticsServices(FrameServices frame, BoardDataVariable board, LanguageVariable language, IAnalyticsContext context)
    {
        // Board start times must be stamped with this clock: the frame loop's real time since the process began.
        var startedAt = new DateTimeOffset(frame.WallClock.UtcNow).ToUnixTimeSeconds() - (long)frame.Clock.RealTime;
        SessionClock = new SessionClock(frame.Clock, startedAt);
        Context = context;
        Handler = new AnalyticsHandler(frame.Facade, board, language, context, SessionClock, Milestones);
    }

    public SessionClock SessionClock { get; }
    public IAnalyticsContext Context { get; }
    public AnalyticsHandler Handler { get; }
}
