/*
 * Runs one round of the match as a routine that the scheduler steps through, giving way at each
 * wait for an animation, a popup, a timer or a tap. SetUpRound prepares a new round; the trick
 * loop then flags the playable cards with IsPlayable and takes a card either from the AI or from
 * SouthTurn, which returns it through a TurnResult. The board carries the progress: MoveId, the
 * cards lying on the table and RoundWinnerCalculated tell a resumed routine which steps to skip,
 * so changes to them must stay in step with the saves. Taps, time-outs and auto-play all meet in
 * SelectedCardId, and table-talk reactions and developer halts share WaitForClick.
 */
using System.Collections;
using System.Globalization;
using Spades.Engine.Deck;
using Spades.Engine.Model;
using Spades.Engine.Rules;
using Spades.Framework.Audio;
using Spades.Framework.Bus;
using Spades.Framework.Device;
using Spades.Framework.Text;
using Spades.Match.Input;
using Spades.Platform.Logging;
using Spades.Platform.Timing;

namespace Spades.Match.Gameplay;

public sealed partial class GameplayManager
{
    public const double RecommendationDelay = 2;
    /// <summary>
    /// The two holds of the card that breaks spades run one after the other, with the other
    /// players' reaction between them: that card stands for 1.5 + 2 = 3.5 seconds, where a plain
    /// card gets 0.5.
    /// </summary>
    public const double SpadesBrokenFirstHold = 1.5;
    public const double SpadesBrokenSecondHold = 2;
    public const double SpecialCardHold = 1.5;
    public const double CardHold = 0.5;
    public const double TrickHold = 0.5;
    public const double DealPause = 0.5;
    public const double GameRestoredDelay = 0.7;
    public const double LevelCompletedHold = 2;
    public const double NextStatePause = 0.3;

    /// <summary>
    /// The hint SouthTurn has scheduled; stopped when South's card is accepted, so that a hint
    /// still pending cannot mark a card after the turn. It stays null until a first hint is
    /// scheduled.
    /// </summary>
    private RoutineHandle? _recommendationHandle;

    /// <summary>
    /// Both sounds are optional: they are played through a null check, so leaving one unset only
    /// makes that moment silent.
    /// </summary>
    public AudioData? TeamWinsTrickAudioData { get; init; }
    public AudioData? BidMetAudioData { get; init; }

