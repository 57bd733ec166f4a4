using Spades.Engine.Model;
using Spades.Events.EpicRaces;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.Trophies.Screens;

/// <summary>A part of a trophy item that shows something of its record; it redraws whenever the item's record is set.</summary>
public abstract class UI_TrophyVisualElement : Component
{
    private readonly UI_Trophy _trophy;

    protected UI_TrophyVisualElement(UI_Trophy trophy)
    {
        _trophy = trophy;
        trophy.OnUpdateView += UpdateView;
    }

    protected UI_Trophy Trophy => _trophy;

    protected TrophyData? Record => _trophy.TrophyData;

    public abstract void UpdateView();

    protected override void Removed()
    {
        _trophy.OnUpdateView -= UpdateView;
        base.Removed();
    }
}

/// <summary>The definition's icon, by its sprite name; a name with no sprite shows the fallback.</summary>
public sealed class UI_TrophyIcon(UI_Trophy trophy, Image image, Func<string, Sprite?> sprites, Sprite? fallback = null) : UI_TrophyVisualElement(trophy)
{
    public override void UpdateView()
    {
        var name = (Record?.Trophy as ITrophyIcon)?.Icon ?? "";
        image.Sprite = (name.Length > 0 ? sprites(name) : null) ?? fallback;
    }
}

/// <summary>When the trophy was won: the month's key in upper case, then " '" and the year in two digits.</summary>
public sealed class UI_TrophyTimestampText(UI_Trophy trophy, ITextDisplay text, Func<string, string> localize, IReadOnlyList<string>? months = null)
    : UI_TrophyVisualElement(trophy)
{
    public override void UpdateView() =>
        text.Text = Record?.TrophyCustomData is { } data ? TrophiesGrid.MonthYear(data.Timestamp, localize, months) : "";
}

/// <summary>A won race trophy's lap: the laps run, counted from 1.</summary>
public sealed class UI_EpicRaceTrophyText(UI_Trophy trophy, ITextDisplay text, Func<string, object, string> localize) : UI_TrophyVisualElement(trophy)
{
    public const string LapScoreKey = "lap_score";

    public override void UpdateView() =>
        text.Text = Record?.TrophyCustomData is TrophyEpicRaceData data ? localize(LapScoreKey, data.Laps + 1) : "";
}

/// <summary>The running race's lap on its item; left as it is while the race loads.</summary>
public sealed class UI_CurrentEpicRaceTrophyLapsText(UI_Trophy trophy, ITextDisplay text, EpicRacesSystem race, Func<string, object, string> localize)
    : UI_TrophyVisualElement(trophy)
{
    public override void UpdateView()
    {
        if (race.IsLoading) return;
        text.Text = localize(UI_EpicRaceTrophyText.LapScoreKey, race.PlayerLaps + 1);
    }
}

/// <summary>A won race trophy's place ("1st" ...), coloured by place; places past the colours take the last.</summary>
public sealed class UI_EpicRaceTrophyRank_Spades(UI_Trophy trophy, Platform.Ui.Text.TextLabel text, IReadOnlyList<Rgba> textColors,
    Func<string, string> localize) : UI_TrophyVisualElement(trophy)
{
    public override void UpdateView()
    {
        if (Record?.Trophy is not EpicRaceTrophy definition) return;
        text.Text = localize($"rank_name_{definition.Rank + 1}");
        if (textColors.Count > 0) text.Color = textColors[Math.Min(definition.Rank, textColors.Count - 1)];
    }
}

/// <summary>
/// A race's cup, or its medal for places past the podium when medals are shown. On a grid item the
/// place is the trophy's and the cup's design its order among the race trophies won (oldest first);
/// elsewhere the place comes from a rank variable and the design from the races played.
/// </summary>
public sealed class UIView_EpicRaceTrophy : Component
{
    private readonly UI_Trophy? _trophy;
    private readonly UI_TrophiesScrollView? _trophiesScrollView;
    private readonly Image _trophyView;
    private readonly Func<int, int, Sprite?> _cupSprite;
    private readonly IntVariable _epicRacesPlayedVariable;

