using Spades.Platform.Timing;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Input;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Ui.Components;

/// <summary>
/// Base of the controls: interactable state (its own flag and every canvas group above it) and
/// the colour tint of its target graphic when pressed or disabled.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    public static readonly Rgba DefaultPressedColor = new(0.78f, 0.78f, 0.78f);
    public static readonly Rgba DefaultDisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that is tinted; none leaves every graphic as it is.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Rgba NormalColor { get; set; } = Rgba.White;
    public Rgba PressedColor { get; set; } = DefaultPressedColor;
    public Rgba DisabledColor { get; set; } = DefaultDisabledColor;

    public bool IsPressed { get; private set; }

    public bool IsInteractable => Interactable && IsAttached && CanvasGroup.InteractableAt(Node);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable) IsPressed = true;
    }

    public void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    protected internal override void Activated()
    {
        TargetGraphic ??= Node.GetComponent<Graphic>();
    }

    protected internal override void Deactivated()
    {
        IsPressed = false;
        if (TargetGraphic is not null) TargetGraphic.Tint = NormalColor;
    }

    protected internal override void Update(GameClock clock)
    {
        if (TargetGraphic is null) return;
        TargetGraphic.Tint = !IsInteractable ? DisabledColor : IsPressed ? PressedColor : NormalColor;
    }
}
