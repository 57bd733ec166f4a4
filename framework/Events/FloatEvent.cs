/*
 * Closes _GenericEvent over float, giving events that carry a fractional number a named type.
 */
namespace Spades.Framework.Events;

public sealed class FloatEvent : _GenericEvent<float>;
