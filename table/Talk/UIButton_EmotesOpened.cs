/*
 * Writes a fixed value to the shared EmotesOpenedVariable on each click, so repeated clicks change
 * nothing further.
 */
using Spades.Framework.UI.Buttons;

namespace Spades.Table.Talk;

/// <summary>Opens or closes South's picker.</summary>
public sealed class UIButton_EmotesOpened(TableTalkServices services, bool open) : _ButtonElement
{
    public override void OnButtonClick()
    {
        base.OnButtonClick();
        services.EmotesOpenedVariable.Value = open;
    }
}
