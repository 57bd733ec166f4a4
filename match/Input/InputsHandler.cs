using Spades.Framework.Events;
using Spades.Framework.Processes;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Platform.Logging;
using Spades.Table.Cards;
using Spades.Table.PowerUp;

namespace Spades.Match.Input;

/// <summary>
/// Decides when the player may act. Two sets of named, counted blockers: the cards-only set stops
/// card taps, the global set stops card taps and, through its <see cref="InputBlocker"/> overlay,
/// every other touch. Every add is paired with a remove of the same name in the same set; a flow
/// that may be cut short removes with <see cref="RemoveWhole"/>.
/// </summary>
public sealed class InputsHandler : ICardInteractionGate, IGameplayLock, Spades.Meta.Rewards.IInputBlockers
{
    /// <summary>A removal count that drops the name whatever its count.</summary>
    public const int RemoveWhole = int.MaxValue;

    // Global set.
    public const string DealCards = "deal_cards";
    public const string SpadesBroken = "spades_broken";
    public const string NilBonus = "nil_bonus";
    public const string ResumePausedGame = "resume_paused_game";
    public const string BidChangedAnimation = "bid_changed_animation";
    public const string SaveNilAnimation = "save_nil_animation";
    public const string RoundResultRewards = "round_result_rewards";
    public const string RoundResultTutorial = "round_result_tutorial";
    public const string RoundResultSandbagTutorial = "round_result_sandbag_tutorial";
    public const string GameOverRewards = "game_over_rewards";
    public const string PlayedCardsPopupTransition = "played_cards_popup_transition";
    public const string AnimateSpadesRewards = "animate_spades_rewards";
    public const string AnimateXpRewards = "animate_xp_rewards";
    public const string AnimateTicketsRewards = "animate_tickets_rewards";
    public const string CollectAnimationPrefix = "collect_animation_";
    public const string AnimateCollectionUnlock = "animate_collection_unlock";
    public const string AnimateFreeGift = "animate_free_gift";
    public const string EpicRaceTrophyScreenAnimation = "epic_race_trophy_screen_animation";
    public const string WaitForPlayersEpicRace = "wait_for_players_epic_race";
    public const string WaitForPlayerAfterBoosterTutorial = "wait_for_player_after_booster_tutorial";
    public const string TournamentReward = "tournament_reward";

    // Cards-only set.
    public const string BidsIntroTutorial = "bids_intro_tutorial";
    public const string TeamsTutorial = "teams_tutorial";
    public const string GdprPopup = "gdpr_popup";

    private readonly UISystem _uiSystem;
    private readonly ProcessesVariable _cardsInputBlockProcesses;
    private readonly ProcessesVariable _globalInputBlockProcesses;
    private readonly BoolVariable _emotesOpenedVariable;
    private readonly UIStateBase _gameState;
    private readonly SimpleEvent _gdprShowEvent;
    private readonly SimpleEvent _onGdprAcceptEvent;
    private bool _enabled;

    /// <param name="gameState">The table screen's state.</param>
    /// <param name="emotesOpenedVariable">Whether the emote picker is open.</param>
    public InputsHandler(UISystem uiSystem, ProcessesVariable cardsInputBlockProcesses, ProcessesVariable globalInputBlockProcesses,
        BoolVariable emotesOpenedVariable, UIStateBase gameState, SimpleEvent gdprShowEvent, SimpleEvent onGdprAcceptEvent)
    {
        _uiSystem = uiSystem;
        _cardsInputBlockProcesses = cardsInputBlockProcesses;
        _globalInputBlockProcesses = globalInputBlockProcesses;
        _emotesOpenedVariable = emotesOpenedVariable;
        _gameState = gameState;
        _gdprShowEvent = gdprShowEvent;
        _onGdprAcceptEvent = onGdprAcceptEvent;
    }

