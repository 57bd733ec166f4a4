/*
 * Ranks skill levels by rising number, with Unknown below them at -1.
 */
namespace Spades.Engine.Model;

public enum SkillLevel
{
    Unknown = -1,
    Novice = 0,
    Amateur = 1,
    Expert = 2,
}
