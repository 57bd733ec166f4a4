using Spades.Framework.UI;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Input;

namespace Spades.Frontend.Profile;

/// <summary>
/// The desktop picker's popup: a field for a picture's path and a button that takes it; a file
/// dropped on the window while the popup is open is taken at once. Closing it picks nothing.
/// </summary>
public sealed class UI_PhotoPathPicker(DesktopPhotoLibrary library, UISystem uiSystem, InputField pathField, IFileDropInput drops) : UIBehaviour_Component
{
    public InputField PathField => pathField;

    protected override void Activated()
    {
        base.Activated();
        pathField.SetTextWithoutNotify("");
    }

    protected override void Update(GameClock clock)
    {
        if (drops.DroppedFiles.Count > 0) Take(drops.DroppedFiles[0]);
    }

    public void UsePath() => Take(pathField.Text);

    public void Close()
    {
        uiSystem.OnBack();
        library.Complete(null);
    }

    private void Take(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return;
        // Closed first, so what the picture does next shows on the profile.
        uiSystem.OnBack();
        library.Complete(path);
    }
}
