using System.Numerics;
using Spades.Platform.Ui.Nodes;

namespace Spades.Platform.Ui.Canvases;

/// <summary>
/// A drawing group of UI. A root canvas (no canvas above it) fills the screen at the portrait
/// reference resolution, scaled by the "expand" rule; its world units are then screen pixels.
/// A nested canvas with <see cref="OverrideSorting"/> draws as its own group at its own
/// <see cref="SortingOrder"/>, interleaved with sprite renderers.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    private int _sortingOrder;

    public bool OverrideSorting { get; set; }

    /// <summary>The order among canvases and sprite renderers; a nested canvas without override uses its parent's.</summary>
    public int SortingOrder
    {
        get => OverrideSorting || ParentCanvas is not { } parent ? _sortingOrder : parent.SortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>Whether pointer input is routed to this canvas's graphics.</summary>
    public bool ReceivesPointer { get; set; } = true;

    /// <summary>Canvas units to screen pixels; set on the root canvas when it is fitted.</summary>
    public float ScaleFactor => IsRootCanvas ? _scaleFactor : ParentCanvas!.ScaleFactor;

    private float _scaleFactor = 1f;

    public Canvas? ParentCanvas => Node.Parent?.GetComponentInParent<Canvas>();
    public bool IsRootCanvas => ParentCanvas is null;

    /// <summary>True when this canvas starts a drawing group of its own.</summary>
    public bool DrawsSeparately => OverrideSorting || IsRootCanvas;

    /// <summary>scale = the smaller of width / 1080 and height / 1920.</summary>
    public static float ExpandScale(float screenWidth, float screenHeight) =>
        MathF.Min(screenWidth / ReferenceResolution.X, screenHeight / ReferenceResolution.Y);

    /// <summary>Places a root canvas over the whole screen (world space = screen pixels, y up).</summary>
    public void FitToScreen(float screenWidth, float screenHeight)
    {
        var scale = ExpandScale(screenWidth, screenHeight);
        if (scale <= 0 || float.IsNaN(scale)) scale = 1f;
        _scaleFactor = scale;
        var node = Node;
        node.Anchor = new Vector2(0.5f, 0.5f);
        node.Pivot = new Vector2(0.5f, 0.5f);
        node.LocalEulerAngles = Vector3.Zero;
        node.LocalScale = new Vector3(scale, scale, 1f);
        node.SizeDelta = new Vector2(screenWidth / scale, screenHeight / scale);
        node.AnchoredPosition3D = new Vector3(screenWidth * 0.5f, screenHeight * 0.5f, node.AnchoredPosition3D.Z);
    }
}
