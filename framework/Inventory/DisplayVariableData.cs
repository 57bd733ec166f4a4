using System.Globalization;
using Spades.Framework.Bus;
using Spades.Framework.Variables;
using Spades.Platform.Logging;

namespace Spades.Framework.Inventory;

/// <summary>An extra analytics parameter read from a variable's display text when an event is sent.</summary>
public sealed class DisplayVariableData
{
    private readonly ParameterType _castType;
    private readonly DisplayStringValueObject? _variable;

    public DisplayVariableData(ParameterType castType, DisplayStringValueObject? variable)
    {
        _castType = castType;
        _variable = variable;
    }

    public ParameterType CastType => _castType;

    public bool HasVariable => _variable is not null;

    public string GetStringValue()
    {
        if (!CheckCastType(ParameterType.String)) return "";
        return _variable?.DisplayValue ?? "";
    }

    /// <summary>0 when the text is not a whole number.</summary>
    public long GetLongValue()
    {
        if (!CheckCastType(ParameterType.Long)) return -1;
        return long.TryParse(_variable?.DisplayValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    /// <summary>0 when the text is not a number.</summary>
    public double GetDoubleValue()
    {
        if (!CheckCastType(ParameterType.Double)) return -1.0;
        return double.TryParse(_variable?.DisplayValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    private bool CheckCastType(ParameterType desired)
    {
        if (desired == _castType) return true;
        InventoryLogger.Log($"CheckCastType - desiredType: {desired} != selectedType: {_castType}", LogSeverity.Error);
        return false;
    }
}
