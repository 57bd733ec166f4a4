/*
 * Each Build method lays out one popup as a tree of nodes, then adds the behaviour that drives it
 * to the screen's root and lists the UI states the popup answers to. Text and pictures that vary
 * by table or slide are left blank here. The behaviour fills them in its ReloadView when its
 * content activates, from the current state's table or the shared slide variable. Buttons are
 * created before the behaviour exists, so their handlers capture a local that is assigned further
 * down. Nothing built is remembered, so a second call makes a second screen.
 */
using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.UI;
using Spades.Framework.UI.Transitions;
using Spades.Framework.UI.Widgets;
using Spades.Frontend.Tutorials;
using Spades.Frontend.UiKit;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.Table.Art;
using Spades.Table.Board;
using Spades.Table.Match;

namespace Spades.Frontend.Help;

/// <summary>
/// Builds the help popups in code at the 1080 x 1920 reference, in the match screens' look: the
/// special tables' intro and first-game popups, the how-to-play carousel and the question before a
/// new player's first game. Each is bound to its states; the caller adds the roots to the UI.
/// </summary>
public sealed class HelpScreensBuilder(MatchUiKit kit, HelpSprites art, UISystem uiSystem, TweenEngine tweens)
{
    public const int PopupSortingOrder = 40;

    /// <summary>Above the other popups: it opens from them.</summary>
    public const int HowToPlaySortingOrder = 45;

    public const float TransitionSeconds = 0.2f;
    public static readonly Vector2 IconSize = new(360, 360);

    private MatchSprites Sprites => kit.Art;

    /// <summary>
    /// Gives each screen a transition object of its own rather than one shared between popups.
    /// </summary>
    private FadeTransition Fade() => new(tweens) { Duration = TransitionSeconds };

    /// <param name="states">The intro popup's state of each special table.</param>
    /// <param name="startGame">Starts a table at no cost.</param>
    /// <param name="matchInProgress">Whether a match is on; Play then only closes the popup.</param>
    public UIBehaviour_IntroTutorial BuildIntro(IReadOnlyDictionary<GameType, UIStateBase> states, IReadOnlyDictionary<GameType, SpecialTableInfo> tables,
        Action<GameType> startGame, Func<bool> matchInProgress)
    {
        var (root, content, frame) = kit.Screen("intro_tutorial", PopupSortingOrder, 0.62f);
        var panel = kit.Panel(frame, "panel", new Vector2(900, 1120), new Vector2(0, 40));
        // The ribbon's Y is half the panel's height (1120 / 2 = 560), as in the other popups, so
        // the two numbers must change together.
        kit.Ribbon(panel, "title", Sprites.RibbonGold, new Vector2(820, 132), new Vector2(0, 560), out var title, textColor: MatchUiKit.Ink);
        OneLine(title);
        TableUiKit.Picture(panel, "glow", Sprites.Glow, new Vector2(620, 480), new Vector2(0, 250), new Rgba(1f, 0.85f, 0.4f, 0.55f));
        // Starts without a sprite; ReloadView sets the icon of the table whose state is current.
        var icon = TableUiKit.Picture(panel, "icon", null, IconSize, new Vector2(0, 250));
        var description = Description(panel, new Vector2(0, -150), 320);

        // Declared ahead of the button because its handler needs the behaviour, which in turn
        // needs views built first. The handler reads the variable at click time, by which point it
        // is set.
        UIBehaviour_IntroTutorial? screen = null;
        kit.Button(panel, "play", "play", Sprites.ButtonGreen, new Vector2(460, 150), new Vector2(0, -440), () => screen!.OnButtonPlayClicked(), 60);
        CloseButton(panel, new Vector2(400, 510), () => uiSystem.OnBack());
        screen = root.AddComponent(new UIBehaviour_IntroTutorial(uiSystem, content, kit.Localize, startGame, matchInProgress)
        {
            Transition = Fade(),
            GameTypes = Invert(states),
            Tables = tables,
            IconView = icon,
            DescriptionView = description,
            TitleView = title,
        });
        // One popup serves all these states. They must be the same ones that went into GameTypes,
        // or ReloadView finds no table and leaves the old content showing.
        screen.ActiveStates.AddRange(states.Values);
        return screen;
    }

