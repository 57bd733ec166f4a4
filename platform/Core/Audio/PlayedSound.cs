namespace Spades.Platform.Audio;

/// <summary>A play request as the silent player recorded it.</summary>
public readonly record struct PlayedSound(string Name, float Volume, string Group, bool Loop, SoundHandle Handle);
