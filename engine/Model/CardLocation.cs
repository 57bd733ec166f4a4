namespace Spades.Engine.Model;

public enum CardLocation
{
    Hand = 0,
    /// <summary>On the trick in progress.</summary>
    Board = 1,
    /// <summary>In a completed trick.</summary>
    Stock = 2,
}
