/*
 * Builds a match's six screens once, as node trees, and keeps each one's behaviour component for
 * callers to reach. The constructor paints the art, makes the widget kit and the shared variables,
 * then runs one build method per screen and adds the finished roots to the UI root. A build method
 * lays out the nodes, attaches a behaviour holding references to them, and lists the match state
 * under which that screen is active. What shows, hides or changes afterwards is up to those
 * behaviours; the code here fixes only structure, starting looks and button wiring. The bid
 * buttons and the bid popup share one selected-bid variable, and the game-over screen gets the two
 * rank variables.
 */
using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.UI;
using Spades.Framework.UI.Animations;
using Spades.Framework.UI.Transitions;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.Table.Art;
using Spades.Table.Board;
using Spades.Table.Teams;

namespace Spades.Table.Match;

/// <summary>
/// Builds the screens of a match in code at the 1080 x 1920 reference: the bid popup, the
/// going-nil explanation, the blind-nil question, the round-completed banner, the round result
/// and game over, each bound to its state of <see cref="MatchStates"/> and added to the UI root.
/// </summary>
public sealed class MatchScreens
{
    /// <summary>
    /// The three orders go to the kit with each screen's root. The going-nil, blind-nil and
    /// round-completed screens take 40, above both the bid popup at 20 and the two result screens
    /// at 25, so a new screen needs a value that fits between these layers.
    /// </summary>
    public const int PlaceBidSortingOrder = 20;
    public const int ResultSortingOrder = 25;
    public const int PopupSortingOrder = 40;
    /// <summary>
    /// One length for all six screens' fades, applied through Fade().
    /// </summary>
    public const float TransitionSeconds = 0.2f;
    /// <summary>
    /// With the position below, the slot spans x from -485 to -335 and y from 425 to 575 on a sheet
    /// whose top edge is at 500. The title ribbon starts at x -300 and the first row's discs end at
    /// y 393, so enlarging the slot soon eats into those gaps.
    /// </summary>
    public static readonly Vector2 PowerUpSlotSize = new(150, 150);
    // The top left corner, astride the sheet's edge: clear of the first row's numbers and of the online countdown on the right.
    public static readonly Vector2 PowerUpSlotPosition = new(-410, 500);

    private readonly MatchScreenServices _services;
    private readonly MatchStates _states;
    private readonly MatchUiKit _kit;
    /// <summary>
    /// Needed after the constructor's own work only while the round result's team rows are built,
    /// which pass it to their two components.
    /// </summary>
    private readonly TableServices _table;
    private readonly UIView_Board _board;

    /// <param name="table">The table's shared services, for the teams' result lines.</param>
    /// <param name="board">The table view: South's hand and North's seat follow the bid popup.</param>
    /// <param name="roundDetailsState">The score sheet's state, opened from the round result.</param>
    /// <param name="wonCharacter">The mascot cheering a won game; the trophy when none.</param>
    /// <param name="lostCharacter">The mascot consoling after a lost game; none shows nothing.</param>
    /// <param name="latestRankDifference">The leagues' persisted last change of rank, which the leagues screens show; a variable of its own when not given.</param>
    public MatchScreens(MatchScreenServices services, MatchStates states, TableUiKit kit, SpriteRegistry sprites, TableServices table,
        UIView_Board board, UIStateBase roundDetailsState, UiRoot ui, Sprite? wonCharacter = null, Sprite? lostCharacter = null,
        IntVariable? latestRankDifference = null)
    {
        // The fields come first because the build methods below read them instead of taking
        // parameters.
        _services = services;
        _states = states;
        _table = table;
        _board = board;
        // Painted before the kit is made, since the kit takes the finished art in its constructor
        // and the build methods read this property too.
        Art = MatchArt.Paint(sprites);
        _kit = new MatchUiKit(kit, Art, services.Localize, services.Tweens, services.Scheduler, services.PlayButtonClick);
        // Must exist before BuildPlaceBid, which hands this same object to the 14 bid buttons and
        // to the popup. It starts at -1 because 0 is a real bid (nil) and could not stand for
        // "nothing picked".
        SelectedBid = new IntVariable(services.Dispatcher, "selected_bid", -1);
        LatestRank = new IntVariable(services.Dispatcher, "latest_rank");
        // When the caller passes its variable, the game-over screen works on that very object, so
        // other holders of it see the same value. Without one, a new variable is made that is
        // reachable only through this property and the game-over screen.
        LatestRankDifference = latestRankDifference ?? new IntVariable(services.Dispatcher, "latest_rank_difference");

        // The build calls rely on Art, _kit and the variables set above, so they must stay after
        // them. They do not read one another's results while building: the play button's handler
        // does use the PlaceBid property, but only when tapped.
        PlaceBid = BuildPlaceBid();
        GoingNil = BuildGoingNil();
        BlindNil = BuildBlindNil();
        RoundCompleted = BuildRoundCompleted(wonCharacter, lostCharacter);
        RoundResult = BuildRoundResult(roundDetailsState, wonCharacter, lostCharacter);
        GameOver = BuildGameOver(lostCharacter);
        // All reads the six properties at this moment, so the loop has to follow the last
        // assignment; run earlier, it would meet null entries.
        foreach (var screen in All) ui.Add(screen.Node);
    }

    public MatchSprites Art { get; }

    /// <summary>The bid picked on the bid popup, -1 for none; the bid-suggestion power-up writes it too.</summary>
    public IntVariable SelectedBid { get; }

