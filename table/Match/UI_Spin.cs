using System.Numerics;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;

namespace Spades.Table.Match;

/// <summary>Turns its node slowly and for ever: the light rays behind a win.</summary>
public sealed class UI_Spin : Component
{
    public float DegreesPerSecond { get; init; } = 12f;

    protected override void Update(GameClock clock)
    {
        var angles = Node.LocalEulerAngles;
        Node.LocalEulerAngles = angles with { Z = (angles.Z + DegreesPerSecond * (float)clock.GameDelta) % 360f };
    }
}
