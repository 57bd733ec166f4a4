using Spades.Framework.Conditions;
using Spades.Framework.Events;
using Spades.Framework.Text;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;
using Spades.Table.Board;

namespace Spades.Frontend.Rewards;

/// <summary>
/// Spades for a watched rewarded video: the remote amount, times the current room's per-ad
/// multiplier while leagues are on. Shown while its condition holds (always without one); a
/// video not watched to the end pays nothing.
/// </summary>
public sealed class UIButton_FreeSpades(FreeRewardsServices services, string placement) : UIBehaviour_Component
{
    public const string PlacementPrefix = "get_spades_";
    public const string Source = "free_spades_button_clicked";
    public const string GetSpadesKey = "get_spades";

    /// <summary>The button's picture and label, hidden when the button should not show.</summary>
    public required Node View { get; init; }

    public required TextLabel RewardText { get; init; }
    public Condition? Condition { get; init; }

    public long Value => Math.Max(0, services.FreeSpadesReward.Value) * services.Leagues.CurrentRoomMultiplier(r => r.SpadesMultiplierPerAd);

    public void OnButtonClick() =>
        services.Ads.ShowRewarded(PlacementPrefix + placement, () => services.Rewards.AwardSpades(View.Position, Value, Source, null));

    public void ReloadView()
    {
        var amount = ExtensionsSpades.ConvertSpadesToString(Value);
        RewardText.Text = services.Leagues.IsActive ? "+" + amount + FontAssets.Spade : LocalizedText.Format(services.Localize, GetSpadesKey, amount);
    }

    public void SetVisibility() => View.SetActive(Condition?.IsValid ?? true);

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.On(services.Language, ReloadView);
        Subscriptions.On(services.XpLevel, ReloadView);
        if (View.GetComponent<Button>() is { } button) Subscriptions.Add(() => button.Clicked += OnButtonClick, () => button.Clicked -= OnButtonClick);
        ReloadView();
        SetVisibility();
    }
}