    /// <summary>
    /// Always created here, unlike the difference, which a caller may supply. Both are passed to
    /// the game-over behaviour.
    /// </summary>
    public IntVariable LatestRank { get; }
    public IntVariable LatestRankDifference { get; }

    public UIBehaviour_PlaceBid PlaceBid { get; }
    public UIBehaviour_GoingNil GoingNil { get; }
    public UIBehaviour_BlindNilConfirmation BlindNil { get; }
    public UIBehaviour_RoundCompleted RoundCompleted { get; }
    public UIBehaviour_RoundResult RoundResult { get; }
    public UIBehaviour_GameOver GameOver { get; }

    /// <summary>
    /// Built afresh from the properties on every read. Its order is also the order in which the
    /// roots are added to the UI root, and a new screen must be listed here or it is never added.
    /// </summary>
    public IEnumerable<UIBehaviour> All => [PlaceBid, GoingNil, BlindNil, RoundCompleted, RoundResult, GameOver];

    /// <summary>
    /// Returns a new transition per call, so no two screens share a transition object when one
    /// fades out while another fades in.
    /// </summary>
    private FadeTransition Fade() => new(_services.Tweens) { Duration = TransitionSeconds };

    // ---- bid popup ----

    private UIBehaviour_PlaceBid BuildPlaceBid()
    {
        // Lays out the sheet, its 14 bid buttons, the play button, the first-bid tooltip and the
        // power-up slot, then hands the pieces to UIBehaviour_PlaceBid. Nearly everything hangs
        // from the sheet inside the container, so moving the container moves it all; the tooltip
        // and the north points hang from the frame and stay put.
        var art = Art;
        var (root, content, frame) = _kit.Screen("place_bid", PlaceBidSortingOrder, 0f, shade: true);
        var canvas = root.GetComponent<Canvas>()!;

        // A bottom sheet: the hand lies on its lower part and draws above it.
        var container = TableUiKit.Child(frame, "container", new Vector2(1040, 1000));
        // Anchor and pivot both sit at the bottom centre, so the position below measures the gap
        // between the sheet's bottom edge and the frame's. The resting height comes from the
        // behaviour's own constant, which keeps the layout and the code that handles the container
        // in agreement.
        container.Anchor = new Vector2(0.5f, 0f);
        container.Pivot = new Vector2(0.5f, 0f);
        container.AnchoredPosition = new Vector2(0, UIBehaviour_PlaceBid.ContainerY);
        var sheet = _kit.Panel(container, "sheet", container.SizeDelta, default);
        sheet.Stretch();
        TableUiKit.Picture(sheet, "tray", art.Inset, new Vector2(980, 330), new Vector2(0, -300), sliced: true);
        _kit.Ribbon(sheet, "title", art.RibbonGold, new Vector2(600, 132), new Vector2(0, 480), out _, "your_bid", MatchUiKit.Ink);
        // The online-looking tables' bid countdown, beside the title.
        _kit.CountdownRing(sheet, "countdown", _services.BidCountdown, 150, new Vector2(410, 480));

        // Two parallel lists in which the index is the bid: entry 0 is nil and entry 13 the
        // highest bid. The loop must run upwards without gaps to keep that match.
        var buttons = new List<Button>();
        var numbers = new List<Graphic>();
        for (var bid = 0; bid <= 13; bid++)
        {
            var (button, number) = BidButton(sheet, bid);
            buttons.Add(button);
            numbers.Add(number);
        }

        // Bold body text: in a landscape window the table stands at about a quarter of its size.
        var prompt = _kit.Caption(sheet, "prompt", "select_bid", new Vector2(900, 110), new Vector2(0, 60), 46, MatchUiKit.Muted, bold: true).Node;
        // Stands at the same point as the prompt, (0, 60); both go to the behaviour as separate
        // views, the prompt under the name PlaceBidButtonView. The handler reads the PlaceBid
        // property when tapped, since the property is still unset while this method runs.
        var (play, playText) = _kit.Button(sheet, "play", null, art.ButtonGreen, new Vector2(480, 140), new Vector2(0, 60), () => PlaceBid.PlaceBid(), 58);
        // Inside the pill's rounded ends, so the band never shows past them.
        var shineArea = TableUiKit.Stretched(play.Node, "shine");
        // The area is stretched over the 480 x 140 button and then inset: 40 on each side, 18 at
        // the bottom and 8 at the top, which leaves 400 x 114 for the shine. A change of the
        // button's size carries over by itself, but a rounder pill needs larger side insets.
        shineArea.OffsetMin = new Vector2(40, 18);
        shineArea.OffsetMax = new Vector2(-40, -8);
        var shine = shineArea.AddComponent(new ShineEffect { Color = new Rgba(1, 1, 1, 0.3f), RestSeconds = 1.4f });

        // The first-bid tooltip, pointing down at the numbers.
        var tooltip = TableUiKit.Child(frame, "tooltip", new Vector2(900, 200), new Vector2(0, 230));
        TableUiKit.Picture(tooltip, "bubble", art.Bubble, new Vector2(900, 200), default, sliced: true);
        // The bubble's lower edge is at -100 and the arrow, 40 high and centred at -116, reaches
        // up to -96. The overlap of 4 keeps a seam from showing between the two.
        TableUiKit.Picture(tooltip, "arrow", art.BubbleArrow, new Vector2(64, 40), new Vector2(0, -116));
        var tip = _kit.Caption(tooltip, "text", "first_bid_tooltip", new Vector2(850, 176), default, 42, new Rgba(0.16f, 0.13f, 0.1f), bold: true);
        // The tip is localized, so its length varies by language; the size may drop from 42 to 28
        // to keep it inside the bubble.
        tip.SetAutoSize(28, 42);
        _kit.Pop(tooltip);

        // The bid popup's power-up (the bid suggestion) stands in the sheet's top corner and pulses in a first game.
        var powerUpSlot = TableUiKit.Child(sheet, "power_up_slot", PowerUpSlotSize, PowerUpSlotPosition);
        var powerUpPulse = powerUpSlot.AddComponent(new ScaleEffect(_services.Scheduler, _services.Tweens));

        // This node and the next draw nothing: they are markers whose positions the behaviour can
        // read. Both derive from the table layout's North seat, the tooltip's point 60 higher, so
        // they follow if that seat is moved in the layout.
        var north = TableUiKit.Child(frame, "north_point", new Vector2(10, 10), TableLayout.Seat(PlayerSide.North));
        var northTooltip = TableUiKit.Child(frame, "north_tooltip_point", new Vector2(10, 10), TableLayout.Seat(PlayerSide.North) + new Vector2(0, 60));

        var screen = root.AddComponent(new UIBehaviour_PlaceBid(_services, SelectedBid, _board, content)
        {
            Transition = Fade(),
            ContainerView = container,
            PlaceBidButtonView = prompt,
            PlayButtonView = play.Node,
            PlayButtonText = playText,
            PlayButtonShinyEffect = shine,
            BidButtons = buttons,
            BidValuesViews = numbers,
            TooltipView = tooltip,
            NorthPlayerAvatarPoint = north,
            NorthPlayerAvatarTooltipPoint = northTooltip,
            PowerUpSlot = powerUpSlot,
            PowerUpScaleEffect = powerUpPulse,
            Canvas = canvas,
        });
        // Links the popup to its match state. Each build method ends with this step; a screen left
        // without it would have no state to be active in.
        screen.ActiveStates.Add(_states.PlaceBid);
        return screen;
    }

