using Spades.Debug.CodeUI.Widgets;

namespace Spades.Debug.Menu;

/// <summary>A tab of the built menu: its button in the strip and its scrolling content.</summary>
public sealed record DebugTab(string TabName, ToggleButtonWithText TabButton, VerticalScroll Content);
