/*
 * Gives out a list of rewards in turn and blocks input meanwhile. Claim takes the block and starts
 * ClaimRoutine, which waits for each reward's landing callback before giving the next. IsClaiming
 * spans the whole run, and an empty list completes without giving anything.
 */
using Spades.Events.EpicRaces.Game;
using Spades.Events.EpicRaces.Screens;
using Spades.Framework.Inventory;
using Spades.Framework.UI;
using Spades.Framework.UI.Animations;
using Spades.Match.Input;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.EpicRaces.Package;

/// <summary>
/// Pays a list of rewards with their fly-in to the counters, one after another, holding all input under
/// "claiming_resources" until the last lands; then raises <see cref="OnAnimationCompleted"/>.
/// </summary>
public sealed class UI_RewardsClaim(InputsHandler globalInputBlocked, IEpicRaceRewards rewards, Scheduler scheduler, string placement)
{
    public const string ClaimingResources = "claiming_resources";

    public event Action? OnAnimationCompleted;

    public bool IsClaiming { get; private set; }

    public void Claim(ItemEntryArray entries)
    {
        // A second call during a run is dropped, so its entries are neither paid nor queued.
        if (IsClaiming) return;
        IsClaiming = true;
        globalInputBlocked.AddBlockerProcess(true, ClaimingResources);
        scheduler.Start(ClaimRoutine(entries));
    }

    private System.Collections.IEnumerator ClaimRoutine(ItemEntryArray entries)
    {
        try
        {
            foreach (var entry in entries)
            {
                var landed = false;
                // Widened to long before multiplying; only hard currency takes the multiplier, so
                // 50 at a multiplier of 2 pays 100.
                var amount = (long)entry.Amount * (rewards.IsHardCurrency(entry) ? rewards.SpadesMultiplier : 1);
                rewards.Give(entry, amount, placement, () => landed = true);
                yield return Wait.Until(() => landed);
            }
        }
        finally
        {
            // In a finally block, so an exception from Give still releases the input.
            globalInputBlocked.RemoveBlockerProcess(true, ClaimingResources, InputsHandler.RemoveWhole);
            IsClaiming = false;
        }
        // Raised after the block and flag are cleared, so a handler may start another claim
        // straight away.
        OnAnimationCompleted?.Invoke();
    }
}
