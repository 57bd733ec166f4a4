/*
 * Builds each result with a struct copy, so the caller's vector stays as it was and the return
 * value must be used: SetX(5) on (1, 2) returns (5, 2).
 */
using System.Numerics;

namespace Spades.Framework.Extensions;

/// <summary>Copies of a vector with one component replaced.</summary>
public static class VectorExtensions
{
    public static Vector2 SetX(this Vector2 v, float x) => v with { X = x };
    public static Vector2 SetY(this Vector2 v, float y) => v with { Y = y };
    public static Vector3 SetX(this Vector3 v, float x) => v with { X = x };
    public static Vector3 SetY(this Vector3 v, float y) => v with { Y = y };
    public static Vector3 SetZ(this Vector3 v, float z) => v with { Z = z };
}
