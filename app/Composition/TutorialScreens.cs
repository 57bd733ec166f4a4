using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Frontend.Help;
using Spades.Frontend.Tutorials;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Services.Analytics;
using Spades.Table.Match;

namespace Spades.App.Composition;

/// <summary>
/// The tutorials' screens: the match's tutorial layer over the table (teams intro, teams and bids
/// tutorials, the hint bubble, the show-intro and how-to-play buttons), the special tables' intro
/// and first-game popups, the how-to-play carousel and the question before a new player's first
/// game. Built after the match, whose table, events and states they drive.
/// </summary>
public sealed class TutorialScreens
{
    public const string MatchSource = "match";
    public const string KnowHowToPlaySource = "know_how_to_play";
    public const string HomeSource = "home";

    /// <summary>The in-match how-to-play button is for beginners, during their first rounds.</summary>
    public const int MatchHowToPlayRounds = 10;

    /// <summary>The show-intro button stays during a special table's first games.</summary>
    public const int ShowIntroGames = 3;

    public static readonly Vector2 ShowIntroPosition = new(-455, 735);
    public static readonly Vector2 MatchHowToPlayPosition = new(455, 735);

    /// <summary>In the casual table's top left corner, clear of its ribbon and its cards.</summary>
    public static readonly Vector2 HomeHowToPlayPosition = new(-365, 195);

    public const float HomeHowToPlaySize = 120;

    /// <summary>Everyone may read the rules from home and from the first-game question.</summary>
    public static readonly IReadOnlyList<SkillLevel> EverySkill = [SkillLevel.Unknown, SkillLevel.Novice, SkillLevel.Amateur, SkillLevel.Expert];

    public static readonly IReadOnlyList<SkillLevel> Beginners = [SkillLevel.Novice, SkillLevel.Amateur];

    private readonly Progression _progression;
    private readonly AnalyticsHandler _analytics;
    private readonly Func<SkillLevel> _skill;
    private readonly UIStateBase _howToPlayState;

