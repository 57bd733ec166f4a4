namespace Spades.Platform.Ui.Input;

/// <summary>Typed text for the focused input field, read once per frame.</summary>
public interface IKeyboardInput
{
    /// <summary>Characters typed this frame, in order.</summary>
    string TypedText { get; }

    bool BackspacePressed { get; }
    bool EnterPressed { get; }
}
