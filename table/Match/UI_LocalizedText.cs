using Spades.Framework.UI;
using Spades.Platform.Ui.Text;
using Spades.Table.Board;

namespace Spades.Table.Match;

/// <summary>A fixed caption of a screen, looked up again each time its screen opens, so it follows the player's language.</summary>
public sealed class UI_LocalizedText : UIBehaviour_Component
{
    private readonly Func<string, string> _localize;
    private readonly string _key;
    private readonly IReadOnlyList<TextLabel> _labels;

    /// <param name="labels">The caption and any shadow copies of it.</param>
    public UI_LocalizedText(Func<string, string> localize, string key, params TextLabel[] labels)
    {
        _localize = localize;
        _key = key;
        _labels = labels;
    }

    public bool UpperCase { get; init; }

    protected override void Activated()
    {
        base.Activated();
        Reload();
    }

    public void Reload()
    {
        var text = _localize(_key);
        if (UpperCase) text = text.ToUpperInvariant();
        foreach (var label in _labels) label.Text = text;
    }
}
