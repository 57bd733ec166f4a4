/*
 * Numbers the suits in ascending order, which Player.SortCards compares as integers.
 */
namespace Spades.Engine.Model;

public enum CardSuit
{
    Diamond = 0,
    Club = 1,
    Heart = 2,
    Spade = 3,
}
