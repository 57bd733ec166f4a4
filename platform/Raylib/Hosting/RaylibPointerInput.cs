/*
 * Copies Raylib's mouse and Escape key state into properties when Sample runs, so readers see the
 * same values until the next call.
 */
using System.Numerics;
using Spades.Platform.Input;
using Rl = Raylib_cs.Raylib;
using Raylib_cs;

namespace Spades.Platform.Raylib.Hosting;

/// <summary>The mouse as a single touch, sampled once per frame in the input phase.</summary>
public sealed class RaylibPointerInput : IPointerInput
{
    public Vector2 Position { get; private set; }
    public bool IsDown { get; private set; }
    public bool Pressed { get; private set; }
    public bool Released { get; private set; }
    public float Wheel { get; private set; }
    public bool BackPressed { get; private set; }

    public void Sample()
    {
        Position = Rl.GetMousePosition();
        IsDown = Rl.IsMouseButtonDown(MouseButton.Left);
        // Pressed and Released mark the frame in which the button changes, while IsDown stays true
        // for as long as it is held.
        Pressed = Rl.IsMouseButtonPressed(MouseButton.Left);
        Released = Rl.IsMouseButtonReleased(MouseButton.Left);
        Wheel = Rl.GetMouseWheelMove();
        BackPressed = Rl.IsKeyPressed(KeyboardKey.Escape);
    }
}
