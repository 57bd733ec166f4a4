namespace Spades.Framework.Localization;

public static class LocalizationExtensions
{
    /// <summary>
    /// A time span in the current language's units, at most <paramref name="parts"/> of them
    /// ("1d 4h"); "0s" in the language's form when everything is zero.
    /// </summary>
    public static string GetLocalizedTime(this LocalizationSystem system, int parts, int days, int hours, int minutes, int seconds) =>
        system.ShapeForDisplay(LocalizedTime.Write(system.TimeUnitFormats(), parts, days, hours, minutes, seconds));
}
