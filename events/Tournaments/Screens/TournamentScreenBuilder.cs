using System.Numerics;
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
    public const int PopupSortingOrder = 40;
    public const float TransitionSeconds = 0.25f;
    public const float HeaderHeight = 170f;
    public static readonly Vector2 InfoSize = new(1000, 560);
    public static readonly Vector2 StageSize = new(1000, 1150);
    public static readonly Vector2 TallInfoPosition = new(0, 500);
    public static readonly Vector2 TallStagePosition = new(0, -380);
    public static readonly Vector2 ButtonSize = new(620, 160);
    public static readonly Vector2 RoundButtonSize = new(560, 136);
    public static readonly Vector2 SlotSize = new(300, 68);
    public const float SlotSpacing = 79f;
    public static readonly float[] ColumnX = [-330, 15, 350];
    public const float BarWidth = 700f;

    public static readonly string[] RoundTexts = ["qualification", "quarter_finals", "semi_finals", "final"];

    private static readonly Rgba Shade = new(0.02f, 0.04f, 0.1f, 0.45f);
    private static readonly Rgba Muted = MatchUiKit.Muted;

    public TournamentScreen Build(UIStateBase screenState, UIStatePopup resultState, UIStatePopup coinFlipState, TournamentScreenServices services)
    {
        var system = services.Tournaments;
        var ui = services.UiSystem;
        var showPopup = new ShowTournamentResultPopupEvent();
        var showCoinFlip = new SimpleEvent();

        var root = new Node("tournament");
        root.AddComponent(new Canvas { SortingOrder = SortingOrder });
        var content = TableUiKit.Stretched(root, "content");
        home.ThemeBackground(content);
        TableUiKit.Stretched(content, "shade").AddComponent(new Image(kit.Table.Sprites.Felt) { Color = Shade, RaycastTarget = true });
        var frame = TableUiKit.Child(content, "frame", Canvas.ReferenceResolution);
        var (header, back) = Header(content, ui);

        var info = Info(frame, services);
        var stage = TableUiKit.Child(frame, "stage", StageSize, TallStagePosition);
        var (qualification, qualify, qualificationPlay) = Qualification(stage, services);
        var (bracket, roundPlay) = Bracket(stage, services);
        var waiting = Waiting(stage, services);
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
            var scale = wide ? Math.Min(1.5f, Math.Min((size.X / 2f - 60f) / InfoSize.X, (size.Y - HeaderHeight - 40f) / StageSize.Y)) : 1f;
            info.LocalScale = new Vector3(scale, scale, 1f);
            stage.LocalScale = new Vector3(scale, scale, 1f);
            info.AnchoredPosition = wide ? new Vector2(-scale * InfoSize.X / 2f - 10f, -HeaderHeight / 2f) : TallInfoPosition;
            stage.AnchoredPosition = wide ? new Vector2(scale * StageSize.X / 2f + 10f, -HeaderHeight / 2f) : TallStagePosition;
        }));

        // The players' profiles load behind this; the back button stays usable above it.
        var loading = TableUiKit.Stretched(content, "loading");
        loading.AddComponent(new Image(kit.Table.Sprites.Felt) { Color = new Rgba(0.01f, 0.02f, 0.05f, 0.8f), RaycastTarget = true });
        home.Label(loading, "text", "loading_internet_connection", new Vector2(900, 120), Vector2.Zero, 56, MatchUiKit.Cream);
        loading.SetActive(false);
        header.SetAsLastSibling();

        var screen = root.AddComponent(new UI_Tournament(ui, content, system, loading) { Transition = new FadeTransition(tweens) { Duration = TransitionSeconds } });
        screen.ActiveStates.Add(screenState);

        var tutorial = Tutorial(stage, info, qualification, bracket, qualify, qualificationPlay, roundPlay, services);
        var (resultRoot, result, roundClaim, finalClaim) = ResultPopup(resultState, showPopup, services);
        var (coinRoot, coinFlip, animation, coin) = CoinFlip(coinFlipState, showCoinFlip, services);
        return new TournamentScreen
        {
            Root = root,
            Screen = screen,
            BackButton = back,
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
            CoinFlipRoot = coinRoot,
            CoinFlip = coinFlip,
            CoinFlipAnimation = animation,
            Coin = coin,
            Tutorial = tutorial,
        };
    }

    private UI_TournamentTutorialTournamentScreen_Spades? Tutorial(Node stage, Node info, Node qualification, Node bracket, Node qualify,
        UIButton_TournamentPlayButton_Spades qualificationPlay, UIButton_TournamentPlayButton_Spades roundPlay, TournamentScreenServices services)
    {
        if (services is not { TutorialData: { } data, Helper: { } helper, Highlight: { } highlight, DeactivateHighlight: { } deactivate }) return null;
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
        foreach (var play in new[] { qualificationPlay, roundPlay }) play.Node.GetComponent<Button>()!.Clicked += tutorial.PlayPressed;
        return tutorial;
    }

    private (Node Header, Node Back) Header(Node content, UISystem ui)
    {
        var header = TableUiKit.Child(content, "header", new Vector2(0, HeaderHeight));
        header.AnchorMin = new Vector2(0, 1);
        header.AnchorMax = new Vector2(1, 1);
        header.Pivot = new Vector2(0.5f, 1);
        header.SizeDelta = new Vector2(0, HeaderHeight);
        TableUiKit.Stretched(header, "shade").AddComponent(new Image(kit.Table.Sprites.Felt) { Color = new Rgba(0.03f, 0.05f, 0.1f, 0.8f), RaycastTarget = false });
        var rule = TableUiKit.Picture(header, "rule", null, new Vector2(0, 4), default, MatchArt.Gold.WithAlpha(0.8f)).Node;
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
        var previewIcon = TableUiKit.Picture(preview, "icon", null, new Vector2(120, 150), new Vector2(0, 8));
        preview.AddComponent(new UI_TournamentSpecialItemRewardPreview(system, services.TournamentRewards, previewIcon, preview, FindSprite));
        var name = kit.Text(info, "name", new Vector2(940, 90), new Vector2(0, -40), 66, MatchArt.Gold, bold: true);
        name.SetAutoSize(40, 66);
        name.Node.AddComponent(new UI_TournamentTitle_Spades(system, name, services.Localize));

        var clock = TableUiKit.Picture(info, "clock", kit.Table.Sprites.Pill, new Vector2(620, 84), new Vector2(0, -135), new Rgba(0.05f, 0.07f, 0.14f, 0.85f), sliced: true);
        var timer = kit.Text(clock.Node, "timer", new Vector2(580, 70), new Vector2(0, 2), 44, MatchUiKit.Cream, bold: true);
        timer.SetAutoSize(28, 44);
        timer.Node.AddComponent(new UI_TournamentTimerText_Spades(system, timer, services.FormatTime, services.Localize) { ContextKey = "tournament_ends_in" });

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
        var target = kit.Text(panel, "target", new Vector2(820, 120), new Vector2(0, 200), 44, MatchUiKit.Cream, bold: true);
        target.SetAutoSize(30, 44);
        target.Node.AddComponent(new UI_TournamentTargetScoreText(system, target, services.Localize));

        var track = TableUiKit.Picture(panel, "bar", art.BarTrack, new Vector2(800, 84), new Vector2(0, 70), sliced: true).Node;
        var fill = TableUiKit.Picture(track, "fill", art.BarFill, new Vector2(780, 64), Vector2.Zero);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var score = kit.Text(track, "score", new Vector2(600, 70), new Vector2(0, 2), 46, Rgba.White, bold: true);
        score.Node.AddComponent(new UI_InQualificationsScoreText(system, score));
        var check = TableUiKit.Picture(track, "check", art.Check, new Vector2(110, 110), new Vector2(400, 0)).Node;
        track.AddComponent(new UI_InQualificationsScoreBar_Spades(system, fill, check));

        var rewards = TableUiKit.Picture(panel, "round_rewards", kit.Art.Inset, new Vector2(820, 100), new Vector2(0, -70), sliced: true).Node;
        home.Label(rewards, "caption", "tournament_round_prize", new Vector2(230, 80), new Vector2(-280, 0), 38, Muted);
        var roundRewards = kit.Text(rewards, "rewards", new Vector2(530, 84), new Vector2(140, 0), 42, MatchArt.Gold, bold: true);
        roundRewards.SetAutoSize(28, 46);
        roundRewards.Node.AddComponent(new UI_RoundRewardsText_Spades(system, roundRewards, services.Items, services.Leagues));

        var status = kit.Text(panel, "status", new Vector2(820, 150), new Vector2(0, -240), 42, MatchUiKit.Cream, bold: true);
        status.SetAutoSize(28, 42);
        status.Node.AddComponent(new UI_TournamentStateTextChanger(system, status, services.Localize)
        {
            Texts =
            {
                [TournamentState.Unlocked] = "tournament_status_unlocked",
                [TournamentState.InQualifications] = "tournament_status_in_qualifications",
                [TournamentState.Qualified] = "tournament_status_qualified",
                [TournamentState.NotQualified] = "tournament_status_not_qualified",
            },
        });

        var (qualify, _) = kit.Button(group, "qualify", "qualify", kit.Art.ButtonGold, ButtonSize, new Vector2(0, -380), () => { }, 70, MatchUiKit.Ink);
        qualify.Node.AddComponent(new UIButton_TournamentQualify(system));
        var (play, playLabel) = kit.Button(group, "play", null, kit.Art.ButtonGreen, ButtonSize, new Vector2(0, -380), () => { }, 70);
        playLabel.Node.AddComponent(new UI_TournamentMatchesPlayedText(system, playLabel, services.Localize));
        var playButton = play.Node.AddComponent(PlayButton(services));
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

        var board = TableUiKit.Picture(group, "board", kit.Art.Inset, new Vector2(1000, 680), new Vector2(0, 130), new Rgba(1, 1, 1, 0.9f), sliced: true).Node;
        var dots = new List<(int Round, Image Dot)>();
        for (var round = 1; round <= 3; round++)
        {
            var column = TableUiKit.Child(board, "round_" + round, new Vector2(SlotSize.X + 20, 660), new Vector2(ColumnX[round - 1], 0));
            var count = 8 >> (round - 1);
            var containers = new List<Node>();
            for (var index = 0; index < count; index++)
            {
                var y = SlotY(round, index);
                containers.Add(Slot(column, round, index, y, services));
                if (round < 3) dots.Add((round, Connector(board, round, index, y)));
            }
            var marker = Marker(column, services);
            column.AddComponent(new UI_TournamentCurrentPlayerPosition(system, marker, containers, round, scheduler));
        }
        TableUiKit.Picture(board, "trophy", kit.Art.Trophy, new Vector2(130, 130), new Vector2(ColumnX[2], 0));
        board.AddComponent(new UI_TournamentLineDots(system, dots, art.Dot));

        // The current match: both names, the split bar of the round's scores, the games played.
        var versus = kit.Panel(group, "versus", new Vector2(940, 200), new Vector2(0, -320));
        var you = kit.Caption(versus, "you", "you", new Vector2(380, 64), new Vector2(-250, 52), 44, MatchUiKit.TeamBlue, bold: true, upperCase: true);
        you.SetAutoSize(30, 46);
        kit.Text(versus, "vs", new Vector2(120, 64), new Vector2(0, 52), 42, MatchArt.Gold, bold: true).Text = "VS";
        var opponent = kit.Text(versus, "opponent", new Vector2(380, 64), new Vector2(250, 52), 44, MatchUiKit.TeamRed, bold: true);
        opponent.SetAutoSize(30, 46);
        opponent.Node.AddComponent(new UI_TournamentCurrentOpponentName(system, opponent));
        var bar = TableUiKit.Child(versus, "score_bar", new Vector2(BarWidth, 72), new Vector2(0, -34));
        var playerSide = BarSide(bar, "player", art.BarPlayer, left: true, out var playerScore);
        var opponentSide = BarSide(bar, "opponent", art.BarOpponent, left: false, out var opponentScore);
        bar.AddComponent(new UI_TournamentScoreBar_Spades(system, bar, playerSide, opponentSide, playerScore, opponentScore));

        var (play, playLabel) = kit.Button(group, "play", null, kit.Art.ButtonGreen, RoundButtonSize, new Vector2(0, -505), () => { }, 64);
        playLabel.Node.AddComponent(new UI_TournamentMatchesPlayedText(system, playLabel, services.Localize));
        var playButton = play.Node.AddComponent(PlayButton(services));
        var done = kit.Caption(group, "waiting", "tournament_round_waiting", new Vector2(900, 120), new Vector2(0, -505), 44, MatchUiKit.Cream, bold: true);
        done.SetAutoSize(28, 44);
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

    private Sprite? FindSprite(string name) => sprites.TryGetSprite(name, out var sprite) ? sprite : null;

    // A landscape window shows a popup larger, as far as its height allows; the panel's own pop scales inside the frame.
    private static void WideScaled(Node content, Node frame, float panelHeight) => content.AddComponent(new UI_WideLayout((wide, size) =>
    {
        var scale = wide ? Math.Min(1.5f, (size.Y - 60f) / panelHeight) : 1f;
        frame.LocalScale = new Vector3(scale, scale, 1f);
    }));

    private UIButton_TournamentPlayButton_Spades PlayButton(TournamentScreenServices services) =>
        new(services.Tournaments, services.TournamentsInternet, services.Reachability, services.NoInternet, services.Match, services.GameInProgress,
            services.SelectedTrophyType, services.TrophiesState);

    /// <summary>Where a bracket position sits: the quarter finals spread evenly, each later slot between the two it follows.</summary>
    public static float SlotY(int round, int index)
    {
        var count = 8 >> (round - 1);
        var step = SlotSpacing * (1 << (round - 1));
        return (count - 1) * step / 2f - index * step;
    }

    private Node Slot(Node column, int round, int index, float y, TournamentScreenServices services)
    {
        var system = services.Tournaments;
        var slot = TableUiKit.Picture(column, $"slot_{index}", art.Slot, SlotSize, new Vector2(0, y), sliced: true).Node;
        var standIn = TableUiKit.Picture(slot, "avatar", avatars[(round * 3 + index) % avatars.Count], new Vector2(62, 62), new Vector2(-SlotSize.X / 2f + 40, 0));
        var photo = TableUiKit.Child(standIn.Node, "photo", new Vector2(62, 62)).AddComponent(new RawImage());
        photo.Node.SetActive(false);
        slot.AddComponent(new UI_TournamentPlayerPhoto(system, standIn, photo, sprites, round, index));
        var name = kit.Text(slot, "name", new Vector2(SlotSize.X - 100, 60), new Vector2(32, 0), 34, Rgba.White, bold: true, TextAlign.Left);
        name.SetAutoSize(24, 34);
        name.Node.AddComponent(new UI_TournamentPlayerName(system, name, round, index, services.Localize));
        return slot;
    }

    // The player's own plate, drawn over its position: gold, with "YOU".
    private Node Marker(Node column, TournamentScreenServices services)
    {
        var marker = TableUiKit.Child(column, "marker", SlotSize + new Vector2(16, 10));
        TableUiKit.Picture(marker, "glow", kit.Art.Glow, SlotSize + new Vector2(90, 70), default, new Rgba(1f, 0.8f, 0.3f, 0.6f));
        TableUiKit.Stretched(marker, "plate").AddComponent(new Image(art.SlotGold) { Type = ImageType.Sliced, RaycastTarget = false });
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
        var x = (ColumnX[round - 1] + SlotSize.X / 2f + ColumnX[round] - SlotSize.X / 2f) / 2f;
        var next = SlotY(round + 1, index / 2);
        var line = TableUiKit.Picture(board, $"line_{round}_{index}", null, new Vector2(4, Math.Abs(next - y) + 4), new Vector2(x, (y + next) / 2f),
            new Rgba(0.55f, 0.62f, 0.8f, 0.6f));
        line.RaycastTarget = false;
        return TableUiKit.Picture(board, $"dot_{round}_{index}", art.Dot, new Vector2(22, 22), new Vector2(x, y));
    }

    private Node BarSide(Node bar, string name, Sprite sprite, bool left, out TextLabel score)
    {
        var side = TableUiKit.Picture(bar, name, sprite, new Vector2(BarWidth / 2f, 80), default, sliced: true).Node;
        side.AnchorMin = new Vector2(left ? 0 : 1, 0);
        side.AnchorMax = new Vector2(left ? 0 : 1, 1);
        side.Pivot = new Vector2(left ? 0 : 1, 0.5f);
        side.SizeDelta = new Vector2(BarWidth / 2f, 0);
        side.AnchoredPosition = new Vector2(left ? -30 : 30, 0);
        score = kit.Text(side, "score", new Vector2(220, 70), new Vector2(left ? 130 : -130, 2), 48, Rgba.White, bold: true);
        score.Node.Anchor = new Vector2(left ? 0 : 1, 0.5f);
        return side;
    }

    private (Node Root, UI_TournamentResultPopup Popup, UIButton_TournamentClaimButton_Spades Round, UIButton_TournamentClaimButtonFinals_Spades Final)
        ResultPopup(UIStatePopup state, ShowTournamentResultPopupEvent showPopup, TournamentScreenServices services)
    {
        var system = services.Tournaments;
        var ui = services.UiSystem;
        var (root, content, frame) = kit.Screen("tournament_result", PopupSortingOrder, 0.62f);
        var panel = kit.Panel(frame, "panel", new Vector2(900, 960), new Vector2(0, 20));
        WideScaled(content, frame, 960);
        var rays = TableUiKit.Picture(panel, "rays", kit.Art.Rays, new Vector2(560, 560), new Vector2(0, 220), new Rgba(1f, 0.85f, 0.4f, 0.45f)).Node;
        var ribbon = kit.Ribbon(panel, "title", kit.Art.RibbonGold, new Vector2(700, 140), new Vector2(0, 480), out var title, null, MatchUiKit.Ink, 58);
        var lost = kit.Ribbon(panel, "title_lost", kit.Art.RibbonRed, new Vector2(700, 140), new Vector2(0, 480), out var lostTitle, null, Rgba.White, 58);
        var badgeImage = TableUiKit.Picture(panel, "badge", art.Badge, new Vector2(280, 280), new Vector2(0, 230));
        badgeImage.Node.AddComponent(new UI_TournamentBadgeInfo(system, badgeImage, FindSprite, services.Localize));
        var badge = badgeImage.Node;
        var trophy = TableUiKit.Picture(panel, "trophy", kit.Art.Trophy, new Vector2(300, 300), new Vector2(0, 230)).Node;
        var message = kit.Text(panel, "message", new Vector2(780, 200), new Vector2(0, -10), 46, MatchUiKit.Cream, bold: true);
        message.SetAutoSize(28, 46);
        var rewardsRow = TableUiKit.Picture(panel, "rewards", kit.Art.Inset, new Vector2(760, 110), new Vector2(0, -175), sliced: true).Node;
        var roundRewards = kit.Text(rewardsRow, "round", new Vector2(700, 90), Vector2.Zero, 54, MatchArt.Gold, bold: true);
        roundRewards.Node.AddComponent(new UI_RoundRewardsText_Spades(system, roundRewards, services.Items, services.Leagues));
        var finalRewards = kit.Text(rewardsRow, "final", new Vector2(700, 90), Vector2.Zero, 54, MatchArt.Gold, bold: true);
        finalRewards.Node.AddComponent(new UI_FinalRewardsText_Spades(system, finalRewards, services.Items, services.Leagues));

        var buttonY = -360f;
        var (claim, _) = kit.Button(panel, "claim", "claim", kit.Art.ButtonGreen, ButtonSize, new Vector2(0, buttonY), () => { }, 66);
        var roundClaim = claim.Node.AddComponent(new UIButton_TournamentClaimButton_Spades(system, ui, services.InputBlocked, services.Rewards, services.Leagues,
            services.Items, scheduler, services.ResourcePosition));
        var (claimFinal, _) = kit.Button(panel, "claim_final", "claim", kit.Art.ButtonGreen, ButtonSize, new Vector2(0, buttonY), () => { }, 66);
        var finalClaim = claimFinal.Node.AddComponent(new UIButton_TournamentClaimButtonFinals_Spades(system, ui, services.InputBlocked, services.Rewards,
            services.Leagues, services.Items, scheduler, services.ResourcePosition, services.TournamentRewards, services.MainState, services.TrophiesState,
            services.CollectedBadgeState)
        { SelectedTrophyType = services.SelectedTrophyType });
        var (next, _) = kit.Button(panel, "continue", "continue", kit.Art.ButtonGreen, ButtonSize, new Vector2(0, buttonY), () => { }, 66);
        next.Node.AddComponent(new UIButton_TournamentResultPopupContinue(system, ui));
        var (close, _) = kit.Button(panel, "close", "close", kit.Art.ButtonGold, ButtonSize, new Vector2(0, buttonY), () => { }, 66, MatchUiKit.Ink);
        close.Node.AddComponent(new UIButton_TournamentLosePopupClose(system, ui));

        var popup = root.AddComponent(new UI_TournamentResultPopup(ui, content, state, showPopup) { Transition = new FadeTransition(tweens) { Duration = TransitionSeconds } });
        popup.ActiveStates.Add(state);
        const TournamentResultPopupState Qualified = TournamentResultPopupState.Qualified, NotQualified = TournamentResultPopupState.NotQualified,
            Win = TournamentResultPopupState.Win, Lose = TournamentResultPopupState.Lose;
        panel.AddComponent(new UI_TournamentResultPopupStateObjectEnabler(popup, system)
        {
            Objects =
            {
                ([Qualified, Win], null, ribbon.Node), ([NotQualified, Lose], null, lost.Node),
                ([Qualified, Win], null, rays), ([Qualified, NotQualified, Lose], null, badge), ([Win], null, trophy),
                ([Win], null, rewardsRow), ([Win], [1, 2], roundRewards.Node), ([Win], [3], finalRewards.Node),
                ([Win], [1, 2], claim.Node), ([Win], [3], claimFinal.Node), ([Qualified], null, next.Node), ([NotQualified, Lose], null, close.Node),
            },
        });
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
        return (root, popup, roundClaim, finalClaim);
    }

    private (Node Root, UI_CoinFlip CoinFlip, UI_CoinFlipAnimation Animation, Node Coin) CoinFlip(UIStatePopup state, SimpleEvent showCoinFlip,
        TournamentScreenServices services)
    {
        var (root, content, frame) = kit.Screen("tournament_coin_flip", PopupSortingOrder, 0.62f);
        var panel = kit.Panel(frame, "panel", new Vector2(860, 860), new Vector2(0, 20));
        WideScaled(content, frame, 860);
        kit.Ribbon(panel, "title", kit.Art.RibbonGold, new Vector2(620, 136), new Vector2(0, 430), out _, "tournament_tie_title", MatchUiKit.Ink, 58);
        home.Label(panel, "message", "tournament_tie_message", new Vector2(760, 120), new Vector2(0, 270), 42, MatchUiKit.Cream);
        TableUiKit.Picture(panel, "glow", kit.Art.Glow, new Vector2(520, 520), new Vector2(0, 10), new Rgba(1f, 0.85f, 0.4f, 0.5f));
        var coin = TableUiKit.Child(panel, "coin", new Vector2(340, 340), new Vector2(0, 10));
        var playerSide = TableUiKit.Picture(coin, "player", art.CoinPlayer, new Vector2(340, 340));
        var opponentSide = TableUiKit.Picture(coin, "opponent", art.CoinOpponent, new Vector2(340, 340));
        var won = kit.Caption(panel, "won", "tournament_coin_won", new Vector2(760, 110), new Vector2(0, -290), 56, MatchArt.Gold, bold: true);
        var animation = new UI_CoinFlipAnimation(coin, playerSide, opponentSide, won, scheduler, services.Random);
        var coinFlip = root.AddComponent(new UI_CoinFlip(services.UiSystem, content, state, services.Tournaments, animation, showCoinFlip, scheduler,
            TransitionSeconds)
        { Transition = new FadeTransition(tweens) { Duration = TransitionSeconds } });
        coinFlip.ActiveStates.Add(state);
        return (root, coinFlip, animation, coin);
    }
}
