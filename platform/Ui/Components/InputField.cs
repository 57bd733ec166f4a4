/*
 * Edits one line of text from the keyboard while focused and mirrors it to a display and a
 * placeholder. A click stores the event's router and takes focus; Update then applies each frame's
 * keys through Text. Enter, deactivation or loss of interactability asks that router to clear the
 * focus, and FocusLost ends the edit.
 */
using System.Globalization;
using System.Text;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Input;
using Spades.Platform.Ui.Nodes;

namespace Spades.Platform.Ui.Components;

/// <summary>
/// A one-line text entry: a tap focuses it, typed characters go in, Enter or a press elsewhere
/// ends the edit (<see cref="EditEnded"/>). The placeholder node shows while the text is empty.
/// </summary>
public sealed class InputField(IKeyboardInput keyboard) : Selectable, IPointerClickHandler, IFocusable
{
    private const double CaretBlinkSeconds = 0.5;
    private string _text = "";
    private PointerRouter? _router;
    private bool _caretOn;

    public event Action<string>? ValueChanged;
    public event Action<string>? EditEnded;

    public ITextDisplay? TextDisplay { get; set; }
    public Node? Placeholder { get; set; }

    /// <summary>The longest text in characters; 0 is unlimited.</summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => _text;
        set
        {
            // Limiting comes before the comparison, so typing into a full field raises no event.
            var text = Limit(value ?? "");
            if (text == _text) return;
            _text = text;
            Refresh();
            ValueChanged?.Invoke(_text);
        }
    }

    public void SetTextWithoutNotify(string value)
    {
        _text = Limit(value ?? "");
        Refresh();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable) return;
        _router = eventData.Router;
        IsFocused = true;
        eventData.Router.SetFocus(this);
        Refresh();
    }

    public void FocusLost()
    {
        // Guards EditEnded against a second call for the same edit; the flag is cleared before
        // handlers run.
        if (!IsFocused) return;
        IsFocused = false;
        Refresh();
        EditEnded?.Invoke(_text);
    }

    protected internal override void Activated()
    {
        base.Activated();
        Refresh();
    }

    protected internal override void Deactivated()
    {
        base.Deactivated();
        if (IsFocused) _router?.SetFocus(null);
    }

    protected internal override void Update(GameClock clock)
    {
        base.Update(clock);
        if (!IsFocused) return;
        if (!IsInteractable)
        {
            _router?.SetFocus(null);
            return;
        }
        // Keys are gathered in a local and assigned once, so a frame raises at most one
        // ValueChanged from here. Enter is handled last so that characters typed in the same frame
        // are already in the text.
        var text = _text;
        foreach (var c in keyboard.TypedText)
            if (!char.IsControl(c)) text += c;
        if (keyboard.BackspacePressed && text.Length > 0)
        {
            // Remove a whole character, not half of a surrogate pair.
            var elements = StringInfo.ParseCombiningCharacters(text);
            text = text[..elements[^1]];
        }
        Text = text;
        var caretOn = clock.RealTime % (2 * CaretBlinkSeconds) < CaretBlinkSeconds;
        if (caretOn != _caretOn)
        {
            _caretOn = caretOn;
            Refresh();
        }
        if (keyboard.EnterPressed) _router?.SetFocus(null);
    }

    /// <summary>
    /// The limit counts UTF-16 units but cuts between whole text elements: with a limit of 2, a
    /// letter followed by a two-unit emoji keeps only the letter.
    /// </summary>
    private string Limit(string text)
    {
        if (CharacterLimit <= 0 || text.Length <= CharacterLimit) return text;
        var builder = new StringBuilder();
        var enumerator = StringInfo.GetTextElementEnumerator(text);
        while (enumerator.MoveNext() && builder.Length + enumerator.GetTextElement().Length <= CharacterLimit)
            builder.Append(enumerator.GetTextElement());
        return builder.ToString();
    }

    private void Refresh()
    {
        // The caret is added to the display only, never to the stored text.
        if (TextDisplay is not null) TextDisplay.Text = IsFocused && _caretOn ? _text + "|" : _text;
        Placeholder?.SetActive(_text.Length == 0 && !IsFocused);
    }
}
