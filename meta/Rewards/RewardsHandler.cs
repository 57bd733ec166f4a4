using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.Events;
using Spades.Framework.Extensions;
using Spades.Framework.Inventory;
using Spades.Meta.Currencies;
using Spades.Meta.Xp;
using Spades.Platform.Logging;
using Spades.Platform.Timing;

namespace Spades.Meta.Rewards;

/// <summary>
/// The one service that pays the player: reward values, animated and instant grants of spades,
/// tickets and XP, item rewards routed by name, and the lifetime spades total. A grant is
/// credited in full (and so saved) when it is made; the fly-in only rolls the shown counter and
/// holds input and the caller's completion until it lands, so quitting mid-flight loses nothing
/// and nothing here is credited twice.
/// </summary>
public sealed class RewardsHandler
{
    public const string LogChannel = LogChannels.Rewards;
    public const string AnimateSpadesRewards = "animate_spades_rewards";
    public const string AnimateTicketsRewards = "animate_tickets_rewards";
    public const string AnimateXpRewards = "animate_xp_rewards";

    private const string SpadesItem = "_spades";
    private const string TicketsItem = "_tickets";
    private const string XpItem = "_xp";

    private readonly XpHandler _xpHandler;
    private readonly IInputBlockers _inputsHandler;
    private readonly CurrenciesHandler _currenciesHandler;
    private readonly RewardsVariables _variables;
    private readonly RewardValues _values;
    private readonly RewardAnimationEvents _animations;
    private readonly RewardCounters _counters;
    private readonly ItemCatalog _itemCatalog;
    private readonly LevelUpRewardsWait _levelUpRewardsWait;
    private readonly FreeGiftNotification _freeGiftNotification;
    private readonly SimpleEvent _onSystemsInitializedEvent;

    public RewardsHandler(XpHandler xpHandler, IInputBlockers inputsHandler, CurrenciesHandler currenciesHandler,
        RewardsVariables variables, RewardValues values, RewardAnimationEvents animations,
        RewardCounters counters, ItemCatalog itemCatalog, LevelUpRewardsWait levelUpRewardsWait,
        FreeGiftNotification freeGiftNotification, SimpleEvent onSystemsInitializedEvent)
    {
        _xpHandler = xpHandler;
        _inputsHandler = inputsHandler;
        _currenciesHandler = currenciesHandler;
        _variables = variables;
        _values = values;
        _animations = animations;
        _counters = counters;
        _itemCatalog = itemCatalog;
        _levelUpRewardsWait = levelUpRewardsWait;
        _freeGiftNotification = freeGiftNotification;
        _onSystemsInitializedEvent = onSystemsInitializedEvent;
    }

    public void Enable() => _onSystemsInitializedEvent.Subscribe(OnSystemsInitialized);

    public void Disable() => _onSystemsInitializedEvent.Unsubscribe(OnSystemsInitialized);

    // ---- Values

    public long GetRewardValue(RewardType rewardType, GameType gameType, bool won) => _values.GetRewardValue(rewardType, gameType, won);

    public long GetRoundRewardValue(RewardType rewardType, GameType gameType, bool won, int round) =>
        _values.GetRoundRewardValue(rewardType, gameType, won, round);

    public long GetFinalRewardValue(RewardType rewardType, BoardData board) => _values.GetFinalRewardValue(rewardType, board);

    /// <summary>Lifetime spades earned, fraction dropped.</summary>
    public long TotalSpadesEarned
    {
        get
        {
            var total = _variables.TotalSpadesEarned.Value;
            return double.IsFinite(total) ? (long)Math.Clamp(Math.Truncate(total), long.MinValue, long.MaxValue) : 0;
        }
    }

    // ---- Animated grants

    /// <summary>Spades flying from <paramref name="position"/> (world) to the counter; 0 only calls onComplete.</summary>
    public void AwardSpades(Vector3 position, long amount, string? placement, Action? onComplete)
    {
        if (!IsGrantable(amount, "spades", placement))
        {
            onComplete.Fire();
            return;
        }
        _inputsHandler.AddBlockerProcess(true, AnimateSpadesRewards, 1);
        var done = ThenUnblock(onComplete, AnimateSpadesRewards);
        _variables.TotalSpadesEarned.Value += amount;
        _currenciesHandler.SetSpadesAmount(_currenciesHandler.Spades, amount, placement);
        Fly(_animations.Spades, position, new RewardFlight(_counters.Spades, amount, done), "spades");
    }

    /// <summary>Tickets flying to their counter, one particle per ticket; 0 only calls onComplete.</summary>
    public void AwardTickets(Vector3 position, int amount, string? placement, Action? onComplete)
    {
        if (!IsGrantable(amount, "tickets", placement))
        {
            onComplete.Fire();
            return;
        }
        _inputsHandler.AddBlockerProcess(true, AnimateTicketsRewards, 1);
        var done = ThenUnblock(onComplete, AnimateTicketsRewards);
        _variables.RewardAmounts[RewardType.Tickets].Value = amount;
        _currenciesHandler.SetTicketsAmount(_currenciesHandler.Tickets, amount, placement);
        Fly(_animations.Tickets, position, new RewardFlight(_counters.Tickets, amount, done), "tickets");
    }

