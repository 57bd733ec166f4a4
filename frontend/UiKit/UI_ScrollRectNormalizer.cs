/*
 * Opening the screen schedules one delayed Process call, which sets the scroll position and, when
 * ApplyRectOffset is on, the lower inset of the scroll view's node. With UseShadows on, scroll
 * events also reach OnScrollValueChanged, which compares the vertical position with two edge
 * thresholds and hands each shadow to Fade. Two flags carry the last requested shadow states
 * between events, so a tween starts only when a state flips. Closing the screen cancels a Process
 * call still waiting.
 */
using System.Numerics;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Platform.Logging;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Scrolling;
using Spades.Platform.Ui.Tweening;

namespace Spades.Frontend.UiKit;

/// <summary>
/// Puts a scroll view back at its start position shortly after its screen opens, keeps its bottom
/// clear of the home bar, and fades edge shadows in while there is more to scroll to.
/// </summary>
public sealed class UI_ScrollRectNormalizer : UIBehaviour_Component
{
    public const string LogChannel = LogChannels.UI;
    public const float ShadowFadeSeconds = 0.2f;
    /// <summary>
    /// Normalized Y runs from 1 at the top to 0 at the bottom; the 0.02 margins count a nearly
    /// reached end as reached. At 0.5 both shadows are wanted, at 0.99 only the bottom one.
    /// </summary>
    private const float TopEdge = 0.98f;
    private const float BottomEdge = 0.02f;

    private readonly ScrollView _scrollRect;
    private readonly Scheduler _scheduler;
    private readonly TweenEngine _tweens;
    /// <summary>
    /// Starting true means the first event that wants no shadow fades it out, while one that wants
    /// it starts no tween.
    /// </summary>
    private bool _topShadowState = true;
    private bool _bottomShadowState = true;
    private RoutineHandle? _process;

    public UI_ScrollRectNormalizer(ScrollView scrollRect, Scheduler scheduler, TweenEngine tweens)
    {
        _scrollRect = scrollRect;
        _scheduler = scheduler;
        _tweens = tweens;
    }

    public float Delay { get; init; } = 0.1f;

    /// <summary>Where the view starts; (0, 1) is the top.</summary>
    public Vector2 NormalizedPosition { get; init; } = new(0, 1);

    public bool ApplyRectOffset { get; init; }

    /// <summary>When it holds true the view needs no room for the bottom bar.</summary>
    public BoolVariable? RectOffsetVariable { get; init; }

    /// <summary>The object holding the home bottom bar (searched with inactive children).</summary>
    public GameObjectReference? BottomBarReference { get; init; }

    public bool UseShadows { get; init; }
    public bool AlwaysAllowShadows { get; init; }
    public Image? TopShadowView { get; init; }
    public Image? BottomShadowView { get; init; }
    public BoolVariable? GameInProgressVariable { get; init; }

    public void Process()
    {
        _scrollRect.NormalizedPosition = NormalizedPosition;
        if (!ApplyRectOffset) return;
        var inset = RectOffsetVariable is { Value: true } ? 0f : BottomBarOffset();
        // Null leaves the current inset alone, whereas 0 is a real value and is written, clearing
        // it.
        if (inset is not { } bottom) return;
        var rect = _scrollRect.Node;
        rect.OffsetMin = rect.OffsetMin with { Y = bottom };
    }

    public void OnScrollValueChanged(Vector2 position)
    {
        // An unset variable counts as no game in progress, so shadows are allowed.
        var allowed = AlwaysAllowShadows || GameInProgressVariable is not { Value: true };
        _topShadowState = Fade(TopShadowView, position.Y < TopEdge && allowed, _topShadowState);
        _bottomShadowState = Fade(BottomShadowView, position.Y > BottomEdge && allowed, _bottomShadowState);
    }

    protected override void Activated()
    {
        base.Activated();
        // Stopping the earlier handle keeps at most one delayed call pending.
        _process?.Stop();
        _process = _scheduler.CallAfter(Delay, Process);
        if (UseShadows) Subscriptions.Add(() => _scrollRect.ValueChanged += OnScrollValueChanged, () => _scrollRect.ValueChanged -= OnScrollValueChanged);
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        _process?.Stop();
        _process = null;
    }

    /// <summary>
    /// Null when the reference is unset or empty, or no bar is found beneath it.
    /// </summary>
    private float? BottomBarOffset()
    {
        var bar = BottomBarReference?.Value?.GetComponentsInChildren<UIView_BottomNavigationBar>(includeInactive: true).FirstOrDefault();
        if (bar != null) return bar.BottomOffset;
        Log.Warning(LogChannel, $"{Node.Name}: no bottom bar to keep clear of; the inset is left as it is");
        return null;
    }

    /// <summary>
    /// Returns the state the caller must store; a missing image keeps its old one.
    /// </summary>
    private bool Fade(Image? shadow, bool wanted, bool state)
    {
        if (shadow == null || wanted == state) return state;
        // Ends a fade still running the other way before the new one starts.
        _tweens.Kill(shadow.Node);
        _tweens.AlphaTo(shadow, wanted ? 1f : 0f, ShadowFadeSeconds);
        return wanted;
    }
}
