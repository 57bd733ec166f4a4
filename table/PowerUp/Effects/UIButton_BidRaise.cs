/*
 * The offer depends on the board: the table's mode, the move and the team's missing tricks.
 * OnActivePlayerChanged spots the moment it appears, settles whether an ad must pay, reports it
 * and animates the team badge, then ReloadView draws it and records it in _offerShown. RewardEvent
 * starts a coroutine that locks gameplay, flies the particles, lowers the bid through Reward,
 * redraws and unlocks.
 */
using System.Collections;
using System.Globalization;
using Spades.Engine.Model;
using Spades.Framework.Inventory;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;
using Kind = Spades.Engine.Model.PowerUps;

namespace Spades.Table.PowerUp.Effects;

/// <summary>
/// During the last trick, when the local team is exactly one trick short: lowers its bid by one
/// (South's, or North's when South bid nil). The team and solo tables each have their own instance.
/// </summary>
public sealed class UIButton_BidRaise : UIButton_PowerUp
{
    public const int LastTrickMoveId = 12;
    public const float BadgeOffsetOffered = 100f;

    private readonly PowerUpEffectServices _effects;
    /// <summary>
    /// Stored when the offer appears, so the way of paying does not switch while the player looks
    /// at it.
    /// </summary>
    private bool _shouldWatchAd;

    // Whether the offer panel stands: the views start shown, so their state cannot tell a first offer.
    private bool _offerShown;

    public UIButton_BidRaise(PowerUpEffectServices effects, Resource resource, PowerUpButtonViews views, bool availableInSoloMode)
        : base(effects.Base, Kind.bid_raise, resource, views)
    {
        _effects = effects;
        AvailableInSoloMode = availableInSoloMode;
        RewardEvent += AnimateRewards;
    }

    public bool AvailableInSoloMode { get; }

    /// <summary>The offer panel; by default the button itself.</summary>
    public Node? Content { get; init; }

    public TextLabel? DescriptionText { get; init; }

    public CanvasGroup? PriceAreaCanvasGroup { get; init; }

    private Node OfferPanel => Content ?? Views.ButtonObject;

    private PlayerTeam LocalTeam => BoardData.GetTeamBySide(PlayerSide.South);

    /// <summary>
    /// Guards the calls to the team badge: the solo instance leaves it alone even when the board is
    /// a team table.
    /// </summary>
    private bool TeamTable => !BoardData.IsSoloMode && !AvailableInSoloMode;

    /// <summary>
    /// With a bid of 5 and 4 tricks the difference is 1 and the offer stands; 3 or 5 tricks give 2
    /// or 0 and it does not. Lowering the bid to 4 makes the difference 0, so a successful use
    /// withdraws its own offer.
    /// </summary>
    public override bool IsAvailable =>
        BoardData.IsSoloMode == AvailableInSoloMode && base.IsAvailable && BoardData.MoveId == LastTrickMoveId
        && BoardData.GetTeamBid(LocalTeam) - BoardData.GetTeamTricks(LocalTeam) == 1;

    public override bool IsFree => Data is { Cost: 0 };

    public override bool Interactable => true;

    public override bool ShouldWatchAd => _shouldWatchAd;

    /// <summary>The seat whose bid drops: South, or North when South bid nil.</summary>
    public PlayerSide TargetSide => BoardData.GetPlayer(PlayerSide.South) is { Bid: 0 } ? PlayerSide.North : PlayerSide.South;

    protected override void Activated()
    {
        base.Activated();
        var board = BoardData;
        Subscriptions.Add(() => board.OnAllCardsPlayed += OnAllCardsPlayed, () => board.OnAllCardsPlayed -= OnAllCardsPlayed);
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        if (TeamTable) _effects.TeamBid(LocalTeam)?.StopScaleAnimation();
    }

    /// <summary>
    /// The end of a trick is checked like a change of turn; the handler does not read the side, so
    /// South is just a filler.
    /// </summary>
    private void OnAllCardsPlayed() => OnActivePlayerChanged(PlayerSide.South);

