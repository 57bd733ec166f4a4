using Spades.Platform.Hosting;
using Spades.Platform.Input;

namespace Spades.Framework.UI;

/// <summary>
/// The back key (Escape on the desktop) as <see cref="UISystem.OnBack"/>, read once a frame
/// after the pointer. Ignored while <paramref name="isBlocked"/> answers true, so a flow that
/// holds all input cannot be backed out of halfway.
/// </summary>
public sealed class UIBackKey(IPointerInput input, UISystem uiSystem, Func<bool>? isBlocked = null)
{
    public void Attach(FrameLoop loop) => loop.Add(FramePhase.Input, Poll);

    public void Detach(FrameLoop loop) => loop.Remove(FramePhase.Input, Poll);

    public void Poll()
    {
        if (!input.BackPressed) return;
        if (isBlocked?.Invoke() == true) return;
        uiSystem.OnBack();
    }
}
