/*
 * Shows the commit hash variable as a single line of text.
 */
using System.Numerics;
using Spades.Debug.CodeUI;
using Spades.Debug.CodeUI.Widgets;
using Spades.Debug.Menu.Items;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Rendering;

namespace Spades.Debug.Menu.Drawers;

/// <summary>The build's commit identifier.</summary>
public sealed class DebugBuildCommitHashDrawer(StringVariable buildCommitHash) : UnifiedDebugMenuItem_CustomDrawer
{
    public override string DrawerName => "Build Commit Hash";

    /// <summary>
    /// The value is read once per draw, so a later change to the variable does not reach a line
    /// already drawn.
    /// </summary>
    public override Element Draw() => new Text("Commit Hash: " + buildCommitHash.Value, color: Rgba.White, sizeDelta: new Vector2(400, 100));
}
