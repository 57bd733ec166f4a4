namespace Spades.Framework.Systems;

/// <summary>A service driven by one configuration record, named after its configuration asset.</summary>
public abstract class _KorimboSystem_ConfigurableGeneric : _KorimboSystem
{
    /// <summary>The configuration's name, e.g. "GameConfig_Storage".</summary>
    public abstract string ConfigName { get; }

    public abstract object ConfigObject { get; }
}
