using System.Globalization;
using Spades.Debug.CodeUI.Widgets;
using Spades.Framework.Extensions;
using Spades.Framework.UI.Buttons;
using Spades.Framework.Variables;
using Spades.Framework.Timers;
using Spades.Platform.Ui.Rendering;

namespace Spades.Debug.Game;

/// <summary>
/// Prepares the special ad offers' conditions: when specials were last played and how many rewarded
/// ads were watched today. Each pair of fields is used only when both read as whole numbers; a
/// field's frame turns green when it reads and red when it does not.
/// </summary>
public sealed class UIButton_DebugApplySpecialAdOfferData(InputField watchedAdsInput, InputField watchedAdsDaysInput,
    InputField playedSpecialsInput, InputField playedSpecialsDaysInput, Action back, DateTimeVariable lastSpecialsPlayTimeVariable,
    DictionaryVariable_LongInt totalRewardedShownByDayVariable, IWallClock clock) : _ButtonElement
{
    public static readonly Rgba Green = new(0, 1, 0, 1);
    public static readonly Rgba Red = new(1, 0, 0, 1);

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        var now = clock.LocalNow;
        // Both fields of a pair are read, so both get their tint.
        var played = Read(playedSpecialsInput);
        var playedDays = Read(playedSpecialsDaysInput);
        if (played is { } p && playedDays is { } pd)
            lastSpecialsPlayTimeVariable.Value = p > 0 ? now : now.AddDays(-(pd + 1));

        var watched = Read(watchedAdsInput);
        var watchedDays = Read(watchedAdsDaysInput);
        if (watched is { } w && watchedDays is { } wd)
        {
            var record = totalRewardedShownByDayVariable.Value;
            record.Clear();
            if (wd > 0) record[now.Date.ToTimestamp()] = w;
            totalRewardedShownByDayVariable.ForceSerialize();
        }
    }

    public void OnCloseButtonClicked()
    {
        foreach (var field in new[] { watchedAdsInput, watchedAdsDaysInput, playedSpecialsInput, playedSpecialsDaysInput })
            field.NativeImage.Color = Rgba.White;
        back();
    }

    private static int? Read(InputField field)
    {
        var ok = int.TryParse(field.Value.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value);
        field.NativeImage.Color = ok ? Green : Red;
        return ok ? value : null;
    }
}
