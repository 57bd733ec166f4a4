using Spades.Platform.Ui.Sprites;

namespace Spades.Table.Art;

/// <summary>The table's own UI sprites, painted once at start and kept in the sprite registry.</summary>
public sealed record TableSprites
{
    public required Sprite Felt { get; init; }
    public required Sprite TableGlow { get; init; }
    public required Sprite Panel { get; init; }
    public required Sprite Pill { get; init; }
    public required Sprite Slot { get; init; }
    public required Sprite Disc { get; init; }
    public required Sprite Ring { get; init; }
    public required Sprite Halo { get; init; }
    public required Sprite DotEmpty { get; init; }
    public required Sprite DotFill { get; init; }
    public required Sprite DotExtra { get; init; }
    public required Sprite Bubble { get; init; }
    public required Sprite RingGreen { get; init; }
    public required Sprite RingRed { get; init; }
    public required Sprite Spark { get; init; }

    /// <summary>The spades-broken banner: a ribbon whose middle stretches, its spade medallion, and a white spade for particles.</summary>
    public required Sprite Banner { get; init; }
    public required Sprite SpadeMedallion { get; init; }
    public required Sprite SpadeMark { get; init; }
    public required IReadOnlyList<Sprite> Avatars { get; init; }
}
