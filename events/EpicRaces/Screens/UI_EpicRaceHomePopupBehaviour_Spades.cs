using Spades.Events.Common;
using Spades.Events.EpicRaces.Game;
using Spades.Framework.Bus;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Text;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>
/// Home's race popup, for a race that just started or one that ended: its title, description and
/// decline caption follow the kind. Accepting a new race enters it as the races item does; accepting
/// an ended one opens the race screen for its results; declining an ended race ends it and pays the podium.
/// </summary>
public sealed class UI_EpicRaceHomePopupBehaviour_Spades(UIStatePopup state, EpicRaceClaims claims, UIButton_OpenEpicRace entry,
    UIStateBase raceState, TextLabel title, TextLabel description, TextLabel declineLabel, Button accept, Button decline, Facade facade)
{
    public bool NewRace { get; private set; }

    public TextLabel DeclineLabel => declineLabel;

    public void Enable()
    {
        accept.Clicked += Accept;
        decline.Clicked += Decline;
    }

    /// <summary>Opens the popup: true for a new race, false for an ended one.</summary>
    public void Open(bool newRace)
    {
        NewRace = newRace;
        title.Text = facade.Localize(newRace ? "new_epic_race_title" : "end_epic_race_title");
        description.Text = facade.Localize(newRace ? "new_epic_race_description" : "end_epic_race_description");
        declineLabel.Text = facade.Localize(newRace ? "later" : "skip");
        state.Activate();
    }

    public void Accept()
    {
        if (!NewRace)
        {
            claims.AcceptEndedRace(raceState);
            return;
        }
        state.System.OnBack();
        entry.OnButtonClick();
    }

    public void Decline() => claims.Decline(NewRace);
}
