namespace Spades.Debug.CodeUI.Styling;

/// <summary>Base of the records a widget looks up by type, and optionally by tag.</summary>
public abstract class Style
{
    public string Tag { get; init; } = "";
}
