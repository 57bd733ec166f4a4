namespace Spades.Engine.Model;

/// <summary>The power-ups; a value's name doubles as remote key, tutorial id, ad placement and spend reason.</summary>
public enum PowerUps
{
    card_peek = 0,
    cards_played = 1,
    bid_change = 2,
    hint_bidding = 3,
    hand_change = 4,
    bid_raise = 5,
    save_nil = 6,
    save_nil_partner = 7,
    restart_round = 8,
    hand_change_power = 9,
}
