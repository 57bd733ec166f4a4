using Spades.Engine.Model;
using Spades.Framework.Events;

namespace Spades.Table.Talk;

/// <summary>A seat's emote or taunt to show: (seat, rule id, key). The rule id is empty for the player's own.</summary>
public sealed class PlayerSideStringStringEvent : _Event_T3<PlayerSide, string, string>
{
}
