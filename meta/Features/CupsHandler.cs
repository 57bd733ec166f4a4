using System.Globalization;

namespace Spades.Meta.Features;

/// <summary>The cup sprite names of live-event trophies; trophy ids wrap around the cup sprites.</summary>
public sealed class CupsHandler
{
    public const int TotalTrophies = 57;
    public const int HighestRank = 4;

    /// <summary>"cup_{0}_{1}": the id's cup (the platform's remainder keeps the id's sign) and the rank capped at 4.</summary>
    public static string GetCupSpriteName(int id, int rank) =>
        string.Format(CultureInfo.InvariantCulture, "cup_{0}_{1}", id % TotalTrophies + 1, Math.Min(rank, HighestRank));
}
