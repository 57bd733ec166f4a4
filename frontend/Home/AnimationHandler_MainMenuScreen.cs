/*
 * Plays the home's opening and closing movement and remembers which of the two came last.
 * OnStateChanged and HideAll choose a direction and call AnimateScreen, which stops what is still
 * running, snaps the bars and items to their starting pose and schedules the movement to the other
 * pose. The hidden flags change at once, so later state changes are judged by where the home is
 * heading. One frame later AfterFrame corrects the flag for a running match and sets the delay of
 * the fade transition.
 */
using System.Collections;
using System.Numerics;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Frontend.UiKit;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Tweening;

namespace Spades.Frontend.Home;

/// <summary>
/// Shows and hides the home's bars and hub items: the top bar drops in from above, the bottom
/// bar rises from below, the items pop in one after another (and shrink away in reverse order).
/// Follows the UI states while home is open: listed states show, others hide.
/// </summary>
public sealed class AnimationHandler_MainMenuScreen : UIBehaviour_Component
{
    public static readonly Vector2 TopBarHiddenPosition = new(0, 300);
    public static readonly Vector2 BottomBarHiddenPosition = new(0, -500);
    public const float BarSeconds = 0.3f;
    public const float ShowDelay = 0.1f;
    public const float HideDelay = 0.3f;
    public const float ItemSeconds = 0.2f;
    /// <summary>
    /// On showing, item i waits 0.2 + i * 0.075 seconds, so the third starts at 0.35. On hiding the
    /// last item goes first: of four, the last waits 0 and the first 3 * 0.05 = 0.15.
    /// </summary>
    public const float ItemShowStart = 0.2f;
    public const float ItemShowStep = 0.075f;
    public const float ItemHideStep = 0.05f;
    public const float ShownFadeDelay = 0.5f;

    private readonly Node _topBarView;
    private readonly GameObjectReference _bottomNavBarReference;
    private readonly FadeTransitionWithDelay _fadeTransitionWithDelay;
    private readonly BoolVariable _gameInProgressVariable;
    private readonly Func<bool> _hubEnabled;
    private readonly SimpleEvent _onPrepareMainScreenForGameEvent;
    private readonly UISystem _uiSystem;
    private readonly TweenEngine _tweens;
    private readonly Scheduler _scheduler;
    private readonly List<RoutineHandle> _itemAnimations = [];
    /// <summary>
    /// Read from the top bar in the constructor, so the bar must already stand at its resting place
    /// then; showing returns it here.
    /// </summary>
    private readonly Vector2 _cachedTopBarPosition;
    private bool _hidden = true;
    /// <summary>
    /// Kept apart from _hidden because a hide may leave the bottom bar in place, and the next show
    /// must then not bring it in from below again.
    /// </summary>
    private bool _bottomBarHidden = true;
    private RoutineHandle? _afterFrame;

    /// <param name="hubEnabled">The events hub record's switch: which list of items animates.</param>
    public AnimationHandler_MainMenuScreen(Node topBarView, GameObjectReference bottomNavBarReference, FadeTransitionWithDelay fadeTransitionWithDelay,
        BoolVariable gameInProgressVariable, Func<bool> hubEnabled, SimpleEvent onPrepareMainScreenForGameEvent, UISystem uiSystem,
        TweenEngine tweens, Scheduler scheduler)
    {
        _topBarView = topBarView;
        _bottomNavBarReference = bottomNavBarReference;
        _fadeTransitionWithDelay = fadeTransitionWithDelay;
        _gameInProgressVariable = gameInProgressVariable;
        _hubEnabled = hubEnabled;
        _onPrepareMainScreenForGameEvent = onPrepareMainScreenForGameEvent;
        _uiSystem = uiSystem;
        _tweens = tweens;
        _scheduler = scheduler;
        _cachedTopBarPosition = topBarView.AnchoredPosition;
        fadeTransitionWithDelay.Delay = 0f;
    }

    public List<Node> AnimatableLeaguesViews { get; init; } = [];
    public List<Node> AnimatableEventHubViews { get; init; } = [];
    public HashSet<UIStateBase> ShowForStates { get; init; } = [];
    public HashSet<UIStateBase> HideForStates { get; init; } = [];
    public HashSet<UIStateBase> SkipBottomBarAnimationForStates { get; init; } = [];

