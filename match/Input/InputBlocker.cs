using Spades.Framework.Events;
using Spades.Framework.Processes;
using Spades.Platform.Events;
using Spades.Platform.Ui.Nodes;

namespace Spades.Match.Input;

/// <summary>
/// The full-screen touch catcher over the UI: shown while its blocker set is not empty, hidden
/// when it empties. It follows the set's changes from when it first goes live; it does not set
/// the overlay by itself at that moment.
/// </summary>
public sealed class InputBlocker(Node blockerView, ProcessesVariable inputBlockerProcessesVariable) : Component
{
    private readonly Subscriptions _followed = new();

    public Node BlockerView => blockerView;

    protected override void Activated()
    {
        if (_followed.Count == 0) _followed.On(inputBlockerProcessesVariable, Refresh);
    }

    // The set outlives the scene; a destroyed overlay must not keep listening.
    protected override void Removed() => _followed.Clear();

    private void Refresh() => blockerView.SetActive(!inputBlockerProcessesVariable.IsEmpty);
}
