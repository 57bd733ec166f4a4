namespace Spades.Framework.Remote;

/// <summary>How a configurable variable takes the remote value under its key.</summary>
public enum ConfigurableKind
{
    /// <summary>An empty remote value restores the design-time default; any other is written through <c>Value</c>.</summary>
    Scalar = 0,

    /// <summary>
    /// An empty remote value leaves the stored or built-in record; any other is loaded as the
    /// record's text (unreadable text logs and restores the default).
    /// </summary>
    Record = 1,

    /// <summary>A record whose empty remote value puts the built-in default back; any other is loaded as for <see cref="Record"/>.</summary>
    ResettingRecord = 2,
}
