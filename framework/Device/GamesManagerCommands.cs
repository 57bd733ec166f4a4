using Spades.Framework.Bus;

namespace Spades.Framework.Device;

/// <summary>The games-manager service's commands. IsQADevice answers (awaitably) whether this device is a tester's.</summary>
public static class GamesManagerCommands
{
    public static readonly Command IsQADevice = new("GamesManagerCommands.IsQADevice");
}
