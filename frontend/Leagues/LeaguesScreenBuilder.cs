/*
 * Builds the node tree of the full leagues popup and returns the UIBehaviour_Leagues that runs it.
 * Build makes the screen and its panel, then fills three areas: the league's own part at the top,
 * the room tabs, and the play button. Standing and Tab build the pieces of the first two. The top
 * part and the buttons have a CanvasGroup each so the behaviour can fade them separately, while
 * the arrows and the close button hang directly on the panel, outside both. The behaviour is
 * created last, because it takes the finished nodes as properties.
 */
using System.Numerics;
using Spades.Framework.Text;
using Spades.Framework.UI;
using Spades.Framework.UI.Transitions;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Spades.Table.Art;
using Spades.Table.Board;
using Spades.Table.Match;

namespace Spades.Frontend.Leagues;

/// <summary>
/// Composes the leagues screen at the 1080 x 1920 reference: the league's plate, illustration and
/// arrows, the rank line with the medal, the three room tabs and the play button.
/// </summary>
public sealed class LeaguesScreenBuilder(MatchUiKit kit, LeaguesServices services)
{
    public const int SortingOrder = 35;
    public const float TransitionSeconds = 0.2f;
    /// <summary>
    /// Leaves 40 free on either side of the 1080 wide reference.
    /// </summary>
    public static readonly Vector2 PanelSize = new(1000, 1660);
    public static readonly Vector2 TabSize = new(296, 350);
    /// <summary>
    /// Tabs 296 wide leave gaps of 14, so three span 2 * 310 + 296 = 916 of the panel's 1000.
    /// </summary>
    public const float TabStep = 310f;
    public const int Tabs = 3;
    public static readonly Vector2 PlayButtonSize = new(600, 180);

    /// <summary>
    /// These three colours are used by LeaguesMainBuilder too, so a change here recolours both
    /// layouts.
    /// </summary>
    public static readonly Rgba Gold = MatchArt.Gold;
    public static readonly Rgba Muted = MatchUiKit.Muted;
    public static readonly Rgba Positive = new(0.45f, 0.95f, 0.5f);

