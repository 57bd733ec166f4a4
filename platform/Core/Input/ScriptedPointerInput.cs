/*
 * Holds scripted actions in pending fields until BeginFrame publishes them as the frame's state
 * and resets them, so a press made between frames is seen for one whole frame. HeadlessHost runs
 * BeginFrame as an input-phase step. Position alone is not held back and changes at once.
 */
using System.Numerics;

namespace Spades.Platform.Input;

/// <summary>Pointer input that tests drive by hand; edges last one frame.</summary>
public sealed class ScriptedPointerInput : IPointerInput
{
    public Vector2 Position { get; set; }
    public bool IsDown { get; private set; }
    public bool Pressed { get; private set; }
    public bool Released { get; private set; }
    public float Wheel { get; private set; }
    public bool BackPressed { get; private set; }

    private bool _pendingPress, _pendingRelease, _pendingBack;
    private float _pendingWheel;

    public void Press(Vector2 at) { Position = at; _pendingPress = true; }
    public void Release() => _pendingRelease = true;
    public void MoveTo(Vector2 at) => Position = at;
    public void Scroll(float amount) => _pendingWheel += amount;
    public void Back() => _pendingBack = true;

    /// <summary>Called once at the start of a frame, in the input phase.</summary>
    public void BeginFrame()
    {
        Pressed = _pendingPress;
        Released = _pendingRelease;
        BackPressed = _pendingBack;
        Wheel = _pendingWheel;
        if (Pressed) IsDown = true;
        // Applied after the press: both queued for one frame raise both edges but leave IsDown
        // false.
        if (Released) IsDown = false;
        _pendingPress = _pendingRelease = _pendingBack = false;
        _pendingWheel = 0;
    }
}
