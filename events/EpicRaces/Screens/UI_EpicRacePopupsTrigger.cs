using System.Collections;
using Spades.Framework.Bus;
using Spades.Framework.UI;
using Spades.Match.Input;
using Spades.Platform.Timing;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>
/// Shows the race's pending popups once the racers stand still: each unpaid lap in turn, then the
/// race-ended popup. Places 4 and 5 see the race end as their popup opens; the podium's race ends
/// once its rewards are claimed. After the race-ended popup the trophies screen opens with home under it.
/// </summary>
public abstract class UI_EpicRacePopupsTrigger(EpicRacesSystem race, UI_EpicRaceTrackView track, ShowEpicRacePopupEvent showPopup,
    InputsHandler inputs, Scheduler scheduler, Facade facade, UISystem uiSystem) : UIBehaviour_Component
{
    public const string WaitForPopupOpen = "wait_for_popup_open_epic_race";
    public const string WaitForLapPopup = "wait_for_epic_race_lap_popup";
    public const string WaitForEndPopup = "wait_for_epic_race_end_popup";
    public const double BlockSeconds = 0.3;

    private RoutineHandle? _check;
    private bool _checkAgain;
    private bool _popupOpen;

    /// <summary>Where the player lands after the race-ended popup; the trophies screen, with home under it.</summary>
    public Action? OpenTrophies { get; init; }
    public UIStateBase? MainState { get; init; }

    /// <summary>Whether the trophies screen follows the race-ended popup of a place.</summary>
    public abstract bool CanShowTrophiesPopup(int rank);

    public bool IsChecking => _check is { IsRunning: true };

    protected override void Activated()
    {
        base.Activated();
        race.OnPlayersScoresChanged += OnChanged;
        race.OnStateChanged += OnChanged;
        Block(true, WaitForPopupOpen, BlockSeconds, Check);
    }

    protected override void Deactivated()
    {
        race.OnPlayersScoresChanged -= OnChanged;
        race.OnStateChanged -= OnChanged;
        _check?.Stop();
        _check = null;
        _popupOpen = false;
        base.Deactivated();
    }

    private void OnChanged()
    {
        if (!race.IsLoading) Check();
    }

    /// <summary>Looks for a pending popup; a check asked for while one runs follows it.</summary>
    public void Check()
    {
        if (!IsActivated || _popupOpen) return;
        if (IsChecking)
        {
            _checkAgain = true;
            return;
        }
        _check = scheduler.Start(CheckRoutine());
    }

    private IEnumerator CheckRoutine()
    {
        yield return Wait.Until(() => track.Players is { IsActivated: true });
        var racers = track.Players!;
        var data = race.Data;
        var lap = data.LastLapReward < race.PlayerLaps;
        var ended = !lap && race.EpicRaceState == EpicRaceState.Ended;
        if (lap || ended)
        {
            inputs.AddBlockerProcess(true, InputsHandler.WaitForPlayersEpicRace);
            yield return Wait.Until(() => !racers.AnimationIsPlaying);
            yield return Wait.Seconds(BlockSeconds);
            inputs.RemoveBlockerProcess(true, InputsHandler.WaitForPlayersEpicRace, InputsHandler.RemoveWhole);
            var rank = race.GetPlayerRank(0);
            _popupOpen = true;
            if (lap) showPopup.Invoke(new EpicRacePopupData(EpicRacePopupState.LapRewards, LapClosed, data.LastLapReward + 1, rank));
            else ShowEnded(rank);
        }
        _check = null;
        if (_checkAgain)
        {
            _checkAgain = false;
            Check();
        }
    }

    private void ShowEnded(int rank)
    {
        var podium = rank <= 2;
        var popup = new EpicRacePopupData(podium ? EpicRacePopupState.Win : EpicRacePopupState.RaceEnded, () => EndedClosed(rank),
            race.Data.LastLapReward + 1, rank);
        if (!podium) race.EndRace();
        if (race.Config.SendLumeloMilestones) EpicRaceLumeloHelper.SendRaceFinishMilestone(facade, rank + 1);
        showPopup.Invoke(popup);
    }

    private void LapClosed()
    {
        _popupOpen = false;
        if (race.Config.SendLumeloMilestones) EpicRaceLumeloHelper.SendRaceLapCompletedMilestone(facade);
        race.Data.LastLapReward++;
        race.SaveData();
        Block(true, WaitForLapPopup, BlockSeconds, Check);
    }

    private void EndedClosed(int rank)
    {
        _popupOpen = false;
        if (rank <= 2) race.EndRace();
        Block(true, WaitForEndPopup, BlockSeconds, () =>
        {
            if (!CanShowTrophiesPopup(rank)) return;
            if (MainState != null) uiSystem.InsertState(MainState);
            OpenTrophies?.Invoke();
        });
    }

    private void Block(bool global, string name, double seconds, Action then)
    {
        inputs.AddBlockerProcess(global, name);
        scheduler.CallAfter(seconds, () =>
        {
            inputs.RemoveBlockerProcess(global, name, InputsHandler.RemoveWhole);
            then();
        });
    }
}

/// <summary>The race screen's popup driver: every place goes on to the trophies screen.</summary>
public sealed class UI_EpicRacePopupsTrigger_Spades(EpicRacesSystem race, UI_EpicRaceTrackView track, ShowEpicRacePopupEvent showPopup,
    InputsHandler inputs, Scheduler scheduler, Facade facade, UISystem uiSystem)
    : UI_EpicRacePopupsTrigger(race, track, showPopup, inputs, scheduler, facade, uiSystem)
{
    public override bool CanShowTrophiesPopup(int rank) => true;
}
