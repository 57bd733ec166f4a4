using System.Numerics;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Frontend.Home;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Tweening;

namespace Spades.Events.Hub;

/// <summary>
/// Switches home's hub between its tiles and the leagues. The new leagues design opens the leagues
/// popup (and going back closes it); the older one slides the leagues panel in from the right, one
/// width over, with the two medals trading places.
/// </summary>
public sealed class UI_LeaguesEventHubAnimation(UISystem uiSystem, TweenEngine tweens, Node contentView, Node contentButtonsView,
    Node contentLeaguesView, IReactiveVariable<bool> newLeaguesDesignConfig, UIStateBase leaguesState) : UIBehaviour_Component, IHomeEventsHub
{
    public const float DefaultDuration = 0.4f;

    private bool _initialized;

    public float Duration { get; init; } = DefaultDuration;
    public Node? MedalButtonsView { get; init; }
    public Node? MedalLeaguesView { get; init; }
    public LayoutElement? ContentButtonsLayoutElement { get; init; }

    public bool NewDesign => newLeaguesDesignConfig.Value;

    /// <summary>The leagues panel is on screen (the older design only).</summary>
    public bool LeaguesShown { get; private set; }

    private float Width => contentView.Rect.Width;

    protected override void Activated()
    {
        base.Activated();
        if (_initialized) return;
        _initialized = true;
        // Anchored one whole width to the right, so it stays there whatever the window's size.
        contentLeaguesView.AnchorMin = new Vector2(1, 0);
        contentLeaguesView.AnchorMax = new Vector2(2, 1);
        contentLeaguesView.OffsetMin = contentLeaguesView.OffsetMax = Vector2.Zero;
        if (ContentButtonsLayoutElement is { } layout) layout.MinWidth = Width;
        ShowMainView();
    }

    public void ShowMainView()
    {
        if (NewDesign)
        {
            contentLeaguesView.SetActive(false);
            if (ReferenceEquals(uiSystem.CurrentState, leaguesState)) uiSystem.OnBack();
            return;
        }
        LeaguesShown = false;
        Slide(0f, contentButtonsView, contentLeaguesView, MedalButtonsView, MedalLeaguesView);
    }

    public void ShowLeaguesView()
    {
        if (NewDesign)
        {
            leaguesState.Activate();
            return;
        }
        LeaguesShown = true;
        Slide(-Width, contentLeaguesView, contentButtonsView, MedalLeaguesView, MedalButtonsView);
    }

    // Slides the content to x; the shown panel comes on at the start, the other goes off at the end.
    private void Slide(float x, Node shown, Node hidden, Node? medalIn, Node? medalOut)
    {
        tweens.Kill(contentView);
        shown.SetActive(true);
        var half = Duration / 2f;
        if (medalIn is { } grow)
        {
            tweens.Kill(grow);
            tweens.LocalScaleTo(grow, 1f, half).SetEase(Ease.OutBack).SetDelay(half);
        }
        if (medalOut is { } shrink)
        {
            tweens.Kill(shrink);
            tweens.LocalScaleTo(shrink, 0f, half).SetEase(Ease.InBack);
        }
        tweens.AnchoredXTo(contentView, x, Duration).SetEase(Ease.Linear).OnComplete(() => hidden.SetActive(false));
    }
}
