using System.Text.Json.Serialization;

namespace Spades.Engine.Model;

/// <summary>
/// The whole state of one game. The saved fields below are in the order of the saved JSON form;
/// notifications are events, never saved. Rules live in BoardData.Rules.cs,
/// the deck and deal in BoardData.Deal.cs.
/// </summary>
public sealed partial class BoardData
{
    public const int TricksPerRound = 13;

    public event Action? OnRoundChanged;
    public event Action<PlayerTeam>? OnTeamScoreChanged;
    public event Action<PlayerSide>? OnPlayerBidChanged;
    public event Action<PlayerSide>? OnPlayerTricksChanged;
    /// <summary>Raised with the new trick leader when <see cref="Dealer"/> or <see cref="RoundDealer"/> is set.</summary>
    public event Action<PlayerSide>? OnDealerChanged;
    public event Action<PlayerSide>? OnActivePlayerChanged;
    /// <summary>Raised through <see cref="NotifyAllCardsPlayed"/> when the thirteenth trick of a round is complete.</summary>
    public event Action? OnAllCardsPlayed;

    [JsonInclude, JsonPropertyName("_round")] private int _round;
    /// <summary>Id of the arranged deal of this round ("level-index"); empty for a random deal.</summary>
    [JsonInclude, JsonPropertyName("Seed")] public string Seed = "";
    [JsonInclude, JsonPropertyName("PlayersAiLevel")] public List<PlayerSide_int> PlayersAiLevel = [];
    [JsonInclude, JsonPropertyName("SimulatedBids")] public List<PlayerSide_int> SimulatedBids = [];
    [JsonInclude, JsonPropertyName("PlayersOutOfSuit")] public List<PlayerSide_ListBool> PlayersOutOfSuit = [];
    [JsonInclude, JsonPropertyName("PlayersLedWithSuit")] public List<PlayerSide_ListBool> PlayersLedWithSuit = [];
    [JsonInclude, JsonPropertyName("RoundDetails")] public List<PlayerTeam_ListRoundDetails> RoundDetails = [];
    /// <summary>Suit order the bots use to break ties, preferred first.</summary>
    [JsonInclude, JsonPropertyName("SuitsPriority")] public List<CardSuit> SuitsPriority = [];
    [JsonInclude, JsonPropertyName("_teamBags")] private int[] _teamBags = new int[2];
    [JsonInclude, JsonPropertyName("_teamBagsAllTime")] private int[] _teamBagsAllTime = new int[2];
    [JsonInclude, JsonPropertyName("_teamScore")] private int[] _teamScore = new int[2];
    [JsonInclude, JsonPropertyName("_players")] private Player[] _players = [];
    [JsonInclude, JsonPropertyName("GameType")] public GameType GameType;
    [JsonInclude, JsonPropertyName("_dealer")] private PlayerSide _dealer;
    [JsonInclude, JsonPropertyName("_roundDealer")] private PlayerSide _roundDealer;
    [JsonInclude, JsonPropertyName("_activePlayer")] private PlayerSide _activePlayer;
    [JsonInclude, JsonPropertyName("BlindNilActivate")] public bool BlindNilActivate;
    [JsonInclude, JsonPropertyName("MercyRuleActive")] public bool MercyRuleActive;
    [JsonInclude, JsonPropertyName("SandbagPenaltyActive")] public bool SandbagPenaltyActive;
    /// <summary>Deal South the strong special hand this round; cleared at every new round.</summary>
    [JsonInclude, JsonPropertyName("SpecialHand")] public bool SpecialHand;
    [JsonInclude, JsonPropertyName("WinningScore")] public int WinningScore;
    [JsonInclude, JsonPropertyName("LoosingScore")] public int LoosingScore;
    [JsonInclude, JsonPropertyName("NilScore")] public int NilScore;
    [JsonInclude, JsonPropertyName("SandbagPenaltyValue")] public int SandbagPenaltyValue;
    [JsonInclude, JsonPropertyName("SandbagPenaltyCount")] public int SandbagPenaltyCount;
    /// <summary>The round's deck, index = card id; empty between rounds until the deal.</summary>
    [JsonInclude, JsonPropertyName("Cards")] public List<Card> Cards = [];
    [JsonInclude, JsonPropertyName("SpadesBroken")] public bool SpadesBroken;
    /// <summary>Completed tricks this round, 0 to 13.</summary>
    [JsonInclude, JsonPropertyName("MoveId")] public int MoveId;
    [JsonInclude, JsonPropertyName("GameStarted")] public bool GameStarted;
    [JsonInclude, JsonPropertyName("GameCanceled")] public bool GameCanceled;
    [JsonInclude, JsonPropertyName("IgnoreGame")] public bool IgnoreGame;
    [JsonInclude, JsonPropertyName("CardsDealt")] public bool CardsDealt;
    [JsonInclude, JsonPropertyName("ShowTrails")] public bool ShowTrails;
    [JsonInclude, JsonPropertyName("RoundWinnerCalculated")] public bool RoundWinnerCalculated;
    [JsonInclude, JsonPropertyName("GameRewardsState")] public int GameRewardsState;
    [JsonInclude, JsonPropertyName("RoundRewardsState")] public int RoundRewardsState;
    /// <summary>Seconds since the application started, taken at <see cref="Reset"/>.</summary>
    [JsonInclude, JsonPropertyName("GameStartTime")] public float GameStartTime;
    /// <summary>Seconds since the application started, taken at every new round.</summary>
    [JsonInclude, JsonPropertyName("RoundStartTime")] public float RoundStartTime;
    /// <summary>Whole seconds since 1970-01-01 00:00 UTC of the last save.</summary>
    [JsonInclude, JsonPropertyName("GameSaveTimestamp")] public long GameSaveTimestamp;
    /// <summary>Uses of each power-up in this game, index = <see cref="PowerUps"/>.</summary>
    [JsonInclude, JsonPropertyName("PowerUpUsage")] public int[] PowerUpUsage = [];
    /// <summary>Suits revealed by the card-peek power-up since the last completed move, index = <see cref="CardSuit"/>.</summary>
    [JsonInclude, JsonPropertyName("PowerUpCardsPeek")] public bool[] PowerUpCardsPeek = [];

