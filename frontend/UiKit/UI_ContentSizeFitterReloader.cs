using System.Collections;
using Spades.Framework.UI;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Layout;

namespace Spades.Frontend.UiKit;

/// <summary>A frame after its screen opens, switches a content-size fitter off and on so the layout is worked out again.</summary>
public sealed class UI_ContentSizeFitterReloader(ContentSizeFitter contentSizeFitter, Scheduler scheduler) : UIBehaviour_Component
{
    private RoutineHandle? _reload;

    protected override void Activated()
    {
        base.Activated();
        _reload?.Stop();
        _reload = scheduler.Start(ReloadNextFrame());
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        _reload?.Stop();
        _reload = null;
    }

    private IEnumerator ReloadNextFrame()
    {
        yield return Wait.Frame;
        contentSizeFitter.Enabled = false;
        contentSizeFitter.Enabled = true;
    }
}
