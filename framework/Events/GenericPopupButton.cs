namespace Spades.Framework.Events;

/// <summary>One button of the generic popup: its text key, what a press does, and its colour.</summary>
public sealed class GenericPopupButton
{
    public GenericPopupButton(string text, Action action, GenericButtonColor color)
    {
        Text = text;
        Action = action;
        Color = color;
    }

    public string Text { get; }
    public Action Action { get; }
    public GenericButtonColor Color { get; }
}
