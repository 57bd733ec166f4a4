namespace Spades.Match.Gameplay;

/// <summary>The round's bookkeeping at its fixed steps: the special hand, statistics, end-of-round analytics and milestones.</summary>
public interface IRoundBookkeeping
{
    /// <summary>At the round's set-up, before the seed is recorded: whether South gets the special hand.</summary>
    void CheckIfSpecialHandRequired();

    /// <summary>Just after scoring: the round (and a finished game) in the statistics.</summary>
    void UpdateStats(bool roundWon);

    /// <summary>Just after scoring: the end-of-round and end-of-game analytics.</summary>
    void SendEndGameEvents(bool roundWon);

    /// <summary>After the nil bonuses: the companion service's milestone.</summary>
    void SendLumeloMilestone();
}