    /// <summary>The name of one reward fly-in's blocker.</summary>
    public static string CollectAnimation(int id) => CollectAnimationPrefix + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public ProcessesVariable CardsInputBlockProcesses => _cardsInputBlockProcesses;

    public ProcessesVariable GlobalInputBlockProcesses => _globalInputBlockProcesses;

    /// <summary>The match is held while a power-up animates.</summary>
    public bool GameplayLocked { get; set; }

    /// <summary>A screen other than the table is on top: anything but the table's state and the empty popup.</summary>
    public bool GameplayPaused
    {
        get
        {
            var current = _uiSystem.CurrentState;
            if (ReferenceEquals(current, _gameState)) return false;
            return !ReferenceEquals(current, _uiSystem.EmptyPopup);
        }
    }

    public bool CardInteractionsBlocked =>
        GameplayPaused || !_cardsInputBlockProcesses.IsEmpty || !_globalInputBlockProcesses.IsEmpty || _emotesOpenedVariable.Value;

    /// <summary>
    /// A copy of the global set's processes (so clearing the set leaves it intact); writing
    /// replaces the set's processes with a copy of the given ones.
    /// </summary>
    public IReadOnlyDictionary<string, Process> Processes
    {
        get => Copy(_globalInputBlockProcesses.Processes);
        set
        {
            _globalInputBlockProcesses.Initialize();
            // Re-adding notifies, so the overlay comes back with the blockers it stands for.
            foreach (var (name, process) in value)
                foreach (var sub in process.Subprocesses)
                    _globalInputBlockProcesses.AddProcess(name, sub.Amount, hashSource: sub.Hash);
        }
    }

    public void Enable()
    {
        if (_enabled) return;
        _enabled = true;
        _gdprShowEvent.Subscribe(OnGdprShown);
        _onGdprAcceptEvent.Subscribe(OnGdprAccepted);
        _cardsInputBlockProcesses.Initialize();
        _globalInputBlockProcesses.Initialize();
    }

    public void Disable()
    {
        if (!_enabled) return;
        _enabled = false;
        _gdprShowEvent.Unsubscribe(OnGdprShown);
        _onGdprAcceptEvent.Unsubscribe(OnGdprAccepted);
    }

    public void AddBlockerProcess(bool global, string process, int value = 1)
    {
        if (value < 1)
        {
            Log.Warning(LogChannels.Core, "Blocker '" + process + "' added with count " + value + "; ignored");
            return;
        }
        Set(global).AddProcess(process, value);
    }

    /// <summary>Raised after every removal from the global set (name, count removed), so flows that restore blockers later can tell what went meanwhile.</summary>
    public event Action<string, int>? GlobalBlockerRemoved;

    public void RemoveBlockerProcess(bool global, string process, int value = 1)
    {
        Set(global).RemoveProcess(process, value);
        if (global) GlobalBlockerRemoved?.Invoke(process, value);
    }

    public void ClearAllBlockers()
    {
        foreach (var name in _cardsInputBlockProcesses.Processes.Keys.ToArray()) RemoveBlockerProcess(false, name, RemoveWhole);
        foreach (var name in _globalInputBlockProcesses.Processes.Keys.ToArray()) RemoveBlockerProcess(true, name, RemoveWhole);
    }

    private ProcessesVariable Set(bool global) => global ? _globalInputBlockProcesses : _cardsInputBlockProcesses;

    private static Dictionary<string, Process> Copy(IReadOnlyDictionary<string, Process> processes)
    {
        var copy = new Dictionary<string, Process>(StringComparer.Ordinal);
        foreach (var (name, process) in processes)
        {
            var clone = new Process(name);
            foreach (var sub in process.Subprocesses) clone.Subprocesses.Add(new Subprocess(sub.Amount, sub.Hash));
            copy[name] = clone;
        }
        return copy;
    }

    private void OnGdprShown() => AddBlockerProcess(global: false, GdprPopup);

    private void OnGdprAccepted() => RemoveBlockerProcess(global: false, GdprPopup, RemoveWhole);
}
