using Spades.Framework.Bus;
using Spades.Framework.Runtime;
using Spades.Platform.Ads;
using Spades.Platform.Hosting;
using Spades.Platform.Timing;
using Spades.Services.Companion;

namespace Spades.Services.Ads;

/// <summary>What the ads layer's handlers share: the mediation service and its loader, the bus, the scheduler, the screen.</summary>
public sealed class AdsRuntime
{
    public AdsRuntime(IAdMediation mediation, Facade facade, Scheduler scheduler, Dispatcher dispatcher, IScreen screen)
    {
        Mediation = mediation;
        Facade = facade;
        Scheduler = scheduler;
        Dispatcher = dispatcher;
        Screen = screen;
        Loader = new AdLoader(mediation, scheduler);
    }

    public IAdMediation Mediation { get; }
    public Facade Facade { get; }
    public Scheduler Scheduler { get; }
    public Dispatcher Dispatcher { get; }
    public IScreen Screen { get; }
    public AdLoader Loader { get; }

    /// <summary>Real seconds since start-up.</summary>
    public double Now => Scheduler.Clock.RealTime;

    /// <summary>The companion service's standing; unknown while no service answers.</summary>
    public UserStatus_Lumelo CompanionStatus() =>
        Facade.HasHandler(LumeloStatusCommands.GetStatus) ? Facade.Execute<UserStatus_Lumelo>(LumeloStatusCommands.GetStatus) : UserStatus_Lumelo.Unknown;

    public static bool IsRestricted(UserStatus_Lumelo status) => status is UserStatus_Lumelo.Restricted or UserStatus_Lumelo.Banned;

    public int SessionCount() => AskInt(AnalyticsCommands.GetSessionCount);

    public int TimeSpent() => AskInt(AnalyticsCommands.GetTimeSpent);

    /// <summary>Runs a caller's action on the main thread: at once when already there.</summary>
    public void OnMain(Action action)
    {
        if (Dispatcher.IsMainThread) action();
        else Dispatcher.RunOnMain(action);
    }

    private int AskInt(Command command) => Facade.HasHandler(command) ? Facade.Execute<int>(command) : 0;
}
