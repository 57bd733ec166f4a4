using System.Collections;
using System.Numerics;
using Spades.Events.EpicRaces;
using Spades.Framework.Variables;
using Spades.Match.Input;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Tweening;
using Spades.Table.Board;

namespace Spades.Events.Trophies.Screens;

/// <summary>
/// The celebration of a race trophy just won, on the first cup of the trophies screen: the cup grows
/// in from nothing with input held, the podium's places get a burst of sparks, the winner a second one.
/// </summary>
public sealed class UIAnimation_EpicRaceTrophy(BoolVariable showAnimation, InputsHandler inputs, Scheduler scheduler, TweenEngine tweens,
    Sprite spark, float transitionSeconds)
{
    public const string Blocker = "epic_race_trophy_screen_animation";
    public const float GrowSeconds = 0.5f;
    public const double FireworksDelay = 0.3;
    public const double WinnerDelay = 1.2;
    public const int SparksPerBurst = 14;

    private RoutineHandle? _routine;
    private readonly List<Node> _sparks = [];

    public bool IsPlaying => _routine is { IsRunning: true };

    /// <summary>Bursts played by the last celebration (0 for places 4 and 5, 1 for 2 and 3, 2 for the winner).</summary>
    public int Bursts { get; private set; }

    /// <summary>Plays when the flag is set and the first cell holds a race trophy; answers whether it did.</summary>
    /// <param name="cup">The first cell's cup as the grid shows it now: a reload rebuilds the cells.</param>
    public bool TryPlay(TrophyData? first, Func<Node?> cup)
    {
        if (!showAnimation.Value || first?.Trophy is not EpicRaceTrophy trophy || cup() == null) return false;
        Stop();
        _routine = scheduler.Start(Play(trophy.Rank, cup));
        return true;
    }

    public void Stop()
    {
        _routine?.Stop();
        _routine = null;
        foreach (var node in _sparks) node.Destroy();
        _sparks.Clear();
        inputs.RemoveBlockerProcess(true, Blocker, InputsHandler.RemoveWhole);
    }

    private IEnumerator Play(int rank, Func<Node?> cupNow)
    {
        Bursts = 0;
        inputs.AddBlockerProcess(true, Blocker);
        showAnimation.Value = false;
        var until = scheduler.Clock.GameTime + transitionSeconds;
        while (scheduler.Clock.GameTime < until)
        {
            if (cupNow() is { } hidden) hidden.LocalScale = Vector3.Zero;
            yield return Wait.Frame;
        }
        var cup = cupNow();
        if (cup == null) yield break;
        cup.LocalScale = Vector3.Zero;
        var grow = 0f;
        tweens.Float(0f, 1f, GrowSeconds, v => grow = v).SetEase(Ease.OutBack);
        while (grow < 1f || tweens.IsTweening(cup))
        {
            // The grid may be rebuilt meanwhile: the scale follows whichever cup is first now.
            if (cupNow() is { } current) cup = current;
            cup.LocalScale = new Vector3(grow);
            if (grow >= 1f) break;
            yield return Wait.Frame;
        }
        cup.LocalScale = Vector3.One;
        inputs.RemoveBlockerProcess(true, Blocker, InputsHandler.RemoveWhole);
        if (rank > 2) yield break;
        yield return Wait.Seconds(FireworksDelay);
        Burst(cupNow() ?? cup, new Rgba(1f, 0.85f, 0.35f));
        if (rank > 0) yield break;
        yield return Wait.Seconds(WinnerDelay);
        Burst(cupNow() ?? cup, Rgba.White);
    }

    private void Burst(Node cup, Rgba color)
    {
        Bursts++;
        for (var i = 0; i < SparksPerBurst; i++)
        {
            var angle = i * MathF.Tau / SparksPerBurst;
            var node = TableUiKit.Picture(cup, "spark", spark, new Vector2(40, 40), Vector2.Zero, color).Node;
            _sparks.Add(node);
            tweens.AnchoredPositionTo(node, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 170f, 0.7f).SetEase(Ease.OutQuad).SetTarget(node)
                .OnComplete(() =>
                {
                    _sparks.Remove(node);
                    node.Destroy();
                });
        }
    }
}
