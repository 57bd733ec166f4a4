using System.Collections;
using System.Globalization;
using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.Audio;
using Spades.Framework.Events;
using Spades.Framework.Inventory;
using Spades.Framework.Text;
using Spades.Framework.UI;
using Spades.Platform.Logging;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Tweening;
using Spades.Table.Match;
using Kind = Spades.Engine.Model.PowerUps;

namespace Spades.Table.PowerUp;

/// <summary>
/// One power-up's button: shown while the power-up is offered at this table and round, with one
/// payment mark (a rewarded-ad badge, the spades price or the owned-items counter), faded while it
/// cannot be used. A tap pays (an ad, an owned item or spades; free while its tutorial is pending
/// or before its first use) and runs the effect wired to <see cref="RewardEvent"/>; the first
/// time the player's turn reaches its moment it points itself out once. Each kind's own rules
/// override the virtual members.
/// </summary>
public class UIButton_PowerUp : UIBehaviour_Component
{
    public const string AdWatchedSource = "ad_watched";
    public const string UsePowerUpSource = "use_power_up";
    public const string TutorialSuffix = "_tutorial";
    public const float InteractableAlpha = 1f;
    public const float NotInteractableAlpha = 0.5f;

    // The first-use hints: the completed tricks of the round at which each kind points itself out.
    public const int CardPeekHintMove = 6;
    public const int CardsPlayedHintMove = 5;
    public const int BidChangeHintMove = 12;

    public const float FlareInSeconds = 0.3f;
    public const float FlareSpinSeconds = 2f;
    public const float FlareSpinDegrees = -180f;
    public const float FlareHoldSeconds = 1f;
    public const float FlareOutSeconds = 0.3f;

    private BoardData? _subscribedBoard;

    public UIButton_PowerUp(PowerUpButtonServices services, Kind powerUp, Resource resource, PowerUpButtonViews views)
    {
        Services = services;
        PowerUp = powerUp;
        Resource = resource;
        Views = views;
        LockGameplay = LocksGameplay(powerUp);
        PurchasesAudioData = services.PurchasesAudioData;
    }

    /// <summary>
    /// The kinds whose use holds the match: only the bid raise and save nil, whose effects release
    /// the hold when their animations end; any other would leave the match waiting for good.
    /// </summary>
    public static bool LocksGameplay(Kind kind) => kind is Kind.bid_raise or Kind.save_nil or Kind.save_nil_partner;

    protected PowerUpButtonServices Services { get; }

    public PowerUpButtonViews Views { get; }

    public Kind PowerUp { get; }

    /// <summary>The enum name: remote key, tutorial id, ad placement, spend reason and used-list entry.</summary>
    public string Name => PowerUp.ToString();

    /// <summary>The player's owned items of this power-up.</summary>
    public Resource Resource { get; }

    /// <summary>The button ignores the turn rule of <see cref="Interactable"/>.</summary>
    public bool AlwaysInteractable { get; init; }

    /// <summary>What a use sets the match's gameplay lock to; by default <see cref="LocksGameplay"/> of the kind.</summary>
    public bool LockGameplay { get; init; }

    /// <summary>Played after a use: entry 1 once the game counts a use of this kind, else entry 0; by default the shared pair.</summary>
    public IReadOnlyList<AudioData> PurchasesAudioData { get; init; }

    /// <summary>The effect of a use.</summary>
    public event Action? RewardEvent;

    // ---- the rules ----

    public PowerUpsData.PowerUp? Data => Services.Config.Value.Get(PowerUp);

    public BoardData BoardData => Services.Board.Value;

    public bool UsedOnce => Services.UsedPowerUps?.Value.Contains(Name) ?? true;

    public bool TutorialCompleted => Services.Tutorials.IsCompleted(Name);

    /// <summary>The price in spades: the entry's cost times the league room's power-up multiplier while leagues are on.</summary>
    public long Cost
    {
        get
        {
            var cost = (long)(Data?.Cost ?? 0);
            var multiplier = Services.Leagues.CurrentRoomMultiplier(room => room.SpadesMultiplierPowerup);
            try
            {
                return checked(cost * multiplier);
            }
            catch (OverflowException)
            {
                return long.MaxValue;
            }
        }
    }

    public bool HasEnoughSpades => Services.Spades.Value >= Cost;

    public bool HasResource => Resource.Value > 0;

    public virtual bool ShouldWatchAd => Data is { ForceWatchAd: true } && !HasResource;

    public virtual bool ShouldBuyBySpades => !ShouldWatchAd && !IsFree && !HasResource;

    public virtual bool IsFree => !TutorialCompleted || Data is { Cost: 0 } || !UsedOnce;

