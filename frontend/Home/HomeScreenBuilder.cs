/*
 * Builds the home's node tree and wires it to its screen and animation components. Build lays a
 * themed environment canvas under a front canvas, which holds two alternative layouts, the hub
 * strip and the leagues' cards, each with its own casual table, and the top bar. A resize callback
 * rearranges these panels between upright and landscape windows. Private methods make the larger
 * pieces and return the nodes others need, often found by child name, so those names are part of
 * the wiring. Places for later content are built inactive and handed out through the slots.
 */
using System.Numerics;
using Spades.Framework.Bus;
using Spades.Framework.Inventory;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Frontend.Modes;
using Spades.Frontend.UiKit;
using Spades.Meta.Themes;
using Spades.Platform.Art.Home;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Scrolling;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.Table.Art;
using Spades.Table.Board;
using Spades.Table.Match;

namespace Spades.Frontend.Home;

/// <summary>
/// Composes the home screen at the 1080 x 1920 reference: the themed background, the top bar
/// (picture and level, spades, tickets, settings), the casual table with its cards and Play
/// button, and the hub strip of event items, or in the leagues layout the casual table over the
/// leagues' room cards. Everything a later screen adds has a named slot (<see cref="HomeSlots"/>).
/// </summary>
public sealed class HomeScreenBuilder(MatchUiKit kit, HomeSprites art, ThemesHandler themes, TweenEngine tweens, Scheduler scheduler)
{
    /// <summary>
    /// Both canvases override sorting, so the order is background -1, content 2, then the bottom
    /// bar at 6 and popups at 40.
    /// </summary>
    public const int EnvironmentSortingOrder = -1;
    public const int ContentSortingOrder = 2;
    public const float TransitionSeconds = 0.25f;
    public const float TopBarHeight = 200f;
    public static readonly Vector2 CasualTileSize = new(900, 560);
    public static readonly Vector2 CasualTilePosition = new(0, 150);
    public static readonly Vector2 PlayButtonSize = new(600, 170);
    public static readonly Vector2 HubItemSize = new(400, 540);
    /// <summary>
    /// Shared by the hub strip and the leagues' room cards, so switching layout keeps the lower
    /// half in the same place.
    /// </summary>
    public const float HubY = -450f;
    public const float HubSpacing = 36f;

    /// <summary>The height of the casual table and the hub side by side in a landscape window.</summary>
    public const float WideY = -80f;
    /// <summary>
    /// Growth of the layout frames in a landscape window. Positions inside those frames are divided
    /// by it, since the frame's scale multiplies them again: -80 / 1.3 is about -61.5 inside and
    /// -80 on the front.
    /// </summary>
    public const float WideScale = 1.3f;
    /// <summary>
    /// Size of one card at scale 1; CardFan multiplies both the face and its turning radius by its
    /// scale argument.
    /// </summary>
    public static readonly Vector2 CardSize = new(150, 210);

    /// <summary>
    /// Keys passed to ThemesHandler.GetCardFace, listed from the left card to the right one; a
    /// later card lies over the one before.
    /// </summary>
    public static readonly string[] CasualFan = ["spade_14", "heart_13", "diamond_12", "club_11"];
    public static readonly string[] SpecialsFan = ["spade_18", "spade_2", "diamond_2"];

    private static readonly Rgba Gold = MatchArt.Gold;

    /// <summary>
    /// A translated caption that may shrink to 60% of the asked size, so 50 can go down to 30. The
    /// popups use it too, which keeps their texts behaving as home's do.
    /// </summary>
    public TextLabel Label(Node parent, string name, string key, Vector2 size, Vector2 position, float fontSize, Rgba? color = null,
        bool bold = true, TextAlign align = TextAlign.Center)
    {
        var label = kit.Caption(parent, name, key, size, position, fontSize, color ?? Rgba.White, bold, align);
        label.SetAutoSize(fontSize * 0.6f, fontSize);
        return label;
    }

