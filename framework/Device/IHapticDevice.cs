/*
 * Lets HapticSystem play presets without knowing the hardware; it checks SupportsHaptics before
 * passing a preset on.
 */
namespace Spades.Framework.Device;

public interface IHapticDevice
{
    bool SupportsHaptics { get; }

    void Play(HapticPreset preset);
}
