/*
 * Fills and opens one popup for a finished lap, a podium win or a race ended off the podium,
 * switching parts on and off by state. The constructor subscribes Show to the event, so the sender
 * needs no reference to the popup. Show stores the data, fills the parts and then activates the
 * state. Closing passes through OnClosed, which runs the sender's completion; the popups trigger
 * relies on that to record the lap or end the race.
 */
using Spades.Events.Common;
using Spades.Events.EpicRaces.Game;
using Spades.Framework.Bus;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>The race popup's parts, each shown for the popup states it belongs to.</summary>
public sealed record EpicRacePopupParts
{
    public required TextLabel Title { get; init; }
    public required TextLabel Lap { get; init; }
    public required TextLabel Place { get; init; }
    public required Image Cup { get; init; }
    public required TextLabel Rewards { get; init; }
    public required Node Claim { get; init; }
    public required Node ClaimAll { get; init; }
    public required TextLabel ClaimAllRewards { get; init; }
    public required Node Ok { get; init; }
}

/// <summary>
/// The lap, win and race-ended popup: it opens on <see cref="ShowEpicRacePopupEvent"/>, shows the
/// parts of its state and runs the data's completion once it closed.
/// </summary>
public sealed class UI_EpicRacePopup : UIBehaviour
{
    public const string Placement = "epic_race";

    /// <summary>
    /// UpdateView indexes this directly, so a state without an entry here throws.
    /// </summary>
    public static readonly IReadOnlyDictionary<EpicRacePopupState, string> Titles = new Dictionary<EpicRacePopupState, string>
    {
        [EpicRacePopupState.LapRewards] = "epic_race_lap_title",
        [EpicRacePopupState.Win] = "epic_race_win_title",
        [EpicRacePopupState.RaceEnded] = "epic_race_ended_title",
    };

    private readonly EpicRacesSystem _race;
    private readonly EpicRaceClaims _claims;
    private readonly IEpicRaceRewards _rewards;
    private readonly UIStatePopup _state;
    private readonly Facade _facade;
    private readonly EpicRacePopupParts _parts;
    private readonly IReadOnlyList<Sprite> _cups;
    /// <summary>
    /// Kept apart from Data because it is cleared once run, while Data stays readable after the
    /// close.
    /// </summary>
    private Action? _onComplete;

    public UI_EpicRacePopup(UISystem uiSystem, Node content, UIStatePopup state, ShowEpicRacePopupEvent show, EpicRacesSystem race,
        EpicRaceClaims claims, IEpicRaceRewards rewards, Facade facade, EpicRacePopupParts parts, IReadOnlyList<Sprite> cups)
        : base(uiSystem, content)
    {
        _race = race;
        _claims = claims;
        _rewards = rewards;
        _state = state;
        _facade = facade;
        _parts = parts;
        _cups = cups;
        ActiveStates.Add(state);
        show.Subscribe(Show);
        // The Ok node must carry a Button. The press only goes back, leaving the completion to
        // OnClosed.
        parts.Ok.GetComponent<Button>()!.Clicked += uiSystem.OnBack;
    }

    public EpicRacePopupData? Data { get; private set; }

    public void Show(EpicRacePopupData data)
    {
        Data = data;
        _onComplete = data.OnComplete;
        UpdateView();
        _state.Activate();
    }

    public override void OnClosed()
    {
        base.OnClosed();
        // Cleared before the call, so a completion that shows this popup again keeps its new
        // callback, and a second close cannot repeat the old one.
        var done = _onComplete;
        _onComplete = null;
        done?.Invoke();
    }

    public void UpdateView()
    {
        if (Data is not { } data) return;
        var lap = data.State == EpicRacePopupState.LapRewards;
        var win = data.State == EpicRacePopupState.Win;
        _parts.Title.Text = _facade.Localize(Titles[data.State]).ToUpperInvariant();
        _parts.Lap.Text = _facade.Localize(EpicRaceScreenTexts.LapScoreKey, data.Lap);
        _parts.Lap.Node.SetActive(lap);
        // Rank counts from zero: rank 0 reads as place 1 of the racers on a lap, and otherwise
        // picks "rank_name_1", localized first and then put into the sentence.
        _parts.Place.Text = lap
            ? _facade.Localize("epic_race_rank") + $" {data.Rank + 1}/{EpicRacesSystem.Racers}"
            : _facade.Localize("you_finished_position", _facade.Localize($"rank_name_{data.Rank + 1}"));
        // Places beyond the last cup share it: with three cups, ranks 3 and 4 both take index 2.
        // The list must not be empty, as the clamp would throw.
        _parts.Cup.Sprite = _cups[Math.Clamp(data.Rank, 0, _cups.Count - 1)];
        (_parts.Rewards.Node.Parent ?? _parts.Rewards.Node).SetActive(lap || win);
        if (lap || win) _parts.Rewards.Text = EpicRaceRewardTexts.Text(_rewards, _claims.RewardsFor(data));
        _parts.Ok.SetActive(data.State == EpicRacePopupState.RaceEnded);
    }
}
