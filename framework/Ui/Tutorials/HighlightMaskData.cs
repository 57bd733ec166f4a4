namespace Spades.Framework.UI.Tutorials;

/// <summary>A shape cut out of the highlight's dimming fader, so what lies under it shows undimmed.</summary>
public abstract class HighlightMaskData;
