/*
 * Builds the node trees of the profile screen and of its picture picker and wires their components
 * to the game's variables and handlers. Build is the entry: it makes the root and background, lets
 * TopBar, Card, StatsPanel and Recent fill their places, joins the parts in a UIBehaviour_Profile,
 * and adds the wide layout. Picker makes a second, separate root. The helpers return the nodes and
 * components that Build must connect or expose in the ProfileScreen record. Sizes are in reference
 * units, and positions are mostly offsets from the parent's centre with y pointing up.
 */
using System.Numerics;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.UI.Buttons;
using Spades.Framework.UI.Transitions;
using Spades.Framework.UI.Widgets;
using Spades.Framework.Variables;
using Spades.Frontend.Art;
using Spades.Frontend.Home;
using Spades.Frontend.UiKit;
using Spades.Meta.Stats;
using Spades.Meta.Xp;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Input;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.Services.Analytics;
using Spades.Table.Board;

namespace Spades.Frontend.Profile;

/// <summary>
/// Composes the profile screen at the 1080 x 1920 reference: the back button and title; a card
/// with the picture (its camera badge picks a new one), the editable name and the level with its
/// XP bar; the statistics in two columns with the reset button; and the row of the ten most
/// recent games. A landscape window sets the card and the recent games beside the statistics.
/// </summary>
public sealed class ProfileScreenBuilder(FrontendUiKit kit, ProfileSprites art)
{
    public const int SortingOrder = 3;
    /// <summary>
    /// Kept above SortingOrder, because the picker opens while the profile screen is still up.
    /// </summary>
    public const int PickerSortingOrder = 40;
    public const float TopBarHeight = 230;
    public static readonly Vector2 BackButtonSize = new(140, 140);
    public static readonly Vector2 TitleSize = new(560, 150);
    public const float PanelWidth = 1000;
    public static readonly Vector2 CardSize = new(PanelWidth, 430);
    /// <summary>
    /// The three panel positions are centres in the 1920-high frame and depend on the panel
    /// heights. The card covers y 290 to 720, the statistics -480 to 260 and the recent games -730
    /// to -500, while the top bar ends at 730 when the window has the reference height. Changing
    /// one height means moving its neighbours.
    /// </summary>
    public static readonly Vector2 CardPosition = new(0, 505);
    public static readonly Vector2 StatsSize = new(PanelWidth, 740);
    public static readonly Vector2 StatsPosition = new(0, -110);
    public static readonly Vector2 RecentSize = new(PanelWidth, 230);
    public static readonly Vector2 RecentPosition = new(0, -615);
    public const float PhotoSize = 300;
    /// <summary>
    /// Two cells and the gap take 460 + 12 + 460 = 932 of the panel's 1000, and five rows take 5 x
    /// 106 + 4 x 12 = 578 of its 740, which leaves room for the title.
    /// </summary>
    public static readonly Vector2 CellSize = new(460, 106);
    public const float CellGap = 12;
    public const float LabelFontSize = 34;
    public const float ValueFontSize = 48;
    public const float ChipSize = 76;

    /// <summary>The wide arrangement: the card over the recent games on the left, the statistics on the right, all larger.</summary>
    public const float WideScale = 1.6f;
    /// <summary>
    /// Measured before scaling: between the card and the recent games it becomes 30 x 1.6 = 48 on
    /// screen.
    /// </summary>
    public const float WideGap = 30;

    /// <summary>Each statistic's caption key, in the order of the cells (left column first, row by row).</summary>
    public static readonly IReadOnlyList<(Stats Stat, string Key)> Cells =
    [
        (Stats.GamesPlayed, "stat_games_played"),
        (Stats.GamesWon, "stat_games_won"),
        (Stats.RoundsPlayed, "stat_rounds_played"),
        (Stats.RoundsWon, "stat_rounds_won"),
        (Stats.HighestScore, "stat_highest_score"),
        (Stats.Shutouts, "stat_shutouts"),
        (Stats.NilsPlayed, "stat_nils_played"),
        (Stats.NilsWon, "stat_nils_won"),
        (Stats.BlindNilsPlayed, "stat_blind_nils_played"),
        (Stats.BlindNilsWon, "stat_blind_nils_won"),
    ];