    /// <summary>
    /// Plays one round: set-up (skipped for a resumed board), the deal or the rebuilt table, the
    /// bidding, thirteen tricks and the scoring, then hands over to <see cref="ActivateNextState"/>.
    /// Everything it needs to go on lives in the saved board, which it saves before every turn.
    /// </summary>
    /// <param name="playersCards">Fixed hands for the listed seats (a redeal); the round counter is then not raised.</param>
    public IEnumerator RunGameplayCoroutine(bool restoreGame, Dictionary<PlayerSide, List<CardData>>? playersCards)
    {
        var board = BoardData;
        var view = _boardManager.BoardView;
        var tutorials = _services.Tutorials;
        var inputs = _services.Inputs;

        // S1-S2.
        board.ShowTrails = false;
        // The end of the round waits while this is true, so a value left from before is cleared
        // first.
        _services.EmotesViewOpened.Value = false;
        _events.GameplayStarted.Invoke();
        _boardManager.ResetBoard();
        _boardManager.HideCards();
        if (board.IsSpecialsMode) _variables.LastSpecialsPlayTime.Value = _services.LocalNow();

        FirstRoundData? firstRoundData = null;
        // A resumed board skips the set-up because its counter, AI levels and statistics were
        // dealt with when the round first began. The preset deal then stays null.
        if (restoreGame) _services.Analytics.SendGameResumedEvent();
        else firstRoundData = SetUpRound(board, playersCards is null);

        // The branch depends on CardsDealt and not on restoreGame: a board saved after its set-up
        // but before its deal is resumed too, and still has to go through the whole intro and
        // deal.
        if (board.CardsDealt)
        {
            // D1: a resumed board that was dealt already.
            _events.GameplayStartedPerformance.Invoke();
            // Started beside this routine and not waited for, so the rebuilding of the table
            // overlaps with the pause wait and the delay before GameRestored.
            _services.Scheduler.Start(_boardManager.RestoreBoard());
            yield return Wait.While(() => inputs.GameplayPaused);
            _services.Scheduler.CallAfter(GameRestoredDelay, _events.GameRestored.Invoke);
            board.ShowTrails = true;
            _services.Board.Save();
        }
        else
        {
            // D2-D11.
            yield return Wait.While(() => inputs.GameplayPaused);
            _events.GameplayStartedPerformance.Invoke();
            if (tutorials.IsCompleted(TutorialNames.TeamsIntro))
            {
                // The team tutorial takes the place of the intro animation for a player who has
                // not completed it, and the round stands still until it is done.
                yield return RunBoardAnimation(_boardManager.AnimateIntro());
            }
            else
            {
                tutorials.StartTeamIntroTutorial();
                yield return Wait.Until(() => tutorials.IsCompleted(TutorialNames.TeamsIntro));
            }
            _events.GameBoardStart.Invoke();
            yield return RunBoardAnimation(_boardManager.AnimateDealerChip());

            view.PowerUpsView.SetActive(true);
            // Must come before the deal adds its own blocker, which it would otherwise remove. It
            // also drops a deal blocker left behind by a routine that was stopped in mid-deal.
            inputs.ClearAllBlockers();
            if (!board.IsOnlineMode) _services.Facade.Execute(AppReviewCommands.AskForReview, null, requireReceiver: false);
            // The frame gives the step before it time to open a popup and pause the game; checked
            // at once, GameplayPaused could still be false and the round would run on beneath the
            // popup. The ad offers below get the same frame.
            yield return Wait.Frame;
            yield return Wait.While(() => inputs.GameplayPaused);
            _events.TryShowSpecialAdOffers.Invoke();
            yield return Wait.Frame;
            yield return Wait.While(() => inputs.GameplayPaused);

            // Counted on the dealing path alone, so resuming a board that was dealt already adds
            // nothing.
            StatsData.AllTimeDealsStarted += 1;
            _services.Stats.Save();
            _services.Analytics.SendDealStartedEvent();
            inputs.AddBlockerProcess(true, InputsHandler.DealCards, 1);
            yield return Wait.Seconds(DealPause);
            yield return RunBoardAnimation(_boardManager.DealCardsCoroutine(firstRoundData, playersCards));
            yield return Wait.Seconds(DealPause);
            _events.CardsDealCompleted.Invoke();
            inputs.RemoveBlockerProcess(true, InputsHandler.DealCards, 1);
            board.ShowTrails = true;
            _services.Board.Save();
        }
        // D12-D13.
        yield return Wait.Until(() => tutorials.IsCompleted(TutorialNames.Teams));
        yield return Wait.Seconds(DealPause);

        // B1-B7.
        if (!tutorials.IsCompleted(TutorialNames.BidsIntro))
            foreach (var team in Player.AllTeams) view.TeamBidView(team)?.SetReloadViewLockedState(true);
        if (tutorials.TryShowFirstGameTutorial(board.GameType)) yield return Wait.While(() => inputs.GameplayPaused);
        // On a resumed board the bids may be in already; then neither the bidding nor its
        // analytics event is repeated. One missing bid is enough to run the bidding routine.
        if (board.GetPlayers().Any(p => !p.BidPlaced))
        {
            yield return RunBoardAnimation(_boardManager.PlaceBidsCoroutine());
            _services.Analytics.SendBidEvent();
        }
        if (!tutorials.IsCompleted(TutorialNames.BidsIntro))
        {
            yield return Wait.While(() => inputs.GameplayPaused);
            view.ShowBidTutorial();
            yield return Wait.Until(() => tutorials.IsCompleted(TutorialNames.BidsIntro));
        }
        if (!restoreGame && StatsData.AllTimeRoundsPlayed > 1)
        {
            var localize = _services.Localize;
            tutorials.ForceShowContextualMessage(FontAssets.Info + localize("rules") + "</u>:" + board.GetWinLoseScoringDescription(localize)
                + ".\n" + board.GetGameSettingsDescription(localize));
            _services.EmotesViewOpened.Value = false;
        }
        if (board.SpecialHand)
        {
            StatsData.ClearLastRoundsResults();
            _services.Stats.Save();
        }
        // The restoreGame test comes first, so a resumed round does not set off the greeting
        // again. When no reaction shows, WaitForClick keeps the value it had.
        if (!restoreGame && _services.TableTalk.ShowGameStartsReaction()) WaitForClick = _variables.DebugShowChatId.Value;
        yield return Wait.Until(() => !WaitForClick);

        // T0-T19.
        while (board.MoveId < BoardData.TricksPerRound)
        {
            // Starts empty even for a trick resumed halfway. The seat loop refills it from the
            // cards already on the table, in playing order, so trick[0] is still the led card and
            // trick.Count still tells how many seats have played.
            var trick = new List<Card>();
            if (board.SpadesBroken) tutorials.ShowContextualTutorial(TutorialNames.NextStreakAfterSpadesBroken);
            // During the tricks, board.Dealer is the seat that leads: the winner of each trick is
            // written there at its end, and the next pass starts its order from that seat.
            var players = board.PlayersOrder(board.Dealer);
            for (var seat = 0; seat < players.Count; seat++)
            {
                var player = players[seat];
                _services.Board.Save();
                // An online table plays on through a pause of the inputs, as it would with real
                // opponents; time spent away from the app is handled by OnAppPaused instead.
                yield return Wait.Until(() => board.IsOnlineMode || !inputs.GameplayPaused);

                board.ActivePlayer = player.Side;
                var partner = board.GetPartnerPlayer(player.Side);
                var playerCards = board.GetPlayerCards(player.Side);

                // A board resumed in mid-trick: the seat's card is on the table already.
                if (playerCards.FirstOrDefault(c => c.IsOnBoard) is { } alreadyPlayed)
                {
                    // A played card stays in its owner's hand until the trick is collected, which
                    // is what makes it findable here. Its side effects on the board belong to the
                    // turn that played it, so the seat is skipped without running them again.
                    trick.Add(alreadyPlayed);
                    continue;
                }

                // -1 stands for no choice. SouthTurn goes on as soon as the value is 0 or more, so
                // an ID left from an earlier turn, or a tap made during a bot's turn, would
                // otherwise be taken at once.
                _services.SelectedCardId.Value = -1;
                CardSuit? leadingSuit = trick.Count > 0 ? trick[0].Suit : null;
                var leads = player.Side == board.Dealer;
                // SouthTurn accepts a card by this flag, so it must be set anew for each turn,
                // after the led suit is known.
                foreach (var card in playerCards) card.IsInteractable = IsPlayable(card, playerCards, leadingSuit, leads, board.SpadesBroken);

                Card chosen;
                if (player.IsLocalPlayer)
                {
                    var turn = new TurnResult();
                    yield return SouthTurn(board, player, playerCards, trick, leadingSuit, turn);
                    // SouthTurn leaves its loop only after storing a card, so the result is set
                    // once it has run to its end.
                    chosen = turn.Card!;
                }
                else
                {
                    if (board.IsOnlineMode)
                    {
                        var expired = false;
                        var timers = _services.TurnTimers;
                        // At an online table the bot's thinking is a timer shown for its seat; the
                        // move itself is worked out after the timer has expired.
                        RunTimer(player.Side, timers.PlayingTime, timers.GetOpponentThinkingTime(), () => expired = true);
                        yield return Wait.Until(() => expired);
                        StopTimer(player.Side);
                    }
                    StartCheckGameStuck(AiCardSelection, WatchdogSeconds);
                    if (_services.Ai.GetCardForMove(board, player, trick, _config.AiData.Value) is not { } botCard)
                    {
                        // The watchdog stays armed and reports the stall.
                        Log.Error(LogChannel, $"{player.Side} has no card to play in trick {board.MoveId + 1}; the round stops");
                        yield break;
                    }
                    StopCheckGameStuck();
                    chosen = botCard;
                }

                // T8: what the table knows of the seat's hand, then the play's side effects.
                if (leadingSuit is { } led && chosen.Suit != led) board.GetOutOfSuit(player.Side)[(int)led] = true;
                // Must run before the card joins the trick, because a count of 0 is what
                // identifies the leader. The line above covers the followers: a club played on a
                // heart lead marks hearts as a suit the seat has run out of.
                if (trick.Count == 0) board.GetLedWithSuit(player.Side)[(int)chosen.Suit] = true;
                trick.Add(chosen);
                _variables.LatestMoveIds.Add(chosen.MoveId);
                // Worked out before the board's flag is raised below and kept for the rest of the
                // turn, since the card's move, the long hold and the tutorial still need to know
                // that this very card broke spades.
                var spadesBroken = chosen.Suit == CardSuit.Spade && !board.SpadesBroken;
                if (!spadesBroken)
                {
                    if (chosen.Suit == CardSuit.Spade) _events.SpadesPlayed.Invoke(chosen.ID);
                    if (!OnSouthsTeam(board, player.Side)) tutorials.ShowContextualTutorial(TutorialNames.OpponentCardPlayed);
                    // The card is in the trick by now, so a count above 1 means the partner did
                    // not lead. The hint is for a trump on another suit, such as a spade on a
                    // diamond lead, once spades are already broken.
                    if (IsSouthsPartner(board, player.Side) && chosen.Suit == CardSuit.Spade && trick.Count > 1 && leadingSuit != CardSuit.Spade)
                        tutorials.ShowContextualTutorial(TutorialNames.PartnerPlaysSpades, FontAssets.Suit(leadingSuit));
                }
                else
                {
                    _services.Haptics?.Play(HapticPreset.Success);
                    _events.SpadesBroken.Invoke(chosen.ID);
                    board.SpadesBroken = true;
                    Talk(_services.TableTalk.ShowSpadesBrokePlayerReaction(trick, player, partner));
                }

                // T9-T12.
                StartCheckGameStuck(GameplayLocked1, WatchdogSeconds);
                // The method waits for the input lock at three places: before a card moves, before
                // the trick is collected and before the scoring. Each has its own watchdog label,
                // so a reported stall shows which step it happened in.
                yield return Wait.Until(() => !inputs.GameplayLocked);
                StopCheckGameStuck();
                _events.PlayerMoveCompleted.Invoke((int)player.Side);
                _boardManager.MoveCardToBoard(player.Side, chosen, spadesBroken);
                if (spadesBroken)
                {
                    inputs.AddBlockerProcess(true, InputsHandler.SpadesBroken, 1);
                    yield return Wait.Seconds(SpadesBrokenFirstHold);
                    // The new card is last in the trick, so trick[^2] belongs to the seat before:
                    // with three cards down that is the second one. A leader has no seat before
                    // it, hence null.
                    var previous = trick.Count > 1 ? board.GetPlayer(trick[^2].Owner) : null;
                    Talk(_services.TableTalk.ShowSpadesBrokeOtherPlayersReaction(trick, player, partner, previous));
                    yield return Wait.Seconds(SpadesBrokenSecondHold);
                    inputs.RemoveBlockerProcess(true, InputsHandler.SpadesBroken, 1);
                    tutorials.ShowContextualTutorial(TutorialNames.SpadesBroken,
                        FontAssets.Suit<CardSuit>(CardSuit.Diamond), FontAssets.Suit<CardSuit>(CardSuit.Club), FontAssets.Suit<CardSuit>(CardSuit.Heart));
                }
                else
                {
                    yield return Wait.Seconds(chosen.IsJoker || chosen.Value == CardValue.TwoDeuceDeuce ? SpecialCardHold : CardHold);
                }
                Talk(_services.TableTalk.ShowNilCoveredReaction(trick, player, partner));
                yield return TalkPause();
            }

            // T13.
            yield return Wait.Seconds(TrickHold);
            // The IDs gathered from the cards of this trick are compared with the developer's stop
            // tags; one match halts the round until WaitForClick is cleared elsewhere.
            if (_variables.DebugShowCards.Value || (_variables.DebugStopForMoveIds.Value ?? []).Any(_variables.LatestMoveIds.Value.Contains))
            {
                WaitForClick = true;
                yield return Wait.Until(() => !WaitForClick);
            }
            // Emptied for each trick, so that a tag met in one trick does not halt the next.
            _variables.LatestMoveIds.Value = [];
            StartCheckGameStuck(GameplayLocked2, WatchdogSeconds);
            yield return Wait.Until(() => !inputs.GameplayLocked);
            StopCheckGameStuck();

            // T14-T16.
            var winnerCard = TrickRules.GetWinnerCard(trick, skipLastCard: false)!;
            var winner = board.GetPlayer(winnerCard.Owner)!;
            var winnerPartner = board.GetPartnerPlayer(winner.Side);
            var southsTeamWon = OnSouthsTeam(board, winner.Side);
            tutorials.ShowContextualTutorial(winner.IsLocalPlayer ? TutorialNames.UserWinsTrick
                : southsTeamWon ? TutorialNames.PartnerWinsTrick : TutorialNames.OpponentWinsTrick);
            _boardManager.MoveCardToStock(winner.Side, trick.Select(c => c.ID).ToList());
            yield return Wait.Seconds(TrickHold);
            // The cards leave the hands only when the trick is settled, because a trick resumed
            // halfway is rebuilt from played cards still held there.
            foreach (var card in trick) board.GetPlayer(card.Owner)!.RemoveCard(card.ID);
            _services.Haptics?.Play(HapticPreset.LightImpact);
            board.AddTricks(winner.Side, 1);
            board.Dealer = winner.Side;

            // T17-T19.
            if (southsTeamWon) TeamWinsTrickAudioData?.Play();
            var team = board.GetTeamBySide(winner.Side);
            // Tested after the trick has been added to the winner, so the trick that completes the
            // bid counts. With firstTime false the hint is offered on later tricks as well; the
            // sound and the stronger haptic below ask with firstTime true.
            if (board.IsBidReached(team, firstTime: false))
            {
                var teamBid = board.GetTeamBid(team);
                // The bid and its worth at ten points a trick: a team bid of 5 gives "5" and "50".
                string[] figures = [teamBid.ToString(CultureInfo.InvariantCulture), (teamBid * 10).ToString(CultureInfo.InvariantCulture)];
                var hint = TutorialNames.OpponentTeamReachedBid;
                if (southsTeamWon)
                {
                    if (board.IsGotAnyBags(team)) tutorials.ShowContextualTutorial(TutorialNames.UserTeamGotBag, figures);
                    if (board.IsBidReached(team, firstTime: true))
                    {
                        BidMetAudioData?.Play();
                        _services.Haptics?.Play(HapticPreset.Success);
                    }
                    hint = TutorialNames.UserTeamReachedBid;
                }
                tutorials.ShowContextualTutorial(hint, figures);
            }
            var talk = _services.TableTalk;
            Talk(talk.ShowNilDefeatedReaction(winner, winnerPartner));
            Talk(talk.ShowTeamReachesBidReaction(winner, winnerPartner));
            Talk(talk.ShowLetPartnerWinReaction(trick, players, winner, winnerPartner, winnerCard));
            Talk(talk.ShowTrickResultsReaction(trick, players, winner, winnerPartner));
            yield return TalkPause();
            // Raised last and saved together with the shortened hands, the trick count and the new
            // leader, so a board resumed from this save begins with the next trick.
            board.MoveId += 1;
            _services.Board.Save();
        }

        // R1-R11.
        board.NotifyAllCardsPlayed();
        if (!board.RoundWinnerCalculated)
        {
            // A board resumed after its scoring skips this whole block, which keeps the round from
            // being scored, counted and reported twice. The developers' FinishRound checks and
            // sets the same flag.
            StartCheckGameStuck(GameplayLocked3, WatchdogSeconds);
            yield return Wait.Until(() => !inputs.GameplayLocked);
            StopCheckGameStuck();
            RoundScoring.CalculateRoundScore(board);
            // Comes after the scoring, because it looks at whether the game score has been
            // reached, and before the save, so that a mercy rule switched on here is kept.
            EnsureTheGameEnds(board);
            var won = board.LastRoundWon();
            UpdateStats(won);
            SendEndGameEvents(won);
            // Set and saved before the nil bonus animation, with no wait since the scoring. A
            // player who leaves during the animation comes back to a scored round that goes
            // straight on to the next state.
            board.RoundWinnerCalculated = true;
            _services.Board.Save();
            yield return RunBoardAnimation(_boardManager.AnimateNilBonuses());
            SendLumeloMilestone();
            if (_services.TableTalk.ShowLevelCompletedReaction())
            {
                WaitForClick = _variables.DebugShowChatId.Value;
                yield return Wait.Seconds(LevelCompletedHold);
                yield return Wait.Until(() => !WaitForClick);
            }
        }
        // An open emotes view, and below it an emote still moving, hold back the change of state
        // so that they are not cut off by the next screen.
        yield return Wait.Until(() => !_services.EmotesViewOpened.Value);
        yield return Wait.Seconds(NextStatePause);
        yield return Wait.Until(() => !_variables.EmoteAnimating.Value);
        ActivateNextState();
    }

