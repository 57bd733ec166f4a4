using Spades.Frontend.Home;

namespace Spades.Events.Tournaments.Screens;

/// <summary>
/// Home's tournament tutorial on the tournaments item: due while a tournament waits unlocked and
/// its walk-through was not seen; the press on the item continues on the tournament screen. A
/// tournament that opens while home is shown asks home for it at once.
/// </summary>
public sealed class UI_TournamentTutorialHomeScreen(TournamentsSystem tournamentsSystem, TournamentTutorialDataVariable tutorialData)
    : UI_TournamentVisualElement(tournamentsSystem), IHubItemTutorial
{
    public const string Text = "tournament_tutorial_1";

    /// <summary>Asks home to run its pending tutorials.</summary>
    public Action? ShowOnHome { get; init; }

    public string TextKey => Text;

    public HubItemTutorialState State =>
        tutorialData.Value.TutorialUnlockedShown ? HubItemTutorialState.Seen
        : TournamentsSystem.TournamentState == TournamentState.Unlocked ? HubItemTutorialState.Due
        : HubItemTutorialState.Waiting;

    private HubItemTutorialState _shown;

    // Home runs its tutorials as it opens; this covers a tournament that opens while it is up.
    protected override void Activated()
    {
        _shown = State;
        base.Activated();
    }

    protected override void UpdateView()
    {
        var state = State;
        if (state == HubItemTutorialState.Due && _shown != HubItemTutorialState.Due) ShowOnHome?.Invoke();
        _shown = state;
    }
}
