using System.Numerics;
using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.UI.Animations;
using Spades.Framework.UI.Tutorials;
using Spades.Framework.Variables;
using Spades.Match.Input;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Spades.Table.Board;
using Spades.Table.Match;

namespace Spades.Frontend.Tutorials;

/// <summary>What the match's tutorials stand on: the table they drive, the match's events and the tutorials' own pieces.</summary>
public sealed record MatchTutorialsServices
{
    public required UISystem UiSystem { get; init; }

    /// <summary>The table screen's state; the tutorials' layer shows with it.</summary>
    public required UIStateBase GameState { get; init; }

    public required Scheduler Scheduler { get; init; }
    public required TweenEngine Tweens { get; init; }
    public required MatchUiKit Kit { get; init; }
    public required TableScreen Table { get; init; }
    public required BoardDataVariable Board { get; init; }
    public required TutorialsHandler Tutorials { get; init; }
    public required InputsHandler Inputs { get; init; }
    public required UI_TutorialHelper Helper { get; init; }
    public required TutorialHelperEvents HelperEvents { get; init; }
    public required HighlightObjectEvent Highlight { get; init; }
    public required SimpleEvent DeactivateHighlight { get; init; }
    public required ContextualTutorialEvent Hints { get; init; }
    public required SimpleEvent CardsDealCompleted { get; init; }
    public required SimpleEvent GameRestored { get; init; }
    public required SimpleEvent GameplayStarted { get; init; }
    public required IntEvent PlayerMoveCompleted { get; init; }
    public required IntEvent SpadesBroken { get; init; }
    public required BoolVariable EmotesOpened { get; init; }
}

/// <summary>The built layer: its screen, the scripted tutorials and the hint bubble, and the places left for buttons.</summary>
public sealed record MatchTutorialsLayer(
    UIBehaviour Screen,
    AnimationHandler_TeamsIntro TeamsIntro,
    AnimationHandler_TeamsTutorial TeamsTutorial,
    AnimationHandler_BidTutorial BidTutorial,
    UIView_ContextualTutorialText Hint,
    Button TapToSkip,
    Node Buttons);

/// <summary>
/// Builds the match's tutorial layer over the table: a back canvas under the match popups (the
/// hint bubble, room for the help buttons) and a front canvas over the highlight's dimming (the
/// tap-to-continue catcher, the seats' tooltips). The scripted tutorials are components of this
/// screen, shown with the table's state. Add buttons under <see cref="MatchTutorialsLayer.Buttons"/>
/// before the root goes live: the screen gathers its parts then.
/// </summary>
public sealed class MatchTutorialsBuilder(MatchTutorialsServices services)
{
    /// <summary>Above the table's top bar, under the bid popup.</summary>
    public const int BackSortingOrder = 12;

    /// <summary>Over the highlight's dimming and the bid bubbles lifted above it.</summary>
    public const int FrontSortingOrder = 28;

    /// <summary>
    /// Between South's played card and South's seat, narrow enough to stay clear of the emotes
    /// button beside the seat, tall enough for three lines of bold text in a landscape window.
    /// </summary>
    public static readonly Vector2 HintPosition = new(0, -150);

    public static readonly Vector2 HintSize = new(740, 150);
    public static readonly Vector2 TapToContinuePosition = new(0, -560);

    /// <summary>The helper panel's heights in the teams tutorial's two steps: clear of the seats each step lifts.</summary>
    public static readonly IReadOnlyList<Vector2> TeamsMessagePositions = [new(0, 100), new(0, -440)];

    /// <summary>The mascot peeks from the left in the first step and from the right in the second.</summary>
    public static readonly IReadOnlyList<Vector2> TeamsCharacterScale = [new(1, 1), new(-1, 1)];

    public static readonly Vector2 BidsMessagePosition = new(0, 120);

    private MatchUiKit Kit => services.Kit;

