/*
 * Draws the seed line as a text element and rewrites it in place when the board variable reports a
 * change. Draw subscribes once and points the shared reference at the newest text, which Refresh
 * then updates.
 */
using System.Numerics;
using Spades.Debug.CodeUI;
using Spades.Debug.CodeUI.Widgets;
using Spades.Debug.Menu.Items;
using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Platform.Ui.Rendering;

namespace Spades.Debug.Game;

/// <summary>The current deal's seed and the bots' levels, rewritten whenever the saved game changes.</summary>
public sealed class DebugSeedDisplay(BoardDataVariable boardData) : UnifiedDebugMenuItem_CustomDrawer
{
    private readonly RefElement<Text> _text = new();
    private bool _following;

    public override string DrawerName => "Seed Drawer";

    public static string GetSeed(BoardData board) => DebugBoardEdits.GetSeed(board);

    public override Element Draw()
    {
        // Draw may run repeatedly; the flag keeps one subscription, so a change triggers one
        // refresh.
        if (!_following)
        {
            boardData.OnDisplayValueChanged += Refresh;
            _following = true;
        }
        return new Text(GetSeed(boardData.Value), "text", Rgba.White, sizeDelta: new Vector2(800, 100), refElement: _text);
    }

    private void Refresh()
    {
        // Changes arriving before the text has been instantiated are skipped.
        if (_text.Value is { IsInstantiated: true } text) text.UpdateText(GetSeed(boardData.Value));
    }
}
