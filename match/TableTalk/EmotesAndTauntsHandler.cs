using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Engine.Rules;
using Spades.Framework.Extensions;
using Spades.Framework.Randomness;
using Spades.Framework.Variables;
using Spades.Match.Gameplay;
using Spades.Platform.Timing;
using static Spades.Match.TableTalk.ReactionRules;

namespace Spades.Match.TableTalk;

/// <summary>
/// The bots' table talk: at fixed moments of a round each check below matches the situation
/// against its rules, and for every seat that qualifies draws an emote or a taunt from the remote
/// record, raised a moment later for the seat's bubble. Each check returns whether it scheduled
/// anything, so the round can give the bubbles time.
/// </summary>
public sealed class EmotesAndTauntsHandler : ITableTalk
{
    /// <summary>A reaction is raised after a delay drawn from 0 to this.</summary>
    public const float MaxDelaySeconds = 0.5f;

    /// <summary>The fourth-seat card rules under which a bot lets its partner's card win.</summary>
    public static readonly IReadOnlyList<string> LetPartnerWinMoveIds = ["(4-3)", "(4-9)", "(4-12)"];

    private readonly IReadOnlyCollection<string> _disallowedRulesForSoloMode;
    private readonly BoardDataVariable _boardDataVariable;
    private readonly EmotesAndTauntsDataVariable_Configurable _emotesAndTauntsConfig;
    private readonly BoolVariable _emotesAndTauntsSetting;
    private readonly PlayerSideStringStringEvent _showTauntEvent;
    private readonly PlayerSideStringStringEvent _showEmoteEvent;
    private readonly Dictionary<PlayerSide, RoutineHandle?> _coroutineHandles = new()
    {
        [PlayerSide.North] = null,
        [PlayerSide.South] = null,
        [PlayerSide.East] = null,
        [PlayerSide.West] = null,
    };
    private readonly Scheduler _scheduler;
    private readonly IRandomSource _random;

    /// <param name="emotesAndTauntsSetting">The player's "emotes_taunts" setting.</param>
    /// <param name="disallowedRulesForSoloMode">Rules that never fire at the solo table.</param>
    public EmotesAndTauntsHandler(BoardDataVariable boardDataVariable, EmotesAndTauntsDataVariable_Configurable emotesAndTauntsConfig,
        BoolVariable emotesAndTauntsSetting, PlayerSideStringStringEvent showEmoteEvent, PlayerSideStringStringEvent showTauntEvent,
        Scheduler scheduler, IRandomSource random, IReadOnlyCollection<string> disallowedRulesForSoloMode)
    {
        _boardDataVariable = boardDataVariable;
        _emotesAndTauntsConfig = emotesAndTauntsConfig;
        _emotesAndTauntsSetting = emotesAndTauntsSetting;
        _showEmoteEvent = showEmoteEvent;
        _showTauntEvent = showTauntEvent;
        _scheduler = scheduler;
        _random = random;
        _disallowedRulesForSoloMode = disallowedRulesForSoloMode;
    }

    public BoardData BoardData => _boardDataVariable.Value;

    /// <summary>Schedules the seat's reaction to the rule; false at the first test that fails.</summary>
    public bool TryToShowEmoteOrTaunt(PlayerSide seat, string ruleId)
    {
        var board = BoardData;
        if (board.IsSoloMode && _disallowedRulesForSoloMode.Contains(ruleId)) return false;
        var config = _emotesAndTauntsConfig.Value;
        if (!config.Enabled || !_emotesAndTauntsSetting.Value) return false;
        // The last trick leaves the floor to the round-end rules.
        if (board.TricksLeft() == 1 && !ruleId.Contains(LevelCompletedMark, StringComparison.Ordinal)) return false;
        if (seat == PlayerSide.South) return false;
        if (_coroutineHandles[seat] is { IsRunning: true }) return false;
        var key = config.GetKey(ruleId, _random);
        if (key.Length == 0) return false;
        var target = key.Contains("emote", StringComparison.Ordinal) ? _showEmoteEvent : _showTauntEvent;
        _coroutineHandles[seat] = _scheduler.CallAfter(_random.Range(0f, MaxDelaySeconds), () => target.Invoke(seat, ruleId, key));
        return true;
    }

    /// <summary>Whether the team may still boast: no sandbag rule, or the team is still short of its bid.</summary>
    public bool SandBagExceptionMet(PlayerTeam team)
    {
        var board = BoardData;
        return !board.SandbagPenaltyActive || board.GetTeamTricks(team) < board.GetTeamBid(team);
    }

