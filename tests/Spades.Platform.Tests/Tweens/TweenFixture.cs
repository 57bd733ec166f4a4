using Spades.Platform.Hosting;
using Spades.Platform.Tweens;

namespace Spades.Platform.Tests.Tweens;

/// <summary>A headless host with a tween engine on its tween phase, stepping 60 frames a second.</summary>
internal sealed class TweenFixture
{
    public TweenFixture(Func<float>? random01 = null)
    {
        Tweens = new TweenEngine(Host.Clock, random01 ?? (() => 0.5f));
        Host.Loop.Add(FramePhase.Tweens, Tweens.Update);
    }

    public HeadlessHost Host { get; } = new();
    public TweenEngine Tweens { get; }

    public void Frames(int count) => Host.AdvanceFrames(count);

    /// <summary>Runs frames and records a value after each one.</summary>
    public List<float> Record(int frames, Func<float> read)
    {
        var values = new List<float>();
        for (var i = 0; i < frames; i++)
        {
            Frames(1);
            values.Add(read());
        }
        return values;
    }
}