    public BoardData()
    {
    }

    /// <summary>
    /// A board to play a round out on without touching this one. Seats, cards and flag lists are
    /// copied; the score, bag and power-up arrays are shared with the source; the keyed lists are new
    /// lists of the same pairs (the simulation replaces <see cref="SimulatedBids"/> before writing).
    /// </summary>
    public BoardData(BoardData source) => CopyFrom(source);

    // The bots' sets of where the deck's cards lie; bound to Cards on first use.
    private CardBook? _book;

    // The deal's shuffled bank of card ids, kept between deals.
    private DealBank? _bank;

    /// <summary>Where the deck's cards lie, as sets; read again from the cards when the deck was replaced.</summary>
    internal CardBook Book
    {
        get
        {
            var book = _book ??= new CardBook();
            if (!book.IsBoundTo(Cards, GameType)) book.Bind(Cards, GameType);
            return book;
        }
    }

    /// <summary>
    /// Makes this board the copy the copy constructor makes of <paramref name="source"/>, reusing this
    /// board's seats, cards and lists where their shapes allow, so a simulation copies without allocating.
    /// </summary>
    internal void CopyFrom(BoardData source)
    {
        if (ReferenceEquals(this, source)) return;
        _round = source._round;
        _dealer = source._dealer;
        _roundDealer = source._roundDealer;
        _activePlayer = source._activePlayer;
        Seed = source.Seed;
        GameType = source.GameType;
        BlindNilActivate = source.BlindNilActivate;
        MercyRuleActive = source.MercyRuleActive;
        SandbagPenaltyActive = source.SandbagPenaltyActive;
        SpecialHand = source.SpecialHand;
        WinningScore = source.WinningScore;
        LoosingScore = source.LoosingScore;
        NilScore = source.NilScore;
        SandbagPenaltyValue = source.SandbagPenaltyValue;
        SandbagPenaltyCount = source.SandbagPenaltyCount;
        SpadesBroken = source.SpadesBroken;
        MoveId = source.MoveId;
        GameStarted = source.GameStarted;
        GameCanceled = source.GameCanceled;
        IgnoreGame = source.IgnoreGame;
        CardsDealt = source.CardsDealt;
        ShowTrails = source.ShowTrails;
        RoundWinnerCalculated = source.RoundWinnerCalculated;
        GameRewardsState = source.GameRewardsState;
        RoundRewardsState = source.RoundRewardsState;
        GameStartTime = source.GameStartTime;
        RoundStartTime = source.RoundStartTime;
        GameSaveTimestamp = source.GameSaveTimestamp;

        _teamBags = source._teamBags;
        _teamBagsAllTime = source._teamBagsAllTime;
        _teamScore = source._teamScore;
        PowerUpUsage = source.PowerUpUsage;
        PowerUpCardsPeek = source.PowerUpCardsPeek;

        CopyList(PlayersAiLevel, source.PlayersAiLevel);
        CopyList(SimulatedBids, source.SimulatedBids);
        CopyList(RoundDetails, source.RoundDetails);
        CopyList(SuitsPriority, source.SuitsPriority);
        CopyFlags(PlayersOutOfSuit, source.PlayersOutOfSuit);
        CopyFlags(PlayersLedWithSuit, source.PlayersLedWithSuit);

        if (_players.Length != source._players.Length) _players = new Player[source._players.Length];
        for (var i = 0; i < _players.Length; i++)
        {
            if (_players[i] is null) _players[i] = new Player(source._players[i]);
            else _players[i].CopyFrom(source._players[i]);
        }

        if (Cards.Count != source.Cards.Count || ReferenceEquals(Cards, source.Cards))
        {
            Cards = new List<Card>(source.Cards.Count);
            foreach (var card in source.Cards) Cards.Add(new Card(card));
        }
        else
        {
            for (var i = 0; i < Cards.Count; i++) Cards[i].CopyFrom(source.Cards[i]);
            // The cards moved without telling the sets.
            _book?.Bind(Cards, GameType);
        }
    }

