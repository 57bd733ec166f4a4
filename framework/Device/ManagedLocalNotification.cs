namespace Spades.Framework.Device;

/// <summary>A local notification to schedule when the app goes to the background.</summary>
/// <param name="Delay">Whole seconds from now; below 1 nothing is scheduled.</param>
public sealed record ManagedLocalNotification(string Title, string Message, long Delay, string Data = "");
