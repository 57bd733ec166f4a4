namespace Spades.Debug.Menu;

/// <summary>What an input row hands its action: the text, or the text read as a whole number or a decimal.</summary>
public enum GenericInputType
{
    String = 0,
    Int = 1,
    Float = 2,
}
