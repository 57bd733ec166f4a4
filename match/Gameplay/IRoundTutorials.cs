using Spades.Engine.Model;
using Spades.Meta.Leagues;

namespace Spades.Match.Gameplay;

/// <summary>What the round routine asks of the tutorials; the composition root answers it over the tutorials service.</summary>
public interface IRoundTutorials : ITutorialProgress
{
    /// <summary>Nothing when the id is completed already.</summary>
    void MarkCompleted(string id);

    /// <summary>Starts the team introduction, which ends by marking <see cref="TutorialNames.TeamsIntro"/> completed.</summary>
    void StartTeamIntroTutorial();

    /// <summary>Whether the table's first-game tutorial is done; false for a table without one.</summary>
    bool IsFirstGameTutorialCompleted(GameType gameType);

    /// <summary>True when the table's first-game popup opened now (once per table); the round then waits for it to close.</summary>
    bool TryShowFirstGameTutorial(GameType gameType);

    /// <summary>Shows the named in-match hint once per player; parameters fill its "{0}"-style placeholders.</summary>
    void ShowContextualTutorial(string hint, params string[] parameters);

    /// <summary>Shows a text in the hint bubble at once, with no once-only bookkeeping.</summary>
    void ForceShowContextualMessage(string text);
}
