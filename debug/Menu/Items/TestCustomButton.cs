using Spades.Platform.Logging;

namespace Spades.Debug.Menu.Items;

/// <summary>The package's sample of a button written in code.</summary>
public sealed class TestCustomButton : UnifiedDebugMenuItem_CustomButton
{
    public override string ButtonText => "Test Custom Button";

    public override void OnClick() => Log.Info(DebugLogChannel.Name, "Test Custom Button was clicked!");
}
