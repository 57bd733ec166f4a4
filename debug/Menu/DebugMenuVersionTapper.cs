using Spades.Framework.Events;
using Spades.Platform.Ui.Input;
using Spades.Platform.Ui.Nodes;

namespace Spades.Debug.Menu;

/// <summary>Put on the version label: every press on it counts as a tap towards the debug menu.</summary>
public sealed class DebugMenuVersionTapper(SimpleEvent onVersionTapped) : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData) => onVersionTapped.Invoke();
}
