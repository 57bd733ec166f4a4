using System.Numerics;

namespace Spades.Platform.Ui.Input;

/// <summary>The one pointer's state as handed to pointer handlers. Positions are screen pixels (y down).</summary>
public sealed class PointerEventData(PointerRouter router)
{
    public PointerRouter Router { get; } = router;
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public float Wheel { get; internal set; }
    public bool Dragging { get; internal set; }

    /// <summary>False once a drag started, so releasing does not click.</summary>
    public bool EligibleForClick { get; internal set; }
}
