using Spades.Debug.CodeUI;
using Spades.Debug.CodeUI.Widgets;

namespace Spades.Debug.Menu.Items;

/// <summary>Lays the items of a tab out in rows and sections; the menu handles it, only a grid gap draws itself.</summary>
public sealed class UnifiedDebugMenuItem_Separator(SeparatorType separatorType, string label = "") : UnifiedDebugMenuItem
{
    public const float GridHeight = 30;

    public string Name { get; init; } = "Separator";
    public string Label { get; } = label;
    public SeparatorType SeparatorType { get; } = separatorType;

    public override Element Draw() => new LayoutElement(preferredHeight: GridHeight, sizeDelta: new System.Numerics.Vector2(1000, GridHeight));
}
