using Spades.Engine.Persistence;
using Spades.Framework.Device;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.Variables;

namespace Spades.Frontend.Connectivity;

/// <summary>
/// Opens the no-connection screens: the in-match one when the connection drops during an
/// unfinished game of an online-looking mode, the general one whenever other code asks for it.
/// </summary>
public sealed class NoInternetHandler
{
    private readonly InternetReachability _internetReachability;
    private readonly Func<bool> _gameFinished;
    private readonly BoardDataVariable _boardDataVariable;
    private readonly BoolVariable _gameInProgressVariable;
    private readonly StringActionEvent _onNoInternetEvent;
    private readonly UIStateBase _noInternetState;
    private readonly UIStateBase _noInternetInGameState;
    private bool _enabled;

    /// <param name="gameFinished">Whether the current game has reached its end (the match flow's answer).</param>
    /// <param name="onNoInternetEvent">Requests for the no-internet screen: a reason and a callback (neither is used).</param>
    public NoInternetHandler(InternetReachability internetReachability, Func<bool> gameFinished,
        BoardDataVariable boardDataVariable, BoolVariable gameInProgressVariable, StringActionEvent onNoInternetEvent,
        UIStateBase noInternetState, UIStateBase noInternetInGameState)
    {
        _internetReachability = internetReachability;
        _gameFinished = gameFinished;
        _boardDataVariable = boardDataVariable;
        _gameInProgressVariable = gameInProgressVariable;
        _onNoInternetEvent = onNoInternetEvent;
        _noInternetState = noInternetState;
        _noInternetInGameState = noInternetInGameState;
    }

    public bool HasInternet => _internetReachability.HasInternet;

    public void Enable()
    {
        if (_enabled) return;
        _enabled = true;
        _internetReachability.OnInternetConnectionChanged += OnInternetConnectionChanged;
        _onNoInternetEvent.Subscribe(OnNoInternetFired);
    }

    public void Disable()
    {
        if (!_enabled) return;
        _enabled = false;
        _internetReachability.OnInternetConnectionChanged -= OnInternetConnectionChanged;
        _onNoInternetEvent.Unsubscribe(OnNoInternetFired);
    }

    public void OnInternetConnectionChanged(bool connected)
    {
        if (connected) return;
        if (_gameInProgressVariable.Value && _boardDataVariable.Value.IsOnlineMode && !_gameFinished())
            _noInternetInGameState.Activate();
    }

    public void OnNoInternetFired(string reason, Action callback) => _noInternetState.Activate();
}
