namespace Spades.Platform.Audio;

/// <summary>The volume groups the game routes its sounds to.</summary>
public static class AudioGroups
{
    public const string Sound = "Sound";
    public const string Music = "Music";
}
