/*
 * Keeps a list of option texts and a selected index, and opens a popup of rows to change that
 * index. Show rebuilds the rows from the options, raises the template onto a canvas of its own and
 * puts a blocker just beneath it; a row's button goes through Select to the Value setter and then
 * Hide. Hide undoes the opening and is also reached from the blocker, a second click and
 * deactivation. IsExpanded guards both ends, so repeated calls do nothing.
 */
using Spades.Platform.Ui.Input;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using CanvasComponent = Spades.Platform.Ui.Canvases.Canvas;

namespace Spades.Platform.Ui.Components;

/// <summary>
/// A caption that opens a list of options. While open, the list draws above everything and a
/// transparent blocker over the screen closes it on a tap outside.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private const int ListSortingOrder = 30000;
    private readonly List<string> _options = [];
    /// <summary>
    /// Stays within the options, or at 0 when there are none; both the setter and SetOptions clamp
    /// it.
    /// </summary>
    private int _value;
    private Node? _blocker;

    public event Action<int>? ValueChanged;

    public IReadOnlyList<string> Options => _options;

    public ITextDisplay? Caption { get; set; }

    /// <summary>The list shown while open; hidden otherwise.</summary>
    public Node? Template { get; set; }

    /// <summary>Where the option rows go (a scroll view's content); the template itself when none.</summary>
    public Node? ItemContainer { get; set; }

    /// <summary>Builds the row of one option; it gets a button that selects it.</summary>
    public Func<string, Node>? CreateItem { get; set; }

    public bool IsExpanded { get; private set; }

    public int Value
    {
        get => _value;
        set
        {
            // With three options, 7 becomes 2. An unchanged index returns early without an event;
            // otherwise the caption is refreshed before listeners run.
            var clamped = _options.Count == 0 ? 0 : Math.Clamp(value, 0, _options.Count - 1);
            if (clamped == _value) return;
            _value = clamped;
            RefreshShownValue();
            ValueChanged?.Invoke(_value);
        }
    }

    public string? SelectedText => _value < _options.Count ? _options[_value] : null;

    /// <summary>
    /// May move the selection to fit the new list without raising ValueChanged. Rows are built only
    /// in Show, so new options appear at the next opening.
    /// </summary>
    public void SetOptions(IEnumerable<string> options)
    {
        _options.Clear();
        _options.AddRange(options);
        _value = _options.Count == 0 ? 0 : Math.Clamp(_value, 0, _options.Count - 1);
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        if (Caption is not null) Caption.Text = SelectedText ?? "";
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable) return;
        if (IsExpanded) Hide();
        else Show();
    }

    public void Show()
    {
        if (Template is null || IsExpanded || !IsLive) return;
        IsExpanded = true;
        var container = ItemContainer ?? Template;
        container.DestroyChildren();
        for (var i = 0; i < _options.Count; i++)
        {
            // The lambda below needs its own copy: a for loop has one shared variable, so every
            // row would otherwise select the final count.
            var index = i;
            var item = CreateItem?.Invoke(_options[i]) ?? new Node($"item {i}");
            item.Name = $"item {i}: {_options[i]}";
            container.AddChild(item);
            // A row without a graphic would give the pointer nothing to hit.
            if (item.GetComponent<Graphic>() is null) item.AddComponent(new Image { Color = Rgba.Clear });
            var button = item.GetComponent<Button>() ?? item.AddComponent(new Button());
            button.Clicked += () => Select(index);
        }

        var listCanvas = Template.GetComponent<CanvasComponent>() ?? Template.AddComponent(new CanvasComponent());
        listCanvas.OverrideSorting = true;
        listCanvas.SortingOrder = ListSortingOrder;
        Template.SetActive(true);
        _blocker = CreateBlocker();
    }

    public void Hide()
    {
        if (!IsExpanded) return;
        IsExpanded = false;
        Template?.SetActive(false);
        _blocker?.Destroy();
        _blocker = null;
    }

    protected internal override void Activated()
    {
        base.Activated();
        if (!IsExpanded) Template?.SetActive(false);
        RefreshShownValue();
    }

    /// <summary>
    /// The blocker hangs under the outermost canvas, not under this node, so it would stay on
    /// screen if the list were not closed here.
    /// </summary>
    protected internal override void Deactivated()
    {
        base.Deactivated();
        Hide();
    }

    private void Select(int index)
    {
        Value = index;
        Hide();
    }

    /// <summary>
    /// The walk keeps the last canvas it finds, the outermost, so the blocker spans the screen.
    /// Without one it returns null, and the list closes by a choice or a second click.
    /// </summary>
    private Node? CreateBlocker()
    {
        CanvasComponent? root = null;
        for (var n = Node; n is not null; n = n.Parent)
            if (n.GetComponent<CanvasComponent>() is { } canvas) root = canvas;
        if (root is null) return null;
        var blocker = new Node("dropdown blocker");
        blocker.Stretch();
        blocker.AddComponent(new CanvasComponent { OverrideSorting = true, SortingOrder = ListSortingOrder - 1 });
        blocker.AddComponent(new Image { Color = Rgba.Clear });
        blocker.AddComponent(new Button()).Clicked += Hide;
        root.Node.AddChild(blocker);
        return blocker;
    }
}