    /// <summary>
    /// Builds one bid button and returns it with the number of its unselected look. The button is
    /// given its own bid and the shared SelectedBid, and carries both looks as child nodes for
    /// UIButton_SelectBid to work with.
    /// </summary>
    private (Button Button, Graphic Number) BidButton(Node parent, int bid)
    {
        const float Size = 126f, Step = 142f;
        // Bids fill two rows of seven, left to right. Bid 0 gives row 0, column 0 and lands at
        // (-426, 330); bid 10 gives row 1, column 3 and lands at (0, 180); bid 13 ends the second
        // row at (426, 180). Discs of 126 at a step of 142 leave 16 between neighbours.
        var row = bid / 7;
        var column = bid % 7;
        var position = new Vector2((column - 3) * Step, 330 - row * 150);
        var node = TableUiKit.Child(parent, "bid_" + bid, new Vector2(Size, Size), position);
        // The plain disc sits on the button's own node, outside both looks, so it stays in place
        // whichever look is shown. It is also the button's target graphic and the surface that
        // takes the taps.
        var hit = node.AddComponent(new Image(Art.BidDisc) { Color = Rgba.White });
        var notSelected = TableUiKit.Stretched(node, "not_selected");
        var notSelectedNumber = _kit.Text(notSelected, "number", new Vector2(Size, Size), new Vector2(0, 3), 60, Rgba.White, bold: true);
        var selected = TableUiKit.Stretched(node, "selected");
        TableUiKit.Picture(selected, "glow", Art.Glow, new Vector2(Size * 1.7f, Size * 1.7f), default, new Rgba(1f, 0.85f, 0.35f, 0.8f));
        // Slightly larger than the plain disc, about 136 against 126, so it covers that disc
        // completely when the selected look is on top.
        TableUiKit.Picture(selected, "disc", Art.BidDiscSelected, new Vector2(Size * 1.08f, Size * 1.08f));
        var selectedNumber = _kit.Text(selected, "number", new Vector2(Size, Size), new Vector2(0, 3), 64, MatchUiKit.Ink, bold: true);
        hit.RaycastTarget = true;
        node.AddComponent(new CanvasGroup());
        var button = node.AddComponent(new Button { TargetGraphic = hit, DisabledColor = new Rgba(0.55f, 0.55f, 0.6f, 0.45f) });
        // These buttons are assembled by hand rather than through _kit.Button, so they have to be
        // registered with the kit separately.
        _kit.Clicks(button);
        node.AddComponent(new UIButton_SelectBid(bid, SelectedBid)
        {
            SelectedView = selected,
            NotSelectedView = notSelected,
            SelectedBidValueView = selectedNumber,
            NotSelectedBidValueView = notSelectedNumber,
        });
        // Nothing is picked as the popup opens, so the wave fades the plain disc's number.
        return (button, notSelectedNumber);
    }

    // ---- going nil and blind nil ----

