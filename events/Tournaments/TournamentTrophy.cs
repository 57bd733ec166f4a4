/*
 * Ties a stored trophy to the placement it was won for; the icon is looked up from that fixed
 * index at each read rather than kept here.
 */
using Spades.Events.Trophies;

namespace Spades.Events.Tournaments;

/// <summary>A won tournament trophy of one index (see <see cref="TournamentTrophiesIcons"/>).</summary>
public sealed class TournamentTrophy : Trophy<TournamentTrophyData>, ITrophyIcon
{
    private readonly TournamentTrophiesIcons _icons;

    public TournamentTrophy(string trophyName, int index, TournamentTrophiesIcons icons) : base(trophyName)
    {
        Index = index;
        _icons = icons;
    }

    public int Index { get; }

    public string Icon => _icons.GetIconForRank(Index);
}
