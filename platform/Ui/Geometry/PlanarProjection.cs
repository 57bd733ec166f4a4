using System.Numerics;

namespace Spades.Platform.Ui.Geometry;

/// <summary>
/// The orthographic view looks straight down world z, so a node's local xy plane reaches the
/// screen through the 2D part of its world matrix. Hit tests invert that part: the local point of
/// a tilted card under the pointer.
/// </summary>
public static class PlanarProjection
{
    public static bool TryWorldToLocal(in Matrix4x4 world, Vector2 worldPoint, out Vector2 local)
    {
        var det = world.M11 * world.M22 - world.M12 * world.M21;
        // Relative to the axes' 3D lengths: a card seen edge-on (turned 90 degrees) has no area.
        var axes = MathF.Sqrt((world.M11 * world.M11 + world.M12 * world.M12 + world.M13 * world.M13) * (world.M21 * world.M21 + world.M22 * world.M22 + world.M23 * world.M23));
        if (axes <= 0 || MathF.Abs(det) < 1e-4f * axes)
        {
            local = default;
            return false;
        }
        var dx = worldPoint.X - world.M41;
        var dy = worldPoint.Y - world.M42;
        local = new Vector2((dx * world.M22 - dy * world.M21) / det, (dy * world.M11 - dx * world.M12) / det);
        return true;
    }
}
