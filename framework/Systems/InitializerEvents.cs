using Spades.Framework.Bus;

namespace Spades.Framework.Systems;

public static class InitializerEvents
{
    /// <summary>Notified when the main group, and again when the lazy group, has started.</summary>
    public static readonly NotificationKey AllSystemsInitialized = new("InitializerEvents.AllSystemsInitialized");
}