    private UIBehaviour_GoingNil BuildGoingNil()
    {
        // The explanation text is left empty here; the behaviour gets the label together with the
        // board data and the localizer to fill it.
        var art = Art;
        var (root, content, frame) = _kit.Screen("going_nil", PopupSortingOrder, 0.62f);
        var panel = _kit.Panel(frame, "panel", new Vector2(900, 880), new Vector2(0, 60));
        _kit.Ribbon(panel, "title", art.RibbonRed, new Vector2(640, 132), new Vector2(0, 440), out _, "going_nil_title");
        TableUiKit.Picture(panel, "glow", art.Glow, new Vector2(420, 300), new Vector2(0, 210), new Rgba(1f, 0.4f, 0.35f, 0.55f));
        var badge = TableUiKit.Picture(panel, "nil", _kit.Table.Sprites.Pill, new Vector2(280, 130), new Vector2(0, 210), TableArt.NilRed, sliced: true);
        // A fixed word, set directly and not looked up through Localize, so it reads the same in
        // every language.
        _kit.Text(badge.Node, "label", new Vector2(260, 120), new Vector2(0, 2), 76, Rgba.White, bold: true).Text = "NIL";
        var description = _kit.Text(panel, "description", new Vector2(780, 300), new Vector2(0, -40), 48, MatchUiKit.Cream, bold: true);
        description.SetAutoSize(30, 46);
        // Leaves through the UI system's back step instead of a method of this screen, so the
        // button and a back action take the same route.
        _kit.Button(panel, "got_it", "got_it", art.ButtonGreen, new Vector2(440, 140), new Vector2(0, -320), () => _services.UiSystem.OnBack());

        var screen = root.AddComponent(new UIBehaviour_GoingNil(_services.UiSystem, content, _services.Board, _services.Localize)
        {
            Transition = Fade(),
            DescriptionView = description,
        });
        screen.ActiveStates.Add(_states.GoingNil);
        return screen;
    }

    private UIBehaviour_BlindNilConfirmation BuildBlindNil()
    {
        // Asks the player to choose between bidding blind nil and seeing the cards. Both answers
        // go through the behaviour, which holds the match flow.
        var art = Art;
        var (root, content, frame) = _kit.Screen("blind_nil_question", PopupSortingOrder, 0.55f);
        var panel = _kit.Panel(frame, "panel", new Vector2(940, 900), new Vector2(0, 120));
        _kit.Ribbon(panel, "title", art.RibbonGold, new Vector2(640, 132), new Vector2(0, 450), out _, "blind_nil_title", MatchUiKit.Ink);
        // Two face-down cards and the doubled nil: what is at stake.
        TableUiKit.Picture(panel, "glow", art.Glow, new Vector2(520, 360), new Vector2(0, 210), new Rgba(1f, 0.85f, 0.4f, 0.5f));
        // Reuses the bid popup's selected disc, enlarged to 230, as the backing of the multiplier.
        var badge = TableUiKit.Picture(panel, "badge", art.BidDiscSelected, new Vector2(230, 230), new Vector2(0, 215));
        var doubled = _kit.Text(badge.Node, "x2", new Vector2(200, 120), new Vector2(0, 4), 84, MatchUiKit.Ink, bold: true);
        doubled.Text = "x2";
        var question = _kit.Text(panel, "question", new Vector2(840, 280), new Vector2(0, -60), 48, MatchUiKit.Cream, bold: true);
        question.SetAutoSize(30, 48);

        // The buttons are made before the behaviour exists, so their handlers capture this
        // variable and read it when tapped. It is assigned below, before the method returns; a
        // handler run before that would fail on null. The round result and game over use the same
        // pattern.
        UIBehaviour_BlindNilConfirmation? screen = null;
        _kit.Button(panel, "blind_nil", "blind_nil", art.ButtonGold, new Vector2(400, 140), new Vector2(-215, -330), () => screen!.AcceptBlindNil(),
            textColor: MatchUiKit.Ink);
        _kit.Button(panel, "see_cards", "see_cards", art.ButtonGreen, new Vector2(400, 140), new Vector2(215, -330), () => screen!.SeeCards());
        screen = root.AddComponent(new UIBehaviour_BlindNilConfirmation(_services.UiSystem, content, _services.Flow)
        {
            Transition = Fade(),
            QuestionView = question,
            Localize = _services.Localize,
            Board = _services.Board,
        });
        screen.ActiveStates.Add(_states.BlindNilConfirmation);
        return screen;
    }

    // ---- round completed ----

