using Spades.Platform.Ui.Input;
using Rl = Raylib_cs.Raylib;

namespace Spades.Platform.Raylib.Hosting;

/// <summary>Files dropped on the game's window; sample once per frame in the input phase.</summary>
public sealed class RaylibFileDropInput : IFileDropInput
{
    public IReadOnlyList<string> DroppedFiles { get; private set; } = [];

    public void Sample() => DroppedFiles = Rl.IsFileDropped() ? Rl.GetDroppedFiles() : [];
}
