namespace Spades.Events.EpicRaces;

/// <summary>A race popup to show: its state, the lap it pays, the player's 0-based rank, and what to run when it closes.</summary>
public sealed record EpicRacePopupData(EpicRacePopupState State, Action? OnComplete, int Lap, int Rank);