    /// <param name="state">The leagues popup's state.</param>
    /// <param name="placePlayButton">Puts the play button's behaviour on its node, with the label that shows the room's price.</param>
    public UIBehaviour_Leagues Build(UISystem uiSystem, UIStateBase state, Action<Node, TextLabel>? placePlayButton = null)
    {
        var art = services.Art;
        // The three nodes have separate uses: the root carries the behaviour, the content is
        // passed to its constructor, and the frame holds the panel.
        var (root, content, frame) = kit.Screen("leagues", SortingOrder, 0.78f);
        var panel = kit.Panel(frame, "panel", PanelSize, new Vector2(0, -10));

        // The league: its plate and name, illustration, medal and standing; dimmed for a league ahead.
        var top = TableUiKit.Stretched(panel, "top");
        // The group covers pictures and texts only, and doesn't block the pointer, so the
        // stretched area can't swallow taps meant for the tabs and buttons beneath it.
        var topGroup = top.AddComponent(new CanvasGroup { BlocksPointer = false });
        var plate = TableUiKit.Picture(top, "plate", art.TierPlates[0], new Vector2(820, 150), new Vector2(0, 720), sliced: true);
        plate.Node.AddComponent(new UIView_ByLeagueType(services, plate) { Sprites = art.TierPlates });
        var name = kit.Text(plate.Node, "name", new Vector2(640, 110), new Vector2(0, 4), 76, Rgba.White, bold: true);
        name.SetAutoSize(40, 76);
        name.Node.AddComponent(new UIText_LeagueName(services, name));

        // Starts without a sprite, which the view added below is given the image to set; keeping
        // the aspect stops a picture of other proportions from being stretched to 700 x 450.
        var illustration = TableUiKit.Picture(top, "illustration", null, new Vector2(700, 450), new Vector2(0, 420));
        illustration.PreserveAspect = true;
        illustration.Node.AddComponent(new UIView_LeagueIllustration(services, illustration));

        var standing = TableUiKit.Picture(top, "standing", kit.Art.Inset, new Vector2(900, 200), new Vector2(0, 100), sliced: true).Node;
        var medal = TableUiKit.Picture(standing, "medal", null, new Vector2(180, 180), new Vector2(-340, 6));
        medal.Node.AddComponent(new UIView_LeagueMedal(services, medal));
        // The reach node and its number come back separately: the node is switched on and off, the
        // label is written to.
        var (rank, completed, reach, reachText) = Standing(standing);
        var players = kit.Text(standing, "players", new Vector2(300, 80), new Vector2(270, 0), 46, Muted, bold: true);
        players.SetAutoSize(30, 46);

        // Header and room tabs; hidden for a league ahead.
        var header = kit.Caption(panel, "header", "choose_room", new Vector2(860, 80), new Vector2(0, -60), 50, MatchUiKit.Cream, bold: true).Node;
        var selectRoom = TableUiKit.Child(panel, "rooms", new Vector2(TabStep * Tabs, TabSize.Y), new Vector2(0, -290));
        // ToList creates the tabs at this point and only once; left lazy, each enumeration would
        // add another set of nodes.
        var tabs = Enumerable.Range(0, Tabs).Select(i => Tab(selectRoom, i)).ToList();
        // Lies over the tab row, which the screen hides for a league ahead, and starts inactive so
        // that the two don't show together before the first refresh.
        var locked = TableUiKit.Picture(panel, "locked", art.Lock, new Vector2(260, 260), new Vector2(0, -250), new Rgba(1, 1, 1, 0.85f)).Node;
        locked.SetActive(false);

        // The play button, for the chosen room.
        var buttons = TableUiKit.Stretched(panel, "buttons");
        var buttonsGroup = buttons.AddComponent(new CanvasGroup());
        // The empty click action leaves the tap to whatever placePlayButton puts on the node.
        // Without that function the button is drawn but does nothing.
        var (play, playLabel) = kit.Button(buttons, "play", "play", kit.Art.ButtonGreen, PlayButtonSize, new Vector2(0, -645), () => { }, 64);
        // Moves the caption from the middle to the upper half, at 26, to make room for the price
        // line at -36.
        playLabel.Node.AnchoredPosition = new Vector2(0, 26);
        playLabel.Node.SizeDelta = new Vector2(PlayButtonSize.X - 80, 80);
        var price = kit.Text(play.Node, "price", new Vector2(PlayButtonSize.X - 80, 60), new Vector2(0, -36), 46, MatchUiKit.Cream, bold: true);
        // Unlike the room cards of the small layout, nothing is returned: the screen's behaviour
        // gets no reference to the play button's.
        placePlayButton?.Invoke(play.Node, price);

        // Arrows and the close button stay lit whatever the league.
        UIBehaviour_Leagues? screen = null;
        // The lambdas read the variable when clicked, not now, so the arrows can be built before
        // the screen that needs them. It must be assigned before the first click.
        var previous = Arrow(panel, "previous", art.PreviousArrow, -430, () => screen!.ShowPreviousLeague());
        var next = Arrow(panel, "next", art.NextArrow, 430, () => screen!.ShowNextLeague());
        // Goes through the UI system's back action instead of hiding the screen directly, so
        // closing here and going back take the same path.
        TappablePicture(panel, "close", art.Close, new Vector2(112, 112), new Vector2(455, 790), uiSystem.OnBack);

        // RoomViews keeps the tabs in index order, left to right, the same index each tab's view
        // was given.
        screen = root.AddComponent(new UIBehaviour_Leagues(uiSystem, content, services)
        {
            Transition = new FadeTransition(services.Tweens) { Duration = TransitionSeconds },
            NextLeagueButton = next,
            PreviousLeagueButton = previous,
            RankView = rank,
            PlayersCountView = players,
            ReachLevelView = reach,
            ReachLevelTextView = reachText,
            CompletedTextView = completed,
            RoomViews = tabs,
            HeaderView = header,
            SelectRoomView = selectRoom,
            LockedView = locked,
            CanvasGroupTopView = topGroup,
            CanvasGroupButtons = buttonsGroup,
        });
        // Ties the screen to the popup's state; this has to happen before the screen is handed to
        // the caller.
        screen.ActiveStates.Add(state);
        return screen;
    }

    // The middle of the standing line: the rank in the current league, the completed mark behind it, or the level to reach ahead.
    private (Node Rank, Node Completed, Node Reach, TextLabel ReachText) Standing(Node standing)
    {
        // The three groups of this method overlap on purpose, since LeagueCarousel allows just one
        // for a given league. A selected league 2 against a current league 3 shows the completed
        // mark; league 4 shows the level to reach.
        var rank = TableUiKit.Child(standing, "rank", new Vector2(360, 180), new Vector2(-40, 0));
        kit.Caption(rank, "caption", "league_rank", new Vector2(360, 50), new Vector2(0, 48), 38, Muted, bold: true);
        var place = kit.Text(rank, "place", new Vector2(220, 90), new Vector2(-50, -22), 80, Gold, bold: true, align: TextAlign.Right);
        // The up arrow is a starting picture. UIView_LeagueRank gets both arrows, down first,
        // together with the labels for the place and the difference.
        var arrow = TableUiKit.Picture(rank, "arrow", services.Art.RankArrows[^1], new Vector2(54, 54), new Vector2(100, -22));
        var difference = kit.Text(arrow.Node, "difference", new Vector2(100, 60), new Vector2(72, 0), 46, Rgba.White, bold: true, align: TextAlign.Left);
        rank.AddComponent(new UIView_LeagueRank(services, place, arrow, difference) { RankDifferenceArrowSprites = services.Art.RankArrows });

        var completed = TableUiKit.Child(standing, "completed", new Vector2(420, 180), new Vector2(-20, 0));
        var check = kit.Text(completed, "check", new Vector2(90, 90), new Vector2(-150, 0), 76, Positive, bold: true);
        // A fixed sign, the heavy check mark, so it is set as plain text and not through a caption
        // key.
        check.Text = "\u2714";
        kit.Caption(completed, "text", "league_completed", new Vector2(320, 90), new Vector2(40, 0), 54, Positive, bold: true, align: TextAlign.Left)
            .SetAutoSize(30, 54);

        var reach = TableUiKit.Child(standing, "reach", new Vector2(380, 180), new Vector2(-40, 0));
        kit.Caption(reach, "caption", "reach_level", new Vector2(380, 50), new Vector2(0, 48), 38, Muted, bold: true);
        // The number sits on this disc as its child, and its font may shrink to 30 to keep longer
        // levels inside.
        var badge = TableUiKit.Picture(reach, "badge", kit.Art.BidDiscSelected, new Vector2(110, 110), new Vector2(0, -24));
        var level = kit.Text(badge.Node, "level", new Vector2(100, 80), new Vector2(0, 2), 56, MatchUiKit.Ink, bold: true);
        level.SetAutoSize(30, 56);
        return (rank, completed, reach, level);
    }

