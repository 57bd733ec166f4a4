namespace Spades.Platform.Ui.Input;

/// <summary>A control that holds the keyboard focus until the pointer goes down elsewhere.</summary>
public interface IFocusable
{
    void FocusLost();
}
