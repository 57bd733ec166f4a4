using Spades.Engine.Deck;
using Spades.Engine.Rules;
using Spades.Framework.Localization;
using Spades.Framework.Randomness;
using Spades.Platform.Logging;

namespace Spades.Engine.Model;

public sealed partial class BoardData
{
    private const int AvatarCount = 9;
    private const string LocalPlayerName = "You";

    /// <summary>
    /// Starts a new game on this board. <see cref="GameType"/> must already be set.
    /// <paramref name="secondsSinceStartup"/> is the caller's application clock.
    /// </summary>
    public void Reset(string[] nicknames, bool blindNil, bool mercyRule, bool sandbagPenalty, int winningScore,
        IRandomSource random, float secondsSinceStartup)
    {
        if (winningScore < 1)
        {
            // Can arrive from a remote league or tournament record; a score below 1 breaks the penalty rule.
            Log.Warning(LogChannels.Core, $"Winning score {winningScore} is below 1; using {RuleValues.FallbackWinningScore}");
            winningScore = RuleValues.FallbackWinningScore;
        }

        Round = 1;
        RoundDealer = (PlayerSide)random.Range(0, 4);

        IgnoreGame = false;
        GameStarted = true;
        GameCanceled = false;
        BlindNilActivate = blindNil;
        MercyRuleActive = mercyRule;
        SandbagPenaltyActive = sandbagPenalty;

        var rules = RuleValues.FromWinningScore(winningScore, IsSoloMode);
        WinningScore = rules.WinningScore;
        LoosingScore = rules.LoosingScore;
        NilScore = rules.NilScore;
        SandbagPenaltyValue = rules.SandbagPenaltyValue;
        SandbagPenaltyCount = rules.SandbagPenaltyCount;

        GameStartTime = secondsSinceStartup;
        GameRewardsState = 0;

        PowerUpUsage = new int[Enum.GetValues<PowerUps>().Length];
        _teamScore = new int[4];
        _teamBags = new int[4];
        _teamBagsAllTime = new int[4];
        RoundDetails = Player.AllTeams.Select(team => new PlayerTeam_ListRoundDetails(team, [])).ToList();
        foreach (var team in Player.AllTeams)
        {
            SetScoreForTeam(team, 0);
            SetBagsForTeam(team, 0, allTime: false);
            SetBagsForTeam(team, 0, allTime: true);
        }

        var avatars = Enumerable.Range(0, AvatarCount).ToList();
        _players = new Player[4];
        foreach (var side in Player.AllSides)
        {
            var avatarIndex = random.Range(0, avatars.Count);
            var avatarId = avatars[avatarIndex];
            avatars.RemoveAt(avatarIndex);
            var name = nicknames.Length > 0 ? nicknames[random.Range(0, nicknames.Length)] : "";
            _players[(int)side] = new Player(name, side, GetTeamBySide(side), avatarId);
        }
        _players[(int)PlayerSide.South].Name = LocalPlayerName;

        ResetRoundData(random, secondsSinceStartup);
    }

    /// <summary>Clears the round's state for a new deal; scores, history, dealers and seed are left alone.</summary>
    public void ResetRoundData(IRandomSource random, float secondsSinceStartup)
    {
        MoveId = 0;
        SpadesBroken = false;
        Cards = [];
        CardsDealt = false;
        ShowTrails = false;
        RoundWinnerCalculated = false;
        RoundRewardsState = 0;
        SpecialHand = false;
        RoundStartTime = secondsSinceStartup;
        PowerUpCardsPeek = new bool[4];
        PlayersOutOfSuit = ClearedFlags(PlayersOutOfSuit);
        PlayersLedWithSuit = ClearedFlags(PlayersLedWithSuit);
        ShuffleSuitsPriority(random);
        foreach (var player in _players)
        {
            player.Tricks = 0;
            player.BlindNilApplied = false;
            player.NilWasBroken = false;
            PlaceBid(player.Side, -1);
            player.ClearCards();
        }
    }

    // Four false flags for each seat in seat order; a list already of that shape is cleared in place.
    private static List<PlayerSide_ListBool> ClearedFlags(List<PlayerSide_ListBool>? pairs)
    {
        var inShape = pairs is { Count: 4 };
        for (var i = 0; inShape && i < 4; i++) inShape = pairs![i] is { Value.Count: 4 } pair && pair.Side == Player.Sides[i];
        if (!inShape) return Player.AllSides.Select(side => new PlayerSide_ListBool(side, [false, false, false, false])).ToList();
        foreach (var pair in pairs!)
        {
            for (var suit = 0; suit < 4; suit++) pair.Value[suit] = false;
        }
        return pairs;
    }

    private void ShuffleSuitsPriority(IRandomSource random)
    {
        Span<int> order = stackalloc int[Card.Suits.Length];
        StableShuffle.Order(order, random);
        // A board read from text may have no list here.
        SuitsPriority ??= [];
        SuitsPriority.Clear();
        foreach (var index in order) SuitsPriority.Add(Card.Suits[index]);
    }

