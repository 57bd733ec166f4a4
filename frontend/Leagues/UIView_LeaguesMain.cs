/*
 * Browses the leagues on the home layout and fills the room cards for the one selected. Activation
 * refreshes the player counts, selects the player's current league and calls ReloadView, as do the
 * arrows, swipes and a change of language. ReloadView also consumes the shared LeagueRoomUnlocked
 * flag: it reads the flag once, uses it for both the card's animation and the banner, and clears
 * it at the end.
 */
using System.Globalization;
using System.Numerics;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.UI.Transitions;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Spades.Platform.Ui.Tweening;
using Spades.Table.Board;

namespace Spades.Frontend.Leagues;

/// <summary>
/// The home's leagues layout: one league at a time with its room cards, browsed with the arrows or a
/// swipe. After a level-up opened a room of the current league, the next showing pops that room's
/// card in and raises the room-unlocked banner, once.
/// </summary>
public sealed class UIView_LeaguesMain(LeaguesServices services) : UIBehaviour_Component
{
    public const float BannerDelay = 0.1f;
    public const float BannerSeconds = 0.3f;
    public const string ReachLevelKey = "reach_level";
    public const string RoomUnlockedKey = "room_unlocked";

    public required Node NextLeagueButton { get; init; }
    public required Node PreviousLeagueButton { get; init; }
    public required Node RankView { get; init; }
    public required TextLabel PlayersCountView { get; init; }
    public required TextLabel ReachLevelView { get; init; }
    public required Node CompletedTextView { get; init; }
    public required IReadOnlyList<UIView_LeaguesRoom> RoomViews { get; init; }
    public required Node UnlockedRoomView { get; init; }
    public required TextLabel UnlockedRoomValueView { get; init; }

    private int Selected => services.Variables.SelectedLeagueIndex.Value;

    public bool CanShowNextLeague => Selected < services.Leagues.TotalLeaguesCount - 1;

    public bool CanShowPreviousLeague => Selected > 0;

    public void ShowNextLeague()
    {
        if (!CanShowNextLeague) return;
        services.Variables.SelectedLeagueIndex.Value = Selected + 1;
        // The selected index is not subscribed to here, so each change of it in this class is
        // followed by a reload.
        ReloadView();
    }

    public void ShowPreviousLeague()
    {
        if (!CanShowPreviousLeague) return;
        services.Variables.SelectedLeagueIndex.Value = Selected - 1;
        ReloadView();
    }

    /// <summary>A swipe to the left shows the next league, to the right the previous one.</summary>
    public void OnSwipeDetected(Direction direction)
    {
        // Any other direction is ignored, and at either end of the leagues the called method
        // returns without a change.
        if (direction == Direction.Left) ShowNextLeague();
        else if (direction == Direction.Right) ShowPreviousLeague();
    }

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.On(services.Language, ReloadView);
        services.Leagues.RecalculatePlayersPerLeague();
        // The index is set before the reload, so the first showing has the selected league equal
        // to the current one, which the card's unlock animation requires.
        services.Variables.SelectedLeagueIndex.Value = services.Leagues.GetCurrentLeagueIndex();
        ReloadView();
    }

    public void ReloadView()
    {
        var leagues = services.Leagues;
        var selected = Selected;
        var current = leagues.GetCurrentLeagueIndex();
        var carousel = LeagueCarousel.For(selected, current, leagues.TotalLeaguesCount);
        carousel.Apply(NextLeagueButton, PreviousLeagueButton, RankView, PlayersCountView.Node, CompletedTextView, ReachLevelView.Node);

        var league = leagues.GetLeagueData(selected);
        var rooms = league?.Rooms ?? [];
        PlayersCountView.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", league?.DisplayPlayers ?? 0,
            services.Localize(UIBehaviour_Leagues.PlayersKey));
        // The first room's opening level stands for the whole league; without rooms the old text
        // stays.
        if (rooms.Count > 0)
            ReachLevelView.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", services.Localize(ReachLevelKey), rooms[0].MinLevel);

        var currentRoom = leagues.GetCurrentRoomData();
        // Stays -1 while another league is browsed or the player has no current room, and then no
        // card is animated, as card indexes start at 0.
        var unlockedIndex = selected == current && currentRoom is not null ? rooms.IndexOf(currentRoom) : -1;
        // White replaces a colour that is missing or does not parse, so the cards always get a
        // valid one.
        var color = league is not null && RichTextColors.TryParse("#" + league.Color, out var parsed) ? parsed : Rgba.White;
        var unlocked = services.Variables.LeagueRoomUnlocked.Value;
        for (var i = 0; i < RoomViews.Count; i++)
        {
            // There may be more cards than rooms: with 4 cards and 3 rooms, the card at index 3 is
            // hidden and not initialized.
            var shown = league is not null && i < rooms.Count;
            RoomViews[i].Node.SetActive(shown);
            if (shown) RoomViews[i].Initialize(rooms[i], color, league!.Id, i, animateUnlock: i == unlockedIndex && unlocked);
        }

        // The running tween is stopped first, as it would otherwise go on changing the scale set
        // on the next line. Zero scale hides the banner on every reload and is also where its
        // pop-in starts.
        services.Tweens.Kill(UnlockedRoomView);
        UnlockedRoomView.LocalScale = Vector3.Zero;
        if (!unlocked) return;
        services.Tweens.LocalScaleTo(UnlockedRoomView, 1f, BannerSeconds).SetEase(Ease.OutBack).SetDelay(BannerDelay);
        // The index counts from 0 and the banner from 1, so index 1 is announced as room 2.
        UnlockedRoomValueView.Text = LocalizedText.Format(services.Localize, RoomUnlockedKey, unlockedIndex + 1);
        // Cleared only after the cards and banner have used it; the next reload finds it false and
        // leaves the banner hidden.
        services.Variables.LeagueRoomUnlocked.Value = false;
    }
}
