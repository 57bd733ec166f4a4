/*
 * Keeps the clip names in one place so that TableSoundClips, which pairs them with recipes, and
 * TableSounds, which loads the finished clips and plays them by name, agree on the same strings. A
 * name used on one side only would leave a clip unplayed or a sound without its clip.
 */
using System.Globalization;

namespace Spades.Table.Audio;

/// <summary>The names the table's clips are loaded under.</summary>
public static class TableSoundNames
{
    /// <summary>
    /// A base name only: the clips are registered through Variant, as "table/card_thrown_0" to
    /// "table/card_thrown_2".
    /// </summary>
    public const string CardThrown = "table/card_thrown";
    public const string CardsDealt = "table/cards_dealt";
    public const string DeckPlaced = "table/deck_placed";
    public const string CardsCollectedTeam1 = "table/cards_collected_team1";
    public const string CardsCollectedTeam2 = "table/cards_collected_team2";
    public const string ShakeBoard = "table/shake_board";
    public const string TeamWinsTrick = "table/team_wins_trick";
    public const string BidMet = "table/bid_met";
    public const string CardsShuffle = "table/cards_shuffle";
    public const string CardsEnter = "table/cards_enter";
    public const string CardsSlide = "table/cards_slide";
    public const string CardsMerge = "table/cards_merge";
    public const string CardsMove = "table/cards_move";
    public const string DealerChipPlaced = "table/dealer_chip_placed";
    public const string NilBroken = "table/nil_broken";
    public const string TimerTick = "table/timer_tick";
    public const string SmallSpades = "table/small_spades";
    public const string Message = "table/message";
    public const string PopupOpened = "table/popup_opened";
    public const string RoundCompleted = "table/round_completed";
    public const string GameLost = "table/game_lost";
    public const string ButtonClick = "table/button_click";
    public const string RewardsClaimed = "table/rewards_claimed";

    /// <summary>South's bid sound, then one for each bot in the order they bid.</summary>
    public const int PlacedBidCount = 4;

    /// <summary>
    /// The index is not range-checked here; callers run it from 0 to PlacedBidCount - 1, so the
    /// last name is "table/placed_bid_3". Invariant formatting keeps the name the same under every
    /// system culture.
    /// </summary>
    public static string PlacedBid(int entry) => "table/placed_bid_" + entry.ToString(CultureInfo.InvariantCulture);

    public static string Variant(string name, int index) => name + "_" + index.ToString(CultureInfo.InvariantCulture);
}
