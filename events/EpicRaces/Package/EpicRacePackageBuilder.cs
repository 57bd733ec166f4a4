using System.Numerics;
using Spades.Events.EpicRaces.Screens;
using Spades.Framework.Bus;
using Spades.Framework.Variables;
using Spades.Frontend.Home;
using Spades.Platform.Art.Events;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Particles;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.Table.Art;
using Spades.Table.Board;
using Spades.Table.Match;

namespace Spades.Events.EpicRaces.Package;

/// <summary>The race views on home's races tile.</summary>
public sealed record EpicRaceRacesTile(Node Item, UI_EpicRaceHomeScreenNotificationView Notice, UI_EpicRaceHomeScreenInfoIconsView InfoIcons,
    UI_EpicRaceHomeScreenLocalPlayerBadge Badge, UI_EpicRaceHomeScreenLocalPlayerLapsText Laps, UI_EpicRaceHomeScreenTrackIcon_Spades TrackIcon,
    UI_EpicRaceHomeButtonView Buttons, UI_EpicRaceButtonHome HomeButton);

/// <summary>What the race views read beyond the race: its switch, its unlock level and the player's level.</summary>
public sealed record EpicRacePackageServices(EpicRacesSystem Race, IReactiveVariable<bool> Active, IReactiveVariable<int> UnlockLevel,
    IReactiveVariable<int> Level, Facade Facade);

