using Spades.Platform.Ui.Sprites;

namespace Spades.Frontend.Leagues;

/// <summary>The leagues' painted sprites; medals and illustrations are painted per league when first shown.</summary>
public sealed record LeaguesSprites
{
    /// <summary>"medal_{n}" for league n (1-based).</summary>
    public required ISpriteAtlas Medals { get; init; }

    /// <summary>"leagues_illustration_{n}" for league n (1-based).</summary>
    public required ISpriteAtlas Illustrations { get; init; }

    /// <summary>The four tiers' header plates.</summary>
    public required IReadOnlyList<Sprite> TierPlates { get; init; }

    /// <summary>A loss first, a gain last.</summary>
    public required IReadOnlyList<Sprite> RankArrows { get; init; }

    public required Sprite RoomCard { get; init; }
    public required Sprite TabRegular { get; init; }
    public required Sprite TabSelected { get; init; }
    public required Sprite TabNotSelected { get; init; }
    public required Sprite PreviousArrow { get; init; }
    public required Sprite NextArrow { get; init; }
    public required Sprite Close { get; init; }
    public required Sprite Lock { get; init; }
    public required Sprite Exclamation { get; init; }
    public required Sprite Sparkle { get; init; }
}
