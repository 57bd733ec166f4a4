/*
 * Fades the dealer chip in when gameplay starts and out when a player's move completes, and
 * separately moves it to a seat. Visibility goes through the fader's alpha only, so a faded chip
 * keeps its place. Deactivation puts the chip image back at its start position.
 */
using System.Numerics;
using Spades.Framework.Audio;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Tweening;

namespace Spades.Table.Board;

/// <summary>The dealer chip: shows from the start of the round until the first card is played.</summary>
public sealed class UIView_DealerChip : UIBehaviour_Component
{
    public const float FadeSeconds = 0.3f;

    private readonly TableServices _services;
    private readonly Vector3 _startPosition;
    private readonly Image _dealerChipView;
    private readonly CanvasGroup _fader;
    private Tween? _fade;

    /// <param name="fader">Fades the chip with its rim and letter.</param>
    public UIView_DealerChip(TableServices services, Vector3 startPosition, Image dealerChipView, CanvasGroup fader)
    {
        _services = services;
        _startPosition = startPosition;
        _dealerChipView = dealerChipView;
        _fader = fader;
    }

    public AudioData? PlacedOnTableAudioData { get; init; }
    public Image ChipView => _dealerChipView;
    public float Alpha => _fader.Alpha;

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.On(_services.GameplayStarted, OnGameplayStarted);
        Subscriptions.On(_services.PlayerMoveCompleted, OnPlayerMoveCompleted);
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        ResetDealerChipPosition();
    }

    private void OnGameplayStarted() => SetDealerChipVisibility(true);

    /// <summary>
    /// Runs after every completed move, whichever side made it; once the chip is hidden, later
    /// calls fade from 0 to 0.
    /// </summary>
    private void OnPlayerMoveCompleted(int side) => SetDealerChipVisibility(false);

    public void ResetDealerChipPosition() =>
        _dealerChipView.Node.AnchoredPosition = new Vector2(_startPosition.X, _startPosition.Y);

    public void SetDealerChipVisibility(bool visible)
    {
        // A move finished within FadeSeconds of the start would otherwise leave two tweens writing
        // the same alpha.
        _fade?.Kill();
        _fade = _services.Tweens.AlphaTo(_fader, visible ? 1f : 0f, FadeSeconds);
    }

    /// <summary>
    /// Moves this component's own node in world space, whereas the reset writes the chip image's
    /// anchored position. The sound plays as the move begins, not on arrival.
    /// </summary>
    public void MoveTo(Vector3 worldPosition, float seconds)
    {
        _services.Tweens.PositionTo(Node, worldPosition, seconds);
        PlacedOnTableAudioData?.Play();
    }
}
