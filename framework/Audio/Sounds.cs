namespace Spades.Framework.Audio;

/// <summary>One variant of a sound (per language key), played as one of its clips chosen at random.</summary>
public sealed class Sounds
{
    public string LangKey { get; init; } = "";
    public List<ClipData> Clips { get; init; } = [];
}