    // A list of the same items, in this board's own list.
    private static void CopyList<T>(List<T> target, List<T> source)
    {
        target.Clear();
        target.AddRange(source);
    }

    // New pairs in the copy constructor's form; pairs of the same seats are refilled in place.
    private static void CopyFlags(List<PlayerSide_ListBool> target, List<PlayerSide_ListBool> source)
    {
        if (target.Count != source.Count)
        {
            target.Clear();
            foreach (var pair in source) target.Add(new PlayerSide_ListBool(pair.Side, pair.Value));
            return;
        }
        for (var i = 0; i < source.Count; i++)
        {
            target[i].Side = source[i].Side;
            CopyList(target[i].Value, source[i].Value);
        }
    }

    [JsonIgnore]
    public int Round
    {
        get => _round;
        set
        {
            _round = value;
            OnRoundChanged?.Invoke();
        }
    }

    /// <summary>The seat that leads the current trick; after a trick, its winner.</summary>
    [JsonIgnore]
    public PlayerSide Dealer
    {
        get => _dealer;
        set
        {
            _dealer = value;
            OnDealerChanged?.Invoke(value);
        }
    }

    /// <summary>The dealer of the round; setting it makes the next seat the first leader.</summary>
    [JsonIgnore]
    public PlayerSide RoundDealer
    {
        get => _roundDealer;
        set
        {
            _roundDealer = value;
            _dealer = NextPlayerSide(value);
            OnDealerChanged?.Invoke(_dealer);
        }
    }

    [JsonIgnore]
    public PlayerSide ActivePlayer
    {
        get => _activePlayer;
        set
        {
            _activePlayer = value;
            OnActivePlayerChanged?.Invoke(value);
        }
    }

    [JsonIgnore] public bool IsCasualMode => GameType == GameType.Casual;
    [JsonIgnore] public bool IsLeaguesMode => GameType == GameType.Leagues;
    [JsonIgnore] public bool IsTournamentsMode => GameType == GameType.Tournaments;
    [JsonIgnore] public bool IsJokersMode => GameType == GameType.Jokers;
    [JsonIgnore] public bool IsJokerJokerDeuceMode => GameType == GameType.JokerJokerDeuce;
    [JsonIgnore] public bool IsJokerJokerDeuceDeuceMode => GameType == GameType.JokerJokerDeuceDeuce;
    [JsonIgnore] public bool IsSoloMode => GameType == GameType.Solo;
    /// <summary>The tables that look like online play.</summary>
    [JsonIgnore] public bool IsOnlineMode => GameType is GameType.Multiplayer or GameType.Leagues or GameType.Tournaments;
    [JsonIgnore] public bool JokersActive => GameType is GameType.Jokers or GameType.JokerJokerDeuce or GameType.JokerJokerDeuceDeuce;
    [JsonIgnore] public bool IsSpecialsMode => GameType is >= GameType.Jokers and <= GameType.Solo;

