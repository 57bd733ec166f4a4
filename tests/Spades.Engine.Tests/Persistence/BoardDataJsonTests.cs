/*
 * Checks the JSON form of a saved board in both directions. MidRound builds a board with a scored
 * round behind it and a trick under way; the tests serialize it, load it back, compare its key
 * names, or damage the JSON tree before loading. Deserialize returns null, without throwing, for
 * text it cannot read or a board that breaks its invariants, and in the second case the log says
 * that the save was set aside. Handlers on events are not part of the saved form.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Engine.Rules;
using Spades.Framework.Randomness;
using Spades.Platform.Logging;

namespace Spades.Engine.Tests.Persistence;

public class BoardDataJsonTests
{
    /// <summary>
    /// The lists of keys are compared as sequences, so spelling, leading underscores and order all
    /// count. Renaming or moving a saved field makes the test fail, which is a warning that
    /// existing saves would be affected.
    /// </summary>
    private static readonly string[] BoardKeys =
    [
        "_round", "Seed", "PlayersAiLevel", "SimulatedBids", "PlayersOutOfSuit", "PlayersLedWithSuit", "RoundDetails",
        "SuitsPriority", "_teamBags", "_teamBagsAllTime", "_teamScore", "_players", "GameType", "_dealer", "_roundDealer",
        "_activePlayer", "BlindNilActivate", "MercyRuleActive", "SandbagPenaltyActive", "SpecialHand", "WinningScore",
        "LoosingScore", "NilScore", "SandbagPenaltyValue", "SandbagPenaltyCount", "Cards", "SpadesBroken", "MoveId",
        "GameStarted", "GameCanceled", "IgnoreGame", "CardsDealt", "ShowTrails", "RoundWinnerCalculated", "GameRewardsState",
        "RoundRewardsState", "GameStartTime", "RoundStartTime", "GameSaveTimestamp", "PowerUpUsage", "PowerUpCardsPeek",
    ];

    private static readonly string[] PlayerKeys =
        ["_name", "_avatarId", "_side", "_team", "_cards", "_tricks", "_bid", "_bidPlaced", "_blindNilApplied", "_nilWasBroken"];

    private static readonly string[] CardKeys =
        ["_id", "_moveId", "_value", "_suit", "_location", "_owner", "_isOpened", "_isInteractable", "_isSelected", "_isRecommended"];

    private static readonly string[] RoundDetailsKeys =
        ["TricksByPlayer", "Bids", "NilBonusByPlayer", "TotalBags", "SandbagPenalty", "TotalPoints", "DebugRoundPoints"];

    /// <summary>A board in round 2, one trick done and the second under way.</summary>
    private static BoardData MidRound()
    {
        // Values are set well away from their defaults, so that a field lost in saving or loading
        // shows up as a difference.
        var board = TestBoards.NewGame(GameType.Jokers, winningScore: 500);
        TestBoards.SetRound(board, [3, 2, 0, 4], [4, 2, 1, 6]);
        board.GetLocalPlayer().BlindNilApplied = true;
        // The first round is scored before Round moves on and the round data is reset, so
        // RoundDetails holds one finished round while bids and tricks start again. The details
        // tests need that entry.
        RoundScoring.CalculateRoundScore(board);
        board.Round = 2;
        board.ResetRoundData(new SystemRandomSource(3), 301.25f);
        board.Seed = "3-2";
        board.PlayersAiLevel = Player.AllSides.Select(s => new PlayerSide_int(s, (int)s + 1)).ToList();
        board.SetSimulationBid(PlayerSide.East, 4);
        board.Cards = BoardData.AllCards(GameType.Jokers);
        board.DealCards(null, lowToHigh: false, null, new SystemRandomSource(3));
        foreach (var side in Player.AllSides) board.PlaceBid(side, (int)side + 1);
        // A hand holds card ids, and an id is also the card's index in board.Cards. The first card
        // of each hand is picked here, before the loop takes it out of the hand.
        var trick = board.PlayersOrder(board.Dealer).Select(p => board.Cards[p.Cards[0]]).ToList();
        foreach (var card in trick)
        {
            card.SetLocation(CardLocation.Stock);
            card.MoveId = "(2-5)";
            board.GetPlayer(card.Owner)!.RemoveCard(card.ID);
        }
        board.AddTricks(PlayerSide.West, 1);
        board.MoveId = 1;
        board.SpadesBroken = true;
        // The played card has left the hand, so index 0 is now the next one. It is put on the
        // board to give the state a second trick that has begun.
        board.Cards[board.GetLocalPlayer().Cards[0]].SetLocation(CardLocation.Board);
        board.Cards[board.GetLocalPlayer().Cards[1]].IsSelected = true;
        board.GetOutOfSuit(PlayerSide.North)[1] = true;
        board.GetLedWithSuit(PlayerSide.East)[3] = true;
        board.ActivePlayer = PlayerSide.West;
        board.GetPlayer(PlayerSide.North)!.NilWasBroken = true;
        board.UsePowerUp(PowerUps.bid_raise);
        board.PowerUpCardsPeek[2] = true;
        board.GameRewardsState = 1;
        board.RoundRewardsState = 2;
        board.GameSaveTimestamp = 1_718_000_000;
        board.ShowTrails = true;
        return board;
    }

    private static IEnumerable<string> Keys(JsonNode? node) => node!.AsObject().Select(pair => pair.Key);

    [Fact]
    public void A_mid_round_board_reads_back_exactly_as_saved()
    {
        var board = MidRound();
        var json = BoardDataJson.Serialize(board);

        var loaded = BoardDataJson.Deserialize(json)!;

        // Comparing the two texts covers each saved field at once, but would miss one that is left
        // out both times. The checks below look at the loaded model itself.
        Assert.Equal(json, BoardDataJson.Serialize(loaded));
        Assert.Equal((2, "3-2", PlayerSide.West, 1), (loaded.Round, loaded.Seed, loaded.ActivePlayer, loaded.MoveId));
        Assert.Equal(board.Dealer, loaded.Dealer);
        Assert.Equal(board.RoundDealer, loaded.RoundDealer);
        Assert.Equal(board.GetTeamScore(PlayerTeam.Team2), loaded.GetTeamScore(PlayerTeam.Team2));
        Assert.Equal(board.GetTeamBags(PlayerTeam.Team2, allTime: true), loaded.GetTeamBags(PlayerTeam.Team2, allTime: true));
        // A float holds 301.25 exactly, so plain equality is enough.
        Assert.Equal(301.25f, loaded.RoundStartTime);
        Assert.Equal(1, loaded.GetPowerUpUsage(PowerUps.bid_raise));
        Assert.Equal(4, loaded.GetSimulationBid(PlayerSide.East));
        Assert.True(loaded.GetOutOfSuit(PlayerSide.North)[1]);
        Assert.Equal(board.GetLastRoundDetails(PlayerTeam.Team1)!.RoundPoints, loaded.GetLastRoundDetails(PlayerTeam.Team1)!.RoundPoints);
        // The save keeps a card's MoveId, and NilWasBroken below, although the copy constructor of
        // BoardData resets both.
        Assert.Equal("(2-5)", loaded.GetPlayedCards()[0].MoveId);
        Assert.True(loaded.HasAnyCardOnBoard());
        Assert.True(loaded.GetPlayer(PlayerSide.North)!.NilWasBroken);
        Assert.Equal(board.GetPlayerCards(PlayerSide.South).Select(c => c.ID), loaded.GetPlayerCards(PlayerSide.South).Select(c => c.ID));
    }

    [Fact]
    public void The_saved_form_uses_the_field_names_in_declaration_order()
    {
        var root = JsonNode.Parse(BoardDataJson.Serialize(MidRound()))!;

        Assert.Equal(BoardKeys, Keys(root));
        Assert.Equal(PlayerKeys, Keys(root["_players"]![0]));
        Assert.Equal(CardKeys, Keys(root["Cards"]![0]));
        // RoundDetails is a list of Team and Value pairs whose Value is a list of rounds, hence
        // the two index steps.
        Assert.Equal(RoundDetailsKeys, Keys(root["RoundDetails"]![0]!["Value"]![0]));
        Assert.Equal(["Team", "Value"], Keys(root["RoundDetails"]![0]));
        Assert.Equal(["Side", "Value"], Keys(root["PlayersAiLevel"]![0]));
        Assert.Equal(["Side", "Value"], Keys(root["PlayersOutOfSuit"]![0]));
        // Enums are saved as numbers, so changing the numeric value of a member would change what
        // stored games mean.
        Assert.Equal(JsonValueKind.Number, root["GameType"]!.GetValueKind());
        Assert.Equal(JsonValueKind.Number, root["Cards"]![0]!["_value"]!.GetValueKind());
        Assert.Equal(1_718_000_000L, root["GameSaveTimestamp"]!.GetValue<long>());
    }

    [Fact]
    public void Notifications_are_not_saved_and_a_loaded_board_has_fresh_ones()
    {
        var board = MidRound();
        var calls = 0;
        board.OnRoundChanged += () => calls++;
        board.Cards[0].OnSelectedStateChanged += () => calls++;

        // The handlers sit on the original board and its card, while the changes are made to the
        // loaded one. A count of 0 shows that they did not travel with the save.
        var loaded = BoardDataJson.Deserialize(BoardDataJson.Serialize(board))!;
        loaded.Round = 3;
        loaded.Cards[0].IsSelected = true;

        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_fresh_board_saves_empty_texts_and_lists_and_reads_back()
    {
        var json = BoardDataJson.Serialize(new BoardData());
        var root = JsonNode.Parse(json)!;

        Assert.Equal("", root["Seed"]!.GetValue<string>());
        Assert.Empty(root["Cards"]!.AsArray());
        Assert.Empty(root["_players"]!.AsArray());
        // Empty lists of cards and seats are accepted here because nothing has been dealt. The
        // same empty card list is refused for a board in play.
        var loaded = BoardDataJson.Deserialize(json)!;
        Assert.Equal("", loaded.Seed);
        Assert.False(loaded.GameStarted);
    }

    /// <summary>
    /// Each row damages one thing in an otherwise good save. The deck has 52 cards at indexes 0 to
    /// 51, so removing index 51 leaves it short, and a hand id of 52 is one past the end. The card
    /// at index 5 must have id 5, and the seat at index 1 must not claim side 3. Lists that are
    /// null are refused, as is a missing seat.
    /// </summary>
    public static TheoryData<string, Func<JsonNode, JsonNode>> BrokenSaves => new()
    {
        { "51 cards", root => { root["Cards"]!.AsArray().RemoveAt(51); return root; } },
        { "card id mismatch", root => { root["Cards"]![5]!["_id"] = 6; return root; } },
        { "hand id out of range", root => { root["_players"]![2]!["_cards"]!.AsArray().Add(52); return root; } },
        { "three players", root => { root["_players"]!.AsArray().RemoveAt(3); return root; } },
        { "null players", root => { root["_players"] = null; return root; } },
        { "null seat", root => { root["_players"]![1] = null; return root; } },
        { "seat out of place", root => { root["_players"]![1]!["_side"] = 3; return root; } },
        { "null card list", root => { root["Cards"] = null; return root; } },
        { "null team scores", root => { root["_teamScore"] = null; return root; } },
        { "dealt without a deck", root => { root["Cards"] = new JsonArray(); return root; } },
    };

    [Theory]
    [MemberData(nameof(BrokenSaves))]
    public void A_save_that_breaks_the_invariants_is_logged_and_set_aside(string name, Func<JsonNode, JsonNode> breakIt)
    {
        // The board is built and parsed anew for each row, so an edit to the tree cannot reach
        // another row.
        var json = breakIt(JsonNode.Parse(BoardDataJson.Serialize(MidRound()))!).ToJsonString();
        var sink = new MemoryLogSink();
        // The sink has to be registered before the load, since the log line is written during
        // Deserialize.
        Log.AddSink(sink);

        var loaded = BoardDataJson.Deserialize(json);

        // The row's name is the failure message, which tells which kind of damage was let through.
        Assert.True(loaded is null, name);
        Assert.Contains(sink.Entries, e => e.Channel == "Storage" && e.Message.Contains("set aside"));
    }

    /// <summary>
    /// The first text is not JSON. The others are, but hold null, an array in place of an object,
    /// and a string where the round number belongs.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"_round\":\"two\"}")]
    public void Unreadable_text_is_set_aside_without_throwing(string json)
    {
        Assert.Null(BoardDataJson.Deserialize(json));
    }
}
