using System.Globalization;
using System.Text.Json;
using Spades.Engine.Model;
using Spades.Framework.Extensions;
using Spades.Framework.Randomness;
using Spades.Platform.Logging;

namespace Spades.Engine.Deck;

/// <summary>
/// The designer's table of preset deals by level, addressed by "level-index" ids (index 1-based).
/// Presets that cannot be dealt are rejected when the table is loaded: they keep their slot, so the
/// ids of the others stay the same, but no lookup returns them.
/// </summary>
public sealed class FirstRoundsSO
{
    private readonly Dictionary<int, List<FirstRoundData>> _firstRoundsData;
    private readonly CardsDifficultySO? _cardsDifficulty;
    private readonly HashSet<FirstRoundData> _rejected = [];

    public FirstRoundsSO(Dictionary<int, List<FirstRoundData>> firstRoundsData, CardsDifficultySO? cardsDifficulty = null)
    {
        _firstRoundsData = firstRoundsData;
        _cardsDifficulty = cardsDifficulty;
        // A null level in the table text is a level without presets.
        foreach (var level in _firstRoundsData.Where(pair => pair.Value is null).Select(pair => pair.Key).ToList())
            _firstRoundsData[level] = [];
        foreach (var preset in _firstRoundsData.Values.SelectMany(list => list))
        {
            if (preset is null)
            {
                Log.Error(LogChannels.Core, "Deal preset rejected: the entry is empty");
                _rejected.Add(preset!);
                continue;
            }
            // Presets are only dealt at the standard-deck tables.
            if (preset.FindProblem(GameType.Casual) is not { } problem) continue;
            Log.Error(LogChannels.Core, $"Deal preset '{preset.id}' rejected: {problem}");
            _rejected.Add(preset);
        }
    }

    /// <summary>Reads the table from its JSON form (an object keyed by level); malformed text gives an empty table.</summary>
    public static FirstRoundsSO FromJson(string json, CardsDifficultySO? cardsDifficulty = null)
    {
        Dictionary<int, List<FirstRoundData>> table;
        try
        {
            table = JsonSerializer.Deserialize<Dictionary<int, List<FirstRoundData>>>(json) ?? [];
        }
        catch (JsonException e)
        {
            Log.Error(LogChannels.Core, $"Deal presets could not be read: {e.Message}");
            table = [];
        }
        return new FirstRoundsSO(table, cardsDifficulty);
    }

    public string ToJson() => JsonSerializer.Serialize(_firstRoundsData, new JsonSerializerOptions { WriteIndented = true });

    /// <summary>The preset named by "level-index", or null when the seed names no usable preset.</summary>
    public FirstRoundData? GetRoundData(string seed)
    {
        if (!seed.Contains('-')) return null;
        var parts = seed.Split('-');
        if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)) return null;
        if (!_firstRoundsData.TryGetValue(level, out var presets) || index < 1 || index > presets.Count) return null;
        var preset = presets[index - 1];
        return _rejected.Contains(preset) ? null : preset;
    }

    /// <summary>The ids of the level's usable presets in table order; empty when the level is absent.</summary>
    public List<string> GetRoundsSeeds(int level) =>
        _firstRoundsData.TryGetValue(level, out var presets)
            ? presets.Where(p => !_rejected.Contains(p)).Select(p => p.id).ToList()
            : [];

    /// <summary>Authoring: replaces the presets of every level in the range with up to levelsCount new ones.</summary>
    public void RegenerateRandomLevels(int minDifficulty, int maxDifficulty, int levelsCount, IRandomSource random)
    {
        for (var level = minDifficulty; level <= maxDifficulty; level++)
        {
            if (!_firstRoundsData.TryGetValue(level, out var presets)) _firstRoundsData[level] = presets = [];
            presets.Clear();
            for (var i = 0; i < levelsCount; i++)
            {
                var preset = GenerateFirstRoundForLevel(level, random);
                if (preset is null) break;
                presets.Add(preset);
            }
        }
    }

    /// <summary>Authoring: a new preset for the level from its card weights; null when the level has none.</summary>
    public FirstRoundData? GenerateFirstRoundForLevel(int level, IRandomSource random)
    {
        var difficulty = _cardsDifficulty?.GetDifficultyDataForLevel(level);
        if (difficulty is null) return null;
        var bank = BoardData.AllCards(GameType.Casual).Shuffle(random);
        var count = _firstRoundsData.TryGetValue(level, out var presets) ? presets.Count : 0;
        var preset = new FirstRoundData { id = string.Format(CultureInfo.InvariantCulture, "{0}-{1}", level, count + 1) };

        foreach (var side in new[] { PlayerSide.South, PlayerSide.North, PlayerSide.East, PlayerSide.West })
        {
            var taken = 0;
            bool Take(Func<Card, bool> match)
            {
                var candidates = bank.Where(match).ToList();
                if (candidates.Count == 0) return false;
                var card = candidates[random.Range(0, candidates.Count)];
                bank.Remove(card);
                preset.AddCard(side, card);
                taken++;
                return true;
            }

            if (side is PlayerSide.East or PlayerSide.West)
            {
                while (taken < BoardData.TricksPerRound && Take(_ => true)) { }
                continue;
            }

            for (var i = 0; i < difficulty.AmountOfSpades; i++) Take(c => c.Suit == CardSuit.Spade && c.Value != CardValue.Ace);
            if (side == PlayerSide.South)
            {
                for (var i = 0; i < difficulty.AmountOfAces; i++) Take(c => c.Value == CardValue.Ace);
            }

            var missing = BoardData.TricksPerRound - taken;
            for (var i = 0; i < missing; i++)
            {
                if (!TakeWeighted(difficulty, Take, random)) Take(c => c.Suit != CardSuit.Spade);
            }
        }
        return preset;
    }

    // Redraws until a value with a non-spade card left comes up; bounded, since bad weights could
    // otherwise spin forever.
    private static bool TakeWeighted(CardsDifficultyData difficulty, Func<Func<Card, bool>, bool> take, IRandomSource random)
    {
        const int maxDraws = 1000;
        var total = difficulty.TotalWeight;
        for (var draw = 0; draw < maxDraws; draw++)
        {
            var value = difficulty.GetCardValueByWeight(random.Range(0, Math.Max(1, total)), random);
            if (take(c => c.Suit != CardSuit.Spade && c.Value == value)) return true;
        }
        return false;
    }
}
