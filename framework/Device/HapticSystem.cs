using Spades.Framework.Systems;
using Spades.Framework.Variables;

namespace Spades.Framework.Device;

/// <summary>Haptic feedback, when the player's setting is on and the device can give it.</summary>
public sealed class HapticSystem : _KorimboSystem
{
    private readonly BoolVariable _hapticsOn;
    private readonly IHapticDevice _device;

    public HapticSystem(BoolVariable hapticsOn, IHapticDevice device)
    {
        _hapticsOn = hapticsOn;
        _device = device;
    }

    public override void Initialize()
    {
        base.Initialize();
        MarkInitialized();
    }

    public void Play(HapticPreset preset)
    {
        if (preset == HapticPreset.None || !_hapticsOn.Value || !_device.SupportsHaptics) return;
        _device.Play(preset);
    }
}
