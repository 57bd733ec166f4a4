using Spades.Match.Gameplay;
using Spades.Meta.Tournaments;

namespace Spades.App.Composition;

/// <summary>
/// The running tournament's rules as the match reads them when a tournament game starts. The
/// tournament service is built after the match, so it is linked in afterwards; until then a
/// tournament game takes the player's rules.
/// </summary>
public sealed class TournamentConfigLink : ITournamentConfigSource
{
    public Func<TournamentConfig?>? Source { get; set; }

    public TournamentConfig? CurrentTournamentConfig => Source?.Invoke();
}