    public virtual bool IsAvailable => Data is { } data && data.IsOffered(BoardData.GameType, Services.Level.Value);

    public virtual bool ShowCost => true;

    public virtual bool Interactable =>
        AlwaysInteractable || (BoardData.GetPlayer(PlayerSide.South) is { BidPlaced: true } && BoardData.ActivePlayer == PlayerSide.South);

    /// <summary>The mark shown now (at most one), in the order the rules test them.</summary>
    public PowerUpPaymentMark PaymentMark
    {
        get
        {
            if (!ShowCost) return PowerUpPaymentMark.None;
            if (ShouldWatchAd) return PowerUpPaymentMark.Ad;
            if (ShouldBuyBySpades) return PowerUpPaymentMark.Spades;
            if (!IsFree && HasResource) return PowerUpPaymentMark.Counter;
            return PowerUpPaymentMark.None;
        }
    }

    // ---- life cycle ----

    protected override void Activated()
    {
        base.Activated();
        ReloadView();
        var board = _subscribedBoard = BoardData;
        Subscriptions.Add(() => board.OnActivePlayerChanged += OnActivePlayerChanged, () => board.OnActivePlayerChanged -= OnActivePlayerChanged);
        Subscriptions.On(Services.Level, ReloadView);
        Subscriptions.On(Resource, ReloadView);
        Subscriptions.On(Services.WaitForUserMove, OnWaitForUserMove);
        var tutorials = Services.Tutorials;
        Subscriptions.Add(() => tutorials.TutorialCompleted += OnTutorialCompleted, () => tutorials.TutorialCompleted -= OnTutorialCompleted);
        var button = Views.Button;
        Subscriptions.Add(() => button.Clicked += OnButtonClick, () => button.Clicked -= OnButtonClick);
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        _subscribedBoard = null;
    }

    /// <summary>The board whose turn changes the button follows: the one current at activation.</summary>
    public BoardData? SubscribedBoard => _subscribedBoard;

    // ---- the view ----

    public virtual void OnActivePlayerChanged(PlayerSide side) => ReloadInteractable();

    /// <summary>Shown by availability, the payment mark and its text, then the fade.</summary>
    public virtual void ReloadView()
    {
        Views.ButtonObject.SetActive(IsAvailable);
        var mark = PaymentMark;
        Views.AdView.SetActive(mark == PowerUpPaymentMark.Ad);
        Views.CostView.SetActive(mark == PowerUpPaymentMark.Spades);
        Views.CounterView.SetActive(mark == PowerUpPaymentMark.Counter);
        Views.CostValueView.Text = ExtensionsSpades.ConvertSpadesToString(Cost) + FontAssets.SpadeBig;
        Views.CounterValueView.Text = string.Format(CultureInfo.InvariantCulture, "{0}", Resource.Value);
        ReloadInteractable();
    }

    public void ReloadInteractable()
    {
        var interactable = Interactable;
        Views.CanvasGroup.Alpha = interactable ? InteractableAlpha : NotInteractableAlpha;
        Views.CanvasGroup.BlocksPointer = interactable;
    }

    public void OnTutorialCompleted(string tutorialId)
    {
        if (tutorialId == Name) ReloadView();
    }

    // ---- a use ----

    /// <summary>The player's tap: a rewarded ad, a paid or free use, or the shop when nothing can pay.</summary>
    public virtual void OnButtonClick()
    {
        if (!Interactable) return;
        if (ShouldWatchAd)
        {
            Services.Lock.GameplayLocked = LockGameplay;
            Services.Ads.ShowRewarded(Name,
                reward: () =>
                {
                    Resource.Award(1, AdWatchedSource);
                    Purchase();
                },
                notReward: ReleaseLock,
                notLoaded: ReleaseLock);
            return;
        }
        if (IsFree || HasResource || HasEnoughSpades)
        {
            Services.Lock.GameplayLocked = LockGameplay;
            Purchase();
            return;
        }
        if (Services.ShopState is { } shop) shop.Activate();
        else Log.Warning(LogChannels.PowerUps, $"{Name}: {Cost} spades are needed and there is no shop to open");
    }

