using System.Numerics;
using Spades.Framework.Device;
using Spades.Framework.Events;
using Spades.Framework.Inventory;
using Spades.Framework.Processes;
using Spades.Framework.Randomness;
using Spades.Framework.UI;
using Spades.Framework.UI.Tutorials;
using Spades.Framework.Variables;
using Spades.Frontend.Modes;
using Spades.Frontend.Tutorials;
using Spades.Meta.Leagues;
using Spades.Meta.Rewards;
using Spades.Meta.Tournaments;

namespace Spades.Events.Tournaments.Screens;

/// <summary>What the tournament's screens and buttons use, handed in by the composition root.</summary>
public sealed record TournamentScreenServices
{
    public required TournamentsSystem Tournaments { get; init; }
    public required ITournamentsGameLogic GameLogic { get; init; }
    public required UISystem UiSystem { get; init; }
    public required IMatchEntry Match { get; init; }
    public required BoolVariable GameInProgress { get; init; }
    public required InternetReachability Reachability { get; init; }
    public required StringActionEvent NoInternet { get; init; }

    /// <summary>Whether tournament games need a connection.</summary>
    public required BoolVariable TournamentsInternet { get; init; }
    public required RewardsHandler Rewards { get; init; }
    public required LeaguesHandler Leagues { get; init; }
    public required ItemCatalog Items { get; init; }
    public required TournamentRewardsHandler TournamentRewards { get; init; }
    public required ProcessesVariable InputBlocked { get; init; }
    public required IRandomSource Random { get; init; }
    public required Func<string, string> Localize { get; init; }
    public required Func<TimeSpan, string> FormatTime { get; init; }

    /// <summary>Where a reward item's counter is on screen, for its fly-in.</summary>
    public Func<ItemResource, Vector3> ResourcePosition { get; init; } = _ => Vector3.Zero;

    /// <summary>The selected game type of the trophies screen.</summary>
    public required IntVariable SelectedTrophyType { get; init; }
    public required UIStateBase MainState { get; init; }
    public required UIStateBase TrophiesState { get; init; }

    /// <summary>Whether the tournaments are switched on (their trophies button shows only then).</summary>
    public Func<bool> TournamentActive { get; init; } = () => true;

    /// <summary>The tutorials' record and the helper panel's and highlight's events; without them no tutorial shows.</summary>
    public TournamentTutorialDataVariable? TutorialData { get; init; }
    public TutorialHelperEvents? Helper { get; init; }
    public HighlightObjectEvent? Highlight { get; init; }
    public SimpleEvent? DeactivateHighlight { get; init; }
}
