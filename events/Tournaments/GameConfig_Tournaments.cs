using Spades.Framework.UI;

namespace Spades.Events.Tournaments;

/// <summary>The tournament service's configuration: the game it plugs into and the home state.</summary>
public sealed class GameConfig_Tournaments
{
    public const string Name = "GameConfig_Tournaments";

    /// <summary>The card game's side, set once the match exists; until then interstitials pass straight on.</summary>
    public ITournamentsGameLogic? TournamentsGameLogic { get; set; }

    /// <summary>Home, set with the game side: a finished tournament leaves its screens through it.</summary>
    public UIStateBase? MainState { get; set; }
}
