namespace Spades.Engine.Model;

/// <summary>A seat; the next seat clockwise is side + 1 modulo 4. South is the local player.</summary>
public enum PlayerSide
{
    North = 0,
    East = 1,
    South = 2,
    West = 3,
}
