using Spades.Engine.AI;
using Spades.Engine.Deck;
using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Engine.Simulation;
using Spades.Framework.Bus;
using Spades.Framework.Device;
using Spades.Framework.Events;
using Spades.Framework.Randomness;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Match.Bots;
using Spades.Match.Input;
using Spades.Meta.Leagues;
using Spades.Meta.Stats;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Services.Ads;
using Spades.Services.Analytics;

namespace Spades.Match.Gameplay;

/// <summary>What the match flow and its board choreography share; built once in the composition root.</summary>
public sealed class MatchServices
{
    public required Scheduler Scheduler { get; init; }
    public required Facade Facade { get; init; }
    public required TweenEngine Tweens { get; init; }
    public required IRandomSource Random { get; init; }
    public required UISystem UiSystem { get; init; }
    public required InputsHandler Inputs { get; init; }
    public required IRoundTutorials Tutorials { get; init; }
    public required IAdsDisplay Ads { get; init; }
    public required AnalyticsHandler Analytics { get; init; }
    public required LeaguesHandler Leagues { get; init; }
    public required ITournamentConfigSource Tournaments { get; init; }
    public required BotsNamesHandler BotsNames { get; init; }
    public required AILogic Ai { get; init; }
    public required GameResultSimulator Simulator { get; init; }

    /// <summary>The designer's preset deals, by "level-index" id.</summary>
    public required FirstRoundsSO FirstRoundsTable { get; init; }

    public required BoardDataVariable Board { get; init; }
    public required StatsDataVariable Stats { get; init; }

    /// <summary>The player's card: -1 while none is chosen.</summary>
    public required IntVariable SelectedCardId { get; init; }

    /// <summary>Raised with a card id when the player's selection moves to it.</summary>
    public required IntEvent CardSelectionChanged { get; init; }

    /// <summary>The emote picker is open.</summary>
    public required BoolVariable EmotesViewOpened { get; init; }

    /// <summary>A tap on the input blocker overlay.</summary>
    public required SimpleEvent InputBlockerClicked { get; init; }

    /// <summary>The skill the player declared, as the onboarding record lets it count.</summary>
    public required Func<SkillLevel> PlayerSkill { get; init; }

    public required Func<bool> HasInternet { get; init; }

    /// <summary>A text key in the player's language.</summary>
    public required Func<string, string> Localize { get; init; }

    /// <summary>The current UTC time in whole seconds since 1970.</summary>
    public required Func<long> UnixNow { get; init; }

    /// <summary>The local calendar time.</summary>
    public required Func<DateTime> LocalNow { get; init; }

    /// <summary>Real seconds since the process began, the clock the board's start times are stamped with.</summary>
    public required Func<float> SecondsSinceStartup { get; init; }

    /// <summary>The seat turn timer of the online-looking tables.</summary>
    public required ITurnTimers TurnTimers { get; init; }

    public required IRoundBookkeeping Bookkeeping { get; init; }

    /// <summary>Opens the generic popup: title key, message key and its buttons.</summary>
    public required PopupEvent PopupOpen { get; init; }

    public ITableTalk TableTalk { get; init; } = new NoTableTalk();
    public HapticSystem? Haptics { get; init; }

    /// <summary>The window's safe area; the hands are laid out anew when it changes.</summary>
    public SafeAreaSystem? SafeArea { get; init; }
}
