using Spades.Framework.Bus;
using Spades.Platform.Hosting;

namespace Spades.Framework.Systems;

/// <summary>The application's life-cycle as bus notifications.</summary>
public static class ApplicationEvents
{
    public static readonly NotificationKey ApplicationQuit = new("ApplicationEvents.ApplicationQuit");

    /// <summary>Payload: true when the app is minimised, false when it comes back.</summary>
    public static readonly NotificationKey ApplicationPause = new("ApplicationEvents.ApplicationPause");

    /// <summary>Payload: true when the window gains focus.</summary>
    public static readonly NotificationKey ApplicationFocus = new("ApplicationEvents.ApplicationFocus");

    public static readonly NotificationKey AnyInitialized = new("ApplicationEvents.AnyInitialized");

    /// <summary>Raises the first three notifications from the host's life-cycle callbacks.</summary>
    public static void Forward(IAppLifecycle lifecycle, Facade facade)
    {
        lifecycle.Quitting += () => facade.Notify(ApplicationQuit);
        lifecycle.PauseChanged += paused => facade.Notify(ApplicationPause, paused);
        lifecycle.FocusChanged += focused => facade.Notify(ApplicationFocus, focused);
    }
}
