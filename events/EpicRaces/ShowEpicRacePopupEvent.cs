/*
 * Gives events that carry EpicRacePopupData a type of their own, adding no members.
 */
using Spades.Framework.Events;

namespace Spades.Events.EpicRaces;

public sealed class ShowEpicRacePopupEvent : _GenericEvent<EpicRacePopupData>;
