/*
 * Fills the going-nil popup's description from the board's nil score each time the content is
 * activated, so the points belong to the game in play.
 */
using Spades.Engine.Persistence;
using Spades.Framework.UI;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;
using Spades.Table.Board;

namespace Spades.Table.Match;

/// <summary>The one-time explanation after the player's first nil bid: what holding the nil wins and breaking it costs.</summary>
public sealed class UIBehaviour_GoingNil : UIBehaviour
{
    private readonly BoardDataVariable _boardDataVariable;
    private readonly Func<string, string> _localize;

    public UIBehaviour_GoingNil(UISystem uiSystem, Node content, BoardDataVariable boardDataVariable, Func<string, string> localize)
        : base(uiSystem, content)
    {
        _boardDataVariable = boardDataVariable;
        _localize = localize;
    }

    public required TextLabel DescriptionView { get; init; }

    public override void ActivateContent()
    {
        var nilScore = _boardDataVariable.Value.NilScore;
        // The score is passed twice because gain and loss are equal: with a NilScore of 100, both
        // arguments are 100.
        DescriptionView.Text = LocalizedText.Format(_localize, "going_nil_description", nilScore, nilScore);
        base.ActivateContent();
    }
}
