using Spades.Engine.Model;

namespace Spades.Match.Gameplay;

/// <summary>
/// Stands in until the countdowns exist: a bot's thinking time ends at once, and the player's
/// turn never runs out (it waits for the tap).
/// </summary>
public sealed class NoTurnTimers : ITurnTimers
{
    public float PlayingTime => 0f;

    public float BiddingTime => 0f;

    public float GetOpponentThinkingTime() => 0f;

    public void RunTimer(PlayerSide side, float totalSeconds, float seconds, Action onExpired)
    {
        if (side != PlayerSide.South) onExpired();
    }

    public void StopTimer(PlayerSide side)
    {
    }
}
