using System.Text.Json;
using Spades.Framework.Variables.Serializers;

namespace Spades.Meta.Tournaments;

/// <summary>
/// The tournaments record as JSON, checked as it is read: a record the tournaments cannot run on
/// (a configuration with a stage without games or days, fewer stage values than stages, a negative price)
/// throws, so the variable logs it and keeps the built-in record whole instead of a half-usable one.
/// Missing lists read as empty.
/// </summary>
public sealed class CustomSerializer_TournamentsData : _CustomSerializer<TournamentsConfig>
{
    /// <summary>Qualification, then three knock-out rounds.</summary>
    public const int Stages = 4;

    private readonly CustomSerializer_JSON<TournamentsConfig> _json = new();

    public override string Serialize(TournamentsConfig value) => _json.Serialize(value);

    public override TournamentsConfig Deserialize(string text)
    {
        var record = _json.Deserialize(text);
        record.TournamentsData ??= [];
        record.SpecialItems ??= [];
        for (var i = 0; i < record.TournamentsData.Count; i++)
        {
            var config = record.TournamentsData[i] ?? throw new JsonException($"Tournament configuration {i} is empty");
            if (Problem(config) is { } problem) throw new JsonException($"Tournament configuration {i}: {problem}");
            config.Rewards ??= [];
            config.RoundRewards ??= [];
        }
        return record;
    }

    private static string? Problem(TournamentConfig config)
    {
        if (config.CostTickets < 0) return "cost_tickets is negative";
        if (config.Cooldown < 0) return "cooldown is negative";
        if (!AllPositive(config.MatchesDuration)) return $"matchesDuration needs {Stages} values above 0";
        if (!AllPositive(config.MatchesPerRound)) return $"matchesPerRound needs {Stages} values above 0";
        if (config.TargetScore is not { Length: >= Stages }) return $"targetScore needs {Stages} values";
        return null;
    }

    private static bool AllPositive(int[]? values) => values is { Length: >= Stages } && values.Take(Stages).All(v => v > 0);
}