    public MatchTutorialsLayer Build()
    {
        var s = services;
        var board = s.Table.Board;
        var root = new Node("match_tutorials");
        root.AddComponent(new Canvas { SortingOrder = BackSortingOrder });
        var content = TableUiKit.Stretched(root, "content");
        var back = TableUiKit.Child(content, "back", Canvas.ReferenceResolution);
        var frontLayer = TableUiKit.Stretched(content, "front");
        frontLayer.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = FrontSortingOrder });
        var front = TableUiKit.Child(frontLayer, "frame", Canvas.ReferenceResolution);

        var (hintBubble, hintText) = BuildHint(back);
        var buttons = TableUiKit.Stretched(back, "buttons");
        var tapToSkip = BuildTapToSkip(frontLayer);

        var south = board.Avatar(PlayerSide.South).Node;
        var north = board.Avatar(PlayerSide.North).Node;
        var west = board.Avatar(PlayerSide.West).Node;
        var east = board.Avatar(PlayerSide.East).Node;
        var badge1 = board.TeamBidView(PlayerTeam.Team1)!.Node;
        var badge2 = board.TeamBidView(PlayerTeam.Team2)!.Node;
        var tooltips = front.AddChild(new Node("tooltips"));
        tooltips.Stretch();
        var you = Tooltip(tooltips, "tooltip_you", "you", TableLayout.Seat(PlayerSide.South) + new Vector2(0, 205), pointsDown: true);
        var partner = Tooltip(tooltips, "tooltip_partner", "partner", TableLayout.Seat(PlayerSide.North) + new Vector2(0, -190), pointsDown: false);
        var westTip = Tooltip(tooltips, "tooltip_west", "opponent", TableLayout.Seat(PlayerSide.West) + new Vector2(0, -190), pointsDown: false);
        var eastTip = Tooltip(tooltips, "tooltip_east", "opponent", TableLayout.Seat(PlayerSide.East) + new Vector2(0, -190), pointsDown: false);

        var teamsIntro = root.AddComponent(new AnimationHandler_TeamsIntro(s.Tutorials, s.Scheduler, s.Tweens)
        {
            CanvasGroup = s.Table.SeatsGroup,
            TopBarView = board.TopBar,
            PowerUpsBarView = board.PowerUpsView,
            CardsAreaView = board.Node,
            Team1Views = [badge1, south, north],
            Team2Views = [badge2, west, east],
            CardsDealt = () => s.Board.Value.CardsDealt,
        });
        var teamsTutorial = root.AddComponent(new AnimationHandler_TeamsTutorial(s.Tutorials, s.Inputs, s.Scheduler, s.Tweens, Kit.Localize)
        {
            MessagePositions = TeamsMessagePositions,
            CharacterScale = TeamsCharacterScale,
            Step1Views = [south, north, badge1],
            Step2Views = [west, east, badge2],
            Step1Tooltips = [you, partner],
            Step2Tooltips = [westTip, eastTip],
            Helper = s.Helper,
            HelperEvents = s.HelperEvents,
            TapToSkipView = tapToSkip,
            OnHighlightObjectEvent = s.Highlight,
            OnDeactivateHighlightEvent = s.DeactivateHighlight,
            OnCardsDealCompletedEvent = s.CardsDealCompleted,
            GameRestoredEvent = s.GameRestored,
        });
        var bidTutorial = root.AddComponent(new AnimationHandler_BidTutorial(s.Tutorials, s.Inputs, s.Board, board, s.Scheduler, s.Tweens, Kit.Localize)
        {
            Step1Views = [badge1],
            Step2Views = [badge2],
            Helper = s.Helper,
            HelperEvents = s.HelperEvents,
            MessagePosition = BidsMessagePosition,
            TapToSkipView = tapToSkip,
            OnHighlightObjectEvent = s.Highlight,
            OnDeactivateHighlightEvent = s.DeactivateHighlight,
        });
        var hintView = hintBubble.AddComponent(new UIView_ContextualTutorialText(s.Tweens)
        {
            BubbleView = hintBubble,
            TextView = hintText,
            ContextTutorialVisibleVariable = s.Tutorials.Variables.ContextTutorialVisible,
            ShowContextualTutorialEvent = s.Hints,
            GameplayStartedEvent = s.GameplayStarted,
            PlayerMoveCompletedEvent = s.PlayerMoveCompleted,
            SpadesBrokenEvent = s.SpadesBroken,
            EmotesViewOpenedVariable = s.EmotesOpened,
            BoardView = board,
        });

        var screen = root.AddComponent(new UIBehaviour(s.UiSystem, content));
        screen.ActiveStates.Add(s.GameState);
        return new MatchTutorialsLayer(screen, teamsIntro, teamsTutorial, bidTutorial, hintView, tapToSkip, buttons);
    }

    private (Node Bubble, TextLabel Text) BuildHint(Node parent)
    {
        var bubble = TableUiKit.Child(parent, "hint", HintSize, HintPosition);
        bubble.LocalScale = Vector3.Zero;
        TableUiKit.Picture(bubble, "shadow", Kit.Art.Shadow, HintSize + new Vector2(60, 60), new Vector2(0, -10), new Rgba(1, 1, 1, 0.7f), sliced: true);
        TableUiKit.Picture(bubble, "bubble", Kit.Art.Bubble, HintSize, default, sliced: true);
        var text = Kit.Text(bubble, "text", HintSize - new Vector2(56, 18), default, 42, new Rgba(0.16f, 0.13f, 0.1f), bold: true);
        text.SetAutoSize(32, 42);
        return (bubble, text);
    }

    /// <summary>A catcher over the whole screen, lifted above the dimming with the step's views, and its caption.</summary>
    private Button BuildTapToSkip(Node layer)
    {
        var catcher = TableUiKit.Stretched(layer, "tap_to_skip");
        var image = catcher.AddComponent(new Image { Color = new Rgba(0, 0, 0, 0), RaycastTarget = true });
        var button = catcher.AddComponent(new Button { TargetGraphic = image, PressedColor = Rgba.White });
        var caption = TableUiKit.Child(catcher, "caption", new Vector2(620, 80));
        caption.AnchoredPosition = TapToContinuePosition;
        var label = Kit.Caption(caption, "text", "tap_to_continue", new Vector2(620, 80), default, 44, MatchUiKit.Cream, bold: true, upperCase: true);
        label.SetAutoSize(28, 44);
        caption.AddComponent(new ScaleEffect(services.Scheduler, services.Tweens) { Min = new Vector3(0.94f), Max = new Vector3(1.06f), Duration = 0.6f });
        catcher.SetActive(false);
        return button;
    }

    private Node Tooltip(Node parent, string name, string key, Vector2 position, bool pointsDown)
    {
        var size = new Vector2(280, 76);
        var tooltip = TableUiKit.Child(parent, name, size, position);
        TableUiKit.Picture(tooltip, "bubble", Kit.Art.Bubble, size, default, sliced: true);
        var arrow = TableUiKit.Picture(tooltip, "arrow", Kit.Art.BubbleArrow, new Vector2(48, 30), new Vector2(0, pointsDown ? -50 : 50));
        if (!pointsDown) arrow.Node.LocalEulerAngles = new Vector3(0, 0, 180);
        var label = Kit.Caption(tooltip, "text", key, size - new Vector2(30, 12), default, 40, MatchUiKit.Ink, bold: true, upperCase: true);
        label.SetAutoSize(24, 40);
        tooltip.LocalScale = Vector3.Zero;
        return tooltip;
    }
}
