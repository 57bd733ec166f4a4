using Spades.Engine.Model;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.UI.Tutorials;
using Spades.Framework.Variables;
using Spades.Frontend.Help;
using Spades.Frontend.Tutorials;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Nodes;

namespace Spades.App.Composition;

/// <summary>
/// What the player has been taught: the tutorials service with its saved lists, the in-match hint
/// event, the helper panel with its mascot and pointing hands, the highlight that dims all but
/// what a tutorial points at, the states of the help popups, and the match's view of them.
/// </summary>
public sealed class Tutorials
{
    /// <summary>Above the match's popups and the highlight's dimming, below the ads and the input blocker.</summary>
    public const int HelperSortingOrder = 100;

    /// <summary>Just under the bid popup, for a mascot that stands behind one.</summary>
    public const int UnderPopupsSortingOrder = 19;

    /// <summary>
    /// The highlight's dimming: over the table, the bid popup and the round result, under the
    /// bid bubbles a tutorial lifts, the match's popups and the helper panel.
    /// </summary>
    public const int HighlightSortingOrder = 26;

    /// <param name="goingNilState">The popup that explains a nil bid, once.</param>
    public Tutorials(FrameServices frame, Interface ui, UIStateBase goingNilState)
    {
        Variables = new TutorialVariables(frame.Dispatcher);
        foreach (var table in SpecialTableInfo.Tables)
        {
            var name = table.ToString().ToLowerInvariant();
            IntroStates[table] = new UIStatePopup("intro_tutorial_" + name, ui.UiSystem);
            FirstGameStates[table] = new UIStatePopup("first_game_tutorial_" + name, ui.UiSystem);
        }
        HowToPlayState = new UIStatePopup("how_to_play", ui.UiSystem);
        Handler = new TutorialsHandler(ui.UiSystem, frame.Facade, Variables, HintRequested, goingNilState, IntroStates, FirstGameStates);
        Match = new MatchTutorials(Handler, HelperEvents, HighlightRequested, HighlightRemoved);

        // One dimming for home's and the match's tutorials.
        var highlightCanvas = ui.Ui.Add(new Node("highlight_canvas"));
        highlightCanvas.AddComponent(new Canvas { SortingOrder = HighlightSortingOrder });
        Highlight = HighlightOverlay.Create(highlightCanvas, HighlightRequested, HighlightRemoved, frame.Tweens, HighlightSortingOrder);

        TutorialHelperArt.Register(ui.Sprites);
        var canvas = ui.Ui.Add(new Node("tutorial_helper_canvas"));
        canvas.AddComponent(new Canvas { SortingOrder = HelperSortingOrder });
        var underPopups = ui.Ui.Add(new Node("tutorial_helper_under_popups"));
        underPopups.AddComponent(new Canvas { SortingOrder = UnderPopupsSortingOrder });
        Helper = TutorialHelperBuilder.Build(canvas, underPopups, ui.Text, ui.Fonts, ui.Sprites, HelperEvents, frame.Tweens);
    }

    public TutorialVariables Variables { get; }

    /// <summary>Carries an in-match hint's text to the table's hint bubble.</summary>
    public ContextualTutorialEvent HintRequested { get; } = new();

    /// <summary>Shows and hides the helper panel and its hands.</summary>
    public TutorialHelperEvents HelperEvents { get; } = new();

    /// <summary>Lifts objects above the dimming; <see cref="HighlightRemoved"/> puts them back.</summary>
    public HighlightObjectEvent HighlightRequested { get; } = new();

    public SimpleEvent HighlightRemoved { get; } = new();

    public HighlightOverlay Highlight { get; }

    /// <summary>The intro popup's state of each special table, opened on its first confirmation.</summary>
    public Dictionary<GameType, UIStateBase> IntroStates { get; } = [];

    /// <summary>The first-game popup's state of each special table.</summary>
    public Dictionary<GameType, UIStateBase> FirstGameStates { get; } = [];

    /// <summary>The rules carousel.</summary>
    public UIStatePopup HowToPlayState { get; }

    public TutorialsHandler Handler { get; }
    public MatchTutorials Match { get; }
    public UI_TutorialHelper Helper { get; }

    public IEnumerable<ISerialized> Persisted => Variables.All;
}
