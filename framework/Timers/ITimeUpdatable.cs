namespace Spades.Framework.Timers;

/// <summary>A timer the <see cref="TimeUpdater"/> ticks once a second.</summary>
public interface ITimeUpdatable
{
    void Update();
}
