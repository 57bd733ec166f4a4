namespace Spades.Framework.Bus;

/// <summary>A caught exception with where it happened (usually a node path joined by " -> ").</summary>
public sealed record LogExceptionParameters(Exception Exception, string Path);
