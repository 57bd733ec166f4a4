using Spades.Platform.Timing;

namespace Spades.Frontend.Loading;

/// <summary>The splash's one step: a moment after it shows, the main part of the game starts loading.</summary>
public sealed class LoadAfterSplash(Scheduler scheduler, Action loadMain)
{
    public const double Delay = 0.1;

    public RoutineHandle Start() => scheduler.CallAfter(Delay, loadMain);
}
