using Spades.Engine.Model;

namespace Spades.Match.Gameplay;

/// <summary>The seat countdowns of the online-looking tables.</summary>
public interface ITurnTimers
{
    /// <summary>Seconds a seat has for a card.</summary>
    float PlayingTime { get; }

    /// <summary>Seconds a seat has for a bid.</summary>
    float BiddingTime { get; }

    /// <summary>How long a bot seems to think before it acts.</summary>
    float GetOpponentThinkingTime();

    /// <summary>Shows the seat's ring for <paramref name="totalSeconds"/> and calls <paramref name="onExpired"/> after <paramref name="seconds"/>.</summary>
    void RunTimer(PlayerSide side, float totalSeconds, float seconds, Action onExpired);

    /// <summary>Stops the seat's countdown and clears its ring.</summary>
    void StopTimer(PlayerSide side);
}
