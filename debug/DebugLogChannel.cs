namespace Spades.Debug;

/// <summary>The log channel of the debug tools.</summary>
public static class DebugLogChannel
{
    public const string Name = "Debug";
}
