namespace Spades.Framework.Systems;

/// <summary>One row of the developer's load-time table: loading-clock seconds.</summary>
public readonly record struct SystemLoadTime(string Name, SystemInitializationStatus Status, float Start, float End);
