using System.Collections;
using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Framework.UI;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.UiKit;

/// <summary>Shows its view while the current game is of one type (or, inverted, of any other).</summary>
public sealed class UI_ObjectTogglerByGameType : UIBehaviour_Component
{
    private readonly Node _view;
    private readonly BoardDataVariable _boardDataVariable;
    private readonly Scheduler _scheduler;
    private RoutineHandle? _check;

    public UI_ObjectTogglerByGameType(Node view, BoardDataVariable boardDataVariable, Scheduler scheduler)
    {
        _view = view;
        _boardDataVariable = boardDataVariable;
        _scheduler = scheduler;
    }

    public GameType GameType { get; init; }
    public bool Invert { get; init; }

    protected override void Activated()
    {
        base.Activated();
        _check?.Stop();
        // One frame later: the board of a game started as the screen opens is set up by then.
        _check = _scheduler.Start(CheckNextFrame());
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        _check?.Stop();
        _check = null;
    }

    private IEnumerator CheckNextFrame()
    {
        yield return Wait.Frame;
        _view.SetActive((_boardDataVariable.Value.GameType == GameType) != Invert);
    }
}
