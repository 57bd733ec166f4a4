using Spades.Framework.Bus;

namespace Spades.Services.Companion;

/// <summary>The companion service's status question. GetStatus: no payload, answers a <see cref="UserStatus_Lumelo"/>.</summary>
public static class LumeloStatusCommands
{
    public static readonly Command GetStatus = new("LumeloCommands.GetStatus");
}
