/*
 * Sells a look at one suit in the other hands. The main button toggles a panel of suits; a tap on
 * a suit stores it and calls the base class's click handling, and RewardEvent then marks the suit
 * as peeked and opens its cards. The peeked flags live on the board, not in the button, and last
 * until a completed move replaces them. Hiding the cards by hand leaves those flags set.
 */
using System.Globalization;
using Spades.Engine.Model;
using Spades.Framework.Events;
using Spades.Framework.Inventory;
using Spades.Framework.Text;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Kind = Spades.Engine.Model.PowerUps;

namespace Spades.Table.PowerUp.Effects;

/// <summary>A panel of the four suits: shows one suit's cards in the three other hands until the next completed move.</summary>
public sealed class UIButton_PeekCards : UIButton_PowerUp
{
    public const float NoSuitLeftDelay = 0.3f;
    public const float PeekedSuitAlpha = 0.5f;

    private readonly PowerUpEffectServices _effects;
    private int _selectedSuitId;

    public UIButton_PeekCards(PowerUpEffectServices effects, Resource resource, PowerUpButtonViews views, PowerUpPanel panel,
        IReadOnlyDictionary<CardSuit, (CanvasGroup Group, Button Button)> suitButtons, Button hideShowedCardsButton)
        : base(effects.Base, Kind.card_peek, resource, views)
    {
        _effects = effects;
        Panel = panel;
        SuitButtons = suitButtons;
        HideShowedCardsButton = hideShowedCardsButton;
        RewardEvent += Reward;
    }

    public PowerUpPanel Panel { get; }
    public IReadOnlyDictionary<CardSuit, (CanvasGroup Group, Button Button)> SuitButtons { get; }

    /// <summary>Turns the peeked suits face down again; the use stays spent.</summary>
    public Button HideShowedCardsButton { get; }

    public override bool ShowCost => !Panel.Visible;

    /// <summary>
    /// Stays on while at least one suit is unpeeked: three of four flags set still allow a tap,
    /// four do not.
    /// </summary>
    public override bool Interactable => base.Interactable && PeekedSuits.Any(peeked => !peeked);

    private bool[] PeekedSuits
    {
        get
        {
            var board = BoardData;
            // The array is indexed by the suit's integer value, so one of any other length is
            // replaced by four cleared flags before use.
            if (board.PowerUpCardsPeek.Length != 4) board.PowerUpCardsPeek = new bool[4];
            return board.PowerUpCardsPeek;
        }
    }

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.On(_effects.PlayerMoveCompleted, _ => OnPlayerMoveCompleted());
        var catcher = Panel.HideContentGlobalButton;
        Subscriptions.Add(() => catcher.Clicked += HideContent, () => catcher.Clicked -= HideContent);
        var hide = HideShowedCardsButton;
        Subscriptions.Add(() => hide.Clicked += HideShownCards, () => hide.Clicked -= HideShownCards);
        foreach (var (suit, (_, button)) in SuitButtons)
        {
            // Declared inside the loop so that every handler captures its own suit, and so that
            // adding and removing name the same handler.
            void Clicked() => OnPeekCardsClicked((int)suit);
            Subscriptions.Add(() => button.Clicked += Clicked, () => button.Clicked -= Clicked);
        }
    }

    protected override void Deactivated()
    {
        HideContent();
        base.Deactivated();
    }

    public override void OnButtonClick()
    {
        if (Interactable) ChangeOptionsState();
    }

    public void ChangeOptionsState()
    {
        Panel.Toggle(Services.Tweens, this);
        if (Panel.Visible)
        {
            foreach (var (suit, (group, button)) in SuitButtons)
            {
                var peeked = PeekedSuits[(int)suit];
                group.Alpha = peeked ? PeekedSuitAlpha : 1f;
                button.Interactable = !peeked;
            }
        }
        ReloadView();
    }

    public void HideContent()
    {
        // Guards the toggle: calling it on a closed panel would open it.
        if (Panel.Visible) ChangeOptionsState();
    }

    public void OnPeekCardsClicked(int suitId)
    {
        _selectedSuitId = suitId;
        base.OnButtonClick();
    }

    public void Reward()
    {
        var suit = (CardSuit)_selectedSuitId;
        // Set before HideContent, so the reload that closing the panel causes already sees the
        // flag. It is set even when no card of the suit turns up.
        PeekedSuits[_selectedSuitId] = true;
        HideContent();
        var opened = _effects.CardsPeek.SetCardsOpenedBySuit(suit, true);
        // With nothing opened, the hide button stays as it was and the player gets a message
        // naming the suit after 0.3 seconds instead.
        if (opened > 0)
        {
            HideShowedCardsButton.Node.SetActive(true);
            _effects.CardsPeek.NormalizeCardsViews();
            return;
        }
        _effects.HideContextualText();
        Services.Scheduler.CallAfter(NoSuitLeftDelay, () => _effects.ShowContextualMessage(
            string.Format(CultureInfo.InvariantCulture, Services.Localize("no_suit_left"), FontAssets.Suit<CardSuit>(suit))));
    }

    /// <summary>Face down again, keeping the suits counted as peeked until the next move.</summary>
    public void HideShownCards()
    {
        HideShowedCardsButton.Node.SetActive(false);
        // The peeked flags are left alone here, so a hidden suit stays dimmed in the panel and
        // cannot be picked again before the next completed move.
        foreach (var suit in Card.AllSuits) _effects.CardsPeek.SetCardsOpenedBySuit(suit, false);
        _effects.CardsPeek.NormalizeCardsViews();
    }

    public void OnPlayerMoveCompleted()
    {
        HideShowedCardsButton.Node.SetActive(false);
        HideContent();
        BoardData.PowerUpCardsPeek = new bool[4];
        foreach (var suit in Card.AllSuits) _effects.CardsPeek.SetCardsOpenedBySuit(suit, false);
        _effects.CardsPeek.NormalizeCardsViews();
        // HideContent may have reloaded the view with the old flags, so it is reloaded once they
        // are cleared and Interactable can be true again.
        ReloadView();
    }
}
