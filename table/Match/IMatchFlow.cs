using Spades.Engine.Model;

namespace Spades.Table.Match;

/// <summary>
/// What the match screens may ask of the running match. The match flow implements it;
/// the screens sit below the match layer and see nothing else of it.
/// </summary>
public interface IMatchFlow
{
    /// <summary>True while the player's very first game is being played.</summary>
    bool IsFirstGame { get; }

    /// <summary>True once the current game has reached its end score.</summary>
    bool GameFinished { get; }

    /// <summary>The player's declared skill, used to pick the first-bid suggestions.</summary>
    SkillLevel SkillLevel { get; }

    /// <summary>Deals the next round after the round result was closed.</summary>
    void StartNextRound();

    /// <summary>Leaves the table for home after the game is over.</summary>
    void LeaveGameplay();

    /// <summary>The player accepted blind nil: bid nil without seeing the cards.</summary>
    void ConfirmBlindNil();
}
