/*
 * Localizes the current tournament's name, passes it through Format and writes the result; a
 * subclass overrides Format to replace the emphasis.
 */
using System.Text;
using Spades.Platform.Ui.Components;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The running tournament's name; a word written all in capitals is drawn a size larger.</summary>
public class UI_TournamentTitle(TournamentsSystem tournamentsSystem, ITextDisplay text, Func<string, string> localize)
    : UI_TournamentTextElement(tournamentsSystem, text)
{
    protected override void UpdateView() => SetText(Format(localize(TournamentsSystem.CurrentTournamentName)));

    protected virtual string Format(string name) => Emphasize(name);

    public static string Emphasize(string name)
    {
        var title = new StringBuilder();
        foreach (var word in name.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Needs a letter and no lowercase one: in "Spades CUP 2024" just CUP is enlarged, as
            // 2024 has no letters.
            var capitals = word.Any(char.IsLetter) && !word.Any(char.IsLower);
            title.Append(capitals ? "<size=125%>" + word + "</size> " : word + " ");
        }
        // Each word was appended with a space after it, so the last one is trimmed.
        return title.ToString().TrimEnd();
    }
}
