/*
 * Dresses the profile screen whenever its content is activated and puts the clearing of the
 * statistics behind a confirmation popup. ActivateContent runs ReloadView, which copies the last
 * entry of each look list into its view. OnResetClicked only opens the popup; the clearing itself
 * happens later, in the callback of the yes button. The statistic texts are not refreshed from
 * here, since UIView_GameStat subscribes to its StatsDataVariable itself.
 */
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Meta.Stats;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;

namespace Spades.Frontend.Profile;

/// <summary>
/// The profile screen: the player's picture, name and level over their statistics. Each opening
/// puts on the look (the last entry of each look list); the reset button clears the statistics
/// after the player confirms.
/// </summary>
public sealed class UIBehaviour_Profile : UIBehaviour
{
    public const string ResetMessageKey = "confirm_stats_reset";
    public const string YesKey = "sys_generic_yes";
    public const string NoKey = "sys_generic_no";

    private readonly StatsDataVariable _statsDataVariable;
    private readonly PopupEvent _popupOpenEvent;
    private readonly SimpleEvent _popupCloseEvent;
    private readonly string _productName;

    public UIBehaviour_Profile(UISystem uiSystem, Node content, StatsDataVariable statsDataVariable, PopupEvent popupOpenEvent,
        SimpleEvent popupCloseEvent, string productName)
        : base(uiSystem, content)
    {
        _statsDataVariable = statsDataVariable;
        _popupOpenEvent = popupOpenEvent;
        _popupCloseEvent = popupCloseEvent;
        _productName = productName;
    }

    /// <summary>
    /// The lists default to empty rather than null, so ReloadView can read their counts without a
    /// null check.
    /// </summary>
    public IReadOnlyList<Sprite> Backgrounds { get; init; } = [];
    public IReadOnlyList<Rgba> BackgroundGlowColors { get; init; } = [];
    public IReadOnlyList<Rgba> XpProgressColors { get; init; } = [];
    public IReadOnlyList<Rgba> MedalNameColors { get; init; } = [];
    public Image? BackgroundView { get; init; }
    public Image? BackgroundGlowView { get; init; }
    public TextLabel? UsernameView { get; init; }
    public IReadOnlyList<Node> HeaderViews { get; init; } = [];
    public TextLabel? XpProgressView { get; init; }
    public TextLabel? MedalNameView { get; init; }
    public Node? CrownView { get; init; }

    public override void ActivateContent()
    {
        base.ActivateContent();
        ReloadView();
    }

    public void ReloadView()
    {
        // Views and lists are both optional. The count check matters because [^1] throws on an
        // empty list; without an entry the view keeps what it already shows.
        if (BackgroundView is not null && Backgrounds.Count > 0) BackgroundView.Sprite = Backgrounds[^1];
        if (BackgroundGlowView is not null && BackgroundGlowColors.Count > 0) BackgroundGlowView.Color = BackgroundGlowColors[^1];
        if (XpProgressView is not null && XpProgressColors.Count > 0) XpProgressView.Color = XpProgressColors[^1];
        if (MedalNameView is not null && MedalNameColors.Count > 0) MedalNameView.Color = MedalNameColors[^1];
        // Leaves just the last header active: with three headers, 0 and 1 are switched off and 2
        // on. With none, the loop does nothing.
        for (var i = 0; i < HeaderViews.Count; i++) HeaderViews[i].SetActive(i == HeaderViews.Count - 1);
        CrownView?.SetActive(false);
    }

    public void OnResetClicked() => _popupOpenEvent.Invoke(_productName, ResetMessageKey,
    [
        new GenericPopupButton(YesKey, () =>
        {
            // Runs only after the player presses yes; the no button goes straight to closing, so
            // the statistics stay untouched.
            _statsDataVariable.Reset();
            _popupCloseEvent.Invoke();
        }, GenericButtonColor.Blue),
        new GenericPopupButton(NoKey, _popupCloseEvent.Invoke, GenericButtonColor.Green),
    ]);
}
