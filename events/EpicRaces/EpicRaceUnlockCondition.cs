using Spades.Framework.Conditions;
using Spades.Framework.Variables;

namespace Spades.Events.EpicRaces;

/// <summary>The race unlocks at a player level; announces each change of the level or of the unlock level.</summary>
public sealed class EpicRaceUnlockCondition : Condition
{
    private readonly IntVariable _currentLevel;
    private readonly IntVariable _unlockLevel;

    public EpicRaceUnlockCondition(IntVariable currentLevel, IntVariable unlockLevel)
    {
        _currentLevel = currentLevel;
        _unlockLevel = unlockLevel;
        _currentLevel.Subscribe(RaiseChanged);
        _unlockLevel.Subscribe(RaiseChanged);
    }

    public event Action? OnConditionChanged;

    public override bool IsValid => _currentLevel.Value >= _unlockLevel.Value;

    private void RaiseChanged() => OnConditionChanged?.Invoke();
}
