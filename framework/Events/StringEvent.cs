/*
 * Fixes the one-argument event's type to string, adding no members.
 */
namespace Spades.Framework.Events;

public sealed class StringEvent : _GenericEvent<string>;
