using Spades.Platform.Logging;

namespace Spades.Debug.Menu.Actions;

/// <summary>Stands in while there is no ads layer: the request is only logged.</summary>
public sealed class LoggedAdsBannerControl : IAdsBannerControl
{
    public void ShowOrHideBanner(bool show) => Log.Info(DebugLogChannel.Name, show ? "Banner: show" : "Banner: hide");
}
