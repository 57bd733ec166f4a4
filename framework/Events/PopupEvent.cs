namespace Spades.Framework.Events;

/// <summary>Opens the generic popup: title key, message key, and one button per entry in order.</summary>
public sealed class PopupEvent : _Event_T3<string, string, List<GenericPopupButton>>;
