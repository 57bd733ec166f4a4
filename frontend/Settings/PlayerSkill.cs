using Spades.Engine.Model;
using Spades.Framework.Runtime;
using Spades.Framework.Variables;

namespace Spades.Frontend.Settings;

/// <summary>
/// The player's declared skill and the level it stands for. No code writes the answer; it keeps
/// the default it is given (a value other than 0, 1 or 2 reads as unknown).
/// </summary>
public sealed class PlayerSkill
{
    public const string DefaultKey = "PlayerData_PlayerSkill";
    public const int NoAnswer = -1;

    private readonly CustomOnboardingDataVariable_Configurable _customOnboardingConfig;

    public PlayerSkill(Dispatcher dispatcher, CustomOnboardingDataVariable_Configurable customOnboardingConfig,
        int defaultAnswer = NoAnswer, string key = DefaultKey)
    {
        _customOnboardingConfig = customOnboardingConfig;
        DeclaredSkill = new IntVariable(dispatcher, key, defaultAnswer);
    }

    /// <summary>The skill answer: 0 novice, 1 amateur, 2 expert.</summary>
    public IntVariable DeclaredSkill { get; }

    public SkillLevel Level => ToSkillLevel(DeclaredSkill.Value, _customOnboardingConfig.Value);

    public IEnumerable<ISerialized> All => [DeclaredSkill];

    /// <summary>An answer counts as its level only while the onboarding record lets that answer count.</summary>
    public static SkillLevel ToSkillLevel(int answer, CustomOnboardingData? onboarding) => answer switch
    {
        0 when onboarding is { Novice: true } => SkillLevel.Novice,
        1 when onboarding is { Amateur: true } => SkillLevel.Amateur,
        2 when onboarding is { Expert: true } => SkillLevel.Expert,
        _ => SkillLevel.Unknown,
    };
}
