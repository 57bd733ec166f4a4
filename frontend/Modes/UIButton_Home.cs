using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Modes;

/// <summary>
/// The table's Home button: a finished game leaves at once; otherwise the player confirms, the
/// saved game is given up for good and, after an interstitial, the match ends.
/// </summary>
public sealed class UIButton_Home(ModeEntryServices services, BoolVariable showHomeButtonNotificationVariable) : UIBehaviour_Component
{
    public const string Placement = "back_to_main_menu";

    private Button? _button;

    public bool ForceHomeScreen { get; init; }

    /// <summary>The badge shown while a level-up unlocked something to look at at home.</summary>
    public Node? NotificationView { get; init; }

    public Button? ThisButton => _button ??= IsAttached ? Node.GetComponentsInChildren<Button>(includeInactive: true).FirstOrDefault() : null;

    public void OnButtonClick()
    {
        var match = services.Match;
        if (ForceHomeScreen || match.GameFinished)
        {
            match.LeaveGameplay();
            return;
        }
        services.PopupOpen.Invoke(services.ProductName, UIButton_GameGeneric.ConfirmMessageKey,
        [
            new GenericPopupButton(UIButton_GameGeneric.CancelKey, services.PopupClose.Invoke, GenericButtonColor.Red),
            new GenericPopupButton(UIButton_GameGeneric.YesKey, () =>
            {
                match.IgnoreCurrentGame();
                services.Ads.ShowInterstitial(Placement, match.LeaveGameplay);
            }, GenericButtonColor.Green),
        ]);
    }

    protected override void Activated()
    {
        base.Activated();
        NotificationView?.SetActive(showHomeButtonNotificationVariable.Value);
        if (ThisButton is { } button) Subscriptions.Add(() => button.Clicked += OnButtonClick, () => button.Clicked -= OnButtonClick);
    }
}