    /// <summary>
    /// What one Build needs besides the kit and the sprites. State shows the profile screen and
    /// PickerState the picker. PickerState has to be the state Library was created with, since
    /// Library.PickImage activates its own state and the popup listens to this one.
    /// </summary>
    public sealed record Services(UISystem UiSystem, UIStateBase State, UIStateBase PickerState, StatsDataVariable Stats, XpHandler Xp,
        StringVariable Name, PictureTexture Picture, Texture2DVariable PictureVariable, PopupEvent PopupOpen, SimpleEvent PopupClose,
        AnalyticsHandler Analytics, DesktopPhotoLibrary Library, PhotoImport Import, IKeyboardInput Keyboard, IFileDropInput Drops, Sprite Avatar,
        string ProductName);

    /// <summary>
    /// Creates new nodes on each call. The returned record holds two roots, the screen's and the
    /// picker's, and neither is a child of the other, so the caller has to place both.
    /// </summary>
    public ProfileScreen Build(Services services)
    {
        var root = new Node("profile");
        root.AddComponent(new Canvas { SortingOrder = SortingOrder });
        var content = TableUiKit.Stretched(root, "content");
        // Fills the content and takes pointer hits, so a tap between the panels ends on this
        // screen. It starts with the last backdrop; the screen component gets the image and the
        // full list.
        var background = TableUiKit.Stretched(content, "background").AddComponent(new Image(art.Backdrops[^1]) { RaycastTarget = true });
        var glow = TableUiKit.Picture(content, "glow", kit.Art.Glow, new Vector2(1400, 1000), new Vector2(0, 500));
        glow.Node.Anchor = new Vector2(0.5f, 0.5f);

        var back = TopBar(content, services);
        // A frame of fixed size fastened to the centre, so the panels keep their distances
        // whatever the window's shape. The background and the top bar hang on the content instead
        // and follow the window's edges.
        var frame = TableUiKit.Child(content, "frame", Canvas.ReferenceResolution);
        frame.Anchor = new Vector2(0.5f, 0.5f);

        // The panels pop in as the screen opens, so the arrangement moves and scales holders round them.
        var cardHolder = TableUiKit.Child(frame, "card_holder", CardSize, CardPosition);
        var statsHolder = TableUiKit.Child(frame, "stats_holder", StatsSize, StatsPosition);
        var recentHolder = TableUiKit.Child(frame, "recent_holder", RecentSize, RecentPosition);
        var (card, photos, nameInput, xp, username, xpDetails) = Card(cardHolder, services);
        var (_, statViews, reset) = StatsPanel(statsHolder, services);
        var (_, lastGames, strip) = Recent(recentHolder, services);
        // The strip goes in front, so in the returned Stats list index 0 is the recent results and
        // the statistic Cells[i] sits at i + 1.
        statViews.Insert(0, strip);

        var transition = new FadeTransition(kit.Tweens) { Duration = 0.2f };
        // Made after the panels because it takes parts from each of them: the name label, the XP
        // details, and the header and crown nodes found by name under the card.
        var screen = root.AddComponent(new UIBehaviour_Profile(services.UiSystem, content, services.Stats, services.PopupOpen, services.PopupClose,
            services.ProductName)
        {
            Transition = transition,
            Backgrounds = art.Backdrops,
            BackgroundGlowColors = [FrontendArt.Gold.WithAlpha(0.2f), new Rgba(0.45f, 0.75f, 1f, 0.22f)],
            XpProgressColors = [FrontendArt.Cream, Rgba.White],
            MedalNameColors = [FrontendArt.Gold],
            BackgroundView = background,
            BackgroundGlowView = glow,
            UsernameView = username,
            XpProgressView = xpDetails,
            HeaderViews = [card.Find("header_plain")!, card.Find("header")!],
            CrownView = card.Find("crown"),
        });
        screen.ActiveStates.Add(services.State);
        // The reset button is made in StatsPanel before the screen exists, so its click can only
        // be connected here.
        reset.Clicked += screen.OnResetClicked;

        // Both arrangements set the scale and position of all three holders, so going from wide
        // back to tall restores everything without remembering earlier values.
        content.AddComponent(new UI_WideLayout((wide, size) =>
        {
            var scale = wide ? WideScale : 1f;
            // Half a scaled panel plus 30: 1000 x 1.6 / 2 + 30 = 830. The columns are centred at
            // -830 and 830, which leaves 60 between them.
            var side = wide ? PanelWidth * scale / 2f + 30 : 0f;
            foreach (var holder in new[] { cardHolder, statsHolder, recentHolder }) holder.LocalScale = new Vector3(scale, scale, 1);
            // Wide: the card over the recent games at the left, the statistics at the right, both centred under the top bar.
            // The card and the recent games stacked as one column, centred as the statistics are.
            var column = CardSize.Y + WideGap + RecentSize.Y;
            // The column is 430 + 30 + 230 = 690 high before scaling, and its centre lies at -115,
            // half a top bar below the middle. The card's centre is then -115 + (690 - 430) x 0.8
            // = 93, and that of the recent games -115 - (690 - 230) x 0.8 = -483.
            cardHolder.AnchoredPosition = wide ? new Vector2(-side, -TopBarHeight / 2 + (column - CardSize.Y) * scale / 2) : CardPosition;
            recentHolder.AnchoredPosition = wide ? new Vector2(-side, -TopBarHeight / 2 - (column - RecentSize.Y) * scale / 2) : RecentPosition;
            statsHolder.AnchoredPosition = wide ? new Vector2(side, -TopBarHeight / 2) : StatsPosition;
        }));

        var (pickerRoot, picker) = Picker(services);
        return new ProfileScreen(root, screen, back, reset, photos, nameInput, statViews, lastGames, xp, pickerRoot, picker);
    }

