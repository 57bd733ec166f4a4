using System.Collections;
using Spades.Engine.Model;
using Spades.Framework.Randomness;
using Spades.Match.Gameplay;
using Spades.Platform.Timing;
using Spades.Services.Ads;
using Spades.Table.Board;

namespace Spades.Match.Online;

/// <summary>
/// The seat turn timer of the online-looking tables: one routine for the whole table, which shows
/// the seat's ring and lit slot a second after the start, counts it down by one each second and
/// calls the seat's action when the time is up. A full-screen ad holds it after its current second.
/// </summary>
public sealed class TurnTimers : ITurnTimers
{
    private readonly Scheduler _scheduler;
    private readonly UIView_Board _boardView;
    private readonly MultiplayerModeDataVariable_Configurable _multiplayerModeDataConfig;
    private readonly IRandomSource _random;
    private readonly IAdsDisplay _adsDisplayHandler;
    private RoutineHandle? _timerCoroutineHandle;

    public TurnTimers(Scheduler scheduler, UIView_Board boardView, MultiplayerModeDataVariable_Configurable multiplayerModeDataConfig,
        IRandomSource random, IAdsDisplay adsDisplayHandler)
    {
        _scheduler = scheduler;
        _boardView = boardView;
        _multiplayerModeDataConfig = multiplayerModeDataConfig;
        _random = random;
        _adsDisplayHandler = adsDisplayHandler;
    }

    public float PlayingTime => Data.PlayingTime;

    public float BiddingTime => Data.BiddingTime;

    public bool IsRunning => _timerCoroutineHandle is { IsRunning: true };

    private MultiplayerModeData Data => _multiplayerModeDataConfig.Value;

    public float GetOpponentThinkingTime() => Data.GetOpponentThinkingTime(_random);

    /// <summary>
    /// Starts the seat's countdown. The handle kept before is replaced without being stopped: the
    /// round always stops the seat before the next one's turn.
    /// </summary>
    public void RunTimer(PlayerSide side, float totalSeconds, float seconds, Action onExpired) =>
        _timerCoroutineHandle = _scheduler.Start(RunTimerCoroutine(side, (int)totalSeconds, seconds, onExpired));

    public void StopTimer(PlayerSide side)
    {
        _timerCoroutineHandle?.Stop();
        _boardView.SetTimer(side, 0, 0);
    }

    /// <summary>
    /// Lasts <paramref name="time"/> seconds of game time plus any ad time; the ring shows
    /// totalTime - 1 after the first second and one less each further second.
    /// </summary>
    private IEnumerator RunTimerCoroutine(PlayerSide side, int totalTime, float time, Action onTimerExpired)
    {
        var passed = 0;
        yield return Wait.Seconds(Math.Min(time, 1f));
        while (true)
        {
            time -= 1f;
            if (time <= 0f)
            {
                _boardView.SetTimer(side, 0, 0);
                onTimerExpired();
                yield break;
            }
            _boardView.SetTimer(side, totalTime - 1 - passed, totalTime - 1);
            yield return Wait.Seconds(Math.Min(time, 1f));
            yield return Wait.While(AdOnScreen);
            passed += 1;
        }
    }

    private bool AdOnScreen() => _adsDisplayHandler.RewardedAdTimer.InProgress || _adsDisplayHandler.InterstitialAdTimer.InProgress;
}
