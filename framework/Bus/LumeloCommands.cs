namespace Spades.Framework.Bus;

/// <summary>The player-rewards companion service. FireMilestone: milestone id text.</summary>
public static class LumeloCommands
{
    public static readonly Command FireMilestone = new("LumeloCommands.FireMilestone");
}
