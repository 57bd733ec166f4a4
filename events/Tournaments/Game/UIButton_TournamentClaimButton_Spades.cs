/*
 * Runs the claim as a scheduler routine. The inherited click blocks input and calls ClaimReward,
 * which starts GiveRewards on a new list of the entries; OnAnimationCompleted then closes the
 * popup and lifts the block once the last entry is done.
 */
using System.Collections;
using System.Numerics;
using Spades.Events.Common;
using Spades.Framework.Inventory;
using Spades.Framework.Processes;
using Spades.Framework.UI;
using Spades.Meta.Leagues;
using Spades.Meta.Rewards;
using Spades.Platform.Logging;
using Spades.Platform.Timing;

namespace Spades.Events.Tournaments.Game;

/// <summary>The round reward granted one entry after another with its fly-in; spades are multiplied by the league room's multiplier.</summary>
public class UIButton_TournamentClaimButton_Spades(TournamentsSystem tournamentsSystem, UISystem uiSystem, ProcessesVariable globalInputBlocked,
    RewardsHandler rewardsHandler, LeaguesHandler leaguesHandler, ItemCatalog items, Scheduler scheduler, Func<ItemResource, Vector3> resourcePositionGetter)
    : UIButton_TournamentClaimButton(tournamentsSystem, uiSystem, globalInputBlocked)
{
    protected ItemCatalog Items => items;
    protected Scheduler Scheduler => scheduler;

    protected override void ClaimReward() => scheduler.Start(GiveRewards([.. RewardsData]));

    private IEnumerator GiveRewards(List<ItemEntry?> rewards)
    {
        foreach (var entry in rewards)
        {
            // A null entry fails this test too, so it is logged and skipped and the remaining
            // rewards are still granted.
            if (entry?.Item(items) is not ItemResource resource)
            {
                Log.Warning(EventsLog.Tournaments, $"A tournament reward names no currency ('{entry?.ItemKey}'); skipped");
                continue;
            }
            // Only hard currency is multiplied: an amount of 50 with a multiplier of 3 gives 150,
            // any other resource stays at 50.
            var amount = (long)entry.Amount * (resource.IsHardCurrency ? leaguesHandler.SpadesMultiplier : 1);
            var done = false;
            rewardsHandler.GiveReward(resource, resourcePositionGetter(resource), amount, Process, () => done = true, removeLastPopup: false);
            // The callback has to set done before the loop moves on, which keeps the grants from
            // overlapping.
            yield return Wait.Until(() => done);
        }
        OnAnimationCompleted();
    }
}
