namespace Spades.Platform.Ui.Input;

/// <summary>Keyboard input that tests drive by hand; what is queued shows for one frame.</summary>
public sealed class ScriptedKeyboardInput : IKeyboardInput
{
    private string _pendingText = "";
    private bool _pendingBackspace, _pendingEnter;

    public string TypedText { get; private set; } = "";
    public bool BackspacePressed { get; private set; }
    public bool EnterPressed { get; private set; }

    public void Type(string text) => _pendingText += text;
    public void Backspace() => _pendingBackspace = true;
    public void Enter() => _pendingEnter = true;

    /// <summary>Called once at the start of a frame, in the input phase.</summary>
    public void BeginFrame()
    {
        TypedText = _pendingText;
        BackspacePressed = _pendingBackspace;
        EnterPressed = _pendingEnter;
        _pendingText = "";
        _pendingBackspace = _pendingEnter = false;
    }
}
