namespace Spades.Framework.UI;

/// <summary>
/// The UI design data ("GameConfig_UI"). The component kinds name behaviours that every screen
/// switches off when it closes, before its transition, or while a popup covers it.
/// </summary>
public sealed class KorimboGameConfig_UI
{
    public const string Name = "GameConfig_UI";

    public List<Type> ComponentsToDeactivate { get; } = [];
    public List<Type> ComponentsToDeactivateBeforeTransition { get; } = [];
    public List<Type> ComponentsToDeactivateOnFocusLost { get; } = [];

    /// <summary>States whose activation clears the history (the home screen, the table).</summary>
    public HashSet<UIStateBase> ResetHistoryForStates { get; } = [];

    public bool RemoveStateLoops { get; set; }
}
