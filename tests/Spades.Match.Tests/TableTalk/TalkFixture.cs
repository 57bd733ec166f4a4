using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Framework.Randomness;
using Spades.Framework.Remote;
using Spades.Framework.Runtime;
using Spades.Framework.Variables;
using Spades.Match.TableTalk;
using Spades.Platform.Hosting;
using Spades.Platform.Timing;
using Spades.TestSupport;

namespace Spades.Match.Tests.TableTalk;

/// <summary>
/// The talk handler on a board a test lays out seat by seat: bids, tricks, hands and the trick on
/// the table, with a record in which every rule always fires (its key names the rule).
/// </summary>
internal sealed class TalkFixture
{
    public const int DefaultBid = 3;

    public TalkFixture(GameType gameType = GameType.Casual, bool sandbagPenalty = false, int seed = 11, IReadOnlyCollection<string>? disallowedAtSolo = null)
    {
        Dispatcher.Attach(Host.Loop);
        Scheduler = new Scheduler(Host.Clock);
        Host.Loop.Add(FramePhase.Routines, Scheduler.Update);
        Random = new SystemRandomSource(seed);
        Board = new BoardDataVariable(Dispatcher, () => 0);
        var board = new BoardData { GameType = gameType };
        board.Reset(["A", "B", "C"], false, false, sandbagPenalty, 250, Random, 0f);
        board.Cards = BoardData.AllCards(gameType);
        foreach (var player in board.GetPlayers()) player.Bid = DefaultBid;
        Board.Value = board;

        Config = new EmotesAndTauntsDataVariable_Configurable(Dispatcher, new RemoteConfigFeed(Remote), AlwaysFiring(ReactionRules.All));
        Setting = new BoolVariable(Dispatcher, "emotes_taunts", true);
        Handler = new EmotesAndTauntsHandler(Board, Config, Setting, ShowEmote, ShowTaunt, Scheduler, Random, disallowedAtSolo ?? []);
        ShowEmote.Subscribe((seat, rule, key) => Shown.Add((seat, rule, key)));
        ShowTaunt.Subscribe((seat, rule, key) => Shown.Add((seat, rule, key)));
    }

    public HeadlessHost Host { get; } = new();
    public Dispatcher Dispatcher { get; } = new();
    public Scheduler Scheduler { get; }
    public IRandomSource Random { get; }
    public FakeRemoteConfig Remote { get; } = new();
    public BoardDataVariable Board { get; }
    public EmotesAndTauntsDataVariable_Configurable Config { get; }
    public BoolVariable Setting { get; }
    public PlayerSideStringStringEvent ShowEmote { get; } = new();
    public PlayerSideStringStringEvent ShowTaunt { get; } = new();
    public EmotesAndTauntsHandler Handler { get; }
    public List<(PlayerSide Seat, string Rule, string Key)> Shown { get; } = [];
    public List<Card> Trick { get; } = [];

    public BoardData Data => Board.Value;

    public Player this[PlayerSide side] => Data.GetPlayer(side)!;

    public Player? PartnerOf(PlayerSide side) => Data.GetPartnerPlayer(side);

    /// <summary>Every rule with one key that names it: a taunt, or an emote when asked.</summary>
    public static EmotesAndTauntsData AlwaysFiring(IEnumerable<string> rules, bool emotes = false) => new()
    {
        Data = rules.Select(rule => new EmotesAndTauntsData.Probability
        {
            Id = rule,
            Items = [new() { Name = (emotes ? "emote_" : "taunt_") + rule, Value = 100 }],
        }).ToList(),
    };

    public TalkFixture Without(params string[] rules)
    {
        Config.Value = AlwaysFiring(ReactionRules.All.Except(rules));
        return this;
    }

    public TalkFixture Bids(int north, int east, int south, int west)
    {
        int[] bids = [north, east, south, west];
        foreach (var side in Player.AllSides) this[side].Bid = bids[(int)side];
        return this;
    }

    public TalkFixture Tricks(int north, int east, int south, int west)
    {
        int[] tricks = [north, east, south, west];
        foreach (var side in Player.AllSides) this[side].Tricks = tricks[(int)side];
        return this;
    }

    /// <summary>Cards into a seat's hand, written like "AS" or "10H".</summary>
    public TalkFixture Hand(PlayerSide side, params string[] cards)
    {
        foreach (var text in cards) Find(text).SetOwner(this[side]);
        return this;
    }

    /// <summary>The seat plays a card to the trick (off its hand, as after the trick is taken), tagged with the bot rule.</summary>
    public TalkFixture Play(PlayerSide side, string card, string moveId = "")
    {
        var played = Find(card);
        played.SetOwner(this[side]);
        this[side].RemoveCard(played.ID);
        played.SetLocation(CardLocation.Board);
        played.MoveId = moveId;
        Trick.Add(played);
        return this;
    }

    /// <summary>The seats in the order they played the trick.</summary>
    public List<Player> Seats => Trick.Select(c => this[c.Owner]).ToList();

    /// <summary>The raises of the pending reactions, each at most half a second away.</summary>
    public List<(PlayerSide Seat, string Rule, string Key)> Raised()
    {
        Host.AdvanceSeconds(EmotesAndTauntsHandler.MaxDelaySeconds + 0.05);
        return Shown;
    }

    private Card Find(string text)
    {
        var suit = text[^1] switch { 'S' => CardSuit.Spade, 'H' => CardSuit.Heart, 'D' => CardSuit.Diamond, _ => CardSuit.Club };
        var value = text[..^1] switch
        {
            "A" => CardValue.Ace,
            "K" => CardValue.King,
            "Q" => CardValue.Queen,
            "J" => CardValue.Jack,
            var number => (CardValue)int.Parse(number),
        };
        return Data.Cards.First(c => c.Suit == suit && c.Value == value);
    }
}
