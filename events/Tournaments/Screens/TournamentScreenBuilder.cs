/*
 * Builds the node trees of the tournament screen, its popups and the round view on home, and
 * attaches the components that follow the tournament's state. Build makes the stages first, then
 * the enabler that chooses among them, then the screen component, the tutorial and the popups,
 * since later steps need the nodes of earlier ones. Two event objects made in Build link the
 * popups trigger to the result and coin-flip popups. AddHomeViews stands apart and works under
 * nodes its caller supplies. Positions count from a node's anchor, with y upwards.
 */
using System.Numerics;
using Spades.Frontend.UiKit;
using Spades.Platform.Ui.Particles;
using Spades.Events.Tournaments.Game;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.UI.Transitions;
using Spades.Frontend.Home;
using Spades.Platform.Art.Home;
using Spades.Platform.Art.Tournaments;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.Table.Art;
using Spades.Table.Board;
using Spades.Table.Match;

namespace Spades.Events.Tournaments.Screens;

/// <summary>
/// Composes the tournament screen: a header with the back button; the tournament's badge, name,
/// clock and prizes; below them the running stage (the qualification's bar and buttons, the
/// bracket of eight with the current match's split score bar, or the wait for the next
/// tournament); and the result and coin-flip popups. A landscape window sets the two halves side by side.
/// </summary>
public sealed class TournamentScreenBuilder(MatchUiKit kit, HomeScreenBuilder home, TournamentSprites art, SpriteRegistry sprites,
    IReadOnlyList<Sprite> avatars, TweenEngine tweens, Scheduler scheduler)
{
    public const int SortingOrder = 8;
    /// <summary>
    /// Higher than the screen's own order, so that the result, coin-flip and collected-badge popups
    /// lie over it.
    /// </summary>
    public const int PopupSortingOrder = 40;
    /// <summary>
    /// Sets the fades of the screen and its popups and is also handed to the popups trigger, the
    /// tutorial and the coin flip, so their timing follows when the fade is changed.
    /// </summary>
    public const float TransitionSeconds = 0.25f;
    public const float HeaderHeight = 170f;
    public static readonly Vector2 InfoSize = new(1000, 560);
    /// <summary>
    /// The bracket fills this height: its round title reaches up to 520 + 42 = 562, and its play
    /// button goes down to -515 - 60 = -575, exactly the stage's lower edge.
    /// </summary>
    public static readonly Vector2 StageSize = new(1000, 1150);
    public static readonly Vector2 TallInfoPosition = new(0, 500);
    /// <summary>
    /// In a tall window the card's lower edge is at 500 - 280 = 220 and the stage's upper edge at
    /// -380 + 575 = 195, a gap of 25. Resizing or moving either one can make them overlap.
    /// </summary>
    public static readonly Vector2 TallStagePosition = new(0, -380);
    public static readonly Vector2 ButtonSize = new(620, 160);
    public static readonly Vector2 RoundButtonSize = new(560, 120);
    public static readonly Vector2 SlotSize = new(300, 68);
    /// <summary>
    /// Distance between the centres of quarter-final plates. With plates 68 high it leaves 11
    /// between them, and eight plates span 7 * 79 + 68 = 621, inside the board's 650.
    /// </summary>
    public const float SlotSpacing = 79f;
    /// <summary>
    /// Column centres, indexed by round - 1. Plates 300 wide leave gaps of 45 and 35 for the
    /// connecting lines, and the last column ends at 350 + 150 = 500, the board's right edge.
    /// </summary>
    public static readonly float[] ColumnX = [-330, 15, 350];
    public const float BarWidth = 700f;
    public static readonly Vector2 ResultSize = new(900, 960);
    /// <summary>
    /// For the outcomes without a rewards row. The message ends 540 + 85 = 625 below the panel's
    /// top and the button starts at 880 - 205 = 675, so the two stay clear of each other.
    /// </summary>
    public static readonly Vector2 ShortResultSize = new(900, 880);
    /// <summary>
    /// Room for the special prize of a won final, which spans 750 to 910 below the panel's top. At
    /// a height of 960 the button would start at 960 - 205 = 755 and cover it; 180 more moves the
    /// button's top to 935.
    /// </summary>
    public const float FinalRewardsAdditionalHeight = 180f;
    public static readonly Vector2 CollectedBadgeSize = new(860, 820);

    /// <summary>
    /// Localization keys by round number: entry 0 is the qualification, and 1 to 3 match the
    /// bracket's columns. The card's timer and the round titles on both the screen and home share
    /// this array, so its order must hold.
    /// </summary>
    public static readonly string[] RoundTexts = ["qualification", "quarter_finals", "semi_finals", "final"];

    private static readonly Rgba Shade = new(0.02f, 0.04f, 0.1f, 0.45f);
    private static readonly Rgba Muted = MatchUiKit.Muted;

    /// <summary>
    /// The states belong to the caller; each view is tied to one through its ActiveStates. Without
    /// a collectedBadgeState no collected-badge popup is built, and the final's claim button
    /// receives null for it as well.
    /// </summary>
    public TournamentScreen Build(UIStateBase screenState, UIStatePopup resultState, UIStatePopup coinFlipState, TournamentScreenServices services,
        UIStatePopup? collectedBadgeState = null)
    {
        var system = services.Tournaments;
        var ui = services.UiSystem;
        // The trigger and the popups must get these same two instances: the trigger is handed
        // both, the result popup takes the first and the coin flip the second. Separate instances
        // would cut the link between them.
        var showPopup = new ShowTournamentResultPopupEvent();
        var showCoinFlip = new SimpleEvent();

        var root = new Node("tournament");
        root.AddComponent(new Canvas { SortingOrder = SortingOrder });
        // The visible parts hang under content, which is handed to the screen component; that
        // component itself sits on root, outside what it manages.
        var content = TableUiKit.Stretched(root, "content");
        home.ThemeBackground(content);
        // Darkens the theme background, and as a raycast target takes presses that hit no control
        // instead of letting them through to whatever lies behind the screen.
        TableUiKit.Stretched(content, "shade").AddComponent(new Image(kit.Table.Sprites.Felt) { Color = Shade, RaycastTarget = true });
        // The card and the stage sit in this fixed-size frame, while the header hangs on content
        // and so spans the window whatever its width.
        var frame = TableUiKit.Child(content, "frame", Canvas.ReferenceResolution);
        var (header, back) = Header(content, ui);
        var collection = Collection(header, services);

        var info = Info(frame, services);
        var stage = TableUiKit.Child(frame, "stage", StageSize, TallStagePosition);
        var (qualification, qualify, qualificationPlay) = Qualification(stage, services);
        var (bracket, roundPlay) = Bracket(stage, services);
        var waiting = Waiting(stage, services);
        // The three lists share no state, so two stages are never asked for at once. A new
        // TournamentState has to join one of them, or no stage is listed for it.
        stage.AddComponent(new UI_TournamentStateObjectEnabler(system)
        {
            Objects =
            {
                ([TournamentState.Unlocked, TournamentState.InQualifications, TournamentState.Qualified, TournamentState.NotQualified], qualification),
                ([TournamentState.FirstRoundUnlock, TournamentState.InRound, TournamentState.WonRound, TournamentState.LostRound], bracket),
                ([TournamentState.None, TournamentState.Locked, TournamentState.Cooldown], waiting),
            },
        });
        var trigger = stage.AddComponent(new UI_TournamentPopupsTrigger(system, ui, showPopup, showCoinFlip, scheduler, TransitionSeconds));

        // A landscape window: the tournament's card on the left, the stage on the right, both larger.
        content.AddComponent(new UI_WideLayout((wide, size) =>
        {
            // The tighter of width and height decides, capped at 1.5. For a size of 2560 by 1440,
            // the width allows (1280 - 60) / 1000 = 1.22 and the height (1440 - 210) / 1150 =
            // 1.07, so both halves are drawn at 1.07. A low window can bring this under 1.
            var scale = wide ? Math.Min(1.5f, Math.Min((size.X / 2f - 60f) / InfoSize.X, (size.Y - HeaderHeight - 40f) / StageSize.Y)) : 1f;
            info.LocalScale = new Vector3(scale, scale, 1f);
            stage.LocalScale = new Vector3(scale, scale, 1f);
            // Half the scaled width plus 10 puts the card's right edge 10 left of the centre, and
            // the next line mirrors that for the stage, at whatever scale. Moving down by half the
            // header, 85, centres both in the space below it. The tall branch restores the fixed
            // positions when the window turns back.
            info.AnchoredPosition = wide ? new Vector2(-scale * InfoSize.X / 2f - 10f, -HeaderHeight / 2f) : TallInfoPosition;
            stage.AnchoredPosition = wide ? new Vector2(scale * StageSize.X / 2f + 10f, -HeaderHeight / 2f) : TallStagePosition;
        }));

        // The players' profiles load behind this; the back button stays usable above it.
        var loading = TableUiKit.Stretched(content, "loading");
        // As a raycast target the cover keeps presses from the stage and the card for as long as
        // it is shown.
        loading.AddComponent(new Image(kit.Table.Sprites.Felt) { Color = new Rgba(0.01f, 0.02f, 0.05f, 0.8f), RaycastTarget = true });
        home.Label(loading, "text", "loading_internet_connection", new Vector2(900, 120), Vector2.Zero, 56, MatchUiKit.Cream);
        loading.SetActive(false);
        // The header was made before the cover, and later siblings lie on top; without this the
        // cover would take the back button's presses.
        header.SetAsLastSibling();

        var screen = root.AddComponent(new UI_Tournament(ui, content, system, loading) { Transition = new FadeTransition(tweens) { Duration = TransitionSeconds } });
        screen.ActiveStates.Add(screenState);

        var tutorial = Tutorial(stage, info, qualification, bracket, qualify, qualificationPlay, roundPlay, services);
        var (resultRoot, result, roundClaim, finalClaim, particles) = ResultPopup(resultState, showPopup, collectedBadgeState, services);
        var (coinRoot, coinFlip, animation, coin) = CoinFlip(coinFlipState, showCoinFlip, services);
        (Node Root, UIBehaviour Popup)? badgePopup = collectedBadgeState is null ? null : CollectedBadge(collectedBadgeState, services);
        return new TournamentScreen
        {
            Root = root,
            Screen = screen,
            BackButton = back,
            CollectionButton = collection,
            QualifyButton = qualify,
            QualificationPlay = qualificationPlay,
            RoundPlay = roundPlay,
            Qualification = qualification,
            Bracket = bracket,
            Waiting = waiting,
            PopupsTrigger = trigger,
            ResultRoot = resultRoot,
            ResultPopup = result,
            RoundClaim = roundClaim,
            FinalClaim = finalClaim,
            WinParticles = particles,
            CoinFlipRoot = coinRoot,
            CoinFlip = coinFlip,
            CoinFlipAnimation = animation,
            Coin = coin,
            CollectedBadgeRoot = badgePopup?.Root,
            CollectedBadge = badgePopup?.Popup,
            Tutorial = tutorial,
        };
    }

    /// <summary>
    /// Returns null unless the services carry all four tutorial parts, so the screen also works
    /// without a tutorial. It needs the stages and the card finished, since it points at nodes
    /// inside them.
    /// </summary>
    private UI_TournamentTutorialTournamentScreen_Spades? Tutorial(Node stage, Node info, Node qualification, Node bracket, Node qualify,
        UIButton_TournamentPlayButton_Spades qualificationPlay, UIButton_TournamentPlayButton_Spades roundPlay, TournamentScreenServices services)
    {
        if (services is not { TutorialData: { } data, Helper: { } helper, Highlight: { } highlight, DeactivateHighlight: { } deactivate }) return null;
        // The targets are looked up by node name, so "panel", "bar", "clock" and "board" must stay
        // in step with the names given in Qualification, Info and Bracket. The compiler can't
        // catch a mismatch, because the lookup happens at run time.
        var targets = new TournamentTutorialTargets
        {
            Qualifications = qualification.Find("panel")!,
            QualifyButton = qualify,
            ReachPoints = qualification.Find("panel/bar")!,
            Timer = info.Find("clock")!,
            QualificationsPlay = qualificationPlay.Node,
            QualifiedPoint = qualification.Find("panel/bar")!,
            QuarterFinals = [bracket.Find("board")!],
            QuarterFinalsPlay = [roundPlay.Node],
        };
        var tutorial = stage.AddComponent(new UI_TournamentTutorialTournamentScreen_Spades(services.Tournaments, data, targets, helper, highlight, deactivate,
            services.Localize, scheduler, TransitionSeconds));
        // Both play buttons report to the tutorial besides doing their own work: the handler is
        // added to the Button on the same node, next to what already listens there.
        foreach (var play in new[] { qualificationPlay, roundPlay }) play.Node.GetComponent<Button>()!.Clicked += tutorial.PlayPressed;
        return tutorial;
    }

    private (Node Header, Node Back) Header(Node content, UISystem ui)
    {
        var header = TableUiKit.Child(content, "header", new Vector2(0, HeaderHeight));
        // The anchors span the parent's top edge, so a SizeDelta width of 0 means the full window
        // width, and a pivot at the top hangs the bar down from that edge by HeaderHeight.
        header.AnchorMin = new Vector2(0, 1);
        header.AnchorMax = new Vector2(1, 1);
        header.Pivot = new Vector2(0.5f, 1);
        header.SizeDelta = new Vector2(0, HeaderHeight);
        TableUiKit.Stretched(header, "shade").AddComponent(new Image(kit.Table.Sprites.Felt) { Color = new Rgba(0.03f, 0.05f, 0.1f, 0.8f), RaycastTarget = false });
        var rule = TableUiKit.Picture(header, "rule", null, new Vector2(0, 4), default, MatchArt.Gold.WithAlpha(0.8f)).Node;
        // Anchored along the header's bottom edge with no width of its own, so the line is as long
        // as the header.
        rule.AnchorMin = Vector2.Zero;
        rule.AnchorMax = new Vector2(1, 0);
        home.Label(header, "title", "tournaments", new Vector2(700, 110), Vector2.Zero, 70);
        var back = TableUiKit.Picture(header, "back", kit.Art.ButtonBlue, new Vector2(130, 120), new Vector2(100, 0), sliced: true);
        back.Node.Anchor = new Vector2(0, 0.5f);
        back.RaycastTarget = true;
        home.Icon(back.Node, "icon", HomeIcon.Back, new Vector2(76, 76), new Vector2(0, 4));
        back.Node.AddComponent(new Button { TargetGraphic = back });
        back.Node.AddComponent(new UIButton_BackScreen_Spades(ui, ui.EmptyPopup));
        return (header, back.Node);
    }

    // The tournament's trophies, to the right of the title while the tournaments are on.
    private Node Collection(Node header, TournamentScreenServices services)
    {
        var button = TableUiKit.Picture(header, "collection", kit.Art.ButtonBlue, new Vector2(130, 120), new Vector2(-100, 0), sliced: true);
        button.Node.Anchor = new Vector2(1, 0.5f);
        button.RaycastTarget = true;
        TableUiKit.Picture(button.Node, "icon", kit.Art.Trophy, new Vector2(84, 84), new Vector2(0, 4));
        button.Node.AddComponent(new Button { TargetGraphic = button }).Clicked += () =>
        {
            // The trophy type is set before the state is activated, so that the trophies screen
            // opens with the tournaments already selected. In the other order it could open on the
            // type chosen before.
            services.SelectedTrophyType.Value = (int)Engine.Model.GameType.Tournaments;
            services.TrophiesState.Activate();
        };
        // The view sits on the header and not on the button it is given, so that hiding the button
        // does not take its own controller along.
        header.AddComponent(new UI_TournamentCollectionView(services.Tournaments, button.Node, services.TournamentActive));
        return button.Node;
    }

    // The tournament's card: badge, name, the stage's clock and the prizes.
    private Node Info(Node frame, TournamentScreenServices services)
    {
        var system = services.Tournaments;
        var info = TableUiKit.Child(frame, "info", InfoSize, TallInfoPosition);
        TableUiKit.Picture(info, "rays", kit.Art.Rays, new Vector2(420, 420), new Vector2(0, 130), new Rgba(1f, 0.85f, 0.4f, 0.35f));
        var badge = TableUiKit.Picture(info, "badge", art.Badge, new Vector2(250, 250), new Vector2(0, 130));
        badge.Node.AddComponent(new UI_TournamentBadgeInfo(system, badge, FindSprite, services.Localize));
        // The next special prize, beside the badge.
        var preview = TableUiKit.Picture(info, "special_prize", kit.Art.Inset, new Vector2(170, 200), new Vector2(330, 130), sliced: true).Node;
        // The icon has no sprite of its own; the preview component below is given it to fill,
        // along with the whole inset and FindSprite for the lookup.
        var previewIcon = TableUiKit.Picture(preview, "icon", null, new Vector2(120, 150), new Vector2(0, 8));
        preview.AddComponent(new UI_TournamentSpecialItemRewardPreview(system, services.TournamentRewards, previewIcon, preview, FindSprite));
        var name = kit.Text(info, "name", new Vector2(940, 90), new Vector2(0, -40), 66, MatchArt.Gold, bold: true);
        // Localized names differ in length, so the font may shrink from 66 down to 40 to stay
        // within the label's 940 by 90.
        name.SetAutoSize(40, 66);
        name.Node.AddComponent(new UI_TournamentTitle_Spades(system, name, services.Localize));

        var clock = TableUiKit.Picture(info, "clock", kit.Table.Sprites.Pill, new Vector2(620, 84), new Vector2(0, -135), new Rgba(0.05f, 0.07f, 0.14f, 0.85f), sliced: true);
        var timer = kit.Text(clock.Node, "timer", new Vector2(580, 70), new Vector2(0, 2), 44, MatchUiKit.Cream, bold: true);
        timer.SetAutoSize(28, 44);
        timer.Node.AddComponent(new UI_TournamentRoundContextTimerText(system, timer, services.FormatTime, services.Localize, "tournament_round_ends_in",
            RoundTexts));
        // Between tournaments the stage below has its own clock.
        info.AddComponent(new UI_TournamentStateObjectEnabler(system)
        {
            Objects = { (Enum.GetValues<TournamentState>().Except([TournamentState.None, TournamentState.Locked, TournamentState.Cooldown]).ToArray(), clock.Node) },
        });

        var prizes = TableUiKit.Picture(info, "prizes", kit.Art.Inset, new Vector2(900, 100), new Vector2(0, -235), sliced: true).Node;
        home.Label(prizes, "caption", "tournament_final_prize", new Vector2(380, 80), new Vector2(-240, 0), 40, Muted);
        var final = kit.Text(prizes, "rewards", new Vector2(480, 84), new Vector2(200, 0), 46, MatchArt.Gold, bold: true);
        final.SetAutoSize(28, 46);
        final.Node.AddComponent(new UI_FinalRewardsText_Spades(system, final, services.Items, services.Leagues));
        return info;
    }

    private (Node Group, Node Qualify, UIButton_TournamentPlayButton_Spades Play) Qualification(Node stage, TournamentScreenServices services)
    {
        var system = services.Tournaments;
        var group = TableUiKit.Child(stage, "qualification", StageSize);
        var panel = kit.Panel(group, "panel", new Vector2(940, 720), new Vector2(0, 170));
        kit.Ribbon(panel, "title", kit.Art.RibbonGold, new Vector2(620, 130), new Vector2(0, 355), out _, "qualification", MatchUiKit.Ink, 56);
        var target = kit.Text(panel, "target", new Vector2(820, 110), new Vector2(0, 220), 44, MatchUiKit.Cream, bold: true);
        target.SetAutoSize(30, 44);
        target.Node.AddComponent(new UI_TournamentTargetScoreText(system, target, services.Localize));

        var track = TableUiKit.Picture(panel, "bar", art.BarTrack, new Vector2(800, 84), new Vector2(0, 105), sliced: true).Node;
        var fill = TableUiKit.Picture(track, "fill", art.BarFill, new Vector2(780, 64), Vector2.Zero);
        // A filled image is cut off at a fraction and not resized, so its rounded start keeps its
        // shape. At 780 by 64 inside a track of 800 by 84, it leaves a rim of 10 all round.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var score = kit.Text(track, "score", new Vector2(600, 70), new Vector2(0, 2), 46, Rgba.White, bold: true);
        score.Node.AddComponent(new UI_InQualificationsScoreText(system, score));
        // The track is 800 wide, so x = 400 centres the check on its right end, where the fill
        // arrives when the target is met.
        var check = TableUiKit.Picture(track, "check", art.Check, new Vector2(110, 110), new Vector2(400, 0)).Node;
        track.AddComponent(new UI_InQualificationsScoreBar_Spades(system, fill, check));

        // The games of the qualification, one segment each, lit as they are played.
        var games = TableUiKit.Child(panel, "games", new Vector2(800, 56), new Vector2(0, 10));
        home.Label(games, "caption", "tournament_games", new Vector2(250, 56), new Vector2(-275, 0), 38, Muted);
        var segments = TableUiKit.Child(games, "segments", new Vector2(520, 34), new Vector2(130, 0));
        // The bracket uses this component too, for both sides' games; opponent: false picks the
        // player's count.
        segments.AddComponent(new UI_TournamentMatchesPlayedSplitBar(system, segments, art.Segment, opponent: false) { PlayedColor = MatchArt.Gold });

        var rewards = TableUiKit.Picture(panel, "round_rewards", kit.Art.Inset, new Vector2(820, 100), new Vector2(0, -100), sliced: true).Node;
        home.Label(rewards, "caption", "tournament_round_prize", new Vector2(230, 80), new Vector2(-280, 0), 38, Muted);
        var roundRewards = kit.Text(rewards, "rewards", new Vector2(530, 84), new Vector2(140, 0), 42, MatchArt.Gold, bold: true);
        roundRewards.SetAutoSize(28, 46);
        roundRewards.Node.AddComponent(new UI_RoundRewardsText_Spades(system, roundRewards, services.Items, services.Leagues));

        var status = kit.Text(panel, "status", new Vector2(820, 150), new Vector2(0, -255), 42, MatchUiKit.Cream, bold: true);
        status.SetAutoSize(28, 42);
        // Holds a text for each of the four states in which Build shows this stage. A state added
        // to that list needs an entry here too.
        status.Node.AddComponent(new UI_TournamentStateTextChanger(system, status, services.Localize)
        {
            TitleCase = false,
            Texts =
            {
                [TournamentState.Unlocked] = "tournament_status_unlocked",
                [TournamentState.InQualifications] = "tournament_status_in_qualifications",
                [TournamentState.Qualified] = "tournament_status_qualified",
                [TournamentState.NotQualified] = "tournament_status_not_qualified",
            },
        });

        // The kit's press action is left empty because the component added on the next line
        // handles the press. The other tournament buttons here whose action is empty follow the
        // same pattern.
        var (qualify, _) = kit.Button(group, "qualify", "qualify", kit.Art.ButtonGold, ButtonSize, new Vector2(0, -380), () => { }, 70, MatchUiKit.Ink);
        qualify.Node.AddComponent(new UIButton_TournamentQualify(system));
        // No text key is given, since UI_TournamentMatchesPlayedText writes this label from the
        // games played.
        var (play, playLabel) = kit.Button(group, "play", null, kit.Art.ButtonGreen, ButtonSize, new Vector2(0, -380), () => { }, 70);
        playLabel.Node.AddComponent(new UI_TournamentMatchesPlayedText(system, playLabel, services.Localize));
        var playButton = play.Node.AddComponent(PlayButton(services));
        // Both buttons stand at the same place, so their states must not overlap: qualify shows
        // while Unlocked and play while InQualifications. Once the qualification is decided
        // neither shows, and the status text stands alone.
        group.AddComponent(new UI_TournamentStateObjectEnabler(system)
        {
            Objects = { ([TournamentState.Unlocked], qualify.Node), ([TournamentState.InQualifications], play.Node) },
        });
        return (group, qualify.Node, playButton);
    }

    private (Node Group, UIButton_TournamentPlayButton_Spades Play) Bracket(Node stage, TournamentScreenServices services)
    {
        var system = services.Tournaments;
        var group = TableUiKit.Child(stage, "bracket", StageSize);
        var title = kit.Text(group, "round", new Vector2(900, 84), new Vector2(0, 520), 56, MatchArt.Gold, bold: true);
        title.Node.AddComponent(new UI_TournamentRoundTextChanger_Spades(system, title, services.Localize, RoundTexts, "new_tournament"));

        var board = TableUiKit.Picture(group, "board", kit.Art.Inset, new Vector2(1000, 650), new Vector2(0, 150), new Rgba(1, 1, 1, 0.9f), sliced: true).Node;
        // Gathers the dots of the first two rounds, 8 + 4 = 12, each with its round number, for
        // the one component on the board that lights them.
        var dots = new List<(int Round, Image Dot)>();
        for (var round = 1; round <= 3; round++)
        {
            var column = TableUiKit.Child(board, "round_" + round, new Vector2(SlotSize.X + 20, 630), new Vector2(ColumnX[round - 1], 0));
            // The number of positions halves each round: 8 >> 0 = 8 in the quarter finals, then 4
            // and 2.
            var count = 8 >> (round - 1);
            // Behind the slots: the current opponent's red frame.
            var opponentMarker = OpponentMarker(column);
            // A new list for each column, filled in slot order, so that entry i is bracket
            // position i. Both position components keep the list they are given, so sharing one
            // across rounds would mix the columns.
            var containers = new List<Node>();
            for (var index = 0; index < count; index++)
            {
                var y = SlotY(round, index);
                containers.Add(Slot(column, round, index, y, services));
                // The third column leads nowhere, so it gets no connector; Connector reads the
                // next column's x, and ColumnX has no fourth entry.
                if (round < 3) dots.Add((round, Connector(board, round, index, y)));
            }
            // Made after the slots because later siblings draw on top, so the gold plate covers
            // the player's slot. The opponent's marker is made before them for the opposite
            // effect.
            var marker = Marker(column, services);
            column.AddComponent(new UI_TournamentCurrentPlayerPosition(system, marker, containers, round, scheduler));
            column.AddComponent(new UI_TournamentCurrentOpponentPosition(system, opponentMarker, containers, round, scheduler));
        }
        // Stands between the finalists, whose plates are centred at 158 and -158. With a half
        // height of 34 each, they leave 248 for a trophy 130 high.
        TableUiKit.Picture(board, "trophy", kit.Art.Trophy, new Vector2(130, 130), new Vector2(ColumnX[2], 0));
        board.AddComponent(new UI_TournamentLineDots(system, dots, art.Dot));

        // The current match: both players, the split bar of the round's scores, each side's games played.
        var versus = kit.Panel(group, "versus", new Vector2(940, 240), new Vector2(0, -310));
        TableUiKit.Picture(versus, "you_avatar", avatars[0], new Vector2(84, 84), new Vector2(-405, 58));
        var you = kit.Caption(versus, "you", "you", new Vector2(280, 64), new Vector2(-215, 58), 44, MatchUiKit.TeamBlue, bold: true, upperCase: true);
        you.SetAutoSize(30, 46);
        kit.Text(versus, "vs", new Vector2(120, 64), new Vector2(0, 58), 42, MatchArt.Gold, bold: true).Text = "VS";
        var opponent = kit.Text(versus, "opponent", new Vector2(280, 64), new Vector2(215, 58), 44, MatchUiKit.TeamRed, bold: true);
        opponent.SetAutoSize(30, 46);
        opponent.Node.AddComponent(new UI_TournamentCurrentOpponentName(system, opponent));
        // The modulo lets a list with a single avatar work: 1 % 1 = 0 reuses the player's picture.
        // The list must still hold at least one, as avatars[0] is read just above.
        var opponentAvatar = TableUiKit.Picture(versus, "opponent_avatar", avatars[1 % avatars.Count], new Vector2(84, 84), new Vector2(405, 58));
        var opponentPhoto = TableUiKit.Stretched(opponentAvatar.Node, "photo").AddComponent(new RawImage());
        // The photo lies over the avatar and starts hidden, so the avatar stands in until a photo
        // has arrived.
        opponentPhoto.Node.SetActive(false);
        opponentAvatar.Node.AddComponent(new UI_TournamentCurrentOpponentPhoto(system, opponentPhoto, sprites));
        var bar = TableUiKit.Child(versus, "score_bar", new Vector2(BarWidth, 72), new Vector2(0, -14));
        var playerSide = BarSide(bar, "player", art.BarPlayer, left: true, out var playerScore);
        var opponentSide = BarSide(bar, "opponent", art.BarOpponent, left: false, out var opponentScore);
        bar.AddComponent(new UI_TournamentScoreBar_Spades(system, bar, playerSide, opponentSide, playerScore, opponentScore));
        // The two rows of games mirror each other at x = -225 and 225, each 300 wide, which leaves
        // 150 in the middle for the caption between them.
        var playerGames = TableUiKit.Child(versus, "player_games", new Vector2(300, 26), new Vector2(-225, -84));
        playerGames.AddComponent(new UI_TournamentMatchesPlayedSplitBar(system, playerGames, art.Segment, opponent: false) { PlayedColor = MatchUiKit.TeamBlue });
        home.Label(versus, "games", "tournament_games", new Vector2(150, 44), new Vector2(0, -84), 30, Muted);
        var opponentGames = TableUiKit.Child(versus, "opponent_games", new Vector2(300, 26), new Vector2(225, -84));
        opponentGames.AddComponent(new UI_TournamentMatchesPlayedSplitBar(system, opponentGames, art.Segment, opponent: true) { PlayedColor = MatchUiKit.TeamRed });

        var (play, playLabel) = kit.Button(group, "play", null, kit.Art.ButtonGreen, RoundButtonSize, new Vector2(0, -515), () => { }, 64);
        playLabel.Node.AddComponent(new UI_TournamentMatchesPlayedText(system, playLabel, services.Localize));
        var playButton = play.Node.AddComponent(PlayButton(services));
        var done = kit.Caption(group, "waiting", "tournament_round_waiting", new Vector2(900, 120), new Vector2(0, -515), 44, MatchUiKit.Cream, bold: true);
        done.SetAutoSize(28, 44);
        // The play button and the waiting text share one spot, and this component gets both nodes
        // to choose between them by whether the player still has games left in the round.
        group.AddComponent(new UI_TournamentRoundMatchesContainer(system, play.Node, done.Node));
        return (group, playButton);
    }

    private Node Waiting(Node stage, TournamentScreenServices services)
    {
        var group = TableUiKit.Child(stage, "waiting", StageSize);
        var panel = kit.Panel(group, "panel", new Vector2(900, 460), new Vector2(0, 200));
        home.Label(panel, "title", "tournament_next", new Vector2(800, 110), new Vector2(0, 110), 56, MatchArt.Gold);
        var timer = kit.Text(panel, "timer", new Vector2(800, 110), new Vector2(0, -40), 64, MatchUiKit.Cream, bold: true);
        timer.Node.AddComponent(new UI_TournamentTimerText_Spades(services.Tournaments, timer, services.FormatTime, services.Localize));
        return group;
    }

    /// <summary>
    /// Takes side as -1 for the left emitter and 1 for the right, which gives the directions 90 +
    /// 18 = 108 and 90 - 18 = 72, mirrored about 90. Steady emission of 14 a second with lives of
    /// up to 2.2 seconds keeps about 31 pieces alive, well under the cap of 120. The end colour has
    /// an alpha of 0, so pieces fade out instead of vanishing.
    /// </summary>
    private static ParticleSettings ConfettiSettings(float side) => new()
    {
        MinLifetime = 1.2f,
        MaxLifetime = 2.2f,
        MinSpeed = 700f,
        MaxSpeed = 1200f,
        Direction = 90f - side * 18f,
        Spread = 40f,
        MinSize = 18f,
        MaxSize = 36f,
        EndSizeFactor = 0.6f,
        MinAngularSpeed = -360f,
        MaxAngularSpeed = 360f,
        Gravity = new Vector2(0, -900f),
        Drag = 0.6f,
        StartColor = new Rgba(1f, 0.9f, 0.45f),
        EndColor = new Rgba(1f, 0.55f, 0.35f, 0f),
        EmissionRate = 14f,
        MaxParticles = 120,
    };

    /// <summary>
    /// Turns an unknown name into null instead of an error, so the components that receive this
    /// lookup must cope with a missing sprite. The badges are found by the bare names TournamentArt
    /// registers.
    /// </summary>
    private Sprite? FindSprite(string name) => sprites.TryGetSprite(name, out var sprite) ? sprite : null;

    // A landscape window shows a popup larger, as far as its height allows; the panel's own pop scales inside the frame.
    private static void WideScaled(Node content, Node frame, float panelHeight) => content.AddComponent(new UI_WideLayout((wide, size) =>
    {
        // For a height of 1440 and the result popup's 1140, the scale is (1440 - 60) / 1140 =
        // 1.21; the cap of 1.5 is reached at 1770. The 60 keeps a margin above and below, and a
        // low window gives a scale under 1.
        var scale = wide ? Math.Min(1.5f, (size.Y - 60f) / panelHeight) : 1f;
        frame.LocalScale = new Vector3(scale, scale, 1f);
    }));

    /// <summary>
    /// Both play buttons are built here, so qualification and bracket games go through the same
    /// connection and match services. Each call makes a new component, since each belongs to its
    /// own node.
    /// </summary>
    private UIButton_TournamentPlayButton_Spades PlayButton(TournamentScreenServices services) =>
        new(services.Tournaments, services.TournamentsInternet, services.Reachability, services.NoInternet, services.Match, services.GameInProgress,
            services.SelectedTrophyType, services.TrophiesState);

    /// <summary>Where a bracket position sits: the quarter finals spread evenly, each later slot between the two it follows.</summary>
    public static float SlotY(int round, int index)
    {
        // The step doubles each round: 79, 158, 316. In round 1 the first two slots sit at 7 * 79
        // / 2 = 276.5 and 197.5; in round 2 the first sits at 3 * 158 / 2 = 237, halfway between
        // them. Index 0 is at the top. Rounds run from 1 to 3 and indexes from 0 to count - 1.
        var count = 8 >> (round - 1);
        var step = SlotSpacing * (1 << (round - 1));
        return (count - 1) * step / 2f - index * step;
    }

    private Node Slot(Node column, int round, int index, float y, TournamentScreenServices services)
    {
        var system = services.Tournaments;
        var slot = TableUiKit.Picture(column, $"slot_{index}", art.Slot, SlotSize, new Vector2(0, y), sliced: true).Node;
        var frame = TableUiKit.Child(slot, "photo_frame", new Vector2(62, 62), new Vector2(-SlotSize.X / 2f + 40, 0));
        var standIn = TableUiKit.Picture(frame, "avatar", avatars[(round * 3 + index) % avatars.Count], new Vector2(62, 62));
        var photo = TableUiKit.Stretched(standIn.Node, "photo").AddComponent(new RawImage());
        photo.Node.SetActive(false);
        slot.AddComponent(new UI_TournamentPlayerPhoto(system, standIn, photo, sprites, round, index));
        var name = kit.Text(slot, "name", new Vector2(SlotSize.X - 100, 60), Vector2.Zero, 34, Rgba.White, bold: true, TextAlign.Left);
        name.SetAutoSize(24, 34);
        // Across the plate, its left inset leaving room for the photo once there is one.
        name.Node.AnchorMin = new Vector2(0, 0.5f);
        name.Node.AnchorMax = new Vector2(1, 0.5f);
        // With the anchors apart in x, the offsets replace the size given above: the name ends 18
        // before the plate's right edge and is 60 high around its middle. The left inset comes
        // from the container view's own constant, so the starting layout agrees with the one for a
        // shown photo.
        name.Node.OffsetMin = new Vector2(UI_TournamentPlayerPhotoContainerView.ShownInset, -30);
        name.Node.OffsetMax = new Vector2(-18, 30);
        name.Node.AddComponent(new UI_TournamentPlayerName(system, name, round, index, services.Localize));
        slot.AddComponent(new UI_TournamentPlayerPhotoContainerView(system, frame, name.Node, round));
        return slot;
    }

    // The current opponent's position: a red glow and frame round its plate.
    private Node OpponentMarker(Node column)
    {
        // Larger than a plate by 8 at each side and 6 above and below. The marker lies behind the
        // slots, so that rim and the glow are what can be seen of it.
        var marker = TableUiKit.Child(column, "opponent_marker", SlotSize + new Vector2(16, 12));
        TableUiKit.Picture(marker, "glow", kit.Art.Glow, SlotSize + new Vector2(90, 70), default, new Rgba(1f, 0.3f, 0.3f, 0.55f));
        TableUiKit.Stretched(marker, "frame").AddComponent(new Image(art.BarOpponent) { Type = ImageType.Sliced, RaycastTarget = false });
        // Hidden until the position component finds the opponent in this column; there is one
        // marker per column, and a column may hold no current opponent.
        marker.SetActive(false);
        return marker;
    }

    // The player's own plate, drawn over its position: gold, with "YOU".
    private Node Marker(Node column, TournamentScreenServices services)
    {
        // Exceeds the plate by 8 at each side and 5 above and below, enough to hide the slot
        // beneath it completely.
        var marker = TableUiKit.Child(column, "marker", SlotSize + new Vector2(16, 10));
        TableUiKit.Picture(marker, "glow", kit.Art.Glow, SlotSize + new Vector2(90, 70), default, new Rgba(1f, 0.8f, 0.3f, 0.6f));
        TableUiKit.Stretched(marker, "plate").AddComponent(new Image(art.SlotGold) { Type = ImageType.Sliced, RaycastTarget = false });
        // Uses the same x as the slot's photo frame, -150 + 40 = -110, and is slightly larger at
        // 64 against 62, so it covers the picture below.
        TableUiKit.Picture(marker, "avatar", avatars[0], new Vector2(64, 64), new Vector2(-SlotSize.X / 2f + 40, 0));
        var you = kit.Caption(marker, "name", "you", new Vector2(SlotSize.X - 100, 60), new Vector2(32, 0), 36, MatchUiKit.Ink, bold: true,
            TextAlign.Left, upperCase: true);
        you.SetAutoSize(24, 36);
        marker.SetActive(false);
        return marker;
    }

    // A dot on the line from a pair's slot towards the next round's position.
    private Image Connector(Node board, int round, int index, float y)
    {
        // The half widths cancel out, leaving the middle of the gap between two columns: (-180 -
        // 135) / 2 = -157.5 after round 1.
        var x = (ColumnX[round - 1] + SlotSize.X / 2f + ColumnX[round] - SlotSize.X / 2f) / 2f;
        // Integer division pairs the slots: 0 and 1 lead to position 0 of the next round, 2 and 3
        // to position 1.
        var next = SlotY(round + 1, index / 2);
        // Runs upright from the slot's height to the next position's. For the first slot that is
        // |237 - 276.5| + 4 = 43.5 long, centred at 256.75. The extra 4 carries it 2 past each
        // end, so the two lines of a pair overlap where they meet.
        var line = TableUiKit.Picture(board, $"line_{round}_{index}", null, new Vector2(4, Math.Abs(next - y) + 4), new Vector2(x, (y + next) / 2f),
            new Rgba(0.55f, 0.62f, 0.8f, 0.6f));
        line.RaycastTarget = false;
        return TableUiKit.Picture(board, $"dot_{round}_{index}", art.Dot, new Vector2(22, 22), new Vector2(x, y));
    }

    /// <summary>
    /// Makes one half of the split bar, fixed to its own outer end, and hands its score label back
    /// through the out parameter. The score bar component then receives both sides and both labels.
    /// </summary>
    private Node BarSide(Node bar, string name, Sprite sprite, bool left, out TextLabel score)
    {
        var side = TableUiKit.Picture(bar, name, sprite, new Vector2(BarWidth / 2f, 80), default, sliced: true).Node;
        side.AnchorMin = new Vector2(left ? 0 : 1, 0);
        side.AnchorMax = new Vector2(left ? 0 : 1, 1);
        // The pivot lies on the outer edge, so a change of width moves the inner edge alone and
        // the two sides meet wherever the scores put them.
        side.Pivot = new Vector2(left ? 0 : 1, 0.5f);
        // The anchors span the bar's height, so a height of 0 here means as tall as the bar, in
        // place of the 80 given above. The width starts at half, 350, an even split.
        side.SizeDelta = new Vector2(BarWidth / 2f, 0);
        // Pushes each side 30 beyond the bar's end, out towards the avatars.
        side.AnchoredPosition = new Vector2(left ? -30 : 30, 0);
        score = kit.Text(side, "score", new Vector2(220, 70), new Vector2(left ? 130 : -130, 2), 48, Rgba.White, bold: true);
        // Anchored to the outer end, so the score stays put while the side grows or shrinks.
        score.Node.Anchor = new Vector2(left ? 0 : 1, 0.5f);
        return side;
    }

    /// <summary>
    /// Builds the parts of all the outcomes in one panel, several of them on the same spot, and
    /// lets the popup's state and the round pick which show. Nothing is built anew when the popup
    /// opens.
    /// </summary>
    private (Node Root, UI_TournamentResultPopup Popup, UIButton_TournamentClaimButton_Spades Round, UIButton_TournamentClaimButtonFinals_Spades Final,
        UI_TournamentWinParticles Particles) ResultPopup(UIStatePopup state, ShowTournamentResultPopupEvent showPopup, UIStateBase? collectedBadgeState,
        TournamentScreenServices services)
    {
        var system = services.Tournaments;
        var ui = services.UiSystem;
        var (root, content, frame) = kit.Screen("tournament_result", PopupSortingOrder, 0.62f);
        var panel = kit.Panel(frame, "panel", ResultSize, new Vector2(0, 20));
        // Uses the tallest form, 960 + 180 = 1140, so that the popup of a won final still fits
        // when the window is wide.
        WideScaled(content, frame, ResultSize.Y + FinalRewardsAdditionalHeight);
        // Laid from the panel's top and bottom edges, so that each state's height fits its parts.
        Node Top(Node node, float y)
        {
            // With the anchor at the top centre, y = 0 is the panel's top edge and -250 lies 250
            // below it, whatever height the state gives the panel.
            MatchUiKit.AnchorAt(node, new Vector2(0.5f, 1), new Vector2(0, y));
            return node;
        }
        var rays = Top(TableUiKit.Picture(panel, "rays", kit.Art.Rays, new Vector2(560, 560), default, new Rgba(1f, 0.85f, 0.4f, 0.45f)).Node, -250);
        // Both ribbons get a null text key, as the text changers below write their titles. They
        // share the top edge: gold for success, red for failure.
        var ribbon = kit.Ribbon(panel, "title", kit.Art.RibbonGold, new Vector2(700, 140), default, out var title, null, MatchUiKit.Ink, 58);
        var lost = kit.Ribbon(panel, "title_lost", kit.Art.RibbonRed, new Vector2(700, 140), default, out var lostTitle, null, Rgba.White, 58);
        Top(ribbon.Node, 0);
        Top(lost.Node, 0);
        var badgeImage = TableUiKit.Picture(panel, "badge", art.Badge, new Vector2(280, 280));
        badgeImage.Node.AddComponent(new UI_TournamentBadgeInfo(system, badgeImage, FindSprite, services.Localize));
        var badge = Top(badgeImage.Node, -250);
        var trophy = Top(TableUiKit.Picture(panel, "trophy", kit.Art.Trophy, new Vector2(300, 300)).Node, -250);
        var name = kit.Text(panel, "name", new Vector2(780, 64), default, 40, MatchArt.Gold, bold: true);
        name.SetAutoSize(26, 40);
        name.Node.AddComponent(new UI_TournamentName(system, name, services.Localize));
        Top(name.Node, -420);
        var message = kit.Text(panel, "message", new Vector2(780, 170), default, 44, MatchUiKit.Cream, bold: true);
        message.SetAutoSize(28, 44);
        Top(message.Node, -540);
        var rewardsRow = Top(TableUiKit.Picture(panel, "rewards", kit.Art.Inset, new Vector2(760, 110), default, sliced: true).Node, -685);
        var roundRewards = kit.Text(rewardsRow, "round", new Vector2(700, 90), Vector2.Zero, 54, MatchArt.Gold, bold: true);
        roundRewards.Node.AddComponent(new UI_RoundRewardsText_Spades(system, roundRewards, services.Items, services.Leagues));
        // Lies exactly over the round's rewards; the enabler below shows the round's list for
        // rounds 1 and 2 and this one for round 3.
        var finalRewards = kit.Text(rewardsRow, "final", new Vector2(700, 90), Vector2.Zero, 54, MatchArt.Gold, bold: true);
        finalRewards.Node.AddComponent(new UI_FinalRewardsText_Spades(system, finalRewards, services.Items, services.Leagues));
        // The champion's special prize under the list rewards; hidden with every prize owned.
        var special = Top(TableUiKit.Picture(panel, "special_prize", kit.Art.Inset, new Vector2(760, 160), default, sliced: true).Node, -830);
        home.Label(special, "caption", "tournament_special_prize", new Vector2(460, 80), new Vector2(-110, 0), 44, MatchUiKit.Cream);
        var specialIcon = TableUiKit.Picture(special, "icon", null, new Vector2(110, 140), new Vector2(270, 0));
        special.AddComponent(new UI_TournamentSpecialItemRewardPreview(system, services.TournamentRewards, specialIcon, special, FindSprite));

        Node Bottom(Node node)
        {
            // Each button takes this one spot, 125 above the panel's bottom edge, so the enabler
            // must never show two at once. With half of 160 below its centre, a button ends 45
            // above the edge.
            MatchUiKit.AnchorAt(node, new Vector2(0.5f, 0), new Vector2(0, 125));
            return node;
        }
        var (claim, _) = kit.Button(panel, "claim", "claim", kit.Art.ButtonGreen, ButtonSize, default, () => { }, 66);
        Bottom(claim.Node);
        var roundClaim = claim.Node.AddComponent(new UIButton_TournamentClaimButton_Spades(system, ui, services.InputBlocked, services.Rewards, services.Leagues,
            services.Items, scheduler, services.ResourcePosition));
        var (claimFinal, _) = kit.Button(panel, "claim_final", "claim", kit.Art.ButtonGreen, ButtonSize, default, () => { }, 66);
        Bottom(claimFinal.Node);
        // Unlike the round's claim, this one also gets the special prizes and the states it may
        // move on to: the main state, the trophies and the collected badge, which is null when
        // that popup was not built.
        var finalClaim = claimFinal.Node.AddComponent(new UIButton_TournamentClaimButtonFinals_Spades(system, ui, services.InputBlocked, services.Rewards,
            services.Leagues, services.Items, scheduler, services.ResourcePosition, services.TournamentRewards, services.MainState, services.TrophiesState,
            collectedBadgeState)
        { SelectedTrophyType = services.SelectedTrophyType });
        var (next, _) = kit.Button(panel, "continue", "continue", kit.Art.ButtonGreen, ButtonSize, default, () => { }, 66);
        Bottom(next.Node);
        next.Node.AddComponent(new UIButton_TournamentResultPopupContinue(system, ui));
        var (close, _) = kit.Button(panel, "close", "close", kit.Art.ButtonGold, ButtonSize, default, () => { }, 66, MatchUiKit.Ink);
        Bottom(close.Node);
        close.Node.AddComponent(new UIButton_TournamentLosePopupClose(system, ui));

        // The champion's confetti, from both lower corners.
        var confetti = new[] { -1f, 1f }.Select(side =>
        {
            var emitter = TableUiKit.Child(panel, side < 0 ? "confetti_left" : "confetti_right", new Vector2(10, 10))
                .AddComponent(new ParticleEmitter(ConfettiSettings(side), () => services.Random.Value) { Sprite = kit.Table.Sprites.Spark });
            // Anchored at fractions of the panel, 8% and 92% across and 20% up, so the emitters
            // keep to the corners when the panel's height changes.
            MatchUiKit.AnchorAt(emitter.Node, new Vector2(side < 0 ? 0.08f : 0.92f, 0.2f), default);
            return emitter;
        }).ToList();
        var particles = panel.AddComponent(new UI_TournamentWinParticles(system, confetti));

        // Made before the enabler, size and text components below, which take the popup in their
        // constructors to follow its state.
        var popup = root.AddComponent(new UI_TournamentResultPopup(ui, content, state, showPopup) { Transition = new FadeTransition(tweens) { Duration = TransitionSeconds } });
        popup.ActiveStates.Add(state);
        const TournamentResultPopupState Qualified = TournamentResultPopupState.Qualified, NotQualified = TournamentResultPopupState.NotQualified,
            Win = TournamentResultPopupState.Win, Lose = TournamentResultPopupState.Lose;
        // Each row pairs result states with rounds, where null means the round does not matter. A
        // win in round 2 shows the gold ribbon, rays, trophy, round rewards and claim button; in
        // round 3 the final rewards, special prize and final claim take the place of the last two.
        // Each outcome must list exactly one button, or the popup can't be left properly.
        panel.AddComponent(new UI_TournamentResultPopupStateObjectEnabler(popup, system)
        {
            Objects =
            {
                ([Qualified, Win], null, ribbon.Node), ([NotQualified, Lose], null, lost.Node),
                ([Qualified, Win], null, rays), ([Qualified, NotQualified, Lose], null, badge), ([Win], null, trophy), ([Qualified], null, name.Node),
                ([Win], null, rewardsRow), ([Win], [1, 2], roundRewards.Node), ([Win], [3], finalRewards.Node), ([Win], [3], special),
                ([Win], [1, 2], claim.Node), ([Win], [3], claimFinal.Node), ([Qualified], null, next.Node), ([NotQualified, Lose], null, close.Node),
            },
        });
        panel.AddComponent(new UI_TournamentResultPopupStateSize(popup, system, panel)
        {
            Sizes = { [Qualified] = ShortResultSize, [NotQualified] = ShortResultSize, [Lose] = ShortResultSize, [Win] = ResultSize },
            FinalRewardsAdditionalHeight = FinalRewardsAdditionalHeight,
        });
        // A win in round 3 fits both the champion row and the plain win row, so the narrower one
        // stands first. Keep that order when adding rows, here and in the message below.
        title.Node.AddComponent(new UI_TournamentResultPopupStateTextChanger(popup, system, title, services.Localize)
        {
            Texts = { ([Qualified], null, "tournament_qualified_title"), ([Win], [3], "tournament_champion_title"), ([Win], null, "tournament_win_title") },
        });
        lostTitle.Node.AddComponent(new UI_TournamentResultPopupStateTextChanger(popup, system, lostTitle, services.Localize)
        {
            Texts = { ([NotQualified], null, "tournament_not_qualified_title"), ([Lose], null, "tournament_lose_title") },
        });
        message.Node.AddComponent(new UI_TournamentResultPopupStateTextChanger(popup, system, message, services.Localize)
        {
            Texts =
            {
                ([Qualified], null, "tournament_qualified_message"), ([NotQualified], null, "tournament_not_qualified_message"),
                ([Win], [3], "tournament_champion_message"), ([Win], null, "tournament_win_message"), ([Lose], null, "tournament_lose_message"),
            },
        });
        return (root, popup, roundClaim, finalClaim, particles);
    }

    // Over the trophies screen after the final's claim: the badge of the tournament just won, with its words.
    private (Node Root, UIBehaviour Popup) CollectedBadge(UIStatePopup state, TournamentScreenServices services)
    {
        var system = services.Tournaments;
        var (root, content, frame) = kit.Screen("tournament_collected_badge", PopupSortingOrder, 0.7f);
        var panel = kit.Panel(frame, "panel", CollectedBadgeSize, new Vector2(0, 20));
        // This panel has one size for good, so its own height is enough here, with no extra added
        // as for the result popup.
        WideScaled(content, frame, CollectedBadgeSize.Y);
        kit.Ribbon(panel, "title", kit.Art.RibbonGold, new Vector2(700, 140), new Vector2(0, CollectedBadgeSize.Y / 2f), out _, "tournament_badge_collected",
            MatchUiKit.Ink, 58);
        TableUiKit.Picture(panel, "rays", kit.Art.Rays, new Vector2(600, 600), new Vector2(0, 130), new Rgba(1f, 0.85f, 0.4f, 0.5f));
        var badge = TableUiKit.Picture(panel, "badge", art.Badge, new Vector2(320, 320), new Vector2(0, 130));
        var description = kit.Text(panel, "description", new Vector2(760, 150), new Vector2(0, -130), 44, MatchUiKit.Cream, bold: true);
        description.SetAutoSize(28, 44);
        // The tournament is over when this shows: the badge is the one just finished.
        badge.Node.AddComponent(new UI_TournamentBadgeInfo(system, badge, FindSprite, services.Localize)
        {
            Current = false,
            SubscribeToTournament = false,
            Description = description,
        });
        var ui = services.UiSystem;
        // Closes through the UI system's back step and hands on no result. The position is -410 +
        // 125 = -285, the same 125 above the panel's bottom as the result popup's buttons.
        kit.Button(panel, "ok", "ok", kit.Art.ButtonGreen, ButtonSize, new Vector2(0, -CollectedBadgeSize.Y / 2f + 125), () => ui.OnBack(), 66);
        // A plain UIBehaviour is enough, because the popup has no logic of its own: the claim
        // button receives the same state, and that state alone governs when this shows.
        var popup = root.AddComponent(new UIBehaviour(ui, content) { Transition = new FadeTransition(tweens) { Duration = TransitionSeconds } });
        popup.ActiveStates.Add(state);
        return (root, popup);
    }

    /// <summary>
    /// The round at a glance on home's tournaments item, in place of its picture while a round is on:
    /// the round's name, the two scores on a plate green while the player leads or is level (red
    /// behind), and the round's clock.
    /// </summary>
    public TournamentHomeViews AddHomeViews(Node item, Node picture, TournamentScreenServices services)
    {
        var system = services.Tournaments;
        var round = TableUiKit.Child(item, "tournament_round", new Vector2(360, 250), new Vector2(0, 10));
        var name = kit.Text(round, "round", new Vector2(340, 56), new Vector2(0, 92), 40, Rgba.White, bold: true);
        name.SetAutoSize(26, 40);
        name.Node.AddComponent(new UI_TournamentRoundTextChanger_Spades(system, name, services.Localize, RoundTexts, "new_tournament"));

        var plate = TableUiKit.Picture(round, "plate", art.PlateWinning, new Vector2(350, 120), new Vector2(0, 10), sliced: true);
        var you = kit.Caption(plate.Node, "you", "you", new Vector2(150, 40), new Vector2(-80, 30), 30, MatchUiKit.Cream, bold: true, upperCase: true);
        you.SetAutoSize(20, 30);
        var opponent = kit.Text(plate.Node, "opponent", new Vector2(150, 40), new Vector2(80, 30), 30, MatchUiKit.Cream, bold: true);
        opponent.SetAutoSize(20, 30);
        opponent.Node.AddComponent(new UI_TournamentCurrentOpponentName(system, opponent));
        // The track itself has the opponent's colour and the player's fill lies over it from the
        // left, so one width is enough to show both shares. The fill starts at 155 of 310, an even
        // score.
        var track = TableUiKit.Picture(plate.Node, "track", art.BarOpponent, new Vector2(310, 46), new Vector2(0, -22), sliced: true).Node;
        var fill = TableUiKit.Picture(track, "fill", art.BarPlayer, new Vector2(155, 46), default, sliced: true).Node;
        MatchUiKit.AnchorAt(fill, new Vector2(0, 0.5f), default);
        // With anchor and pivot on the left edge, a wider fill grows to the right and its left end
        // stays in place.
        fill.Pivot = new Vector2(0, 0.5f);
        // The two side nodes carry no picture; they are areas for the scores, fixed to opposite
        // ends of the track.
        var playerSide = TableUiKit.Child(track, "player", new Vector2(150, 46));
        MatchUiKit.AnchorAt(playerSide, new Vector2(0, 0.5f), default);
        playerSide.Pivot = new Vector2(0, 0.5f);
        var opponentSide = TableUiKit.Child(track, "opponent", new Vector2(150, 46));
        MatchUiKit.AnchorAt(opponentSide, new Vector2(1, 0.5f), default);
        opponentSide.Pivot = new Vector2(1, 0.5f);
        var playerScore = kit.Text(playerSide, "score", new Vector2(150, 46), default, 32, Rgba.White, bold: true);
        var opponentScore = kit.Text(opponentSide, "score", new Vector2(150, 46), default, 32, Rgba.White, bold: true);
        // Stretched over its side node, each score stays centred in its share as that node's width
        // changes.
        foreach (var score in new[] { playerScore, opponentScore }) score.Node.Stretch();
        // The 310 equals the track's width and has to change with it. The 70 is the least width
        // for a score's area, so that a number keeps room when its side is far behind.
        var scores = track.AddComponent(new UI_TournamentScoreBarHome(system, playerSide, opponentSide, playerScore, opponentScore, fill)
        { TextMinSizeDelta = 70f, TextInitialSizeDelta = 310f });

        var clock = TableUiKit.Picture(round, "time_bar", art.Segment, new Vector2(300, 54), new Vector2(0, -85), sliced: true);
        var timer = kit.Text(clock.Node, "timer", new Vector2(280, 46), new Vector2(0, 1), 32, Rgba.White, bold: true);
        timer.SetAutoSize(20, 32);
        timer.Node.AddComponent(new UI_TournamentTimerText_Spades(system, timer, services.FormatTime, services.Localize));
        var colours = round.AddComponent(new UI_TournamentHomeButtonSpriteChanger(system, plate, art.PlateWinning, art.PlateLosing, clock));

        // The second list is the complement of the first, so each state, including one added
        // later, shows either the round or the picture and never both. The enabler sits on their
        // parent, which neither row switches off.
        item.AddComponent(new UI_TournamentStateObjectEnabler(system)
        {
            Objects =
            {
                (RoundStates, round),
                (Enum.GetValues<TournamentState>().Except(RoundStates).ToArray(), picture),
            },
        });
        return new TournamentHomeViews(round, scores, colours);
    }

    /// <summary>
    /// The same four states under which Build shows the bracket; change the two lists together, or
    /// home and the screen will disagree on whether a round is on.
    /// </summary>
    private static readonly TournamentState[] RoundStates =
        [TournamentState.FirstRoundUnlock, TournamentState.InRound, TournamentState.WonRound, TournamentState.LostRound];

    private (Node Root, UI_CoinFlip CoinFlip, UI_CoinFlipAnimation Animation, Node Coin) CoinFlip(UIStatePopup state, SimpleEvent showCoinFlip,
        TournamentScreenServices services)
    {
        var (root, content, frame) = kit.Screen("tournament_coin_flip", PopupSortingOrder, 0.62f);
        var panel = kit.Panel(frame, "panel", new Vector2(860, 860), new Vector2(0, 20));
        // Must match the height of the panel made on the line above, since the scale is worked out
        // from it.
        WideScaled(content, frame, 860);
        kit.Ribbon(panel, "title", kit.Art.RibbonGold, new Vector2(620, 136), new Vector2(0, 430), out _, "tournament_tie_title", MatchUiKit.Ink, 58);
        home.Label(panel, "message", "tournament_tie_message", new Vector2(760, 120), new Vector2(0, 270), 42, MatchUiKit.Cream);
        TableUiKit.Picture(panel, "glow", kit.Art.Glow, new Vector2(520, 520), new Vector2(0, 10), new Rgba(1f, 0.85f, 0.4f, 0.5f));
        // Both faces hang under this one node at the same place and size, so turning or scaling it
        // moves them together while the animation chooses which face shows.
        var coin = TableUiKit.Child(panel, "coin", new Vector2(340, 340), new Vector2(0, 10));
        var playerSide = TableUiKit.Picture(coin, "player", art.CoinPlayer, new Vector2(340, 340));
        var opponentSide = TableUiKit.Picture(coin, "opponent", art.CoinOpponent, new Vector2(340, 340));
        var won = kit.Caption(panel, "won", "tournament_coin_won", new Vector2(760, 110), new Vector2(0, -290), 56, MatchArt.Gold, bold: true);
        // The animation is a plain object and not a component on a node: UI_CoinFlip below
        // receives it and runs it. It also gets the caption, which belongs to the end of the flip,
        // and the random source.
        var animation = new UI_CoinFlipAnimation(coin, playerSide, opponentSide, won, scheduler, services.Random);
        var coinFlip = root.AddComponent(new UI_CoinFlip(services.UiSystem, content, state, services.Tournaments, animation, showCoinFlip, scheduler,
            TransitionSeconds)
        { Transition = new FadeTransition(tweens) { Duration = TransitionSeconds } });
        coinFlip.ActiveStates.Add(state);
        return (root, coinFlip, animation, coin);
    }
}
