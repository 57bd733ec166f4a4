namespace Spades.Framework.Remote;

/// <summary>How settled the install's attribution is; overrides may wait for a given state.</summary>
public enum AttributionState
{
    Preliminary = 0,
    Final = 1,
    Updated = 2,
}
