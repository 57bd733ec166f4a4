using Spades.Framework.UI;
using Spades.Platform.Ui.Components;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The text of the first entry whose states hold the popup's state (and whose rounds, when given, the current round).</summary>
public sealed class UI_TournamentResultPopupStateTextChanger(UI_TournamentResultPopup popup, TournamentsSystem tournamentsSystem, ITextDisplay text,
    Func<string, string> localize) : UIBehaviour_Component
{
    public List<(TournamentResultPopupState[] States, int[]? Rounds, string Key)> Texts { get; } = [];

    protected override void Activated()
    {
        base.Activated();
        foreach (var (states, rounds, key) in Texts)
        {
            if (!states.Contains(popup.ResultPopupState) || (rounds != null && !rounds.Contains(tournamentsSystem.CurrentRound))) continue;
            text.Text = localize(key);
            return;
        }
    }
}
