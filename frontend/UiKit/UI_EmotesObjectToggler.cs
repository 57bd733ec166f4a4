using Spades.Framework.UI;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.UiKit;

/// <summary>Shows its view while emotes and taunts are switched on remotely (or, inverted, while they are off).</summary>
public sealed class UI_EmotesObjectToggler : UIBehaviour_Component
{
    private readonly Node _view;
    private readonly Func<bool> _emotesEnabled;

    /// <param name="emotesEnabled">The "enabled" switch of the emotes and taunts record.</param>
    public UI_EmotesObjectToggler(Node view, Func<bool> emotesEnabled)
    {
        _view = view;
        _emotesEnabled = emotesEnabled;
    }

    public bool Invert { get; init; }

    protected override void Activated()
    {
        base.Activated();
        _view.SetActive(_emotesEnabled() != Invert);
    }
}
