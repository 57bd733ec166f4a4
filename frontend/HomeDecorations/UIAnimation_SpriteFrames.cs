using Spades.Platform.Timing;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Frontend.HomeDecorations;

/// <summary>Plays a loop of sprites on an image while enabled (the bird's wing beats).</summary>
public sealed class UIAnimation_SpriteFrames(Image image, IReadOnlyList<Sprite> frames) : Component
{
    private double _time;

    public float FramesPerSecond { get; init; } = 8;

    protected override void Update(GameClock clock)
    {
        if (frames.Count == 0) return;
        _time += clock.GameDelta;
        image.Sprite = frames[(int)(_time * FramesPerSecond) % frames.Count];
    }
}