    public bool ShowGameStartsReaction()
    {
        var board = BoardData;
        var shown = false;
        foreach (var side in Player.AllSides)
        {
            if (board.IsSoloMode)
            {
                shown |= Try(side, SoloGameStartsSolo);
                continue;
            }
            if (board.GetPartnerPlayer(side) is { } partner)
                shown |= Try(side, partner.Bid != 0 ? GameStartsPartnerNotNil : GameStartsPartnerNil);
        }
        return shown;
    }

    /// <param name="trick">The trick so far; its last card is the spade that broke spades.</param>
    public bool ShowSpadesBrokePlayerReaction(IReadOnlyList<Card> trick, Player player, Player? partner)
    {
        if (!SandBagExceptionMet(player.Team)) return false;
        if (BeatAnOpenNil(trick, partner)) return false;
        return Try(player.Side, SpadesBrokenBroke);
    }

    /// <param name="opponent">The seat that played just before the breaking spade; none when it led.</param>
    public bool ShowSpadesBrokeOtherPlayersReaction(IReadOnlyList<Card> trick, Player player, Player? partner, Player? opponent)
    {
        var shown = false;
        if (opponent is not null && opponent.Bid > 0 && SandBagExceptionMet(opponent.Team))
            shown |= Try(opponent.Side, SpadesBrokenOpponentBeforeBroke);
        if (partner is not null && player.Bid > 0 && SandBagExceptionMet(partner.Team) && !BeatAnOpenNil(trick, partner))
            shown |= Try(partner.Side, SpadesBrokenPartner);
        return shown;
    }

    /// <summary>The player's card has just taken the lead over its nil partner's card.</summary>
    public bool ShowNilCoveredReaction(IReadOnlyList<Card> trick, Player player, Player? partner)
    {
        if (partner is null || player.Bid <= 0 || partner.Bid != 0 || partner.Tricks != 0 || trick.Count < 3) return false;
        if (TrickRules.GetWinnerCard(trick, false)?.Owner != player.Side) return false;
        if (PreviousWinner(trick)?.Owner != partner.Side) return false;
        return Try(player.Side, NilCovered) | Try(partner.Side, NilCoveredPartner);
    }

    /// <summary>The trick just taken broke the winner's nil.</summary>
    public bool ShowNilDefeatedReaction(Player winner, Player? partner)
    {
        if (winner.Bid != 0 || winner.Tricks != 1) return false;
        var shown = Try(winner.Side, NilDefeated);
        if (partner is null) return shown;
        shown |= Try(partner.Side, NilDefeatedPartner);
        foreach (var opponent in BoardData.GetOpponentPlayers(winner.Side)) shown |= Try(opponent.Side, NilDefeatedRule4);
        return shown;
    }

    /// <summary>The trick just taken made the team's bid; one of the two says so.</summary>
    public bool ShowTeamReachesBidReaction(Player winner, Player? partner)
    {
        if (!BoardData.IsBidReached(winner.Team, true)) return false;
        List<Player> seats = partner is null ? [winner] : new[] { winner, partner }.Shuffle(_random);
        return seats.Any(seat => Try(seat.Side, TeamReachesBid));
    }

    /// <param name="seats">The seats in the order they played the trick.</param>
    public bool ShowLetPartnerWinReaction(IReadOnlyList<Card> trick, IReadOnlyList<Player> seats, Player winner, Player? partner, Card winningCard)
    {
        if (partner is null || trick.Count == 0) return false;
        var position = seats.ToList().FindIndex(p => p.Side == partner.Side);
        if (position < 0 || position >= trick.Count) return false;
        var partnerCard = trick[position];
        if (!LetPartnerWinMoveIds.Contains(partnerCard.MoveId)) return false;

        var hand = BoardData.GetPlayerCards(partner.Side);
        var led = trick[0].Suit;
        var won = winningCard.Suit;
        bool Holds(CardSuit suit) => hand.Any(c => c.Suit == suit);
        bool HoldsAbove(Card card) => hand.Any(c => c.Suit == card.Suit && c.Value > card.Value);

        // Following suit under a trump is no gift.
        if (partnerCard.Suit == led && led != won) return false;
        if (led == won)
        {
            if (!HoldsAbove(winningCard) && (Holds(won) || won == CardSuit.Spade || !Holds(CardSuit.Spade))) return false;
        }
        else if (Holds(led) || !HoldsAbove(winningCard))
        {
            return false;
        }
        return SandBagExceptionMet(winner.Team) && Try(winner.Side, PlayerLetPartnerWin);
    }

