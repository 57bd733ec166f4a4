using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>
/// The lap, win and race-ended popup: it opens on <see cref="ShowEpicRacePopupEvent"/> and runs the
/// data's completion once it closed. Its texts and pictures are parts that draw themselves for their
/// states (<see cref="UI_EpicRacePopupElementBase"/>); its claim buttons are components of their own.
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

    private readonly UIStatePopup _state;
    private Action? _onComplete;

    /// <param name="ok">The race-ended popup's button: it closes the popup.</param>
    public UI_EpicRacePopup(UISystem uiSystem, Node content, UIStatePopup state, ShowEpicRacePopupEvent show, Button ok) : base(uiSystem, content)
    {
        _state = state;
        ActiveStates.Add(state);
        show.Subscribe(Show);
        ok.Clicked += uiSystem.OnBack;
    }

    public EpicRacePopupData? Data { get; private set; }

    /// <summary>Raised as new data is shown, before the popup opens.</summary>
    public event Action? OnDataChanged;

    public void Show(EpicRacePopupData data)
    {
        Data = data;
        _onComplete = data.OnComplete;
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
}