    private Button TopBar(Node content, Services services)
    {
        var bar = TableUiKit.Child(content, "top_bar", new Vector2(0, TopBarHeight));
        // Anchored to both top corners with the pivot on the top edge: the width follows the
        // window, the 0 in the size adds nothing to it, and the bar hangs 230 down.
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new Vector2(0.5f, 1);
        var backImage = TableUiKit.Picture(bar, "back", kit.Art.ButtonBlue, BackButtonSize, default, sliced: true);
        FrontendUiKit.AnchorAt(backImage.Node, new Vector2(0, 0.5f), new Vector2(36, 0));
        backImage.RaycastTarget = true;
        var chevron = TableUiKit.Picture(backImage.Node, "chevron", kit.Art.Chevron, new Vector2(80, 80), new Vector2(-4, 6));
        // Mirrors the chevron sprite left to right, so one picture serves both directions.
        chevron.Node.LocalScale = new Vector3(-1, 1, 1);
        var back = backImage.Node.AddComponent(new Button { TargetGraphic = backImage });
        backImage.Node.AddComponent(new UIButton_BackScreen(services.UiSystem));
        var plate = TableUiKit.Picture(bar, "title", kit.Art.Header, TitleSize, new Vector2(0, -4), sliced: true);
        kit.Caption(plate.Node, "label", "profile", new Vector2(TitleSize.X - 80, TitleSize.Y - 40), new Vector2(0, 6), 70, FrontendArt.Ink, bold: true)
            .SetAutoSize(40, 70);
        return back;
    }