    private UIBehaviour_RoundCompleted BuildRoundCompleted(Sprite? wonCharacter, Sprite? lostCharacter)
    {
        // One layout serves a plain round end, a won game and a lost one. The pieces of every case
        // are built here, and the behaviour receives them with the ribbon art and text colours of
        // each case.
        var art = Art;
        var (root, content, frame) = _kit.Screen("round_completed", PopupSortingOrder, 0.45f);
        var rays = TableUiKit.Picture(frame, "rays", art.Rays, new Vector2(1000, 1000), new Vector2(0, 250), new Rgba(1f, 0.9f, 0.6f, 0.8f));
        rays.Node.AddComponent(new UI_Spin());
        var won = TableUiKit.Child(frame, "character_won", new Vector2(380, 380), new Vector2(0, 300));
        // A won game always has a picture, as the trophy stands in when no mascot is given. The
        // lost side has no such fallback: its node is still created but stays empty, so the
        // behaviour gets a valid node either way.
        TableUiKit.Picture(won, "picture", wonCharacter ?? art.Trophy, new Vector2(380, 380));
        var lost = TableUiKit.Child(frame, "character_lost", new Vector2(360, 360), new Vector2(0, 290));
        if (lostCharacter is not null) TableUiKit.Picture(lost, "picture", lostCharacter, new Vector2(360, 360));
        TableUiKit.Picture(frame, "glow", art.Glow, new Vector2(1300, 520), new Vector2(0, 40), new Rgba(1f, 0.85f, 0.45f, 0.45f));
        var ribbon = _kit.Ribbon(frame, "banner", art.RibbonGold, new Vector2(960, 170), new Vector2(0, 30), out var text, textColor: MatchUiKit.Ink, fontSize: 70);
        _kit.Pop(ribbon.Node);
        // A child of the ribbon, not of the frame, so the stars move and scale with the banner
        // when it pops in.
        var stars = TableUiKit.Child(ribbon.Node, "stars", new Vector2(700, 120), new Vector2(0, 150));
        // Three stars over the banner: two of 70 at the sides and one of 96 in the middle, raised
        // by 25 to form a shallow arc.
        foreach (var (x, y, size) in new[] { (-300f, 0f, 70f), (0f, 25f, 96f), (300f, 0f, 70f) })
            _kit.Pop(TableUiKit.Picture(stars, "star", art.Star, new Vector2(size, size), new Vector2(x, y)).Node);

        // Receives both states that can follow, round result and game over, so the choice between
        // them is the behaviour's.
        var screen = root.AddComponent(new UIBehaviour_RoundCompleted(_services, content, _states.RoundResult, _states.GameOver)
        {
            Transition = Fade(),
            TextView = text,
            CharacterWonView = won,
            CharacterLostView = lost,
            RibbonView = ribbon,
            RoundRibbon = art.RibbonGold,
            WonRibbon = art.RibbonGold,
            LostRibbon = art.RibbonSlate,
            RibbonTextColor = MatchUiKit.Ink,
            LostRibbonTextColor = Rgba.White,
            WinEffectsView = rays.Node,
            StarsView = stars,
        });
        screen.ActiveStates.Add(_states.RoundCompleted);
        return screen;
    }

    // ---- round result ----

