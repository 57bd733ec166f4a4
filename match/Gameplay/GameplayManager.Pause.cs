using Spades.Framework.Events;
using Spades.Framework.Systems;
using Spades.Match.Input;
using Spades.Platform.Logging;

namespace Spades.Match.Gameplay;

public sealed partial class GameplayManager
{
    public const string SessionEndTitle = "multiplayer_session_end";
    public const string SessionEndDescription = "multiplayer_session_end_description";
    public const string HomeButton = "home";

    private const double AwayEpsilon = 1e-3;

    private double? _pauseStartTime;
    private bool _enabled;

    /// <summary>Listens to the app's pauses: the host's minimise and the full-screen ads both raise them.</summary>
    public void Enable()
    {
        if (_enabled) return;
        _enabled = true;
        _services.Facade.AddSubscriber(ApplicationEvents.ApplicationPause, OnApplicationPause, this);
    }

    public void Disable()
    {
        if (!_enabled) return;
        _enabled = false;
        _services.Facade.RemoveSubscribers(ApplicationEvents.ApplicationPause, this);
    }

    /// <summary>
    /// The pause rule of the online-looking tables: a return after <c>session_end_time</c> seconds
    /// away ends the game with a popup that leads home; a shorter absence is caught up by running
    /// the game as many times faster as seconds went by, for about one real second. Time in a
    /// full-screen ad never counts.
    /// </summary>
    public void OnAppPaused(bool paused)
    {
        // Each return ends the pause it measures: one that follows an ignored pause has nothing to measure.
        var pauseStart = _pauseStartTime;
        if (!paused) _pauseStartTime = null;

        if (!_variables.GameInProgress.Value || !BoardData.IsOnlineMode || GameFinished) return;
        var ads = _services.Ads;
        if (ads.RewardedAdTimer.InProgress || ads.InterstitialAdTimer.InProgress) return;

        var now = _services.Scheduler.Clock.RealTime;
        if (paused)
        {
            _pauseStartTime = now;
            return;
        }
        if (pauseStart is not { } start) return;

        var away = now - start;
        // Clock readings carry rounding: exactly the end time away must not come out a hair short.
        if (away >= _config.MultiplayerMode.Value.SessionEndTime - AwayEpsilon)
        {
            Log.Info(LogChannel, $"Back after {away:F0} s away from an online game; the session has ended");
            StopGameplay();
            _services.Inputs.ClearAllBlockers();
            _services.PopupOpen.Invoke(SessionEndTitle, SessionEndDescription,
                [new GenericPopupButton(HomeButton, LeaveGameplay, GenericButtonColor.Blue)]);
            return;
        }
        if (away <= 0f) return;

        var clock = _services.Scheduler.Clock;
        _services.Inputs.AddBlockerProcess(true, InputsHandler.ResumePausedGame, 1);
        clock.TimeScale = (float)away;
        // About one real second at that scale.
        _services.Scheduler.CallAfter(away, () =>
        {
            clock.TimeScale = 1f;
            _services.Inputs.RemoveBlockerProcess(true, InputsHandler.ResumePausedGame, 1);
        });
    }

    private void OnApplicationPause(object? payload)
    {
        if (payload is bool paused) OnAppPaused(paused);
    }
}
