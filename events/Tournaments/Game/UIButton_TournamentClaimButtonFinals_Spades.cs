using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.Inventory;
using Spades.Framework.Processes;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Meta.Leagues;
using Spades.Meta.Rewards;
using Spades.Meta.Tournaments;
using Spades.Platform.Timing;

namespace Spades.Events.Tournaments.Game;

/// <summary>
/// The won final's claim: its rewards and the next special prize not owned yet; afterwards the
/// trophies screen opens over home, then the collected badge.
/// </summary>
public sealed class UIButton_TournamentClaimButtonFinals_Spades(TournamentsSystem tournamentsSystem, UISystem uiSystem,
    ProcessesVariable globalInputBlocked, RewardsHandler rewardsHandler, LeaguesHandler leaguesHandler, ItemCatalog items, Scheduler scheduler,
    Func<ItemResource, Vector3> resourcePositionGetter, TournamentRewardsHandler tournamentRewardsHandler, UIStateBase mainState,
    UIStateBase trophiesState, UIStateBase? collectedBadgeState)
    : UIButton_TournamentClaimButton_Spades(tournamentsSystem, uiSystem, globalInputBlocked, rewardsHandler, leaguesHandler, items, scheduler,
        resourcePositionGetter)
{
    public override ItemEntryArray RewardsData => TournamentsSystem.TournamentConfig.Rewards;

    /// <summary>The trophies screen's event page, turned to the tournaments before it opens.</summary>
    public IntVariable? SelectedTrophyType { get; init; }

    public override void OnButtonClick()
    {
        if (IsClaiming) return;
        base.OnButtonClick();
        if (tournamentRewardsHandler.GetSpecialItem() is { } prize && prize.Item(Items) is SpecialItem special) special.Collect(prize.Id);
    }

    protected override void OnAnimationCompleted()
    {
        base.OnAnimationCompleted();
        UiSystem.InsertState(mainState);
        Scheduler.Start(OpenTrophies());
    }

    private IEnumerable<object?> OpenTrophies()
    {
        yield return null;
        if (SelectedTrophyType != null) SelectedTrophyType.Value = (int)GameType.Tournaments;
        trophiesState.Activate();
        collectedBadgeState?.Activate();
    }
}
