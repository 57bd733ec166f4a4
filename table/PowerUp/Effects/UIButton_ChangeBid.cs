/*
 * Lets South pay to move their bid up or down by one. A tap on the main button toggles the panel;
 * a tap on an option stores +1 or -1 and hands over to the base class's click handling.
 * RewardEvent then starts a routine that flies from the option, changes and saves the bid, and
 * refreshes the team's bid view. The stored step links click and reward, so it must be set before
 * the base is called.
 */
using System.Collections;
using Spades.Engine.Model;
using Spades.Framework.Events;
using Spades.Framework.Inventory;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Components;
using Kind = Spades.Engine.Model.PowerUps;

namespace Spades.Table.PowerUp.Effects;

/// <summary>A panel of two steps: raise or lower the player's own bid by one.</summary>
public sealed class UIButton_ChangeBid : UIButton_PowerUp
{
    public const int MaxBid = 13;

    private readonly PowerUpEffectServices _effects;
    private int _selectedBidChange;

    public UIButton_ChangeBid(PowerUpEffectServices effects, Resource resource, PowerUpButtonViews views, PowerUpPanel panel,
        Button buttonIncrease, Button buttonDecrease)
        : base(effects.Base, Kind.bid_change, resource, views)
    {
        _effects = effects;
        Panel = panel;
        ButtonIncrease = buttonIncrease;
        ButtonDecrease = buttonDecrease;
        RewardEvent += AnimateRewards;
    }

    public PowerUpPanel Panel { get; }
    public Button ButtonIncrease { get; }
    public Button ButtonDecrease { get; }

    public override bool ShowCost => !Panel.Visible;

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.On(_effects.PlayerMoveCompleted, _ => HideContent());
        var catcher = Panel.HideContentGlobalButton;
        Subscriptions.Add(() => catcher.Clicked += HideContent, () => catcher.Clicked -= HideContent);
        Subscriptions.Add(() => ButtonIncrease.Clicked += OnIncrease, () => ButtonIncrease.Clicked -= OnIncrease);
        Subscriptions.Add(() => ButtonDecrease.Clicked += OnDecrease, () => ButtonDecrease.Clicked -= OnDecrease);
    }

    protected override void Deactivated()
    {
        HideContent();
        base.Deactivated();
    }

    private void OnIncrease() => OnChangeBidClicked(1);

    private void OnDecrease() => OnChangeBidClicked(-1);

    public override void OnButtonClick()
    {
        if (Interactable) ChangeOptionsState();
    }

    public void ChangeOptionsState()
    {
        Panel.Toggle(Services.Tweens, this);
        if (Panel.Visible)
        {
            // A missing player counts as bid 0, which leaves only the increase open; at 13 only
            // the decrease is.
            var bid = BoardData.GetPlayer(PlayerSide.South)?.Bid ?? 0;
            ButtonIncrease.Interactable = bid < MaxBid;
            ButtonDecrease.Interactable = bid > 0;
        }
        ReloadView();
    }

    public void HideContent()
    {
        // ChangeOptionsState toggles, so without this check hiding a closed panel would open it.
        if (Panel.Visible) ChangeOptionsState();
    }

    public void OnChangeBidClicked(int value)
    {
        _selectedBidChange = value;
        base.OnButtonClick();
    }

    /// <summary>
    /// The step is passed as an argument, so a later selection cannot change a routine already
    /// started.
    /// </summary>
    public void AnimateRewards() => Services.Scheduler.Start(AnimateRewardsRoutine(_selectedBidChange));

    private IEnumerator AnimateRewardsRoutine(int change)
    {
        // Solo mode has no team bid view, so the null makes the team steps below do nothing while
        // the bid still changes.
        var team = BoardData.IsSoloMode ? null : _effects.TeamBid(BoardData.GetTeamBySide(PlayerSide.South));
        _effects.Blockers.AddBlockerProcess(true, PowerUpEffectSteps.BidChangedBlocker, 1);
        // Locked before Reward changes the bid and released half a second after it, just ahead of
        // the explicit reload.
        team?.SetReloadViewLockedState(true);
        PowerUpEffectSteps.Fly(_effects, (change <= 0 ? ButtonDecrease : ButtonIncrease).Node, PlayerSide.South);
        yield return Wait.Seconds(PowerUpEffectSteps.FlightSeconds);

        PowerUpEffectSteps.PlayTarget(_effects, PlayerSide.South);
        HideContent();
        Reward(change);
        _effects.BidChangedAudioData?.Play();
        yield return Wait.Seconds(0.5);

        team?.PlayExplosionParticles();
        team?.SetReloadViewLockedState(false);
        team?.ReloadView(false, 0f);
        yield return Wait.Seconds(0.3);

        team?.AnimateScale(false);
        // Takes the same arguments as the add above; the blocker spans the flight plus 0.8
        // seconds.
        _effects.Blockers.RemoveBlockerProcess(true, PowerUpEffectSteps.BidChangedBlocker, 1);
    }

    /// <summary>South's bid plus the change, saved at once: the price is already saved, so a kill before the next save must not restore the old bid.</summary>
    public void Reward(int change)
    {
        var bid = BoardData.GetPlayer(PlayerSide.South)?.Bid ?? 0;
        // The clamp holds the range whatever the buttons allowed: 13 + 1 stays 13 and 0 - 1 stays
        // 0.
        BoardData.PlaceBid(PlayerSide.South, Math.Clamp(bid + change, 0, MaxBid));
        Services.Board.Save();
    }
}
