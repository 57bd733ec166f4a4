namespace Spades.Table.PowerUp;

/// <summary>The match's hold while a power-up animates: the round waits at its next play until it is released.</summary>
public interface IGameplayLock
{
    bool GameplayLocked { get; set; }
}
