namespace Spades.Frontend.Tutorials;

/// <summary>The mascot's poses on the tutorial helper panel.</summary>
public enum CharacterType
{
    Unknown = 0,
    Intro = 1,
    Sad = 2,
    ThumbsUp = 3,
    Welcome = 4,
}
