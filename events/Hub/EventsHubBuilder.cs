using System.Numerics;
using Spades.Frontend.Home;
using Spades.Platform.Art.Home;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.Table.Art;
using Spades.Table.Board;
using Spades.Table.Match;

namespace Spades.Events.Hub;

/// <summary>A hub tile's added views: locked and unlocked, the unlock text, "soon", the clock and its looks.</summary>
public sealed record HubTileViews(Node Locked, Node Unlocked, TextLabel UnlockLevelText, Node Badge, Node Play, Node? Soon, HubTimer? Timer,
    List<UIButton_HomeEvent.StateData> Looks);

/// <summary>The views the events hub adds to home's hub items, at the item's 400 x 540 reference.</summary>
/// <param name="whitePill">A white rounded bar, for the views whose colour is their state.</param>
public sealed class EventsHubBuilder(MatchUiKit kit, HomeSprites art, Sprite whitePill)
{
    public static readonly Rgba Dimmed = new(0.55f, 0.55f, 0.6f, 1f);
    public static readonly Rgba TimerColor = new(0.06f, 0.09f, 0.16f, 0.9f);
    public static readonly Rgba TimerRed = new(0.86f, 0.12f, 0.14f, 1f);
    public static readonly Vector2 TimerSize = new(250, 62);
    public const float TimerY = 128f;
    public const float InfoY = -92f;
    public const float LeaguesRoomsY = -60f;

    private static Vector2 ItemSize => HomeScreenBuilder.HubItemSize;

    /// <summary>Puts the item's play button under an unlocked view and adds the locked view over the tile.</summary>
    public HubTileViews Tile(Node item, bool timed)
    {
        var play = item.Find("play")!;
        // The unlocked view of a timed tile is its play or "soon" button, switched by the tile itself.
        var unlocked = play;
        Node? soon = null;
        HubTimer? timer = null;
        if (timed)
        {
            var (soonButton, _) = kit.Button(item, "soon", "soon", kit.Art.ButtonBlue, play.SizeDelta, play.AnchoredPosition, () => { }, 52);
            soonButton.Interactable = false;
            soon = soonButton.Node;
            soon.SiblingIndex = play.SiblingIndex;
            soon.GetComponent<Image>()!.Color = Dimmed;
            // The icon moves up a little to leave room for the clock and the info panel.
            if (item.Find("icon") is { } icon)
            {
                icon.SizeDelta = new Vector2(170, 170);
                icon.AnchoredPosition = new Vector2(0, 22);
            }
            var pill = TableUiKit.Picture(item, "timer", whitePill, TimerSize, new Vector2(0, TimerY), TimerColor, sliced: true);
            var text = kit.Text(pill.Node, "value", TimerSize - new Vector2(40, 12), new Vector2(0, 1), 40, Rgba.White, bold: true);
            text.SetAutoSize(24, 40);
            timer = new HubTimer(pill, text) { DefaultColor = TimerColor, RedColor = TimerRed };
        }

        var locked = TableUiKit.Child(item, "locked", ItemSize);
        TableUiKit.Picture(locked, "shade", item.Find("tile")!.GetComponent<Image>()!.Sprite, ItemSize, default, new Rgba(0.02f, 0.03f, 0.06f, 0.55f), sliced: true);
        TableUiKit.Picture(locked, "lock", art.Lock, new Vector2(150, 150), new Vector2(0, 20));
        var plate = TableUiKit.Picture(locked, "level", kit.Table.Sprites.Pill, new Vector2(340, 126), play.AnchoredPosition,
            new Rgba(0.05f, 0.07f, 0.12f, 0.92f), sliced: true);
        var unlockText = kit.Text(plate.Node, "text", new Vector2(310, 96), new Vector2(0, 2), 40, MatchArt.Gold, bold: true);
        unlockText.SetAutoSize(24, 40);
        locked.SetActive(false);

        // The badge stays on top of everything.
        var badge = item.Find("badge")!;
        badge.SetAsLastSibling();

        var looks = new List<UIButton_HomeEvent.StateData>();
        foreach (var name in new[] { "tile", "icon" })
        {
            if (item.Find(name)?.GetComponent<Image>() is { } image)
                looks.Add(new UIButton_HomeEvent.StateData(image) { Colors = [image.Color, image.Color * Dimmed] });
        }
        return new HubTileViews(locked, unlocked, unlockText, badge, play, soon, timer, looks);
    }

