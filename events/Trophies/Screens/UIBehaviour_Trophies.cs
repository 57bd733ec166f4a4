using System.Numerics;
using Spades.Engine.Model;
using Spades.Events.EpicRaces;
using Spades.Events.Tournaments;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Meta.Features;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Trophies.Screens;

/// <summary>
/// The trophies screen: the selected event's trophies in the recycling grid, the tabs when both
/// events are on (the grid then starts lower), and the objects shown for one event only.
/// </summary>
public sealed class UIBehaviour_Trophies(UISystem uiSystem, Node content, FeaturesHandler features, IntVariable selectedType, Node tabs,
    Node gridArea, UI_TrophiesScrollView grid) : UIBehaviour(uiSystem, content)
{
    public const float TopInsetWithTabs = 425f;
    public const float TopInsetWithoutTabs = 300f;
    public const float BottomInset = 40f;

    /// <summary>The celebration of a race trophy just won, on the first item's cup.</summary>
    public UIAnimation_EpicRaceTrophy? Celebration { get; init; }

    /// <summary>Objects shown only while their event is selected.</summary>
    public IReadOnlyDictionary<GameType, IReadOnlyList<Node>> Views { get; init; } = new Dictionary<GameType, IReadOnlyList<Node>>();

    /// <summary>The grid's scale for a screen of a size (larger in a landscape window, so that the texts stay readable).</summary>
    public Func<Vector2, float>? GridScale { get; init; }

    public UI_TrophiesScrollView Grid => grid;

    public override void ActivateContent()
    {
        // The grid measures its viewport as it starts: place it first.
        PlaceGrid();
        base.ActivateContent();
        if (selectedType.Value == (int)GameType.EpicRaces && !features.IsFeatureActive(GameType.EpicRaces))
            selectedType.Value = (int)GameType.Tournaments;
        else if (selectedType.Value == (int)GameType.Tournaments && !features.IsFeatureActive(GameType.Tournaments))
            selectedType.Value = (int)GameType.EpicRaces;
        selectedType.Subscribe(ReloadView);
        ReloadView();
        Celebration?.TryPlay(grid.Trophies.Count > 0 ? grid.Trophies[0] : null, () => grid.ItemAt(0)?.Node.Find("cup"));
    }

    public override void DeactivateContent()
    {
        Celebration?.Stop();
        selectedType.Unsubscribe(ReloadView);
        base.DeactivateContent();
    }

    public void ReloadView()
    {
        PlaceGrid();
        foreach (var (type, objects) in Views)
            foreach (var node in objects) node.SetActive((int)type == selectedType.Value);
    }

    /// <summary>The grid from under the header (and the tabs, when both events are on) to the bottom, scaled as a whole.</summary>
    public void PlaceGrid()
    {
        var both = features.IsFeatureActive(GameType.EpicRaces) && features.IsFeatureActive(GameType.Tournaments);
        tabs.SetActive(both);
        var inset = both ? TopInsetWithTabs : TopInsetWithoutTabs;
        var size = Content.Rect.Size;
        var scale = GridScale?.Invoke(size) ?? 1f;
        gridArea.LocalScale = new Vector3(scale, scale, 1f);
        gridArea.OffsetMax = new Vector2(gridArea.OffsetMax.X, -inset);
        // Scaled from its top edge, the area's own height is the room left over the scale.
        var room = Math.Max(0f, size.Y - inset - BottomInset);
        gridArea.OffsetMin = new Vector2(gridArea.OffsetMin.X, size.Y - inset - room / scale);
    }
}

/// <summary>A tab of the trophies screen: full while its event is selected, dimmed otherwise.</summary>
public sealed class UIButton_SelectTrophyType(IntVariable selectedType, GameType gameType, CanvasGroup group, Button button) : UIBehaviour_Component
{
    protected override void Activated()
    {
        base.Activated();
        selectedType.Subscribe(ReloadView);
        button.Clicked += Select;
        ReloadView();
    }

    protected override void Deactivated()
    {
        selectedType.Unsubscribe(ReloadView);
        button.Clicked -= Select;
        base.Deactivated();
    }

    public void Select() => selectedType.Value = (int)gameType;

    public void ReloadView()
    {
        // The selected tab stays lit: a press on it selects what is already selected.
        group.Alpha = selectedType.Value == (int)gameType ? 1f : 0.7f;
    }
}

/// <summary>Opens the trophies screen on one event's trophies.</summary>
public sealed class UIButton_OpenTrophies(IntVariable selectedType, GameType gameType, UIStateBase trophiesState)
{
    public void OnButtonClick()
    {
        selectedType.Value = (int)gameType;
        trophiesState.Activate();
    }
}

/// <summary>The running race's item: leads to the race screen, with home under it so that back leads there.</summary>
public class UI_EpicRaceCurrentTrophyButton(Button button, EpicRacesSystem race, UISystem uiSystem, UIStateBase? mainState, UIStateBase epicRaceState)
    : Component
{
    public const string Source = "trophies";

    protected EpicRacesSystem Race => race;

    protected override void Activated()
    {
        base.Activated();
        button.Clicked += OnButtonClick;
    }

    protected override void Deactivated()
    {
        button.Clicked -= OnButtonClick;
        base.Deactivated();
    }

    public virtual void OnButtonClick()
    {
        if (mainState != null) uiSystem.InsertState(mainState);
        epicRaceState.Activate();
        race.Analytics.LogEpicRaceScreenAccessedEvent(Source);
    }
}

/// <summary>The game's running race item: it leads to the race only once the race was entered (for free, tickets or an ad).</summary>
public sealed class UI_EpicRaceCurrentTrophyButton_Spades(Button button, EpicRacesSystem race, UISystem uiSystem, UIStateBase? mainState,
    UIStateBase epicRaceState) : UI_EpicRaceCurrentTrophyButton(button, race, uiSystem, mainState, epicRaceState)
{
    public override void OnButtonClick()
    {
        if (Race.Data.EpicRaceScreenOpened) base.OnButtonClick();
    }
}

/// <summary>The race screen's trophies button area: hidden when the race screen was opened from the game-over screen.</summary>
public sealed class UI_EpicRaceTrophiesButtonView(Node container, BoolVariable epicRaceOpenedFromWinScreen) : UIBehaviour_Component
{
    protected override void Activated()
    {
        base.Activated();
        container.SetActive(!epicRaceOpenedFromWinScreen.Value);
    }
}

/// <summary>Which place a cup of a trophy record stands for, for the cup's colour.</summary>
public static class TrophyRanks
{
    public static int Of(TrophyData record) => record.Trophy switch
    {
        EpicRaceTrophy race => race.Rank,
        TournamentTrophy tournament => tournament.Index,
        _ => 0,
    };
}
