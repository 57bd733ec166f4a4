using System.Collections;
using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.Audio;
using Spades.Framework.Device;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;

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
        var upper = cards.GetRange(0, n / 2);
        var lower = cards.GetRange(n / 2, n - n / 2);
        var spawn = SpawnOffset(boardData.RoundDealer);

        InitCards(cards, board, board.BoardCardHolder(boardData.RoundDealer), spawn);
        yield return Wait.Frame;
        FadeInCards(cards, spawn);
        yield return Wait.Seconds(0.5);
        SplitCards(upper, lower);
        yield return Wait.Seconds(0.15);
        MoveUpperHalfDown(upper, n);
        yield return Wait.Seconds(0.15);
        RotateHalvesSideways(upper, lower);
        yield return Wait.Seconds(0.15);
        BringHalvesCloser(upper, lower);
        yield return Wait.Seconds(0.3);

        // The riffle runs as a routine of its own so that a skip can stop it.
        _shuffleAnimation = _scheduler.Start(ShuffleCards(upper, lower));
        yield return Wait.While(() => _shuffleAnimation is { IsRunning: true });

        MergeHalves(upper, lower);
        yield return Wait.Seconds(0.1);
        RotateToInitial(upper, lower);
        yield return Wait.Seconds(0.15);
        ResetRotation(cards, upper, board);
        yield return Wait.Frame;
    }

    /// <summary>The deck off the dealer's side, at scale zero, each card deeper than the one before.</summary>
    private static void InitCards(List<Card> cards, UIView_Board board, Node slot, Vector2 spawn)
    {
        board.CardsParent.LocalScale = Vector3.One;
        for (var k = 0; k < cards.Count; k++)
        {
            var view = board.GetCardView(cards[k].ID);
            if (view is null) continue;
            view.SetToRectTransformImmediately(slot);
            view.Node.LocalEulerAngles = Vector3.Zero;
            cards[k].AppendAnchoredPosition(new Vector3(spawn.X, spawn.Y, 100f * k), 0f);
            cards[k].SetScaleImmediate(Vector3.Zero);
        }
    }

    /// <summary>Onto the slot as a stack, tilted back, growing.</summary>
    private void FadeInCards(List<Card> cards, Vector2 spawn)
    {
        _scheduler.CallAfter(0.1, () => CardsEnter?.Play());
        for (var k = 0; k < cards.Count; k++)
        {
            cards[k].AppendAnchoredPosition(new Vector3(-spawn.X, -spawn.Y - k, 0), 0.5f);
            cards[k].AppendRotation(new Vector3(20, 0, 0), 0.25f);
            cards[k].AppendScale(new Vector3(100, 100, 100), 0.35f);
        }
    }

    private void SplitCards(List<Card> upper, List<Card> lower)
    {
        CardsSlide?.Play();
        foreach (var card in upper) card.AppendAnchoredPosition(new Vector3(SplitOffset, 0, 0), 0.15f);
        foreach (var card in lower) card.AppendAnchoredPosition(new Vector3(-SplitOffset, 0, 0), 0.15f);
    }

    /// <summary>Both halves at the same height.</summary>
    private static void MoveUpperHalfDown(List<Card> upper, int n)
    {
        foreach (var card in upper) card.AppendAnchoredPosition(new Vector3(0, -(n / 2), 0), 0.15f);
    }

    private void RotateHalvesSideways(List<Card> upper, List<Card> lower)
    {
        CardsMove?.Play();
        foreach (var card in upper) card.AppendRotation(new Vector3(0, 0, 90), 0.15f);
        foreach (var card in lower) card.AppendRotation(new Vector3(0, 0, -90), 0.15f);
    }

    /// <summary>Each half toward the middle, fanning and tilting its packet.</summary>
    private static void BringHalvesCloser(List<Card> upper, List<Card> lower)
    {
        var (u, l) = (upper.Count, lower.Count);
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
    }

    /// <summary>The horizontal moves of every card now sum to zero.</summary>
    private void MergeHalves(List<Card> upper, List<Card> lower)
    {
        CardsMerge?.Play();
        for (var i = upper.Count - 1; i >= 0; i--)
        {
            upper[i].AppendAnchoredPosition(new Vector3(-MergeOffset, 0, 0), 0.1f);
            lower[i].AppendAnchoredPosition(new Vector3(MergeOffset, 0, 0), 0.1f);
        }
    }

    private static void RotateToInitial(List<Card> upper, List<Card> lower)
    {
        foreach (var card in upper) card.AppendRotation(new Vector3(0, 0, 90), 0.15f);
        foreach (var card in lower) card.AppendRotation(new Vector3(0, 0, 90), 0.15f);
    }

    /// <summary>The upper half back from 180 at once; every view back on its own anchors.</summary>
    private static void ResetRotation(List<Card> cards, List<Card> upper, UIView_Board board)
    {
        foreach (var card in upper) card.AppendRotation(new Vector3(0, 0, -180), 0f);
        foreach (var card in cards) board.GetCardView(card.ID)?.ResetAnchors();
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
