/*
 * Opens a screen when its UISystem announces a listed state and closes it when an unlisted one
 * takes over, with exceptions for popups. UISystem_OnStateWillTransition picks the transition,
 * then calls ActivateContent and OnOpened, or DeactivateContent and OnClosed. The first of each
 * pair starts the motion and switches the parts; the second handles the configured component
 * lists, the canvas and the events. Steps that must wait for the motion go through
 * AfterTransition, and the next opening or closing cancels a pending one. SetUp fills the lists
 * these methods read, once, on first activation.
 */
using System.Globalization;
using Spades.Framework.UI.Animations;
using Spades.Framework.UI.Transitions;
using Spades.Platform.Logging;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI;

/// <summary>
/// A screen or popup: shown during the states listed in <see cref="ActiveStates"/> (the first
/// entry decides whether it is a popup), opened and closed only by state changes of its
/// <see cref="UISystem"/>. Its <see cref="Content"/> is a child node that is shown and hidden;
/// its <see cref="UIBehaviour_Component"/> parts are switched on as it opens and off as it closes.
/// Build the screen's tree before it goes live: the parts are collected then.
/// </summary>
public class UIBehaviour : Component
{
    private const double CanvasCheckDelay = 0.3;

    private readonly UISystem _uiSystem;
    private readonly List<UIBehaviour_Component> _comps = [];
    private readonly List<UIAnimatable> _animateables = [];
    private readonly List<Component> _deactivateObjects = [];
    private readonly List<Component> _deactivateObjectsBeforeTransition = [];
    private readonly List<Component> _deactivateObjectsOnLoseFocus = [];
    private readonly Dictionary<Type, Component> _requiredComponents = [];
    private bool _isOpen;
    private bool _set;
    private Canvas? _canvas;
    private TransitionBase? _currentTransition;
    /// <summary>
    /// Holds the pending step after an opening as well as after a closing, so at most one of the
    /// two is waiting.
    /// </summary>
    private RoutineHandle? _closeCoroutine;
    private RoutineHandle? _deactivateCanvasCoroutine;

    public UIBehaviour(UISystem uiSystem, Node content)
    {
        _uiSystem = uiSystem;
        Content = content;
    }

    public event Action? OnOpen;
    public event Action? OnClose;

    public UISystem UiSystem => _uiSystem;

    /// <summary>The object shown and hidden; a child of the screen's node, never the node itself.</summary>
    public Node Content { get; }

    public List<UIStateBase> ActiveStates { get; } = [];

    /// <summary>Transitions used instead of <see cref="Transition"/>: opening from, or closing to, the listed state.</summary>
    public Dictionary<UIStateBase, TransitionBase> OverrideTransitionsForStates { get; } = [];

    /// <summary>
    /// When null, and no override applies, opening and closing happen at once with no tween.
    /// </summary>
    public TransitionBase? Transition { get; init; }

    /// <summary>Whether closing switches the content off (after the transition) and opening on.</summary>
    public bool DeactivatesContent { get; init; } = true;

    /// <summary>Whether closing switches the screen node's canvas off.</summary>
    public bool DeactivatesCanvas { get; init; }

    public bool IsOpen => _isOpen;

    public bool IsPopup => ActiveStates.Count > 0 && ActiveStates[0] is UIStatePopup;

    /// <summary>
    /// The state whose arrival opened the screen, null while closed. It is set after OnOpened and
    /// cleared after OnClosed, so an OnClose handler can still read it. Moving between two listed
    /// states leaves it unchanged.
    /// </summary>
    public UIStateBase? CurrentActiveState { get; private set; }

    public TransitionBase? CurrentTransition => _currentTransition;

    public Tween? TransitionTween { get; private set; }

    public IReadOnlyList<UIBehaviour_Component> Components => _comps;

    /// <summary>
    /// A screen with DeactivatesCanvas but no canvas on its node passes the canvas test. During a
    /// closing transition this is already false, because _isOpen drops first.
    /// </summary>
    public virtual bool RenderingOnScreen() =>
        _isOpen && (!DeactivatesContent || Content.ActiveSelf) && (!DeactivatesCanvas || _canvas is not { Enabled: false });

    /// <summary>The component of that kind the screen gathered for its transitions.</summary>
    public T? GetRequiredComponent<T>() where T : class =>
        _requiredComponents.TryGetValue(typeof(T), out var component) ? component as T : null;

    protected override void Activated()
    {
        // Gathers only once: a second run on a later activation would enter each part in the lists
        // twice.
        if (!_set) SetUp();
        Subscriptions.Add(() => _uiSystem.OnStatesWillTransition += UISystem_OnStateWillTransition,
            () => _uiSystem.OnStatesWillTransition -= UISystem_OnStateWillTransition);
    }