    /// <summary>The seat's signed nil result: doubled for a blind nil, negative once the seat took a trick.</summary>
    public int GetNilScore(Player player)
    {
        var score = NilScore;
        if (BlindNilActivate && player.BlindNilApplied) score *= 2;
        return player.Tricks > 0 ? -score : score;
    }

    /// <summary>With one card left in every hand: whether the team takes the last trick.</summary>
    public bool CouldTeamWinLastTrick(PlayerTeam team)
    {
        var trick = PlayersOrder(Dealer).Where(p => p.HasCards).Select(p => Cards[p.Cards[0]]).ToList();
        var winner = TrickRules.GetWinnerCard(trick, skipLastCard: false);
        return winner is not null && _players[(int)winner.Owner].Team == team;
    }

    /// <summary>The teams that hold a seat, in team order: all four in Solo, else Team1 and Team2.</summary>
    public List<PlayerTeam> TeamsInPlay()
    {
        var teams = new List<PlayerTeam>(4);
        foreach (var team in Player.Teams)
        {
            if (IsTeamInPlay(team)) teams.Add(team);
        }
        return teams;
    }

    public bool GameScoreReached()
    {
        if (!AnyTeamInPlay()) return false;
        return LeadersScore() >= WinningScore || (MercyRuleActive && LooserScore() <= LoosingScore);
    }

    public int LeadersScore() => ExtremeScore(highest: true);

    public int LooserScore() => ExtremeScore(highest: false);

    private bool AnyTeamInPlay()
    {
        foreach (var team in Player.Teams)
        {
            if (IsTeamInPlay(team)) return true;
        }
        return false;
    }

    private bool IsTeamInPlay(PlayerTeam team)
    {
        foreach (var player in _players)
        {
            if (player.Team == team) return true;
        }
        return false;
    }

    // 0 when no team holds a seat.
    private int ExtremeScore(bool highest)
    {
        int? extreme = null;
        foreach (var team in Player.Teams)
        {
            if (!IsTeamInPlay(team)) continue;
            var score = GetTeamScore(team);
            if (extreme is null || (highest ? score > extreme : score < extreme)) extreme = score;
        }
        return extreme ?? 0;
    }

    /// <summary>The team with the highest score; the lowest team number on equal scores.</summary>
    public PlayerTeam LeadersTeam()
    {
        var leader = PlayerTeam.Team1;
        var best = int.MinValue;
        foreach (var team in Player.Teams)
        {
            if (!IsTeamInPlay(team)) continue;
            var score = GetTeamScore(team);
            if (score > best)
            {
                best = score;
                leader = team;
            }
        }
        return leader;
    }

    public bool GameWon() => AnyTeamInPlay() && LeadersTeam() == LocalTeam();

    /// <summary>Whether the local team scored the most points of the 1-based round among the teams that played it.</summary>
    public bool RoundWon(int round)
    {
        PlayerTeam? winner = null;
        var best = int.MinValue;
        foreach (var team in TeamsInPlay())
        {
            var history = GetRoundsDetails(team);
            if (history is null || round < 1 || round > history.Count) continue;
            var points = history[round - 1].RoundPoints;
            if (points > best)
            {
                best = points;
                winner = team;
            }
        }
        return winner is not null && winner == LocalTeam();
    }

    public bool LastRoundWon()
    {
        const int noRecord = -9999;
        var winner = PlayerTeam.Team1;
        var best = int.MinValue;
        foreach (var team in TeamsInPlay())
        {
            var points = GetLastRoundDetails(team)?.RoundPoints ?? noRecord;
            if (points > best)
            {
                best = points;
                winner = team;
            }
        }
        return best != int.MinValue && winner == LocalTeam();
    }

    // A board that was never set up has no seats; its local team is Team1 and nothing is won.
    private PlayerTeam LocalTeam() => GetPlayer(PlayerSide.South)?.Team ?? PlayerTeam.Team1;

    /// <summary>The short win (and, under the mercy rule, lose) condition, through the given text lookup.</summary>
    public string GetWinLoseScoringDescription(Func<string, string> localize)
    {
        var text = LocalizationFormatter.Format(localize("win_description_short"), WinningScore);
        if (MercyRuleActive) text += ", " + LocalizationFormatter.Format(localize("lose_description_short"), LoosingScore);
        return text;
    }

    /// <summary>The short bags and nil rules, through the given text lookup.</summary>
    public string GetGameSettingsDescription(Func<string, string> localize)
    {
        var text = "";
        if (SandbagPenaltyActive)
            text += LocalizationFormatter.Format(localize("bags_score_description_short"), [SandbagPenaltyCount, SandbagPenaltyValue]) + ", ";
        text += LocalizationFormatter.Format(localize("nil_score_description_short"), NilScore);
        if (BlindNilActivate) text += " (" + localize("blind_nil_score_description_short") + ")";
        return text;
    }
}
