/*
 * Stands in for the level-up screen, milestone events, tutorial progress and notification
 * scheduling, keeping state in plain lists and sets that a test reads or fills directly.
 */
using Spades.Framework.Device;
using Spades.Meta.Leagues;
using Spades.Meta.Xp;

namespace Spades.Meta.Tests.Support;

internal sealed class RecordingLevelUpState(Func<int> readLevel) : ILevelUpState
{
    /// <summary>The level the service held each time the screen opened.</summary>
    public List<int> OpenedAtLevel { get; } = [];

    public void Activate() => OpenedAtLevel.Add(readLevel());
}

internal sealed class RecordingMilestones : ILevelMilestones
{
    public List<int> Levels { get; } = [];
    public void SendLevelEvent(int level) => Levels.Add(level);
}

internal sealed class FakeTutorials : ITutorialProgress
{
    public HashSet<string> Completed { get; } = [];
    public bool IsCompleted(string tutorialName) => Completed.Contains(tutorialName);
}

internal sealed class RecordingNotificationScheduler : INotificationScheduler
{
    public List<LocalNotificationRequest> Scheduled { get; } = [];

    public string Schedule(LocalNotificationRequest request)
    {
        Scheduled.Add(request);
        // The id is the count after the add, so the first request gets "1" and the second "2";
        // Cancel removes nothing, so the count keeps growing.
        return Scheduled.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Cancel(string id) { }
}
