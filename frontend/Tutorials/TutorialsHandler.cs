using Spades.Engine.Model;
using Spades.Framework.Bus;
using Spades.Framework.Events;
using Spades.Framework.Localization;
using Spades.Framework.UI;
using Spades.Meta.Features;
using Spades.Meta.Leagues;
using Spades.Platform.Logging;

namespace Spades.Frontend.Tutorials;

/// <summary>
/// The one record of what the player has been taught: completed tutorials and the in-match hints
/// already shown, the popups of the special tables and of the first nil bid, and each hint once
/// per player.
/// </summary>
public sealed class TutorialsHandler : ITutorialProgress
{
    public const string LogChannel = LogChannels.Tutorials;
    public const string TutorialEvent = "tutorial";
    public const string IdParameter = "id";

    private readonly UISystem _uiSystem;
    private readonly Facade _facade;
    private readonly TutorialVariables _variables;
    private readonly ContextualTutorialEvent _showContextualTutorialEvent;
    private readonly UIStateBase _goingNilState;
    private readonly IReadOnlyDictionary<GameType, UIStateBase> _introTutorialStates;
    private readonly IReadOnlyDictionary<GameType, UIStateBase> _firstGameTutorialStates;
    private FeaturesHandler? _featuresHandler;

    /// <param name="introTutorialStates">The intro popup of each special table.</param>
    /// <param name="firstGameTutorialStates">The first-game popup of each special table.</param>
    public TutorialsHandler(UISystem uiSystem, Facade facade, TutorialVariables variables,
        ContextualTutorialEvent showContextualTutorialEvent, UIStateBase goingNilState,
        IReadOnlyDictionary<GameType, UIStateBase> introTutorialStates,
        IReadOnlyDictionary<GameType, UIStateBase> firstGameTutorialStates)
    {
        _uiSystem = uiSystem;
        _facade = facade;
        _variables = variables;
        _showContextualTutorialEvent = showContextualTutorialEvent;
        _goingNilState = goingNilState;
        _introTutorialStates = introTutorialStates;
        // A table without its popups is logged when one would show.
        _firstGameTutorialStates = firstGameTutorialStates;
    }

    /// <summary>Raised by the round routine when the teams intro is due; the teams intro listens.</summary>
    public SimpleEvent StartTeamIntroTutorial { get; } = new();

    /// <summary>The name of a tutorial just marked completed.</summary>
    public event Action<string>? OnTutorialCompleted;

    public TutorialVariables Variables => _variables;

    public bool IsCompleted(TutorialType type) => IsCompleted(type.ToString());

    public bool IsCompleted(string tutorialName) => _variables.CompletedTutorials.Value.Contains(tutorialName);

    /// <summary>Whether the table's first-game tutorial is done; never for a table without one.</summary>
    public bool IsCompleted(GameType gameType) => IsCompleted(GetFirstGameTutorialType(gameType));

    public void MarkCompleted(TutorialType type) => MarkCompleted(type.ToString());

    /// <summary>A name already completed is left alone: no second event, no second callback.</summary>
    public void MarkCompleted(string tutorialName)
    {
        if (IsCompleted(tutorialName)) return;
        _variables.CompletedTutorials.Add(tutorialName);
        SendTutorialEvent(tutorialName);
        OnTutorialCompleted?.Invoke(tutorialName);
    }

    public void MarkUncompleted(TutorialType type) => MarkUncompleted(type.ToString());

    public void MarkUncompleted(string tutorialName)
    {
        if (IsCompleted(tutorialName)) _variables.CompletedTutorials.Remove(tutorialName);
    }

    /// <summary>
    /// The feature gating, which is built after this service (the leagues it gates ask this one
    /// whether their tutorial is done); the special tables' unlock notice needs it.
    /// </summary>
    public void ConnectFeatures(FeaturesHandler featuresHandler) => _featuresHandler = featuresHandler;

    /// <summary>
    /// After a level change from <paramref name="startLevel"/> to <paramref name="finalLevel"/>: at the
    /// first level L of the range whose next level L + 1 opens a special table, the home's special
    /// tables tutorial is due again and their button gets its badge. True when that happened.
    /// </summary>
    public bool CheckIfNewSpecialsUnlocked(int startLevel, int finalLevel)
    {
        if (_featuresHandler is null)
        {
            Log.Error(LogChannel, "Special tables unlock asked before the feature gating was connected");
            return false;
        }
        // In 64 bits, so a range up to the largest level ends.
        for (long level = startLevel; level <= finalLevel && level < int.MaxValue; level++)
        {
            if (!_featuresHandler.AnySpecialsFeatureUnlockedForLevel((int)level + 1)) continue;
            MarkUncompleted(TutorialType.unlocked_special_room);
            _variables.ShowSpecialsButtonNotification.Value = true;
            return true;
        }
        return false;
    }