    /// <summary>
    /// Whether a card may be played: the leader may lead a spade only once spades are broken or
    /// when holding nothing else; a follower must follow the led suit while holding it.
    /// </summary>
    public static bool IsPlayable(Card card, IReadOnlyList<Card> hand, CardSuit? leadingSuit, bool leads, bool spadesBroken)
    {
        // With spades unbroken, a leader holding a club and two spades may lead just the club; one
        // holding three spades may lead any of them. An unset led suit is treated as a lead.
        if (leads || leadingSuit is null)
            return card.Suit != CardSuit.Spade || spadesBroken || hand.All(c => c.Suit == CardSuit.Spade);
        // With hearts led, a hand that holds a heart may play its hearts and nothing else. A hand
        // without one may play any card, spades included, and that is how spades get broken.
        return card.Suit == leadingSuit || hand.All(c => c.Suit != leadingSuit);
    }

    /// <summary>S4-S14: the round counter, the preset deal, the seats' AI levels, the statistics and the first save of the round.</summary>
    private FirstRoundData? SetUpRound(BoardData board, bool countRound)
    {
        if (countRound) _variables.PlayerLevel.Value += 1;
        // Read after the raise, so the first-rounds entry is the one for the round about to start:
        // a counter of 4 looks up level 5. A redeal with fixed hands looks up the unchanged level.
        var level = _variables.PlayerLevel.Value;
        var entry = FirstRoundsData.FirstOrDefault(e => e is not null && e.Level == level);

        var seed = _variables.DebugSeed.Value;
        // A seed already in DebugSeed goes first; ChangeHandUsed passes its preset this way.
        // Otherwise one of the level's seeds is drawn, and a level without seeds ends up with the
        // empty string, which means a random deal.
        if (string.IsNullOrEmpty(seed))
            seed = entry is { Seeds.Count: > 0 } ? entry.Seeds[_services.Random.Range(0, entry.Seeds.Count)] ?? "" : "";
        if (entry is not null) board.SuitsPriority = [.. entry.GetSuitsPriority(_services.Random)];

        FirstRoundData? firstRoundData = null;
        // Joker tables ignore the seed and do not record it as played. Elsewhere it is recorded
        // even when the table knows no such deal and the round falls back to a random one.
        if (!board.JokersActive && seed.Length > 0)
        {
            firstRoundData = _services.FirstRoundsTable.GetRoundData(seed);
            if (firstRoundData is null) Log.Warning(LogChannel, $"No preset deal '{seed}'; the round is dealt at random");
            _variables.PlayedSeeds.Add(seed);
        }
        // Cleared whether or not it was used, so a chosen preset serves one round and does not
        // carry over into the next.
        _variables.DebugSeed.Value = "";
        CheckIfSpecialHandRequired();
        board.Seed = firstRoundData?.id ?? "";

        var difficulty = _config.OpponentsDifficulty.Value;
        // A first-rounds entry sets one level for North and South and another for the two
        // opponents; without an entry each seat's level comes from the configured difficulty.
        // South is included because the AI also picks cards for South, in BotChoice.
        board.PlayersAiLevel = Player.AllSides.Select(side => new PlayerSide_int(side, entry is null
            ? difficulty.GetOpponentDifficulty(board.GameType, side, _services.Random)
            : side is PlayerSide.North or PlayerSide.South ? entry.PartnerAiLevel : entry.OpponentsAiLevel)).ToList();

        if (board.Round == 1) StatsData.OnGamePlayed(board.GameType);
        StatsData.OnRoundPlayed();
        _services.Stats.Save();
        _services.Analytics.SendRoundStartEvent();
        _services.Board.Save();
        return firstRoundData;
    }

