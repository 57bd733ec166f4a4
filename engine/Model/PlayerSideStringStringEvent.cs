using Spades.Framework.Events;

namespace Spades.Engine.Model;

/// <summary>The show-emote and show-taunt events: (seat, rule id, key); a key containing "emote" is an emote, any other a taunt's text key.</summary>
public sealed class PlayerSideStringStringEvent : _Event_T3<PlayerSide, string, string>;
