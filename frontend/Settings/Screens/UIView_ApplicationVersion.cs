using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Text;

namespace Spades.Frontend.Settings.Screens;

/// <summary>
/// The build's version under the settings. With <see cref="OpenDebug"/> each tap on it is raised
/// for the developer menu, which opens after enough taps in a short time.
/// </summary>
public sealed class UIView_ApplicationVersion : UIBehaviour_Component
{
    private readonly ITextDisplay _applicationVersionView;
    private readonly SimpleEvent _onVersionTapped;
    private readonly string _version;

    public UIView_ApplicationVersion(ITextDisplay applicationVersionView, Button button, SimpleEvent onVersionTapped, string version)
    {
        _applicationVersionView = applicationVersionView;
        _onVersionTapped = onVersionTapped;
        _version = version;
        button.Clicked += OnButtonClick;
    }

    public bool OpenDebug { get; init; }

    protected override void Activated()
    {
        base.Activated();
        _applicationVersionView.Text = _version;
    }

    public void OnButtonClick()
    {
        if (OpenDebug) _onVersionTapped.Invoke();
    }
}
