namespace Spades.Framework.Events;

/// <summary>A text with a callback, e.g. a reason and what to do once it is handled.</summary>
public sealed class StringActionEvent : _Event_T2<string, Action>;
