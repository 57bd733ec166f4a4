using Spades.Engine.Model;
using Spades.Framework.Events;
using Spades.Framework.Inventory;
using Spades.Framework.Text;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Frontend.Leagues;
using Spades.Meta.Leagues;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Modes;

/// <summary>
/// A league room's play button: bound to a league, a room and its spades price. Without internet
/// it opens the no-internet state and spends nothing; short of spades it opens the shop; a
/// refused spend at confirmation starts nothing.
/// </summary>
public sealed class UIButton_LeaguesGame(ModeEntryServices services, LeaguesHandler leaguesHandler, Func<bool> hasInternet,
    UIStateBase shopState, UIStateBase noInternetState, Resource_Long resourceHardCurrency) : UIButton_GameGeneric(services), ILeagueRoomButton
{
    public const string Placement = "start_league_game";
    public const string SpadeIcon = "<sprite name=\"spade\">";

    private int _leagueId;
    private int _roomId;
    private int _cost;

    public override GameType GameType => GameType.Leagues;

    /// <summary>On activation, binds to the room being played.</summary>
    public bool UseActiveRoomData { get; init; }

    public bool IncludeCurrencyIcon { get; init; } = true;
    public ITextDisplay? CostViewText { get; init; }

    /// <summary>The selected room index (-1 for none); the button follows it while its screen is open.</summary>
    public IntVariable? SelectedRoomIndexVariable { get; init; }

    /// <summary>The selected league index; the first league without one.</summary>
    public IntVariable? SelectedLeagueIndexVariable { get; init; }

    /// <summary>
    /// What shows while a room is chosen. Without one the button's own node hides, and a hidden
    /// node stops following the selection, so a screen whose choice comes back sets one.
    /// </summary>
    public Node? View { get; init; }

    public int LeagueId => _leagueId;
    public int RoomId => _roomId;
    public int Cost => _cost;

    public void Initialize(int leagueId, int roomId, int cost)
    {
        _leagueId = leagueId;
        _roomId = roomId;
        _cost = cost;
        if (CostViewText is { } text) text.Text = ExtensionsSpades.ConvertSpadesToString(cost) + (IncludeCurrencyIcon ? SpadeIcon : "");
    }

    public void OnSelectedRoomChanged()
    {
        var room = SelectedRoomIndexVariable?.Value ?? -1;
        (View ?? Node).SetActive(room >= 0);
        if (room < 0) return;
        if (leaguesHandler.GetLeagueData(SelectedLeagueIndexVariable?.Value ?? 0) is not { } league || room >= league.Rooms.Count) return;
        Initialize(league.Id, room, league.Rooms[room].Cost);
    }

    public override void OnButtonClicked()
    {
        if (!hasInternet())
        {
            noInternetState.Activate();
            return;
        }
        if (_cost > 0 && resourceHardCurrency.Value < _cost)
        {
            shopState.Activate();
            return;
        }
        base.OnButtonClicked();
    }

    public override void OnNewGameConfirmed()
    {
        if (_cost != 0 && !resourceHardCurrency.TrySpend(_cost, Placement)) return;
        if (ShowInterstitial) Services.Ads.ShowInterstitial(Placement, Start);
        else Start();
    }

    protected override void Activated()
    {
        base.Activated();
        if (UseActiveRoomData && leaguesHandler.GetPlayingRoomData() is { } room)
            Initialize(leaguesHandler.PlayingLeague, leaguesHandler.PlayingRoom, room.Cost);
        if (SelectedRoomIndexVariable is { } selected)
        {
            Subscriptions.On(selected, OnSelectedRoomChanged);
            OnSelectedRoomChanged();
        }
    }

    private void Start()
    {
        leaguesHandler.StartLeagueGame(_leagueId, _roomId);
        StartMatch(GameType.Leagues);
    }
}
