using Spades.Match.Gameplay;
using Spades.Meta.Tournaments;

namespace Spades.App.Composition;

/// <summary>Answers for the tournaments until their service joins the root: no configuration, so a tournament game takes the player's rules.</summary>
public sealed class NoTournamentConfig : ITournamentConfigSource
{
    public TournamentConfig? CurrentTournamentConfig => null;
}
