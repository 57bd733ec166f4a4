using Spades.Platform.Art.Canvas;
namespace Spades.Platform.Art.Cards;

/// <summary>The repeating pattern of a card back's field.</summary>
public enum BackPattern
{
    Lattice = 0,
    Rosettes = 1,
    Chevrons = 2,
    Sunburst = 3,
    Scales = 4,
    Rays = 5,
}
