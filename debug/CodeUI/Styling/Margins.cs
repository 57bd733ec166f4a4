using System.Numerics;

namespace Spades.Debug.CodeUI.Styling;

/// <summary>Space inside a text's rectangle: left, top, right, bottom.</summary>
public readonly record struct Margins(Vector4 Value)
{
    public Margins(float left, float top, float right, float bottom) : this(new Vector4(left, top, right, bottom)) { }
}
