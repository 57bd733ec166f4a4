using Spades.Framework.Bus;
using Spades.Framework.Systems;
using Spades.Platform.Logging;
using Spades.Platform.Timing;

namespace Spades.Framework.UI;

/// <summary>
/// The navigation history of UI states: holds the current state, decides what back does,
/// reports every change as "screen_change" and tells the screens about each transition.
/// </summary>
public sealed class UISystem : _KorimboSystem_Configurable<KorimboGameConfig_UI>
{
    public const string EmptyPopupName = "EmptyPopup";

    private readonly Facade _facade;
    private readonly List<UIStateBase> _states = [];

    public UISystem(KorimboGameConfig_UI config, Facade facade, Scheduler scheduler, string emptyPopupName = EmptyPopupName)
        : base(config)
    {
        _facade = facade;
        Scheduler = scheduler;
        EmptyPopup = new UIStatePopup(emptyPopupName, this);
    }

    public override string ConfigName => KorimboGameConfig_UI.Name;

    public Scheduler Scheduler { get; }

    /// <summary>The state that stands for "no popup open".</summary>
    public UIStatePopup EmptyPopup { get; }

    public UIStateBase? CurrentState { get; private set; }

    public UIStateBase? ActiveState => CurrentState;

    /// <summary>The history, oldest first.</summary>
    public IReadOnlyList<UIStateBase> States => _states;

    /// <summary>The new state, and whether the state before it was a popup.</summary>
    public event Action<UIStateBase, bool>? OnStateChanged;

    /// <summary>The old state (none at the first change) and the new one; every enabled screen answers it.</summary>
    public event Action<UIStateBase?, UIStateBase>? OnStatesWillTransition;

    public override void Initialize()
    {
        base.Initialize();
        MarkInitialized();
    }

    public override void Reset()
    {
        base.Reset();
        _states.Clear();
    }

    public void ChangeState(UIStateBase? state)
    {
        if (!Initialized) Reset();
        if (state != null && Config.ResetHistoryForStates.Contains(state)) _states.Clear();
        HandleStateChange(state, back: false);
    }

    public void OnBack()
    {
        if (Config.RemoveStateLoops)
            while (RemoveFirstLoop())
            {
            }
        RemoveLastPopupState();
        EnterLastAsBack();
    }

    /// <summary>Back to the screen before the current one; nothing when no screen is left to go to.</summary>
    public void OnBack_Screen()
    {
        var last = _states.FindLastIndex(s => s is UIState);
        if (last < 0) return;
        _states.RemoveAt(last);
        var previous = _states.FindLast(s => s is UIState);
        if (previous != null) HandleStateChange(previous, back: true);
    }

    public void OnBackAll()
    {
        _states.RemoveAll(s => s is UIStatePopup);
        EnterLastAsBack();
    }

    public void ClearAllPopups()
    {
        EmptyPopup.Activate();
        _states.RemoveAll(s => s is UIStatePopup);
    }

    /// <summary>Puts a state into the history without entering it, as a target of a later back.</summary>
    public void InsertState(UIStateBase state) => _states.Add(state);

    public void InsertPopupState(UIStatePopup state) => _states.Add(state);

    public UIStateBase GetLastPopup()
    {
        try
        {
            return _states.FindLast(s => s is UIStatePopup) ?? EmptyPopup;
        }
        catch (Exception e)
        {
            Log.Exception(LogChannels.UI, e, "GetLastPopup");
            return EmptyPopup;
        }
    }

    public void RemoveLastPopupState()
    {
        var last = _states.FindLastIndex(s => s is UIStatePopup);
        if (last >= 0) _states.RemoveAt(last);
    }

    public void RemoveLastState()
    {
        if (_states.Count > 0) _states.RemoveAt(_states.Count - 1);
    }

    public UIStateBase? GetFocusedState() => CurrentState;

    public bool IsFocusedStatePopup() => CurrentState is UIStatePopup;

    public bool ContainsState(UIStateBase state) => _states.Contains(state);

    public void RemoveStateIfExists(UIStateBase state) => _states.RemoveAll(s => ReferenceEquals(s, state));

    private void EnterLastAsBack() =>
        HandleStateChange(_states.Count > 0 ? _states[^1] : EmptyPopup, back: true);

    // A loop starts at the first entry that comes again later and runs up to just before its
    // nearest repeat: A, B, C, B loses B, C.
    private bool RemoveFirstLoop()
    {
        for (var start = 0; start < _states.Count; start++)
        {
            var repeat = _states.IndexOf(_states[start], start + 1);
            if (repeat < 0) continue;
            _states.RemoveRange(start, repeat - start);
            return true;
        }
        return false;
    }

    private void HandleStateChange(UIStateBase? state, bool back)
    {
        if (state == null) return;
        var old = CurrentState;
        if (!back)
        {
            if (!ReferenceEquals(state, EmptyPopup)) _states.Add(state);
            else if (old is UIStatePopup && _states.LastIndexOf(old) is var index and >= 0) _states.RemoveAt(index);
        }

        _facade.LogEvent("screen_change", [new Parameter("from", old?.Name ?? ""), new Parameter("to", state.Name)]);

        CurrentState = state;
        OnStateChanged?.Invoke(state, old is UIStatePopup);
        OnStatesWillTransition?.Invoke(old, state);
        Log.Info(LogChannels.UI, "HandleStateChange - oldState: " + old + ", newState: " + state);
    }
}
