namespace Spades.Events.Tournaments.Screens;

/// <summary>What the tournament's trophy views read of a trophy record.</summary>
public static class TournamentTrophyViews
{
    /// <summary>The badge suffix of the record's tournament; null for a record that names none.</summary>
    public static string? Suffix(Trophies.TrophyData record) =>
        UI_TournamentBadgeInfo.Suffix((record.TrophyCustomData as TournamentTrophyData)?.TournamentName);

    /// <summary>The place the trophy stands for: 0 the winner, up to 4 not qualified.</summary>
    public static int Rank(Trophies.TrophyData record) => record.Trophy is TournamentTrophy trophy ? trophy.Index : 0;
}
