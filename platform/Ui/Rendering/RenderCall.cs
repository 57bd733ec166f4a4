using System.Numerics;

namespace Spades.Platform.Ui.Rendering;

/// <summary>One recorded renderer call; fields a kind does not use stay default.</summary>
public readonly record struct RenderCall(
    RenderCallKind Kind,
    ITexture? Texture = null,
    Quad Quad = default,
    Vector2 Position = default,
    Vector2 Size = default,
    Rgba Color = default);
