/*
 * Takes its icon ready-made from the caller, since no placement index exists yet to look one up.
 */
using Spades.Events.Trophies;

namespace Spades.Events.Tournaments;

/// <summary>The next tournament's trophy.</summary>
public sealed class TournamentUpcomingTrophy : Trophy<TournamentTrophyData>, ITrophyIcon
{
    public TournamentUpcomingTrophy(string trophyName, string icon) : base(trophyName) => Icon = icon;

    public string Icon { get; }
}
