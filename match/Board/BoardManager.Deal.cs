using System.Collections;
using Spades.Engine.Deck;
using Spades.Engine.Model;
using Spades.Engine.Simulation;
using Spades.Framework.Audio;
using Spades.Framework.Device;
using Spades.Platform.Timing;

namespace Spades.Match.Board;

public sealed partial class BoardManager
{
    public const double DealCardSeconds = 0.01;
    public const double BidPauseSeconds = 0.5;
    public const double BidDebugTextSeconds = 2;
    public const double BlindNilPauseSeconds = 0.5;

    private RoutineHandle? _shuffleAnimationCoroutineHandle;

    public AudioData? CardsDealtAudioData { get; init; }

    /// <summary>Entry 0 for South, entries 1 onward for the bots in the order they bid in a pass.</summary>
    public IReadOnlyList<AudioData> PlacedBidAudioData { get; init; } = [];

    private bool DealSkipped => _variables.SkipCardsDealAnimation.Value;

    /// <summary>
    /// A new deck of the table's variant, the shuffle presentation, the deal, and the cards laid out
    /// one by one; a tap on the input blocker skips the presentation and lays everything out at once.
    /// </summary>
    public IEnumerator DealCardsCoroutine(FirstRoundData? firstRoundData, Dictionary<PlayerSide, List<CardData>>? playersCards)
    {
        _services.InputBlockerClicked.Subscribe(OnInputBlockerClicked);
        _variables.SkipCardsDealAnimation.Value = false;
        try
        {
            var board = BoardData;
            board.Cards = BoardData.AllCards(board.GameType);
            for (var i = 0; i < board.Cards.Count; i++) _boardView.InitializeCard(i, board.Cards[i]);

            _shuffleAnimationCoroutineHandle = Scheduler.Start(_cardAnimation.Play(board.Cards, _boardView, board));
            yield return Wait.While(() => _shuffleAnimationCoroutineHandle is { IsRunning: true });

            // South holds the big joker in the first game of each joker table.
            if (board.JokersActive && !_services.Tutorials.IsFirstGameTutorialCompleted(board.GameType))
            {
                playersCards ??= [];
                if (!playersCards.TryGetValue(PlayerSide.South, out var forced)) playersCards[PlayerSide.South] = forced = [];
                forced.Add(new CardData(CardValue.JokerBig, CardSuit.Spade));
            }

            board.DealCards(firstRoundData, _config.CardSortingLowFirst.Value, playersCards, _services.Random);
            _boardView.HighlightTargetsByIndex(PlayerSide.South, []);

            if (_config.ApplyBiddingSimulation.Value)
            {
                var simulated = _services.Simulator.SimulateGameResult(board, SimulationIds.Deal, null);
                board.SimulatedBids = simulated.SimulatedBids.Select(p => new PlayerSide_int(p.Side, p.Value)).ToList();
            }

            yield return Wait.Frame;
            CardsDealtAudioData?.Play();

            for (var i = 0; i < BoardData.TricksPerRound; i++)
            {
                foreach (var player in board.GetPlayers())
                {
                    if (i >= player.Cards.Count) continue;
                    var id = player.Cards[i];
                    board.Cards[id].IsOpened = _variables.DebugShowAllCards.Value || (player.IsLocalPlayer && !board.BlindNilActivate);
                    if (DealSkipped) continue;
                    NormalizeCardView(player, id, i);
                    yield return Wait.Seconds(DealCardSeconds);
                }
                if (!DealSkipped) _services.Haptics?.Play(HapticPreset.LightImpact);
            }

            if (DealSkipped)
            {
                CardsDealtAudioData?.Stop();
                _cardAnimation.StopAllAnimations();
                _boardView.StopCardsAnimations();
                // A presentation cut short leaves the views pinned to the dealer's slot.
                foreach (var view in _boardView.CardViews) view.ResetAnchors();
                yield return Wait.Frame;
                NormalizeCardsViews();
            }

            _boardView.ClearDebugText();
            _boardView.ShowBiddingInfo(board);
            if (_config.DynamicDifficulty?.Value is { } difficulty)
                _boardView.ShowDynamicDifficultyDebugInfo(_variables.PlayerLevel.Value, board, _services.Stats.Value, difficulty);
        }
        finally
        {
            _services.InputBlockerClicked.Unsubscribe(OnInputBlockerClicked);
        }
    }