    /// <param name="showIntroButton">The match screen's show-intro button, where a closing popup flies.</param>
    public UIBehaviour_FirstGameTutorial BuildFirstGame(IReadOnlyDictionary<GameType, UIStateBase> states, IReadOnlyDictionary<GameType, SpecialTableInfo> tables,
        GameObjectReference showIntroButton)
    {
        var (root, content, frame) = kit.Screen("first_game_tutorial", PopupSortingOrder, 0.55f);
        // Relies on the kit's screen having a child named "dim" with an Image; without it this
        // fails while building.
        var dim = content.Find("dim")!.GetComponent<Image>()!;
        // Takes its length from the flight, because closing disables the fader at the same moment
        // as the body starts to fly and shrink.
        var fader = dim.Node.AddComponent(new UIBehaviour_Fader(tweens, dim) { FadeSeconds = UIBehaviour_FirstGameTutorial.FlightSeconds });
        // The body flies on its own, so it needs a holder that stays where it is.
        var body = TableUiKit.Child(frame, "body", new Vector2(880, 1000));
        // Fills the body with no offset. ReloadView resets the body to position zero and scale one
        // at each opening, so any layout shift belongs on the panel, not on the body.
        var panel = kit.Panel(body, "panel", body.SizeDelta, default);
        kit.Ribbon(panel, "title", Sprites.RibbonRed, new Vector2(800, 132), new Vector2(0, 500), out var title);
        OneLine(title);
        TableUiKit.Picture(panel, "glow", Sprites.Glow, new Vector2(540, 420), new Vector2(0, 240), new Rgba(1f, 0.85f, 0.4f, 0.5f));
        var icon = TableUiKit.Picture(panel, "icon", null, new Vector2(300, 300), new Vector2(0, 240));
        var description = Description(panel, new Vector2(0, -110), 300);

        UIBehaviour_FirstGameTutorial? screen = null;
        // Goes through OnClosePopup rather than straight back, so that the flight plays first and
        // a second click during it is ignored.
        kit.Button(panel, "got_it", "got_it", Sprites.ButtonGreen, new Vector2(440, 140), new Vector2(0, -390), () => screen!.OnClosePopup());
        screen = root.AddComponent(new UIBehaviour_FirstGameTutorial(uiSystem, content, kit.Localize, tweens)
        {
            Transition = Fade(),
            GameTypes = Invert(states),
            Tables = tables,
            ContentView = body,
            Fader = fader,
            IconView = icon,
            DescriptionView = description,
            TitleView = title,
            ShowIntroButtonView = showIntroButton,
        });
        screen.ActiveStates.AddRange(states.Values);
        return screen;
    }

