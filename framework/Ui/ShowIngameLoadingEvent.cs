using Spades.Framework.Events;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI;

/// <summary>Shows the in-game loading overlay with a text, keeping the listed objects (a back button) above it; a hide event removes it.</summary>
public sealed class ShowIngameLoadingEvent : _Event_T2<string, IReadOnlyList<Node>>;