    /// <summary>Acts for going_nil only: its popup opens once, on the first nil bid.</summary>
    public void ShowTutorial(TutorialType type)
    {
        if (type != TutorialType.going_nil || IsCompleted(type)) return;
        _goingNilState.Activate();
        MarkCompleted(type);
    }

    public static TutorialType GetFirstGameTutorialType(GameType gameType) => gameType switch
    {
        GameType.Jokers => TutorialType.jokers_first_game,
        GameType.JokerJokerDeuce => TutorialType.joker_joker_deuce_first_game,
        GameType.JokerJokerDeuceDeuce => TutorialType.joker_joker_deuce_deuce_first_game,
        GameType.Solo => TutorialType.solo_first_game,
        _ => TutorialType.unknown,
    };

    public static TutorialType GetIntroTutorialType(GameType gameType) => gameType switch
    {
        GameType.Jokers => TutorialType.jokers_intro,
        GameType.JokerJokerDeuce => TutorialType.joker_joker_deuce_intro,
        GameType.JokerJokerDeuceDeuce => TutorialType.joker_joker_deuce_deuce_intro,
        GameType.Solo => TutorialType.solo_intro,
        _ => TutorialType.unknown,
    };

    /// <summary>True when the table's intro popup opened now; the caller then starts no match.</summary>
    public bool TryShowIntroTutorial(GameType gameType)
    {
        var type = GetIntroTutorialType(gameType);
        if (type == TutorialType.unknown || IsCompleted(type)) return false;
        MarkCompleted(type);
        if (!_introTutorialStates.TryGetValue(gameType, out var state))
        {
            // Nothing to show: let the caller go on rather than wait for a popup that never opens.
            Log.Error(LogChannel, $"Cannot show {type}: no state for {gameType}");
            return false;
        }
        state.Activate();
        return true;
    }

    /// <summary>True when the table's first-game popup is due now (it is not opened twice); the caller waits for it to close.</summary>
    public bool TryShowFirstGameTutorial(GameType gameType)
    {
        var type = GetFirstGameTutorialType(gameType);
        if (type == TutorialType.unknown || IsCompleted(type)) return false;
        MarkCompleted(type);
        if (!_firstGameTutorialStates.TryGetValue(gameType, out var state))
        {
            Log.Error(LogChannel, $"Cannot show {type}: no state for {gameType}");
            return false;
        }
        if (!ReferenceEquals(_uiSystem.CurrentState, state)) state.Activate();
        return true;
    }

    public void ShowContextualTutorial(ContextualTutorialType type) => ShowContextualTutorial(type, []);

    /// <summary>
    /// Shows the hint once per player, never over a visible one. A hint dropped because another
    /// was on screen is not recorded, so it can show at a later occasion.
    /// </summary>
    public void ShowContextualTutorial(ContextualTutorialType type, IReadOnlyList<string>? parameters)
    {
        if (_variables.ContextTutorialVisible.Value) return;
        var name = type.ToString();
        if (_variables.CompletedContextualTutorials.Value.Contains(name)) return;

        _variables.ContextTutorialVisible.Value = true;
        _variables.CompletedContextualTutorials.Add(name);
        var text = LocalizationFormatter.Format(Localize(name), (parameters ?? []).Cast<object?>().ToArray(),
            (e, path) => _facade.LogException(e, path));
        _showContextualTutorialEvent.Invoke(text);
        SendTutorialEvent(name);
    }

    /// <summary>Shows a text in the hint bubble at once, with no once-only bookkeeping.</summary>
    public void ForceShowContextualMessage(string text) => _showContextualTutorialEvent.Invoke(text);

    private string Localize(string key)
    {
        if (_facade.HasHandler(LocalizationCommands.Localize))
            return _facade.Execute<string>(LocalizationCommands.Localize, key) ?? key;
        Log.Warning(LogChannel, $"No localization on the bus; showing the key {key}");
        return key;
    }

    private void SendTutorialEvent(string id) => _facade.LogEvent(TutorialEvent, [new Parameter(IdParameter, id)]);
}