    private UIBehaviour_RoundResult BuildRoundResult(UIStateBase roundDetailsState, Sprite? wonCharacter, Sprite? lostCharacter)
    {
        // Builds the largest screen: top bar, win rays, score table, mascots, rewards and buttons.
        // Later siblings draw over earlier ones, so the rays are created before the panel in order
        // to lie behind it.
        var art = Art;
        var (root, content, frame) = _kit.Screen("round_result", ResultSortingOrder, 0.68f);
        var topBar = BuildTopBar(frame);

        var rays = TableUiKit.Picture(frame, "win_effects", art.Rays, new Vector2(1100, 1100), new Vector2(0, 610), new Rgba(1f, 0.9f, 0.6f, 0.7f));
        rays.Node.AddComponent(new UI_Spin());
        var panel = _kit.Panel(frame, "panel", new Vector2(980, 1320), new Vector2(0, -20));
        var title = _kit.Ribbon(panel, "title", art.RibbonGold, new Vector2(800, 140), new Vector2(0, 660), out var titleText, textColor: MatchUiKit.Ink, fontSize: 56);
        _ = title;

        // Both teams' round points, totals and bags.
        var stats = TableUiKit.Picture(panel, "stats", art.Inset, new Vector2(900, UIBehaviour_RoundResult.StatsHeightWithBags), default, sliced: true).Node;
        MatchUiKit.AnchorAt(stats, new Vector2(0.5f, 1f), new Vector2(0, -110));
        // With the pivot on the top edge, a change of the table's height moves only its lower
        // edge. The height used here is the one with the bags column.
        stats.Pivot = new Vector2(0.5f, 1f);
        // Stacks the header and the two team rows. The header is fixed at 70 with no flexible
        // height, while each row has a minimum of 100 and a flexible share of 1, so the rows split
        // the remaining height equally.
        stats.AddComponent(new VerticalLayoutGroup
        {
            Padding = new Spades.Platform.Ui.Geometry.Padding(10, 10, 6, 14),
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandWidth = true,
            ChildForceExpandHeight = false,
        });
        var header = TableUiKit.Child(stats, "header", new Vector2(0, 70));
        header.AddComponent(new LayoutElement { PreferredHeight = 70, FlexibleHeight = 0 });
        // Gathers the bags column from top to bottom: the header caption first, then one value per
        // team, three nodes in all. The order matters, because the sandbag tutorial below points
        // at entry 0 as the column's heading.
        var bagsColumns = new List<Node>();
        StatsCell(header, "round_points_short", 190, -10, 36, MatchUiKit.Muted, bold: true);
        StatsCell(header, "total", 220, 190, 36, MatchUiKit.Muted, bold: true);
        bagsColumns.Add(StatsCell(header, "bags", 150, 360, 36, MatchUiKit.Muted, bold: true).Node);
        var results = new List<UIView_TeamRoundResult>();
        foreach (var team in new[] { PlayerTeam.Team1, PlayerTeam.Team2 })
        {
            // Each row repeats the header's widths and offsets: 190 at -10 for the round, 220 at
            // 190 for the total and 150 at 360 for the bags. Change a column in both places or the
            // captions drift away from their numbers.
            var row = TableUiKit.Child(stats, "row_" + team, new Vector2(0, 100));
            row.AddComponent(new LayoutElement { MinHeight = 100, FlexibleHeight = 1 });
            var line = TableUiKit.Picture(row, "line", _kit.Table.Sprites.Pill, new Vector2(0, 0), default, new Rgba(1, 1, 1, team == PlayerTeam.Team1 ? 0.07f : 0.04f), sliced: true);
            line.Node.Stretch();
            line.Node.OffsetMin = new Vector2(6, 6);
            line.Node.OffsetMax = new Vector2(-6, -6);
            var caption = StatsCell(row, TeamWidgetBuilder.TeamCaptionKey(team), 230, -310, 40, team == PlayerTeam.Team1 ? MatchUiKit.TeamBlue : MatchUiKit.TeamRed, bold: true, upper: true);
            caption.Align = TextAlign.Left;
            var roundScore = ValueCell(row, "round", 190, -10, 52);
            var total = ValueCell(row, "total", 220, 190, 52);
            var bags = ValueCell(row, "bags", 150, 360, 44);
            bagsColumns.Add(bags.Node);
            // Two components share the row's round score label, this one and the points colour
            // below, so both need the same label object.
            results.Add(row.AddComponent(new UIView_TeamRoundResult(_table, team, roundScore, total, bags)));
            row.AddComponent(new UI_RoundPointsColor(_table, team, roundScore));
        }

        UIBehaviour_RoundResult? screen = null;
        // Opens the score sheet by activating its state directly, without going through this
        // screen's behaviour. Being a child of the table, the button keeps its distance from the
        // table's lower edge when the height changes.
        var details = _kit.Button(stats, "score_details", "score_details", art.ButtonBlue, new Vector2(420, 104), default, () => roundDetailsState.Activate(), 40).Button.Node;
        MatchUiKit.AnchorAt(details, new Vector2(0.5f, 0f), new Vector2(0, -78));
        // Takes the button out of the table's vertical layout. Otherwise the layout group would
        // stack it as another row and override the position just set.
        details.AddComponent(new LayoutElement { IgnoreLayout = true });
        var pulse = details.AddComponent(new ScaleEffect(_services.Scheduler, _services.Tweens) { Max = new Vector3(1.08f, 1.08f, 1f), Duration = 0.6f });

        // Both mascots share one spot, and it overlaps the rewards box created after them, which
        // draws on top where they meet. The behaviour holds all three as separate views.
        var characterWon = TableUiKit.Child(panel, "character_won", new Vector2(340, 340), new Vector2(0, -250));
        TableUiKit.Picture(characterWon, "picture", wonCharacter ?? art.Trophy, new Vector2(340, 340));
        var characterLost = TableUiKit.Child(panel, "character_lost", new Vector2(320, 320), new Vector2(0, -250));
        if (lostCharacter is not null) TableUiKit.Picture(characterLost, "picture", lostCharacter, new Vector2(320, 320));

        // The round's rewards, claimed on the first visit.
        var rewards = TableUiKit.Picture(panel, "rewards", art.Inset, new Vector2(820, 200), new Vector2(0, -175), sliced: true).Node;
        _kit.Caption(rewards, "caption", "rewards", new Vector2(700, 50), new Vector2(0, 66), 32, MatchUiKit.Muted, bold: true, upperCase: true);
        var rewardsText = _kit.Text(rewards, "amounts", new Vector2(780, 110), new Vector2(0, -18), 70, Rgba.White, bold: true);
        var getter = rewards.AddComponent(new UI_TextResourcePositionGetter(rewards, rewardsText));

        var (doubleButton, _) = DoubleButton(panel, new Vector2(0, -370), () => screen!.DoubleRewards());
        _kit.Button(panel, "continue", "continue", art.ButtonGreen, new Vector2(560, 150), new Vector2(0, -555), () => screen!.ContinueButtonClicked(), 60);
        // The online-looking tables' countdown to the next round, beside Continue.
        _kit.CountdownRing(panel, "countdown", _services.RoundResultCountdown, 150, new Vector2(385, -555));

        // Assigning the variable completes the handlers above. The behaviour also gets the
        // game-over state and the score sheet's state, besides the views.
        screen = root.AddComponent(new UIBehaviour_RoundResult(_services, content, _states.GameOver, roundDetailsState)
        {
            Transition = Fade(),
            TitleView = titleText,
            TotalBagsView = bagsColumns,
            StatsContainerView = stats,
            WinEffectsView = rays.Node,
            DetailsButton = details,
            DetailsButtonScaleEffect = pulse,
            CharacterWonView = characterWon,
            CharacterLostView = characterLost,
            FirstRoundTutorialViews = [stats, details],
            SandbagPenaltyTutorialViews = [bagsColumns[0], details],
            RewardsView = rewards,
            DoubleRewardsView = doubleButton.Node,
            Rewards = rewardsText,
            ResourcePositionGetter = getter,
            TopBarView = topBar,
            TeamResults = results,
        });
        screen.ActiveStates.Add(_states.RoundResult);
        return screen;
    }

    /// <summary>
    /// Makes a localized caption in a table column. The size given first is provisional; Column
    /// then receives the real width and offset. The text may shrink to 20, as translated headings
    /// can be longer than the column.
    /// </summary>
    private TextLabel StatsCell(Node row, string key, float width, float x, float fontSize, Rgba color, bool bold = false, bool upper = false)
    {
        var label = _kit.Caption(row, "caption_" + key, key, new Vector2(width, 10), default, fontSize, color, bold, upperCase: upper);
        MatchUiKit.Column(label.Node, width, x);
        label.SetAutoSize(20, fontSize);
        return label;
    }

