/*
 * Builds the node tree of the compact leagues view and wires it to the behaviours that fill it.
 * Build lays out the plate, medal, standing, cards and banner in that order, then the arrows, and
 * last adds UIView_LeaguesMain, which receives the nodes it has to switch. Card makes one room
 * card with its own UIView_LeaguesRoom, and Arrow borrows the tappable picture of
 * LeaguesScreenBuilder. Texts and pictures that depend on the league are left empty or on a
 * starting sprite here, for the attached views to set. Later siblings are drawn over earlier ones,
 * so the order of creation matters.
 */
using System.Numerics;
using Spades.Framework.Randomness;
using Spades.Frontend.UiKit;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Particles;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.Table.Art;
using Spades.Table.Board;
using Spades.Table.Match;

namespace Spades.Frontend.Leagues;

/// <summary>
/// Composes the home's leagues layout in a 1000 x 560 area: the league's plate between the
/// arrows, its standing, three room cards and the room-unlocked banner. A swipe across it browses
/// the leagues.
/// </summary>
public sealed class LeaguesMainBuilder(MatchUiKit kit, LeaguesServices services, IRandomSource random)
{
    /// <summary>
    /// Build stretches its root over the parent and doesn't read this size, while the positions
    /// inside are fixed. A parent of another size would leave them off its edges or spilling over.
    /// </summary>
    public static readonly Vector2 Size = new(1000, 560);
    public static readonly Vector2 CardSize = new(310, 380);
    /// <summary>
    /// Centre to centre: cards 310 wide leave gaps of 18, and three of them span 2 * 328 + 310 =
    /// 966 of the 1000 available. Widening a card or adding one breaks that fit.
    /// </summary>
    public const float CardStep = 328f;
    public const float CardsY = -95f;
    public const int Cards = 3;
    public static readonly Vector2 CardPlayButtonSize = new(250, 104);

    private static readonly Rgba CardInk = new(0.12f, 0.09f, 0.05f);

