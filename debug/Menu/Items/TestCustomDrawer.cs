using System.Numerics;
using Spades.Debug.CodeUI;
using Spades.Debug.CodeUI.Widgets;
using Spades.Platform.Ui.Rendering;

namespace Spades.Debug.Menu.Items;

/// <summary>The package's sample of a drawer written in code: a grey block.</summary>
public sealed class TestCustomDrawer : UnifiedDebugMenuItem_CustomDrawer
{
    public override string DrawerName => "Test Custom Drawer";

    public override Element Draw() => new Image("image", color: new Rgba(0.5f, 0.5f, 0.5f, 1), sizeDelta: new Vector2(1000, 400));
}