    /// <summary>The races tile's panel: the player's place with the arrow of its last move.</summary>
    public (Node Panel, TextLabel Place, Image Arrow, TextLabel Difference) RaceInfo(Node item)
    {
        var panel = InfoPlate(item, "race_info");
        // The place stays centred while the arrow is hidden.
        panel.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = 10,
            ChildAlignment = Alignment.MiddleCenter,
            ChildControlWidth = false,
            ChildControlHeight = false,
            ChildForceExpandWidth = false,
            ChildForceExpandHeight = false,
        });
        var place = kit.Text(panel, "place", new Vector2(110, 56), default, 42, MatchArt.Gold, bold: true);
        place.SetAutoSize(24, 42);
        var arrow = TableUiKit.Picture(panel, "arrow", null, new Vector2(40, 40));
        // The number moves with its arrow, and hides with it.
        var difference = kit.Text(arrow.Node, "difference", new Vector2(60, 50), new Vector2(45, 1), 38, Rgba.White, bold: true);
        return (panel, place, arrow, difference);
    }

    public sealed record TournamentInfoViews(Node Panel, Node Qualifications, Node Matches, TextLabel Score, Image Fill, HorizontalLayoutGroup Layout,
        Node SegmentsParent);

    /// <summary>The tournaments tile's panel: the qualification score on a bar, or the round's games as segments.</summary>
    public TournamentInfoViews TournamentInfo(Node item)
    {
        var panel = InfoPlate(item, "tournament_info");
        var barSize = new Vector2(250, 30);
        var qualifications = TableUiKit.Child(panel, "qualifications", new Vector2(280, 60));
        TableUiKit.Picture(qualifications, "track", kit.Table.Sprites.Pill, barSize, default, new Rgba(0, 0, 0, 0.6f), sliced: true);
        var fill = TableUiKit.Picture(qualifications, "fill", kit.Table.Sprites.Pill, barSize, default, new Rgba(0.35f, 0.85f, 0.35f, 1f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var score = kit.Text(qualifications, "score", barSize + new Vector2(0, 12), new Vector2(0, 1), 30, Rgba.White, bold: true);

        var matches = TableUiKit.Child(panel, "matches", new Vector2(250, 30));
        TableUiKit.Picture(matches, "track", kit.Table.Sprites.Pill, new Vector2(256, 36), default, new Rgba(0, 0, 0, 0.6f), sliced: true);
        var segments = TableUiKit.Child(matches, "segments", new Vector2(240, 24));
        var layout = segments.AddComponent(new HorizontalLayoutGroup
        {
            ChildAlignment = Alignment.MiddleCenter,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandWidth = true,
            ChildForceExpandHeight = true,
        });
        return new TournamentInfoViews(panel, qualifications, matches, score, fill, layout, segments);
    }

    /// <summary>One game's segment of the round: green, painted white when played (transparent otherwise).</summary>
    public Image Segment(Node parent)
    {
        var segment = TableUiKit.Picture(parent, "segment", whitePill, new Vector2(20, 24), default, sliced: true);
        segment.Tint = new Rgba(0.45f, 0.95f, 0.45f, 1f);
        segment.Node.AddComponent(new LayoutElement { FlexibleWidth = 1, MinHeight = 24 });
        return segment;
    }

    private Node InfoPlate(Node item, string name)
    {
        var plate = TableUiKit.Picture(item, name, kit.Table.Sprites.Pill, new Vector2(300, 66), new Vector2(0, InfoY),
            new Rgba(0.04f, 0.06f, 0.12f, 0.8f), sliced: true).Node;
        // Under the locked view and the badge.
        if (item.Find("locked") is { } locked) locked.SetAsLastSibling();
        if (item.Find("badge") is { } badge) badge.SetAsLastSibling();
        plate.SetActive(false);
        return plate;
    }

    /// <summary>The older design's leagues panel: a medal to go back and the room cards' place.</summary>
    public (Node Panel, Node Medal, Node Rooms) LeaguesPanel(Node slide, Action back)
    {
        var panel = TableUiKit.Stretched(slide, "leagues");
        var frame = TableUiKit.Child(panel, "frame", new Vector2(1080, 1920));
        panel.AddComponent(new UI_WideLayout((wide, _) => frame.LocalScale = new Vector3(wide ? HomeScreenBuilder.WideScale : 1f)));
        var medal = TableUiKit.Picture(frame, "medal", art.TileTeal, new Vector2(160, 160), new Vector2(-420, 300), sliced: true);
        medal.RaycastTarget = true;
        TableUiKit.Picture(medal.Node, "icon", art.Icons[HomeIcon.Back], new Vector2(90, 90), new Vector2(0, 4));
        medal.Node.AddComponent(new Button { TargetGraphic = medal }).Clicked += back;
        // In the middle of the screen: with the tiles slid away there is nothing above the rooms.
        var rooms = TableUiKit.Child(frame, "rooms", new Vector2(1000, 560), new Vector2(0, LeaguesRoomsY));
        panel.SetActive(false);
        return (panel, medal.Node, rooms);
    }
}