    /// <param name="parent">The area the layout fills.</param>
    /// <param name="placePlayButton">Puts a room's play button behaviour on its node, with the label that shows the price.</param>
    public UIView_LeaguesMain Build(Node parent, Func<Node, TextLabel, ILeagueRoomButton?>? placePlayButton = null)
    {
        // The placePlayButton function is called once per card, so three times in one Build.
        var art = services.Art;
        var root = TableUiKit.Stretched(parent, "leagues_main");
        // The whole area takes the drag, so a swipe anywhere over it browses.
        root.AddComponent(new Image { Color = Rgba.Clear, RaycastTarget = true });
        // Sits on the same node as the transparent image above, whose RaycastTarget lets an area
        // without a visible picture receive the pointer.
        var swipe = root.AddComponent(new SwipeListener());

        // The first tier's plate is only a starting picture; the view added next gets the whole
        // list to choose from.
        var plate = TableUiKit.Picture(root, "plate", art.TierPlates[0], new Vector2(640, 112), new Vector2(40, 215), sliced: true);
        plate.Node.AddComponent(new UIView_ByLeagueType(services, plate) { Sprites = art.TierPlates });
        var name = kit.Text(plate.Node, "name", new Vector2(500, 84), new Vector2(20, 3), 60, Rgba.White, bold: true);
        name.SetAutoSize(34, 60);
        name.Node.AddComponent(new UIText_LeagueName(services, name));
        // No sprite yet: UIView_LeagueMedal on the same node is handed this image to fill.
        var medal = TableUiKit.Picture(root, "medal", null, new Vector2(150, 150), new Vector2(-270, 215));
        medal.Node.AddComponent(new UIView_LeagueMedal(services, medal));

        // The standing under the plate: rank, completed mark or level to reach, and the player count.
        var rank = TableUiKit.Child(root, "rank", new Vector2(460, 70), new Vector2(-130, 128));
        kit.Caption(rank, "caption", "league_rank", new Vector2(260, 60), new Vector2(-90, 0), 40, LeaguesScreenBuilder.Muted, bold: true, align: TextAlign.Right)
            .SetAutoSize(26, 40);
        var place = kit.Text(rank, "place", new Vector2(150, 70), new Vector2(132, 0), 52, LeaguesScreenBuilder.Gold, bold: true, align: TextAlign.Left);
        // The difference label is a child of the arrow, so its position counts from the arrow's
        // centre and it moves along with it.
        var arrow = TableUiKit.Picture(rank, "arrow", art.RankArrows[^1], new Vector2(44, 44), new Vector2(244, 0));
        var difference = kit.Text(arrow.Node, "difference", new Vector2(90, 56), new Vector2(62, 0), 42, Rgba.White, bold: true, align: TextAlign.Left);
        rank.AddComponent(new UIView_LeagueRank(services, place, arrow, difference) { RankDifferenceArrowSprites = art.RankArrows });
        // Shares its place with the rank and the level to reach. They can overlap because
        // LeagueCarousel shows just one of the three for a given league: equal, behind or ahead.
        var completed = kit.Caption(root, "completed", "league_completed", new Vector2(420, 70), new Vector2(-130, 128), 48, LeaguesScreenBuilder.Positive,
            bold: true).Node;
        var reach = kit.Text(root, "reach_level", new Vector2(440, 70), new Vector2(-130, 128), 48, MatchUiKit.Cream, bold: true);
        reach.SetAutoSize(30, 48);
        var players = kit.Text(root, "players", new Vector2(320, 70), new Vector2(260, 128), 44, LeaguesScreenBuilder.Muted, bold: true);
        players.SetAutoSize(28, 44);

        // ToList builds the cards now and once. A bare Select would run late, and again on every
        // enumeration, adding further cards to the root.
        var cards = Enumerable.Range(0, Cards).Select(i => Card(root, i, placePlayButton)).ToList();

        // The banner of a room just opened, over the plate.
        var banner = kit.Ribbon(root, "room_unlocked", kit.Art.RibbonGold, new Vector2(760, 128), new Vector2(0, 222), out var bannerText,
            textColor: MatchUiKit.Ink, fontSize: 54);
        bannerText.SetAutoSize(30, 54);
        // Scaled to nothing, the banner is invisible but stays active until something scales it
        // up.
        banner.Node.LocalScale = Vector3.Zero;

        // The arrows need the view for their clicks and the view needs the arrows as properties,
        // so the lambdas capture a variable that is filled just below. A click before that
        // assignment would fail on null.
        UIView_LeaguesMain? view = null;
        var previous = Arrow(root, "previous", art.PreviousArrow, -440, () => view!.ShowPreviousLeague());
        var next = Arrow(root, "next", art.NextArrow, 440, () => view!.ShowNextLeague());
        view = root.AddComponent(new UIView_LeaguesMain(services)
        {
            NextLeagueButton = next,
            PreviousLeagueButton = previous,
            RankView = rank,
            PlayersCountView = players,
            ReachLevelView = reach,
            CompletedTextView = completed,
            RoomViews = cards,
            UnlockedRoomView = banner.Node,
            UnlockedRoomValueView = bannerText,
        });
        // Possible only now that the view exists; the listener itself was added early, with the
        // area that takes the drag.
        swipe.OnSwipe += view.OnSwipeDetected;
        return view;
    }

