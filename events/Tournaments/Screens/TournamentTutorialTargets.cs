/*
 * Gathers the nodes in one record whose required members make the compiler reject an initializer
 * that omits one.
 */
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The screen's objects the tutorials point at and lift above their fader.</summary>
public sealed record TournamentTutorialTargets
{
    public required Node Qualifications { get; init; }
    public required Node QualifyButton { get; init; }
    public required Node ReachPoints { get; init; }
    public required Node Timer { get; init; }
    public required Node QualificationsPlay { get; init; }
    public required Node QualifiedPoint { get; init; }
    /// <summary>
    /// Init fixes only the reference; whoever built the list can still change its contents.
    /// </summary>
    public required IReadOnlyList<Node> QuarterFinals { get; init; }
    public required IReadOnlyList<Node> QuarterFinalsPlay { get; init; }
}
