namespace Spades.Framework.Events;

/// <summary>A shared event carrying one argument object of the raiser's choosing.</summary>
public sealed class ArgsEvent : _GenericEvent<EventArgs>;
