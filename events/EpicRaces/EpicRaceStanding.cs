namespace Spades.Events.EpicRaces;

/// <summary>One place of the standings: the racer (0 the player) and its nodes.</summary>
public readonly record struct EpicRaceStanding(int Index, int Nodes);
