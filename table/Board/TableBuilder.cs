using System.Numerics;
using Spades.Engine.Model;
using Spades.Platform.Input;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Input;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Particles;
using Spades.Platform.Ui.Rendering;
using Spades.Table.Art;
using Spades.Table.Cards;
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
    public const int SeatsSortingOrder = 6;
    public const int TopBarSortingOrder = 10;

    private readonly TableServices _services;
    private readonly CardViewServices _cardServices;
    private readonly TableUiKit _kit;
    private readonly SeatWidgetBuilder _seats;
    private readonly TeamWidgetBuilder _teams;

    public TableBuilder(TableServices services, CardViewServices cardServices, TableUiKit kit, Func<ITexture?> profilePicture)
    {
        _services = services;
        _cardServices = cardServices;
        _kit = kit;
        _seats = new SeatWidgetBuilder(services, kit, profilePicture);
        _teams = new TeamWidgetBuilder(services, kit);
    }

    private TableSprites Sprites => _kit.Sprites;

    /// <summary>Builds the table as a root canvas node with everything under one content node, the part a screen shows and hides.</summary>
    public TableScreen Build(IPointerInput pointer, Func<Vector2, CardCollider?> hitTest)
    {
        var root = new Node("table_screen");
        root.AddComponent(new Canvas());
        var content = TableUiKit.Stretched(root, "content");
        var felt = TableUiKit.Stretched(content, "felt").AddComponent(new Image(Sprites.Felt));
        felt.RaycastTarget = false;

        var table = TableUiKit.Child(content, "table", TableLayout.TableSize);
        TableUiKit.Stretched(table, "glow").AddComponent(new Image(Sprites.TableGlow) { RaycastTarget = false });

        // Slots, rows and cards share one rectangle, so a card pinned to a slot's anchors lands on it.
        var boardArea = TableUiKit.Stretched(table, "board");
        var trickSlots = new Dictionary<PlayerSide, Image>();
        var stockSlots = new Dictionary<PlayerSide, Node>();
        var holders = new Dictionary<PlayerSide, CardsHolder>();
        foreach (var side in Player.AllSides)
        {
            var slot = TableUiKit.Picture(boardArea, "trick_" + side, Sprites.Slot, TableLayout.CardSize, TableLayout.TrickSlot(side), new Rgba(1, 1, 1, 0.12f), sliced: true);
            slot.Node.LocalEulerAngles = new Vector3(0, 0, TableLayout.TrickSlotTurn(side));
            trickSlots[side] = slot;
            stockSlots[side] = TableUiKit.Child(boardArea, "stock_" + side, TableLayout.CardSize, TableLayout.Stock(side));
            holders[side] = BuildHandRow(boardArea, side);
        }
        var cardsParent = TableUiKit.Stretched(boardArea, "cards");
        var cardViews = Enumerable.Range(0, TableLayout.CardPoolSize).Select(_ => BuildCardView(cardsParent)).ToList();
        cardsParent.AddComponent(new CardTouchHandler(pointer, hitTest));

        var seatsLayer = TableUiKit.Stretched(table, "seats");
        seatsLayer.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = SeatsSortingOrder });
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
        var powerUps = TableUiKit.Child(seatsLayer, "power_ups", new Vector2(1000, 140), new Vector2(0, -560));

        var topBar = TableUiKit.Child(table, "top_bar", new Vector2(TableLayout.TableSize.X, TableLayout.TopBarHeight));
        topBar.Anchor = new Vector2(0.5f, 1f);
        topBar.Pivot = new Vector2(0.5f, 1f);
        topBar.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = TopBarSortingOrder });
        var (scores, roundTitle) = _teams.BuildTopBar(topBar);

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
        });
        return new TableScreen(root, content, table, board, scores, roundTitle) { SeatsGroup = seatsGroup };
    }

    private CardsHolder BuildHandRow(Node parent, PlayerSide side)
    {
        var south = side == PlayerSide.South;
        var row = TableUiKit.Child(parent, "hand_" + side, new Vector2(TableLayout.HandRowLength(side), south ? 10 : TableLayout.CardSize.Y), TableLayout.HandRow(side));
        if (south) row.Pivot = new Vector2(0.5f, 1f);
        row.LocalEulerAngles = new Vector3(0, 0, TableLayout.HandRowTurn(side));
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
        var targets = new List<Node>();
        var separators = new List<LayoutElement>();
        for (var k = 0; k < BoardData.TricksPerRound; k++)
        {
            var target = TableUiKit.Child(row, $"slot_{k}", TableLayout.CardSize);
            // Each slot a little nearer than the one before it, so a hand overlaps left under right.
            target.AnchoredPosition3D = new Vector3(0, 0, -k);
            target.AddComponent(new LayoutElement { FlexibleWidth = 1 });
            targets.Add(target);
            var separator = TableUiKit.Child(row, $"gap_{k}", new Vector2(TableLayout.SeparatorWidth, 10))
                .AddComponent(new LayoutElement { MinWidth = TableLayout.SeparatorWidth, PreferredWidth = TableLayout.SeparatorWidth, FlexibleWidth = 0, IgnoreLayout = true });
            separators.Add(separator);
        }
        return row.AddComponent(new CardsHolder(side, _services.Scheduler, group, targets, separators));
    }

    private CardViewDefault BuildCardView(Node parent)
    {
        // A card is a small node at a scale of 100: the deck presentation grows cards by 100 from nothing.
        var size = TableLayout.CardSize / TableLayout.CardScale;
        var node = TableUiKit.Child(parent, "card", size);
        node.LocalScale = new Vector3(TableLayout.CardScale);
        node.LocalPosition = CardViewDefault.ResetLocalPosition;
        var trails = TableUiKit.Stretched(parent, "card_trail");
        trails.AddComponent(new TrailRenderer { Color = new Rgba(1f, 0.9f, 0.6f, 0.5f), FollowsNode = false }).Trail.Width = 60f;
        trails.SetActive(false);
        var glow = TableUiKit.Stretched(node, "glow").AddComponent(new SpriteRenderer { Size = size, SortingOrder = Card.DefaultSortingOrder });
        glow.Enabled = false;
        var face = TableUiKit.Stretched(node, "face").AddComponent(new SpriteRenderer { Size = size, SortingOrder = Card.DefaultSortingOrder });
        node.AddComponent(new CardCollider());
        var view = node.AddComponent(new CardViewDefault(_cardServices, face, glow, node.LocalScale, trails));
        view.ReloadCardFace();
        return view;
    }

    private UIView_DealerChip BuildDealerChip(Node parent)
    {
        var chip = TableUiKit.Picture(parent, "dealer_chip", Sprites.Disc, new Vector2(64, 64), TableLayout.DealerChipStart, TableArt.Gold);
        TableUiKit.Picture(chip.Node, "rim", Sprites.Ring, new Vector2(64, 64), default, new Rgba(0.45f, 0.3f, 0.05f));
        _kit.Label(chip.Node, "letter", "D", new Vector2(64, 64), default, 34, new Rgba(0.25f, 0.16f, 0.02f));
        var fader = chip.Node.AddComponent(new CanvasGroup { Alpha = 0f, BlocksPointer = false });
        return chip.Node.AddComponent(new UIView_DealerChip(_services, new Vector3(TableLayout.DealerChipStart, 0), chip, fader));
    }
}
