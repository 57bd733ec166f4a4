using System.Collections;
using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Frontend.Tutorials;
using Spades.Platform.Logging;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Scrolling;
using Spades.Platform.Ui.Sprites;

namespace Spades.Frontend.Home;

/// <summary>
/// The home screen, in one of two layouts chosen on each opening by the events hub record: the
/// hub of event items, or the older leagues layout. Opening it clears the input blockers and,
/// unless a match can be resumed, runs the home tutorials: one highlighted element at a time with
/// the helper panel and a pointing hand, each waiting for the player.
/// </summary>
public sealed class UIBehaviour_MainMenu(UISystem uiSystem, Node content, MainMenuServices services) : UIBehaviour(uiSystem, content)
{
    public const string LogChannel = LogChannels.Tutorials;
    public const string TutorialTextPrefix = "tutorial_";
    public const float FirstTutorialDelay = 0.5f;
    public const float NextTutorialDelay = 0.3f;
    public const int EnvironmentOrderHub = -1;
    public const int EnvironmentOrderLeagues = 1;

    /// <summary>Hub items from this sibling index on scroll the hub list to its end.</summary>
    public const int HubScrollEndIndex = 3;

    private RoutineHandle? _tutorialRoutine;
    private bool _waitForTutorial;
    private bool _anyTutorialShown;
    private float _tutorialDelay = FirstTutorialDelay;

    private sealed record TutorialLook(float PanelOffset, CharacterType Character = CharacterType.Unknown, Vector2? CharacterPosition = null,
        bool Masked = false, bool BehindPopup = false, bool ExtraPadding = false);

    private const float HubItemPanelOffset = 460;

    private static readonly Dictionary<TutorialType, TutorialLook> Looks = new()
    {
        [TutorialType.casual_game_main] = new(300, CharacterType.Welcome, Masked: true, ExtraPadding: true),
        [TutorialType.leagues_main] = new(600, CharacterType.Intro, new Vector2(-450, -165)),
        [TutorialType.settings_main] = new(500, CharacterType.Intro, new Vector2(-550, 550), BehindPopup: true),
        [TutorialType.profile_main] = new(500, CharacterType.Intro, new Vector2(-235, 500), BehindPopup: true),
        // Above the hub's tile: below it the panel would cover the tile's play button, which the hand points at.
        [TutorialType.unlocked_jokers] = new(HubItemPanelOffset),
        [TutorialType.unlocked_leagues] = new(HubItemPanelOffset),
        [TutorialType.unlocked_tournaments] = new(HubItemPanelOffset),
        [TutorialType.unlocked_epicraces] = new(HubItemPanelOffset),
        [TutorialType.unlocked_special_room] = new(0),
    };

    // ---- layouts ----

    public Node? ContentWithLeagues { get; init; }
    public Node? ContentEventsHub { get; init; }
    public ScrollView? EventsHubScrollRect { get; init; }

    /// <summary>The background canvas: behind the hub, in front in the leagues layout.</summary>
    public Canvas? EnvironmentCanvas { get; init; }

    /// <summary>The hub's view switcher; until the events hub exists nothing is switched.</summary>
    public IHomeEventsHub? LeaguesEventHubAnimation { get; set; }

    /// <summary>The leagues popup of the new leagues design.</summary>
    public UIStateBase? LeaguesState { get; set; }

    // ---- tutorial targets: a target that is missing or hidden skips its tutorial, which stays pending ----

    /// <summary>The casual play buttons of both layouts; the first active one is used.</summary>
    public List<Node> CasualGameButtonViews { get; init; } = [];

    public Node? CasualGameButtonViewPoint { get; set; }
    public IReadOnlyList<Sprite>? LeaguesTutorialSprites { get; set; }
    public Node? LeagueRoomView { get; set; }
    public Node? LeagueRoomPlayButton { get; set; }
    public Node? SettingsButtonView { get; set; }
    public Node? ProfileView { get; set; }
    public Node? ProfilePhotoView { get; set; }
    public Node? LeaguesView { get; set; }
    public Node? LeaguesPlayButton { get; set; }
    public Node? TournamentsView { get; set; }
    public Node? TournamentsPlayButton { get; set; }
    public Node? EpicRacesView { get; set; }
    public Node? EpicRacePlayButton { get; set; }
    public Node? SpecialsView { get; set; }
    public Node? SpecialsPlayButton { get; set; }

    /// <summary>Hub items that decide their own unlock tutorial (its timing and its words).</summary>
    public Dictionary<TutorialType, IHubItemTutorial> HubItemTutorials { get; } = [];

    /// <summary>Later steps of the chain (the live events' home tutorials), asked in order once home's own found nothing to show.</summary>
    public List<IHomeTrigger> Triggers { get; } = [];

    public bool HubActive => services.EventsHub.Value.Enabled;
    public bool LeaguesActive => services.Leagues.IsActive;

