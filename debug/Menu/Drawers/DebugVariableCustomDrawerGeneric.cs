namespace Spades.Debug.Menu.Drawers;

/// <summary>A drawer for variables of one value type.</summary>
public abstract class DebugVariableCustomDrawerGeneric<T> : DebugVariableCustomDrawerBase
{
    public override bool CanDrawType(Type valueType) => valueType == typeof(T);
}