    public bool Hidden => _hidden;
    public bool BottomBarHidden => _bottomBarHidden;

    public void HideAll() => AnimateScreen(backwards: true, skipBottomBar: false);

    public void OnStateChanged(UIStateBase state, bool previousWasPopup)
    {
        // The _hidden checks keep a move between two listed states, such as home and one of its
        // tabs, from replaying the animation.
        if (_hidden && ShowForStates.Contains(state)) AnimateScreen(backwards: false, skipBottomBar: false);
        else if (!_hidden && HideForStates.Contains(state)) AnimateScreen(backwards: true, SkipBottomBarAnimationForStates.Contains(state));
    }

    public void AnimateScreen(bool backwards, bool skipBottomBar)
    {
        var delay = backwards ? HideDelay : ShowDelay;
        _tweens.Kill(_topBarView);
        // The bar jumps to the start pose of the new direction, even when an earlier tween was cut
        // off halfway.
        _topBarView.AnchoredPosition = backwards ? _cachedTopBarPosition : TopBarHiddenPosition;
        _tweens.AnchoredPositionTo(_topBarView, backwards ? TopBarHiddenPosition : _cachedTopBarPosition, BarSeconds)
            .SetEase(Ease.OutBack).SetDelay(delay);

        if (_bottomNavBarReference.Value is { } bar)
        {
            _tweens.Kill(bar);
            if (skipBottomBar)
            {
                // The rest of home hides while this bar stays put at its resting place. Marking it
                // visible makes the next show skip the branch below.
                bar.AnchoredPosition = Vector2.Zero;
                _bottomBarHidden = false;
            }
            else if (backwards || _bottomBarHidden)
            {
                bar.AnchoredPosition = backwards ? Vector2.Zero : BottomBarHiddenPosition;
                _tweens.AnchoredPositionTo(bar, backwards ? BottomBarHiddenPosition : Vector2.Zero, BarSeconds).SetDelay(delay);
                _bottomBarHidden = backwards;
            }
        }

        // Items still waiting for their turn would otherwise start the old direction's tween in
        // the middle of the new one.
        foreach (var handle in _itemAnimations) handle.Stop();
        _itemAnimations.Clear();
        var items = _hubEnabled() ? AnimatableEventHubViews : AnimatableLeaguesViews;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            _tweens.Kill(item);
            // An item about to show waits with zero width; its callback then sets the whole scale
            // to zero, so that it grows evenly in both directions.
            item.LocalScale = backwards ? Vector3.One : new Vector3(0, 1, 1);
            var wait = backwards ? (items.Count - 1 - i) * ItemHideStep : i * ItemShowStep + ItemShowStart;
            _itemAnimations.Add(_scheduler.CallAfter(wait, () =>
            {
                item.LocalScale = backwards ? Vector3.One : Vector3.Zero;
                if (backwards) _tweens.LocalScaleTo(item, 0f, ItemSeconds).SetEase(Ease.Linear);
                else _tweens.LocalScaleTo(item, 1f, ItemSeconds).SetEase(Ease.OutBack);
            }));
        }

        // Set before the tweens have run, so an opposite request during the animation is accepted
        // and a repeated one through OnStateChanged is ignored.
        _hidden = backwards;
        _afterFrame?.Stop();
        _afterFrame = _scheduler.Start(AfterFrame());
    }

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.On(_onPrepareMainScreenForGameEvent, HideAll);
        Subscriptions.Add(() => _uiSystem.OnStateChanged += OnStateChanged, () => _uiSystem.OnStateChanged -= OnStateChanged);
        // Activation plays the show whatever _hidden says; the state checks apply to later
        // changes.
        AnimateScreen(backwards: false, skipBottomBar: false);
    }

    // A match in progress always leaves home marked hidden, so the way back shows it again.
    private IEnumerator AfterFrame()
    {
        // Code that reads the fade's delay in the same frame as the call still gets the earlier
        // value; the new one serves the next transition.
        yield return Wait.Frame;
        if (_gameInProgressVariable.Value) _hidden = true;
        _fadeTransitionWithDelay.Delay = _hidden ? 0f : ShownFadeDelay;
    }
}