    /// <param name="cupSprite">The cup of a design and a place counted from 1 (the cups handler's).</param>
    public UIView_EpicRaceTrophy(Image trophyView, Func<int, int, Sprite?> cupSprite, IntVariable epicRacesPlayedVariable, UI_Trophy? trophy = null,
        UI_TrophiesScrollView? trophiesScrollView = null)
    {
        _trophyView = trophyView;
        _cupSprite = cupSprite;
        _epicRacesPlayedVariable = epicRacesPlayedVariable;
        _trophy = trophy;
        _trophiesScrollView = trophiesScrollView;
        if (trophy != null) trophy.OnUpdateView += UpdateView;
    }

    public bool UseRank { get; init; }
    public bool ShowMedal { get; init; }
    public IReadOnlyList<Sprite> Medals { get; init; } = [];
    public int Id { get; init; } = 1;
    public Rgba LockedColor { get; init; } = new(0.45f, 0.48f, 0.58f, 1f);
    public Node? MedalView { get; init; }
    public Image? MedalPlaceView { get; init; }
    public IntVariable? RewardsRankVariable { get; init; }

    public int Rank => UseRank ? (_trophy?.TrophyData?.Trophy as EpicRaceTrophy)?.Rank ?? 0 : RewardsRankVariable?.Value ?? Id - 1;

    /// <summary>The cup's design: the record's order among the race trophies won, oldest first; the races played off the grid.</summary>
    public int CupIndex
    {
        get
        {
            if (!UseRank) return _epicRacesPlayedVariable.Value;
            if (_trophiesScrollView == null || _trophy?.TrophyData is not { } record) return 0;
            var won = _trophiesScrollView.Trophies.Where(t => t.Trophy is not (EpicRaceCurrentTrophy or EpicRaceUpcomingTrophy)).Reverse().ToList();
            return Math.Max(0, won.FindIndex(t => ReferenceEquals(t, record)));
        }
    }

    protected override void Activated()
    {
        base.Activated();
        _epicRacesPlayedVariable.Subscribe(UpdateView);
        UpdateView();
    }

    protected override void Deactivated()
    {
        _epicRacesPlayedVariable.Unsubscribe(UpdateView);
        base.Deactivated();
    }

    protected override void Removed()
    {
        if (_trophy != null) _trophy.OnUpdateView -= UpdateView;
        base.Removed();
    }

    public void UpdateView()
    {
        if (UseRank && _trophy?.TrophyData?.Trophy is not EpicRaceTrophy) return;
        var rank = Rank;
        if (ShowMedal && MedalView != null && MedalPlaceView != null && rank > 2 && rank - 3 < Medals.Count)
        {
            _trophyView.Enabled = false;
            MedalPlaceView.Sprite = Medals[rank - 3];
            MedalView.SetActive(true);
            return;
        }
        MedalView?.SetActive(false);
        _trophyView.Enabled = true;
        _trophyView.Sprite = _cupSprite(CupIndex, rank + 1);
        if (UseRank) _trophyView.Color = rank < 4 ? Rgba.White : LockedColor;
    }
}

/// <summary>A locked cell: its background follows the selected event.</summary>
public sealed class UI_TrophyLocked(Image backgroundView, IReadOnlyDictionary<GameType, Sprite> backgrounds, IntVariable selectedTrophyTypeVariable)
    : Component
{
    protected override void Activated()
    {
        base.Activated();
        selectedTrophyTypeVariable.Subscribe(UpdateView);
        UpdateView();
    }

    protected override void Deactivated()
    {
        selectedTrophyTypeVariable.Unsubscribe(UpdateView);
        base.Deactivated();
    }

    public void UpdateView() => backgroundView.Sprite = backgrounds.GetValueOrDefault((GameType)selectedTrophyTypeVariable.Value);
}
