using Spades.Events.Trophies;

namespace Spades.Events.Tournaments;

/// <summary>The tournament's trophy definitions: one per trophy index, the running tournament's and the next one's.</summary>
public sealed class TournamentTrophies
{
    public const int Count = 5;

    public TournamentTrophies(TournamentTrophiesIcons? icons = null)
    {
        Icons = icons ?? new TournamentTrophiesIcons([.. Enumerable.Range(0, Count).Select(i => $"tournament_trophy_{i}")]);
        Trophies = [.. Enumerable.Range(0, Count).Select(i =>
            new TournamentTrophy($"tournament_trophy_{i}", i, Icons) { MultipleObjects = true })];
        Current = new TournamentCurrentTrophy("tournament_current_trophy", Icons);
        Upcoming = new TournamentUpcomingTrophy("tournament_upcoming_trophy", "tournament_trophy_upcoming");
    }

    public TournamentTrophiesIcons Icons { get; }

    /// <summary>By trophy index: 0 the winner, 1 the final lost, 2 the semi final, 3 the quarter final, 4 not qualified.</summary>
    public IReadOnlyList<TournamentTrophy> Trophies { get; }

    public TournamentCurrentTrophy Current { get; }

    public TournamentUpcomingTrophy Upcoming { get; }

    public IEnumerable<TrophyBase> All => [.. Trophies, Current, Upcoming];
}
