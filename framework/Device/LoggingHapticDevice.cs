using Spades.Platform.Logging;

namespace Spades.Framework.Device;

/// <summary>The desktop has no vibration motor: each preset is logged and counted instead.</summary>
public sealed class LoggingHapticDevice : IHapticDevice
{
    public bool SupportsHaptics => true;

    public int PlayCount { get; private set; }

    public void Play(HapticPreset preset)
    {
        PlayCount++;
        Log.Debug(LogChannels.Haptics, $"Would play the haptic preset {preset}");
    }
}
