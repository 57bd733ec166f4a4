namespace Spades.Platform.Ui.Components;

/// <summary>Something that shows a string: what input fields and dropdowns write their text into.</summary>
public interface ITextDisplay
{
    string Text { get; set; }
}
