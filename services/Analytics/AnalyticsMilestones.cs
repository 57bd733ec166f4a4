namespace Spades.Services.Analytics;

/// <summary>The counts at which a numbered milestone is sent.</summary>
public sealed record AnalyticsMilestones
{
    public IReadOnlyList<int> DealStarted { get; init; } = [];
    public IReadOnlyList<int> DealCompleted { get; init; } = [];
    public IReadOnlyList<int> GameCompleted { get; init; } = [];
    public IReadOnlyList<int> Level { get; init; } = [];
}
