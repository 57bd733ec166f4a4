using System.Numerics;
using Spades.Platform.Ui.Nodes;

namespace Spades.Table.Match;

/// <summary>
/// What the match screens ask of the tutorials, which live in a layer above them: the progress
/// record, the one-time going-nil popup, and the helper panel with its pointing hand and highlight.
/// </summary>
public interface IMatchTutorials
{
    bool IsCompleted(string id);

    /// <summary>Nothing when the id is completed already.</summary>
    void MarkCompleted(string id);

    /// <summary>The id of a tutorial just marked completed.</summary>
    event Action<string>? TutorialCompleted;

    /// <summary>Acts for <see cref="MatchTutorialIds.GoingNil"/> only: opens its popup the first time.</summary>
    void ShowTutorial(string id);

    void ShowHelper(TutorialHelperRequest request);

    void HideHelper();

    /// <summary>The pointing hand at the target, shifted by the offset, pointing up.</summary>
    void ShowHand(Node target, Vector2 offset);

    /// <summary>Dims everything but the targets; a click on the dimmed part runs the action.</summary>
    void Highlight(IReadOnlyList<Node> targets, Action onFaderClick);

    void HideHighlight();
}

/// <summary>The helper panel's text and where it and its mascot stand.</summary>
/// <param name="Position">The panel's position; only its y is used.</param>
/// <param name="IntroCharacter">The mascot's intro pose; none when false.</param>
public readonly record struct TutorialHelperRequest(
    string Text,
    Vector2 Position,
    bool ExtraPadding,
    bool IntroCharacter,
    Vector2 CharacterPosition,
    bool Masked,
    bool Repositioned,
    bool BehindPopup = false,
    Action? OnClicked = null);

/// <summary>The tutorial ids the match screens read and write.</summary>
public static class MatchTutorialIds
{
    public const string FirstBid = "first_bid";
    public const string GoingNil = "going_nil";
    public const string FirstRoundFinished = "first_round_finished";
    public const string FirstTimeSandbagPenalty = "first_time_sandbag_penalty";
}
