using System.Collections;
using Spades.Framework.Randomness;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Tournaments.Screens;

/// <summary>
/// Spins the coin a random whole number of turns about its upright axis, showing the side that
/// faces the viewer, and always comes to rest on the player's side; then the you-won text fades in.
/// </summary>
public sealed class UI_CoinFlipAnimation(Node coin, Graphic playerSide, Graphic opponentSide, Graphic wonText, Scheduler scheduler, IRandomSource random)
{
    private RoutineHandle? _routine;

    public float RotationSpeedMin { get; init; } = 900f;
    public float RotationSpeedMax { get; init; } = 1300f;
    public int RotationMin { get; init; } = 4;
    public int RotationMax { get; init; } = 7;
    public float TextFadeDuration { get; init; } = 0.4f;
    public float CompleteDelay { get; init; } = 1.2f;

    /// <summary>Eases the spin out: fast at first, settling at the end.</summary>
    public Func<float, float> AnimationCurve { get; init; } = t => 1f - (1f - t) * (1f - t) * (1f - t);

    public bool IsRunning => _routine is { IsRunning: true };

    /// <summary>The angle reached, in degrees; a whole number of turns at the end.</summary>
    public float Angle { get; private set; }

    public void Play(Action completed)
    {
        Stop();
        _routine = scheduler.Start(Spin(completed));
    }

    public void Stop() => _routine?.Stop();

    /// <summary>Shows the coin turned by an angle: its width follows the turn, and the side facing the viewer shows.</summary>
    public void ShowAngle(float degrees)
    {
        Angle = degrees;
        var cos = MathF.Cos(degrees * MathF.PI / 180f);
        coin.LocalScale = coin.LocalScale with { X = Math.Max(0.04f, MathF.Abs(cos)) };
        playerSide.Alpha = cos >= 0 ? 1f : 0f;
        opponentSide.Alpha = cos >= 0 ? 0f : 1f;
    }

    private IEnumerator Spin(Action completed)
    {
        wonText.Alpha = 0f;
        var turns = random.Range(RotationMin, RotationMax + 1);
        var speed = RotationMin == RotationMax && RotationSpeedMin == RotationSpeedMax
            ? RotationSpeedMin
            : RotationSpeedMin + (RotationSpeedMax - RotationSpeedMin) * random.Range(0, 1001) / 1000f;
        var total = turns * 360f;
        // Starts on the opponent's side so that the last half turn reveals the player's.
        var start = 180f;
        var duration = (total - start) / speed * 1.8f;
        var begin = scheduler.Clock.GameTime;
        while (true)
        {
            var t = (float)Math.Min(1.0, (scheduler.Clock.GameTime - begin) / duration);
            ShowAngle(start + (total - start) * AnimationCurve(t));
            if (t >= 1f) break;
            yield return null;
        }
        ShowAngle(total);
        var fadeBegin = scheduler.Clock.GameTime;
        while (scheduler.Clock.GameTime - fadeBegin < TextFadeDuration)
        {
            wonText.Alpha = (float)((scheduler.Clock.GameTime - fadeBegin) / TextFadeDuration);
            yield return null;
        }
        wonText.Alpha = 1f;
        yield return Wait.Seconds(CompleteDelay);
        completed();
    }
}
