/*
 * Closes _GenericEvent over bool, giving events that carry a flag a named type.
 */
namespace Spades.Framework.Events;

public sealed class BoolEvent : _GenericEvent<bool>;
