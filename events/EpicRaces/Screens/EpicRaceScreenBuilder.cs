/*
 * Builds the node trees of the race screen, its popups and the game-over badge, and attaches the
 * behaviours that drive them. Build makes the main screen and returns the parts its callers need;
 * Popup, BoosterSpin and HomePopup each make a separate root, while GameOverBadge and Header add
 * to a node they are given. Sprites are registered by name in a shared registry, and HomePopup
 * reads the track picture back from it. UI_EpicRaceTrackNodes places the lap markers when it is
 * activated. Siblings are created from back to front, so the order of the statements matters.
 */
using System.Numerics;
using Spades.Framework.Bus;
using Spades.Framework.UI;
using Spades.Framework.UI.Transitions;
using Spades.Framework.Variables;
using Spades.Frontend.Home;
using Spades.Platform.Art.Events;
using Spades.Platform.Art.Home;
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

namespace Spades.Events.EpicRaces.Screens;

/// <summary>The race screen's parts, for its tests and for whoever opens it.</summary>
public sealed record EpicRaceScreen(Node Root, UI_EpicRace Screen, Node Track, UI_EpicRaceTrackPlayers Racers,
    UI_EpicRacePlayersView_Spades Standings, Node BackButton, Node TrophiesButton, Node BoosterButton, TextLabel Timer);

