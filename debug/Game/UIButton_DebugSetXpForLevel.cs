using System.Globalization;
using Spades.Debug.CodeUI.Widgets;
using Spades.Framework.UI.Buttons;
using Spades.Meta.Xp;

namespace Spades.Debug.Game;

/// <summary>XP into the current level, clamped to its last point; the field shows the clamped number.</summary>
public sealed class UIButton_DebugSetXpForLevel(InputField inputField, XpHandler xpHandler) : _ButtonElement
{
    public override void OnButtonClick()
    {
        base.OnButtonClick();
        if (!int.TryParse(inputField.Value.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return;
        var start = xpHandler.TotalXpForLevel(xpHandler.Level - 1);
        var clamped = Math.Min(value, xpHandler.TotalXpForLevel(xpHandler.Level) - start - 1);
        inputField.SetValue(clamped.ToString(CultureInfo.InvariantCulture));
        xpHandler.SetXp(start + clamped);
    }
}
