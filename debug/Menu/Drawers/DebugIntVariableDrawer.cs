/*
 * Lets an integer variable be changed in fixed steps. Draw lays out the buttons around a value
 * text, and each press goes through Add, which reads the stored text, applies the step and stores
 * the result. The returned sum then refreshes the value text.
 */
using System.Globalization;
using System.Numerics;
using Spades.Debug.CodeUI;
using Spades.Debug.CodeUI.Widgets;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Rendering;

namespace Spades.Debug.Menu.Drawers;

/// <summary>
/// A whole number with step buttons around it: the largest step down first, the value, then the
/// steps up. With <see cref="MinZero"/> a step below zero stops at zero.
/// </summary>
public sealed class DebugIntVariableDrawer : DebugVariableCustomDrawerGeneric<int>
{
    public const float ValueWidth = 200;

    public bool MinZero { get; init; }
    public IReadOnlyList<int> Options { get; init; } = [1, 10, 100];

    public override Element Draw(ISerialized variable, string name)
    {
        var value = new Text(Current(variable).ToString(CultureInfo.InvariantCulture), "value", Rgba.White);
        var row = new List<Element> { Slot(new Text(name, color: Rgba.White), 2) };
        // Steps are listed as positive numbers and negated here, so the default options give -100,
        // -10, -1, the value, 1, 10, 100.
        foreach (var step in Options.OrderByDescending(o => o)) row.Add(Slot(StepButton(-step), 1));
        row.Add(new LayoutElement(preferredWidth: ValueWidth, children: [value]));
        foreach (var step in Options.OrderBy(o => o)) row.Add(Slot(StepButton(step), 1));
        return new HorizontalGroup(spacing: 10, childForceExpandWidth: false, sizeDelta: new Vector2(1000, 125), children: row);

        ButtonWithText StepButton(int step) =>
            new(step.ToString(CultureInfo.InvariantCulture), anchorMin: Vector2.Zero, anchorMax: Vector2.One, sizeDelta: Vector2.Zero,
                onClick: () => value.UpdateText(Add(variable, step).ToString(CultureInfo.InvariantCulture)));
    }

    private int Add(ISerialized variable, int step)
    {
        // The variable is read again on each press, so a change made elsewhere since drawing is
        // counted in.
        var sum = Current(variable) + step;
        // The limit applies to the sum, not the direction: 5 with step -10 gives 0, and so does
        // -50 with step 10.
        if (MinZero && sum < 0) sum = 0;
        VariableValues.Store(variable, sum.ToString(CultureInfo.InvariantCulture));
        return sum;
    }

    /// <summary>
    /// Text that is not an integer in the int range counts as 0, so the next step starts from 0 and
    /// overwrites it.
    /// </summary>
    private static int Current(ISerialized variable) =>
        int.TryParse(VariableValues.Text(variable), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    private static LayoutElement Slot(Element content, float flexibleWidth) => new(flexibleWidth: flexibleWidth, children: [content]);
}
