using Spades.Engine.Model;
using Spades.Frontend.Tutorials;
using Spades.Match.Gameplay;
using Spades.Platform.Logging;

namespace Spades.App.Composition;

/// <summary>
/// The match's questions to the tutorials service. The team and bid introductions have no
/// animations yet, so they count as completed (without being written) and the round never waits for them.
/// </summary>
public sealed class MatchTutorials(TutorialsHandler handler) : IMatchTutorials
{
    private static readonly HashSet<string> WithoutAnimation = [TutorialNames.TeamsIntro, TutorialNames.Teams, TutorialNames.BidsIntro];

    public bool IsCompleted(string tutorialName) => WithoutAnimation.Contains(tutorialName) || handler.IsCompleted(tutorialName);

    public void StartTeamIntroTutorial() => handler.StartTeamIntroTutorial.Invoke();

    public bool IsFirstGameTutorialCompleted(GameType gameType) => handler.IsCompleted(gameType);

    public bool TryShowFirstGameTutorial(GameType gameType) => handler.TryShowFirstGameTutorial(gameType);

    public void ShowContextualTutorial(string hint, params string[] parameters)
    {
        if (Enum.TryParse<ContextualTutorialType>(hint, out var type)) handler.ShowContextualTutorial(type, parameters);
        else Log.Warning(TutorialsHandler.LogChannel, $"No in-match hint '{hint}'");
    }

    public void ForceShowContextualMessage(string text) => handler.ForceShowContextualMessage(text);
}
