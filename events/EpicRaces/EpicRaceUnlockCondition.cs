using Spades.Framework.Conditions;
using Spades.Framework.Variables;
using Spades.Framework.Variables.Serializers;

namespace Spades.Events.EpicRaces;

/// <summary>The race unlocks at a player level; announces each change of the level or of the unlock level.</summary>
public sealed class EpicRaceUnlockCondition : Condition
{
    private readonly _ReactiveVariable_CustomSerialized<int, CustomSerializer_Int> _currentLevel;
    private readonly _ReactiveVariable_CustomSerialized<int, CustomSerializer_Int> _unlockLevel;

    // The unlock level may be a plain variable or a remote-configurable one.
    public EpicRaceUnlockCondition(_ReactiveVariable_CustomSerialized<int, CustomSerializer_Int> currentLevel,
        _ReactiveVariable_CustomSerialized<int, CustomSerializer_Int> unlockLevel)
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