    public virtual void UISystem_OnStateWillTransition(UIStateBase? oldState, UIStateBase newState)
    {
        if (newState == null) return;
        if (newState is UIStatePopup && !IsPopup && _isOpen)
        {
            // A screen stays visible under popups but loses focus; once no popup is left it has it back.
            SetEnabled(_deactivateObjectsOnLoseFocus, ReferenceEquals(newState, _uiSystem.EmptyPopup));
            return;
        }
        // An open popup ignores a passive one: it stays open and its components keep their enabled
        // state.
        if (newState is UIStatePassivePopup && IsPopup && _isOpen) return;

        if (ActiveStates.Contains(newState))
        {
            if (_isOpen)
            {
                // Already open for another listed state: focus components come back on, but no
                // transition runs and OnOpen is not raised again.
                SetEnabled(_deactivateObjectsOnLoseFocus, true);
                return;
            }
            // Must be set before the two calls below, since ActivateContent starts this transition
            // and OnOpened waits for its duration.
            _currentTransition = TransitionFor(oldState);
            ActivateContent();
            OnOpened();
            CurrentActiveState = newState;
        }
        else if (_isOpen)
        {
            _currentTransition = TransitionFor(newState);
            DeactivateContent();
            OnClosed();
            CurrentActiveState = null;
        }
    }

    public virtual void ActivateContent()
    {
        // A closing tween still running would pull the content against the opening one.
        KillTransitionTween();
        if (DeactivatesContent) Content.SetActive(true);
        TransitionTween = _currentTransition?.Activate(this);
        var delay = Transition?.Duration ?? 0f;
        for (var i = 0; i < _animateables.Count; i++) _animateables[i].Open(delay, i);
        foreach (var comp in _comps) Switch(comp, true);
    }

    /// <summary>
    /// Content stays active here so that the closing motion can be seen; OnClosed switches it off
    /// when the transition time is over.
    /// </summary>
    public virtual void DeactivateContent()
    {
        KillTransitionTween();
        TransitionTween = _currentTransition?.Deactivate(this);
        for (var i = 0; i < _animateables.Count; i++) _animateables[i].Close(i);
        foreach (var comp in _comps) Switch(comp, false);
    }

    public virtual void OnOpened()
    {
        // Cancels the switch-off left by an interrupted close. With a 0.3 s transition reopened
        // after 0.1 s, it would otherwise hide the open screen 0.2 s later.
        StopCloseRoutine();
        SetEnabled(_deactivateObjects, true);
        // These come on only when the opening motion has ended, and OnClosed turns them off as
        // soon as closing begins.
        AfterTransition(() => SetEnabled(_deactivateObjectsBeforeTransition, true));
        if (DeactivatesCanvas)
        {
            _deactivateCanvasCoroutine?.Stop();
            if (_canvas != null) _canvas.Enabled = true;
        }
        // Set before the event so that handlers see IsOpen as true.
        _isOpen = true;
        OnOpen?.Invoke();
    }

    public virtual void OnClosed()
    {
        StopCloseRoutine();
        SetEnabled(_deactivateObjectsBeforeTransition, false);
        AfterTransition(() =>
        {
            SetEnabled(_deactivateObjects, false);
            if (DeactivatesCanvas && _canvas != null) _canvas.Enabled = false;
            if (DeactivatesContent) Content.SetActive(false);
        });
        // With a 0.3 s transition, OnClose fires now and the content goes off 0.3 s later; with
        // zero duration the content is already off when handlers run.
        _isOpen = false;
        OnClose?.Invoke();
    }

    /// <summary>
    /// Changes only what is seen: IsOpen stays as it is, and neither OnOpen nor OnClose is raised.
    /// </summary>
    public void InstantShow()
    {
        if ((_currentTransition ?? Transition) is { } transition) transition.InstantShow(this);
        else Log.Warning(LogChannels.UI, "InstantShow without a transition on " + Node.Name);
        if (DeactivatesCanvas && _canvas != null) _canvas.Enabled = true;
        if (DeactivatesContent) Content.SetActive(true);
    }

    public void InstantHide()
    {
        if ((_currentTransition ?? Transition) is { } transition) transition.InstantHide(this);
        else Log.Warning(LogChannels.UI, "InstantHide without a transition on " + Node.Name);
        if (DeactivatesCanvas && _canvas != null) _canvas.Enabled = false;
        if (DeactivatesContent) Content.SetActive(false);
    }

