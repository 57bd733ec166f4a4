/*
 * Keeps an input row together with a status line and an error line, and lets the running action
 * drive both. A press reaches OnButtonPress through the base class, which passes the value and
 * this drawer to the action. The action then calls SetLoading, SetNotLoading or SetError, which
 * update the properties and the drawn lines together.
 */
using System.Numerics;
using Spades.Debug.CodeUI;
using Spades.Debug.CodeUI.Widgets;
using Spades.Platform.Ui.Rendering;

namespace Spades.Debug.Menu.Drawers;

/// <summary>
/// An input row with two status lines under it; the action gets the value and the drawer, so it can
/// show that it is working and how it ended.
/// </summary>
public sealed class DebugActionInputWithLoadingDrawer(string label, GenericInputType type,
    Action<(object Value, DebugActionInputWithLoadingDrawer Drawer)> action, string buttonText = DebugGenericInputDrawer.DefaultButtonText)
    : DebugGenericInputDrawer(label, type, buttonText)
{
    public static readonly Rgba ErrorColor = new(1f, 0.45f, 0.4f);

    private readonly RefElement<Text> _status = new();
    private readonly RefElement<Text> _error = new();

    public override string DrawerName => "Action Input With Loading Drawer";

    public bool IsLoading { get; private set; }
    public string LoadingText { get; private set; } = "";
    public string ErrorText { get; private set; } = "";

    public override Element Draw()
    {
        // Called for its reset of the remembered input; the element it returns is dropped, and the
        // rows are built again below from DrawBlock.
        base.Draw();
        IsLoading = false;
        return new VerticalGroup(spacing: 10, childControlWidth: false, childControlHeight: false, childForceExpandWidth: false,
            childForceExpandHeight: false, sizeDelta: new Vector2(800, 395), children:
            [
                new VerticalGroup(spacing: 20, sizeDelta: new Vector2(600, 225), children: [.. DrawBlock()]),
                new Text("", "status", Rgba.White, sizeDelta: new Vector2(500, 75), refElement: _status),
                new Text("", "error", ErrorColor, sizeDelta: new Vector2(800, 75), refElement: _error),
            ]);
    }

    public void SetLoading(string text)
    {
        IsLoading = true;
        LoadingText = text;
        // Passing false clears an earlier error without ending the loading state set just above.
        SetError(false, "");
        Show(_status, text);
    }

    public void SetNotLoading()
    {
        IsLoading = false;
        LoadingText = "";
        Show(_status, "");
    }

    public void SetError(bool error, string text)
    {
        // Only a real error ends loading: SetError(true, "x") blanks the status line and shows
        // "x", while SetError(false, "x") just empties the error line.
        if (error) SetNotLoading();
        ErrorText = error ? text : "";
        Show(_error, ErrorText);
    }

    protected override void OnButtonPress(object value) => action((value, this));

    private static void Show(RefElement<Text> line, string text)
    {
        // Before the line is instantiated only the properties change.
        if (line.Value is { IsInstantiated: true } shown) shown.UpdateText(text);
    }
}