    // ---- Mutators ----

    /// <summary>The match flow's word that the round's last trick is complete.</summary>
    public void NotifyAllCardsPlayed() => OnAllCardsPlayed?.Invoke();

    /// <summary>A negative bid clears the seat's bid (0, not placed); any other is placed.</summary>
    public void PlaceBid(PlayerSide playerSide, int bid)
    {
        var player = _players[(int)playerSide];
        player.Bid = Math.Max(0, bid);
        player.BidPlaced = bid >= 0;
        OnPlayerBidChanged?.Invoke(playerSide);
    }

    public void AddTricks(PlayerSide playerSide, int tricks)
    {
        _players[(int)playerSide].Tricks += tricks;
        OnPlayerTricksChanged?.Invoke(playerSide);
    }

    public void SetScoreForTeam(PlayerTeam team, int score)
    {
        if (!InRange(_teamScore, (int)team)) return;
        _teamScore[(int)team] = score;
        OnTeamScoreChanged?.Invoke(team);
    }

    public void SetBagsForTeam(PlayerTeam team, int value, bool allTime)
    {
        var bags = allTime ? _teamBagsAllTime : _teamBags;
        if (InRange(bags, (int)team)) bags[(int)team] = value;
    }

    public void AddRoundDetails(PlayerTeam team, RoundDetails details) => GetRoundsDetails(team)?.Add(details);

    public void SetSimulationBid(PlayerSide side, int value) => SetPairValue(SimulatedBids, side, value);

    public void UsePowerUp(PowerUps powerUp)
    {
        if (InRange(PowerUpUsage, (int)powerUp)) PowerUpUsage[(int)powerUp]++;
    }

    // ---- Queries ----

    public Player? GetPlayer(PlayerSide side) => InRange(_players, (int)side) ? _players[(int)side] : null;

    /// <summary>The live seat array, index = side.</summary>
    public Player[] GetPlayers() => _players;

    public List<Player> GetPlayers(PlayerTeam team)
    {
        var players = new List<Player>(2);
        foreach (var player in _players)
        {
            if (player.Team == team) players.Add(player);
        }
        return players;
    }

    public Player GetLocalPlayer() => _players[(int)PlayerSide.South];

    /// <summary>The seat's partner; null in <see cref="GameType.Solo"/>, where every seat plays alone.</summary>
    public Player? GetPartnerPlayer(PlayerSide side)
    {
        var team = _players[(int)side].Team;
        foreach (var player in _players)
        {
            if (player.Side != side && player.Team == team) return player;
        }
        return null;
    }

    public List<Player> GetOpponentPlayers(PlayerSide side)
    {
        var team = _players[(int)side].Team;
        return _players.Where(p => p.Team != team).ToList();
    }

    public Player? GetNextPlayer(PlayerSide side) => GetPlayer(NextPlayerSide(side));

    public Player? GetPreviousPlayer(PlayerSide side) => GetPlayer(PreviousPlayerSide(side));

    public static PlayerSide NextPlayerSide(PlayerSide side) => (PlayerSide)(((int)side + 1) % 4);

    public static PlayerSide PreviousPlayerSide(PlayerSide side) => (PlayerSide)(((int)side + 3) % 4);

    /// <summary>The four seats clockwise from the given one.</summary>
    public List<Player> PlayersOrder(PlayerSide startPlayer) =>
        Enumerable.Range(0, 4).Select(i => _players[((int)startPlayer + i) % 4]).ToList();

    /// <summary>Partnerships pair opposite seats; in Solo South is Team1, West Team2, North Team3, East Team4.</summary>
    public PlayerTeam GetTeamBySide(PlayerSide side) =>
        IsSoloMode ? (PlayerTeam)(((int)side + 2) % 4) : (PlayerTeam)((int)side % 2);

