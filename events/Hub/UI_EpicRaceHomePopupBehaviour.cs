/*
 * Copies the title and both info strings of each popup event into the text displays unchanged, so
 * the sender has to localize them first. Events arrive only between Enable and Disable.
 */
using Spades.Events.EpicRaces;
using Spades.Platform.Ui.Components;

namespace Spades.Events.Hub;

/// <summary>Writes the texts of home's race popup as the trigger raises it.</summary>
public sealed class UI_EpicRaceHomePopupBehaviour(ShowEpicRaceHomePopupEvent onShowEpicRaceHomePopup, ITextDisplay titleText, ITextDisplay info1Text,
    ITextDisplay info2Text)
{
    public void Enable() => onShowEpicRaceHomePopup.Subscribe(Show);

    public void Disable() => onShowEpicRaceHomePopup.Unsubscribe(Show);

    private void Show(EpicRaceHomePopupData data)
    {
        titleText.Text = data.Title;
        info1Text.Text = data.Info1;
        info2Text.Text = data.Info2;
    }
}
