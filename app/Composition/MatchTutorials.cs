using System.Numerics;
using Spades.Framework.UI.Tutorials;
using Spades.Frontend.Tutorials;
using Spades.Platform.Ui.Nodes;
using Spades.Table.Match;

namespace Spades.App.Composition;

/// <summary>
/// The match screens' tutorials, served by the tutorials service and the helper panel's events.
/// The highlight joins with the highlight overlay; until then nothing is dimmed and a tap on the
/// helper panel ends the step instead of a tap on the dimmed part.
/// </summary>
public sealed class MatchTutorials(TutorialsHandler tutorials, TutorialHelperEvents helper) : IMatchTutorials
{
    private Action? _faderClick;

    public bool IsCompleted(string id) => tutorials.IsCompleted(id);

    public void MarkCompleted(string id) => tutorials.MarkCompleted(id);

    public void ShowTutorial(string id)
    {
        if (Enum.TryParse<TutorialType>(id, out var type)) tutorials.ShowTutorial(type);
    }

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

    public void Highlight(IReadOnlyList<Node> targets, Action onFaderClick) => _faderClick = onFaderClick;

    public void HideHighlight() => _faderClick = null;
}
