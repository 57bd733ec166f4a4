using System.Globalization;
using Spades.Debug.CodeUI.Widgets;
using Spades.Framework.UI.Buttons;
using Spades.Meta.Leagues;
using Spades.Meta.Xp;
using Spades.Platform.Timing;

namespace Spades.Debug.Game;

/// <summary>The field's level: XP at its first point (one short with <paramref name="almostReached"/>), then the league and tables checks.</summary>
public sealed class UIButton_DebugSetXpLevel(bool almostReached, InputField inputField, XpHandler xpHandler, LeaguesHandler? leaguesHandler,
    Scheduler scheduler, Action<int, int>? checkNewSpecials) : _ButtonElement
{
    public override void OnButtonClick()
    {
        base.OnButtonClick();
        if (!int.TryParse(inputField.Value.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)) return;
        GameDebugActions.JumpToLevel(xpHandler, leaguesHandler, scheduler, checkNewSpecials, level, almostReached);
    }
}
