using System.Globalization;
using System.Numerics;
using System.Text;
using Spades.Engine.Difficulty;
using Spades.Engine.Model;
using Spades.Framework.Variables;
using Spades.Meta.Stats;
using Spades.Platform.Logging;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Spades.Table.Cards;
using Spades.Table.Seats;
using Spades.Table.Teams;

namespace Spades.Table.Board;

/// <summary>
/// The table: a passive holder of every piece of the match screen by seat or team, with the small
/// set of operations the board choreography drives. It runs no flow of its own.
/// </summary>
public sealed class UIView_Board : Component
{
    public required Node TopBar { get; init; }
    public required Node PowerUpsView { get; init; }
    public required Node CardsParent { get; init; }
    public required UIView_DealerChip DealerChip { get; init; }

    /// <summary>The pool of card views, at least one per card of a deck.</summary>
    public required IReadOnlyList<CardViewDefault> CardViews { get; init; }

    public required IReadOnlyDictionary<PlayerSide, Image> BoardCardHolders { get; init; }
    public required IReadOnlyDictionary<PlayerSide, Node> StockCardHolders { get; init; }
    public required IReadOnlyDictionary<PlayerSide, CardsHolder> CardHolders { get; init; }
    public required IReadOnlyDictionary<PlayerSide, UIView_PlayerAvatar> Avatars { get; init; }
    public required IReadOnlyDictionary<PlayerSide, UIView_MultiplayerTimer> Timers { get; init; }

    /// <summary>May lack a team.</summary>
    public required IReadOnlyDictionary<PlayerTeam, UIView_TeamBid> TeamBidViews { get; init; }

    public IReadOnlyDictionary<PlayerSide, TextLabel> CardsDebugMoveIdViews { get; init; } = new Dictionary<PlayerSide, TextLabel>();

    /// <summary>Developer overlay and its toggles (off in normal play).</summary>
    public TextLabel? DebugInfoView { get; init; }
    public BoolVariable? DebugShowBiddingInfo { get; init; }
    public BoolVariable? DebugShowDynamicDifficultyInfo { get; init; }

    /// <summary>Whether the bots' rule tags show beside their played cards (off in normal play).</summary>
    public BoolVariable? DebugShowMoveIds { get; init; }

    /// <summary>The backing node each developer label shows and hides with; a label without one shows alone.</summary>
    public IReadOnlyDictionary<TextLabel, Node> DebugBackings { get; init; } = new Dictionary<TextLabel, Node>();

    /// <summary>Colours of a played-card slot while its seat's timer runs, and otherwise.</summary>
    public Rgba SlotLitColor { get; init; } = new(1f, 0.86f, 0.4f, 0.55f);
    public Rgba SlotColor { get; init; } = new(1f, 1f, 1f, 0.12f);

    /// <summary>Asks the bid tutorial animation to run (it runs only while its tutorial is not completed).</summary>
    public event Action? BidTutorialRequested;

    /// <summary>Asks the contextual hint bubble to hide.</summary>
    public event Action? ContextualTutorialHideRequested;

    public Node BoardCardHolder(PlayerSide side) => BoardCardHolders[side].Node;

    public Node StockCardHolder(PlayerSide side) => StockCardHolders[side];

    public UIView_PlayerAvatar Avatar(PlayerSide side) => Avatars[side];

    public UIView_TeamBid? TeamBidView(PlayerTeam team) => TeamBidViews.GetValueOrDefault(team);

    public void InitializeCard(int index, Card card)
    {
        if (index < 0 || index >= CardViews.Count)
        {
            Spades.Platform.Logging.Log.Error(LogChannels.UI, $"No card view {index} in a pool of {CardViews.Count}; card {card} is not shown");
            return;
        }
        CardViews[index].Initialize(card);
    }

    public CardViewDefault? GetCardView(int cardId)
    {
        foreach (var view in CardViews)
            if (view.Card is { } card && card.ID == cardId) return view;
        return null;
    }

    /// <summary>Snaps every bound card to where its model says it lies.</summary>
    public void RestoreCards()
    {
        foreach (var holder in CardHolders.Values) holder.ResetIndex();
        foreach (var view in CardViews)
        {
            if (view.Card is not { } card) continue;
            var target = card.Location switch
            {
                CardLocation.Board => BoardCardHolder(card.Owner),
                CardLocation.Stock => StockCardHolder(card.Owner),
                _ => CardHolders[card.Owner].GetNextTarget(false),
            };
            view.SetToTransformImmediately(target);
        }
    }

    public void ResetCards()
    {
        foreach (var view in CardViews) view.Reset();
    }

    public void StopCardsAnimations()
    {
        foreach (var view in CardViews)
        {
            view.KillAnimations();
            view.SetScaleImmediate(Vector3.One);
        }
    }

    public Node? GetTargetHolderByIndex(PlayerSide side, int index) => CardHolders[side].GetCardTargetByIndex(index);