    /// <summary>
    /// One room tab: its look, its button and the view that fills it. The index gives both the
    /// place in the row and the room the view stands for.
    /// </summary>
    private UIView_LeagueRoom_New Tab(Node parent, int index)
    {
        var art = services.Art;
        // Index 0 lands on (0 - 1) * 310 = -310, index 1 on 0 and index 2 on 310.
        var node = TableUiKit.Child(parent, "room_" + index, TabSize, new Vector2((index - (Tabs - 1) / 2f) * TabStep, 0));
        // Made first so that it shines from behind the background. At 1.35 times the tab it
        // reaches about 200 from the centre, past the neighbour's near edge at 162, and so spills
        // onto the tabs beside it.
        var selected = TableUiKit.Picture(node, "selected", kit.Art.Glow, TabSize * 1.35f, default, Gold.WithAlpha(0.55f));
        var background = TableUiKit.Picture(node, "background", art.TabRegular, TabSize, default, sliced: true);
        background.RaycastTarget = true;
        // White as the disabled colour leaves the background untinted, so a tab that can't be
        // pressed keeps its normal colours. No click is attached here; the view receives the
        // button.
        var button = node.AddComponent(new Button { TargetGraphic = background, DisabledColor = Rgba.White });
        var roomName = kit.Text(node, "name", new Vector2(TabSize.X - 40, 70), new Vector2(0, 124), 46, MatchUiKit.Cream, bold: true);
        roomName.SetAutoSize(28, 46);
        kit.Text(node, "spade", new Vector2(120, 70), new Vector2(0, 52), 56, Rgba.White).Text = FontAssets.Spade;
        // The size comes from the view's constant, used both as the font size and as the upper
        // limit of the automatic one, so the two stay equal when it changes.
        var prize = kit.Text(node, "prize", new Vector2(TabSize.X - 30, 110), new Vector2(0, -22), UIView_LeagueRoom_New.SelectedPrizeFontSize, Gold, bold: true);
        prize.SetAutoSize(40, UIView_LeagueRoom_New.SelectedPrizeFontSize);
        var scoreBox = TableUiKit.Picture(node, "score_box", kit.Art.Inset, new Vector2(TabSize.X - 50, 76), new Vector2(0, -122), sliced: true).Node;
        var score = kit.Text(scoreBox, "score", new Vector2(TabSize.X - 70, 66), default, 44, Rgba.White, bold: true);
        score.SetAutoSize(26, 44);
        // Takes three backgrounds for one image, so the view can swap the look without rebuilding
        // the tab.
        return node.AddComponent(new UIView_LeagueRoom_New(services, index)
        {
            RegularBackground = art.TabRegular,
            SelectedBackground = art.TabSelected,
            NotSelectedBackground = art.TabNotSelected,
            SelectedView = selected,
            BackgroundView = background,
            Button = button,
            RoomNameView = roomName,
            PrizeValueView = prize,
            ScoreView = score,
        });
    }

    /// <summary>
    /// Level with the illustration, at 420: the inner edge at 365 clears the picture's 350, and the
    /// outer edge at 495 stays within the panel.
    /// </summary>
    private static Node Arrow(Node parent, string name, Sprite sprite, float x, Action onClick) =>
        TappablePicture(parent, name, sprite, new Vector2(130, 130), new Vector2(x, 420), onClick);

    /// <summary>A picture that is its own button: the arrows and the close mark.</summary>
    internal static Node TappablePicture(Node parent, string name, Sprite sprite, Vector2 size, Vector2 position, Action onClick)
    {
        // The picture must be a raycast target, or its button would get no taps. Returning the
        // node lets the callers hide the arrow when there is no league that way.
        var picture = TableUiKit.Picture(parent, name, sprite, size, position);
        picture.RaycastTarget = true;
        picture.Node.AddComponent(new Button { TargetGraphic = picture }).Clicked += onClick;
        return picture.Node;
    }
}
