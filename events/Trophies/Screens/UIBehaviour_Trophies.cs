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

/// <summary>One cell of the grid: a trophy record, or a locked placeholder when none.</summary>
public delegate Node TrophyCellFactory(Node parent, TrophyData? record, int index, IReadOnlyList<TrophyData> cells);

/// <summary>
/// The trophies screen: the selected event's trophies in a grid (won newest first, then the running
/// and next event's), then locked cells to the grid's end. Both events on: the tabs show and the grid
/// starts lower. The row count counts every event's trophies, so the other event's add locked cells.
/// </summary>
public sealed class UIBehaviour_Trophies(UISystem uiSystem, Node content, TrophiesSystem trophies, FeaturesHandler features,
    IntVariable selectedType, Node tabs, Node gridArea, Node grid, TrophyCellFactory cell) : UIBehaviour(uiSystem, content)
{
    public const float TopInsetWithTabs = 425f;
    public const float TopInsetWithoutTabs = 300f;

    public int Columns { get; init; } = 4;
    public int RequiredRows { get; init; } = 7;
    public int MinimumLockedRows { get; init; } = 2;

    /// <summary>The celebration of a race trophy just won, on the first cell's cup.</summary>
    public UIAnimation_EpicRaceTrophy? Celebration { get; init; }

    public IReadOnlyList<TrophyData> Cells { get; private set; } = [];

    /// <summary>Dresses a built cell for its event's trophy (the tournaments' badges and ranks).</summary>
    public Action<Node, TrophyData>? DecorateCell { get; set; }

    /// <summary>The grid's first cell as last built (the cells are rebuilt on each reload).</summary>
    public Node? FirstCell { get; private set; }
    public int LockedCells { get; private set; }
    public int Rows { get; private set; }

    public override void ActivateContent()
    {
        base.ActivateContent();
        if (selectedType.Value == (int)GameType.EpicRaces && !features.IsFeatureActive(GameType.EpicRaces))
            selectedType.Value = (int)GameType.Tournaments;
        else if (selectedType.Value == (int)GameType.Tournaments && !features.IsFeatureActive(GameType.Tournaments))
            selectedType.Value = (int)GameType.EpicRaces;
        selectedType.Subscribe(ReloadView);
        ReloadView();
        Celebration?.TryPlay(Cells.Count > 0 ? Cells[0] : null, () => FirstCell?.Find("cup"));
    }

    public override void DeactivateContent()
    {
        Celebration?.Stop();
        selectedType.Unsubscribe(ReloadView);
        base.DeactivateContent();
    }

    public void ReloadView()
    {
        var both = features.IsFeatureActive(GameType.EpicRaces) && features.IsFeatureActive(GameType.Tournaments);
        tabs.SetActive(both);
        gridArea.OffsetMax = new Vector2(gridArea.OffsetMax.X, -(both ? TopInsetWithTabs : TopInsetWithoutTabs));
        var total = trophies.Trophies.Count + trophies.ManagedTrophiesCount;
        (LockedCells, Rows) = TrophiesGrid.Layout(total, Columns, RequiredRows, MinimumLockedRows);
        Cells = TrophiesGrid.Cells(trophies, selectedType.Value);
        foreach (var child in grid.Children.ToArray()) child.Destroy();
        FirstCell = null;
        for (var i = 0; i < Rows * Columns; i++)
        {
            var record = i < Cells.Count ? Cells[i] : null;
            var built = cell(grid, record, i, Cells);
            if (record != null) DecorateCell?.Invoke(built, record);
            FirstCell ??= built;
        }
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

/// <summary>The running race's trophy: once the race was entered it leads to the race screen, with home under it.</summary>
public sealed class UI_EpicRaceCurrentTrophyButton_Spades(EpicRacesSystem race, UISystem uiSystem, UIStateBase? mainState, UIStateBase raceState)
{
    public const string Source = "trophies";

    public void OnButtonClick()
    {
        if (!race.Data.EpicRaceScreenOpened) return;
        if (mainState != null) uiSystem.InsertState(mainState);
        raceState.Activate();
        race.Analytics.LogEpicRaceScreenAccessedEvent(Source);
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
