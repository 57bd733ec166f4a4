using Spades.Engine.Model;

namespace Spades.Frontend.Modes;

/// <summary>What start-up, home and the play buttons ask of the match flow.</summary>
public interface IMatchEntry
{
    /// <summary>True once the current game was cancelled or reached its end score.</summary>
    bool GameFinished { get; }

    /// <summary>The saved game may be resumed.</summary>
    bool CanRestoreGame();

    void RestoreGame();

    void StartGame(GameType gameType);

    /// <summary>The saved game is never offered for restore again.</summary>
    void IgnoreCurrentGame();

    /// <summary>Ends the match and goes home.</summary>
    void LeaveGameplay();
}