/// <summary>
/// Composes the race screen: a header (back, title, trophies), the race clock, the track with its
/// node markers and the five racers, the booster button on the track's corner, and the standings.
/// A landscape window puts the track on the left and the standings on the right, larger.
/// </summary>
public sealed class EpicRaceScreenBuilder(MatchUiKit kit, HomeSprites homeArt, HomeScreenBuilder home, TweenEngine tweens, Scheduler scheduler,
    SpriteRegistry sprites)
{
    /// <summary>
    /// The popups built here stack on this value: home popup 4 + 29 = 33, race popup 34, booster
    /// prize 35. Raising one offset can change which popup covers another.
    /// </summary>
    public const int SortingOrder = 4;
    /// <summary>
    /// One fade length for the race screen and the popups built here.
    /// </summary>
    public const float TransitionSeconds = 0.2f;
    public static readonly Vector2 TrackSize = new(900, 1000);
    public static readonly Vector2 RacerSize = new(104, 104);
    /// <summary>
    /// Portrait centre of the track, measured up from the middle of the frame; the wide layout
    /// replaces it.
    /// </summary>
    public const float TrackY = 150f;
    public const float StandingsY = -640f;
    public const float RowHeight = 92f;
    /// <summary>
    /// Five rows of 92 plus 70 for the margins give 530 high; the row placement in Build relies on
    /// half of that 70, 35, at the top.
    /// </summary>
    public static readonly Vector2 StandingsSize = new(960, 5 * RowHeight + 70);

    /// <summary>Each racer's ring colour: the player's gold, then the opponents'.</summary>
    public static readonly Rgba[] RacerColors =
    [
        new(1f, 0.8f, 0.2f), new(0.35f, 0.7f, 1f), new(0.95f, 0.4f, 0.45f), new(0.6f, 0.9f, 0.45f), new(0.8f, 0.55f, 1f),
    ];

    /// <summary>
    /// Creates the screen once and binds it to the given state. The track, clock and standings are
    /// first placed for portrait, and the wide layout callback near the end moves and scales them.
    /// The avatars list may be empty, in which case racers get no picture.
    /// </summary>
    public EpicRaceScreen Build(UISystem uiSystem, UIStateBase state, UIStateBase homeState, UIStateBase trophiesState, Action openTrophies,
        EpicRacesSystem race, EpicRaceBooster booster, Facade facade, EpicRacePath path, IReadOnlyList<Sprite> avatars)
    {
        var root = new Node("epic_race");
        root.AddComponent(new Canvas { SortingOrder = SortingOrder });
        var content = TableUiKit.Stretched(root, "content");
        home.ThemeBackground(content);
        // Tints the themed background dark and, as a raycast target over the whole area, takes
        // presses that miss the controls above it.
        TableUiKit.Stretched(content, "shade").AddComponent(new Image(kit.Table.Sprites.Felt) { Color = new Rgba(0.02f, 0.04f, 0.1f, 0.55f), RaycastTarget = true });
        // The frame has the fixed reference size while content stretches with the window, so
        // offsets inside the frame count from its centre.
        var frame = TableUiKit.Child(content, "frame", Canvas.ReferenceResolution);

        // Picks a racer's avatar; both the track and the standings receive this function, so a
        // racer has the same face in both. Racer 0, the player, gets the first avatar.
        Sprite? Picture(int racer)
        {
            if (avatars.Count == 0) return null;
            if (racer == 0) return avatars[0];
            var name = race.PlayersLoader.GetPlayerName(racer);
            // Hashed by hand because string.GetHashCode differs between runs of the program, which
            // would change an opponent's face. With five avatars the name "A" hashes to 65, 65 % 4
            // = 1, and the result is avatar 2.
            var hash = 0;
            foreach (var ch in name) hash = hash * 31 + ch;
            // The cast to uint keeps a negative hash from giving a negative index, and the added 1
            // skips the player's own avatar.
            return avatars[1 + (int)((uint)hash % (uint)Math.Max(1, avatars.Count - 1)) % avatars.Count];
        }

        // The track, its node markers, then the racers above them.
        var trackSprite = sprites.AddSprite("epic_race/track", EpicRacePainter.Track(path.Polyline, (int)TrackSize.X, (int)TrackSize.Y,
            EpicRacePainter.Meadow, EpicRacePainter.MeadowDark));
        var marker = sprites.AddSprite("epic_race/node", EpicRacePainter.NodeMarker());
        var track = TableUiKit.Child(frame, "track", TrackSize, new Vector2(0, TrackY));
        TableUiKit.Picture(track, "shadow", kit.Art.Shadow, TrackSize + new Vector2(80, 80), new Vector2(0, -16), new Rgba(1, 1, 1, 0.85f), sliced: true);
        TableUiKit.Picture(track, "ground", trackSprite, TrackSize);
        // Markers get a layer of their own because UI_EpicRaceTrackNodes destroys all children of
        // its parent before placing new ones; anything else put here would be lost.
        var markers = TableUiKit.Child(track, "nodes", TrackSize);
        markers.AddComponent(new UI_EpicRaceTrackNodes(race, path, markers, marker));
        var racersLayer = TableUiKit.Child(track, "racers", TrackSize);
        var racers = new List<UI_EpicRaceTrackPlayer>();
        for (var i = 0; i < EpicRacesSystem.Racers; i++)
        {
            // Indexed by racer, so RacerColors needs at least as many entries as
            // EpicRacesSystem.Racers. The number in the sprite name keeps each colour's ring a
            // separate sprite.
            var ring = sprites.AddSprite("epic_race/ring_" + i, EpicRacePainter.RacerRing(RacerColors[i]));
            var node = TableUiKit.Child(racersLayer, "racer_" + i, RacerSize);
            // The picture is 88 wide and the ring added after it 112, so the ring lies over the
            // picture's rim.
            var pic = TableUiKit.Picture(node, "picture", null, RacerSize - new Vector2(16, 16));
            TableUiKit.Picture(node, "ring", ring, RacerSize + new Vector2(8, 8));
            var badge = TableUiKit.Picture(node, "rank", kit.Table.Sprites.Disc, new Vector2(48, 48), new Vector2(38, -38), RacerColors[i]);
            var rank = kit.Text(badge.Node, "text", new Vector2(46, 46), new Vector2(0, 1), 32, MatchUiKit.Ink, bold: true);
            racers.Add(new UI_EpicRaceTrackPlayer(node, pic, rank));
        }
        // Created with an empty action, because the racers view that handles the press needs this
        // button's node first; Skip is attached once the view exists.
        var (skip, _) = kit.Button(track, "skip", "skip", kit.Art.ButtonBlue, new Vector2(220, 96), new Vector2(0, -TrackSize.Y / 2f + 70), () => { }, 44);
        var racersView = track.AddComponent(new UI_EpicRaceTrackPlayers(race, path, racers, tweens, scheduler, Picture) { SkipButton = skip.Node });
        skip.Clicked += racersView.Skip;

        // The booster on the track's lower right corner.
        var boosterIcon = sprites.AddSprite("epic_race/booster", EpicRacePainter.Booster());
        // Offsets from the track's centre: 450 - 110 = 340 to the right and 500 - 130 = 370 down.
        // As a child of the track it moves and scales with it in landscape.
        var boosterNode = TableUiKit.Child(track, "booster", new Vector2(190, 220), new Vector2(TrackSize.X / 2f - 110, -TrackSize.Y / 2f + 130));
        var unlocked = TableUiKit.Picture(boosterNode, "unlocked", boosterIcon, new Vector2(170, 170), new Vector2(0, 20));
        unlocked.RaycastTarget = true;
        // The button belongs to the unlocked picture, so hiding that node also takes the button,
        // its caption and the ad mark away; the locked picture carries only a timer.
        var boosterButton = unlocked.Node.AddComponent(new Button { TargetGraphic = unlocked });
        kit.Caption(unlocked.Node, "label", "booster", new Vector2(220, 60), new Vector2(0, -100), 40, Rgba.White, bold: true).SetAutoSize(24, 40);
        var boosterAd = TableUiKit.Picture(unlocked.Node, "ad", kit.Art.AdIcon, new Vector2(64, 64), new Vector2(62, 62));
        unlocked.Node.AddComponent(new UIButton_EpicRaceBooster(boosterButton, booster, boosterAd.Node));
        var locked = TableUiKit.Picture(boosterNode, "locked", boosterIcon, new Vector2(150, 150), new Vector2(0, 20), new Rgba(0.55f, 0.55f, 0.6f, 0.9f));
        var lockedTimer = kit.Text(locked.Node, "timer", new Vector2(220, 60), new Vector2(0, -95), 38, Rgba.White, bold: true);
        boosterNode.AddComponent(new UI_EpicRaceBoosterView(race, booster, unlocked.Node, locked.Node, lockedTimer));

        // The race clock above the track.
        var timerPill = TableUiKit.Picture(frame, "timer", kit.Table.Sprites.Pill, new Vector2(560, 100), new Vector2(0, TrackY + TrackSize.Y / 2f + 80),
            new Rgba(0.05f, 0.08f, 0.16f, 0.85f), sliced: true);
        var timer = kit.Text(timerPill.Node, "text", new Vector2(520, 80), new Vector2(0, 2), 50, MatchArt.Gold, bold: true);
        timerPill.Node.AddComponent(new UI_EpicRaceTimerText_Spades(race, timer, facade) { Context = "epic_race_ends_in" });

        // The standings.
        // The panel pops in as it opens; the place around it carries the landscape scale.
        var standingsPlace = TableUiKit.Child(frame, "standings_place", StandingsSize, new Vector2(0, StandingsY));
        var standings = kit.Panel(standingsPlace, "standings", StandingsSize, Vector2.Zero);
        // Rows are built on the blue holder; the orange one is handed to the standings view along
        // with it, as are the two text colours.
        var localHolder = homeArt.TileOrange;
        var holder = homeArt.TileBlue;
        var rows = new List<UI_EpicRacePlayerView_Spades>();
        for (var i = 0; i < EpicRacesSystem.Racers; i++)
        {
            // Centres of the rows from the top: 265 - 35 - 46 = 184 for the first, then 92 lower
            // each time, ending at -184 for the fifth. The holder is 10 shorter than the step,
            // which leaves the gap between rows.
            var y = StandingsSize.Y / 2f - 35 - RowHeight / 2f - i * RowHeight;
            var rowHolder = TableUiKit.Picture(standings, "row_" + i, holder, new Vector2(StandingsSize.X - 60, RowHeight - 10), new Vector2(0, y), sliced: true);
            // The place number belongs to the row and is written once here; the picture, name and
            // laps go into the row view to be filled later.
            kit.Text(rowHolder.Node, "place", new Vector2(70, 70), new Vector2(-StandingsSize.X / 2f + 90, 0), 46, Rgba.White, bold: true).Text =
                (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var pic = TableUiKit.Picture(rowHolder.Node, "picture", null, new Vector2(70, 70), new Vector2(-StandingsSize.X / 2f + 175, 0));
            var name = kit.Text(rowHolder.Node, "name", new Vector2(450, 70), new Vector2(-40, 0), 44, Rgba.White, bold: true, TextAlign.Left);
            name.SetAutoSize(28, 44);
            var laps = kit.Text(rowHolder.Node, "laps", new Vector2(230, 70), new Vector2(StandingsSize.X / 2f - 170, 0), 42, Rgba.White, bold: true, TextAlign.Right);
            laps.SetAutoSize(26, 42);
            rows.Add(new UI_EpicRacePlayerView_Spades(pic, name, laps, rowHolder));
        }
        var standingsView = standings.AddComponent(new UI_EpicRacePlayersView_Spades(race, rows, facade, Picture, localHolder, holder, MatchUiKit.Ink, Rgba.White));

        // Header: back, title, trophies.
        var header = Header(content, uiSystem, homeState, out var back);
        var (trophies, _) = kit.Button(header, "trophies", null, kit.Art.ButtonGold, new Vector2(130, 120), new Vector2(-100, 0), openTrophies);
        // Anchored to the header's right edge, so the offset of -100 keeps the button at the same
        // distance from its side at any window width, mirroring the back button.
        trophies.Node.Anchor = new Vector2(1, 0.5f);
        var cup = sprites.AddSprite("epic_race/cup_header", EpicRacePainter.Cup(new Rgba(1f, 0.78f, 0.2f)));
        TableUiKit.Picture(trophies.Node, "icon", cup, new Vector2(88, 88), new Vector2(0, 4));
        _ = trophiesState;

        // Loading: the opponents' profiles are on their way.
        var loading = TableUiKit.Stretched(content, "loading");
        // Covers the content and takes presses on the track and standings for as long as the layer
        // is active.
        loading.AddComponent(new Image(kit.Table.Sprites.Felt) { Color = new Rgba(0.01f, 0.02f, 0.05f, 0.8f), RaycastTarget = true });
        kit.Caption(loading, "text", EpicRaceScreenTexts.LoadingKey, new Vector2(900, 120), Vector2.Zero, 54, Rgba.White, bold: true);
        // Starts hidden; the layer is passed to UI_EpicRace below.
        loading.SetActive(false);
        // The header was made before the loading layer, so it is moved to the end to stay above
        // it; otherwise the cover would block the back button.
        header.SetAsLastSibling();

        // Places the three movable blocks for the window's shape. A wide area 2400 by 1300 gives
        // scale 1, the track at x -528 and the list at x 552 with scale 1.1; from a height of 1950
        // the scale stays at 1.5. The other branch restores the portrait values, so they must
        // match those used at creation.
        content.AddComponent(new UI_WideLayout((wide, size) =>
        {
            var scale = wide ? Math.Min(1.5f, size.Y / 1300f) : 1f;
            track.LocalScale = new Vector3(scale);
            track.AnchoredPosition = wide ? new Vector2(-size.X * 0.22f, -60) : new Vector2(0, TrackY);
            // Beside the track the standings have room to be read: a larger list with the clock just above it.
            var listScale = wide ? scale * 1.1f : 1f;
            standingsPlace.LocalScale = new Vector3(listScale);
            standingsPlace.AnchoredPosition = wide ? new Vector2(size.X * 0.23f, -130) : new Vector2(0, StandingsY);
            timerPill.Node.LocalScale = new Vector3(listScale);
            // The clock's offset above the list is multiplied by the list's scale so that the gap
            // grows with it: at 1.1 this is -130 + (265 + 90) * 1.1 = 260.5.
            timerPill.Node.AnchoredPosition = wide
                ? new Vector2(size.X * 0.23f, -130 + (StandingsSize.Y / 2f + 90) * listScale)
                : new Vector2(0, TrackY + TrackSize.Y / 2f + 80);
        }));

        // Added after the content is composed, since it takes both the content and the loading
        // layer.
        var screen = root.AddComponent(new UI_EpicRace(uiSystem, content, race, loading) { Transition = new FadeTransition(tweens) { Duration = TransitionSeconds } });
        screen.ActiveStates.Add(state);
        return new EpicRaceScreen(root, screen, track, racersView, standingsView, back, trophies.Node, boosterNode, timer);
    }

    /// <summary>The lap, win and race-ended popup over the race screen.</summary>
    public (Node Root, UI_EpicRacePopup Popup) Popup(UISystem uiSystem, UIStatePopup state, ShowEpicRacePopupEvent show, EpicRacesSystem race,
        Game.EpicRaceClaims claims, Game.IEpicRaceRewards rewards, Facade facade)
    {
        var (root, content, frame) = kit.Screen("epic_race_popup", SortingOrder + 30, 0.7f);
        var panel = kit.Panel(frame, "panel", new Vector2(900, 1120), new Vector2(0, 20));
        kit.Ribbon(panel, "title", kit.Art.RibbonGold, new Vector2(680, 140), new Vector2(0, 560), out var title, null, MatchUiKit.Ink, 56);
        // One cup for each index from 0 to 4: gold, silver grey and bronze for the first three,
        // and the same dull blue for the last two.
        var cups = Enumerable.Range(0, 5).Select(i => sprites.AddSprite("epic_race/popup_cup_" + i,
            EpicRacePainter.Cup(i switch { 0 => new Rgba(1f, 0.78f, 0.2f), 1 => new Rgba(0.82f, 0.86f, 0.92f), 2 => new Rgba(0.85f, 0.52f, 0.28f), _ => new Rgba(0.5f, 0.56f, 0.68f) }))).ToArray();
        TableUiKit.Picture(panel, "glow", kit.Table.Sprites.Halo, new Vector2(460, 460), new Vector2(0, 250), new Rgba(1f, 0.85f, 0.4f, 0.55f));
        var cup = TableUiKit.Picture(panel, "cup", cups[0], new Vector2(300, 300), new Vector2(0, 250));
        var lap = kit.Text(panel, "lap", new Vector2(760, 90), new Vector2(0, 60), 64, MatchArt.Gold, bold: true);
        var place = kit.Text(panel, "place", new Vector2(760, 80), new Vector2(0, -30), 48, MatchUiKit.Cream, bold: true);
        place.SetAutoSize(30, 48);
        var rewardsRow = TableUiKit.Picture(panel, "rewards_row", kit.Table.Sprites.Pill, new Vector2(700, 110), new Vector2(0, -150),
            new Rgba(0.03f, 0.05f, 0.12f, 0.7f), sliced: true);
        var rewardsText = kit.Text(rewardsRow.Node, "rewards", new Vector2(660, 96), new Vector2(0, 2), 58, Rgba.White, bold: true);
        rewardsText.SetAutoSize(32, 58);
        // Claim and the ok button further down share the spot at y -300, so they must not be
        // visible together; claim all sits below at -450.
        var (claim, _) = kit.Button(panel, "claim", "claim", kit.Art.ButtonGreen, new Vector2(440, 140), new Vector2(0, -300), () => { }, 58);
        var (claimAll, _) = kit.Button(panel, "claim_all", "claim_all", kit.Art.ButtonGold, new Vector2(440, 120), new Vector2(0, -450), () => { }, 48,
            MatchUiKit.Ink);
        // A child of the claim all button, so the amount disappears whenever the button is hidden.
        var claimAllRewards = kit.Text(claimAll.Node, "rewards", new Vector2(420, 50), new Vector2(0, -85), 38, MatchUiKit.Cream, bold: true);
        var (ok, _) = kit.Button(panel, "ok", "sys_generic_ok", kit.Art.ButtonGreen, new Vector2(400, 140), new Vector2(0, -300), () => { }, 58);
        // Scales the panel by height in landscape: 1000 gives 0.8, 1250 gives 1, and from 1875 on
        // it stays at 1.5. Portrait uses the plain size.
        content.AddComponent(new UI_WideLayout((wide, size) => panel.LocalScale = new Vector3(wide ? Math.Min(1.5f, size.Y / 1250f) : 1f)));
        var popup = root.AddComponent(new UI_EpicRacePopup(uiSystem, content, state, show, race, claims, rewards, facade, new EpicRacePopupParts
        {
            Title = title,
            Lap = lap,
            Place = place,
            Cup = cup,
            Rewards = rewardsText,
            Claim = claim.Node,
            ClaimAll = claimAll.Node,
            ClaimAllRewards = claimAllRewards,
            Ok = ok.Node,
        }, cups)
        { Transition = new FadeTransition(tweens) { Duration = TransitionSeconds } });
        // The two claim behaviours come after the popup because they take it as an argument; each
        // also receives the other button's node.
        claim.Node.AddComponent(new UIButton_EpicRaceClaimRewards_Spades(claim, popup, claims, state, claimAll.Node));
        panel.AddComponent(new UI_EpicRaceClaimAllLapRewards(popup, claims, rewards, race, state, claim.Node, claimAll, claimAllRewards, lap, rewardsText));
        return (root, popup);
    }

    /// <summary>The booster's prize popup.</summary>
    public (Node Root, UI_EpicRaceBoosterSpin Spin) BoosterSpin(UISystem uiSystem, UIStatePopup state, EpicRaceBooster booster,
        Spades.Framework.Randomness.IRandomSource random, Facade facade)
    {
        var (root, content, frame) = kit.Screen("epic_race_booster_spin", SortingOrder + 31, 0.6f);
        var panel = kit.Panel(frame, "panel", new Vector2(720, 620), new Vector2(0, 0));
        kit.Ribbon(panel, "title", kit.Art.RibbonGold, new Vector2(560, 130), new Vector2(0, 300), out _, "booster", MatchUiKit.Ink, 56);
        TableUiKit.Picture(panel, "icon", sprites.AddSprite("epic_race/booster_big", EpicRacePainter.Booster()), new Vector2(240, 240), new Vector2(0, 60));
        // Created without text and handed to the spin behaviour, which receives it as the place
        // for the prize.
        var prize = kit.Text(panel, "prize", new Vector2(640, 110), new Vector2(0, -160), 70, MatchArt.Gold, bold: true);
        prize.SetAutoSize(36, 70);
        content.AddComponent(new UI_WideLayout((wide, size) => panel.LocalScale = new Vector3(wide ? Math.Min(1.5f, size.Y / 1250f) : 1f)));
        var spin = root.AddComponent(new UI_EpicRaceBoosterSpin(uiSystem, content, state, booster, random, scheduler, facade, prize)
        {
            Transition = new FadeTransition(tweens) { Duration = TransitionSeconds },
        });
        return (root, spin);
    }

    /// <summary>Home's popup of a new or an ended race.</summary>
    public (Node Root, UI_EpicRaceHomePopupBehaviour_Spades Popup) HomePopup(UISystem uiSystem, UIStatePopup state, Game.EpicRaceClaims claims,
        Game.UIButton_OpenEpicRace entry, UIStateBase raceState, Facade facade)
    {
        var (root, content, frame) = kit.Screen("epic_race_home_popup", SortingOrder + 29, 0.62f);
        var panel = kit.Panel(frame, "panel", new Vector2(900, 860), new Vector2(0, 30));
        kit.Ribbon(panel, "title", kit.Art.RibbonGold, new Vector2(720, 140), new Vector2(0, 420), out var title, null, MatchUiKit.Ink, 54);
        // Fetches the drawing by the name Build registers it under, so the two names must stay
        // equal and the sprite must be registered before this call.
        var track = TableUiKit.Picture(panel, "track", sprites.GetSprite("epic_race/track"), new Vector2(300, 333), new Vector2(0, 150));
        _ = track;
        var description = kit.Text(panel, "description", new Vector2(780, 200), new Vector2(0, -110), 46, MatchUiKit.Cream, bold: true);
        description.SetAutoSize(28, 46);
        // Only the decline button has no text key; its label is passed on to the popup behaviour,
        // as the title and description are.
        var (decline, declineLabel) = kit.Button(panel, "decline", null, kit.Art.ButtonBlue, new Vector2(340, 140), new Vector2(-190, -310), () => { }, 54);
        var (accept, _) = kit.Button(panel, "accept", "play", kit.Art.ButtonGreen, new Vector2(340, 140), new Vector2(190, -310), () => { }, 54);
        content.AddComponent(new UI_WideLayout((wide, size) => panel.LocalScale = new Vector3(wide ? Math.Min(1.5f, size.Y / 1250f) : 1f)));
        var screen = root.AddComponent(new UIBehaviour(uiSystem, content) { Transition = new FadeTransition(tweens) { Duration = TransitionSeconds } });
        screen.ActiveStates.Add(state);
        // This object is not added to a node, unlike the screen component above, so it is enabled
        // by hand and returned for the caller to keep.
        var popup = new UI_EpicRaceHomePopupBehaviour_Spades(state, claims, entry, raceState, title, description, declineLabel, accept, decline, facade);
        popup.Enable();
        return (root, popup);
    }

    public static readonly Vector2 BadgeSize = new(360, 150);

    /// <summary>The race badge at the left edge of the game-over screen.</summary>
    public UIView_EpicRace_WinScreenNotification GameOverBadge(Node content, Game.EpicRacesHandler handler, UIStateBase raceState,
        BoolVariable gameInProgress, Facade facade)
    {
        var container = TableUiKit.Child(content, "epic_race_badge", BadgeSize);
        container.AnchorMin = container.AnchorMax = new Vector2(0, 0.5f);
        container.Pivot = new Vector2(0, 0.5f);
        // With the pivot on its left edge and x at -360, the badge lies just outside the screen's
        // left side; moving x to 0 brings it fully into view.
        container.AnchoredPosition = new Vector2(-BadgeSize.X, 560);
        var body = TableUiKit.Picture(container, "body", kit.Table.Sprites.Pill, BadgeSize, default, new Rgba(0.12f, 0.1f, 0.3f, 0.95f), sliced: true);
        body.RaycastTarget = true;
        // The button is on the container but its graphic is the pill, so a press anywhere on the
        // pill counts.
        var button = container.AddComponent(new Button { TargetGraphic = body });
        kit.Clicks(button);
        var boosterIcon = sprites.AddSprite("epic_race/badge_flag", EpicRacePainter.Booster());
        TableUiKit.Picture(container, "icon", boosterIcon, new Vector2(104, 104), new Vector2(-BadgeSize.X / 2f + 75, 0));
        var difference = kit.Text(container, "difference", new Vector2(140, 70), new Vector2(-10, 22), 58, MatchArt.Gold, bold: true);
        var laps = kit.Text(container, "laps", new Vector2(140, 50), new Vector2(-10, -36), 36, MatchUiKit.Cream, bold: true);
        laps.SetAutoSize(22, 36);
        // Offsets are from the badge's centre: the place disc at 180 - 70 = 110, opposite the icon
        // at -180 + 75 = -105, with the two texts between them.
        var positionBackground = TableUiKit.Picture(container, "position_background", kit.Table.Sprites.Disc, new Vector2(96, 96),
            new Vector2(BadgeSize.X / 2f - 70, 0), new Rgba(1f, 0.78f, 0.2f));
        var position = kit.Text(positionBackground.Node, "position", new Vector2(92, 80), new Vector2(0, 2), 44, MatchUiKit.Ink, bold: true);
        return container.AddComponent(new UIView_EpicRace_WinScreenNotification(handler, container, difference, laps, position, positionBackground,
            button, raceState, gameInProgress, tweens, scheduler, facade));
    }

    /// <summary>A header bar across the top: the back button on the left and the title.</summary>
    public Node Header(Node content, UISystem uiSystem, UIStateBase homeState, out Node back, string titleKey = "epic_race")
    {
        var header = TableUiKit.Child(content, "header", new Vector2(0, 170));
        // The anchors span the parent's top edge, so a width of 0 in SizeDelta means the full
        // width, and the top pivot makes the bar hang 170 down from it.
        header.AnchorMin = new Vector2(0, 1);
        header.AnchorMax = new Vector2(1, 1);
        header.Pivot = new Vector2(0.5f, 1);
        header.SizeDelta = new Vector2(0, 170);
        TableUiKit.Stretched(header, "shade").AddComponent(new Image(kit.Table.Sprites.Felt) { Color = new Rgba(0.03f, 0.05f, 0.1f, 0.85f), RaycastTarget = false });
        var rule = TableUiKit.Picture(header, "rule", null, new Vector2(0, 4), default, MatchArt.Gold.WithAlpha(0.8f)).Node;
        rule.AnchorMin = Vector2.Zero;
        rule.AnchorMax = new Vector2(1, 0);
        home.Label(header, "title", titleKey, new Vector2(700, 110), Vector2.Zero, 70);
        var backImage = TableUiKit.Picture(header, "back", kit.Art.ButtonBlue, new Vector2(130, 120), new Vector2(100, 0), sliced: true);
        backImage.Node.Anchor = new Vector2(0, 0.5f);
        backImage.RaycastTarget = true;
        home.Icon(backImage.Node, "icon", HomeIcon.Back, new Vector2(76, 76), new Vector2(0, 4));
        backImage.Node.AddComponent(new Button { TargetGraphic = backImage });
        backImage.Node.AddComponent(new UIButton_BackScreen_Spades(uiSystem, uiSystem.EmptyPopup, homeState));
        // Handed out separately because the return value is the header itself, to which Build adds
        // the trophies button.
        back = backImage.Node;
        return header;
    }
}

/// <summary>Places a marker at each node of a lap, at the path point of its fraction.</summary>
public sealed class UI_EpicRaceTrackNodes(EpicRacesSystem race, EpicRacePath path, Node parent, Sprite marker) : UIBehaviour_Component
{
    public static readonly Vector2 MarkerSize = new(34, 34);
    /// <summary>
    /// Starts at -1, which no real node count equals, so the first activation goes on to place the
    /// markers.
    /// </summary>
    private int _placed = -1;

    protected override void Activated()
    {
        base.Activated();
        var nodes = race.Configuration.Nodes;
        // The markers depend only on the node count and the fixed path, so reopening the screen
        // with the same count keeps them.
        if (nodes == _placed) return;
        // Iterates over a copy, so that destroying a child cannot disturb the list being walked.
        foreach (var child in parent.Children.ToArray()) child.Destroy();
        var positions = path.NodePositions(nodes);
        // Marker i sits at fraction i / nodes of the lap: with 20 nodes, marker 5 is a quarter of
        // the way round. A count of zero or less yields no positions, leaving the layer empty.
        for (var i = 0; i < positions.Length; i++) TableUiKit.Picture(parent, "node_" + i, marker, MarkerSize, positions[i]);
        _placed = nodes;
    }
}
