using Spades.Engine.Model;
using Spades.Framework.Conditions;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Frontend.Modes;
using Spades.Platform.Logging;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Loading;

/// <summary>
/// The start-up decision, once all systems are in: the loading screen goes, the music starts,
/// and a new player goes straight into a first casual game (unless home is to show first), a
/// resumable game resumes, or home opens. Also keeps the music rule: muted during a match while
/// the music-in-gameplay switch is off.
/// </summary>
public sealed class MainStateInitializer
{
    public const string LoadTimeSuffix = ".loadtime";

    private readonly Node _loadingCanvas;
    private readonly string _appId;
    private readonly MusicTrack _music;
    private readonly UIStateBase _mainState;
    private readonly IMatchEntry _gameplayManager;
    private readonly Condition _conditionIsFirstGame;
    private readonly SimpleEvent _onSystemsLoadedEvent;
    private readonly SimpleEvent _onMainScreenShownEvent;
    private readonly SimpleEvent _onGameLoadedEvent;
    private readonly BoolVariable _gameInProgressVariable;
    private readonly IReactiveVariable<bool> _homeScreenLaunchConfig;
    private readonly IReactiveVariable<bool> _musicInGameplayConfig;
    private MusicTrack? _musicAudioSource;

    public MainStateInitializer(Node loadingCanvas, string appId, MusicTrack music, UIStateBase mainState, IMatchEntry gameplayManager,
        Condition conditionIsFirstGame, SimpleEvent onSystemsLoadedEvent, SimpleEvent onMainScreenShownEvent, SimpleEvent onGameLoadedEvent,
        BoolVariable gameInProgressVariable, IReactiveVariable<bool> homeScreenLaunchConfig, IReactiveVariable<bool> musicInGameplayConfig)
    {
        _loadingCanvas = loadingCanvas;
        _appId = appId;
        _music = music;
        _mainState = mainState;
        _gameplayManager = gameplayManager;
        _conditionIsFirstGame = conditionIsFirstGame;
        _onSystemsLoadedEvent = onSystemsLoadedEvent;
        _onMainScreenShownEvent = onMainScreenShownEvent;
        _onGameLoadedEvent = onGameLoadedEvent;
        _gameInProgressVariable = gameInProgressVariable;
        _homeScreenLaunchConfig = homeScreenLaunchConfig;
        _musicInGameplayConfig = musicInGameplayConfig;
    }

    /// <summary>True once the decision is made.</summary>
    public bool Decided { get; private set; }

    public MusicTrack? MusicAudioSource => _musicAudioSource;

    public void Enable()
    {
        _onSystemsLoadedEvent.Subscribe(OnSystemsLoaded);
        _gameInProgressVariable.Subscribe(FadeMusic);
    }

    public void Disable()
    {
        _onSystemsLoadedEvent.Unsubscribe(OnSystemsLoaded);
        _gameInProgressVariable.Unsubscribe(FadeMusic);
    }

    public void OnSystemsLoaded()
    {
        _onSystemsLoadedEvent.Unsubscribe(OnSystemsLoaded);
        _loadingCanvas.SetActive(false);
        Log.Info(LogChannels.Core, _appId + LoadTimeSuffix);
        _music.Play(source =>
        {
            _musicAudioSource = source;
            FadeMusic();
        });

        // Local data only: the decision never waits for the network.
        if (_conditionIsFirstGame.IsValid && !_homeScreenLaunchConfig.Value) _gameplayManager.StartGame(GameType.Casual);
        else if (_gameplayManager.CanRestoreGame()) _gameplayManager.RestoreGame();
        else
        {
            _mainState.Activate();
            _onMainScreenShownEvent.Invoke();
        }
        Decided = true;
        _onGameLoadedEvent.Invoke();
    }

    /// <summary>Mutes the music exactly while a match runs and the switch says no music in play; at once, no fade.</summary>
    public void FadeMusic()
    {
        if (_musicAudioSource is { } source) source.Muted = !_musicInGameplayConfig.Value && _gameInProgressVariable.Value;
    }
}
