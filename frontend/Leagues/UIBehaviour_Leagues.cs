/*
 * Drives the leagues screen from one shared number, the selected league index. Activation
 * refreshes the player counts, resets the index to the player's current league and calls
 * ReloadView; the two browsing methods move the index by one and call it too. ReloadView compares
 * the selected league with the current one, dresses the screen for a league ahead or not, and ends
 * by writing the shared room selection, which the room tabs follow through their own
 * subscriptions.
 */
using System.Globalization;
using Spades.Framework.UI;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;

namespace Spades.Frontend.Leagues;

/// <summary>
/// The leagues screen with room tabs: one league at a time, opened on the player's current league.
/// In a league ahead of the player the rooms cannot be chosen (the room selection is -1) and the
/// screen dims; otherwise the last room the player can pay for is chosen.
/// </summary>
public sealed class UIBehaviour_Leagues : UIBehaviour
{
    public const float AheadTopAlpha = 0.6f;
    public const float AheadButtonsAlpha = 0.4f;
    public const string PlayersKey = "players";

    private readonly LeaguesServices _services;

    public UIBehaviour_Leagues(UISystem uiSystem, Node content, LeaguesServices services) : base(uiSystem, content) => _services = services;

    public required Node NextLeagueButton { get; init; }
    public required Node PreviousLeagueButton { get; init; }
    public required Node RankView { get; init; }
    public required TextLabel PlayersCountView { get; init; }
    public required Node ReachLevelView { get; init; }
    public required TextLabel ReachLevelTextView { get; init; }
    public required Node CompletedTextView { get; init; }
    public required IReadOnlyList<UIView_LeagueRoom_New> RoomViews { get; init; }
    public required Node HeaderView { get; init; }
    public required Node SelectRoomView { get; init; }
    public required CanvasGroup CanvasGroupTopView { get; init; }
    public required CanvasGroup CanvasGroupButtons { get; init; }

    /// <summary>Shown in the rooms' place for a league ahead.</summary>
    public Node? LockedView { get; init; }

    private int Selected => _services.Variables.SelectedLeagueIndex.Value;

    /// <summary>
    /// With 5 leagues the last index is 4: at 3 this is true and a step lands on 4, at 4 it is
    /// false and ShowNextLeague does nothing.
    /// </summary>
    public bool CanShowNextLeague => Selected < _services.Leagues.TotalLeaguesCount - 1;

    public bool CanShowPreviousLeague => Selected > 0;

    public override void ActivateContent()
    {
        base.ActivateContent();
        // Runs before ReloadView, which reads the league's DisplayPlayers for the count text.
        _services.Leagues.RecalculatePlayersPerLeague();
        _services.Variables.SelectedLeagueIndex.Value = _services.Leagues.GetCurrentLeagueIndex();
        ReloadView();
    }

    public void ShowNextLeague()
    {
        if (!CanShowNextLeague) return;
        _services.Variables.SelectedLeagueIndex.Value = Selected + 1;
        // This class does not subscribe to the index, so it has to reload itself after changing
        // it.
        ReloadView();
    }

    public void ShowPreviousLeague()
    {
        if (!CanShowPreviousLeague) return;
        _services.Variables.SelectedLeagueIndex.Value = Selected - 1;
        ReloadView();
    }

    public void ReloadView()
    {
        var leagues = _services.Leagues;
        var selected = Selected;
        var current = leagues.GetCurrentLeagueIndex();
        var carousel = LeagueCarousel.For(selected, current, leagues.TotalLeaguesCount);
        carousel.Apply(NextLeagueButton, PreviousLeagueButton, RankView, PlayersCountView.Node, CompletedTextView, ReachLevelView);

        var league = leagues.GetLeagueData(selected);
        // A missing league is treated as one without rooms: the count shows 0 and the level text
        // below is left alone.
        var rooms = league?.Rooms ?? [];
        PlayersCountView.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", league?.DisplayPlayers ?? 0, _services.Localize(PlayersKey));

        var ahead = carousel.ReachLevelShown;
        HeaderView.SetActive(!ahead);
        SelectRoomView.SetActive(!ahead);
        LockedView?.SetActive(ahead);
        CanvasGroupTopView.Alpha = ahead ? AheadTopAlpha : 1f;
        CanvasGroupButtons.Alpha = ahead ? AheadButtonsAlpha : 1f;
        if (ahead && rooms.Count > 0) ReachLevelTextView.Text = rooms[0].MinLevel.ToString(CultureInfo.InvariantCulture);

        // The tabs redraw on this value, and -1 equals no tab's index, so none of them is lit in a
        // league ahead.
        _services.Variables.SelectedRoomIndex.Value = ahead ? -1 : LeagueRoomTexts.DefaultRoom(rooms, RoomViews.Count, _services.Currencies.Spades);
    }
}