    /// <summary>
    /// Builds the carousel for a single state. The slide variable must be the same one the
    /// how-to-play buttons write to, since the screen reads its opening slide from there.
    /// </summary>
    public UIBehaviour_HowToPlay BuildHowToPlay(UIStateBase state, Framework.Variables.IntVariable slideId)
    {
        var (root, content, frame) = kit.Screen("how_to_play", HowToPlaySortingOrder, 0.7f);
        var panel = kit.Panel(frame, "panel", new Vector2(980, 1560), new Vector2(0, 0));
        kit.Ribbon(panel, "title", Sprites.RibbonGold, new Vector2(820, 132), new Vector2(0, 780), out var title, textColor: MatchUiKit.Ink, fontSize: 50);
        OneLine(title);

        // Holds both the tray and the picture, so hiding this one node removes the whole area for
        // a slide that has no picture.
        var previewContainer = TableUiKit.Child(panel, "preview", new Vector2(880, 500), new Vector2(0, 400));
        TableUiKit.Picture(previewContainer, "tray", Sprites.Inset, previewContainer.SizeDelta, default, sliced: true);
        // The size is only a starting value: ReloadView switches the picture to its sprite's
        // native size and replaces its Y with the slide's offset, keeping X.
        var preview = TableUiKit.Picture(previewContainer, "picture", null, new Vector2(760, 420));
        var description = Description(panel, new Vector2(0, -185), 540, maxFontSize: 52);

        UIBehaviour_HowToPlay? screen = null;
        var previous = Arrow(panel, "previous", art.ArrowPrevious, new Vector2(-360, -560), () => screen!.OnShowPreviousSlideClicked());
        var next = Arrow(panel, "next", art.ArrowNext, new Vector2(360, -560), () => screen!.OnShowNextSlideClicked());
        // Reads previews 0 to 5 by index, so fewer than six pictures throws here.
        var slides = HowToPlaySlides.Create(art.Previews);
        var dotsRow = TableUiKit.Child(panel, "dots", new Vector2(460, 40), new Vector2(0, -560));
        var dots = new List<Image>();
        for (var k = 0; k < slides.Count; k++)
        {
            // Centres the row on zero with 52 between dots: six slides run from (0 - 2.5) * 52 =
            // -130 to (5 - 2.5) * 52 = 130. Dividing by 2f matters, as integer division would push
            // an even count half a step to the right.
            var x = (k - (slides.Count - 1) / 2f) * 52f;
            // Added in slide order, because ReloadView lights the dot whose index equals the
            // slide's. It also resets each dot to its sprite's native size.
            dots.Add(TableUiKit.Picture(dotsRow, "dot_" + k, art.DotNotActive, new Vector2(30, 30), new Vector2(x, 0)));
        }
        kit.Button(panel, "got_it", "got_it", Sprites.ButtonGreen, new Vector2(420, 130), new Vector2(0, -700), () => uiSystem.OnBack(), 52);
        CloseButton(panel, new Vector2(440, 730), () => uiSystem.OnBack());

        var swipes = panel.AddComponent(new SwipeListener());
        screen = root.AddComponent(new UIBehaviour_HowToPlay(uiSystem, content, kit.Localize, slideId)
        {
            Transition = Fade(),
            SlidesData = slides,
            DotActiveSprite = art.DotActive,
            DotNotActiveSprite = art.DotNotActive,
            TitleView = title,
            DescriptionView = description,
            PreviewContainer = previewContainer,
            PreviewView = preview,
            ButtonPrevious = previous,
            ButtonNext = next,
            DotViews = dots,
        });
        // Hooked up after the behaviour is created, since the method is bound to the instance
        // right here, unlike the button lambdas. A left swipe moves to the next slide and a right
        // swipe to the previous one.
        swipes.OnSwipe += screen.OnSwipeDetected;
        screen.ActiveStates.Add(state);
        return screen;
    }

    /// <param name="mascot">The mascot's welcoming pose.</param>
    /// <param name="howToPlayButton">Builds the "How to play" button's behaviour on its holder, over its button.</param>
    public UIBehaviour_KnowHowToPlay BuildKnowHowToPlay(UIStateBase state, Sprite? mascot, Func<Button, UIButton_HowToPlay> howToPlayButton)
    {
        var (root, content, frame) = kit.Screen("know_how_to_play", PopupSortingOrder, 0.62f);
        var panel = kit.Panel(frame, "panel", new Vector2(900, 940), new Vector2(0, 40));
        // This title never changes, so its key goes straight to the ribbon and the label is
        // discarded.
        kit.Ribbon(panel, "title", Sprites.RibbonGold, new Vector2(640, 132), new Vector2(0, 470), out _, "know_how_to_play_title", MatchUiKit.Ink);
        TableUiKit.Picture(panel, "glow", Sprites.Glow, new Vector2(520, 400), new Vector2(0, 220), new Rgba(1f, 0.85f, 0.4f, 0.5f));
        if (mascot is not null) TableUiKit.Picture(panel, "mascot", mascot, new Vector2(300, 300), new Vector2(0, 230));
        var question = kit.Caption(panel, "question", "know_how_to_play_question", new Vector2(800, 200), new Vector2(0, -40), 50, MatchUiKit.Cream, bold: true);
        question.SetAutoSize(30, 50);

        UIBehaviour_KnowHowToPlay? screen = null;
        // Stays active while the button inside it is hidden, so the behaviour on it keeps
        // listening for stats changes. At 400 wide and 215 either side of centre, the two buttons
        // leave a gap of 30.
        var holder = TableUiKit.Child(panel, "how_to_play_holder", new Vector2(400, 140), new Vector2(-215, -300));
        // The click handler is empty because UIButton_HowToPlay subscribes to the button itself
        // when it activates; adding the action here too would run it twice.
        var (help, _) = kit.Button(holder, "how_to_play", "how_to_play", Sprites.ButtonBlue, holder.SizeDelta, default, () => { }, 46);
        // The behaviour returned should have this very button as its View, as that is what it
        // shows, hides and listens to.
        holder.AddComponent(howToPlayButton(help));
        kit.Button(panel, "play", "play", Sprites.ButtonGreen, new Vector2(400, 140), new Vector2(215, -300), () => screen!.OnPlayClicked(), 56);
        screen = root.AddComponent(new UIBehaviour_KnowHowToPlay(uiSystem, content) { Transition = Fade() });
        screen.ActiveStates.Add(state);
        return screen;
    }

