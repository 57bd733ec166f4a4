using System.Collections;
using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.Audio;
using Spades.Framework.Device;
using Spades.Platform.Timing;

namespace Spades.Table.Board;

/// <summary>
/// The deck presentation before every deal: the deck comes in from the dealer's side, glides onto
/// the dealer's slot, is split, riffle-shuffled with haptic ticks and merged. Every step is a
/// request on the <see cref="Card"/> models, which the bound views turn into tweens.
/// </summary>
public sealed class DefaultCardAnimation
{
    public const float CardSpawnOffset = 350f;
    public const float SplitOffset = 200f;
    public const float CloserShift = 60f;
    public const float MergeOffset = 140f;

    private readonly Scheduler _scheduler;
    private readonly HapticSystem? _hapticSystem;
    private RoutineHandle? _shuffleAnimation;

    public DefaultCardAnimation(Scheduler scheduler, HapticSystem? hapticSystem = null)
    {
        _scheduler = scheduler;
        _hapticSystem = hapticSystem;
    }

    public AudioData? CardsShuffle { get; init; }
    public AudioData? CardsEnter { get; init; }
    public AudioData? CardsSlide { get; init; }
    public AudioData? CardsMerge { get; init; }
    public AudioData? CardsMove { get; init; }

    public bool IsShuffling => _shuffleAnimation is { IsRunning: true };

    /// <summary>Where the deck starts, seen from the dealer's played-card slot.</summary>
    public static Vector2 SpawnOffset(PlayerSide dealer) => dealer switch
    {
        PlayerSide.North => new Vector2(0, CardSpawnOffset),
        PlayerSide.East => new Vector2(CardSpawnOffset, 0),
        PlayerSide.West => new Vector2(-CardSpawnOffset, 0),
        _ => new Vector2(0, -CardSpawnOffset),
    };

