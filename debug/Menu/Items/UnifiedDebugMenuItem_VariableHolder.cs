using Spades.Debug.CodeUI;
using Spades.Debug.Menu.Drawers;
using Spades.Framework.Variables;

namespace Spades.Debug.Menu.Items;

/// <summary>Shows and edits a stored variable with a drawer that suits its value (the default drawer otherwise).</summary>
public sealed class UnifiedDebugMenuItem_VariableHolder(ISerialized variable, string name, DebugVariableCustomDrawerBase? customDrawer = null)
    : UnifiedDebugMenuItem
{
    public ISerialized Variable { get; } = variable;
    public string Name { get; } = name;
    public DebugVariableCustomDrawerBase CustomDrawer { get; } = customDrawer ?? new DebugVariableDefaultDrawer();

    public override Element Draw()
    {
        var drawer = CustomDrawer.CanDrawType(VariableValues.ValueType(Variable)) ? CustomDrawer : new DebugVariableDefaultDrawer();
        return drawer.Draw(Variable, Name);
    }
}