    /// <summary>South's turn (T6): hints, the greyed-out cards, the suggestion for a new player, then the tap.</summary>
    private IEnumerator SouthTurn(BoardData board, Player south, List<Card> hand, List<Card> trick, CardSuit? leadingSuit, TurnResult result)
    {
        var tutorials = _services.Tutorials;
        var view = _boardManager.BoardView;
        if (leadingSuit is { } led && hand.All(c => c.Suit != led))
            tutorials.ShowContextualTutorial(TutorialNames.UserDoesntHaveSuit, FontAssets.Suit(leadingSuit));
        // The view takes positions in the hand, not card IDs: a leader holding club, spade, heart
        // with spades unbroken highlights 0 and 2. When the whole hand is playable nothing is
        // highlighted.
        if (hand.Any(c => !c.IsInteractable))
            view.HighlightTargetsByIndex(PlayerSide.South, hand.Select((c, i) => (c, i)).Where(p => p.c.IsInteractable).Select(p => p.i).ToList());
        _services.Scheduler.Start(NextFrame(() => _boardManager.NormalizeCardsViews(south)));
        _events.WaitForUserMove.Invoke();

        var selected = _services.SelectedCardId;
        if (board.IsOnlineMode)
        {
            var time = _services.TurnTimers.PlayingTime;
            // On time-out the AI's card is written to the same variable as a tap, so the loop
            // below accepts it by the same check and the table does not wait for an absent player.
            RunTimer(PlayerSide.South, time, time, () => selected.Value = BotChoice(board, south, trick).ID);
        }
        if (_variables.DebugAutoPlayMoves.Value)
        {
            selected.Value = BotChoice(board, south, trick).ID;
        }
        else if (ShowsRecommendation())
        {
            _recommendationHandle = _services.Scheduler.CallAfter(RecommendationDelay, () =>
            {
                BotChoice(board, south, trick).IsRecommended = true;
                _boardManager.NormalizeCardsViews();
            });
        }

        // Only a playable card of South's hand counts; anything else written here is refused.
        while (true)
        {
            yield return Wait.Until(() => selected.Value >= 0);
            var id = selected.Value;
            if (hand.FirstOrDefault(c => c.ID == id) is { IsInteractable: true } card)
            {
                result.Card = card;
                break;
            }
            Log.Warning(LogChannel, $"Card {id} is not a card South may play now; waiting for another");
            // Without this reset the wait above would pass again at once with the same refused ID,
            // and the loop would never give the player another chance.
            selected.Value = -1;
        }

        // The hint and the timer are stopped before the flags are cleared; a late callback could
        // otherwise mark a card again or write a choice after the turn is over.
        _recommendationHandle?.Stop();
        StopTimer(PlayerSide.South);
        view.HighlightTargetsByIndex(PlayerSide.South, []);
        foreach (var card in hand)
        {
            // The chosen card alone stays interactable; the others are locked until the flags are
            // worked out anew for South's next turn.
            card.IsInteractable = card == result.Card;
            card.IsSelected = false;
            card.IsRecommended = false;
        }
    }

