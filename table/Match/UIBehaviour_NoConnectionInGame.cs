using Spades.Framework.Device;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Platform.Ui.Nodes;

namespace Spades.Table.Match;

/// <summary>
/// Opens when the connection drops during a game of an online-looking table and gives it 15
/// seconds to come back: it closes as soon as it is back (checked every second and at every
/// change), and ends the session with the session-end popup when the time runs out offline.
/// </summary>
public sealed class UIBehaviour_NoConnectionInGame : UIBehaviour
{
    public const float CountdownSeconds = 15f;
    public const string SessionEndTitle = "session_end";
    public const string SessionEndMessage = "multiplayer_session_end";
    public const string HomeButton = "home";

    private readonly UIStateBase _state;
    private readonly InternetReachability _internetReachability;
    private readonly IMatchFlow _gameplayManager;
    private readonly PopupEvent _popupOpenEvent;
    private readonly IMatchCountdown _multiplayerTimer;

    public UIBehaviour_NoConnectionInGame(UISystem uiSystem, Node content, UIStateBase state, InternetReachability internetReachability,
        IMatchFlow gameplayManager, PopupEvent popupOpenEvent, IMatchCountdown multiplayerTimer)
        : base(uiSystem, content)
    {
        _state = state;
        _internetReachability = internetReachability;
        _gameplayManager = gameplayManager;
        _popupOpenEvent = popupOpenEvent;
        _multiplayerTimer = multiplayerTimer;
        ActiveStates.Add(state);
    }

    public IMatchCountdown Countdown => _multiplayerTimer;

    public override void OnOpened()
    {
        base.OnOpened();
        // Started first: the check follows the ticks after the start's own reading.
        _multiplayerTimer.StartWithInitialTime(CountdownSeconds, OnTimerExpired);
        _multiplayerTimer.Updated += RecheckInternetConnectionAndProceed;
        _internetReachability.OnInternetConnectionChanged += OnInternetConnectionChanged;
    }

    public override void OnClosed()
    {
        base.OnClosed();
        _multiplayerTimer.Updated -= RecheckInternetConnectionAndProceed;
        _internetReachability.OnInternetConnectionChanged -= OnInternetConnectionChanged;
        _multiplayerTimer.StopTimer();
    }

    /// <summary>Any change counts as a reason to look again, whatever it says.</summary>
    public void OnInternetConnectionChanged(bool connected) => RecheckInternetConnectionAndProceed();

    public void RecheckInternetConnectionAndProceed()
    {
        if (_internetReachability.HasInternet) Close();
    }

    public void OnTimerExpired()
    {
        if (_internetReachability.HasInternet)
        {
            Close();
            return;
        }
        _popupOpenEvent.Invoke(SessionEndTitle, SessionEndMessage,
            [new GenericPopupButton(HomeButton, _gameplayManager.LeaveGameplay, GenericButtonColor.Blue)]);
    }

    // Only this popup: once the session-end popup stands above it, back would close that one instead.
    private void Close()
    {
        if (ReferenceEquals(UiSystem.CurrentState, _state)) UiSystem.OnBack();
    }
}
