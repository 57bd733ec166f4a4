/*
 * Shows the level and XP progress held by an XpHandler. Activation registers ReloadView with the
 * handler and then fills the view once, so the texts are right before the first notification
 * arrives.
 */
using System.Globalization;
using Spades.Framework.UI;
using Spades.Framework.UI.Widgets;
using Spades.Meta.Xp;
using Spades.Platform.Ui.Components;

namespace Spades.Frontend.Profile;

/// <summary>The player's level, the bar of the XP earned in it and, when given, "earned/needed".</summary>
public sealed class UIView_XpProgress(ITextDisplay xpLevelView, ProgressBar xpProgressBar, XpHandler xpHandler) : UIBehaviour_Component
{
    public const string DetailsFormat = "{0}/{1}";

    public ITextDisplay? XpProgressDetailsView { get; init; }

    protected override void Activated()
    {
        base.Activated();
        // Both lambdas must name the same method, or the unsubscribe would not match the
        // subscribe.
        Subscriptions.Add(() => xpHandler.Subscribe(ReloadView), () => xpHandler.Unsubscribe(ReloadView));
        // Placed before ReloadView, so the bar already stands at the current progress when
        // FillAmount receives the same value.
        xpProgressBar.SetFillAmountInstant(xpHandler.Progress);
        ReloadView();
    }

    public void ReloadView()
    {
        xpLevelView.Text = string.Format(CultureInfo.CurrentCulture, "{0}", xpHandler.Level);
        xpProgressBar.FillAmount = xpHandler.Progress;
        if (XpProgressDetailsView is not null)
            XpProgressDetailsView.Text = string.Format(CultureInfo.CurrentCulture, DetailsFormat, xpHandler.CurrentTargetXP, xpHandler.NextTargetTotalXP);
    }
}
