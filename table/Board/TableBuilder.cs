/*
 * Builds the whole match table in one call to Build and returns it as a TableScreen. The board
 * area comes first, with slots, hand rows and card pool, followed by the seats layer, the effects
 * layer and the top bar, each of these three on a canvas with its own sorting order. The parts are
 * collected in dictionaries keyed by side or team and given to one UIView_Board, through which the
 * table is driven afterwards. The spades banner is built last, because it looks up cards through
 * that board.
 */
using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.Localization;
using Spades.Framework.UI.Widgets;
using Spades.Platform.Input;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Input;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Particles;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.Table.Art;
using Spades.Table.Cards;
using Spades.Table.Match;
using Spades.Table.Seats;
using Spades.Table.Teams;

namespace Spades.Table.Board;

/// <summary>
/// Composes the match table: the felt, the played-card and trick-pile slots, the four hand rows,
/// the pool of card views, the seat widgets with their rings, the team badges, the dealer chip
/// and the top bar with the scores.
/// </summary>
public sealed class TableBuilder
{
    /// <summary>
    /// The three orders work as a set: seats 6, effects 8, top bar 10. A new layer or a changed
    /// value has to keep that sequence, or the banner slips under the seats or over the scores.
    /// </summary>
    public const int SeatsSortingOrder = 6;
    public const int TopBarSortingOrder = 10;
    public const int EffectsSortingOrder = 8;
    public static readonly Vector2 BannerSize = new(860, 176);
    public static readonly Vector2 DebugInfoSize = new(430, 150);
    public static readonly Vector2 DebugInfoPosition = new(-265, -220);

    private readonly TableServices _services;
    private readonly CardViewServices _cardServices;
    private readonly TableUiKit _kit;
    private readonly SeatWidgetBuilder _seats;
    private readonly TeamWidgetBuilder _teams;

    /// <summary>
    /// Both sub-builders get the same services and kit, so all widgets share one sprite set, one
    /// pair of font families and one tween engine.
    /// </summary>
    public TableBuilder(TableServices services, CardViewServices cardServices, TableUiKit kit, Func<ITexture?> profilePicture)
    {
        _services = services;
        _cardServices = cardServices;
        _kit = kit;
        _seats = new SeatWidgetBuilder(services, kit, profilePicture);
        _teams = new TeamWidgetBuilder(services, kit);
    }

    /// <summary>The banner's caption.</summary>
    public const string SpadesBannerKey = "spades_broken_banner";

    private TableSprites Sprites => _kit.Sprites;

