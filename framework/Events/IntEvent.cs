/*
 * Fixes the one-argument event's type to int, adding no members.
 */
namespace Spades.Framework.Events;

public sealed class IntEvent : _GenericEvent<int>;
