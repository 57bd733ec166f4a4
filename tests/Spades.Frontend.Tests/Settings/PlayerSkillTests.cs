/*
 * Checks how the player's onboarding answer becomes a skill level. Answers 0, 1 and 2 mean Novice,
 * Amateur and Expert, each only while its own flag in the onboarding record is set; other answers
 * give Unknown. The second test shows that the level follows the record when remote configuration
 * changes it.
 */
using Spades.Engine.Model;
using Spades.Frontend.Settings;
using Spades.Frontend.Tests.Support;

namespace Spades.Frontend.Tests.Settings;

public class PlayerSkillTests
{
    /// <summary>
    /// Each row with a false flag switches off just the level its answer asks for, and -1 and 3 lie
    /// directly outside the valid range.
    /// </summary>
    [Theory]
    [InlineData(0, true, true, true, SkillLevel.Novice)]
    [InlineData(1, true, true, true, SkillLevel.Amateur)]
    [InlineData(2, true, true, true, SkillLevel.Expert)]
    [InlineData(0, false, true, true, SkillLevel.Unknown)]
    [InlineData(1, true, false, true, SkillLevel.Unknown)]
    [InlineData(2, true, true, false, SkillLevel.Unknown)]
    [InlineData(-1, true, true, true, SkillLevel.Unknown)]
    [InlineData(3, true, true, true, SkillLevel.Unknown)]
    public void An_answer_counts_as_its_level_only_when_the_onboarding_record_lets_it(
        int answer, bool novice, bool amateur, bool expert, SkillLevel level)
    {
        var onboarding = new CustomOnboardingData { Novice = novice, Amateur = amateur, Expert = expert };

        Assert.Equal(level, PlayerSkill.ToSkillLevel(answer, onboarding));
    }

    [Fact]
    public void The_declared_skill_keeps_its_default_and_follows_the_remote_onboarding_record()
    {
        var f = new FrontendFixture();
        var onboarding = new CustomOnboardingDataVariable_Configurable(f.Dispatcher, f.Feed,
            FrontendRecordFile.Load<CustomOnboardingData>(CustomOnboardingDataVariable_Configurable.DefaultFile));
        onboarding.Enable();
        var skill = new PlayerSkill(f.Dispatcher, onboarding, defaultAnswer: 1);
        // Answer 1 counts as Amateur, so the built-in record must have that flag set.
        Assert.Equal(SkillLevel.Amateur, skill.Level);

        f.Remote.Values[CustomOnboardingDataVariable_Configurable.DefaultKey] = """{"novice":true,"amateur":false,"expert":true}""";
        f.Feed.OnFetch.Invoke(true);

        // The answer is still 1, but the fetched record has amateur off, so the level drops to
        // Unknown without a new answer.
        Assert.Equal(SkillLevel.Unknown, skill.Level);
        // Without a default answer the declared skill starts at NoAnswer.
        Assert.Equal(PlayerSkill.NoAnswer, new PlayerSkill(f.Dispatcher, onboarding).DeclaredSkill.Value);
    }
}