    public void SetActiveTargetsInHand(PlayerSide side, int count) => CardHolders[side].SetActiveTargetsCount(count);

    public void HighlightTargetsByIndex(PlayerSide side, IReadOnlyCollection<int> indexes) => CardHolders[side].HighlightTargetsByIndex(indexes);

    public void ResetCardHolders()
    {
        foreach (var holder in CardHolders.Values) holder.SetActiveTargetsCount(int.MaxValue);
    }

    public void SetTimer(PlayerSide side, int secondsLeft, int totalSeconds)
    {
        Timers[side].SetTime(secondsLeft, totalSeconds, true);
        BoardCardHolders[side].Color = secondsLeft > 0 ? SlotLitColor : SlotColor;
    }

    public void SetBidMessagesState(IReadOnlyCollection<PlayerSide> skip, bool state)
    {
        foreach (var (side, avatar) in Avatars)
            if (!skip.Contains(side)) avatar.SetBidMessageState(state, 0f);
    }

    public void ReloadPlayersPhoto()
    {
        foreach (var avatar in Avatars.Values) avatar.ReloadPhotoView();
    }

    public Vector3 GetDealerChipPosition(PlayerSide side) => Avatars[side].GetDealerChipPosition();

    public void ShowBidTutorial() => BidTutorialRequested?.Invoke();

    public void HideContextualTutorial() => ContextualTutorialHideRequested?.Invoke();

    public void ShowDebugMoveId(PlayerSide side, string text)
    {
        if (!CardsDebugMoveIdViews.TryGetValue(side, out var label)) return;
        label.Text = text;
        // The label's backing shows only while there is a tag to read.
        Backing(label, DebugBackings).SetActive(DebugShowMoveIds is { Value: true } && text.Length > 0);
    }

    /// <summary>
    /// Why the player was or was not dealt the special hand: the unlock round, the recent rounds
    /// whose tricks count as poor and the recent rounds lost, each against its threshold.
    /// </summary>
    public void ShowDynamicDifficultyDebugInfo(int level, BoardData board, StatsData stats, DynamicDifficultySettings settings)
    {
        if (DebugInfoView is null || DebugShowDynamicDifficultyInfo is not { Value: true }) return;
        var (min, max) = settings.PlayerTricks is [var low, var high, ..] ? (low, high) : (0, 0);
        var poorRounds = (stats.LastRoundsTricks ?? []).Take(settings.PlayerTricksLookbackGames).Count(t => t >= min && t <= max);
        var lostRounds = (stats.LastRoundsResults ?? []).Take(settings.RoundsLostLookbackGames).Count(won => !won);
        var i = CultureInfo.InvariantCulture;
        DebugInfoView.Text = string.Create(i, $"unlocked: {level}/{settings.UnlockRound}\n")
            + string.Create(i, $"players tricks: [{min},{max}]; status: {poorRounds}/{settings.PlayerTricksLookbackGames}\n")
            + string.Create(i, $"rounds lost: status: {lostRounds}/{settings.RoundsLostLookbackGames}\n")
            + $"special hand dealt: {(board.SpecialHand ? "True" : "False")}";
        Backing(DebugInfoView, DebugBackings).SetActive(true);
    }

    public void ClearDebugText()
    {
        if (DebugInfoView is null) return;
        DebugInfoView.Text = "";
        Backing(DebugInfoView, DebugBackings).SetActive(false);
    }

    // A developer label may sit on a dark backing of its own, shown and hidden with it.
    private static Node Backing(TextLabel label, IReadOnlyDictionary<TextLabel, Node> backings) => backings.GetValueOrDefault(label) ?? label.Node;

    /// <summary>Adds a line of the simulated bids (South, West, North, East); a changed number shows red.</summary>
    public void ShowBiddingInfo(BoardData board)
    {
        if (DebugInfoView is null || DebugShowBiddingInfo is not { Value: true }) return;
        var current = DebugInfoView.Text;
        var previous = current.Length == 0
            ? []
            : current.Split('\n')[^1].Split(',').Select(t => int.TryParse(t.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : (int?)null).ToArray();
        var line = new StringBuilder();
        PlayerSide[] order = [PlayerSide.South, PlayerSide.West, PlayerSide.North, PlayerSide.East];
        for (var i = 0; i < order.Length; i++)
        {
            var bid = board.GetSimulationBid(order[i]).ToString(CultureInfo.InvariantCulture);
            var changed = i < previous.Length && previous[i] is { } shown && shown.ToString(CultureInfo.InvariantCulture) != bid;
            line.Append(changed ? $"<color=red>{bid}</color>," : bid + ",");
        }
        DebugInfoView.Text = current + "\n" + line.ToString(0, line.Length - 1);
        Backing(DebugInfoView, DebugBackings).SetActive(true);
    }
}
