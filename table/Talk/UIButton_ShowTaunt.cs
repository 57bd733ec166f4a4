using Spades.Engine.Model;
using Spades.Framework.UI.Buttons;
using Spades.Platform.Ui.Text;

namespace Spades.Table.Talk;

/// <summary>A taunt in South's picker: a tap closes the panel and sends the line as South.</summary>
public sealed class UIButton_ShowTaunt(TableTalkServices services, string key) : _ButtonElement
{
    /// <summary>The taunt's localisation key.</summary>
    public string Key { get; } = key;

    /// <summary>The chip's caption, set in the player's language each time the panel opens.</summary>
    public TextLabel? Label { get; init; }

    protected override void Activated()
    {
        base.Activated();
        if (Label is not null) Label.Text = services.Localize(Key);
    }

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        services.EmotesOpenedVariable.Value = false;
        services.ShowTauntEvent.Invoke(PlayerSide.South, "", Key);
    }
}
