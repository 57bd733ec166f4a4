using Spades.Engine.Model;
using Spades.Framework.UI;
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
    /// <summary>Above the match's popups, below the input blocker.</summary>
    public const int HelperSortingOrder = 100;

    /// <summary>Just under the bid popup, for a mascot that stands behind one.</summary>
    public const int UnderPopupsSortingOrder = 19;

    /// <param name="goingNilState">The popup that explains a nil bid, once.</param>
    public Tutorials(FrameServices frame, Interface ui, UIStateBase goingNilState)
    {
        Variables = new TutorialVariables(frame.Dispatcher);
        // The special tables' intro and first-game popups join with the home screens; until then none opens.
        Handler = new TutorialsHandler(ui.UiSystem, frame.Facade, Variables, HintRequested, goingNilState,
            new Dictionary<GameType, UIStateBase>(), new Dictionary<GameType, UIStateBase>());
        Match = new MatchTutorials(Handler, HelperEvents);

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

    public TutorialsHandler Handler { get; }
    public MatchTutorials Match { get; }
    public UI_TutorialHelper Helper { get; }

    public IEnumerable<ISerialized> Persisted => Variables.All;
}
