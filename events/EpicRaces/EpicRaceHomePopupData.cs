namespace Spades.Events.EpicRaces;

/// <summary>The home screen's race popup texts.</summary>
public sealed record EpicRaceHomePopupData(string Title, string Info1, string Info2);
