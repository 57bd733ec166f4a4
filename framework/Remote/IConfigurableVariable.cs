namespace Spades.Framework.Remote;

/// <summary>A variable whose value remote configuration may replace under its own key.</summary>
public interface IConfigurableVariable
{
    /// <summary>The remote key: the variable's storage key.</summary>
    string ConfigName { get; }

    /// <summary>Takes the default, then the active remote value, and follows later fetches.</summary>
    void Enable();

    void Disable();

    /// <summary>Reads the active remote value of <see cref="ConfigName"/> into the variable.</summary>
    void Sync(bool activated);

    void SetDefaultValue();

    /// <summary>
    /// Loads a replacement value in the variable's text form; false, with the value unchanged,
    /// when the text does not read as the variable's kind.
    /// </summary>
    bool TryLoadOverride(string text);
}