    /// <summary>A fan of themed card faces, spread from the middle.</summary>
    public Node CardFan(Node parent, string name, IReadOnlyList<string> keys, Vector2 position, float scale = 1f, float spread = 12f)
    {
        var fan = TableUiKit.Child(parent, name, new Vector2(10, 10), position);
        for (var i = 0; i < keys.Count; i++)
        {
            // Angles are spaced evenly around zero. Four cards with a spread of 11 get -16.5,
            // -5.5, 5.5 and 16.5 degrees; a single card stays upright, and an empty list gives an
            // empty fan.
            var turn = (i - (keys.Count - 1) / 2f) * spread;
            // The turning point lies 0.9 of a card height below the fan's centre and the face is
            // moved up by the same amount. An unturned card is thus centred on the fan, while the
            // others swing along an arc, as when held in a hand.
            var pivot = TableUiKit.Child(fan, "card_" + i, new Vector2(10, 10), new Vector2(0, -CardSize.Y * scale * 0.9f));
            // A positive z angle turns anticlockwise, so the sign is flipped to make the left
            // cards lean left and the right ones lean right.
            pivot.LocalEulerAngles = new Vector3(0, 0, -turn);
            var card = TableUiKit.Picture(pivot, "face", null, CardSize * scale, new Vector2(0, CardSize.Y * scale * 0.9f));
            // Copied to a local because the lambda below runs later. The loop variable is shared
            // by the whole loop, so reading keys[i] there would use the index past the end.
            var key = keys[i];
            // The picture has no sprite yet, so it starts switched off; showing it is left to the
            // theme component added next.
            card.Enabled = false;
            card.Node.AddComponent(new UI_ThemeImage(card, () => themes.GetCardFace(key), a => themes.OnCardFaceLoaded += a, a => themes.OnCardFaceLoaded -= a));
        }
        return fan;
    }

    public Image ThemeBackground(Node parent)
    {
        // The table's felt serves as the picture until a theme image takes over, so home has a
        // background from the first frame.
        var image = TableUiKit.Stretched(parent, "background").AddComponent(new Image(kit.Table.Sprites.Felt) { RaycastTarget = false });
        image.Node.AddComponent(new UI_ThemeImage(image, () => themes.GetMainTheme(""), a => themes.OnMainThemeLoaded += a, a => themes.OnMainThemeLoaded -= a));
        return image;
    }

    /// <summary>
    /// Throws if the icon is not in the sprite set; HomeArt.Paint registers the whole enum, which
    /// keeps this lookup sound.
    /// </summary>
    public Image Icon(Node parent, string name, HomeIcon icon, Vector2 size, Vector2 position, Rgba? color = null) =>
        TableUiKit.Picture(parent, name, art.Icons[icon], size, position, color);

