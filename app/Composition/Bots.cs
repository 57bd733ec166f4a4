using Spades.Engine.AI;
using Spades.Engine.Deck;
using Spades.Engine.Simulation;
using Spades.Framework.Randomness;
using Spades.Platform.Logging;

namespace Spades.App.Composition;

/// <summary>The bots' card logic, the bidding simulation and the designer's table of preset deals.</summary>
public sealed class Bots
{
    private const string Channel = LogChannels.Core;

    public Bots(IRandomSource random, RemoteRecords records, string assetsFolder)
    {
        Ai = new AILogic(random);
        Simulator = new GameResultSimulator(Ai, random, () => records.AiData.Value, () => records.BiddingSimulation.Value);
        var engineFolder = Path.Combine(assetsFolder, "engine");
        var cardsDifficulty = CardsDifficultySO.FromJson(ReadOrEmpty(Path.Combine(engineFolder, "cards_difficulty.json")));
        FirstRoundsTable = FirstRoundsSO.FromJson(ReadOrEmpty(Path.Combine(engineFolder, "first_rounds.json")), cardsDifficulty);
    }

    public AILogic Ai { get; }
    public GameResultSimulator Simulator { get; }
    public FirstRoundsSO FirstRoundsTable { get; }

    // A missing table reads as an empty one: no preset deals, the game still plays.
    private static string ReadOrEmpty(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(Channel, $"Could not read {path}: {e.Message}; using an empty table");
            return "{}";
        }
    }
}
