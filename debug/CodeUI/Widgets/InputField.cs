/*
 * Joins an image background, a placeholder text and a typed text into one native input field. The
 * constructor builds the element tree and keeps the starting value; Instantiate lets the base
 * class create the nodes, then connects the field to the two texts, the keyboard from the context
 * and the end-of-edit handler. Value and SetValue go straight to the native field, so neither
 * works before that.
 */
using System.Numerics;
using Spades.Debug.CodeUI.Components;
using Spades.Debug.CodeUI.Styling;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using UiInputField = Spades.Platform.Ui.Components.InputField;

namespace Spades.Debug.CodeUI.Widgets;

/// <summary>A one-line text entry: a "text area" inset by 20 x 15 holding the placeholder and the typed text.</summary>
public class InputField : Image
{
    public const string DefaultPlaceholder = "Enter text...";
    private static readonly Rgba PlaceholderColor = new(0.2f, 0.2f, 0.2f, 0.5f);
    private static readonly Rgba InputColor = new(0.2f, 0.2f, 0.2f, 1f);

    private readonly Element _textArea;
    private readonly Text _placeholder;
    private readonly Text _text;
    /// <summary>
    /// Only the starting value: it is loaded into the field on instantiation and doesn't follow
    /// what is typed later.
    /// </summary>
    private readonly string _initialValue;
    private UiInputField? _field;

    public InputField(string name = "input field", string value = "", string placeholder = DefaultPlaceholder,
        Action<string>? onEndEdit = null, Rgba? color = null, Vector2? anchorPosition = null, Vector2? anchorMin = null,
        Vector2? anchorMax = null, Vector2? pivot = null, Vector2? sizeDelta = null, bool active = true,
        RefElementBase? refElement = null, Styles? styles = null)
        : base(name, null, null, color ?? Rgba.White, anchorPosition, anchorMin, anchorMax, pivot, sizeDelta, active, refElement, styles)
    {
        _initialValue = value;
        OnEndEdit = onEndEdit;
        _placeholder = new Text(placeholder, "placeholder", PlaceholderColor, Alignment.MiddleLeft, FontStyles.Italic,
            anchorMin: Vector2.Zero, anchorMax: Vector2.One);
        _text = new Text("", "text", InputColor, Alignment.MiddleLeft, anchorMin: Vector2.Zero, anchorMax: Vector2.One);
        // The negative size delta is split over opposite sides: 40 less width gives 20 left and
        // right, 30 less height gives 15 above and below.
        _textArea = new Element("text area", [_placeholder, _text], sizeDelta: new Vector2(-40, -30));
        Children.Add(_textArea);
    }

    public Action<string>? OnEndEdit { get; set; }

    /// <summary>
    /// Throws until Instantiate has stored the field, and so do Value and SetValue, which read it.
    /// </summary>
    public UiInputField NativeInputField => _field ?? throw new InvalidOperationException(ComponentNotInstantiated);

    /// <summary>The entered text.</summary>
    public string Value => NativeInputField.Text;

    public void SetValue(string text) => NativeInputField.Text = text;

    public override void Instantiate(CodeUIContext context, Node? parent, Styles? inheritedStyles)
    {
        base.Instantiate(context, parent, inheritedStyles);
        // Needs the base call above, since the native label and the placeholder's node exist only
        // once the children are built.
        var field = new UiInputField(context.Keyboard) { TextDisplay = _text.NativeText, Placeholder = _placeholder.SceneObject };
        // Loads the starting value silently, so creating the field isn't reported as an edit.
        field.SetTextWithoutNotify(_initialValue);
        // The lambda looks up OnEndEdit when an edit ends, so a handler assigned or replaced after
        // instantiation is still the one called, and null means no call.
        field.EditEnded += text => OnEndEdit?.Invoke(text);
        _field = SceneObject.AddComponent(field);
        // Clips the texts to the inset area, so a long entry doesn't run over the border.
        _textArea.SceneObject.AddComponent(new RectMask());

        // Without an input style the constructor's colours stay; with one, each part it leaves
        // null is skipped.
        if (OwnStyles.With(inheritedStyles).GetStyle<InputStyle>() is not { } style) return;
        style.ImageStyle?.ApplyStylingToImage(NativeImage);
        style.PlaceholderStyle?.ApplyStylingToText(_placeholder);
        style.TextStyle?.ApplyStylingToText(_text);
    }
}