    /// <summary>
    /// Adds its children back to front: shadow, background, tag, texts, lock, play button, mark and
    /// stars. The index sets only the name and the place; the view learns its room from elsewhere,
    /// such as its position in RoomViews.
    /// </summary>
    private UIView_LeaguesRoom Card(Node parent, int index, Func<Node, TextLabel, ILeagueRoomButton?>? placePlayButton)
    {
        var art = services.Art;
        // Centres the row on the middle card: (0 - 1) * 328 = -328 for the first, then 0 and 328.
        var node = TableUiKit.Child(parent, "room_" + index, CardSize, new Vector2((index - (Cards - 1) / 2f) * CardStep, CardsY));
        TableUiKit.Picture(node, "shadow", kit.Art.Shadow, CardSize + new Vector2(60, 60), new Vector2(0, -10), new Rgba(1, 1, 1, 0.8f), sliced: true);
        var background = TableUiKit.Picture(node, "background", art.RoomCard, CardSize, default, sliced: true);

        // The opening level on a dark tag at the top.
        var tag = TableUiKit.Picture(node, "level_tag", kit.Table.Sprites.Pill, new Vector2(220, 76), new Vector2(0, 146), new Rgba(0.08f, 0.1f, 0.18f, 0.88f),
            sliced: true).Node;
        kit.Caption(tag, "caption", "level", new Vector2(120, 60), new Vector2(-38, 0), 36, MatchUiKit.Muted, bold: true).SetAutoSize(22, 36);
        var level = kit.Text(tag, "value", new Vector2(80, 64), new Vector2(62, 0), 48, Rgba.White, bold: true);

        var score = kit.Text(node, "score", new Vector2(CardSize.X - 30, 60), new Vector2(0, 70), 46, CardInk, bold: true);
        score.SetAutoSize(26, 46);
        var prize = kit.Text(node, "prize", new Vector2(CardSize.X - 30, 80), new Vector2(0, -4), 62, CardInk, bold: true);
        prize.SetAutoSize(32, 62);

        // Closed: the lock; open: the play button over it.
        TableUiKit.Picture(node, "lock", art.Lock, new Vector2(90, 90), new Vector2(0, -118));
        // Same centre as the lock, and the 250 x 104 button is larger than the 90 x 90 lock.
        // Showing this node therefore covers the lock, which needs no switch of its own.
        var unlocked = TableUiKit.Child(node, "unlocked", new Vector2(CardSize.X, 130), new Vector2(0, -118));
        // The click action is empty and the caption null: what a tap does comes from the behaviour
        // that placePlayButton adds, and the price label below takes the caption's place.
        var (play, _) = kit.Button(unlocked, "play", null, kit.Art.ButtonGreen, CardPlayButtonSize, default, () => { }, 48);
        var price = kit.Text(play.Node, "price", CardPlayButtonSize - new Vector2(40, 30), new Vector2(0, 5), 48, Rgba.White, bold: true);
        price.SetAutoSize(28, 48);
        // Null without a placePlayButton or when it returns null, and handed on to the card's view
        // as such.
        var button = placePlayButton?.Invoke(play.Node, price);

        // Centred 18 inside the top right corner, at (137, 172), so the 80 wide mark juts 22 past
        // the card's edges.
        var exclamation = TableUiKit.Picture(node, "exclamation", art.Exclamation, new Vector2(80, 80), new Vector2(CardSize.X / 2f - 18, CardSize.Y / 2f - 18)).Node;
        // An emission rate of 0 means no steady stream: stars appear only when the emitter is told
        // to emit, up to 60 at a time.
        var stars = TableUiKit.Child(node, "stars", new Vector2(10, 10)).AddComponent(new ParticleEmitter(new ParticleSettings
        {
            MinLifetime = 0.5f,
            MaxLifetime = 1.1f,
            MinSpeed = 160f,
            MaxSpeed = 420f,
            MinSize = 26f,
            MaxSize = 54f,
            EndSizeFactor = 0.2f,
            MinAngularSpeed = -180f,
            MaxAngularSpeed = 180f,
            Drag = 1.2f,
            StartColor = new Rgba(1f, 0.93f, 0.55f),
            EndColor = new Rgba(1f, 0.8f, 0.3f, 0f),
            EmissionRate = 0f,
            MaxParticles = 60,
        }, () => random.Value)
        { Sprite = art.Sparkle });

        // Added last, since its properties take the finished nodes; the room's data isn't passed
        // here.
        return node.AddComponent(new UIView_LeaguesRoom(services)
        {
            UnlockedView = unlocked,
            BackgroundView = background,
            ScoreViewText = score,
            PrizeViewText = prize,
            LevelViewText = level,
            IconExclamationView = exclamation,
            StarsParticles = stars,
            PlayButton = button,
        });
    }

    /// <summary>
    /// At the plate's height, 215. With x at 440 either way and a width of 104, the outer edge
    /// lands on 492, inside the half width of 500.
    /// </summary>
    private static Node Arrow(Node parent, string name, Sprite sprite, float x, Action onClick) =>
        LeaguesScreenBuilder.TappablePicture(parent, name, sprite, new Vector2(104, 104), new Vector2(x, 215), onClick);
}