    /// <summary>Builds the table as a root canvas node with everything under one content node, the part a screen shows and hides.</summary>
    /// <param name="switches">The developer toggles of the overlays.</param>
    public TableScreen Build(IPointerInput pointer, Func<Vector2, CardCollider?> hitTest, TableDebugSwitches switches)
    {
        // The root holds just the canvas and the content node, so content can be hidden without
        // touching the root.
        var root = new Node("table_screen");
        root.AddComponent(new Canvas());
        var content = TableUiKit.Stretched(root, "content");
        var felt = TableUiKit.Stretched(content, "felt").AddComponent(new Image(Sprites.Felt));
        felt.RaycastTarget = false;

        var table = TableUiKit.Child(content, "table", TableLayout.TableSize);
        TableUiKit.Stretched(table, "glow").AddComponent(new Image(Sprites.TableGlow) { RaycastTarget = false });

        // Slots, rows and cards share one rectangle, so a card pinned to a slot's anchors lands on it.
        var boardArea = TableUiKit.Stretched(table, "board");
        // Each of these dictionaries gets one entry per side in the loop below, so later lookups
        // by any side in Player.AllSides succeed.
        var trickSlots = new Dictionary<PlayerSide, Image>();
        var stockSlots = new Dictionary<PlayerSide, Node>();
        var holders = new Dictionary<PlayerSide, CardsHolder>();
        foreach (var side in Player.AllSides)
        {
            var slot = TableUiKit.Picture(boardArea, "trick_" + side, Sprites.Slot, TableLayout.CardSize, TableLayout.TrickSlot(side), new Rgba(1, 1, 1, 0.12f), sliced: true);
            // A slight tilt per side, such as -6 degrees for East and 6 for West, keeps the played
            // cards from lining up squarely.
            slot.Node.LocalEulerAngles = new Vector3(0, 0, TableLayout.TrickSlotTurn(side));
            trickSlots[side] = slot;
            stockSlots[side] = TableUiKit.Child(boardArea, "stock_" + side, TableLayout.CardSize, TableLayout.Stock(side));
            holders[side] = BuildHandRow(boardArea, side);
        }
        // Made after the slots and rows, so the cards are later siblings than the places they land
        // on.
        var cardsParent = TableUiKit.Stretched(boardArea, "cards");
        // ToList makes the pool exactly once. Left as a lazy query, every pass over it would build
        // another 54 cards with their trails.
        var cardViews = Enumerable.Range(0, TableLayout.CardPoolSize).Select(_ => BuildCardView(cardsParent)).ToList();
        // One handler on the cards' parent serves the whole pool; hitTest maps a point to a card's
        // collider, or to null where there is none.
        cardsParent.AddComponent(new CardTouchHandler(pointer, hitTest));

        var seatsLayer = TableUiKit.Stretched(table, "seats");
        seatsLayer.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = SeatsSortingOrder });
        // Sits above the seats' own canvas groups and is returned in the TableScreen, so the layer
        // can fade while each seat keeps its separate group.
        var seatsGroup = seatsLayer.AddComponent(new CanvasGroup());
        var avatars = new Dictionary<PlayerSide, UIView_PlayerAvatar>();
        var timers = new Dictionary<PlayerSide, UIView_MultiplayerTimer>();
        foreach (var side in Player.AllSides)
        {
            var (avatar, timer) = _seats.Build(seatsLayer, side);
            avatars[side] = avatar;
            timers[side] = timer;
        }
        var badges = new Dictionary<PlayerTeam, UIView_TeamBid>
        {
            [PlayerTeam.Team1] = _teams.BuildBadge(seatsLayer, PlayerTeam.Team1),
            [PlayerTeam.Team2] = _teams.BuildBadge(seatsLayer, PlayerTeam.Team2),
        };
        var dealerChip = BuildDealerChip(seatsLayer);
        var powerUps = TableUiKit.Child(seatsLayer, "power_ups", TableLayout.PowerUpsRowSize, TableLayout.PowerUpsRow);
        var moveIds = Player.AllSides.ToDictionary(side => side, side => BuildMoveIdLabel(seatsLayer, side));
        var debugInfo = BuildDebugInfo(seatsLayer);

        // Above the cards and seats, below the top bar: the spades banner and its sparks.
        var effects = TableUiKit.Stretched(table, "effects");
        effects.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = EffectsSortingOrder });

        // With anchor and pivot both at the top centre and the position left at zero, the bar
        // hangs from the table's top edge and covers y 960 down to 820. North's cards, centred at
        // 700 and 210 high, end at 805, so 15 units stay free between them.
        var topBar = TableUiKit.Child(table, "top_bar", new Vector2(TableLayout.TableSize.X, TableLayout.TopBarHeight));
        topBar.Anchor = new Vector2(0.5f, 1f);
        topBar.Pivot = new Vector2(0.5f, 1f);
        topBar.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = TopBarSortingOrder });
        var (scores, roundTitle) = _teams.BuildTopBar(topBar);

        // Created once all the parts exist, since it takes them as initial values. DebugBackings
        // maps each overlay label to the pill behind it; the parent is never null there because
        // both label builders put the label directly inside its pill.
        var board = boardArea.AddComponent(new UIView_Board
        {
            TopBar = topBar,
            PowerUpsView = powerUps,
            CardsParent = cardsParent,
            DealerChip = dealerChip,
            CardViews = cardViews,
            BoardCardHolders = trickSlots,
            StockCardHolders = stockSlots,
            CardHolders = holders,
            Avatars = avatars,
            Timers = timers,
            TeamBidViews = badges,
            CardsDebugMoveIdViews = moveIds,
            DebugInfoView = debugInfo,
            DebugShowBiddingInfo = switches.BiddingInfo,
            DebugShowDynamicDifficultyInfo = switches.DynamicDifficultyInfo,
            DebugShowMoveIds = switches.MoveIds,
            DebugBackings = moveIds.Values.Append(debugInfo).ToDictionary(label => label, label => label.Node.Parent!),
        });
        // Needs the finished board, which the banner's view uses to find the node of a played
        // card.
        var spadesPlayed = BuildSpadesBanner(effects, board);
        return new TableScreen(root, content, table, board, scores, roundTitle, spadesPlayed) { SeatsGroup = seatsGroup };
    }

    /// <summary>
    /// Lays out one seat's hand as a row of target slots with a gap element after each. Cards are
    /// not children of the row; the slots only mark where they belong. South's row differs from the
    /// bots' in length, height, pivot and padding.
    /// </summary>
    private CardsHolder BuildHandRow(Node parent, PlayerSide side)
    {
        var south = side == PlayerSide.South;
        var row = TableUiKit.Child(parent, "hand_" + side, new Vector2(TableLayout.HandRowLength(side), south ? 10 : TableLayout.CardSize.Y), TableLayout.HandRow(side));
        // With the pivot at the top, South's layout position of y -800 is the row's top edge, not
        // its centre, and the row's height of 10 has no bearing on the cards' size.
        if (south) row.Pivot = new Vector2(0.5f, 1f);
        row.LocalEulerAngles = new Vector3(0, 0, TableLayout.HandRowTurn(side));
        // South's cards get 960 - 2 * 56 = 848 units of width; the bots' rows use their full 560.
        var padding = south ? new Padding(TableLayout.SouthHandPadding, TableLayout.SouthHandPadding, 0, 0) : default;
        var group = row.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = TableLayout.HandSpacing,
            Padding = padding,
            ChildAlignment = south ? Alignment.UpperCenter : Alignment.MiddleCenter,
            ChildControlHeight = false,
            ChildForceExpandHeight = false,
            ChildForceExpandWidth = false,
        });
        // The two lists run in step: separators[k] is the gap right after targets[k], and both
        // have TricksPerRound entries.
        var targets = new List<Node>();
        var separators = new List<LayoutElement>();
        for (var k = 0; k < BoardData.TricksPerRound; k++)
        {
            var target = TableUiKit.Child(row, $"slot_{k}", TableLayout.CardSize);
            // Each slot a little nearer than the one before it, so a hand overlaps left under right.
            target.AnchoredPosition3D = new Vector3(0, 0, -k);
            // Equal flexible width gives every slot the same claim on the row's free space, so no
            // slot ends up wider than its neighbours.
            target.AddComponent(new LayoutElement { FlexibleWidth = 1 });
            targets.Add(target);
            // Minimum and preferred width are both 36 and flexible width is 0, so a gap is exactly
            // 36 wide when it counts. IgnoreLayout starts true, so at first the gaps take no room
            // and the slots stand as if they were absent.
            var separator = TableUiKit.Child(row, $"gap_{k}", new Vector2(TableLayout.SeparatorWidth, 10))
                .AddComponent(new LayoutElement { MinWidth = TableLayout.SeparatorWidth, PreferredWidth = TableLayout.SeparatorWidth, FlexibleWidth = 0, IgnoreLayout = true });
            separators.Add(separator);
        }
        return row.AddComponent(new CardsHolder(side, _services.Scheduler, group, targets, separators));
    }

    /// <summary>
    /// Makes one pooled card: the card node with glow, face and collider, a trail beside it, and
    /// the view that ties them together.
    /// </summary>
    private CardViewDefault BuildCardView(Node parent)
    {
        // A card is a small node at a scale of 100: the deck presentation grows cards by 100 from nothing.
        var size = TableLayout.CardSize / TableLayout.CardScale;
        var node = TableUiKit.Child(parent, "card", size);
        // Has to be set before the view is constructed, because the view is passed node.LocalScale
        // as its scale.
        node.LocalScale = new Vector3(TableLayout.CardScale);
        node.LocalPosition = CardViewDefault.ResetLocalPosition;
        // The trail hangs on the cards' parent, not on the card, so the card's scale of 100 does
        // not apply to its width and it is not carried along when the card moves.
        var trails = TableUiKit.Stretched(parent, "card_trail");
        trails.AddComponent(new TrailRenderer { Color = new Rgba(1f, 0.9f, 0.6f, 0.5f), FollowsNode = false }).Trail.Width = 60f;
        trails.SetActive(false);
        // Glow and face share one sorting order, and the glow is added first; it stays disabled
        // until the view turns it on.
        var glow = TableUiKit.Stretched(node, "glow").AddComponent(new SpriteRenderer { Size = size, SortingOrder = Card.DefaultSortingOrder });
        glow.Enabled = false;
        var face = TableUiKit.Stretched(node, "face").AddComponent(new SpriteRenderer { Size = size, SortingOrder = Card.DefaultSortingOrder });
        node.AddComponent(new CardCollider());
        var view = node.AddComponent(new CardViewDefault(_cardServices, face, glow, node.LocalScale, trails));
        // Called once the view exists, so that a pooled card has its face loaded before anyone
        // uses it.
        view.ReloadCardFace();
        return view;
    }

    /// <summary>
    /// The pill is centred 120 units below the slot: for North at y 295 - 120 = 175, for South at
    /// -35 - 120 = -155. The pill starts inactive and only the label is returned, so callers reach
    /// the pill as the label's parent; an extra node between them would break that.
    /// </summary>
    private TextLabel BuildMoveIdLabel(Node parent, PlayerSide side)
    {
        var pill = TableUiKit.Picture(parent, "move_id_" + side, Sprites.Pill, new Vector2(150, 44), TableLayout.TrickSlot(side) + new Vector2(0, -120), sliced: true);
        var label = _kit.Label(pill.Node, "text", "", new Vector2(140, 40), default, 26, TableArt.Gold, bold: true);
        label.SetAutoSize(16, 26);
        pill.Node.SetActive(false);
        return label;
    }

    /// <summary>
    /// Follows the same pattern as the move labels: a hidden pill with the returned label directly
    /// inside. The text area is 406 x 134, which leaves 12 units at the sides and 8 above and
    /// below.
    /// </summary>
    private TextLabel BuildDebugInfo(Node parent)
    {
        var panel = TableUiKit.Picture(parent, "debug_info", Sprites.Pill, DebugInfoSize, DebugInfoPosition, sliced: true);
        var label = _kit.Label(panel.Node, "text", "", DebugInfoSize - new Vector2(24, 16), default, 24, Rgba.White, TextAlign.Left, bold: true);
        label.SetAutoSize(14, 24);
        panel.Node.SetActive(false);
        return label;
    }

    /// <summary>
    /// Puts the caption and pictures under the banner node but the particle emitters under the
    /// effects layer, so scaling or hiding the banner does not affect sparks in flight.
    /// </summary>
    private UIView_SpadesPlayed BuildSpadesBanner(Node effects, UIView_Board board)
    {
        var sprites = Sprites;
        var banner = TableUiKit.Child(effects, "spades_banner", BannerSize, TableLayout.TrickCentre);
        TableUiKit.Picture(banner, "glow", sprites.Halo, new Vector2(1100, 460), new Vector2(0, 10), TableArt.Gold.WithAlpha(0.4f));
        TableUiKit.Picture(banner, "ribbon", sprites.Banner, BannerSize, default, sliced: true);
        // The text width is 860 - 230 = 630, and auto-sizing may shrink the caption from 64 down
        // to 30 so that longer translations fit.
        var caption = _kit.Label(banner, "caption", "", new Vector2(BannerSize.X - 230, 96), new Vector2(0, 22), 64, Rgba.White, bold: true);
        caption.SetAutoSize(30, 64);
        // The label is created empty; this component fills it from the key, in upper case.
        caption.Node.AddComponent(new UI_LocalizedText(_services.Localize, SpadesBannerKey, caption) { Case = TextCase.UPPERCASE });
        // The medallion spans y 43 to 193 while the ribbon ends at 88, so it stands out over the
        // top edge.
        TableUiKit.Picture(banner, "medallion", sprites.SpadeMedallion, new Vector2(150, 150), new Vector2(0, 118));

        // Speed and size are upper limits: 700 and 56 give particles at 280 to 700 units and 28 to
        // 56 in size. A rate of 0 leaves the emitter idle until the view asks for a burst, and a
        // missing sprite falls back to the spade mark. Random numbers come from EffectsRandom and
        // must not be switched to Random.
        ParticleEmitter Particles(string name, Rgba start, Rgba end, float speed, float size, Sprite? sprite = null) =>
            TableUiKit.Stretched(effects, name).AddComponent(new ParticleEmitter(
                new ParticleSettings
                {
                    MinLifetime = 0.6f,
                    MaxLifetime = 1.1f,
                    MinSpeed = speed * 0.4f,
                    MaxSpeed = speed,
                    SpawnRadius = 40,
                    MinSize = size * 0.5f,
                    MaxSize = size,
                    EndSizeFactor = 0.3f,
                    MinAngularSpeed = -180,
                    MaxAngularSpeed = 180,
                    Gravity = new Vector2(0, -260),
                    Drag = 1.2f,
                    StartColor = start,
                    EndColor = end,
                    EmissionRate = 0,
                },
                () => _services.EffectsRandom.Value)
            { Sprite = sprite ?? sprites.SpadeMark });

        // Alpha 0 at the end makes the sparks fade out instead of vanishing at full strength.
        var sparkEnd = new Rgba(1f, 0.85f, 0.4f, 0f);
        // The lookup runs when the view calls it, not now, and gives null for an id without a card
        // view. The per-side emitters are sorted by the side's numeric value, so their place in
        // the list follows that number whatever order AllSides has.
        return banner.AddComponent(new UIView_SpadesPlayed(_services, banner, id => board.GetCardView(id)?.Node)
        {
            SpadesBrokenParticles = Particles("spades_broken_particles", new Rgba(1f, 0.9f, 0.55f), sparkEnd, 700, 56),
            SpadesPlayedParticles = [.. Player.AllSides.OrderBy(side => (int)side).Select(side =>
                Particles("spades_played_particles_" + side, new Rgba(0.85f, 0.9f, 1f), new Rgba(0.6f, 0.7f, 1f, 0f), 380, 34))],
            JokerBigParticles = Particles("joker_big_particles", new Rgba(1f, 0.45f, 0.35f), new Rgba(1f, 0.8f, 0.3f, 0f), 760, 46, sprites.Spark),
            JokerLittleParticles = Particles("joker_little_particles", new Rgba(0.85f, 0.9f, 1f), new Rgba(0.6f, 0.8f, 1f, 0f), 640, 40, sprites.Spark),
            TwoDeuceDeuceParticles = Particles("two_deuce_deuce_particles", new Rgba(0.8f, 0.55f, 1f), new Rgba(0.5f, 0.35f, 1f, 0f), 620, 44),
            SmallSpadesAudioData = _services.Sounds?.SmallSpades,
            MessageAudioData = _services.Sounds?.Message,
        });
    }

    /// <summary>
    /// One chip serves the whole table, apart from the dealer mark inside each seat. The view is
    /// given the same start point the chip is placed at, so both must keep using DealerChipStart.
    /// </summary>
    private UIView_DealerChip BuildDealerChip(Node parent)
    {
        var chip = TableUiKit.Picture(parent, "dealer_chip", Sprites.Disc, new Vector2(64, 64), TableLayout.DealerChipStart, TableArt.Gold);
        TableUiKit.Picture(chip.Node, "rim", Sprites.Ring, new Vector2(64, 64), default, new Rgba(0.45f, 0.3f, 0.05f));
        _kit.Label(chip.Node, "letter", "D", new Vector2(64, 64), default, 34, new Rgba(0.25f, 0.16f, 0.02f));
        // Alpha 0 hides the chip while its node stays active; the view receives this group as its
        // fader.
        var fader = chip.Node.AddComponent(new CanvasGroup { Alpha = 0f, BlocksPointer = false });
        return chip.Node.AddComponent(new UIView_DealerChip(_services, new Vector3(TableLayout.DealerChipStart, 0), chip, fader)
        {
            PlacedOnTableAudioData = _services.Sounds?.DealerChipPlaced,
        });
    }
}
