namespace Spades.Framework.Systems;

/// <summary>A service with its typed configuration, handed over by the composition root.</summary>
public abstract class _KorimboSystem_Configurable<T> : _KorimboSystem_ConfigurableGeneric
    where T : class
{
    protected _KorimboSystem_Configurable(T config) => Config = config;

    public T Config { get; }

    public override object ConfigObject => Config;

    public T FetchConfig() => Config;
}
