namespace Spades.Events.Tournaments;

/// <summary>One icon per trophy index: 0 the winner, 1 the final lost, 2 the semi final, 3 the quarter final, 4 not qualified.</summary>
public sealed class TournamentTrophiesIcons
{
    public TournamentTrophiesIcons(IReadOnlyList<string> icons) => Icons = icons;

    public IReadOnlyList<string> Icons { get; }

    public string GetIconForRank(int index) => Icons.Count == 0 ? "" : Icons[Math.Clamp(index, 0, Icons.Count - 1)];
}
