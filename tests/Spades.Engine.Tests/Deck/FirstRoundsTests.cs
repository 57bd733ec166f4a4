/*
 * Covers the table of prepared first-round deals, the record that picks them by skill and round,
 * and the difficulty data used to generate them. FirstRoundsSO finds a preset by a seed such as
 * "3-2", meaning level 3, second preset, and drops unusable presets when it is built. FirstRounds
 * lists seeds and settings for each skill level, so its seeds must exist in the table.
 * CardsDifficultySO supplies the spade and ace counts and the card weights for a level. Several
 * tests feed null or malformed JSON, which must give empty results and not exceptions.
 */
using System.Text.Json;
using Spades.Engine.Deck;
using Spades.Engine.Model;
using Spades.Framework.Randomness;

namespace Spades.Engine.Tests.Deck;

public class FirstRoundsTests
{
    /// <summary>
    /// Reads from the test's output directory, so the asset files must be copied there by the
    /// build.
    /// </summary>
    private static string Asset(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "engine", name));

    /// <summary>
    /// Generates the presets and passes them through JSON, so the tests run on a table loaded as
    /// text and also cover the round trip. The fixed seed gives the same presets on each call.
    /// </summary>
    private static FirstRoundsSO TableWithLevel3(int presets)
    {
        var difficulty = CardsDifficultySO.FromJson(Asset("cards_difficulty.json"));
        var generator = new FirstRoundsSO(new Dictionary<int, List<FirstRoundData>> { [3] = [] }, difficulty);
        generator.RegenerateRandomLevels(3, 3, presets, new SystemRandomSource(9));
        return FirstRoundsSO.FromJson(generator.ToJson());
    }

    /// <summary>
    /// The index counts from 1, so "3-0" finds nothing, and "3-99" lies past the end. A third part
    /// is ignored: "3-2-7" finds "3-2". Text that is not a number, a missing index and an unknown
    /// level give null.
    /// </summary>
    [Theory]
    [InlineData("3-1", "3-1")]
    [InlineData("3-2-7", "3-2")]
    [InlineData("3-0", null)]
    [InlineData("3", null)]
    [InlineData("x-1", null)]
    [InlineData("3-99", null)]
    [InlineData("4-1", null)]
    [InlineData("", null)]
    public void Presets_are_found_by_level_and_index(string seed, string? id)
    {
        var table = TableWithLevel3(presets: 2);

        Assert.Equal(id, table.GetRoundData(seed)?.id);
    }

    [Fact]
    public void Seeds_of_a_level_list_its_presets_in_order()
    {
        var table = TableWithLevel3(presets: 3);

        Assert.Equal(["3-1", "3-2", "3-3"], table.GetRoundsSeeds(3));
        Assert.Empty(table.GetRoundsSeeds(7));
    }

    [Fact]
    public void A_broken_preset_is_rejected_at_load_and_keeps_its_slot()
    {
        var presets = JsonSerializer.Deserialize<Dictionary<int, List<FirstRoundData>>>(TableWithLevel3(presets: 3).ToJson())!;
        // List index 1 is preset "3-2", which is now left with 12 cards for West.
        presets[3][1].cards[PlayerSide.West].RemoveAt(0);

        var table = new FirstRoundsSO(presets);

        Assert.Null(table.GetRoundData("3-2"));
        // The rejected preset must leave its slot empty. If the list closed up, "3-3" would move
        // to second place and every later seed would point to the wrong deal.
        Assert.Equal("3-3", table.GetRoundData("3-3")!.id);
        Assert.Equal(["3-1", "3-3"], table.GetRoundsSeeds(3));
    }

    [Fact]
    public void A_preset_deals_by_id()
    {
        var table = TableWithLevel3(presets: 2);
        var preset = table.GetRoundData("3-2")!;
        var board = TestBoards.NewGame();
        board.Cards = BoardData.AllCards(GameType.Casual);

        board.DealCards(preset, lowToHigh: true, null, new SystemRandomSource(1));

        foreach (var side in Player.AllSides)
        {
            // Both sides are sorted as text because the deal sorts each hand, so only the set of
            // cards can be compared.
            var expected = preset.cards[side].Select(text => text).Order();
            Assert.Equal(expected, board.GetPlayerCards(side).Select(c => c.ToCardString()).Order());
        }
    }

    [Fact]
    public void Malformed_table_text_gives_an_empty_table()
    {
        var table = FirstRoundsSO.FromJson("{ not json");

        Assert.Null(table.GetRoundData("1-1"));
        Assert.Empty(table.GetRoundsSeeds(1));
    }

    /// <summary>
    /// The nulls sit one level deeper in each row: the level's list, the preset, its cards, and one
    /// seat's cards.
    /// </summary>
    [Theory]
    [InlineData("{\"3\":null,\"4\":[]}")]
    [InlineData("{\"3\":[null],\"4\":[]}")]
    [InlineData("{\"3\":[{\"id\":\"3-1\",\"cards\":null}],\"4\":[]}")]
    [InlineData("{\"3\":[{\"id\":\"3-1\",\"cards\":{\"South\":null}}],\"4\":[]}")]
    public void Nulls_in_the_table_text_reject_those_presets_without_throwing(string json)
    {
        var table = FirstRoundsSO.FromJson(json);

        Assert.Null(table.GetRoundData("3-1"));
        Assert.Empty(table.GetRoundsSeeds(3));
    }

    [Fact]
    public void The_shipped_presets_are_all_dealable_and_cover_the_redeal_levels()
    {
        var table = FirstRoundsSO.FromJson(Asset("first_rounds.json"));
        var config = JsonSerializer.Deserialize<FirstRounds>(Asset("first_rounds_config.json"))!;

        Assert.NotEmpty(table.GetRoundsSeeds(3));
        Assert.NotEmpty(table.GetRoundsSeeds(4));
        foreach (var skill in new[] { SkillLevel.Unknown, SkillLevel.Novice, SkillLevel.Amateur, SkillLevel.Expert })
        {
            var entries = config.GetFirstRoundsData(skill);
            Assert.NotEmpty(entries);
            // Follows every seed in the shipped config to the shipped table, so editing one file
            // without the other fails here.
            Assert.All(entries.SelectMany(e => e.Seeds), seed => Assert.NotNull(table.GetRoundData(seed)));
        }
    }

    [Fact]
    public void Generated_presets_give_south_the_level_spades_and_aces()
    {
        var difficulty = CardsDifficultySO.FromJson(Asset("cards_difficulty.json"));
        var level = difficulty.GetDifficultyDataForLevel(1)!;
        var table = new FirstRoundsSO([], difficulty);
        var random = new SystemRandomSource(4);

        for (var i = 0; i < 50; i++)
        {
            var preset = table.GenerateFirstRoundForLevel(1, random)!;
            Assert.Null(preset.FindProblem(GameType.Casual));
            // GenerateFirstRoundForLevel returns a preset without adding it to the table, so the
            // level stays empty and each of the 50 gets the first id.
            Assert.Equal("1-1", preset.id);
            var south = preset.GetCards(PlayerSide.South);
            // The level's numbers are minimums, since the rest of South's hand may bring further
            // spades or aces.
            Assert.True(south[CardSuit.Spade].Count >= level.AmountOfSpades);
            Assert.True(Card.AllSuits.Count(s => south[s].Contains(CardValue.Ace)) >= level.AmountOfAces);
        }
        // Level 42 has no difficulty data, which gives null.
        Assert.Null(table.GenerateFirstRoundForLevel(42, random));
    }

    [Fact]
    public void First_rounds_record_reads_its_keys_and_finds_entries_by_skill_and_counter()
    {
        const string json = """
            {"default_":[{"level":1,"seeds":["1-1"],"winning_score":250,"opponents_ai_level":1,"partner_ai_level":3,
              "suits_priority":{"diamond":1,"club":1,"heart":5,"spade":3}}],
             "novice":[{"level":2,"seeds":[]},{"level":2,"seeds":["x"]}],"amateur":[],"expert":[]}
            """;
        var record = JsonSerializer.Deserialize<FirstRounds>(json)!;

        // SkillLevel.Unknown is answered from the "default_" list.
        var entry = record.GetEntry(SkillLevel.Unknown, 1)!;
        Assert.Equal((250, 1, 3), (entry.WinningScore, entry.OpponentsAiLevel, entry.PartnerAiLevel));
        // Two novice entries share level 2, and the first wins: its seeds are empty, while the
        // second has "x".
        Assert.Empty(record.GetEntry(SkillLevel.Novice, 2)!.Seeds);
        Assert.Null(record.GetEntry(SkillLevel.Expert, 1));
    }

    [Fact]
    public void A_remote_record_with_missing_parts_still_answers()
    {
        // Here a whole list, one entry and one priority are null. The null entry must be skipped
        // to reach level 2, and a missing priority must still give an order with all four suits.
        const string json = """{"default_":null,"novice":[null,{"level":2,"suits_priority":null}]}""";
        var record = JsonSerializer.Deserialize<FirstRounds>(json)!;

        Assert.Null(record.GetEntry(SkillLevel.Unknown, 1));
        Assert.Equal(4, record.GetEntry(SkillLevel.Novice, 2)!.GetSuitsPriority(new SystemRandomSource(1)).Distinct().Count());
    }

    [Fact]
    public void Suit_priority_orders_highest_first_and_shuffles_ties()
    {
        // Diamonds and clubs tie at 1, so hearts (5) and spades (3) have fixed places and only the
        // last two may swap.
        var entry = new FirstRoundsData { SuitsPriority = new SuitsPriorityData { Diamond = 1, Club = 1, Heart = 5, Spade = 3 } };
        var random = new SystemRandomSource(8);
        var tails = new HashSet<string>();

        for (var i = 0; i < 50; i++)
        {
            var order = entry.GetSuitsPriority(random);
            Assert.Equal([CardSuit.Heart, CardSuit.Spade], order.Take(2));
            tails.Add(string.Join(",", order.Skip(2)));
        }
        // Both orders must turn up within the 50 draws, which proves that ties are shuffled and
        // not settled by suit order.
        Assert.Equal(["Club,Diamond", "Diamond,Club"], tails.Order());
    }

    /// <summary>
    /// The weights add up as they are walked: Two reaches 5, Three 5 + 3 = 8, King 9. The first
    /// value whose running total is at least the weight is taken, so 5 is still Two and 6 is
    /// already Three.
    /// </summary>
    [Theory]
    [InlineData(0, CardValue.Two)]
    [InlineData(5, CardValue.Two)]
    [InlineData(6, CardValue.Three)]
    [InlineData(8, CardValue.Three)]
    [InlineData(9, CardValue.King)]
    public void Card_value_by_weight_walks_the_values(int weight, CardValue expected)
    {
        var data = new CardsDifficultyData
        {
            Weights = new Dictionary<CardValue, int> { [CardValue.Two] = 5, [CardValue.Three] = 3, [CardValue.King] = 1 },
        };

        Assert.Equal(expected, data.GetCardValueByWeight(weight, new SystemRandomSource(1)));
    }

    [Fact]
    public void Weights_interpolate_from_easiest_to_hardest_without_the_ace()
    {
        // The levels run from 0 to 10, so level 5 lies exactly halfway: 1 + (10 - 1) * 5 / 10 =
        // 5.5 before rounding.
        var difficulty = new CardsDifficultySO(new Dictionary<int, CardsDifficultyData> { [0] = new(), [5] = new(), [10] = new() });
        // The arrays have 17 places, as many as there are card values from 2 to 18.
        var easiest = Enumerable.Repeat(1, 17).ToArray();
        var hardest = Enumerable.Repeat(10, 17).ToArray();

        difficulty.InitializeWeights(easiest, hardest);

        Assert.Equal(1, difficulty.GetDifficultyDataForLevel(0)!.Weights[CardValue.Two]);
        Assert.Equal(6, difficulty.GetDifficultyDataForLevel(5)!.Weights[CardValue.Two]); // 5.5 rounds to even
        Assert.Equal(10, difficulty.GetDifficultyDataForLevel(10)!.Weights[CardValue.JokerBig]);
        Assert.False(difficulty.GetDifficultyDataForLevel(5)!.Weights.ContainsKey(CardValue.Ace));
    }
}
