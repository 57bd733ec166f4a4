using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.Events;
using Spades.Framework.UI.Tutorials;
using Spades.Frontend.Tutorials;
using Spades.Match.Gameplay;
using Spades.Platform.Logging;
using Spades.Platform.Ui.Nodes;
using Spades.Table.Match;

namespace Spades.App.Composition;

/// <summary>
/// The match's and its screens' questions to the tutorials service, the helper panel's events and
/// the highlight. With the highlight overlay's events the screen dims around what a step points at
/// and a tap on the dimmed part ends it; a tap on the helper panel ends it too, as the panel covers
/// part of what is dimmed.
/// </summary>
public sealed class MatchTutorials(TutorialsHandler tutorials, TutorialHelperEvents helper,
    HighlightObjectEvent? highlight = null, SimpleEvent? highlightRemoved = null) : IMatchTutorials, IRoundTutorials
{
    private Action? _faderClick;

    public bool IsCompleted(string id) => tutorials.IsCompleted(id);

    public void MarkCompleted(string id) => tutorials.MarkCompleted(id);

    public event Action<string>? TutorialCompleted
    {
        add => tutorials.OnTutorialCompleted += value;
        remove => tutorials.OnTutorialCompleted -= value;
    }

    public void ShowTutorial(string id)
    {
        if (Enum.TryParse<TutorialType>(id, out var type)) tutorials.ShowTutorial(type);
    }

    // ---- the round's ----

    public void StartTeamIntroTutorial() => tutorials.StartTeamIntroTutorial.Invoke();

    public bool IsFirstGameTutorialCompleted(GameType gameType) => tutorials.IsCompleted(gameType);

    public bool TryShowFirstGameTutorial(GameType gameType) => tutorials.TryShowFirstGameTutorial(gameType);

    public void ShowContextualTutorial(string hint, params string[] parameters)
    {
        if (Enum.TryParse<ContextualTutorialType>(hint, out var type)) tutorials.ShowContextualTutorial(type, parameters);
        else Log.Warning(TutorialsHandler.LogChannel, $"No in-match hint '{hint}'");
    }

    public void ForceShowContextualMessage(string text) => tutorials.ForceShowContextualMessage(text);

    // ---- the screens' helper ----

    public void ShowHelper(TutorialHelperRequest request)
    {
        var faderClick = _faderClick;
        var onClicked = request.OnClicked;
        Action? clicked = faderClick is null && onClicked is null ? null : () =>
        {
            onClicked?.Invoke();
            faderClick?.Invoke();
        };
        helper.ShowHelper.Invoke(
            new TutorialHelperMainData(request.Text, new Vector3(request.Position, 0), null, request.ExtraPadding, clicked),
            new TutorialHelperCharacterData(request.IntroCharacter ? CharacterType.Intro : CharacterType.Unknown, request.CharacterPosition,
                request.Masked, request.Repositioned, request.BehindPopup));
    }

    public void HideHelper()
    {
        helper.HideHelper.Invoke();
        helper.HideHandHelper.Invoke();
    }

    public void ShowHand(Node target, Vector2 offset) => helper.ShowHandHelper.Invoke(new ShowTutorialHandData([target], offset, Vector2.UnitY));

    public void Highlight(IReadOnlyList<Node> targets, Action onFaderClick)
    {
        _faderClick = onFaderClick;
        highlight?.Invoke(targets, onFaderClick, addGraphicRaycaster: true, opacity: null, instant: false, addGraphicRaycasterFader: true);
    }

    public void HideHighlight()
    {
        if (_faderClick is null) return;
        _faderClick = null;
        highlightRemoved?.Invoke();
    }
}
