using Spades.Events.Common;
using Spades.Events.EpicRaces.Game;
using Spades.Framework.Bus;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>The race popup's buttons, and the texts that claim-all counts up.</summary>
public sealed record EpicRacePopupParts
{
    public required TextLabel Lap { get; init; }
    public required TextLabel Rewards { get; init; }
    public required Node Claim { get; init; }
    public required Node ClaimAll { get; init; }
    public required TextLabel ClaimAllRewards { get; init; }
    public required Node Ok { get; init; }
}

/// <summary>
/// The lap, win and race-ended popup: it opens on <see cref="ShowEpicRacePopupEvent"/> and runs the
/// data's completion once it closed. Its texts and pictures are parts that draw themselves for their
/// states (<see cref="UI_EpicRacePopupElementBase"/>); the popup keeps the claim buttons.
/// </summary>
public sealed class UI_EpicRacePopup : UIBehaviour
{
    public const string Placement = "epic_race";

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
    private Action? _onComplete;

    public UI_EpicRacePopup(UISystem uiSystem, Node content, UIStatePopup state, ShowEpicRacePopupEvent show, EpicRacesSystem race,
        EpicRaceClaims claims, IEpicRaceRewards rewards, Facade facade, EpicRacePopupParts parts)
        : base(uiSystem, content)
    {
        _race = race;
        _claims = claims;
        _rewards = rewards;
        _state = state;
        _facade = facade;
        _parts = parts;
        ActiveStates.Add(state);
        show.Subscribe(Show);
        parts.Claim.GetComponent<Button>()!.Clicked += Claim;
        parts.ClaimAll.GetComponent<Button>()!.Clicked += ClaimAll;
        parts.Ok.GetComponent<Button>()!.Clicked += uiSystem.OnBack;
    }

    public EpicRacePopupData? Data { get; private set; }

    /// <summary>Raised as new data is shown, before the popup opens.</summary>
    public event Action? OnDataChanged;

    public void Show(EpicRacePopupData data)
    {
        Data = data;
        _onComplete = data.OnComplete;
        UpdateView();
        OnDataChanged?.Invoke();
        _state.Activate();
    }

    public override void OnClosed()
    {
        base.OnClosed();
        var done = _onComplete;
        _onComplete = null;
        done?.Invoke();
    }

    public void UpdateView()
    {
        if (Data is not { } data) return;
        var lap = data.State == EpicRacePopupState.LapRewards;
        var win = data.State == EpicRacePopupState.Win;
        _parts.Claim.SetActive(lap || win);
        _parts.ClaimAll.SetActive(_claims.ShowClaimAll(data));
        if (_claims.ShowClaimAll(data))
            _parts.ClaimAllRewards.Text = EpicRaceRewardTexts.Text(_rewards, _race.Configuration.LapRewards, _claims.LapsLeft);
        _parts.Ok.SetActive(data.State == EpicRacePopupState.RaceEnded);
    }

    private void Claim()
    {
        if (Data is not { } data) return;
        _parts.Claim.SetActive(false);
        _parts.ClaimAll.SetActive(false);
        _claims.Claim(data, _state, Placement);
    }

    private void ClaimAll()
    {
        if (Data is not { } data) return;
        _parts.Claim.SetActive(false);
        _parts.ClaimAll.SetActive(false);
        _claims.ClaimAll(data, _state, Placement, t => _parts.Lap.Text = t, t => _parts.Rewards.Text = t);
    }
}
