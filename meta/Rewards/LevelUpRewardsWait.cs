using System.Collections;
using Spades.Framework.Extensions;
using Spades.Framework.UI;
using Spades.Meta.Xp;
using Spades.Platform.Logging;
using Spades.Platform.Timing;

namespace Spades.Meta.Rewards;

/// <summary>
/// Holds a reward's completion back while a level-up reward is pending. The blockers are lifted
/// so that the level-up screen can be used, and put back once it was claimed, without those
/// that ended meanwhile: input never stays blocked by a flow that is over.
/// </summary>
public sealed class LevelUpRewardsWait
{
    /// <summary>Time for the level-up screen to open before the blockers are lifted.</summary>
    public const double ScreenOpenDelay = 0.5;

    private readonly XpHandler _xpHandler;
    private readonly UISystem _uiSystem;
    private readonly IInputBlockers _inputsHandler;
    private readonly Scheduler _scheduler;

    public LevelUpRewardsWait(XpHandler xpHandler, UISystem uiSystem, IInputBlockers inputsHandler, Scheduler scheduler)
    {
        _xpHandler = xpHandler;
        _uiSystem = uiSystem;
        _inputsHandler = inputsHandler;
        _scheduler = scheduler;
    }

    /// <param name="placement">Where the wait was asked from, for the log.</param>
    public RoutineHandle Start(Action? onComplete, string? placement, bool removeLastPopup) =>
        _scheduler.Start(Run(onComplete, placement, removeLastPopup));

    private IEnumerator Run(Action? onComplete, string? placement, bool removeLastPopup)
    {
        if (!_xpHandler.HasLevelUpRewards)
        {
            onComplete.Fire();
            yield break;
        }
        if (removeLastPopup) _uiSystem.RemoveLastPopupState();
        yield return Wait.Seconds(ScreenOpenDelay);

        var kept = new KeptBlockers(_inputsHandler.Processes);
        _inputsHandler.ClearAllBlockers();
        Log.Info(RewardsHandler.LogChannel, $"Waiting for the level-up reward ({placement ?? "no placement"}); lifted {kept.Names.Count} blockers");
        _inputsHandler.GlobalBlockerRemoved += kept.Remove;
        try
        {
            yield return Wait.While(() => _xpHandler.HasLevelUpRewards);
        }
        finally
        {
            _inputsHandler.GlobalBlockerRemoved -= kept.Remove;
        }
        _inputsHandler.Processes = kept.MergedWith(_inputsHandler.Processes);
        onComplete.Fire();
    }
}
