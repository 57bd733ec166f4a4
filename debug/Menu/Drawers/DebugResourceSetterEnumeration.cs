/*
 * Draws one input block for each resource and stores typed amounts. Ending an edit only remembers
 * the text in _values under its resource; the block's button then calls Set, which parses that
 * text and writes it to the variable. Each Draw starts with no remembered texts.
 */
using System.Globalization;
using System.Numerics;
using Spades.Debug.CodeUI;
using Spades.Debug.CodeUI.Widgets;
using Spades.Debug.Menu.Items;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Rendering;

namespace Spades.Debug.Menu.Drawers;

/// <summary>One block per inventory resource: its name, a field and a "Set" button that sets the amount to the entered number.</summary>
public sealed class DebugResourceSetterEnumeration(IEnumerable<ISerialized> resources) : UnifiedDebugMenuItem_CustomDrawer
{
    public const float ElementHeight = 225;
    public const float Spacing = 50;

    /// <summary>
    /// Copied once, so the blocks and the height in Draw work from the same fixed list.
    /// </summary>
    private readonly IReadOnlyList<ISerialized> _resources = [.. resources];
    private readonly Dictionary<ISerialized, string> _values = [];

    public override string DrawerName => "Resource Setter Enumeration";

    public override Element Draw()
    {
        // The new fields start empty, so text typed into earlier ones must not be stored by a
        // press on a new button.
        _values.Clear();
        var blocks = _resources.Select(resource => (Element)new VerticalGroup(spacing: 20, sizeDelta: new Vector2(600, ElementHeight), children:
        [
            new Text(DisplayName(resource.Name), color: Rgba.White, sizeDelta: new Vector2(375, 75)),
            new HorizontalGroup(spacing: 10, sizeDelta: new Vector2(600, 75), children:
            [
                new InputField("input field", onEndEdit: text => _values[resource] = text, sizeDelta: new Vector2(175, 75)),
                new ButtonWithText("Set", onClick: () => Set(resource)),
            ]),
        ]));
        // Gaps lie only between blocks: three resources give 3 * 225 + 2 * 50 = 775, and none
        // gives 0.
        var height = _resources.Count * ElementHeight + Math.Max(0, _resources.Count - 1) * Spacing;
        return new VerticalGroup(spacing: Spacing, childControlWidth: false, childControlHeight: false, childForceExpandWidth: false,
            childForceExpandHeight: false, sizeDelta: new Vector2(600, height), children: blocks);
    }

    /// <summary>The last dot-separated part of the name, first letter in upper case.</summary>
    public static string DisplayName(string name)
    {
        // Without a dot LastIndexOf returns -1, so the slice starts at 0 and keeps the whole name;
        // "a.coins" becomes "Coins", and a name ending in a dot gives an empty string.
        var last = name[(name.LastIndexOf('.') + 1)..];
        return last.Length == 0 ? last : char.ToUpperInvariant(last[0]) + last[1..];
    }

    private void Set(ISerialized resource)
    {
        // Without a finished edit there is no entry, and the resource keeps its amount.
        if (!_values.TryGetValue(resource, out var text)) return;
        // Text that is not a whole number in the long range is ignored; a parsed one is stored in
        // plain form, so " 007 " becomes "7".
        if (long.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
            VariableValues.Store(resource, amount.ToString(CultureInfo.InvariantCulture));
    }
}
