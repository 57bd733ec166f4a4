using System.Numerics;

namespace Spades.Platform.Input;

/// <summary>
/// One pointer, read once per frame: the mouse stands in for a single touch (multi-touch is off).
/// Positions are screen pixels from the top left.
/// </summary>
public interface IPointerInput
{
    Vector2 Position { get; }
    bool IsDown { get; }
    bool Pressed { get; }
    bool Released { get; }

    /// <summary>Wheel movement this frame, for scroll views.</summary>
    float Wheel { get; }

    /// <summary>The back key (Escape on the desktop) went down this frame.</summary>
    bool BackPressed { get; }
}
