namespace Spades.Meta.Rewards;

/// <summary>What a reward pays in.</summary>
public enum RewardType
{
    Unknown = -1,
    Spades = 0,
    XP = 1,
    Tickets = 2,
}
