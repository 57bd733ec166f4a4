using Spades.Platform.Logging;

namespace Spades.Framework.Device;

/// <summary>Where nothing may be opened (the headless host, tests): every link is refused at once.</summary>
public sealed class NoLinkOpener : ILinkOpener
{
    public void Open(string link, Action<bool> done)
    {
        Log.Info(LogChannels.Core, "No link opener here; the link was not opened");
        done(false);
    }
}
