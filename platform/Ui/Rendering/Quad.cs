using System.Numerics;

namespace Spades.Platform.Ui.Rendering;

/// <summary>
/// An arbitrary textured quad in screen pixels (corners in order top-left, top-right,
/// bottom-right, bottom-left), with texture coordinates in 0..1 per corner. Tilted and turned
/// cards, rotated UI and text glyphs all draw as these.
/// </summary>
public readonly record struct Quad(
    Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3,
    Vector2 Uv0, Vector2 Uv1, Vector2 Uv2, Vector2 Uv3,
    Rgba Color);
