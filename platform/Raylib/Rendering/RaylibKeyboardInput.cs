/*
 * Gathers the characters and editing keys that Raylib reports into properties, which each Sample
 * call replaces, so text not read before the next call is gone.
 */
using System.Text;
using Raylib_cs;
using Spades.Platform.Ui.Input;
using Rl = Raylib_cs.Raylib;

namespace Spades.Platform.Raylib.Rendering;

/// <summary>The window's keyboard as typed text for input fields; sample once per frame in the input phase.</summary>
public sealed class RaylibKeyboardInput : IKeyboardInput
{
    private readonly StringBuilder _typed = new();

    public string TypedText { get; private set; } = "";
    public bool BackspacePressed { get; private set; }
    public bool EnterPressed { get; private set; }

    public void Sample()
    {
        _typed.Clear();
        // GetCharPressed takes one character off a queue and gives 0 once it is empty. Surrogates
        // and values above 0x10FFFF are skipped because ConvertFromUtf32 throws on them.
        for (var codepoint = Rl.GetCharPressed(); codepoint != 0; codepoint = Rl.GetCharPressed())
            if (codepoint is <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) _typed.Append(char.ConvertFromUtf32(codepoint));
        TypedText = _typed.ToString();
        BackspacePressed = Rl.IsKeyPressed(KeyboardKey.Backspace) || Rl.IsKeyPressedRepeat(KeyboardKey.Backspace);
        EnterPressed = Rl.IsKeyPressed(KeyboardKey.Enter) || Rl.IsKeyPressed(KeyboardKey.KpEnter);
    }
}
