using System.Numerics;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;

namespace Spades.Frontend.Support;

/// <summary>One topic entry of the support form: its text cut to fit, an arrow, and a press that hands the whole text on.</summary>
public sealed class UI_SupportMessage : Component
{
    private readonly ITextDisplay _text;
    private readonly Node _arrow;
    private Action<string>? _onClickCallback;

    public UI_SupportMessage(ITextDisplay text, Node arrow, Button button)
    {
        _text = text;
        _arrow = arrow;
        button.Clicked += ButtonAction;
    }

    /// <summary>The full topic text; none once cleared.</summary>
    public string? Message { get; private set; }

    public bool IsClear => Message is null;

    public void SetMessage(string text, Action<string>? callback, bool flipArrow, int maximumLength)
    {
        Message = text;
        _onClickCallback = callback;
        _text.Text = TrimMessage(text, maximumLength);
        _arrow.LocalScale = flipArrow ? new Vector3(-1, 1, 1) : Vector3.One;
    }

    public string? GetMessage() => Message;

    public void Clear()
    {
        Message = null;
        _onClickCallback = null;
        _text.Text = "";
    }

    public void ButtonAction()
    {
        if (Message is { } message && _onClickCallback is { } callback) callback(message);
    }

    /// <summary>
    /// A text longer than the maximum is cut at its last space at or before the maximum, with
    /// " ..."; one with no such space is cut at the maximum, with "...".
    /// </summary>
    public static string TrimMessage(string text, int maximumLength)
    {
        if (text.Length <= maximumLength) return text;
        var space = text.LastIndexOf(' ', Math.Min(maximumLength, text.Length - 1));
        return space > 0 ? text[..space] + " ..." : text[..maximumLength] + "...";
    }
}
