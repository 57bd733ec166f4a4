namespace Spades.Framework.Remote;

/// <summary>The remote-configuration service's configuration: every configurable variable it feeds.</summary>
public sealed class KorimboGameConfig_RemoteConfig
{
    /// <summary>When set, the variables keep their design-time defaults and ignore remote values.</summary>
    public bool DontSync { get; init; }

    public List<IConfigurableVariable> Objects { get; init; } = [];
}
