using Spades.Platform.Hosting;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Input;
using Spades.Platform.Ui.Text;

namespace Spades.Debug.CodeUI;

/// <summary>
/// What building an element tree needs of the window: the UI root that takes the screens, the text
/// layout and default font, the keyboard for input fields and the screen for the safe area.
/// </summary>
public sealed class CodeUIContext(UiRoot ui, TextLayoutEngine text, FontFamily fonts, IKeyboardInput keyboard, IScreen screen)
{
    public UiRoot Ui { get; } = ui;
    public TextLayoutEngine Text { get; } = text;
    public FontFamily Fonts { get; } = fonts;
    public IKeyboardInput Keyboard { get; } = keyboard;
    public IScreen Screen { get; } = screen;
}
