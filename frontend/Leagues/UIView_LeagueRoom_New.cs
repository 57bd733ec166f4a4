/*
 * Shows one room tab as a reflection of two shared variables, the selected league and the selected
 * room. A tap only writes the room variable; the redraw comes back through the subscription, so
 * the tab that loses the selection updates in the same way as the one that gains it.
 */
using System.Globalization;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;

namespace Spades.Frontend.Leagues;

/// <summary>
/// A room tab of the leagues screen: the room's number, prize and scores, lit while chosen. It can
/// be chosen in the player's league and those behind it; a tap chooses it.
/// </summary>
public sealed class UIView_LeagueRoom_New(LeaguesServices services, int index) : UIBehaviour_Component
{
    public const float SelectedPrizeFontSize = 100f;
    public const float PrizeFontSize = 85f;
    public const string RoomNameKey = "league_room";

    public int Index => index;

    public required Sprite RegularBackground { get; init; }
    public required Sprite SelectedBackground { get; init; }
    public required Sprite NotSelectedBackground { get; init; }
    public required Image SelectedView { get; init; }
    public required Image BackgroundView { get; init; }
    public required Button Button { get; init; }
    public required TextLabel RoomNameView { get; init; }
    public required TextLabel PrizeValueView { get; init; }
    public required TextLabel ScoreView { get; init; }

    public void OnClicked() => services.Variables.SelectedRoomIndex.Value = index;

    protected override void Activated()
    {
        base.Activated();
        // Adding and removing the handler are handed over as a pair, so the subscriptions can undo
        // exactly what they did.
        Subscriptions.Add(() => Button.Clicked += OnClicked, () => Button.Clicked -= OnClicked);
        Subscriptions.On(services.Variables.SelectedRoomIndex, ReloadView);
        Subscriptions.On(services.Variables.SelectedLeagueIndex, ReloadView);
        ReloadView();
    }

    public void ReloadView()
    {
        var leagues = services.Leagues;
        var selectedLeague = services.Variables.SelectedLeagueIndex.Value;
        var selected = services.Variables.SelectedRoomIndex.Value;
        var rooms = leagues.GetLeagueData(selectedLeague)?.Rooms;
        // When the league has no room at this index the tab returns early and keeps its earlier
        // contents.
        if (rooms is null || index >= rooms.Count || rooms[index] is not { } room) return;

        RoomNameView.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", services.Localize(RoomNameKey), index + 1);
        // With the player in league 2, tabs work in leagues 0 to 2 and are disabled in league 3.
        Button.Interactable = leagues.GetCurrentLeagueIndex() >= selectedLeague;
        PrizeValueView.Text = LeagueRoomTexts.Prize(room);
        var prizeSize = selected == index ? SelectedPrizeFontSize : PrizeFontSize;
        // Only the upper limit of the font size changes; the label's other settings are carried
        // over.
        PrizeValueView.Settings = PrizeValueView.Settings with { MaxFontSize = prizeSize };
        ScoreView.Text = LeagueRoomTexts.Score(room);
        SelectedView.Enabled = selected == index;
        // A negative selection gives every tab the regular look. With room 1 selected, tab 1 takes
        // the selected background and the others the not-selected one.
        BackgroundView.Sprite = selected < 0 ? RegularBackground : selected == index ? SelectedBackground : NotSelectedBackground;
    }
}
