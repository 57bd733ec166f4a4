using Spades.Framework.UI;
using Spades.Platform.Ui.Canvases;

namespace Spades.Frontend.UiKit;

/// <summary>Lets a canvas take taps once its screen opens; it never turns them off again.</summary>
public sealed class UI_GraphicRaycaster_Enabler(Canvas graphicRaycaster) : UIBehaviour_Component
{
    protected override void Activated()
    {
        base.Activated();
        graphicRaycaster.ReceivesPointer = true;
    }
}
