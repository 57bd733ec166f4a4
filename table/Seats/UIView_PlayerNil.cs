/*
 * Shows whether a seat's bid of zero still holds. ReloadView picks the state from the player's bid
 * and tricks: hidden, intact, or broken, with an animation the first time. The player's
 * NilWasBroken flag records that this animation has been started, so later reloads go straight to
 * the broken picture. AnimateNilBonus runs separately at round end and puts the marker back when
 * its flight is over. Tweens use the marker node as their target, so one can be ended before
 * another starts.
 */
using System.Globalization;
using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.Audio;
using Spades.Framework.UI;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Particles;
using Spades.Platform.Ui.Text;
using Spades.Platform.Ui.Tweening;
using Spades.Table.Board;

namespace Spades.Table.Seats;

/// <summary>A seat's nil marker: intact while the nil holds, broken with a shake and sparks when it falls, and the round-end bonus flight.</summary>
public sealed class UIView_PlayerNil : UIBehaviour_Component
{
    public const float ShakeSeconds = 0.65f;
    public const float BrokenSwapDelay = 0.1f;
    public const float BonusGrowSeconds = 0.5f;
    public const float BonusFlySeconds = 0.7f;

    private readonly TableServices _services;
    private readonly TextLabel _nilBidBonusView;
    private readonly Image _nilBidView;
    private readonly Node _nilBidBrokenView;
    private readonly ParticleEmitter? _nilBidBrokenParticles;

    public UIView_PlayerNil(TableServices services, PlayerSide side, TextLabel nilBidBonusView, Image nilBidView, Node nilBidBrokenView,
        ParticleEmitter? nilBidBrokenParticles = null)
    {
        _services = services;
        Side = side;
        _nilBidBonusView = nilBidBonusView;
        _nilBidView = nilBidView;
        _nilBidBrokenView = nilBidBrokenView;
        _nilBidBrokenParticles = nilBidBrokenParticles;
    }

    public AudioData? BrokenAudioData { get; init; }
    public PlayerSide Side { get; private set; }
    public Image NilBidView => _nilBidView;
    public Node NilBidBrokenView => _nilBidBrokenView;
    public TextLabel NilBidBonusView => _nilBidBonusView;

    private TweenEngine Tweens => _services.Tweens;

    /// <summary>
    /// Changes the seat without redrawing; the next ReloadView shows the new one.
    /// </summary>
    public void Initialize(PlayerSide side) => Side = side;

    public void SetVisible(bool visible) => _nilBidView.Node.SetActive(visible);

    public void ReloadView()
    {
        // Without a player at this side, the marker is left as it is.
        if (_services.Board.Value.GetPlayer(Side) is not { } player) return;
        if (!player.BidPlaced)
        {
            SetVisible(false);
            return;
        }
        SetVisible(player.Bid == 0);
        if (player.Bid != 0) return;
        // A nil without tricks is intact; this also undoes the broken picture left by an earlier
        // round.
        if (player.Tricks <= 0)
        {
            _nilBidView.Enabled = true;
            _nilBidBrokenView.SetActive(false);
            return;
        }
        // At the first trick the flag is false, so the break is animated and the flag set below;
        // at the second trick the broken picture is shown at once.
        if (player.NilWasBroken)
        {
            _nilBidView.Enabled = false;
            _nilBidBrokenView.SetActive(true);
        }
        else
        {
            AnimateNilBroken();
        }
        player.NilWasBroken = true;
    }

    public void AnimateNilBroken()
    {
        BrokenAudioData?.Play();
        var marker = _nilBidView.Node;
        // The marker shakes for 0.65 s, then the sparks fly, and 0.1 s later the pictures are
        // swapped, so the broken one appears after about 0.75 s.
        Tweens.Shake(() => marker.AnchoredPosition, v => marker.AnchoredPosition = v, ShakeSeconds, 20f, vibrato: 10, randomness: 90f, fadeOut: true)
            .SetTarget(marker)
            .OnComplete(() =>
            {
                _nilBidBrokenView.AnchoredPosition = Vector2.Zero;
                _nilBidBrokenParticles?.Emit(24);
                // The short delay lets the sparks start before the picture changes.
                _services.Scheduler.CallAfter(BrokenSwapDelay, () =>
                {
                    _nilBidView.Enabled = false;
                    _nilBidBrokenView.SetActive(true);
                });
            });
    }

    /// <summary>At round end a nil seat's bonus flies to the team badge; a seat that bid tricks does nothing.</summary>
    public void AnimateNilBonus(Vector3 target, Action onComplete)
    {
        var board = _services.Board.Value;
        // onComplete is not called on this path, so a caller must not wait for one call per seat.
        if (board.GetPlayer(Side) is not { } player || player.Bid > 0) return;

        var score = board.GetNilScore(player);
        _nilBidBonusView.Enabled = true;
        // The plus sign is added by hand, while a negative number brings its own: 50 gives "+50"
        // and -50 gives "-50".
        _nilBidBonusView.Text = score > 0 ? "+" + score.ToString(CultureInfo.InvariantCulture) : score.ToString(CultureInfo.InvariantCulture);
        var marker = _nilBidView.Node;
        // Kept so that the marker can return after the flight.
        var home = marker.Position;
        // Finishes a tween still running on the marker, such as the shake, so that it does not
        // pull against the flight.
        Tweens.Complete(marker);
        // Grows for 0.5 s and then flies for 0.7 s, so onComplete comes after about 1.2 s.
        Tweens.Sequence()
            .Append(Tweens.LocalScaleTo(marker, 1.5f, BonusGrowSeconds).SetEase(Ease.OutBack))
            .Append(Tweens.PositionTo(marker, target, BonusFlySeconds))
            .SetTarget(marker)
            .OnComplete(() =>
            {
                // Hidden before it moves home, so the jump back is not seen. onComplete runs last,
                // when the marker is reset.
                SetVisible(false);
                marker.Position = home;
                marker.LocalScale = Vector3.One;
                _nilBidBonusView.Enabled = false;
                onComplete();
            });
    }
}
