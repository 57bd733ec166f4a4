using Spades.Engine.Persistence;
using Spades.Framework.UI;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;
using Spades.Table.Board;

namespace Spades.Table.Match;

/// <summary>
/// Asks, before South's cards are turned, whether the player bids blind nil. Accepting places the
/// blind nil through the match; either answer closes the question and the cards are turned.
/// </summary>
public sealed class UIBehaviour_BlindNilConfirmation : UIBehaviour
{
    private readonly IMatchFlow _flow;
    private bool _answered;

    public UIBehaviour_BlindNilConfirmation(UISystem uiSystem, Node content, IMatchFlow flow)
        : base(uiSystem, content)
    {
        _flow = flow;
    }

    /// <summary>The question, with the points a held blind nil wins.</summary>
    public TextLabel? QuestionView { get; init; }
    public Func<string, string>? Localize { get; init; }
    public BoardDataVariable? Board { get; init; }

    public override void ActivateContent()
    {
        if (QuestionView is not null && Localize is not null && Board is not null)
            QuestionView.Text = LocalizedText.Format(Localize, "blind_nil_question", Board.Value.NilScore * 2);
        base.ActivateContent();
    }

    public override void OnOpened()
    {
        base.OnOpened();
        _answered = false;
    }

    /// <summary>"blind_nil": bid nil without seeing the cards.</summary>
    public void AcceptBlindNil()
    {
        if (!Answer()) return;
        _flow.ConfirmBlindNil();
        UiSystem.OnBack();
    }

    /// <summary>"see_cards": turn the cards and bid as usual.</summary>
    public void SeeCards()
    {
        if (!Answer()) return;
        UiSystem.OnBack();
    }

    // One answer per question: a double tap must not place the blind nil twice.
    private bool Answer()
    {
        if (_answered || !IsOpen) return false;
        _answered = true;
        return true;
    }
}
