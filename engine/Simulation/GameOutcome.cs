using Spades.Engine.Model;

namespace Spades.Engine.Simulation;

/// <summary>How a whole bot game ended.</summary>
/// <param name="Finished">The game reached its winning or losing score (false: stopped by the round limit or a broken round).</param>
/// <param name="Rounds">Rounds played.</param>
/// <param name="Winner">The leading team at the end.</param>
public sealed record GameOutcome(bool Finished, int Rounds, PlayerTeam Winner);
