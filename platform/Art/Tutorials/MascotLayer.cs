namespace Spades.Platform.Art.Tutorials;

/// <summary>The separately painted parts of the mascot, for views that move them on their own.</summary>
public enum MascotLayer
{
    Body,
    Face,
    Mouth,
}
