/*
 * Builds a check box as one large button with the label and the box as its children. The
 * constructor assembles the tree, and Instantiate shows or hides the checkmark to match the
 * starting value before applying styles. From then on a click runs Click, which flips Value,
 * updates the checkmark and tells the handler. Value has no public setter, so a click is the way
 * it changes after construction.
 */
using System.Numerics;
using Spades.Debug.CodeUI.Styling;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;

namespace Spades.Debug.CodeUI.Widgets;

/// <summary>A labelled check box: the box takes the left quarter, the label the rest; a tap anywhere flips it.</summary>
public class Toggle : Element
{
    private static readonly Rgba DetectorColor = new(0.8f, 0.8f, 0.8f, 1f);
    private static readonly Rgba InkColor = new(0.2f, 0.2f, 0.2f, 1f);

    private readonly Text _label;
    private readonly Button _clickDetector;
    private readonly Image _checkmarkBackground;
    /// <summary>
    /// Catches the checkmark image, which is created inline inside the background below and has no
    /// field of its own.
    /// </summary>
    private readonly RefElement<Image> _refImage = new();

    public Toggle(string label, string name = "toggle", bool value = false, Action<bool>? onValueChanged = null,
        Vector2? anchorPosition = null, Vector2? anchorMin = null, Vector2? anchorMax = null, Vector2? pivot = null,
        Vector2? sizeDelta = null, bool active = true, RefElementBase? refElement = null, Styles? styles = null)
        : base(name, null, anchorPosition, anchorMin, anchorMax, pivot, sizeDelta, active, refElement, styles)
    {
        Value = value;
        OnValueChanged = onValueChanged;
        // In a toggle 400 wide the label spans 100 to 400, and the size delta trims those 300 to
        // 285.
        _label = new Text(label, "label", InkColor, Alignment.MiddleLeft, anchorMin: new Vector2(0.25f, 0), anchorMax: Vector2.One,
            sizeDelta: new Vector2(-15, -15));
        // The box fills the left quarter, and the checkmark covers its middle 80 %: in a toggle of
        // 400 x 100 that is a box of 100 x 100 with a mark of 80 x 80.
        _checkmarkBackground = new Image("background", [new Image("checkmark", color: InkColor, anchorMin: new Vector2(0.1f, 0.1f),
            anchorMax: new Vector2(0.9f, 0.9f), refElement: _refImage)], color: Rgba.White, anchorMin: Vector2.Zero, anchorMax: new Vector2(0.25f, 1));
        _clickDetector = new Button("click detector", [_label, _checkmarkBackground], Click, DetectorColor,
            anchorMin: Vector2.Zero, anchorMax: Vector2.One, sizeDelta: Vector2.Zero);
        Children.Add(_clickDetector);
    }

    public bool Value { get; private set; }
    public Action<bool>? OnValueChanged { get; set; }

    public Image Checkmark => _refImage.Value!;

    public override void Instantiate(CodeUIContext context, Node? parent, Styles? inheritedStyles)
    {
        base.Instantiate(context, parent, inheritedStyles);
        // Shows the starting value without calling OnValueChanged, which is kept for clicks. It
        // needs the base call, which creates the checkmark's node.
        Checkmark.SceneObject.SetActive(Value);

        if (OwnStyles.With(inheritedStyles).GetStyle<ToggleStyle>() is not { } style) return;
        style.BackgroundSprite?.ApplyStylingToImage(_clickDetector.NativeImage);
        style.CheckmarkBackgroundSprite?.ApplyStylingToImage(_checkmarkBackground.NativeImage);
        style.CheckmarkSprite?.ApplyStylingToImage(Checkmark.NativeImage);
        style.TextStyle?.ApplyStylingToText(_label);
    }

    private void Click()
    {
        // State and checkmark change before the handler runs, so a handler that reads Value sees
        // the new one.
        Value = !Value;
        Checkmark.SceneObject.SetActive(Value);
        OnValueChanged?.Invoke(Value);
    }
}
