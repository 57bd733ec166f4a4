using System.Globalization;
using Spades.Platform.Ui.Components;

namespace Spades.Events.Tournaments.Screens;

/// <summary>
/// The stage's time left in words naming the stage: {0} the round's name, capitalised, {1} the
/// time. A round without a name (between tournaments) shows nothing.
/// </summary>
public sealed class UI_TournamentRoundContextTimerText(TournamentsSystem tournamentsSystem, ITextDisplay text, Func<TimeSpan, string> formatTime,
    Func<string, string> localize, string contextKey, IReadOnlyList<string> roundTexts) : UI_TournamentTimerText(tournamentsSystem, text, formatTime)
{
    protected override string Write(string time)
    {
        var round = TournamentsSystem.CurrentRound;
        if (round < 0 || round >= roundTexts.Count) return "";
        var name = CultureInfo.CurrentCulture.TextInfo.ToTitleCase(localize(roundTexts[round]));
        return string.Format(CultureInfo.CurrentCulture, localize(contextKey), name, time);
    }
}
