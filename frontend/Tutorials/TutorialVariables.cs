using Spades.Framework.Runtime;
using Spades.Framework.Variables;

namespace Spades.Frontend.Tutorials;

/// <summary>What the player has been taught, and the flags the tutorials share with the screens.</summary>
public sealed class TutorialVariables
{
    public TutorialVariables(Dispatcher dispatcher)
    {
        CompletedTutorials = new ListVariable_String(dispatcher, "PlayerData_CompletedTutorials");
        CompletedContextualTutorials = new ListVariable_String(dispatcher, "PlayerData_CompletedContextualTutorials");
        ContextTutorialVisible = new BoolVariable(dispatcher, "PlayerData_ContextTutorialVisible");
        ShowSpecialsButtonNotification = new BoolVariable(dispatcher, "PlayerData_ShowSpecialsButtonNotification");
    }

    /// <summary>Tutorial names and the power-up names of the power-ups' first-use tutorials.</summary>
    public ListVariable_String CompletedTutorials { get; }

    /// <summary>Names of the in-match hints already shown.</summary>
    public ListVariable_String CompletedContextualTutorials { get; }

    /// <summary>
    /// True while a hint bubble is on screen. Left out of <see cref="All"/>: a bubble never
    /// survives a restart, and a flag saved as true would block every hint for good.
    /// </summary>
    public BoolVariable ContextTutorialVisible { get; }

    /// <summary>The badge of the special tables button.</summary>
    public BoolVariable ShowSpecialsButtonNotification { get; }

    /// <summary>The variables to persist.</summary>
    public IEnumerable<ISerialized> All => [CompletedTutorials, CompletedContextualTutorials, ShowSpecialsButtonNotification];
}
