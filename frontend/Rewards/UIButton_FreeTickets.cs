using System.Globalization;
using Spades.Framework.Conditions;
using Spades.Framework.Text;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;

namespace Spades.Frontend.Rewards;

/// <summary>One ticket for a watched rewarded video; hidden while the events hub (and with it tickets) is off.</summary>
public sealed class UIButton_FreeTickets(FreeRewardsServices services, string placement) : UIBehaviour_Component
{
    public const string PlacementPrefix = "get_tickets_";
    public const string Source = "free_tickets_button_clicked";

    /// <summary>The button's picture and label, hidden when the button should not show.</summary>
    public required Node View { get; init; }

    public required TextLabel RewardText { get; init; }
    public Condition? Condition { get; init; }

    /// <summary>The ticket icon's size in the label, in percent.</summary>
    public int TicketSize { get; init; } = 100;

    public int Value => 1;

    public void OnButtonClick() =>
        services.Ads.ShowRewarded(PlacementPrefix + placement, () => services.Rewards.AwardTickets(View.Position, Value, Source, null));

    public void ReloadView() =>
        RewardText.Text = string.Format(CultureInfo.InvariantCulture, "+{0}<size={1}%>{2}</size>", ExtensionsSpades.ConvertSpadesToString(Value),
            TicketSize, FontAssets.Ticket);

    public void SetVisibility() => View.SetActive(services.EventsHub.Value.Enabled && (Condition?.IsValid ?? true));

    protected override void Activated()
    {
        base.Activated();
        if (View.GetComponent<Button>() is { } button) Subscriptions.Add(() => button.Clicked += OnButtonClick, () => button.Clicked -= OnButtonClick);
        ReloadView();
        SetVisibility();
    }
}
