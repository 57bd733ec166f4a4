using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.Audio;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Particles;
using Spades.Platform.Ui.Tweening;

namespace Spades.Table.Board;

/// <summary>
/// The "spades broken" banner and the sparks of spades: the card that breaks spades bursts after a
/// moment and the banner pops in over the trick; every later spade gives a smaller burst.
/// </summary>
public sealed class UIView_SpadesPlayed : UIBehaviour_Component
{
    public const double BrokenParticlesDelay = 1.2;
    public const double ShowDelay = 2;
    public const double PlayedParticlesDelay = 0.3;
    public const float ScaleSeconds = 0.25f;
    public const double HoldSeconds = 1;
    public const int BrokenBurst = 36;
    public const int PlayedBurst = 14;

    private readonly TableServices _services;
    private readonly Node _rectTransform;
    private readonly Func<int, Node?> _cardView;
    private readonly List<RoutineHandle> _pending = [];

    /// <param name="banner">The banner, scaled from nothing as it shows.</param>
    /// <param name="cardView">The node of the card view bound to a card id; none when no view holds it.</param>
    public UIView_SpadesPlayed(TableServices services, Node banner, Func<int, Node?> cardView)
    {
        _services = services;
        _rectTransform = banner;
        _cardView = cardView;
    }

    public required ParticleEmitter SpadesBrokenParticles { get; init; }

    /// <summary>By the <see cref="PlayerSide"/> value of the card's owner.</summary>
    public required IReadOnlyList<ParticleEmitter> SpadesPlayedParticles { get; init; }

    public required ParticleEmitter JokerBigParticles { get; init; }
    public required ParticleEmitter JokerLittleParticles { get; init; }
    public required ParticleEmitter TwoDeuceDeuceParticles { get; init; }

    public AudioData? SmallSpadesAudioData { get; init; }
    public AudioData? MessageAudioData { get; init; }

    public Node Banner => _rectTransform;

    /// <summary>True from the banner's pop-in until it starts shrinking.</summary>
    public bool IsShown { get; private set; }

    private TweenEngine Tweens => _services.Tweens;
    private BoardData Board => _services.Board.Value;

    protected override void Activated()
    {
        base.Activated();
        _rectTransform.LocalScale = Vector3.Zero;
        Subscriptions.On(_services.SpadesBroken, OnSpadesBroken);
        Subscriptions.On(_services.SpadesPlayed, OnSpadesPlayed);
        Subscriptions.On(_services.GameplayStarted, OnGameplayStarted);
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        // A break seen just before the table closed must not pop the banner over another screen.
        CancelPending();
        Hide();
    }

    private void OnSpadesBroken(int cardId)
    {
        if (_cardView(cardId) is { } view && Board.Cards.ElementAtOrDefault(cardId) is { } card)
        {
            var particles = card.Value switch
            {
                CardValue.TwoDeuceDeuce => TwoDeuceDeuceParticles,
                CardValue.JokerLittle => JokerLittleParticles,
                CardValue.JokerBig => JokerBigParticles,
                _ => SpadesBrokenParticles,
            };
            Later(BrokenParticlesDelay, () =>
            {
                Burst(particles, view, BrokenBurst);
                SmallSpadesAudioData?.Play();
            });
        }
        Later(ShowDelay, Show);
    }

    private void OnSpadesPlayed(int cardId)
    {
        if (_cardView(cardId) is not { } view || Board.Cards.ElementAtOrDefault(cardId) is not { } card) return;
        var particles = card.Value switch
        {
            CardValue.TwoDeuceDeuce => TwoDeuceDeuceParticles,
            CardValue.JokerBig => JokerBigParticles,
            CardValue.JokerLittle => JokerLittleParticles,
            _ => SpadesPlayedParticles[Math.Clamp((int)card.Owner, 0, SpadesPlayedParticles.Count - 1)],
        };
        Later(PlayedParticlesDelay, () => Burst(particles, view, PlayedBurst));
    }

    // A new round starts with no banner and nothing pending from the last one.
    private void OnGameplayStarted()
    {
        CancelPending();
        Tweens.Kill(_rectTransform);
        _rectTransform.LocalScale = Vector3.Zero;
        IsShown = false;
    }

    public void Show()
    {
        MessageAudioData?.Play();
        Tweens.Kill(_rectTransform);
        IsShown = true;
        Tweens.LocalScaleTo(_rectTransform, Vector3.One, ScaleSeconds).SetEase(Ease.OutBack)
            .OnComplete(() => Later(HoldSeconds, Hide));
    }

    public void Hide()
    {
        Tweens.Kill(_rectTransform);
        IsShown = false;
        Tweens.LocalScaleTo(_rectTransform, Vector3.Zero, ScaleSeconds).SetEase(Ease.InBack);
    }

    private static void Burst(ParticleEmitter particles, Node view, int count)
    {
        var at = view.Position;
        particles.Node.Position = at with { Z = 0 };
        particles.Emit(count);
    }

    private void Later(double seconds, Action action)
    {
        _pending.RemoveAll(h => !h.IsRunning);
        _pending.Add(_services.Scheduler.CallAfter(seconds, action));
    }

    private void CancelPending()
    {
        foreach (var handle in _pending) handle.Stop();
        _pending.Clear();
    }
}
