using System.Numerics;

namespace Spades.Platform.Ui.Text;

/// <summary>A rectangle in text space: from the top left of the text's rectangle, x right and y down.</summary>
public readonly record struct TextBox(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
}
