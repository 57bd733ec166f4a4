using Spades.Framework.UI;

namespace Spades.Events.Tournaments;

/// <summary>The tournament service's configuration: the game it plugs into and the home state.</summary>
public sealed class GameConfig_Tournaments
{
    public const string Name = "GameConfig_Tournaments";

    /// <summary>None until the game side is wired: interstitials then pass straight on.</summary>
    public ITournamentsGameLogic? TournamentsGameLogic { get; init; }

    public UIStateBase? MainState { get; init; }
}
