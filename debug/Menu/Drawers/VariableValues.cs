using Spades.Framework.Variables;

namespace Spades.Debug.Menu.Drawers;

/// <summary>A stored variable seen as text, whatever its value type.</summary>
public static class VariableValues
{
    /// <summary>The value's text form as it would be stored.</summary>
    public static string Text(ISerialized variable) =>
        variable is DisplayStringValueObject display ? display.DisplayValue : variable.Serialized;

    /// <summary>Reads the text into the variable and marks it for the next save (a text it cannot read gives its default).</summary>
    public static void Store(ISerialized variable, string text)
    {
        variable.Serialized_Load(text);
        variable.IsDirty = true;
    }

    /// <summary>The type of the value a variable holds; object when it is not a reactive variable.</summary>
    public static Type ValueType(ISerialized variable)
    {
        for (var type = variable.GetType(); type is not null; type = type.BaseType)
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(_ReactiveVariable_CustomSerialized<,>))
                return type.GetGenericArguments()[0];
        return typeof(object);
    }
}