    /// <summary>A new player sees the bots' choice for their card in their first rounds: two as a novice, one as an amateur.</summary>
    private bool ShowsRecommendation()
    {
        // The round in play is already counted by SetUpRound, so the first one reads 1: a novice
        // gets the hint at 1 and 2, an amateur at 1.
        var rounds = StatsData.AllTimeRoundsPlayed;
        return (SkillLevel == SkillLevel.Novice && rounds < 3) || (SkillLevel == SkillLevel.Amateur && rounds <= 1);
    }

    /// <summary>
    /// Serves the hint, auto-play and South's time-out with the same AI call the bots' own turns
    /// use. The player must still hold a card to play.
    /// </summary>
    private Card BotChoice(BoardData board, Player player, List<Card> trick) =>
        _services.Ai.GetCardForMove(board, player, trick, _config.AiData.Value)!;

    /// <summary>A game that still runs after many rounds gets the mercy rule, so that it ends.</summary>
    public static void EnsureTheGameEnds(BoardData board)
    {
        // Nothing changes when the rule is already on, the round number is below the limit or the
        // score has ended the game anyway. The round that equals the limit is the first that can
        // switch it on.
        if (board.MercyRuleActive || board.Round < RoundsBeforeMercyRule || board.GameScoreReached()) return;
        board.MercyRuleActive = true;
        Log.Warning(LogChannel, $"The game has not ended after {board.Round} rounds; the mercy rule ends it at {board.LoosingScore} points");
    }

