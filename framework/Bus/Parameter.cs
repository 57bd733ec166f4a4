/*
 * Holds one name and value pair that is fixed at construction, and renders it as text or as a
 * small JSON object. Each public constructor sets the type tag together with the boxed value, so
 * ValueText can choose its format from the value while Member decides on quoting from the tag.
 */
using System.Globalization;
using System.Text.Json;

namespace Spades.Framework.Bus;

/// <summary>One analytics parameter: a name with a text, 64-bit integer or double value.</summary>
public sealed class Parameter
{
    /// <summary>
    /// A null text is stored as an empty string, so ParameterValue is not null for text.
    /// </summary>
    public Parameter(string name, string value) : this(name, value ?? "", ParameterType.String) { }

    /// <summary>Booleans travel as the texts "true" and "false".</summary>
    public Parameter(string name, bool value) : this(name, value ? "true" : "false", ParameterType.String) { }

    public Parameter(string name, long value) : this(name, value, ParameterType.Long) { }

    public Parameter(string name, double value) : this(name, value, ParameterType.Double) { }

    private Parameter(string name, object value, ParameterType type)
    {
        ParameterName = name;
        ParameterValue = value;
        ParameterType = type;
    }

    public string ParameterName { get; }
    public object ParameterValue { get; }
    public ParameterType ParameterType { get; }

    /// <summary>The value as text, numbers in the invariant culture.</summary>
    public string ValueText => ParameterValue switch
    {
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        long l => l.ToString(CultureInfo.InvariantCulture),
        _ => (string)ParameterValue,
    };

    public override string ToString() => $"{ParameterName}: {ValueText}";

    public string ToJsonLikeString() => $"{{\n  {Member()}\n}}";

    public string ToInlineJsonLikeString() => $"{{{Member()}}}";

    /// <summary>
    /// Text is quoted and escaped while numbers go in bare: ("level", 5L) gives "level": 5, but
    /// ("on", true) gives "on": "true".
    /// </summary>
    private string Member() =>
        $"{JsonSerializer.Serialize(ParameterName)}: {(ParameterType == ParameterType.String ? JsonSerializer.Serialize(ValueText) : ValueText)}";
}
