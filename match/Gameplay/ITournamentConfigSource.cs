using Spades.Meta.Tournaments;

namespace Spades.Match.Gameplay;

/// <summary>The rules of the tournament being played.</summary>
public interface ITournamentConfigSource
{
    /// <summary>Null when no tournament configuration is known.</summary>
    TournamentConfig? CurrentTournamentConfig { get; }
}
