using Spades.Engine.Model;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Frontend.Tutorials;

namespace Spades.App.Composition;

/// <summary>
/// What the player has been taught: the tutorials service with its saved lists, the in-match
/// hint event, the going-nil popup's state, and the match's view of them.
/// </summary>
public sealed class Tutorials
{
    public Tutorials(FrameServices frame, Interface ui)
    {
        Variables = new TutorialVariables(frame.Dispatcher);
        GoingNilState = new UIStatePopup("going_nil", ui.UiSystem);
        // The special tables' intro and first-game popups join with the home screens; until then none opens.
        Handler = new TutorialsHandler(ui.UiSystem, frame.Facade, Variables, HintRequested, GoingNilState,
            new Dictionary<GameType, UIStateBase>(), new Dictionary<GameType, UIStateBase>());
        Match = new MatchTutorials(Handler);
    }

    public TutorialVariables Variables { get; }

    /// <summary>Carries an in-match hint's text to the table's hint bubble.</summary>
    public ContextualTutorialEvent HintRequested { get; } = new();

    /// <summary>The popup that explains a nil bid, once.</summary>
    public UIStatePopup GoingNilState { get; }

    public TutorialsHandler Handler { get; }
    public MatchTutorials Match { get; }

    public IEnumerable<ISerialized> Persisted => Variables.All;
}
