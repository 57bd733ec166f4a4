using Spades.Framework.Runtime;
using Spades.Framework.Variables;

namespace Spades.Meta.Rewards;

/// <summary>The rewards' persisted state and the particle counts of the fly-ins.</summary>
public sealed class RewardsVariables
{
    public const string TotalSpadesEarnedKey = "PlayerData_TotalSpadesEarned";
    public const string FreeGiftClaimedKey = "PlayerData_FreeGiftClaimed";

    /// <summary>Particles of one spades or XP burst.</summary>
    public const int DefaultBurstParticles = 10;

    public RewardsVariables(Dispatcher dispatcher, int spadesParticles = DefaultBurstParticles, int xpParticles = DefaultBurstParticles)
    {
        TotalSpadesEarned = new DoubleVariable(dispatcher, TotalSpadesEarnedKey);
        FreeGiftClaimedDateTime = new DateTimeVariable(dispatcher, FreeGiftClaimedKey);
        RewardAmounts = new Dictionary<RewardType, IntVariable>
        {
            [RewardType.Spades] = new(dispatcher, "RewardAmount_Spades", spadesParticles),
            [RewardType.XP] = new(dispatcher, "RewardAmount_XP", xpParticles),
            [RewardType.Tickets] = new(dispatcher, "RewardAmount_Tickets"),
        };
    }

    /// <summary>Lifetime spades earned through the rewards.</summary>
    public DoubleVariable TotalSpadesEarned { get; }

    /// <summary>UTC time of the last free gift claim; before 1970 means never. Written by the free gift view.</summary>
    public DateTimeVariable FreeGiftClaimedDateTime { get; }

    /// <summary>
    /// The particle count each fly-in kind emits per burst (not persisted). The tickets entry takes
    /// the amount of every animated tickets award, so one particle flies per ticket.
    /// </summary>
    public IReadOnlyDictionary<RewardType, IntVariable> RewardAmounts { get; }

    /// <summary>The persisted ones, for the storage service's list.</summary>
    public IEnumerable<ISerialized> All => [TotalSpadesEarned, FreeGiftClaimedDateTime];
}