    /// <summary>A home tutorial is showing and waits for the player.</summary>
    public bool WaitingForTutorial => _waitForTutorial;

    public bool TutorialRunning => _tutorialRoutine is { IsRunning: true };

    public override void OnOpened()
    {
        base.OnOpened();
        services.PrepareMainScreenForGame.Subscribe(OnPrepareMainScreenForGame);
        services.Inputs.ClearAllBlockers();
        _waitForTutorial = false;
        if (!services.ShowHomeButtonNotification.Value && services.OpenLeaguesPopup.Value && LeaguesState is { } leagues) leagues.Activate();
        else if (!services.Match.CanRestoreGame()) ProcessTutorials();
        services.OpenLeaguesPopup.Value = false;
        services.ShowHomeButtonNotification.Value = false;

        var hub = HubActive;
        if (EnvironmentCanvas is { } environment) environment.SortingOrder = hub ? EnvironmentOrderHub : EnvironmentOrderLeagues;
        ContentEventsHub?.SetActive(hub);
        ContentWithLeagues?.SetActive(!hub);
    }

    public override void OnClosed()
    {
        base.OnClosed();
        services.PrepareMainScreenForGame.Unsubscribe(OnPrepareMainScreenForGame);
        HideTutorial(hideAll: true);
    }

    public void ProcessTutorials()
    {
        if (TutorialRunning) return;
        _tutorialRoutine = services.Scheduler.Start(TutorialsRoutine());
    }

    public void OnPrepareMainScreenForGame() => HideTutorial(hideAll: true);

    public void HideTutorial(bool hideAll)
    {
        if (hideAll)
        {
            _tutorialRoutine?.Stop();
            _tutorialRoutine = null;
        }
        _waitForTutorial = false;
        services.DeactivateHighlight.Invoke();
        services.Helper.HideHelper.Invoke();
        if (EventsHubScrollRect is { } scroll) scroll.Enabled = true;
    }

    /// <summary>
    /// Shows one home tutorial and marks it completed. False, with nothing shown or marked, when
    /// home is not current or the first target is missing or hidden.
    /// </summary>
    public bool ShowTutorial(TutorialType type, IReadOnlyList<Node?> highlighted, IReadOnlyList<Node?> handTargets,
        IReadOnlyList<Sprite>? sprites, bool takeTaps, bool faderDismisses, bool hubItem)
    {
        if (UiSystem.CurrentState is not { } current || !ActiveStates.Contains(current))
        {
            HideTutorial(hideAll: true);
            return false;
        }
        if (highlighted.Count == 0 || highlighted[0] is not { ActiveInHierarchy: true } first)
        {
            Log.Info(LogChannel, $"Home tutorial {type} waits: its target is not on the screen");
            return false;
        }
        if (hubItem && EventsHubScrollRect is { } list) list.HorizontalNormalizedPosition = first.SiblingIndex < HubScrollEndIndex ? 0f : 1f;
        if (EventsHubScrollRect is { } scroll) scroll.Enabled = false;

        _tutorialDelay = NextTutorialDelay;
        _waitForTutorial = true;
        _anyTutorialShown = true;
        services.Tutorials.MarkCompleted(type);

        var targets = highlighted.OfType<Node>().Where(n => n.ActiveInHierarchy).ToList();
        services.Highlight.Invoke(targets, faderDismisses ? () => HideTutorial(hideAll: false) : null, takeTaps, null, false, true);
        var look = Looks.GetValueOrDefault(type) ?? new TutorialLook(0);
        var y = ScreenY(first) + look.PanelOffset;
        services.Helper.ShowHelper.Invoke(
            new TutorialHelperMainData(services.Localize(HubItemTutorials.TryGetValue(type, out var own) ? own.TextKey : TutorialTextPrefix + type), new Vector3(0, y, 0), sprites, look.ExtraPadding),
            new TutorialHelperCharacterData(look.Character, look.CharacterPosition ?? default, look.Masked, look.CharacterPosition is not null,
                look.BehindPopup));
        services.Helper.ShowHandHelper.Invoke(handTargets.OfType<Node>().Where(n => n.ActiveInHierarchy).ToList(), Vector2.Zero, Vector2.UnitY, 1f);
        return true;
    }

    // The panel's y in canvas units from the middle of the screen, where the helper panel is anchored.
    private float ScreenY(Node target)
    {
        var corners = target.GetWorldCorners();
        var middle = corners.Aggregate(Vector3.Zero, (sum, c) => sum + c) / corners.Length;
        var local = Node.InverseTransformPoint(middle);
        return local.Y - Node.Rect.Center.Y;
    }

    private Node? FirstActiveCasualButton => CasualGameButtonViews.FirstOrDefault(n => n.ActiveInHierarchy);

    private bool Pending(TutorialType type) => !services.Tutorials.IsCompleted(type);

    private IEnumerator WaitForPlayer()
    {
        yield return Wait.While(() => _waitForTutorial);
    }

