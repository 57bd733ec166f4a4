/*
 * Holds what start-up entries share; Reset does nothing unless an entry with progress to clear
 * overrides it.
 */
namespace Spades.Framework.Systems;

/// <summary>One entry of the start-up list.</summary>
public abstract class InitializerItem
{
    public abstract string Name { get; }
    public bool Lazy { get; init; }
    public bool Enabled { get; init; } = true;

    public virtual void Reset()
    {
    }

    public abstract bool IsValid { get; }
}
