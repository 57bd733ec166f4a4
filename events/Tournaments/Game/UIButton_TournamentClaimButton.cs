using Spades.Framework.Inventory;
using Spades.Framework.Processes;
using Spades.Framework.UI;
using Spades.Framework.UI.Buttons;

namespace Spades.Events.Tournaments.Game;

/// <summary>
/// Collects a won round's reward: the popup counts as seen, input stays blocked while the rewards
/// are granted, then the popup closes and the service moves on.
/// </summary>
public class UIButton_TournamentClaimButton(TournamentsSystem tournamentsSystem, UISystem uiSystem, ProcessesVariable globalInputBlocked) : _ButtonElement
{
    public const string Process = "tournament_reward";

    private bool _claiming;

    protected TournamentsSystem TournamentsSystem => tournamentsSystem;
    protected UISystem UiSystem => uiSystem;

    public bool IsClaiming => _claiming;

    public virtual ItemEntryArray RewardsData => tournamentsSystem.TournamentConfig.RoundRewards;

    public override void OnButtonClick()
    {
        if (_claiming) return;
        _claiming = true;
        tournamentsSystem.Data.ResultPopupShown = true;
        tournamentsSystem.SaveData();
        globalInputBlocked.AddProcess(Process);
        ClaimReward();
    }

    protected virtual void ClaimReward() => PlayCurrencyAnimations();

    /// <summary>The game grants its rewards itself; without that nothing flies in.</summary>
    protected virtual void PlayCurrencyAnimations() => OnAnimationCompleted();

    protected virtual void OnAnimationCompleted()
    {
        _claiming = false;
        uiSystem.OnBack();
        tournamentsSystem.RoundRewardClaimed();
        globalInputBlocked.RemoveProcess(Process);
    }
}
