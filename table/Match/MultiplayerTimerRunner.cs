using Spades.Engine.Persistence;
using Spades.Framework.UI;

namespace Spades.Table.Match;

/// <summary>A screen part that starts a countdown as its screen shows, at the online-looking tables only.</summary>
public sealed class MultiplayerTimerRunner : UIBehaviour_Component
{
    private readonly IMatchCountdown _multiplayerTimer;
    private readonly BoardDataVariable _boardDataVariable;

    /// <param name="time">Seconds of the countdown.</param>
    /// <param name="onTimerExpired">What the expiry does.</param>
    public MultiplayerTimerRunner(IMatchCountdown multiplayerTimer, BoardDataVariable boardDataVariable, float time, Action onTimerExpired)
    {
        _multiplayerTimer = multiplayerTimer;
        _boardDataVariable = boardDataVariable;
        Time = time;
        OnTimerExpired = onTimerExpired;
    }

    public float Time { get; }

    public Action OnTimerExpired { get; }

    protected override void Activated()
    {
        base.Activated();
        if (_boardDataVariable.Value.IsOnlineMode) _multiplayerTimer.StartWithInitialTime(Time, OnTimerExpired);
    }
}
