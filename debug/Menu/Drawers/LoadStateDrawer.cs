using System.Numerics;
using Spades.Debug.CodeUI;
using Spades.Debug.CodeUI.Widgets;
using Spades.Debug.Menu.Actions;
using Spades.Platform.Logging;
using Spades.Platform.Ui.Rendering;

namespace Spades.Debug.Menu.Drawers;

/// <summary>
/// A list of the saved player states with a button and two status lines. The list is read when the
/// drawer is drawn and then follows the states saved and deleted from the menu.
/// </summary>
public sealed class LoadStateDrawer : DebugDropdownDrawer
{
    public const string DownloadingText = "Downloading states...";
    public const string DownloadFailedText = "An error occured while downloading the states...";
    public const string ParseFailedText = "An error occured while parsing the states...";

    private readonly Func<IReadOnlyList<string>> _listStates;
    private readonly RefElement<Text> _subtitle = new();
    private readonly RefElement<Text> _error = new();
    private readonly List<string> _names = [];

    /// <param name="listStates">The saved states' names.</param>
    /// <param name="follow">The actions whose saves and deletes the list follows.</param>
    public LoadStateDrawer(string label, Func<IReadOnlyList<string>> listStates, Action<(string Name, LoadStateDrawer Drawer)> action,
        DebugMenuActions? follow = null, string buttonText = DebugGenericInputDrawer.DefaultButtonText)
        : base(label, _ => { }, buttonText)
    {
        _listStates = listStates;
        Action = action;
        if (follow is null) return;
        follow.OnStateSaved += Added;
        follow.OnStateDeleted += Removed;
    }

    public Action<(string Name, LoadStateDrawer Drawer)> Action { get; }

    /// <summary>
    /// Starts a download of the names from the game-state server, in place of the local list, or
    /// gives none when no server is set; an answer without names carries its error text.
    /// </summary>
    public Func<Task<(IReadOnlyList<string>? Names, string Error)>?>? Download { get; init; }

    public override string DrawerName => "Dropdown With Loading Drawer";

    public IReadOnlyList<string> Names => _names;
    public bool IsLoading { get; private set; }
    public string LoadingText { get; private set; } = "";
    public string ErrorText { get; private set; } = "";

    public override Element Draw()
    {
        var tree = new VerticalGroup(spacing: 10, childControlWidth: false, childControlHeight: false, childForceExpandWidth: false,
            childForceExpandHeight: false, sizeDelta: new Vector2(800, 395), children:
            [
                new VerticalGroup(spacing: 20, sizeDelta: new Vector2(600, 225), children: [.. DrawBlock()]),
                new Text("", "subtitle", Rgba.White, sizeDelta: new Vector2(500, 75), refElement: _subtitle),
                new Text("", "error", DebugActionInputWithLoadingDrawer.ErrorColor, sizeDelta: new Vector2(800, 75), refElement: _error),
            ]);
        tree.OnInstantiated += _ => Refresh();
        return tree;
    }

    /// <summary>Reads the names again.</summary>
    public void Refresh()
    {
        if (Download?.Invoke() is { } pending)
        {
            _ = RefreshFrom(pending);
            return;
        }
        SetLoading(DownloadingText);
        try
        {
            _names.Clear();
            _names.AddRange(_listStates());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(DebugLogChannel.Name, "The saved states could not be listed: " + e.Message);
            SetError(true, DownloadFailedText);
            return;
        }
        ShowNames();
        SetNotLoading();
    }

    // The answer arrives on the main thread, through the dispatcher.
    private async Task RefreshFrom(Task<(IReadOnlyList<string>? Names, string Error)> pending)
    {
        SetLoading(DownloadingText);
        var (names, error) = await pending;
        if (names is null)
        {
            SetError(true, error);
            return;
        }
        _names.Clear();
        _names.AddRange(names);
        ShowNames();
        SetNotLoading();
    }

    public void SetLoading(string text)
    {
        IsLoading = true;
        LoadingText = text;
        SetError(false, "");
        Show(_subtitle, text);
    }

    public void SetNotLoading()
    {
        IsLoading = false;
        LoadingText = "";
        Show(_subtitle, "");
    }

    public void SetError(bool error, string text)
    {
        if (error) SetNotLoading();
        ErrorText = error ? text : "";
        Show(_error, ErrorText);
    }

    protected override void OnButtonPress(string value) => Action((value, this));

    private void Added(string name)
    {
        if (_names.Contains(name)) return;
        _names.Add(name);
        _names.Sort(StringComparer.Ordinal);
        ShowNames();
    }

    private void Removed(string name)
    {
        if (_names.Remove(name)) ShowNames();
    }

    private void ShowNames()
    {
        if (DropdownRef.Value is { IsInstantiated: true } dropdown) dropdown.SetOptions([.. _names]);
    }

    private static void Show(RefElement<Text> line, string text)
    {
        if (line.Value is { IsInstantiated: true } shown) shown.UpdateText(text);
    }
}
