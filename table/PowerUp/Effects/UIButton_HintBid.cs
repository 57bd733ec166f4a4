/*
 * Sells a suggested bid on the bid popup and writes it into the shared selected-bid variable. The
 * first tap goes through the base class, whose RewardEvent computes the hint; once a hint is
 * stored, later taps select it again without another purchase. Activation forgets the hint.
 */
using Spades.Framework.Inventory;
using Spades.Framework.Variables;
using Kind = Spades.Engine.Model.PowerUps;

namespace Spades.Table.PowerUp.Effects;

/// <summary>On the bid popup: suggests South's bid, bought once per bidding.</summary>
public sealed class UIButton_HintBid : UIButton_PowerUp
{
    public const string FirstBidTutorial = "first_bid";

    private readonly PowerUpEffectServices _effects;
    private int _bidValue = -1;

    public UIButton_HintBid(PowerUpEffectServices effects, Resource resource, PowerUpButtonViews views, IntVariable selectedBidVariable)
        : base(effects.Base, Kind.hint_bidding, resource, views)
    {
        _effects = effects;
        SelectedBidVariable = selectedBidVariable;
        RewardEvent += HindBid;
    }

    /// <summary>The bid chosen on the popup, -1 for none.</summary>
    public IntVariable SelectedBidVariable { get; }

    public int BidValue => _bidValue;

    private bool FirstBidPending => !Services.Tutorials.IsCompleted(FirstBidTutorial);

    /// <summary>
    /// While the first-bid tutorial is pending, the button is available whatever the base class and
    /// the suggestion setting say.
    /// </summary>
    public override bool IsAvailable => (base.IsAvailable && _effects.BidSuggestion.Value) || FirstBidPending;

    public override bool Interactable => true;

    protected override void Activated()
    {
        _bidValue = -1;
        base.Activated();
    }

    public override void OnButtonClick()
    {
        if (_bidValue < 0) base.OnButtonClick();
        SelectedBidVariable.Value = _bidValue;
    }

    public void HindBid()
    {
        var hint = _effects.HintBid(BoardData);
        // With allowed bids 2 to 4, a hint of 6 becomes 4; a null or empty list leaves it
        // unchanged.
        if (FirstBidPending && _effects.AllowedFirstBids() is { Count: > 0 } allowed)
            hint = Math.Clamp(hint, allowed.Min(), allowed.Max());
        _bidValue = hint;
    }
}