    public void InitializeData() => _shouldWatchAd = PowerUpEffectSteps.DecideShouldWatchAd(this, _effects, Services);

    public override void ReloadView()
    {
        var available = IsAvailable;
        // Decides about the ad only on the step from hidden to shown; later reloads keep the
        // answer.
        if (available && !_offerShown) InitializeData();
        base.ReloadView();
        // Names the team's bid after the use: a bid of 5 shows 4.
        if (DescriptionText is { } description)
            description.Text = string.Format(CultureInfo.InvariantCulture, Services.Localize("change_bid_to"), BoardData.GetTeamBid(LocalTeam) - 1);
        OfferPanel.SetActive(available);
        _offerShown = available;
        if (!BoardData.IsSoloMode && !AvailableInSoloMode)
            _effects.TeamBid(LocalTeam)?.ReloadView(false, available ? BadgeOffsetOffered : 0f);
    }

    public override void OnActivePlayerChanged(PlayerSide side)
    {
        ReloadInteractable();
        var available = IsAvailable;
        // Taken before ReloadView, which overwrites _offerShown; read afterwards, the appearing or
        // vanishing of the offer would be missed.
        var shown = _offerShown;
        if (!available && shown && TeamTable) _effects.TeamBid(LocalTeam)?.StopScaleAnimation();
        if (available && !shown)
        {
            // Must come before the analytics call, since PaymentType reads ShouldWatchAd.
            InitializeData();
            // Undoes the fade that AnimateRewards leaves on the price.
            if (PriceAreaCanvasGroup is { } price) price.Alpha = 1f;
            Services.Analytics.SendBidRaiseEvent(PowerUpEffectSteps.PaymentType(this));
            if (TeamTable) _effects.TeamBid(LocalTeam)?.AnimateScale(true);
        }
        ReloadView();
    }

    public void AnimateRewards()
    {
        if (PriceAreaCanvasGroup is { } price) price.Alpha = 0f;
        Services.Scheduler.Start(AnimateRewardsRoutine());
    }

    private IEnumerator AnimateRewardsRoutine()
    {
        var team = TeamTable ? _effects.TeamBid(LocalTeam) : null;
        // Read once, so the flight and the burst at its end go to the same seat.
        var side = TargetSide;
        // The blocker and the gameplay lock hold for the whole routine and are released at its
        // end; the removal has to name the same blocker and count.
        _effects.Blockers.AddBlockerProcess(true, PowerUpEffectSteps.BidChangedBlocker, 1);
        Services.Lock.GameplayLocked = true;
        // Holds back the badge's reloads across the bid change, until its animation has played and
        // ReloadView can show the new bid.
        team?.SetReloadViewLockedState(true);
        PowerUpEffectSteps.Fly(_effects, Views.ButtonObject, side);
        yield return Wait.Seconds(PowerUpEffectSteps.FlightSeconds);

        PowerUpEffectSteps.PlayTarget(_effects, side);
        // The bid drops only once the particles have landed, and from here IsAvailable sees the
        // lower bid.
        Reward();
        _effects.BidChangedAudioData?.Play();
        yield return Wait.Seconds(0.6);

        team?.AnimateScale(false);
        yield return Wait.Seconds(0.1);

        team?.PlayExplosionParticles();
        team?.SetReloadViewLockedState(false);
        ReloadView();
        yield return Wait.Seconds(0.3);

        Services.Lock.GameplayLocked = false;
        _effects.Blockers.RemoveBlockerProcess(true, PowerUpEffectSteps.BidChangedBlocker, 1);
    }

    public void Reward()
    {
        // Chosen before the bid changes: when South goes from 1 to 0, TargetSide names North from
        // then on.
        var side = TargetSide;
        var bid = BoardData.GetPlayer(side)?.Bid ?? 0;
        BoardData.PlaceBid(side, bid - 1);
        // Saves after the change, so the stored board holds the lowered bid.
        Services.Board.Save();
    }
}
