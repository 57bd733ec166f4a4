using Spades.Framework.Events;

namespace Spades.Events.Tournaments.Screens;

/// <summary>Asks the result popup to open in a state.</summary>
public sealed class ShowTournamentResultPopupEvent : _GenericEvent<TournamentResultPopupState>;