    /// <summary>
    /// Makes a column cell for a number. Unlike StatsCell, it takes a node name and not a text key,
    /// and the label starts without text for the row's components to fill.
    /// </summary>
    private TextLabel ValueCell(Node row, string name, float width, float x, float fontSize)
    {
        var label = _kit.Text(row, name, new Vector2(width, 10), default, fontSize, Rgba.White, bold: true);
        MatchUiKit.Column(label.Node, width, x);
        label.SetAutoSize(22, fontSize);
        return label;
    }

    /// <summary>
    /// Shared by the round result and game over, so a change here shows on both. The click action
    /// is the caller's, as each screen doubles its own rewards.
    /// </summary>
    private (Button Button, TextLabel Label) DoubleButton(Node parent, Vector2 position, Action onClick)
    {
        var (button, label) = _kit.Button(parent, "double", "double_rewards", Art.ButtonGold, new Vector2(560, 130), position, onClick, 50, MatchUiKit.Ink);
        // Makes room for the ad icon on the left. The label, now 400 wide and centred at 36,
        // starts at -164, while the icon of 70 centred at -200 ends at -165. Widening the label
        // would push its box under the icon.
        label.Node.AnchoredPosition = new Vector2(36, 5);
        label.Node.SizeDelta = new Vector2(400, label.Node.SizeDelta.Y);
        TableUiKit.Picture(button.Node, "ad_icon", Art.AdIcon, new Vector2(70, 70), new Vector2(-200, 5));
        return (button, label);
    }

    /// <summary>The player's spades and level, where the round's rewards fly to.</summary>
    private Node BuildTopBar(Node frame)
    {
        // The bar hangs from the top edge of the frame by anchor and pivot, so it stays there when
        // the window's height changes. Its backing is 4000 wide against the bar's 1080, which
        // covers 1460 more on each side in wide windows.
        var bar = TableUiKit.Child(frame, "top_bar", new Vector2(1080, TableLayout.TopBarHeight));
        bar.Anchor = new Vector2(0.5f, 1f);
        bar.Pivot = new Vector2(0.5f, 1f);
        // Over the table's own top bar, across the whole window.
        var strip = TableUiKit.Picture(bar, "strip", _kit.Table.Sprites.Felt, new Vector2(4000, TableLayout.TopBarHeight), default, new Rgba(0.03f, 0.05f, 0.08f, 1f));
        TableUiKit.Picture(bar, "rule", _kit.Table.Sprites.Felt, new Vector2(4000, 3), new Vector2(0, -TableLayout.TopBarHeight / 2 + 1), TableArt.Gold.WithAlpha(0.6f));
        _ = strip;
        var spades = TableUiKit.Picture(bar, "spades", _kit.Table.Sprites.Pill, new Vector2(330, 96), new Vector2(-330, 0), sliced: true);
        var balance = _kit.Text(spades.Node, "balance", new Vector2(300, 80), new Vector2(0, 0), 48, Rgba.White, bold: true);
        // The label is created empty; this component has the services, and so the balance to show,
        // and writes to the label it is given. The level on the right works the same way.
        spades.Node.AddComponent(new UI_TopBarBalance(_services, balance));
        var level = TableUiKit.Picture(bar, "level", _kit.Table.Sprites.Pill, new Vector2(330, 96), new Vector2(330, 0), sliced: true);
        var levelText = _kit.Text(level.Node, "level", new Vector2(300, 80), new Vector2(0, 0), 44, TableArt.Gold, bold: true);
        level.Node.AddComponent(new UI_TopBarLevel(_services, levelText));
        return bar;
    }

    // ---- game over ----

