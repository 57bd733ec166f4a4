namespace Spades.Events.Common;

/// <summary>The live events' log channels.</summary>
public static class EventsLog
{
    public const string Trophies = "Trophies";
    public const string EpicRaces = "EpicRaces";
    public const string Tournaments = "Tournaments";
}
