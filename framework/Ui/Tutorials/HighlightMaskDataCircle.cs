using System.Numerics;

namespace Spades.Framework.UI.Tutorials;

/// <summary>A round hole in the fader: <see cref="Position"/> in world space (as <c>Node.Position</c> gives it), <see cref="Radius"/> in canvas units.</summary>
public sealed class HighlightMaskDataCircle(Vector3 position, float radius) : HighlightMaskData
{
    public Vector3 Position { get; } = position;
    public float Radius { get; } = radius;
}
