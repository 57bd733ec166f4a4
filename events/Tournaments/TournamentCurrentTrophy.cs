using Spades.Events.Trophies;

namespace Spades.Events.Tournaments;

/// <summary>The running tournament's trophy; its icon is the trophy the player would take now.</summary>
public sealed class TournamentCurrentTrophy : Trophy<TournamentTrophyData>, ITrophyIcon
{
    private readonly TournamentTrophiesIcons _icons;

    public TournamentCurrentTrophy(string trophyName, TournamentTrophiesIcons icons) : base(trophyName) => _icons = icons;

    /// <summary>The trophy index reached now; bound by the tournament's trophies handler.</summary>
    public Func<int>? CurrentTrophyIndex { get; set; }

    public string Icon => _icons.GetIconForRank(CurrentTrophyIndex?.Invoke() ?? 4);
}
