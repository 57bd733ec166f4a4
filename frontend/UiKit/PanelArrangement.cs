using System.Numerics;

namespace Spades.Frontend.UiKit;

/// <summary>One way of laying out a panel: its size, and what places its parts for it.</summary>
public sealed record PanelArrangement(string Name, Vector2 PanelSize, Action? Apply = null);