/// <summary>
/// Places the race package's views: on home's races tile the track picture with the lap being run and
/// the place's cup under it, the booster and progress icons beside it, the notice across its top and
/// the faces of the race's states where the play button is; on the game-over badge the booster mark.
/// </summary>
public sealed class EpicRacePackageBuilder(MatchUiKit kit, HomeSprites homeArt, EpicRaceScreenBuilder raceBuilder, SpriteRegistry sprites,
    TweenEngine tweens, Func<float> random)
{
    public static readonly Vector2 TrackIconSize = new(236, 236);
    public const float TrackIconY = 38f;
    public const float LapsY = -96f;
    public static readonly Vector2 NoticeSize = new(380, 76);
    // Under the hub's clock at the tile's top.
    public static readonly Vector2 NoticeInProgress = new(0, 56);
    public static readonly Vector2 NoticeLocked = new(0, 38);
    public const float IconX = 152f;
    public static readonly Vector2 IconSize = new(84, 84);

    private static readonly Rgba BannerGreen = new(0.16f, 0.62f, 0.3f);
    private static readonly Rgba BannerRed = new(0.78f, 0.2f, 0.22f);

    public EpicRaceRacesTile RacesTile(Node item, EpicRacePackageServices services, float homeTransitionSeconds, EpicRacePath path)
    {
        var race = services.Race;
        item.Find("icon")?.SetActive(false);
        var views = TableUiKit.Child(item, "epic_race_views", item.SizeDelta);
        // Over the tile, under its title, button and badge.
        views.SiblingIndex = 2;

        // The track: the running race's (the next race's while it cools down).
        var frame = TableUiKit.Picture(views, "track_frame", kit.Table.Sprites.Pill, TrackIconSize + new Vector2(14, 14), new Vector2(0, TrackIconY),
            new Rgba(0.1f, 0.04f, 0.08f, 0.55f), sliced: true);
        var trackImage = TableUiKit.Picture(views, "track_icon", null, TrackIconSize, new Vector2(0, TrackIconY));
        var trackIcon = trackImage.Node.AddComponent(new UI_EpicRaceHomeScreenTrackIcon_Spades(race, trackImage, t => raceBuilder.TrackBackground(t, path)));
        _ = frame;

        // The lap being run, on a banner green while the player holds a podium place, with the place's cup at its left.
        var bannerGreen = Banner("epic_race/banner_green", BannerGreen);
        var bannerRed = Banner("epic_race/banner_red", BannerRed);
        var banner = TableUiKit.Picture(views, "laps_banner", bannerGreen, new Vector2(270, 64), new Vector2(14, LapsY), sliced: true);
        banner.Node.AddComponent(new UI_EpicRaceHomeBottomBannerView(race, bannerGreen, bannerRed, banner));
        var lapsLabel = kit.Text(banner.Node, "laps", new Vector2(190, 56), new Vector2(22, 1), 40, Rgba.White, bold: true);
        lapsLabel.SetAutoSize(24, 40);
        var laps = lapsLabel.Node.AddComponent(new UI_EpicRaceHomeScreenLocalPlayerLapsText(race, services.Facade, lapsLabel));
        var placeImage = TableUiKit.Picture(views, "place_badge", null, new Vector2(96, 96), new Vector2(-112, LapsY + 4));
        var badge = placeImage.Node.AddComponent(new UI_EpicRaceHomeScreenLocalPlayerBadge(race, raceBuilder.PlaceCups(), placeImage));

        // Beside the track: the booster when it can be used again, and the nodes won since the track last showed them.
        var boosterContainer = TableUiKit.Child(views, "booster_icon", IconSize, new Vector2(-IconX, TrackIconY - 40));
        var boosterContent = TableUiKit.Child(boosterContainer, "content", IconSize);
        TableUiKit.Picture(boosterContent, "icon", Painted("epic_race/booster", EpicRacePainter.Booster), IconSize);
        var progressContainer = TableUiKit.Child(views, "progress_icon", new Vector2(104, 70), new Vector2(IconX - 6, TrackIconY - 40));
        var progressContent = TableUiKit.Child(progressContainer, "content", new Vector2(104, 70));
        TableUiKit.Picture(progressContent, "pill", Banner("epic_race/banner_gold", MatchArt.Gold), new Vector2(104, 66), sliced: true);
        var gained = kit.Text(progressContent, "gained", new Vector2(96, 60), new Vector2(0, 2), 40, MatchUiKit.Ink, bold: true);
        gained.SetAutoSize(24, 40);
        var sparks = TableUiKit.Child(progressContent, "sparks", new Vector2(10, 10)).AddComponent(new ParticleEmitter(new ParticleSettings
        {
            MinLifetime = 0.4f,
            MaxLifetime = 0.9f,
            MinSpeed = 120f,
            MaxSpeed = 320f,
            MinSize = 16f,
            MaxSize = 34f,
            EndSizeFactor = 0.2f,
            Drag = 1.4f,
            StartColor = new Rgba(1f, 0.93f, 0.55f),
            EndColor = new Rgba(1f, 0.8f, 0.3f, 0f),
            EmissionRate = 0f,
            MaxParticles = 30,
        }, random)
        { Sprite = kit.Table.Sprites.Spark });
        UI_EpicRaceHomeScreenInfoIcon[] icons =
        [
            new UIEpicRaceHomeScreenHomeBoosterIcon(race, boosterContainer, boosterContent),
            new UIEpicRaceHomeScreenLastProgressIcon(race, progressContainer, progressContent, gained, sparks),
        ];
        foreach (var icon in icons) icon.Container.SetActive(false);
        var infoIcons = views.AddComponent(new UI_EpicRaceHomeScreenInfoIconsView(race, icons, tweens, homeTransitionSeconds));

        // The notice across the track's top.
        var notice = TableUiKit.Picture(views, "notice", kit.Table.Sprites.Pill, NoticeSize, NoticeInProgress, new Rgba(0.05f, 0.06f, 0.16f, 0.9f),
            sliced: true);
        var noticeText = kit.Text(notice.Node, "text", NoticeSize - new Vector2(30, 14), new Vector2(0, 1), 40, MatchUiKit.Cream, bold: true);
        noticeText.SetAutoSize(26, 40);
        notice.Node.SetActive(false);
        var noticeView = views.AddComponent(new UI_EpicRaceHomeScreenNotificationView(race, services.UnlockLevel, services.Active, services.Facade,
            [noticeText], notice.Node, NoticeInProgress, NoticeLocked));

        // The button's face by the race's state: play, the cooldown's clock, or the lock with the levels to go.
        var play = item.Find("play")!;
        var buttonPosition = play.AnchoredPosition;
        var cooldown = TableUiKit.Picture(views, "cooldown", kit.Table.Sprites.Pill, new Vector2(320, 120), buttonPosition,
            new Rgba(0.06f, 0.05f, 0.14f, 0.85f), sliced: true);
        kit.Caption(cooldown.Node, "caption", "next_race_in", new Vector2(300, 40), new Vector2(0, 34), 28, MatchUiKit.Muted, bold: true).SetAutoSize(18, 28);
        var units = new (string Name, long Divisor, int Modulo)[]
        {
            ("hours", TimeSpan.TicksPerHour, 0), ("minutes", TimeSpan.TicksPerMinute, 60), ("seconds", TimeSpan.TicksPerSecond, 60),
        };
        for (var i = 0; i < units.Length; i++)
        {
            var x = (i - 1) * 96f;
            var box = TableUiKit.Picture(cooldown.Node, units[i].Name, kit.Table.Sprites.Pill, new Vector2(78, 62), new Vector2(x, -18),
                new Rgba(1, 1, 1, 0.14f), sliced: true);
            var digits = kit.Text(box.Node, "digits", new Vector2(74, 58), new Vector2(0, 1), 42, Rgba.White, bold: true);
            digits.Node.AddComponent(new UI_EpicRaceTimerUnitText(race.Variables.Timer, digits)
            {
                FormatMethod = UI_EpicRaceTimerUnitText.TwoDigits,
                Divisor = units[i].Divisor,
                ModuloDivisor = units[i].Modulo,
            });
            if (i > 0) kit.Text(cooldown.Node, "colon_" + i, new Vector2(20, 58), new Vector2(x - 48, -16), 40, Rgba.White, bold: true).Text = ":";
        }
        var locked = TableUiKit.Picture(views, "locked", kit.Table.Sprites.Pill, new Vector2(300, 110), buttonPosition,
            new Rgba(0.06f, 0.05f, 0.14f, 0.85f), sliced: true);
        TableUiKit.Picture(locked.Node, "lock", homeArt.Lock, new Vector2(70, 70), new Vector2(-90, 2));
        var levels = kit.Text(locked.Node, "levels", new Vector2(170, 70), new Vector2(40, 2), 44, Rgba.White, bold: true);
        levels.Node.AddComponent(new UI_EpicRaceHomeLockedGamesLeftText(race, services.UnlockLevel, services.Level, levels));
        var buttons = views.AddComponent(new UI_EpicRaceHomeButtonView(race, services.Active, play, cooldown.Node, locked.Node));
        var homeButton = play.AddComponent(new UI_EpicRaceButtonHome(play.GetComponent<Button>()!));
        return new EpicRaceRacesTile(item, noticeView, infoIcons, badge, laps, trackIcon, buttons, homeButton);
    }

    /// <summary>The game-over race badge's booster mark (shown while the booster can be used) and its way into the race.</summary>
    public static readonly Vector2 NodeScoreStartSize = new(180, 90);

    public (UI_EpicRaceWinScreenBoosterIcon Booster, UI_EpicRaceWinScreenButton Button, UI_EpicRaceWinScreenNotification Notification) GameOverBadge(UIView_EpicRace_WinScreenNotification badge,
        EpicRacesSystem race, BoolVariable openedFromWinScreen, Spades.Framework.UI.UIStateBase raceState)
    {
        var container = badge.Node;
        var mark = TableUiKit.Picture(container, "booster", Painted("epic_race/booster", EpicRacePainter.Booster), new Vector2(64, 64),
            new Vector2(EpicRaceScreenBuilder.BadgeSize.X / 2f - 20, EpicRaceScreenBuilder.BadgeSize.Y / 2f - 8));
        var booster = container.AddComponent(new UI_EpicRaceWinScreenBoosterIcon(race, mark.Node));
        // The badge's picture is the cup of the place held.
        if (container.Find("icon")?.GetComponent<Image>() is { } picture)
            picture.Node.AddComponent(new UI_EpicRaceWinScreenNotificationLocalPlayerBadge(race, raceBuilder.PlaceCups(), picture));
        var button = container.AddComponent(new UI_EpicRaceWinScreenButton(openedFromWinScreen, raceState, race.Analytics, container.GetComponent<Button>()!));
        // The nodes won pop in large at the badge's middle, then settle where the badge shows them.
        var nodeScore = container.Find("difference")!;
        var end = TableUiKit.Child(container, "node_score_end", nodeScore.SizeDelta);
        end.AnchoredPosition = nodeScore.AnchoredPosition;
        nodeScore.SizeDelta = NodeScoreStartSize;
        nodeScore.AnchoredPosition = new Vector2(end.AnchoredPosition.X, 0);
        var canvas = container.GetComponent<CanvasGroup>() ?? container.AddComponent(new CanvasGroup());
        var notification = container.AddComponent(new UI_EpicRaceWinScreenNotification(race, badge, null, canvas, container, nodeScore, end,
            badge.Refresh, tweens));
        return (booster, button, notification);
    }

    /// <summary>On home's new-race popup: the time the race runs and what first place pays.</summary>
    public (UI_LocalizedTimerWithOffsetText Timer, UIText_EpicRace_FinalRewards FirstPlace) HomePopupDetails(Node panel, EpicRacesSystem race,
        Game.IEpicRaceRewards rewards, IReactiveVariable<int> shownPlace, Func<TimeSpan, string> localizedTime)
    {
        // The track picture moves up and shrinks a little, the description closes up under the time left.
        if (panel.Find("track") is { } track)
        {
            track.SizeDelta = new Vector2(270, 300);
            track.AnchoredPosition = new Vector2(0, 195);
        }
        if (panel.Find("description") is { } description)
        {
            description.SizeDelta = new Vector2(description.SizeDelta.X, 130);
            description.AnchoredPosition = new Vector2(0, -62);
        }
        var timerPill = TableUiKit.Picture(panel, "time_left", kit.Table.Sprites.Pill, new Vector2(300, 64), new Vector2(0, 45),
            new Rgba(0.05f, 0.08f, 0.16f, 0.9f), sliced: true);
        var time = kit.Text(timerPill.Node, "time", new Vector2(270, 56), new Vector2(0, 1), 40, MatchArt.Gold, bold: true);
        time.SetAutoSize(24, 40);
        var timer = time.Node.AddComponent(new UI_LocalizedTimerWithOffsetText(race.Variables.Timer, localizedTime, time));
        var prizeRow = TableUiKit.Picture(panel, "first_place", Banner("epic_race/banner_gold", MatchArt.Gold), new Vector2(560, 70), new Vector2(0, -185),
            sliced: true);
        var cup = TableUiKit.Picture(prizeRow.Node, "cup", raceBuilder.PlaceCups()[0], new Vector2(70, 70), new Vector2(-240, 4));
        _ = cup;
        var prize = kit.Text(prizeRow.Node, "rewards", new Vector2(440, 60), new Vector2(30, 1), 42, MatchUiKit.Ink, bold: true);
        prize.SetAutoSize(24, 42);
        var firstPlace = prize.Node.AddComponent(new UIText_EpicRace_FinalRewards(race, rewards, shownPlace, prize));
        // Both are about a race still to run: an ended race's popup leaves them out.
        panel.AddComponent(new Spades.Frontend.Home.UI_ShownWhile(timerPill.Node, () => race.EpicRaceState == EpicRaceState.InProgress));
        panel.AddComponent(new Spades.Frontend.Home.UI_ShownWhile(prizeRow.Node, () => race.EpicRaceState == EpicRaceState.InProgress));
        return (timer, firstPlace);
    }

    private Sprite Banner(string key, Rgba color) => sprites.TryGetSprite(key, out var sprite)
        ? sprite
        : sprites.AddSprite(key, EpicRacePainter.Banner(color), Spades.Platform.Ui.Geometry.Borders.All(EpicRacePainter.BannerBorder));

    private Sprite Painted(string key, Func<Spades.Platform.Ui.Imaging.RgbaImage> paint) =>
        sprites.TryGetSprite(key, out var sprite) ? sprite : sprites.AddSprite(key, paint());
}