    // The player: picture with its camera badge, the name field, the level star and the XP bar, and the line for a refused picture.
    private (Node Card, UI_PhotosButton Photos, UI_ProfileNameInput Name, UIView_XpProgress Xp, TextLabel Username, TextLabel XpDetails) Card(
        Node frame, Services services)
    {
        var card = kit.Panel(frame, "card", CardSize);
        // Two header looks; the screen shows the last.
        var plain = TableUiKit.Child(card, "header_plain", new Vector2(PanelWidth - 60, 8), new Vector2(0, CardSize.Y / 2 - 20));
        plain.AddComponent(new Image { Color = FrontendArt.Muted.WithAlpha(0.4f), RaycastTarget = false });
        var header = TableUiKit.Child(card, "header", new Vector2(PanelWidth - 60, 8), new Vector2(0, CardSize.Y / 2 - 20));
        header.AddComponent(new Image { Color = FrontendArt.Gold.WithAlpha(0.8f), RaycastTarget = false });
        // Build looks up "crown", "header" and "header_plain" by these names, so a rename here
        // must be made there too. The crown is an empty node that starts hidden.
        var crown = TableUiKit.Child(card, "crown", new Vector2(10, 10), new Vector2(-300, CardSize.Y / 2));
        crown.SetActive(false);

        // The picture, the built-in avatar while there is none.
        var photoHolder = TableUiKit.Child(card, "photo", new Vector2(PhotoSize, PhotoSize), new Vector2(-PanelWidth / 2 + 60 + PhotoSize / 2, 30));
        var mask = TableUiKit.Child(photoHolder, "mask", new Vector2(PhotoSize - 24, PhotoSize - 24));
        // Fully transparent, yet it takes the pointer: the avatar and the picture above it do not,
        // so this image is what makes the round area clickable.
        mask.AddComponent(new Image { Color = new Rgba(0, 0, 0, 0), RaycastTarget = true });
        mask.AddComponent(new RoundMask());
        var avatar = TableUiKit.Stretched(mask, "avatar").AddComponent(new Image(services.Avatar) { RaycastTarget = false });
        var raw = TableUiKit.Stretched(mask, "picture").AddComponent(new RawImage { RaycastTarget = false });
        // The ring and the camera badge are children of the holder and not of the mask, so the
        // round mask does not cut them. The masked picture is 276 wide inside the 300 ring.
        TableUiKit.Picture(photoHolder, "ring", art.Ring, new Vector2(PhotoSize, PhotoSize));
        photoHolder.AddComponent(new UI_UserProfilePicture(services.Picture, raw) { FallbackView = avatar });
        var camera = TableUiKit.Picture(photoHolder, "camera", art.Camera, new Vector2(104, 104), new Vector2(PhotoSize / 2 - 40, -PhotoSize / 2 + 40));
        camera.RaycastTarget = true;
        // Needs the mask's Image added above; the lookup would give the button no target graphic
        // otherwise.
        photoHolder.AddComponent(new Button { TargetGraphic = mask.GetComponent<Image>() });
        camera.Node.AddComponent(new Button { TargetGraphic = camera });

        // A line along the card's lower edge, from y -200 to -130, just under the picture, whose
        // lower edge is at -120. The node and its label are both handed to the photos button,
        // which thus controls the text as well as the place it stands in.
        var refusalNode = TableUiKit.Child(card, "refusal", new Vector2(PanelWidth - 80, 70), new Vector2(0, -CardSize.Y / 2 + 50));
        var refusal = kit.Label(refusalNode, "text", "", new Vector2(PanelWidth - 80, 70), default, 38, new Rgba(1f, 0.55f, 0.5f), bold: true);
        refusal.SetAutoSize(24, 38);
        var photos = photoHolder.AddComponent(new UI_PhotosButton(services.PictureVariable, services.PopupOpen, services.PopupClose, services.Analytics,
            services.Library, services.Import, kit.Scheduler, kit.Facade)
        {
            RefusalView = refusal,
            RefusalNode = refusalNode,
        });
        // The badge has a Button of its own, separate from the one on the holder, so its click is
        // tied by hand to the same PickImage.
        camera.Node.GetComponent<Button>()!.Clicked += photos.PickImage;

        // The name, editable in place.
        var right = PanelWidth / 2 - 60;
        // What remains of the card's width after the picture and three margins of 60: 1000 - 60 -
        // 300 - 60 - 60 = 520. With the right edge at 440 the field starts at -80, which is 60
        // past the picture's right edge at -140.
        var fieldWidth = PanelWidth - 60 - PhotoSize - 60 - 60;
        var fieldX = right - fieldWidth / 2;
        kit.Caption(card, "name_caption", "profile_name", new Vector2(fieldWidth, 50), new Vector2(fieldX, 150), 38, FrontendArt.Muted,
            TextAlign.Left, bold: true);
        var field = TableUiKit.Picture(card, "name", kit.Art.Field, new Vector2(fieldWidth, 110), new Vector2(fieldX, 75), sliced: true);
        field.RaycastTarget = true;
        // One label with two users: the input field writes the typed text to it, and the screen
        // receives it as UsernameView. It is 130 narrower than the field and moved 30 to the left,
        // which keeps the text clear of the pencil.
        var nameText = kit.Label(field.Node, "text", "", new Vector2(fieldWidth - 130, 80), new Vector2(-30, 0), 54, FrontendArt.Ink, TextAlign.Left,
            bold: true);
        nameText.SetAutoSize(30, 54);
        var placeholder = kit.Caption(field.Node, "placeholder", "profile_name_placeholder", new Vector2(fieldWidth - 130, 80), new Vector2(-30, 0), 46,
            new Rgba(0.45f, 0.5f, 0.6f), TextAlign.Left);
        TableUiKit.Picture(field.Node, "pencil", art.Pencil, new Vector2(72, 72), new Vector2(fieldWidth / 2 - 56, 0));
        var input = field.Node.AddComponent(new InputField(services.Keyboard)
        {
            TargetGraphic = field,
            TextDisplay = nameText,
            Placeholder = placeholder.Node,
            CharacterLimit = 20,
        });
        var nameInput = field.Node.AddComponent(new UI_ProfileNameInput(input, services.Name, services.Analytics));

        // The level: a star with the number, the bar and "earned/needed".
        var star = TableUiKit.Picture(card, "level", art.Star, new Vector2(130, 130), new Vector2(right - fieldWidth + 60, -70));
        var level = kit.Label(star.Node, "value", "", new Vector2(80, 56), new Vector2(0, -4), 46, FrontendArt.Ink, bold: true);
        level.SetAutoSize(26, 46);
        // Leaves 150 of the field's 520 to the star, so the bar is 370 wide and covers x 70 to
        // 440, ending flush with the name field.
        var barWidth = fieldWidth - 150;
        var track = TableUiKit.Picture(card, "xp_bar", art.BarTrack, new Vector2(barWidth, 56), new Vector2(right - barWidth / 2, -50), sliced: true);
        // Clips the fill to the track's rectangle. The fill itself is stretched with a margin of 4
        // on every side, so the track's rim stays visible.
        track.Node.AddComponent(new RectMask());
        var fill = TableUiKit.Stretched(track.Node, "fill");
        fill.OffsetMin = new Vector2(4, 4);
        fill.OffsetMax = new Vector2(-4, -4);
        fill.AddComponent(new Image(art.BarFill) { Type = ImageType.Sliced, RaycastTarget = false });
        var bar = track.Node.AddComponent(new ProgressBar(kit.Tweens, fill));
        var details = kit.Label(card, "xp_details", "", new Vector2(barWidth, 50), new Vector2(right - barWidth / 2, -110), 38, Rgba.White, bold: true);
        details.SetAutoSize(24, 38);
        var xp = card.AddComponent(new UIView_XpProgress(level, bar, services.Xp) { XpProgressDetailsView = details });
        // The name label is returned beside the name input, because the screen needs the label and
        // the ProfileScreen record the input.
        return (card, photos, nameInput, xp, nameText, details);
    }

