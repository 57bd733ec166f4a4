using System.Numerics;
using Spades.Engine.Model;

namespace Spades.Table.Board;

/// <summary>
/// Where everything stands on the table at the 1080 x 1920 reference, in units from the table's
/// centre (y up). The table keeps this size on every window shape; the felt fills the rest.
/// </summary>
public static class TableLayout
{
    public static readonly Vector2 TableSize = new(1080, 1920);
    public static readonly Vector2 CardSize = new(150, 210);
    public const int CardPoolSize = 54;

    /// <summary>A card view's start scale: the presentation's growth of 100 brings a card from nothing to full size.</summary>
    public const float CardScale = 100f;
    public const float HandSpacing = 0f;

    /// <summary>Canvas units of one unit of a seat's card lift (<c>Player.CardOffset</c>: 0.15 for South, 0.75 for a bot).</summary>
    public const float CardOffsetUnit = 200f;
    public const float SeparatorWidth = 36f;
    public const float TopBarHeight = 140f;

    /// <summary>The middle of the trick.</summary>
    public static readonly Vector2 TrickCentre = new(0, 130);

    public static Vector2 TrickSlot(PlayerSide side) => TrickCentre + side switch
    {
        PlayerSide.North => new Vector2(0, 165),
        PlayerSide.East => new Vector2(165, 0),
        PlayerSide.West => new Vector2(-165, 0),
        _ => new Vector2(0, -165),
    };

    public static float TrickSlotTurn(PlayerSide side) => side switch
    {
        PlayerSide.East => -6f,
        PlayerSide.West => 6f,
        PlayerSide.North => 3f,
        _ => -2f,
    };

    /// <summary>East and West sit in front of their hands, North just below its hand.</summary>
    public static Vector2 Seat(PlayerSide side) => side switch
    {
        PlayerSide.North => new Vector2(0, 545),
        PlayerSide.East => new Vector2(360, 150),
        PlayerSide.West => new Vector2(-360, 150),
        _ => new Vector2(-385, -410),
    };

    /// <summary>
    /// Centre of the hand row; South's row is its top edge, which the fan rises above. The bots'
    /// rows keep a whole card inside the table: North's below the top bar, East's and West's
    /// inside the side edges, which a portrait window cuts exactly.
    /// </summary>
    public static Vector2 HandRow(PlayerSide side) => side switch
    {
        PlayerSide.North => new Vector2(0, 700),
        PlayerSide.East => new Vector2(430, 150),
        PlayerSide.West => new Vector2(-430, 150),
        _ => new Vector2(0, -800),
    };

    public static float HandRowLength(PlayerSide side) => side == PlayerSide.South ? 960f : 560f;

    /// <summary>Bots hold their cards with the tops toward the middle of the table.</summary>
    public static float HandRowTurn(PlayerSide side) => side switch
    {
        PlayerSide.North => 180f,
        PlayerSide.East => 90f,
        PlayerSide.West => -90f,
        _ => 0f,
    };

    /// <summary>Won tricks pile up behind the seat's photo, low enough for the name plate to cover them.</summary>
    public static Vector2 Stock(PlayerSide side) => Seat(side) + new Vector2(0, -12);

    /// <summary>South's full hand keeps this margin at both ends.</summary>
    public const int SouthHandPadding = 56;

    public static Vector2 BidBubble(PlayerSide side) => side switch
    {
        PlayerSide.North => new Vector2(190, -20),
        PlayerSide.East => new Vector2(-30, -150),
        PlayerSide.West => new Vector2(30, -150),
        _ => new Vector2(190, 40),
    };

    public static Vector2 TeamBadge(PlayerTeam team) => team == PlayerTeam.Team1 ? new Vector2(385, -410) : new Vector2(400, 520);

    public static readonly Vector2 DealerChipStart = new(-400, 520);

    /// <summary>The power-ups' row: between South's played card and the seats of South's side, across the table.</summary>
    public static readonly Vector2 PowerUpsRow = new(0, -230);

    public static readonly Vector2 PowerUpsRowSize = new(900, 170);
}
