namespace Spades.Frontend.Home;

/// <summary>A step of home's chain after its own tutorials: it shows something, or lets the chain go on.</summary>
public interface IHomeTrigger
{
    /// <summary>True when it showed something, which ends the chain for this opening of home.</summary>
    bool TryShow();
}
