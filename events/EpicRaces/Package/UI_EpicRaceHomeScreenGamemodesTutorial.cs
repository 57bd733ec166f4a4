using System.Numerics;
using Spades.Framework.Events;
using Spades.Framework.UI.Tutorials;
using Spades.Framework.Variables;
using Spades.Frontend.Home;
using Spades.Frontend.Tutorials;
using Spades.Match.Input;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.EpicRaces.Package;

/// <summary>
/// Home's step after the race screen's first visit: the helper says every game mode counts for the
/// race, the game modes (and the tournaments, when on) are lit with hands on them, and any press on
/// home or on the dimmed area ends it.
/// </summary>
public sealed class UI_EpicRaceHomeScreenGamemodesTutorial(Func<string, string> localizationSystem, BoolVariable showEpicRaceHomeTutorial,
    TutorialHelperEvents helper, HighlightObjectEvent highlight, SimpleEvent removeHighlight, Func<bool> tournamentActive, InputsHandler inputBlocked,
    Func<Vector3> helperPosition, Func<IReadOnlyList<Node?>> gamemodesButton, Node? tournamentRectTransform, Node? tournamentButtonsContainer,
    Node screen, Action? onTutorialEnded = null) : IHomeTrigger
{
    public const string TextKey = "epic_race_info6";
    public const float HandScale = 0.5f;

    private readonly List<Button> _buttons = [];
    // The helper puts hand i on target i and skips targets that are not shown, so a node never shown keeps a hand's place.
    private readonly Node _handGap = Hidden();

    public bool IsShowing { get; private set; }

    public bool TryShow()
    {
        if (!showEpicRaceHomeTutorial.Value) return false;
        var modes = gamemodesButton().OfType<Node>().Where(n => n.ActiveInHierarchy).ToList();
        if (modes.Count == 0) return false;
        showEpicRaceHomeTutorial.Value = false;
        IsShowing = true;

        helper.ShowHelper.Invoke(new TutorialHelperMainData(localizationSystem(TextKey), helperPosition()),
            new TutorialHelperCharacterData(CharacterType.Welcome, default, true));
        var tournaments = tournamentActive();
        List<Node> lit = [.. modes];
        if (tournaments && tournamentButtonsContainer is { ActiveInHierarchy: true } container) lit.Add(container);
        highlight.Invoke(lit, End, true, null, false, true);
        for (var i = 0; i < modes.Count; i++)
        {
            var size = modes[i].Rect.Size;
            helper.ShowHandHelper.Invoke([.. Enumerable.Repeat(_handGap, i), modes[i]], -size / 2f, Vector2.UnitX, HandScale);
        }
        if (tournaments && tournamentRectTransform is { ActiveInHierarchy: true } tournament)
            helper.ShowHandHelper.Invoke([.. Enumerable.Repeat(_handGap, modes.Count), tournament], Vector2.Zero, -Vector2.UnitX, HandScale);

        _buttons.Clear();
        _buttons.AddRange(screen.GetComponentsInChildren<Button>(includeInactive: true));
        foreach (var button in _buttons) button.Clicked += End;
        inputBlocked.RemoveBlockerProcess(true, InputsHandler.WaitForPlayerAfterBoosterTutorial, InputsHandler.RemoveWhole);
        return true;
    }

    private static Node Hidden()
    {
        var node = new Node("hand_gap");
        node.SetActive(false);
        return node;
    }

    public void End()
    {
        foreach (var button in _buttons) button.Clicked -= End;
        _buttons.Clear();
        if (!IsShowing) return;
        IsShowing = false;
        removeHighlight.Invoke();
        helper.HideHelper.Invoke();
        helper.HideHandHelper.Invoke();
        onTutorialEnded?.Invoke();
    }
}