    /// <param name="font">The card indices' lettering for the slides' pictures.</param>
    public TutorialScreens(FrameServices frame, Interface ui, TableViews table, Match match, Home home, Tutorials tutorials, Progression progression,
        AnalyticsServices analytics, ArtFont? font, Func<string, string> localize)
    {
        _progression = progression;
        _analytics = analytics.Handler;
        _skill = () => match.Gameplay.SkillLevel;
        _howToPlayState = tutorials.HowToPlayState;
        var uiSystem = ui.UiSystem;
        SlideId = new IntVariable(frame.Dispatcher, "how_to_play_slide");

        Kit = new MatchUiKit(table.Kit, match.Screens.Screens.Art, localize, frame.Tweens, frame.Scheduler);
        Art = HelpArt.Paint(ui.Sprites, font);
        Tables = SpecialTableInfo.Tables.ToDictionary(t => t,
            t => new SpecialTableInfo(t, Art.TableIcons[t], SpecialTableInfo.NameKeyOf(t), SpecialTableInfo.DescriptionKeyOf(t)));
        Builder = new HelpScreensBuilder(Kit, Art, uiSystem, frame.Tweens);

        // An intro opened over a running match (from its show-intro button) must not start the table afresh.
        Intro = Builder.BuildIntro(tutorials.IntroStates, Tables, gameType =>
        {
            uiSystem.OnBack();
            home.EntryServices.PrepareMainScreenForGame.Invoke();
            home.Entry.StartGame(gameType);
        }, () => ReferenceEquals(uiSystem.States.LastOrDefault(s => s is UIState), ui.GameState));
        FirstGame = Builder.BuildFirstGame(tutorials.FirstGameStates, Tables, ShowIntroButton);
        HowToPlay = Builder.BuildHowToPlay(tutorials.HowToPlayState, SlideId);
        var welcome = ui.Sprites.TryGetSprite(TutorialHelperArt.PoseSprite(CharacterType.Welcome), out var pose) ? pose : null;
        KnowHowToPlay = Builder.BuildKnowHowToPlay(match.States.KnowHowToPlay, welcome,
            button => HowToPlayButton(button, KnowHowToPlaySource, EverySkill));

        Layer = new MatchTutorialsBuilder(new MatchTutorialsServices
        {
            UiSystem = uiSystem,
            GameState = ui.GameState,
            Scheduler = frame.Scheduler,
            Tweens = frame.Tweens,
            Kit = Kit,
            Table = table.Screen,
            Board = match.Services.Board,
            Tutorials = tutorials.Handler,
            Inputs = ui.Inputs,
            Helper = tutorials.Helper,
            HelperEvents = tutorials.HelperEvents,
            Highlight = tutorials.HighlightRequested,
            DeactivateHighlight = tutorials.HighlightRemoved,
            Hints = tutorials.HintRequested,
            CardsDealCompleted = match.Events.CardsDealCompleted,
            GameRestored = match.Events.GameRestored,
            GameplayStarted = match.Events.GameplayStarted,
            PlayerMoveCompleted = match.Events.PlayerMoveCompleted,
            SpadesBroken = match.Events.SpadesBroken,
            EmotesOpened = ui.EmotesOpened,
        }).Build();

        var (introHolder, introButton) = Builder.RoundButton(Layer.Buttons, "show_intro", "i", ShowIntroPosition);
        ShowIntro = introHolder.AddComponent(new UIButton_ShowIntro(uiSystem, frame.Tweens, progression.Stats, match.Services.Board)
        {
            States = tutorials.IntroStates,
            TotalGamesToDisplay = ShowIntroGames,
            View = introButton,
        });
        ShowIntroButton.Value = introButton.Node;
        var (helpHolder, helpButton) = Builder.RoundButton(Layer.Buttons, "how_to_play", "?", MatchHowToPlayPosition);
        MatchHowToPlay = helpHolder.AddComponent(new UIButton_HowToPlay(_analytics, _skill, progression.Stats, SlideId, tutorials.HowToPlayState)
        {
            Source = MatchSource,
            SkillLevels = Beginners,
            TotalRoundsToDisplay = MatchHowToPlayRounds,
            View = helpButton,
        });

        // A tap on a card that cannot be played asks for its hint.
        table.ContextualTutorialRequested.Subscribe(kind => tutorials.Handler.ShowContextualTutorial((ContextualTutorialType)kind));

        // Home's how-to-play button sits in the casual table's top corner, so it follows the
        // table in every window shape; the leagues layout's casual table has one of its own.
        var slot = home.Screen.Slots.HowToPlay;
        slot.SetParent(home.Screen.CasualButton.Node.Parent);
        slot.AnchoredPosition = HomeHowToPlayPosition;
        slot.SizeDelta = new Vector2(HomeHowToPlaySize, HomeHowToPlaySize);
        HomeHowToPlay = BuildHomeHowToPlayButton(slot, Vector2.Zero, HomeHowToPlaySize);
        slot.SetActive(true);
        BuildHomeHowToPlayButton(home.Screen.LeaguesLayoutCasualButton.Node.Parent!, HomeHowToPlayPosition, HomeHowToPlaySize);

        foreach (var screen in new UIBehaviour[] { Layer.Screen, Intro, FirstGame, HowToPlay, KnowHowToPlay }) ui.Ui.Add(screen.Node);
    }

    /// <summary>The slide the how-to-play screen opens at.</summary>
    public IntVariable SlideId { get; }

    public MatchUiKit Kit { get; }
    public HelpSprites Art { get; }
    public IReadOnlyDictionary<GameType, SpecialTableInfo> Tables { get; }
    public HelpScreensBuilder Builder { get; }
    public UIBehaviour_IntroTutorial Intro { get; }
    public UIBehaviour_FirstGameTutorial FirstGame { get; }
    public UIBehaviour_HowToPlay HowToPlay { get; }
    public UIBehaviour_KnowHowToPlay KnowHowToPlay { get; }
    public MatchTutorialsLayer Layer { get; }
    public UIButton_ShowIntro ShowIntro { get; }
    public UIButton_HowToPlay MatchHowToPlay { get; }
    public UIButton_HowToPlay HomeHowToPlay { get; }

    /// <summary>The match screen's show-intro button, where the first-game popup flies.</summary>
    public GameObjectReference ShowIntroButton { get; } = new();

    /// <summary>A round "?" at the position that opens the carousel at the first slide for every player.</summary>
    private UIButton_HowToPlay BuildHomeHowToPlayButton(Node parent, Vector2 position, float size = 112)
    {
        var (holder, button) = Builder.RoundButton(parent, "how_to_play", "?", position, size);
        return holder.AddComponent(HowToPlayButton(button, HomeSource, EverySkill));
    }

    private UIButton_HowToPlay HowToPlayButton(Button button, string source, IReadOnlyList<SkillLevel> skills) =>
        new(_analytics, _skill, _progression.Stats, SlideId, _howToPlayState)
        {
            Source = source,
            SkillLevels = skills,
            View = button,
        };
}