    // The statistics in two columns, each cell a caption over its value; the reset button in the header.
    private (Node Panel, List<UIView_GameStat> Views, Button Reset) StatsPanel(Node frame, Services services)
    {
        var panel = kit.Panel(frame, "stats", StatsSize);
        kit.Caption(panel, "title", "statistics", new Vector2(560, 80), new Vector2(-PanelWidth / 2 + 40 + 280, StatsSize.Y / 2 - 70), 56, FrontendArt.Gold,
            TextAlign.Left, bold: true).SetAutoSize(34, 56);
        var (reset, _) = kit.Button(panel, "reset", "reset_stats", kit.Art.ButtonRed, new Vector2(280, 96),
            new Vector2(PanelWidth / 2 - 40 - 140, StatsSize.Y / 2 - 70), fontSize: 44);
        var views = new List<UIView_GameStat>();
        // The upper edge of the first row: 740 / 2 - 128 = 242, below the title and the reset
        // button, which are centred at 300.
        var top = StatsSize.Y / 2 - 128;
        for (var i = 0; i < Cells.Count; i++)
        {
            var (stat, key) = Cells[i];
            // Even indexes go left and odd ones right, at -236 and 236 from the middle.
            var x = (i % 2 == 0 ? -1 : 1) * (CellSize.X / 2 + CellGap / 2);
            // The integer division i / 2 gives the row, so two neighbours share a height. Index 5
            // is in row 2 on the right: 242 - 53 - 2 x 118 = -47. The tenth cell ends at -336, and
            // the panel at -370, so a sixth row would not fit without a higher panel.
            var y = top - CellSize.Y / 2 - i / 2 * (CellSize.Y + CellGap);
            var cell = TableUiKit.Picture(panel, "cell_" + stat, art.Cell, CellSize, new Vector2(x, y), sliced: true);
            // The caption over its value, both from the left, so long captions keep their size.
            kit.Caption(cell.Node, "caption", key, new Vector2(CellSize.X - 50, 40), new Vector2(0, 24), LabelFontSize, FrontendArt.Muted,
                TextAlign.Left, bold: true).SetAutoSize(24, LabelFontSize);
            var value = kit.Label(cell.Node, "value", "", new Vector2(CellSize.X - 50, 56), new Vector2(0, -20), ValueFontSize, Rgba.White,
                TextAlign.Left, bold: true);
            value.SetAutoSize(26, ValueFontSize);
            // Each view is bound to its own statistic and reads from the shared stats variable, so
            // this method fills in captions but leaves the values empty.
            views.Add(cell.Node.AddComponent(new UIView_GameStat(stat, value, services.Stats)));
        }
        return (panel, views, reset);
    }