    /// <summary>The presentation as a timed routine; <paramref name="cards"/> is the round's deck in id order.</summary>
    public IEnumerator Play(List<Card> cards, UIView_Board board, BoardData boardData)
    {
        var n = cards.Count;
        var u = n / 2;
        var l = n - u;
        var upper = cards.GetRange(0, u);
        var lower = cards.GetRange(u, l);

        // 1. Set-up: the deck off the dealer's side, at scale zero, each card deeper than the one before.
        board.CardsParent.LocalScale = Vector3.One;
        var s = SpawnOffset(boardData.RoundDealer);
        var slot = board.BoardCardHolder(boardData.RoundDealer);
        for (var k = 0; k < n; k++)
        {
            var view = board.GetCardView(cards[k].ID);
            if (view is null) continue;
            view.SetToRectTransformImmediately(slot);
            view.Node.LocalEulerAngles = Vector3.Zero;
            cards[k].AppendAnchoredPosition(new Vector3(s.X, s.Y, 100f * k), 0f);
            cards[k].SetScaleImmediate(Vector3.Zero);
        }
        yield return Wait.Frame;

        // 2. Fade in: onto the slot as a stack, tilted back, growing.
        _scheduler.CallAfter(0.1, () => CardsEnter?.Play());
        for (var k = 0; k < n; k++)
        {
            cards[k].AppendAnchoredPosition(new Vector3(-s.X, -s.Y - k, 0), 0.5f);
            cards[k].AppendRotation(new Vector3(20, 0, 0), 0.25f);
            cards[k].AppendScale(new Vector3(100, 100, 100), 0.35f);
        }
        yield return Wait.Seconds(0.5);

        // 3. Split.
        CardsSlide?.Play();
        foreach (var card in upper) card.AppendAnchoredPosition(new Vector3(SplitOffset, 0, 0), 0.15f);
        foreach (var card in lower) card.AppendAnchoredPosition(new Vector3(-SplitOffset, 0, 0), 0.15f);
        yield return Wait.Seconds(0.15);

        // 4. Level: both halves at the same height.
        foreach (var card in upper) card.AppendAnchoredPosition(new Vector3(0, -(n / 2), 0), 0.15f);
        yield return Wait.Seconds(0.15);

        // 5. Turn sideways.
        CardsMove?.Play();
        foreach (var card in upper) card.AppendRotation(new Vector3(0, 0, 90), 0.15f);
        foreach (var card in lower) card.AppendRotation(new Vector3(0, 0, -90), 0.15f);
        yield return Wait.Seconds(0.15);

        // 6. Bring closer, fanning and tilting each packet.
        for (var i = 0; i < u; i++)
        {
            upper[i].AppendAnchoredPosition(new Vector3(u - 1.75f * i - CloserShift, u - 1.5f * i, 100f * i), 0.15f);
            upper[i].AppendRotation(new Vector3(0, 1.5f * (i - u), 0.6f * (i - u)), 0.3f);
        }
        for (var i = 0; i < l; i++)
        {
            lower[i].AppendAnchoredPosition(new Vector3(1.75f * i - l + CloserShift, l - 1.5f * i, 100f * (i - l - 1)), 0.15f);
            lower[i].AppendRotation(new Vector3(0, 1.5f * (l - i), 0.6f * (l - i)), 0.3f);
        }
        yield return Wait.Seconds(0.3);

        // 7. Riffle, as a routine of its own so that a skip can stop it.
        _shuffleAnimation = _scheduler.Start(ShuffleCards(upper, lower));
        yield return Wait.While(() => _shuffleAnimation is { IsRunning: true });

        // 8. Merge: the horizontal moves of every card now sum to zero.
        CardsMerge?.Play();
        for (var i = u - 1; i >= 0; i--)
        {
            upper[i].AppendAnchoredPosition(new Vector3(-MergeOffset, 0, 0), 0.1f);
            lower[i].AppendAnchoredPosition(new Vector3(MergeOffset, 0, 0), 0.1f);
        }
        yield return Wait.Seconds(0.1);

        // 9. Square up.
        foreach (var card in upper) card.AppendRotation(new Vector3(0, 0, 90), 0.15f);
        foreach (var card in lower) card.AppendRotation(new Vector3(0, 0, 90), 0.15f);
        yield return Wait.Seconds(0.15);

        // 10. The upper half back from 180 at once; every view back on its own anchors.
        foreach (var card in upper) card.AppendRotation(new Vector3(0, 0, -180), 0f);
        foreach (var card in cards) board.GetCardView(card.ID)?.ResetAnchors();
        yield return Wait.Frame;
    }

    private IEnumerator ShuffleCards(List<Card> upper, List<Card> lower)
    {
        var u = upper.Count;
        var l = lower.Count;
        CardsShuffle?.Play();
        for (var i = u - 1; i >= 0; i--)
        {
            upper[i].AppendAnchoredPosition(new Vector3(-(u - 1.75f * i), -(u - 1.5f * i), 0), 0.075f);
            upper[i].AppendRotation(new Vector3(0, -1.5f * (i - u), -0.6f * (i - u)), 0.075f);
            yield return Wait.Seconds(0.0075);
            _hapticSystem?.Play(HapticPreset.LightImpact);
            lower[i].AppendAnchoredPosition(new Vector3(l - 1.75f * i, 1.5f * i - l + 0.75f, 0), 0.075f);
            lower[i].AppendRotation(new Vector3(0, -1.5f * (l - i), -0.6f * (l - i)), 0.075f);
            yield return Wait.Seconds(0.0075);
            _hapticSystem?.Play(HapticPreset.LightImpact);
        }
        yield return Wait.Seconds(0.1);
    }

    public void StopAllAnimations()
    {
        _shuffleAnimation?.Stop();
        _shuffleAnimation = null;
        if (CardsShuffle is { UseDifferentAudioSource: true }) CardsShuffle.Stop();
    }
}
