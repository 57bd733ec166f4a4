using Spades.Framework.UI;
using Spades.Platform.Logging;

namespace Spades.Frontend.Profile;

/// <summary>
/// The desktop's stand-in for the phone's gallery. Reading pictures needs no permission here, so
/// it is always granted; the picker is a small popup where the player types a picture's path or
/// drops a picture file on the window.
/// </summary>
public sealed class DesktopPhotoLibrary(UIStateBase pickerState) : IPhotoLibrary
{
    private Action<string?>? _pending;

    public bool IsPicking => _pending is not null;

    public PhotoPermission CheckPermission() => PhotoPermission.Granted;

    public void OpenAppSettings() => Log.Info(LogChannels.Profile, "The desktop has no settings page for the game's photo access");

    public void PickImage(Action<string?> picked)
    {
        _pending = picked;
        pickerState.Activate();
    }

    /// <summary>The picker's answer: a path, or none when the player closed it.</summary>
    public void Complete(string? path)
    {
        var picked = _pending;
        _pending = null;
        picked?.Invoke(string.IsNullOrWhiteSpace(path) ? null : path.Trim().Trim('"'));
    }
}