    /// <summary>The seat's hand as cards in hand order; cards on the current trick are still in it.</summary>
    public List<Card> GetPlayerCards(PlayerSide side) => _players[(int)side].Cards.Select(id => Cards[id]).ToList();

    public List<Card> GetPlayedCards() => Cards.Where(c => c.IsInStock).ToList();

    public bool HasAnyCardOnBoard() => Cards.Any(c => c.IsOnBoard);

    public int GetTeamBid(PlayerTeam team)
    {
        var bid = 0;
        foreach (var player in _players)
        {
            if (player.Team == team) bid += player.Bid;
        }
        return bid;
    }

    public int GetTeamTricks(PlayerTeam team)
    {
        var tricks = 0;
        foreach (var player in _players)
        {
            if (player.Team == team) tricks += player.Tricks;
        }
        return tricks;
    }

    public int TricksLeft() => TricksPerRound - MoveId;

    /// <summary>With <paramref name="firstTime"/>, true only at the moment the bid is made (tricks equal it).</summary>
    public bool IsBidReached(PlayerTeam team, bool firstTime)
    {
        var bid = GetTeamBid(team);
        if (bid < 1) return false;
        var tricks = GetTeamTricks(team);
        return firstTime ? tricks == bid : tricks >= bid;
    }

    public bool IsGotAnyBags(PlayerTeam team)
    {
        var bid = GetTeamBid(team);
        return bid > 0 && GetTeamTricks(team) > bid;
    }

    /// <summary>The seat's live void flags by suit; a seat without an entry gets four false flags stored.</summary>
    public List<bool> GetOutOfSuit(PlayerSide side) => GetFlags(PlayersOutOfSuit, side);

    /// <summary>The seat's live led-with-suit flags by suit, created like <see cref="GetOutOfSuit"/>.</summary>
    public List<bool> GetLedWithSuit(PlayerSide side) => GetFlags(PlayersLedWithSuit, side);

    public int GetAiLevel(PlayerSide side) => FindPair(PlayersAiLevel, side)?.Value ?? -1;

    public int GetSimulationBid(PlayerSide side) => FindPair(SimulatedBids, side)?.Value ?? -1;

    public int GetTeamScore(PlayerTeam team) => InRange(_teamScore, (int)team) ? _teamScore[(int)team] : 0;

    public int GetTeamBags(PlayerTeam team, bool allTime)
    {
        var bags = allTime ? _teamBagsAllTime : _teamBags;
        return InRange(bags, (int)team) ? bags[(int)team] : 0;
    }

    /// <summary>The team's live history; null when the team has no entry.</summary>
    public List<RoundDetails>? GetRoundsDetails(PlayerTeam team)
    {
        foreach (var pair in RoundDetails)
        {
            if (pair.Team == team) return pair.Value;
        }
        return null;
    }

    public RoundDetails? GetLastRoundDetails(PlayerTeam team) => GetRoundsDetails(team)?.LastOrDefault();

    public int GetPowerUpUsage(PowerUps powerUp) => InRange(PowerUpUsage, (int)powerUp) ? PowerUpUsage[(int)powerUp] : 0;

    private static List<bool> GetFlags(List<PlayerSide_ListBool> pairs, PlayerSide side)
    {
        for (var i = 0; i < pairs.Count; i++)
        {
            if (pairs[i].Side == side) return pairs[i].Value;
        }
        var pair = new PlayerSide_ListBool(side, [false, false, false, false]);
        pairs.Add(pair);
        return pair.Value;
    }

    private static PlayerSide_int? FindPair(List<PlayerSide_int> pairs, PlayerSide side)
    {
        for (var i = 0; i < pairs.Count; i++)
        {
            if (pairs[i].Side == side) return pairs[i];
        }
        return null;
    }

    private static void SetPairValue(List<PlayerSide_int> pairs, PlayerSide side, int value)
    {
        var pair = FindPair(pairs, side);
        if (pair is null) pairs.Add(new PlayerSide_int(side, value));
        else pair.Value = value;
    }

    // A board read from text may carry nulls where the model never puts them.
    internal bool TeamArraysPresent => _teamBags is not null && _teamBagsAllTime is not null && _teamScore is not null;

    private static bool InRange<T>(T[] array, int index) => index >= 0 && index < array.Length;
}
