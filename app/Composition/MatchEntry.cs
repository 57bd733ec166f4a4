using Spades.Engine.Model;
using Spades.Frontend.Modes;
using Spades.Match.Gameplay;

namespace Spades.App.Composition;

/// <summary>The match flow as start-up, home and the play buttons see it.</summary>
public sealed class MatchEntry(GameplayManager gameplay) : IMatchEntry
{
    /// <summary>
    /// Read from the manager on each access, never cached here, so the answer follows the running
    /// game.
    /// </summary>
    public bool GameFinished => gameplay.GameFinished;

    public bool CanRestoreGame() => gameplay.CanRestoreGame();

    /// <summary>
    /// Forwards without consulting CanRestoreGame, so a caller that needs that answer has to ask
    /// for it first.
    /// </summary>
    public void RestoreGame() => gameplay.RestoreGame();

    public void StartGame(GameType gameType) => gameplay.StartGame(gameType);

    public void IgnoreCurrentGame() => gameplay.IgnoreCurrentGame();

    public void LeaveGameplay() => gameplay.LeaveGameplay();
}
