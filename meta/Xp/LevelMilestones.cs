using Spades.Framework.Bus;

namespace Spades.Meta.Xp;

/// <summary>
/// The milestone "level_{0}" for the levels in a configured list: an attribution event and an
/// analytics event of the same name, both through the bus; other levels send nothing.
/// </summary>
public sealed class LevelMilestones : ILevelMilestones
{
    private readonly Facade _facade;
    private readonly HashSet<int> _levels;

    public LevelMilestones(Facade facade, IEnumerable<int> levels)
    {
        _facade = facade;
        _levels = [.. levels];
    }

    public void SendLevelEvent(int level)
    {
        if (!_levels.Contains(level)) return;
        var name = "level_" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _facade.Execute(AttributionCommands.TrackEvent, name, requireReceiver: false);
        _facade.LogEvent(name);
    }
}