    private IEnumerator TutorialsRoutine()
    {
        _anyTutorialShown = false;
        _tutorialDelay = FirstTutorialDelay;
        if (!HubActive)
        {
            if (Pending(TutorialType.casual_game_main))
            {
                yield return Wait.Seconds(_tutorialDelay);
                var casual = FirstActiveCasualButton;
                if (ShowTutorial(TutorialType.casual_game_main, [casual], [casual], null, takeTaps: false, faderDismisses: true, hubItem: false))
                    yield return WaitForPlayer();
            }
            if (Pending(TutorialType.leagues_main) && LeaguesActive)
            {
                yield return Wait.Seconds(_tutorialDelay);
                ShowTutorial(TutorialType.leagues_main, [LeagueRoomView], [LeagueRoomPlayButton], LeaguesTutorialSprites, takeTaps: true,
                    faderDismisses: true, hubItem: false);
            }
        }
        else
        {
            var specialsWaited = false;
            foreach (var gameType in services.Features.GetFeaturesOrderInHub())
            {
                if (!services.Features.IsFeatureActive(gameType) || !services.Features.IsFeatureUnlocked(gameType)) continue;
                if (HubTutorial(gameType) is not { } type || !Pending(type)) continue;
                if (type == TutorialType.unlocked_special_room && services.ShowSpecialsButtonNotification.Value)
                {
                    LeaguesEventHubAnimation?.ShowMainView();
                    yield return Wait.Seconds(_tutorialDelay);
                    if (ShowHubTutorial(type, SpecialsView, SpecialsPlayButton)) yield return WaitForPlayer();
                    continue;
                }
                // The race's own home trigger shows the game modes once the race screen asks for it.
                if (type == TutorialType.epicraces_intro_main) continue;
                // Nothing to announce for a feature open from the start, nor for leagues to a league player.
                // The special tables' tutorial waits for its badge, set when a table unlocks, whatever
                // the (level 0) umbrella entry says.
                if (type != TutorialType.unlocked_special_room
                    && (services.Features.GetFeatureUnlockLevel(gameType) < 1 || (gameType == GameType.Leagues && !Pending(TutorialType.leagues_main))))
                {
                    services.Tutorials.MarkCompleted(type);
                    continue;
                }
                // The special tables have no tutorial here without their badge: it stays pending, and
                // their five entries in the hub order wait the delay once between them.
                if (type == TutorialType.unlocked_special_room)
                {
                    if (specialsWaited) continue;
                    specialsWaited = true;
                }
                if (HubItemTutorials.TryGetValue(type, out var own) && own.State != HubItemTutorialState.Due)
                {
                    if (own.State == HubItemTutorialState.Seen) services.Tutorials.MarkCompleted(type);
                    continue;
                }
                LeaguesEventHubAnimation?.ShowMainView();
                yield return Wait.Seconds(_tutorialDelay);
                var (view, play) = type switch
                {
                    TutorialType.unlocked_leagues => (LeaguesView, LeaguesPlayButton),
                    TutorialType.unlocked_tournaments => (TournamentsView, TournamentsPlayButton),
                    TutorialType.unlocked_epicraces => (EpicRacesView, EpicRacePlayButton),
                    _ => (null, null),
                };
                if (view is not null && ShowHubTutorial(type, view, play)) yield return WaitForPlayer();
            }
        }

        if (!_anyTutorialShown)
        {
            foreach (var trigger in Triggers)
            {
                if (!trigger.TryShow()) continue;
                _anyTutorialShown = true;
                break;
            }
        }

        if (Pending(TutorialType.settings_main) && !_anyTutorialShown)
        {
            yield return Wait.Seconds(_tutorialDelay);
            ShowTutorial(TutorialType.settings_main, [SettingsButtonView], [SettingsButtonView], null, takeTaps: true, faderDismisses: true, hubItem: false);
        }
        else if (Pending(TutorialType.profile_main) && !_anyTutorialShown)
        {
            yield return Wait.Seconds(_tutorialDelay);
            ShowTutorial(TutorialType.profile_main, [ProfileView], [ProfilePhotoView], null, takeTaps: true, faderDismisses: true, hubItem: false);
        }
    }

    private bool ShowHubTutorial(TutorialType type, Node? view, Node? play) =>
        ShowTutorial(type, [view], [play], null, takeTaps: true, faderDismisses: true, hubItem: true);

    private TutorialType? HubTutorial(GameType gameType) => gameType switch
    {
        GameType.Leagues => TutorialType.unlocked_leagues,
        GameType.Tournaments => TutorialType.unlocked_tournaments,
        GameType.Jokers or GameType.JokerJokerDeuce or GameType.JokerJokerDeuceDeuce or GameType.Solo or GameType.Specials
            => TutorialType.unlocked_special_room,
        GameType.EpicRaces => Pending(TutorialType.unlocked_epicraces) ? TutorialType.unlocked_epicraces : TutorialType.epicraces_intro_main,
        _ => null,
    };
}