    private UIBehaviour_GameOver BuildGameOver(Sprite? lostCharacter)
    {
        // Builds one container with the pieces of both outcomes. The victory and defeat parts
        // overlap at the top and are handed over as the WinViews and LoseViews groups, so a new
        // piece that belongs to one outcome must join its list.
        var art = Art;
        var (root, content, frame) = _kit.Screen("game_over", ResultSortingOrder, 0.72f);
        var winEffects = TableUiKit.Picture(frame, "win_effects", art.Rays, new Vector2(1300, 1300), new Vector2(0, 640), new Rgba(1f, 0.9f, 0.6f, 0.75f));
        winEffects.Node.AddComponent(new UI_Spin());

        var container = _kit.Panel(frame, "container", new Vector2(980, UIBehaviour_GameOver.ContainerHeightWithLeagues), new Vector2(0, -40));
        // The parts are tied to the container's top edge (titles, scores, rank) or bottom edge
        // (rewards, buttons). The behaviour gets the container and can change its height: the two
        // groups then move closer or apart without being placed again. The starting height is the
        // one with leagues.
        var top = new Vector2(0.5f, 1f);
        var bottom = new Vector2(0.5f, 0f);

        var trophy = TableUiKit.Child(container, "trophy", new Vector2(320, 320));
        MatchUiKit.AnchorAt(trophy, top, new Vector2(0, 150));
        TableUiKit.Picture(trophy, "picture", art.Trophy, new Vector2(320, 320));
        var mascotLost = TableUiKit.Child(container, "mascot_lost", new Vector2(300, 300));
        // As on the other screens, the node exists even without a lost mascot, so the LoseViews
        // list never holds null.
        MatchUiKit.AnchorAt(mascotLost, top, new Vector2(0, 140));
        if (lostCharacter is not null) TableUiKit.Picture(mascotLost, "picture", lostCharacter, new Vector2(300, 300));

        var wonRibbon = _kit.Ribbon(container, "won_title", art.RibbonGold, new Vector2(820, 150), default, out _, "victory", MatchUiKit.Ink, 64).Node;
        MatchUiKit.AnchorAt(wonRibbon, top, new Vector2(0, -40));
        var lostRibbon = _kit.Ribbon(container, "lost_title", art.RibbonSlate, new Vector2(820, 150), default, out _, "game_over", fontSize: 64).Node;
        MatchUiKit.AnchorAt(lostRibbon, top, new Vector2(0, -40));

        // The final scores.
        var scores = TableUiKit.Picture(container, "scores", art.Inset, new Vector2(880, 240), default, sliced: true).Node;
        MatchUiKit.AnchorAt(scores, top, new Vector2(0, -265));
        _kit.Caption(scores, "you", "you", new Vector2(380, 60), new Vector2(-220, 66), 38, MatchUiKit.TeamBlue, bold: true, upperCase: true);
        _kit.Caption(scores, "them", "them", new Vector2(380, 60), new Vector2(220, 66), 38, MatchUiKit.TeamRed, bold: true, upperCase: true);
        var own = _kit.Text(scores, "own_score", new Vector2(380, 130), new Vector2(-220, -28), 96, Rgba.White, bold: true);
        var other = _kit.Text(scores, "other_score", new Vector2(380, 130), new Vector2(220, -28), 96, Rgba.White, bold: true);
        _kit.Text(scores, "versus", new Vector2(100, 100), new Vector2(0, -24), 56, MatchUiKit.Muted, bold: true).Text = ":";

        // League rank, or a plain rewards title where leagues are off.
        var rankArea = TableUiKit.Child(container, "new_rank_area", new Vector2(880, 200));
        // The last of the parts hung from the top, right above the bottom group, so the room it
        // takes is where the container can close up when the rank is not shown.
        MatchUiKit.AnchorAt(rankArea, top, new Vector2(0, -520));
        _kit.Caption(rankArea, "caption", "league_rank", new Vector2(600, 56), new Vector2(0, 66), 36, MatchUiKit.Muted, bold: true, upperCase: true);
        var rank = _kit.Text(rankArea, "rank", new Vector2(360, 120), new Vector2(-30, -26), 100, TableArt.Gold, bold: true);
        var differenceNode = TableUiKit.Child(rankArea, "difference", new Vector2(200, 80), new Vector2(230, -26));
        // Starts fully transparent and lets pointers through, so the rank change is invisible
        // until the behaviour raises the alpha. The group sits on a parent of the text, which lets
        // the fade run apart from the text's own colour.
        var differenceGroup = differenceNode.AddComponent(new CanvasGroup { Alpha = 0f, BlocksPointer = false });
        var difference = _kit.Text(differenceNode, "text", new Vector2(200, 80), default, 56, Rgba.White, bold: true);

        var rewards = TableUiKit.Picture(container, "rewards", art.Inset, new Vector2(860, 220), default, sliced: true).Node;
        MatchUiKit.AnchorAt(rewards, bottom, new Vector2(0, 625));
        var rewardsTitle = _kit.Caption(rewards, "rewards_title", "rewards", new Vector2(700, 50), new Vector2(0, 74), 34, MatchUiKit.Muted, bold: true, upperCase: true).Node;
        var rewardsText = _kit.Text(rewards, "amounts", new Vector2(820, 130), new Vector2(0, -16), 72, Rgba.White, bold: true);
        // The reward amounts vary in length, so the size may halve from 72 to 36 before the line
        // outgrows its box.
        rewardsText.SetAutoSize(36, 72);
        var getter = rewards.AddComponent(new UI_TextResourcePositionGetter(rewards, rewardsText));

        // Read by the two button handlers only when tapped, after the assignment below.
        UIBehaviour_GameOver? screen = null;
        var (doubleButton, _) = DoubleButton(container, default, () => screen!.DoubleRewards());
        MatchUiKit.AnchorAt(doubleButton.Node, bottom, new Vector2(0, 335));
        var leave = _kit.Button(container, "continue", "continue", art.ButtonGreen, new Vector2(560, 150), default, () => screen!.LeaveGameplay(), 60).Button.Node;
        MatchUiKit.AnchorAt(leave, bottom, new Vector2(0, 145));

        // Takes the rank variables themselves and not their values, so it can read them when the
        // game ends, long after this screen is built.
        screen = root.AddComponent(new UIBehaviour_GameOver(_services, content, LatestRank, LatestRankDifference)
        {
            Transition = Fade(),
            Container = container,
            WinViews = [wonRibbon, trophy],
            LoseViews = [lostRibbon, mascotLost],
            WinEffectsView = winEffects.Node,
            RewardsTitleView = rewardsTitle,
            Rewards = rewardsText,
            DoubleRewardsView = doubleButton.Node,
            NewRankAreaView = rankArea,
            NewRankView = rank,
            NewRankDifferenceView = difference,
            NewRankDifferenceCanvasGroup = differenceGroup,
            ResourcePositionGetter = getter,
            OwnScoreView = own,
            OtherScoreView = other,
        });
        screen.ActiveStates.Add(_states.GameOver);
        return screen;
    }
}