    /// <summary>
    /// A round help button ("?", "i") on a holder: the button is what shows and hides, so the
    /// behaviour that decides it goes on the holder.
    /// </summary>
    public (Node Holder, Button Button) RoundButton(Node parent, string name, string symbol, Vector2 position, float size = 112)
    {
        var holder = TableUiKit.Child(parent, name, new Vector2(size, size), position);
        var image = TableUiKit.Picture(holder, "button", Sprites.BidDisc, new Vector2(size, size));
        // Lets the disc receive pointer hits, which the button on the same node depends on.
        image.RaycastTarget = true;
        var label = kit.Text(image.Node, "symbol", new Vector2(size, size), new Vector2(0, 3), size * 0.56f, ArtGold, bold: true);
        label.Text = symbol;
        // Comes back with no click handler; the caller connects one, usually through the behaviour
        // it puts on the holder.
        return (holder, image.Node.AddComponent(new Button { TargetGraphic = image }));
    }

    private static readonly Rgba ArtGold = new(1f, 0.84f, 0.36f);

    /// <summary>
    /// Makes the rules text, which shrinks from the given maximum down to 30 to fit its box, so
    /// longer translations need no layout of their own.
    /// </summary>
    private TextLabel Description(Node panel, Vector2 position, float height, float maxFontSize = 46)
    {
        var label = kit.Text(panel, "description", new Vector2(820, height), position, maxFontSize, MatchUiKit.Cream, bold: true);
        label.SetAutoSize(30, maxFontSize);
        return label;
    }

    // A table's name shrinks to fit its ribbon rather than break onto a second line.
    private static void OneLine(TextLabel title) => title.Settings = title.Settings with { WordWrap = false };

    private static Button Arrow(Node parent, string name, Sprite sprite, Vector2 position, Action onClick)
    {
        var image = TableUiKit.Picture(parent, name, sprite, new Vector2(120, 120), position);
        image.RaycastTarget = true;
        // The disabled colour shows at the ends of the carousel, where ReloadView turns off the
        // previous arrow on the first slide and the next arrow on the last.
        var button = image.Node.AddComponent(new Button { TargetGraphic = image, DisabledColor = new Rgba(0.5f, 0.5f, 0.55f, 0.35f) });
        button.Clicked += onClick;
        return button;
    }

    private void CloseButton(Node parent, Vector2 position, Action onClick)
    {
        var image = TableUiKit.Picture(parent, "close", art.Close, new Vector2(96, 96), position);
        image.RaycastTarget = true;
        image.Node.AddComponent(new Button { TargetGraphic = image }).Clicked += onClick;
    }

    /// <summary>
    /// Turns table-to-state into state-to-table, the direction ReloadView looks up. Each table
    /// needs a state of its own: two sharing one make a duplicate key, and ToDictionary throws.
    /// </summary>
    private static Dictionary<UIStateBase, GameType> Invert(IReadOnlyDictionary<GameType, UIStateBase> states) =>
        states.ToDictionary(e => e.Value, e => e.Key);
}
