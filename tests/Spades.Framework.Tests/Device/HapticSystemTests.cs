/*
 * Checks that a preset reaches the device once while the haptics setting is on, and that neither a
 * switched-off setting nor the None preset leads to a play, by counting plays on a logging device.
 */
using Spades.Framework.Device;
using Spades.Framework.Tests.Support;
using Spades.Framework.Variables;

namespace Spades.Framework.Tests.Device;

public sealed class HapticSystemTests
{
    [Theory]
    [InlineData(true, HapticPreset.Success, 1)]
    [InlineData(false, HapticPreset.Success, 0)]
    [InlineData(true, HapticPreset.None, 0)]
    public void A_preset_plays_only_with_the_setting_on(bool on, HapticPreset preset, int played)
    {
        var fx = new FrameworkFixture();
        var device = new LoggingHapticDevice();
        var system = new HapticSystem(new BoolVariable(fx.Dispatcher, "haptics", on), device);

        system.Play(preset);

        Assert.Equal(played, device.PlayCount);
    }
}
