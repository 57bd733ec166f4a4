using Spades.Framework.Bus;

namespace Spades.Framework.Systems;

/// <summary>A service whose command handler joins the bus once the service is ready.</summary>
public interface ISubsystemCreatorGeneric
{
    Subsystem CreateSubsystem();
}