    private void OnInputBlockerClicked()
    {
        _variables.SkipCardsDealAnimation.Value = true;
        _services.InputBlockerClicked.Unsubscribe(OnInputBlockerClicked);
        _shuffleAnimationCoroutineHandle?.Stop();
    }

    /// <summary>One bid per seat still without one, from the trick leader on: South through the bid screen, the bots by their logic.</summary>
    public IEnumerator PlaceBidsCoroutine()
    {
        var counter = 1;
        var board = BoardData;
        // Checked as each seat's turn comes: a bid placed meanwhile (a resume, a power-up) is skipped.
        foreach (var player in board.PlayersOrder(board.Dealer))
        {
            if (player.BidPlaced) continue;
            yield return Wait.Until(BiddingGateOpen);
            board.ActivePlayer = player.Side;

            if (player.IsLocalPlayer)
            {
                if (board.BlindNilActivate)
                {
                    if (board.IsOnlineMode) yield return Wait.Until(_services.HasInternet);
                    var question = Scheduler.Start(AskForBlindNilCoroutine());
                    yield return Wait.While(() => question.IsRunning);
                }
                // The screen places the bid as it closes; one closed without a bid (the back key) is asked again.
                while (!player.BidPlaced)
                {
                    if (board.IsOnlineMode) yield return Wait.Until(_services.HasInternet);
                    _states.PlaceBid.Activate();
                    yield return Wait.Frame;
                    yield return Wait.While(() => Inputs.GameplayPaused);
                }
                PlayBidSound(0);
            }
            else
            {
                if (board.IsOnlineMode)
                {
                    var timers = _services.TurnTimers;
                    var expired = false;
                    timers.RunTimer(player.Side, timers.BiddingTime, timers.GetOpponentThinkingTime(), () => expired = true);
                    yield return Wait.Until(() => expired);
                    yield return Wait.Until(_services.HasInternet);
                    timers.StopTimer(player.Side);
                }
                var bid = player.IsPartnerPlayer && _variables.DebugForcePartnerNil.Value
                    ? 0
                    : _services.Ai.HintBidForPlayer(board, player.Side, _config.AiData.Value, applyDeduction: false,
                        applyBiddingSimulationBased: _config.ApplyBiddingSimulation.Value);
                board.PlaceBid(player.Side, bid);
                PlayBidSound(counter++);
            }

            _services.Board.Save();
            yield return Wait.Seconds(BidPauseSeconds);
        }
        yield return Wait.Seconds(BidPauseSeconds);
        Scheduler.CallAfter(BidDebugTextSeconds, _boardView.ClearDebugText);
    }

    /// <summary>The blind-nil question before South sees the cards; whatever the answer, the cards turn face up.</summary>
    public IEnumerator AskForBlindNilCoroutine()
    {
        _states.BlindNilConfirmation.Activate();
        yield return Wait.Frame;
        yield return Wait.While(() => Inputs.GameplayPaused);
        foreach (var card in BoardData.GetPlayerCards(PlayerSide.South)) card.IsOpened = true;
        yield return Wait.Seconds(BlindNilPauseSeconds);
    }

    /// <summary>Re-lays a resumed board: every card back where the model says it lies, one step a frame.</summary>
    public IEnumerator RestoreBoard()
    {
        var board = BoardData;
        _boardView.CardsParent.LocalScale = System.Numerics.Vector3.One;
        for (var i = 0; i < board.Cards.Count; i++) _boardView.InitializeCard(i, board.Cards[i]);
        yield return Wait.Frame;

        foreach (var player in board.GetPlayers())
            _boardView.SetActiveTargetsInHand(player.Side, player.Cards.Count(id => board.Cards[id].IsInHand));
        yield return Wait.Frame;

        // One more frame for the layout to settle.
        yield return Wait.Frame;

        _boardView.RestoreCards();
        NormalizeCardsViews();
    }

    private bool BiddingGateOpen() => !Inputs.GameplayLocked && (BoardData.IsOnlineMode || !Inputs.GameplayPaused);

    private void PlayBidSound(int index)
    {
        if (index < PlacedBidAudioData.Count) PlacedBidAudioData[index].Play();
    }
}
