using Spades.Framework.Events;
using Spades.Framework.UI.Tutorials;
using Spades.Framework.Variables;
using Spades.Frontend.Modes;
using Spades.Frontend.Tutorials;
using Spades.Match.Input;
using Spades.Meta.Features;
using Spades.Meta.Leagues;
using Spades.Meta.Records;
using Spades.Platform.Timing;

namespace Spades.Frontend.Home;

/// <summary>The services, events and persisted flags the home screen reads and raises.</summary>
public sealed record MainMenuServices
{
    public required InputsHandler Inputs { get; init; }
    public required TutorialsHandler Tutorials { get; init; }
    public required LeaguesHandler Leagues { get; init; }
    public required IMatchEntry Match { get; init; }
    public required FeaturesHandler Features { get; init; }
    public required EventsHubDataVariable_Configurable EventsHub { get; init; }
    public required Scheduler Scheduler { get; init; }
    public required Func<string, string> Localize { get; init; }

    public required TutorialHelperEvents Helper { get; init; }
    public required HighlightObjectEvent Highlight { get; init; }
    public required SimpleEvent DeactivateHighlight { get; init; }
    public required SimpleEvent PrepareMainScreenForGame { get; init; }

    /// <summary>The home-button badge, set by the level-up screen.</summary>
    public required BoolVariable ShowHomeButtonNotification { get; init; }

    /// <summary>The special tables badge.</summary>
    public required BoolVariable ShowSpecialsButtonNotification { get; init; }

    /// <summary>Set at a match's start when a league game under the new design should reopen the leagues popup.</summary>
    public required BoolVariable OpenLeaguesPopup { get; init; }

    /// <summary>Set by the race screen's tutorial: the race's home tutorial is due.</summary>
    public required BoolVariable ShowEpicRaceHomeTutorial { get; init; }
}
