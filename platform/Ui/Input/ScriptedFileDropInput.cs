namespace Spades.Platform.Ui.Input;

/// <summary>File drops that tests drive by hand; what is queued shows for one frame.</summary>
public sealed class ScriptedFileDropInput : IFileDropInput
{
    private readonly List<string> _pending = [];

    public IReadOnlyList<string> DroppedFiles { get; private set; } = [];

    public void Drop(params string[] paths) => _pending.AddRange(paths);

    /// <summary>Called once at the start of a frame, in the input phase.</summary>
    public void BeginFrame()
    {
        DroppedFiles = _pending.Count == 0 ? [] : [.. _pending];
        _pending.Clear();
    }
}
