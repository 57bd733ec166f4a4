/*
 * Gives events that carry EpicRaceHomePopupData a type of their own, adding no members.
 */
using Spades.Framework.Events;

namespace Spades.Events.EpicRaces;

public sealed class ShowEpicRaceHomePopupEvent : _GenericEvent<EpicRaceHomePopupData>;