    /// <param name="seats">The seats in the order they played the trick.</param>
    public bool ShowTrickResultsReaction(IReadOnlyList<Card> trick, IReadOnlyList<Player> seats, Player winner, Player? partner)
    {
        var board = BoardData;
        var shown = false;
        var beaten = PreviousWinner(trick);
        if (beaten is not null && trick[^1].Owner == winner.Side && board.GetPlayer(beaten.Owner) is { } leader)
        {
            if (partner is not null)
            {
                if (SandBagExceptionMet(winner.Team) && leader.Side != partner.Side && winner.Bid != 0 && leader.Bid != 0)
                    shown |= Try(winner.Side, PlayerWinLastTrickOpponentLeading);
                if (winner.Side == PlayerSide.South)
                {
                    if (SandBagExceptionMet(partner.Team) && leader.Side != PlayerSide.North && winner.Bid != 0 && leader.Bid != 0)
                        shown |= Try(partner.Side, UserWinLastTrickOpponentLeading);
                    if (partner.Bid == 0 && leader.Side == PlayerSide.North)
                        shown |= Try(partner.Side, UserWinLastTrickPartnerNilLeading);
                }
                if (winner.Bid != 0 && SandBagExceptionMet(partner.Team)) shown |= Try(partner.Side, PlayerWinsTrick);
            }
            if (leader.Side is PlayerSide.North or PlayerSide.South && winner.Side is PlayerSide.East or PlayerSide.West)
            {
                if (leader.Bid != 0 && SandBagExceptionMet(leader.Team)) shown |= Try(leader.Side, OpponentWinsTrick);
                if (winner.Bid != 0 && leader.Bid != 0 && SandBagExceptionMet(winner.Team))
                {
                    shown |= Try(winner.Side, WinsOpponentLeading);
                    if (partner is not null) shown |= Try(partner.Side, PartnerWinsOpponentLeading);
                }
            }
        }
        // A second go at the same rule: it only lands when the first scheduled nothing.
        if (partner is not null && winner.Bid != 0 && SandBagExceptionMet(partner.Team)) shown |= Try(partner.Side, PlayerWinsTrick);
        return shown;
    }

    public bool ShowLevelCompletedReaction()
    {
        var board = BoardData;
        var shown = false;
        foreach (var side in Player.AllSides)
        {
            var p = board.GetPlayer(side)!;
            var q = board.IsSoloMode ? null : board.GetPartnerPlayer(side);
            var tricks = board.GetTeamTricks(p.Team);
            var bid = board.GetTeamBid(p.Team);
            if (p.Bid == 0 && p.Tricks == 1)
            {
                shown |= Try(side, LevelCompletedNil1Trick);
                if (q is not null) shown |= Try(q.Side, LevelCompletedNil1TrickPartner);
            }
            if (q is not null)
            {
                if (!NilBroken(p) && !NilBroken(q) && tricks >= bid && SandBagExceptionMet(p.Team)) shown |= Try(side, LevelCompletedReachedBid);
                if (p.Bid != 0 && q.Bid != 0 && tricks < bid) shown |= Try(side, LevelCompletedNotReachedBid);
            }
            else if (board.IsSoloMode)
            {
                if (!NilBroken(p) && tricks >= bid && SandBagExceptionMet(p.Team)) shown |= Try(side, SoloLevelCompletedReachedBid);
                if (p.Bid != 0 && tricks < bid) shown |= Try(side, SoloLevelCompletedNotReachedBid);
            }
        }
        return shown;
    }

    private bool Try(PlayerSide seat, string ruleId) => TryToShowEmoteOrTaunt(seat, ruleId);

    private static bool NilBroken(Player player) => player.Bid == 0 && player.Tricks > 0;

    /// <summary>Who was winning the trick before its newest card.</summary>
    private static Card? PreviousWinner(IReadOnlyList<Card> trick) => TrickRules.GetWinnerCard(trick, true);

    /// <summary>
    /// The newest card took the lead from an opponent still keeping a nil: no cheering then. An
    /// opponent here is anyone but the partner.
    /// </summary>
    private bool BeatAnOpenNil(IReadOnlyList<Card> trick, Player? partner)
    {
        var beaten = PreviousWinner(trick);
        if (beaten is null || beaten.Owner == partner?.Side) return false;
        return BoardData.GetPlayer(beaten.Owner) is { Bid: <= 0, Tricks: 0 };
    }
}
