namespace Spades.Platform.Art.Tutorials;

/// <summary>The mascot's poses; the numbers are the tutorials' character numbers.</summary>
public enum MascotPose
{
    Intro = 1,
    Sad = 2,
    ThumbsUp = 3,
    Welcome = 4,
}