    /// <summary>
    /// The animation runs as a routine of its own with its handle kept, so FinishRound can stop it
    /// separately from the round routine that waits on it.
    /// </summary>
    private IEnumerator RunBoardAnimation(IEnumerator routine)
    {
        _boardCoroutineHandle = _services.Scheduler.Start(routine);
        yield return _boardCoroutineHandle;
    }

    /// <summary>
    /// Only ever raises the flag: after several reactions in a row, one that did not show cannot
    /// cancel an earlier one that did, and a single TalkPause serves them all.
    /// </summary>
    private void Talk(bool showed)
    {
        if (showed) WaitForClick = true;
    }

    /// <summary>A shown reaction halts the round only while the developer's chat switch is on.</summary>
    private IEnumerator TalkPause()
    {
        if (!WaitForClick) yield break;
        WaitForClick = _variables.DebugShowChatId.Value;
        yield return Wait.Until(() => !WaitForClick);
    }

    private static bool OnSouthsTeam(BoardData board, PlayerSide side) => board.GetTeamBySide(side) == board.GetTeamBySide(PlayerSide.South);

    private static bool IsSouthsPartner(BoardData board, PlayerSide side) => side != PlayerSide.South && OnSouthsTeam(board, side);

    private static IEnumerator NextFrame(Action action)
    {
        yield return Wait.Frame;
        action();
    }

    /// <summary>
    /// An iterator can have neither a return value of its own nor out parameters, so SouthTurn
    /// hands its card back through this object, which the caller creates for each turn.
    /// </summary>
    private sealed class TurnResult
    {
        public Card? Card { get; set; }
    }
}
