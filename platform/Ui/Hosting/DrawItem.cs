using System.Numerics;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Platform.Ui.Hosting;

/// <summary>One entry of the frame's drawing order: a canvas group or a sprite renderer.</summary>
public readonly record struct DrawItem(
    Node Node,
    Canvases.Canvas? Canvas,
    SpriteRenderer? Sprite,
    Matrix4x4 World,
    int SortingOrder,
    float Depth,
    int TreeIndex);
