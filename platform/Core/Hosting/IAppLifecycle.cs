namespace Spades.Platform.Hosting;

/// <summary>What the operating system tells the app: quit, pause (minimised) and focus.</summary>
public interface IAppLifecycle
{
    /// <summary>The window is closing; last chance to save.</summary>
    event Action? Quitting;

    /// <summary>True when the app is minimised or hidden, false when it comes back.</summary>
    event Action<bool>? PauseChanged;

    /// <summary>True when the window gains focus, false when it loses it.</summary>
    event Action<bool>? FocusChanged;
}