    /// <summary>XP flying to the XP bar; level-ups follow the XP rules. 0 only calls onComplete.</summary>
    public void AwardXP(Vector3 position, int amount, Action? onComplete)
    {
        if (!IsGrantable(amount, "XP", null))
        {
            onComplete.Fire();
            return;
        }
        _inputsHandler.AddBlockerProcess(true, AnimateXpRewards, 1);
        var done = ThenUnblock(onComplete, AnimateXpRewards);
        _xpHandler.Award(amount);
        Fly(_animations.Xp, position, new RewardFlight(null, amount, done), "XP");
    }

    // ---- Instant grants

    public void AwardSpadesInstant(long amount, string? placement)
    {
        if (!IsGrantable(amount, "spades", placement)) return;
        _variables.TotalSpadesEarned.Value += amount;
        _currenciesHandler.SetSpadesAmount(_currenciesHandler.Spades, amount, placement);
    }

    /// <summary>Also 0 is granted, so a placement still reports its source event.</summary>
    public void AwardTicketsInstant(int amount, string? placement)
    {
        if (amount < 0)
        {
            Log.Warning(LogChannel, $"Refused a tickets award of {amount} ({placement})");
            return;
        }
        _currenciesHandler.SetTicketsAmount(_currenciesHandler.Tickets, amount, placement);
    }

    /// <param name="placement">Unused: XP reports no resource event.</param>
    public void AwardXpInstant(int amount, string? placement) => _xpHandler.Award(amount);

    // ---- Item rewards

    /// <summary>
    /// One reward of a live event, by the item's name: spades, tickets and XP fly in (XP completes
    /// only after a level-up it causes was claimed); any other item's resource is raised at once.
    /// No multiplier is applied here.
    /// </summary>
    public void GiveReward(ItemResource resource, Vector3 position, long amount, string? placement, Action? onComplete, bool removeLastPopup)
    {
        var name = resource.ItemName.ToLowerInvariant();
        if (name.Contains(SpadesItem, StringComparison.Ordinal)) AwardSpades(position, amount, placement, onComplete);
        else if (name.Contains(TicketsItem, StringComparison.Ordinal)) AwardTickets(position, ToInt(amount), placement, onComplete);
        else if (name.Contains(XpItem, StringComparison.Ordinal))
            AwardXP(position, ToInt(amount), () => WaitForLevelUpRewards(onComplete, null, removeLastPopup));
        else
        {
            resource.Variable.Award(ToInt(amount), placement);
            onComplete.Fire();
        }
    }

    /// <summary>
    /// Every entry at once, without animation; spades are multiplied by the current room's
    /// multiplier. A theme or other special item is collected; an entry naming no known item is skipped.
    /// </summary>
    public void GiveRewardsInBackground(ItemEntryArray rewards, string? placement)
    {
        foreach (var entry in rewards)
        {
            if (entry is null) continue;
            var item = entry.Item(_itemCatalog);
            var name = (item?.ItemName ?? entry.ItemKey ?? "").ToLowerInvariant();
            if (name.Contains(SpadesItem, StringComparison.Ordinal)) AwardSpadesInstant(entry.Amount * _currenciesHandler.SpadesMultiplier, placement);
            else if (name.Contains(TicketsItem, StringComparison.Ordinal)) AwardTicketsInstant(entry.Amount, placement);
            else if (name.Contains(XpItem, StringComparison.Ordinal)) _xpHandler.Award(entry.Amount);
            else if (item is ItemResource resource) resource.Variable.Award(entry.Amount, placement);
            else if (item is SpecialItem special) special.Collect(entry.Id);
            else Log.Warning(LogChannel, $"Reward entry '{entry.ItemKey}' names no known item; skipped ({placement})");
        }
    }

    /// <summary>Calls onComplete once no level-up reward is pending (at once when none is).</summary>
    public RoutineHandle WaitForLevelUpRewards(Action? onComplete, string? placement, bool removeLastPopup) =>
        _levelUpRewardsWait.Start(onComplete, placement, removeLastPopup);

    private void OnSystemsInitialized() => _freeGiftNotification.RegisterIfEnabled();

    private void Fly(Vector3ActionActionFloatEvent animation, Vector3 position, RewardFlight flight, string kind)
    {
        if (animation.ListenerCount == 0)
        {
            // Nobody would ever call back: the blocker would stay and the caller would wait forever.
            Log.Warning(LogChannel, $"No {kind} fly-in is listening; the award completes at once");
            flight.End();
            return;
        }
        animation.Invoke(position, flight.End, flight.Progress);
    }

    /// <summary>The caller's completion, then the blocker's removal, even when the completion throws.</summary>
    private Action ThenUnblock(Action? onComplete, string blocker) => () =>
    {
        try
        {
            onComplete.Fire();
        }
        finally
        {
            _inputsHandler.RemoveBlockerProcess(true, blocker, 1);
        }
    };

    private static bool IsGrantable(long amount, string kind, string? placement)
    {
        if (amount > 0) return true;
        if (amount < 0) Log.Warning(LogChannel, $"Refused a {kind} award of {amount} ({placement})");
        return false;
    }

    private static int ToInt(long amount) => (int)Math.Clamp(amount, int.MinValue, int.MaxValue);
}
