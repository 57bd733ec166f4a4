using Spades.Engine.Deck;
using Spades.Engine.Difficulty;
using Spades.Framework.Remote;
using Spades.Framework.Variables;
using Spades.Match.Online;

namespace Spades.Match.Gameplay;

/// <summary>The player's rule settings and the remote tuning the match reads.</summary>
public sealed class MatchConfig
{
    // Rules of casual-style games.
    public required BoolVariable MercyRule { get; init; }

    /// <summary>On: games end at 250 points instead of 500.</summary>
    public required BoolVariable WinningScoreLow { get; init; }

    public required BoolVariable SandbagPenalty { get; init; }
    public required BoolVariable BlindNil { get; init; }

    /// <summary>The player's "card_sorting_low_first" setting.</summary>
    public required BoolVariable CardSortingLowFirst { get; init; }

    /// <summary>The player's "confirm_card" setting: a first tap only selects a card.</summary>
    public required BoolVariable ConfirmCard { get; init; }

    // Remote tuning.
    /// <summary>The dealer of the player's very first round, a seat number.</summary>
    public required IntVariable_Configurable FirstDealer { get; init; }

    /// <summary>How long after its last save an unfinished game may be resumed, in seconds.</summary>
    public required IntVariable_Configurable ResumeGameSeconds { get; init; }

    public required BoolVariable_Configurable KnowHowToPlay { get; init; }
    public required BoolVariable_Configurable NewLeaguesDesign { get; init; }

    /// <summary>The bots bid from the bidding simulation's proposals.</summary>
    public required BoolVariable_Configurable ApplyBiddingSimulation { get; init; }

    public required OpponentsDifficultyVariable_Configurable OpponentsDifficulty { get; init; }
    public required FirstRoundsDataVariable_Configurable FirstRounds { get; init; }
    public required AiDataVariable_Configurable AiData { get; init; }

    /// <summary>Turn lengths, the bots' thinking time and the pause rule of the online-looking tables.</summary>
    public required MultiplayerModeDataVariable_Configurable MultiplayerMode { get; init; }

    /// <summary>When a poor run earns the special hand; the table's developer overlay shows where the player stands.</summary>
    public DynamicDifficultySettings_Configurable? DynamicDifficulty { get; init; }
}
