namespace Spades.Platform.Audio;

/// <summary>One playing instance of a clip, for stopping it later; <see cref="None"/> when nothing played.</summary>
public readonly record struct SoundHandle(int Id)
{
    public static readonly SoundHandle None = new(0);

    public bool IsNone => Id == 0;
}
