using Spades.Platform.Art.Canvas;
using System.Numerics;

namespace Spades.Platform.Art.Cards;

/// <summary>
/// The standard pip arrangements of the number cards: x is -1 (left), 0 (centre) or 1 (right);
/// y runs from 0 (top row) to 1 (bottom row). Pips below the middle are drawn upside down.
/// </summary>
public static class PipLayout
{
    private static readonly float[] Four = [0, 1 / 3f, 2 / 3f, 1];

    public static IReadOnlyList<Vector2> For(int value) => value switch
    {
        2 => [new(0, 0), new(0, 1)],
        3 => [new(0, 0), new(0, 0.5f), new(0, 1)],
        4 => Sides([0, 1]),
        5 => [.. Sides([0, 1]), new(0, 0.5f)],
        6 => Sides([0, 0.5f, 1]),
        7 => [.. Sides([0, 0.5f, 1]), new(0, 0.25f)],
        8 => [.. Sides([0, 0.5f, 1]), new(0, 0.25f), new(0, 0.75f)],
        9 => [.. Sides(Four), new(0, 0.5f)],
        10 => [.. Sides(Four), new(0, 1 / 6f), new(0, 5 / 6f)],
        _ => [new(0, 0.5f)],
    };

    private static Vector2[] Sides(float[] rows) => [.. rows.Select(y => new Vector2(-1, y)), .. rows.Select(y => new Vector2(1, y))];
}
