namespace Spades.Platform.Ui.Input;

/// <summary>Files dropped on the window, read once per frame: the desktop's way to hand the game a picture.</summary>
public interface IFileDropInput
{
    /// <summary>Full paths of the files dropped this frame, in the order given.</summary>
    IReadOnlyList<string> DroppedFiles { get; }
}
