using Spades.Framework.UI;
using Spades.Meta.Xp;

namespace Spades.App.Composition;

/// <summary>Opens the level-up screen's UI state when the XP service asks for it.</summary>
public sealed class LevelUpStateActivation(UIStateBase levelUpState) : ILevelUpState
{
    public void Activate() => levelUpState.Activate();
}
