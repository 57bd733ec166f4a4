/*
 * Holds the settings that steps pass to each kind of animation. Sets with a start and an end
 * expose them through IParamValue, which Anim_Value matches by value type alone; on a mismatch the
 * animation's own start and end apply. The start is read only under TweenStartPosition.Override.
 * The punch and shake sets have no such pair, and their animations look for the exact record.
 */
using System.Numerics;
using Spades.Platform.Ui.Rendering;

namespace Spades.Framework.UI.Animations;

public sealed record Param_AnchoredMove : Param_Base, IParamValue<Vector2>
{
    public Vector2 Start { get; init; }
    /// <summary>
    /// Replaces the animation's own End even when left unset, so a set made only to change Duration
    /// still moves to (0, 0).
    /// </summary>
    public Vector2 End { get; init; }
    Vector2 IParamValue<Vector2>.StartAt => Start;
    Vector2 IParamValue<Vector2>.EndAt => End;
}

public sealed record Param_CanvasGroupAlpha : Param_Base, IParamValue<float>
{
    public float Start { get; init; }
    public float End { get; init; } = 1f;
    float IParamValue<float>.StartAt => Start;
    float IParamValue<float>.EndAt => End;
}

public sealed record Param_Fade : Param_Base, IParamValue<Rgba>
{
    public Rgba StartColor { get; init; } = Rgba.White;
    public Rgba EndColor { get; init; } = Rgba.White;
    Rgba IParamValue<Rgba>.StartAt => StartColor;
    Rgba IParamValue<Rgba>.EndAt => EndColor;
}

/// <summary>
/// Shares Vector3 with the rotate and scale sets, so an Anim_Value over Vector3 accepts any of the
/// three; the caller must pair them correctly.
/// </summary>
public sealed record Param_LocalMove : Param_Base, IParamValue<Vector3>
{
    public Vector3 Start { get; init; }
    public Vector3 End { get; init; }
    Vector3 IParamValue<Vector3>.StartAt => Start;
    Vector3 IParamValue<Vector3>.EndAt => End;
}

/// <summary>Euler angles in degrees.</summary>
public sealed record Param_LocalRotate : Param_Base, IParamValue<Vector3>
{
    public Vector3 Start { get; init; }
    public Vector3 End { get; init; }
    Vector3 IParamValue<Vector3>.StartAt => Start;
    Vector3 IParamValue<Vector3>.EndAt => End;
}

public sealed record Param_Scale : Param_Base, IParamValue<Vector3>
{
    public Vector3 StartScale { get; init; } = Vector3.One;
    public Vector3 EndValue { get; init; } = Vector3.One;
    Vector3 IParamValue<Vector3>.StartAt => StartScale;
    Vector3 IParamValue<Vector3>.EndAt => EndValue;
}

public sealed record Param_PunchScale : Param_Base
{
    public Vector3 Punch { get; init; } = new(0.2f, 0.2f, 0f);
    public int Vibrato { get; init; } = 10;
    public float Elasticity { get; init; } = 1f;
}

/// <summary>
/// Anim_Shake reads Duration directly as seconds, so Speed does not change how long a shake lasts.
/// </summary>
public sealed record Param_Shake : Param_Base
{
    public float Strength { get; init; } = 20f;
    public int Vibrato { get; init; } = 10;
    public float Randomness { get; init; } = 90f;
}
