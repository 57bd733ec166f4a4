using Spades.Framework.Variables;
using Spades.Frontend.Tutorials;
using Spades.Meta.Features;
using Spades.Meta.Leagues;
using Spades.Meta.Rewards;
using Spades.Meta.Xp;

namespace Spades.Frontend.LevelUp;

/// <summary>What the level-up screen reads and pays through.</summary>
public sealed record LevelUpServices
{
    public required XpHandler Xp { get; init; }
    public required TutorialsHandler Tutorials { get; init; }

    /// <summary>The remote base spades of a level-up.</summary>
    public required IReactiveVariable<int> LevelUpSpadesReward { get; init; }

    public required RewardsHandler Rewards { get; init; }
    public required LeaguesHandler Leagues { get; init; }
    public required FeaturesHandler Features { get; init; }

    /// <summary>Read by the leagues layout, which then shows the opened room.</summary>
    public required BoolVariable LeagueRoomUnlocked { get; init; }

    /// <summary>The home button's badge.</summary>
    public required BoolVariable ShowHomeButtonNotification { get; init; }

    public required Func<string, string> Localize { get; init; }

    /// <summary>The level-up sound.</summary>
    public Action PlayLevelUp { get; init; } = () => { };
}