    // The ten most recent games, newest at the left: a chip and its number each, and the strip as one text.
    private (Node Panel, List<UIView_GameStatLastGame> Views, UIView_GameStat Strip) Recent(Node frame, Services services)
    {
        var panel = kit.Panel(frame, "recent", RecentSize);
        kit.Caption(panel, "title", "last_games", new Vector2(700, 70), new Vector2(-PanelWidth / 2 + 40 + 350, RecentSize.Y / 2 - 56), 48,
            FrontendArt.Gold, TextAlign.Left, bold: true).SetAutoSize(30, 48);
        // A statistic view for the whole results text. It must have a text display, so it gets one
        // that draws nothing, on a node without size.
        var stripView = TableUiKit.Child(panel, "strip", Vector2.Zero).AddComponent(new UIView_GameStat(Stats.GamesResults, new NoText(), services.Stats));
        var views = new List<UIView_GameStatLastGame>();
        // Shares the width inside margins of 40 among the slots: for ten games 920 / 10 = 92,
        // which leaves 16 between chips of 76.
        var step = (PanelWidth - 80) / UIView_GameStat.StripLength;
        for (var i = 0; i < UIView_GameStat.StripLength; i++)
        {
            // The half step centres a slot in its share: with ten slots the first is at -460 + 46
            // = -414 and the last at 414.
            var x = -PanelWidth / 2 + 40 + step * (i + 0.5f);
            var slot = TableUiKit.Child(panel, "game_" + i, new Vector2(step, 160), new Vector2(x, -24));
            // Three chips lie on the same spot. The empty one is not handed to the view and stays
            // as the base, while the win and lose nodes are given to it to show or hide over that
            // base.
            TableUiKit.Picture(slot, "empty", art.Empty, new Vector2(ChipSize, ChipSize), new Vector2(0, 20));
            var win = TableUiKit.Picture(slot, "win", art.Won, new Vector2(ChipSize, ChipSize), new Vector2(0, 20)).Node;
            var lose = TableUiKit.Picture(slot, "lose", art.Lost, new Vector2(ChipSize, ChipSize), new Vector2(0, 20)).Node;
            var number = kit.Label(slot, "number", "", new Vector2(step, 50), new Vector2(0, -50), 36, FrontendArt.Muted, bold: true);
            // The index i says which recent game the slot stands for, counted from the left.
            views.Add(slot.AddComponent(new UIView_GameStatLastGame(i, number, win, lose, services.Stats)));
        }
        return (panel, views, stripView);
    }

