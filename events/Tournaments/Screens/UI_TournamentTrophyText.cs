using Spades.Framework.UI;
using Spades.Events.Trophies;
using Spades.Platform.Ui.Components;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The name of the tournament a trophy was won in.</summary>
public sealed class UI_TournamentTrophyText(ITextDisplay text, Func<string, string> localize) : UIBehaviour_Component
{
    public void UpdateView(TrophyData record) =>
        text.Text = record.TrophyCustomData is TournamentTrophyData { TournamentName: { Length: > 0 } name } ? localize(name) : "";
}
