using System.Globalization;
using Spades.Framework.Timers;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;

namespace Spades.Events.EpicRaces.Package;

/// <summary>
/// One unit of the race clock (a digit box): the remaining time over <see cref="Divisor"/>, kept under
/// <see cref="ModuloDivisor"/> when that is set (hours of a day: one hour and 24); "0" once the time is up.
/// </summary>
public sealed class UI_EpicRaceTimerUnitText(TimerWithOffsetVariable epicRaceTimer, ITextDisplay text) : UIBehaviour_Component
{
    public const int Plain = 0;
    public const int TwoDigits = 1;

    /// <summary><see cref="Plain"/> or <see cref="TwoDigits"/>.</summary>
    public int FormatMethod { get; init; }

    /// <summary>Time units of 100 ns per step of the shown number.</summary>
    public long Divisor { get; init; } = TimeSpan.TicksPerSecond;

    public int ModuloDivisor { get; init; }

    public static string Format(TimeSpan remaining, long divisor, int moduloDivisor, int formatMethod)
    {
        if (remaining <= TimeSpan.Zero || divisor <= 0) return "0";
        var value = remaining.Ticks / divisor;
        if (moduloDivisor != 0) value %= moduloDivisor;
        return value.ToString(formatMethod == TwoDigits ? "D2" : "D", CultureInfo.InvariantCulture);
    }

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.Add(() => epicRaceTimer.OnUpdate += UpdateView, () => epicRaceTimer.OnUpdate -= UpdateView);
        UpdateView();
    }

    public void UpdateView() => text.Text = Format(epicRaceTimer.GetRemainingTime(), Divisor, ModuloDivisor, FormatMethod);
}
