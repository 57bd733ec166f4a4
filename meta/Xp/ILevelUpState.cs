namespace Spades.Meta.Xp;

/// <summary>The level-up screen's UI state, as the XP service opens it.</summary>
public interface ILevelUpState
{
    void Activate();
}
