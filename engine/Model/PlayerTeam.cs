/*
 * Numbers the four team slots from 0, Team1 to Team4.
 */
namespace Spades.Engine.Model;

public enum PlayerTeam
{
    Team1 = 0,
    Team2 = 1,
    Team3 = 2,
    Team4 = 3,
}