    // The desktop's gallery: a popup with a field for a picture's path; a file dropped on the window is taken too.
    private (Node Root, UI_PhotoPathPicker Picker) Picker(Services services)
    {
        // The picker has its own root, content and frame from the kit. Library.PickImage keeps the
        // caller's callback and activates PickerState, which opens this popup; Library.Complete
        // later hands the path, or null, to that callback.
        var (root, content, frame) = kit.Popup("photo_picker", PickerSortingOrder, 0.7f);
        var panel = kit.Panel(frame, "panel", new Vector2(960, 620));
        kit.Header(panel, "choose_picture", 620);
        kit.Caption(panel, "hint", "choose_picture_hint", new Vector2(860, 130), new Vector2(0, 120), 42, FrontendArt.Cream).SetAutoSize(26, 42);
        var field = TableUiKit.Picture(panel, "path", kit.Art.Field, new Vector2(860, 110), new Vector2(0, -20), sliced: true);
        field.RaycastTarget = true;
        var text = kit.Label(field.Node, "text", "", new Vector2(800, 80), default, 40, FrontendArt.Ink, TextAlign.Left);
        text.SetAutoSize(22, 40);
        var placeholder = kit.Caption(field.Node, "placeholder", "picture_path_placeholder", new Vector2(800, 80), default, 40,
            new Rgba(0.45f, 0.5f, 0.6f), TextAlign.Left);
        var input = field.Node.AddComponent(new InputField(services.Keyboard) { TargetGraphic = field, TextDisplay = text, Placeholder = placeholder.Node });
        // Created before the buttons, since their clicks are its UsePath and Close methods. It
        // sits on the content and gets the field and the file drops, so both ways of giving a path
        // meet in one component.
        var picker = content.AddComponent(new UI_PhotoPathPicker(services.Library, services.UiSystem, input, services.Drops));
        kit.Button(panel, "use", "use_picture", kit.Art.ButtonGreen, new Vector2(420, 130), new Vector2(0, -200), picker.UsePath, 56);
        kit.CloseButton(panel, picker.Close);
        var screen = root.AddComponent(new UIBehaviour(services.UiSystem, content) { Transition = new FadeTransition(kit.Tweens) { Duration = 0.15f } });
        // Without this state the popup would not open when the library asks for a picture.
        screen.ActiveStates.Add(services.PickerState);
        return (root, picker);
    }

    // The strip's text has no place of its own on screen: the chips show it.
    private sealed class NoText : ITextDisplay
    {
        /// <summary>
        /// Keeps what the view writes so that it can be read back, but draws nothing.
        /// </summary>
        public string Text { get; set; } = "";
    }
}
