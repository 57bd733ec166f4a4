namespace Spades.Debug.Menu;

/// <summary>A shortcut button: its label and what a click does.</summary>
public sealed record TopButtonAction(string Name, Action Action);
