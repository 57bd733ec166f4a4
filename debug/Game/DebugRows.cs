using System.Numerics;
using Spades.Debug.CodeUI;
using Spades.Debug.CodeUI.Widgets;
using Spades.Engine.Model;

namespace Spades.Debug.Game;

/// <summary>The rows of seat fields and buttons the game's drawers are made of.</summary>
internal static class DebugRows
{
    private static readonly Vector2 FieldSize = new(175, 75);

    public static VerticalGroup Block(Vector2 size, params Element[] rows) =>
        new(spacing: 20, childControlWidth: false, childControlHeight: false, sizeDelta: size, children: rows);

    /// <summary>One field a seat, in seat order, each storing its text for its seat when editing ends.</summary>
    public static HorizontalGroup Fields(Dictionary<PlayerSide, string> entries, string suffix) =>
        new(spacing: 10, childControlWidth: false, childControlHeight: false, sizeDelta: new Vector2(730, 75), children:
            DebugBoardEdits.SeatOrder.Select(side => (Element)new InputField("input field", placeholder: side + suffix,
                onEndEdit: text => entries[side] = text, sizeDelta: FieldSize)));

    public static HorizontalGroup Buttons(params (string Text, Action OnClick)[] buttons) =>
        new(spacing: 10, childControlWidth: false, childControlHeight: false, sizeDelta: new Vector2(810, 75), children:
            buttons.Select(b => (Element)new ButtonWithText(b.Text, onClick: b.OnClick, sizeDelta: new Vector2(390, 75))));
}