    /// <param name="mainState">Home's state.</param>
    /// <param name="gameState">The table's state: home's bars hide for it.</param>
    /// <param name="showForStates">States that bring the bars back (home and its tabs).</param>
    public HomeScreen Build(UISystem uiSystem, UIStateBase mainState, UIStateBase gameState, IEnumerable<UIStateBase> showForStates,
        MainMenuServices services, ModeEntryServices entry, GameObjectReference bottomBar, BoolVariable gameInProgress,
        Resource_Long spades, Resource tickets, IntVariable level, Sprite avatar, UIStateBase shopState, Facade facade)
    {
        // The root carries the screen component, while everything visible hangs under the content
        // node that the screen is given.
        var root = new Node("home");
        root.AddComponent(new Canvas());
        var content = TableUiKit.Stretched(root, "content");

        // The environment: background and decorations on a canvas of their own, whose order follows the layout.
        var environmentNode = TableUiKit.Stretched(content, "environment");
        var environment = environmentNode.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = EnvironmentSortingOrder });
        ThemeBackground(environmentNode);
        var decorations = Hidden(TableUiKit.Stretched(environmentNode, "decorations"));

        var front = TableUiKit.Stretched(content, "front");
        front.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = ContentSortingOrder });
        // A fixed frame of the reference size. Positions such as the title's y = 600 count from
        // its centre, so they hold at any window size and scaling the frame scales them together.
        var frame = TableUiKit.Child(front, "frame", Canvas.ReferenceResolution);

        // Title.
        var title = kit.Text(frame, "title", new Vector2(1000, 200), new Vector2(0, 600), 170, MatchUiKit.Cream, bold: true);
        // The word alone: the gift and the free rewards stand at its sides.
        title.Text = "Spades";

        // Both layouts: the hub, or the leagues' room cards.
        var hubContent = TableUiKit.Stretched(front, "content_events_hub");
        var hubFrame = TableUiKit.Child(hubContent, "frame", Canvas.ReferenceResolution);
        var (casual, casualPoint) = CasualTable(hubFrame, "casual", entry);
        var (scroll, list, items) = Hub(hubContent);

        var leaguesContent = TableUiKit.Stretched(front, "content_with_leagues");
        var leaguesFrame = TableUiKit.Child(leaguesContent, "frame", Canvas.ReferenceResolution);
        // A second, separate casual table for the leagues layout. The hand point of this one is
        // dropped, so the screen gets a single point, that of the hub layout, though it gets both
        // buttons.
        var (leaguesCasual, _) = CasualTable(leaguesFrame, "casual", entry);
        var leaguesMain = Hidden(TableUiKit.Child(leaguesFrame, "leagues_main", new Vector2(1000, 560), new Vector2(0, HubY)));
        // Built inactive, so the hub layout is what stands at first; the screen component receives
        // both contents.
        leaguesContent.SetActive(false);

        // A landscape window puts the casual table on the left and the hub (or the rooms) on the right.
        var casualPanel = casual.Node.Parent!;
        // The button component sits on the Play node, so its parent is the panel. Putting another
        // node between the two would make the layout below move the wrong one.
        var leaguesPanel = leaguesCasual.Node.Parent!;
        var hubStrip = scroll.Node;
        front.AddComponent(new UI_WideLayout((wide, size) =>
        {
            // The frames grow rather than the panels, whose own opening pop scales them; a front
            // shorter than the reference (a banner below it) shrinks them all alike.
            var fit = size.Y > 0 ? MathF.Min(1f, size.Y / Canvas.ReferenceResolution.Y) : 1f;
            // A front 1728 high gives a fit of 1728 / 1920 = 0.9, so the scale is 0.9 upright and
            // 1.17 in landscape. A taller front stays at 1, and so does one whose height is still
            // zero.
            var scale = (wide ? WideScale : 1f) * fit;
            // A quarter of the width, the distance from the centre to the middle of either half.
            // It is divided by the scale because it is applied inside a scaled frame: 2400 wide at
            // 1.3 gives about 461.5, which shows as 600.
            var side = wide ? size.X / 4f / scale : 0f;
            // Dividing by WideScale alone leaves the fit in place, so the panel ends up at WideY *
            // fit on the front, level with the hub strip below.
            casualPanel.AnchoredPosition = leaguesPanel.AnchoredPosition = wide ? new Vector2(-side, WideY / WideScale) : CasualTilePosition;
            leaguesMain.AnchoredPosition = wide ? new Vector2(side, WideY / WideScale) : new Vector2(0, HubY);
            // The title and the gift slots take the fit but not the landscape growth.
            frame.LocalScale = new Vector3(fit);
            hubFrame.LocalScale = leaguesFrame.LocalScale = new Vector3(scale);
            // In landscape the strip covers the right half of the front; upright it covers the
            // whole width.
            hubStrip.AnchorMin = new Vector2(wide ? 0.5f : 0f, 0.5f);
            hubStrip.AnchorMax = new Vector2(1, 0.5f);
            // The strip lies outside the scaled frames, so its height must be multiplied by the
            // fit here: upright at 0.9 it is -450 * 0.9 = -405.
            hubStrip.AnchoredPosition = new Vector2(0, (wide ? WideY : HubY) * fit);
            hubStrip.LocalScale = new Vector3(scale);
        }));

        // These slots stand at the title's sides and below it, each inactive until something fills
        // it.
        var freeGift = Hidden(TableUiKit.Child(frame, "free_gift", new Vector2(220, 220), new Vector2(400, 560)));
        var freeRewards = Hidden(TableUiKit.Child(frame, "free_rewards", new Vector2(220, 220), new Vector2(-400, 560)));
        var howToPlay = Hidden(TableUiKit.Child(frame, "how_to_play", new Vector2(160, 160), new Vector2(-380, 360)));

        var (topBar, profile, ticketsSlot, settings) = TopBar(front, spades, tickets, level, avatar, shopState, facade, services);

        // One object goes to both the screen and the animation handler. The handler changes its
        // Delay, and the screen's fade follows; separate transitions would break that link.
        var transition = new FadeTransitionWithDelay(tweens) { Duration = TransitionSeconds };
        var screen = root.AddComponent(new UIBehaviour_MainMenu(uiSystem, content, services)
        {
            Transition = transition,
            ContentEventsHub = hubContent,
            ContentWithLeagues = leaguesContent,
            EventsHubScrollRect = scroll,
            EnvironmentCanvas = environment,
            CasualGameButtonViews = [casual.Node, leaguesCasual.Node],
            CasualGameButtonViewPoint = casualPoint,
            SettingsButtonView = settings,
            ProfilePhotoView = profile.Find("photo"),
            SpecialsView = items.Specials,
            SpecialsPlayButton = items.Specials.Find("play"),
            LeaguesView = items.Leagues,
            LeaguesPlayButton = items.Leagues.Find("play"),
            TournamentsView = items.Tournaments,
            TournamentsPlayButton = items.Tournaments.Find("play"),
            EpicRacesView = items.EpicRaces,
            EpicRacePlayButton = items.EpicRaces.Find("play"),
        });
        // Home's own state alone keeps the screen active; the wider list of states goes to the
        // animation handler, which decides when the bars return.
        screen.ActiveStates.Add(mainState);

        // The handler reads the top bar's position in its constructor, so TopBar must have placed
        // the bar first. The hub switch is passed as a function and read at each animation, so a
        // change of the setting picks the other item list the next time.
        var animation = content.AddComponent(new AnimationHandler_MainMenuScreen(topBar, bottomBar, transition, gameInProgress,
            () => services.EventsHub.Value.Enabled, services.PrepareMainScreenForGame, uiSystem, tweens, scheduler)
        {
            AnimatableEventHubViews = [items.Leagues, items.Specials, items.Tournaments, items.EpicRaces],
            AnimatableLeaguesViews = [leaguesMain],
            ShowForStates = [.. showForStates],
            HideForStates = [gameState],
        });

        // The nodes here are the ones built above, not copies, so the screen component and the
        // users of the slots act on the same objects.
        var slots = new HomeSlots
        {
            Decorations = decorations,
            Profile = profile,
            TicketsCounter = ticketsSlot,
            SettingsButton = settings,
            FreeGift = freeGift,
            FreeRewards = freeRewards,
            HowToPlay = howToPlay,
            LeaguesMain = leaguesMain,
            HubList = list,
            LeaguesItem = items.Leagues,
            TournamentsItem = items.Tournaments,
            EpicRacesItem = items.EpicRaces,
        };
        // The "play" child is created in HubItem; renaming it there would break this lookup and
        // those handed to the screen.
        return new HomeScreen(root, screen, animation, topBar, casual, leaguesCasual, items.Specials, items.Specials.Find("play")!, slots);
    }

    /// <summary>
    /// Returns its argument, so a node can be created and switched off in one expression.
    /// </summary>
    private static Node Hidden(Node node)
    {
        node.SetActive(false);
        return node;
    }

    // The casual table: a panel with the ribbon, a fan of the theme's cards and the big Play button.
    private (UIButton_CasualGame Button, Node Point) CasualTable(Node frame, string name, ModeEntryServices entry)
    {
        var panel = kit.Panel(frame, name, CasualTileSize, CasualTilePosition);
        // Half the panel's 560 plus 10 puts the ribbon's centre just above the top edge.
        kit.Ribbon(panel, "title", kit.Art.RibbonGold, new Vector2(560, 132), new Vector2(0, CasualTileSize.Y / 2f + 10), out var ribbon, "classic", MatchUiKit.Ink, 58);
        ribbon.SetAutoSize(34, 58);
        TableUiKit.Picture(panel, "glow", kit.Art.Glow, new Vector2(640, 380), new Vector2(0, 70), Gold.WithAlpha(0.45f));
        CardFan(panel, "cards", CasualFan, new Vector2(0, 60), 1.3f, 11f);
        // The click handler is empty because UIButton_CasualGame, added to the same node below,
        // does the work. At y = -240 and 170 high, the button reaches 45 units below the panel's
        // edge.
        var (play, _) = kit.Button(panel, "play", "play", kit.Art.ButtonGreen, PlayButtonSize, new Vector2(0, -CasualTileSize.Y / 2f + 40), () => { }, 84);
        var shineArea = TableUiKit.Stretched(play.Node, "shine");
        // Insets the shine from the button's edges by 50 at the sides, 22 at the bottom and 10 at
        // the top, so it stays within the painted face.
        shineArea.OffsetMin = new Vector2(50, 22);
        shineArea.OffsetMax = new Vector2(-50, -10);
        shineArea.AddComponent(new ShineEffect { Color = new Rgba(1, 1, 1, 0.3f), RestSeconds = 1.8f });
        var button = play.Node.AddComponent(new UIButton_CasualGame(entry) { ShowConfirmPopup = false, ShowInterstitial = true, StartDelay = 0.15f });
        // Hangs on the Play button, so the point follows it through layout changes and scaling.
        var point = TableUiKit.Child(play.Node, "hand_point", new Vector2(10, 10), new Vector2(120, -40));
        return (button, point);
    }

    private sealed record HubItems(Node Leagues, Node Specials, Node Tournaments, Node EpicRaces);

    // The hub strip: a horizontal list across the whole width, its items centred while they fit.
    private (ScrollView Scroll, Node List, HubItems Items) Hub(Node parent)
    {
        // The extra 120 leaves 60 units above and below the tiles inside the mask. The shadow,
        // which reaches 321 from the centre, still fits within the 330 available; a smaller margin
        // would cut it off.
        var viewport = TableUiKit.Child(parent, "events_hub", new Vector2(0, HubItemSize.Y + 120));
        viewport.AnchorMin = new Vector2(0, 0.5f);
        viewport.AnchorMax = new Vector2(1, 0.5f);
        // With the anchors on both sides, a zero width here means the parent's full width, which
        // follows the window and the landscape half.
        viewport.SizeDelta = new Vector2(0, HubItemSize.Y + 120);
        viewport.AnchoredPosition = new Vector2(0, HubY);
        viewport.AddComponent(new RectMask());
        viewport.AddComponent(new Image { Color = new Rgba(0, 0, 0, 0) });
        var list = TableUiKit.Child(viewport, "list", new Vector2(0, HubItemSize.Y + 120));
        // Anchored to the viewport's middle, so a list narrower than the strip stands centred.
        list.AnchorMin = new Vector2(0.5f, 0);
        list.AnchorMax = new Vector2(0.5f, 1);
        list.Pivot = new Vector2(0.5f, 0.5f);
        list.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = HubSpacing,
            Padding = new Spades.Platform.Ui.Geometry.Padding(40, 40, 0, 0),
            ChildAlignment = Alignment.MiddleCenter,
            ChildControlWidth = false,
            ChildControlHeight = false,
            ChildForceExpandWidth = false,
            ChildForceExpandHeight = false,
        });
        // Makes the list as wide as its items, which the scrolling depends on. All four take 4 *
        // 400 + 3 * 36 + 80 = 1788 units, more than the 1080 reference width, so they scroll.
        list.AddComponent(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });
        var scroll = viewport.AddComponent(new ScrollView { Content = list, Horizontal = true, Vertical = false });
        list.AddComponent(new UI_HubStripStart(scroll));

        // The order of creation is the order in the strip, and Build lists the items the same way
        // for the animation; change both together or they will pop in out of turn.
        var leagues = HubItem(list, "leagues", "leagues", art.TileTeal, HomeIcon.Leagues);
        // No icon is given, because the card fan added next fills that space.
        var specials = HubItem(list, "specials", "special_tables", art.TilePurple, null);
        CardFan(specials, "cards", SpecialsFan, new Vector2(0, 20), 0.95f, 14f);
        var tournaments = HubItem(list, "tournaments", "tournaments", art.TileOrange, HomeIcon.Leagues);
        var races = HubItem(list, "epic_races", "epic_races", art.TileCrimson, HomeIcon.Tables);
        // The special tables item is the one left visible; the others start inactive and are
        // reached through the slots and the screen.
        foreach (var hidden in new[] { leagues, tournaments, races }) hidden.SetActive(false);
        return (scroll, list, new HubItems(leagues, specials, tournaments, races));
    }

    // One hub item: a coloured tile with its title, a picture, the badge corner and a "play" button.
    private Node HubItem(Node list, string name, string titleKey, Sprite tile, HomeIcon? icon)
    {
        var item = TableUiKit.Child(list, name, HubItemSize);
        item.AddComponent(new LayoutElement { PreferredWidth = HubItemSize.X, PreferredHeight = HubItemSize.Y });
        // Added before the tile so that it is drawn beneath it. The 70 extra units show as a soft
        // rim, shifted 16 downwards.
        TableUiKit.Picture(item, "shadow", kit.Art.Shadow, HubItemSize + new Vector2(70, 70), new Vector2(0, -16), new Rgba(1, 1, 1, 0.8f), sliced: true);
        TableUiKit.Picture(item, "tile", tile, HubItemSize, default, sliced: true);
        Label(item, "title", titleKey, new Vector2(HubItemSize.X - 50, 90), new Vector2(0, HubItemSize.Y / 2f - 70), 54);
        if (icon is { } glyph) Icon(item, "icon", glyph, new Vector2(220, 220), new Vector2(0, 20));
        // The button is made with an empty handler; callers find the node by its "play" name and
        // attach what it should do.
        var (play, _) = kit.Button(item, "play", "play", kit.Art.ButtonGold, new Vector2(300, 120), new Vector2(0, -HubItemSize.Y / 2f + 80), () => { }, 56,
            MatchUiKit.Ink);
        _ = play;
        // Centred 30 units in from the tile's top right corner, at (170, 240), and inactive until
        // an event calls for it.
        var badge = TableUiKit.Picture(item, "badge", art.Badge, new Vector2(84, 84), new Vector2(HubItemSize.X / 2f - 30, HubItemSize.Y / 2f - 30));
        badge.Node.SetActive(false);
        return item;
    }

    /// <summary>
    /// Builds the bar and returns the parts that Build passes on: the bar for the animation, the
    /// profile and settings for the screen, and the tickets for the slots.
    /// </summary>
    private (Node TopBar, Node Profile, Node Tickets, Node Settings) TopBar(Node parent, Resource_Long spades, Resource tickets, IntVariable level,
        Sprite avatar, UIStateBase shopState, Facade facade, MainMenuServices services)
    {
        var bar = TableUiKit.Child(parent, "top_bar", new Vector2(0, TopBarHeight));
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Pivot = new Vector2(0.5f, 1);
        bar.SizeDelta = new Vector2(0, TopBarHeight);
        // Flush with the top edge, thanks to the top pivot. This is the resting place the
        // animation returns to; its hidden position, 300 up, takes the 200-high bar fully out of
        // view.
        bar.AnchoredPosition = Vector2.Zero;
        var background = TableUiKit.Stretched(bar, "background").AddComponent(new Image(kit.Table.Sprites.Felt)
        {
            Type = ImageType.Sliced,
            Color = new Rgba(0.05f, 0.08f, 0.12f, 0.85f),
            RaycastTarget = true,
        });
        // The felt above is tinted dark to serve as a plain bar; LoadedColor gives the theme's own
        // picture its true colours instead.
        background.Node.AddComponent(new UI_ThemeImage(background, () => themes.GetMainTheme("_top"), a => themes.OnMainThemeLoaded += a,
            a => themes.OnMainThemeLoaded -= a)
        { LoadedColor = Rgba.White });

        // The player: picture in a gold ring, the level on a star.
        var profile = TableUiKit.Child(bar, "profile", new Vector2(170, 170), new Vector2(115, -TopBarHeight / 2f));
        // Fixed to the top left corner. With its centre 115 in and a width of 170, the picture
        // starts 30 units from the edge, the same margin as the settings button on the right.
        profile.Anchor = new Vector2(0, 1);
        var photo = TableUiKit.Picture(profile, "photo", avatar, new Vector2(140, 140));
        // Rounds the avatar; the ring is added after it and a little larger, so it covers the cut
        // edge.
        photo.Node.AddComponent(new RoundMask());
        TableUiKit.Picture(profile, "ring", kit.Table.Sprites.Ring, new Vector2(156, 156));
        var star = TableUiKit.Picture(profile, "level", kit.Art.Star, new Vector2(96, 96), new Vector2(62, -52));
        var levelText = kit.Text(star.Node, "value", new Vector2(80, 60), new Vector2(0, -2), 40, MatchUiKit.Ink, bold: true);
        levelText.SetAutoSize(24, 40);
        star.Node.AddComponent(new UI_IntText(level, levelText));
        profile.AddComponent(new Button { TargetGraphic = photo });

        // The balances, side by side in the middle.
        var balances = TableUiKit.Child(bar, "balances", new Vector2(680, 100), new Vector2(0, -TopBarHeight / 2f));
        // Centred on the top edge. The two pills and the gap take 340 + 24 + 260 = 624 of the 680
        // units.
        balances.Anchor = new Vector2(0.5f, 1);
        balances.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = 24,
            ChildAlignment = Alignment.MiddleCenter,
            ChildControlWidth = false,
            ChildControlHeight = false,
            ChildForceExpandWidth = false,
            ChildForceExpandHeight = false,
        });
        var spadesPill = Balance(balances, "spades", "spade", new Vector2(340, 100), shopState);
        // The amount label is looked up by the name it gets in Balance, and the component on it
        // keeps the text in step with the resource.
        spadesPill.Find("amount")!.AddComponent(new UIText_SpadesDisplay(spades, spadesPill.Find("amount")!.GetComponent<TextLabel>()!, facade));
        // The tickets pill sits in a slot of its own, so the whole place can be hidden or handed
        // out. The component that toggles it lives on the bar, which stays active while the slot
        // is off.
        var ticketsSlot = TableUiKit.Child(balances, "tickets", new Vector2(260, 100));
        ticketsSlot.AddComponent(new LayoutElement { PreferredWidth = 260, PreferredHeight = 100 });
        var ticketsPill = Balance(ticketsSlot, "pill", "ticket", new Vector2(260, 100), shopState);
        ticketsPill.Find("amount")!.AddComponent(new UIText_SpadesDisplay(tickets, ticketsPill.Find("amount")!.GetComponent<TextLabel>()!, facade));
        // Tickets exist for the player while the events hub is on.
        bar.AddComponent(new UI_ShownWhile(ticketsSlot, () => services.EventsHub.Value.Enabled));

        var settings = TableUiKit.Child(bar, "settings", new Vector2(140, 140), new Vector2(-100, -TopBarHeight / 2f));
        // Keeps the button at the right edge for any width; its centre is 100 in, so 30 units
        // remain beside it.
        settings.Anchor = new Vector2(1, 1);
        var round = settings.AddComponent(new Image(kit.Art.ButtonBlue) { Type = ImageType.Sliced });
        settings.AddComponent(new UI_ThemeImage(round, () => themes.GetMainTheme("_round_button"), a => themes.OnMainThemeLoaded += a,
            a => themes.OnMainThemeLoaded -= a)
        { Sliced = false });
        Icon(settings, "icon", HomeIcon.Settings, new Vector2(92, 92), new Vector2(0, 4));
        settings.AddComponent(new Button { TargetGraphic = round });
        // Starts inactive; the node goes to the screen and the slots, which can show it.
        settings.SetActive(false);
        return (bar, profile, ticketsSlot, settings);
    }

    // A balance: a dark pill with the currency's icon, the amount and a "+" that opens the shop.
    private Node Balance(Node parent, string name, string icon, Vector2 size, UIStateBase shopState)
    {
        var pill = TableUiKit.Picture(parent, name, kit.Table.Sprites.Pill, size, sliced: true).Node;
        pill.AddComponent(new LayoutElement { PreferredWidth = size.X, PreferredHeight = size.Y });
        kit.Text(pill, "icon", new Vector2(90, 90), new Vector2(-size.X / 2f + 50, 0), 64).Text = $"<sprite name=\"{icon}\">";
        // The width left for the digits is the pill's less 170: 170 units for spades and 90 for
        // tickets. Longer amounts shrink from 52 down to 30.
        var amount = kit.Text(pill, "amount", new Vector2(size.X - 170, 80), new Vector2(-10, 0), 52, Rgba.White, bold: true);
        amount.SetAutoSize(30, 52);
        var plus = TableUiKit.Picture(pill, "plus", kit.Art.ButtonGreen, new Vector2(76, 76), new Vector2(size.X / 2f - 44, 0), sliced: true);
        // The plus has to take pointer hits for its button to be clicked; the pill around it has
        // no button, so a tap beside the plus does not open the shop.
        plus.RaycastTarget = true;
        Icon(plus.Node, "icon", HomeIcon.Plus, new Vector2(50, 50), new Vector2(0, 3));
        plus.Node.AddComponent(new Button { TargetGraphic = plus }).Clicked += shopState.Activate;
        return pill;
    }
}
