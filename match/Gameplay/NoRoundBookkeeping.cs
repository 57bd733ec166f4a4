namespace Spades.Match.Gameplay;

/// <summary>Stands in until the round's bookkeeping exists: each step does nothing.</summary>
public sealed class NoRoundBookkeeping : IRoundBookkeeping
{
    public void CheckIfSpecialHandRequired()
    {
    }

    public void UpdateStats(bool roundWon)
    {
    }

    public void SendEndGameEvents(bool roundWon)
    {
    }

    public void SendLumeloMilestone()
    {
    }
}
