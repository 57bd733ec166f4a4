using Spades.Framework.Conditions;
using Spades.Framework.Variables;

namespace Spades.Services.Ads;

/// <summary>The ads layer's configuration: condition lists, the player's level, the ad units and the three remote records.</summary>
public sealed class KorimboGameConfig_Ads
{
    public const string Name = "GameConfig_Ads";

    private AdSystemConfigVariable_Configurable? _active;

    public List<Condition> InterstitialConditions { get; init; } = [];
    public List<Condition> BannerConditions { get; init; } = [];
    public List<Condition> MrecConditions { get; init; } = [];

    /// <summary>The player's progress level.</summary>
    public required IntVariable CurrentLevel { get; init; }
    public required BoolVariable IsPayToEarnUser { get; init; }

    public AdUnitsData AdUnits { get; init; } = AdUnitsData.BuiltIn();

    public required AdSystemConfigVariable_Configurable AdSystemConfig { get; init; }
    public required AdSystemConfigVariable_Configurable AdSystemConfigOldP2e { get; init; }
    public required AdSystemConfigVariable_Configurable AdSystemConfigOverrides { get; init; }

    /// <summary>
    /// The active record. Which of the two records applies is decided on first use; its value is
    /// read each time, so a fetch that arrives later still takes effect.
    /// </summary>
    public AdSystemConfig Data => (_active ??= IsPayToEarnUser.Value ? AdSystemConfigOldP2e : AdSystemConfig).Value;

    public IEnumerable<AdSystemConfigVariable_Configurable> Records => [AdSystemConfig, AdSystemConfigOldP2e, AdSystemConfigOverrides];
}
