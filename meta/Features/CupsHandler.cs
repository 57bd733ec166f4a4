using System.Globalization;
using Spades.Platform.Art.Leagues;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Sprites;

namespace Spades.Meta.Features;

/// <summary>
/// The cup sprites of live-event trophies: trophy ids wrap around the cup sprites, and the atlases
/// are searched in list order for the first that has the cup.
/// </summary>
public sealed class CupsHandler
{
    public const int TotalTrophies = 57;
    public const int HighestRank = 4;
    public const string AtlasName = "cups";

    private const string Prefix = "cup_";

    private readonly IReadOnlyList<ISpriteAtlas> _atlases;

    public CupsHandler(IReadOnlyList<ISpriteAtlas> atlases) => _atlases = atlases;

    /// <summary>An atlas that paints each cup the first time it is asked for.</summary>
    public static PaintedSpriteAtlas PaintedAtlas(SpriteRegistry registry) => new(AtlasName, registry, PaintCup);

    /// <summary>"cup_{0}_{1}": the id's cup (the platform's remainder keeps the id's sign) and the rank capped at 4.</summary>
    public static string GetCupSpriteName(int id, int rank) =>
        string.Format(CultureInfo.InvariantCulture, "cup_{0}_{1}", id % TotalTrophies + 1, Math.Min(rank, HighestRank));

    /// <summary>The cup's sprite from the first atlas that has it; none when no atlas does (a negative id names no cup).</summary>
    public Sprite? GetCupSprite(int id, int rank)
    {
        var name = GetCupSpriteName(id, rank);
        foreach (var atlas in _atlases)
        {
            if (atlas.TryGetSprite(name, out var sprite)) return sprite;
        }
        return null;
    }

    /// <summary>The number (1 to 57) and rank (0 to 4) a cup sprite's name stands for; false for any other name.</summary>
    public static bool TryParseCupSpriteName(string name, out int number, out int rank)
    {
        number = rank = 0;
        if (!name.StartsWith(Prefix, StringComparison.Ordinal)) return false;
        var parts = name[Prefix.Length..].Split('_');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out number)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out rank)
            && number is >= 1 and <= TotalTrophies && rank is >= 0 and <= HighestRank;
    }

    private static RgbaImage? PaintCup(string name) =>
        TryParseCupSpriteName(name, out var number, out var rank) ? CupPainter.Cup(number, rank) : null;
}
