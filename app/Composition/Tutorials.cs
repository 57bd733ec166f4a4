using Spades.Engine.Model;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.UI.Tutorials;
using Spades.Framework.Variables;
using Spades.Frontend.Tutorials;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Nodes;

namespace Spades.App.Composition;

/// <summary>
/// What the player has been taught: the tutorials service with its saved lists, the in-match hint
/// event, the helper panel with its mascot and pointing hands, and the match's view of them.
/// </summary>
public sealed class Tutorials
{
    /// <summary>Above the match's popups and the highlight's fader, below the input blocker.</summary>
    public const int HelperSortingOrder = HighlightOverlay.FaderSortingOrder + 100;

    /// <summary>Just under the bid popup, for a mascot that stands behind one.</summary>
    public const int UnderPopupsSortingOrder = 19;

    /// <param name="goingNilState">The popup that explains a nil bid, once.</param>
    public Tutorials(FrameServices frame, Interface ui, UIStateBase goingNilState)
    {
        Variables = new TutorialVariables(frame.Dispatcher);
        // The intro popups open on a table's first confirmation; the first-game popups join with
        // their screens, until then none is due and the first game goes straight on.
        IntroStates = SpecialTables.ToDictionary(t => t, t => new UIStatePopup(t + "_intro", ui.UiSystem));
        Handler = new TutorialsHandler(ui.UiSystem, frame.Facade, Variables, HintRequested, goingNilState,
            IntroStates.ToDictionary(p => p.Key, p => (UIStateBase)p.Value), new Dictionary<GameType, UIStateBase>());
        Match = new MatchTutorials(Handler, HelperEvents, HighlightRequested, HighlightRemoved);

        TutorialHelperArt.Register(ui.Sprites);
        var canvas = ui.Ui.Add(new Node("tutorial_helper_canvas"));
        canvas.AddComponent(new Canvas { SortingOrder = HelperSortingOrder });
        var underPopups = ui.Ui.Add(new Node("tutorial_helper_under_popups"));
        underPopups.AddComponent(new Canvas { SortingOrder = UnderPopupsSortingOrder });
        Helper = TutorialHelperBuilder.Build(canvas, underPopups, ui.Text, ui.Fonts, ui.Sprites, HelperEvents, frame.Tweens);

        // The home tutorials dim the screen around what they point at.
        var highlight = ui.Ui.Add(new Node("highlight_canvas"));
        highlight.AddComponent(new Canvas());
        Highlight = HighlightOverlay.Create(highlight, HighlightRequested, HighlightRemoved, frame.Tweens);
    }

    public static readonly GameType[] SpecialTables = [GameType.Jokers, GameType.JokerJokerDeuce, GameType.JokerJokerDeuceDeuce, GameType.Solo];

    /// <summary>Each special table's intro popup, opened on its first confirmation.</summary>
    public IReadOnlyDictionary<GameType, UIStatePopup> IntroStates { get; }

    public HighlightObjectEvent HighlightRequested { get; } = new();
    public SimpleEvent HighlightRemoved { get; } = new();
    public HighlightOverlay Highlight { get; }

    public TutorialVariables Variables { get; }

    /// <summary>Carries an in-match hint's text to the table's hint bubble.</summary>
    public ContextualTutorialEvent HintRequested { get; } = new();

    /// <summary>Shows and hides the helper panel and its hands.</summary>
    public TutorialHelperEvents HelperEvents { get; } = new();

    public TutorialsHandler Handler { get; }
    public MatchTutorials Match { get; }
    public UI_TutorialHelper Helper { get; }

    public IEnumerable<ISerialized> Persisted => Variables.All;
}
