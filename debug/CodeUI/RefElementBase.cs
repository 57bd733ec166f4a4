namespace Spades.Debug.CodeUI;

/// <summary>
/// A handle passed into an element's constructor deep inside a tree expression, through which
/// code reaches the built element afterwards (to read a field or switch a checkmark).
/// </summary>
public class RefElementBase
{
    public Element? Element { get; set; }
}