    /// <summary>
    /// One use: the payment (an owned item, else the price in spades; nothing when free), the
    /// bookkeeping, the analytics and milestone, the effect, the sound and the flare. Without the
    /// means to pay it does nothing, releases a lock its tap set, and returns false.
    /// </summary>
    public bool Purchase()
    {
        if (!IsFree)
        {
            var paid = HasResource ? Resource.TrySpend(1, UsePowerUpSource) : HasEnoughSpades && Services.Spades.TrySpend(Cost, Name);
            if (!paid)
            {
                Log.Warning(LogChannels.PowerUps, $"{Name}: no owned item and fewer than {Cost} spades; the use is not made");
                if (LockGameplay) ReleaseLock();
                return false;
            }
        }

        Services.Scheduler.Start(NextFrame(() =>
        {
            Services.Tutorials.MarkCompleted(Name);
            if (Services.UsedPowerUps is { } used && !used.Value.Contains(Name))
            {
                used.Add(Name);
                ReloadView();
            }
        }));
        BoardData.UsePowerUp(PowerUp);
        SendPowerUpUsedEvent();
        SendPowerUpLumeloMilestone();
        Services.PowerUpUsed.Invoke();
        RewardEvent?.Invoke();
        ReloadView();
        if (PurchasesAudioData.Count > 0)
            PurchasesAudioData[BoardData.GetPowerUpUsage(PowerUp) > 0 ? Math.Min(1, PurchasesAudioData.Count - 1) : 0].Play();
        AnimateFlare();
        return true;
    }

    public virtual void SendPowerUpUsedEvent() => Services.Analytics.SendPowerUpUsedEvent(PowerUp);

    public void SendPowerUpLumeloMilestone()
    {
        var milestone = PowerUp switch
        {
            Kind.hand_change => "change_hand_powerup",
            Kind.bid_raise => "bid_raise_powerup",
            Kind.save_nil => "save_nil_powerup",
            _ => null,
        };
        if (milestone is not null) Services.Analytics.SendLumeloMilestone(milestone);
    }

    /// <summary>A burst over the button: it grows in, spins half a turn, and shrinks away a second later.</summary>
    public void AnimateFlare()
    {
        if (Views.FlareView is not { } flare) return;
        var tweens = Services.Tweens;
        var node = flare.Node;
        tweens.Kill(node);
        node.Position = Views.ButtonObject.Position;
        node.LocalEulerAngles = Vector3.Zero;
        node.LocalScale = Vector3.Zero;
        tweens.LocalScaleTo(node, 1f, FlareInSeconds).SetEase(Ease.OutBack)
            .OnStart(() => tweens.LocalEulerTo(node, new Vector3(0, 0, FlareSpinDegrees), FlareSpinSeconds))
            .OnComplete(() => tweens.LocalScaleTo(node, 0f, FlareOutSeconds).SetEase(Ease.InBack).SetDelay(FlareHoldSeconds));
    }

    // ---- the first-use hint ----

    /// <summary>Each time the match waits for the player's card: the hint of this kind, once, at its moment.</summary>
    public virtual void OnWaitForUserMove()
    {
        if (!IsAvailable) return;
        if (Data is { ShowTutorial: false } || TutorialCompleted) return;
        var board = BoardData;
        var due = PowerUp switch
        {
            Kind.card_peek => board.MoveId == CardPeekHintMove,
            Kind.cards_played => board.MoveId == CardsPlayedHintMove,
            Kind.bid_change => board.MoveId == BidChangeHintMove && LocalTeamOneTrickShort(board)
                && !board.CouldTeamWinLastTrick(board.GetTeamBySide(PlayerSide.South)),
            _ => false,
        };
        if (due) ShowTutorial();
    }

    /// <summary>Marks the hint done, dims the table around the button, and shows the helper's explanation with the pointing hand on it.</summary>
    public void ShowTutorial()
    {
        var tutorials = Services.Tutorials;
        tutorials.MarkCompleted(Name);
        tutorials.Highlight([Views.ButtonObject], () =>
        {
            tutorials.HideHighlight();
            tutorials.HideHelper();
        });
        tutorials.ShowHelper(new TutorialHelperRequest(Services.Localize(Name.ToLowerInvariant() + TutorialSuffix), HelperPosition,
            ExtraPadding: true, IntroCharacter: true, CharacterPosition: MascotPosition, Masked: true, Repositioned: true));
        tutorials.ShowHand(Views.ButtonObject, Vector2.Zero);
    }

    /// <summary>Where the helper's panel stands during the hint: above the table's power-ups row.</summary>
    public Vector2 HelperPosition { get; init; } = new(0, 120);

    /// <summary>The mascot inside the panel's right end, in the room its extra padding leaves beside the text.</summary>
    public static readonly Vector2 MascotPosition = new(775, -165);

    private static bool LocalTeamOneTrickShort(BoardData board)
    {
        var team = board.GetTeamBySide(PlayerSide.South);
        return board.GetTeamBid(team) - board.GetTeamTricks(team) == 1;
    }

    private void ReleaseLock() => Services.Lock.GameplayLocked = false;

    private static IEnumerator NextFrame(Action action)
    {
        yield return Wait.Frame;
        action();
    }
}
