using Spades.Platform.Hosting;
using Spades.Platform.Input;

namespace Spades.Framework.UI;

/// <summary>
/// The back key (Escape on the desktop) as <see cref="UISystem.OnBack"/>, read once a frame
/// after the pointer. Ignored while <paramref name="isBlocked"/> answers true, so a flow that
/// holds all input cannot be backed out of halfway. With no popup open, <paramref name="screenBack"/>
/// may take the press for the current screen (its own back button); it answers whether it did.
/// </summary>
public sealed class UIBackKey(IPointerInput input, UISystem uiSystem, Func<bool>? isBlocked = null, Func<UIStateBase, bool>? screenBack = null)
{
    public void Attach(FrameLoop loop) => loop.Add(FramePhase.Input, Poll);

    public void Detach(FrameLoop loop) => loop.Remove(FramePhase.Input, Poll);

    public void Poll()
    {
        if (!input.BackPressed) return;
        if (isBlocked?.Invoke() == true) return;
        if (uiSystem.CurrentState is { } current and not UIStatePopup && screenBack?.Invoke(current) == true) return;
        uiSystem.OnBack();
    }
}
