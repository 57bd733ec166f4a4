using Spades.Debug.CodeUI;
using Spades.Framework.Variables;

namespace Spades.Debug.Menu.Drawers;

/// <summary>Draws one stored variable under a name.</summary>
public abstract class DebugVariableCustomDrawerBase
{
    /// <summary>Whether the drawer suits variables of the value type; the base suits every type.</summary>
    public virtual bool CanDrawType(Type valueType) => true;

    public abstract Element Draw(ISerialized variable, string name);
}
