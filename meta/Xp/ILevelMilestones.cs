namespace Spades.Meta.Xp;

/// <summary>Receives every level reached; sends the level milestone for the configured levels.</summary>
public interface ILevelMilestones
{
    void SendLevelEvent(int level);
}