    private TransitionBase? TransitionFor(UIStateBase? state) =>
        state != null && OverrideTransitionsForStates.TryGetValue(state, out var transition) ? transition : Transition;

    // What the screen does when it is first created and started: gather its parts, switch off
    // what belongs to a closed screen.
    private void SetUp()
    {
        _set = true;
        _canvas = Node.GetComponent<Canvas>();
        var config = _uiSystem.Config;
        // Inactive nodes are included, so parts that start switched off are gathered too. One
        // component can land in several lists.
        foreach (var component in Node.GetComponentsInChildren<Component>(includeInactive: true))
        {
            if (ReferenceEquals(component, this) || !Owns(component)) continue;
            if (component is UIBehaviour_Component part) _comps.Add(part);
            if (component is UIAnimatable animatable) _animateables.Add(animatable);
            if (IsOfKind(component, config.ComponentsToDeactivate)) _deactivateObjects.Add(component);
            if (IsOfKind(component, config.ComponentsToDeactivateBeforeTransition)) _deactivateObjectsBeforeTransition.Add(component);
            if (IsOfKind(component, config.ComponentsToDeactivateOnFocusLost)) _deactivateObjectsOnLoseFocus.Add(component);
        }
        CollectRequiredComponents(Transition);
        foreach (var transition in OverrideTransitionsForStates.Values) CollectRequiredComponents(transition);

        if (_isOpen) return;
        SetEnabled(_deactivateObjects, false);
        foreach (var comp in _comps) comp.Enabled = false;
        // Content that must stay active is put out of view by the transition instead.
        if (DeactivatesContent) Content.SetActive(false);
        else Transition?.InstantHide(this);
        if (DeactivatesCanvas && _canvas != null)
            _deactivateCanvasCoroutine = _uiSystem.Scheduler.CallAfter(CanvasCheckDelay, () =>
            {
                if (!_isOpen && _canvas != null) _canvas.Enabled = false;
            });
    }

    // A part inside a nested screen belongs to that screen.
    private bool Owns(Component component) => ReferenceEquals(component.Node.GetComponentInParent<UIBehaviour>(), this);

    /// <summary>
    /// Matches subclasses and implemented interfaces too, so listing a base type covers its
    /// descendants.
    /// </summary>
    private static bool IsOfKind(Component component, List<Type> kinds) => kinds.Exists(kind => kind.IsInstanceOfType(component));

    private void CollectRequiredComponents(TransitionBase? transition)
    {
        if (transition is not { AreComponentsRequired: true }) return;
        foreach (var type in transition.RequiredComponents)
        {
            if (_requiredComponents.ContainsKey(type)) continue;
            // Looks on the content node itself, not its children. The first match wins, then one
            // the transition builds; failing both, an error is logged and GetRequiredComponent
            // returns null for that type.
            var found = Content.Components.FirstOrDefault(type.IsInstanceOfType);
            if (found == null && transition.CreateRequiredComponent(type) is { } made) found = Content.AddComponent(made);
            if (found != null) _requiredComponents[type] = found;
            else Log.Error(LogChannels.UI, "Screen " + Node.Name + " lacks the " + type.Name + " its transition needs");
        }
    }

    private void AfterTransition(Action action)
    {
        var seconds = _currentTransition?.Duration ?? 0f;
        // Without a duration the action runs before this method returns, so callers see its
        // effects on their next line.
        if (seconds <= 0f) action();
        else _closeCoroutine = _uiSystem.Scheduler.CallAfter(seconds, action);
    }

    private void StopCloseRoutine()
    {
        _closeCoroutine?.Stop();
        _closeCoroutine = null;
    }

    private void KillTransitionTween()
    {
        TransitionTween?.Kill();
        TransitionTween = null;
    }

    /// <summary>
    /// An exception from one part is logged with its path, so the remaining parts are still
    /// switched and the state change completes.
    /// </summary>
    private void Switch(UIBehaviour_Component comp, bool on)
    {
        try
        {
            comp.Enabled = on;
        }
        catch (Exception e)
        {
            Log.Error(LogChannels.UI, string.Format(CultureInfo.InvariantCulture, "Hierarchy: {0}, type: {1}", PathOf(comp.Node), comp.GetType().Name)
                + Environment.NewLine + e);
        }
    }

    private static void SetEnabled(List<Component> components, bool enabled)
    {
        foreach (var component in components) component.Enabled = enabled;
    }

    /// <summary>
    /// Walks up to the root, giving a path such as root/menu/button.
    /// </summary>
    private static string PathOf(Node node) => node.Parent is null ? node.Name : PathOf(node.Parent) + "/" + node.Name;
}
