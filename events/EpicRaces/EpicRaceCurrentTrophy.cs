using Spades.Events.Trophies;

namespace Spades.Events.EpicRaces;

/// <summary>The running race's trophy; its icon is the place the player holds now.</summary>
public sealed class EpicRaceCurrentTrophy : Trophy<TrophyEpicRaceData>, ITrophyIcon
{
    private readonly EpicRacePlaceIcons _placeIcons;

    public EpicRaceCurrentTrophy(string trophyName, EpicRacePlaceIcons placeIcons) : base(trophyName) => _placeIcons = placeIcons;

    /// <summary>The player's 0-based rank; bound by the race's trophies handler.</summary>
    public Func<int>? CurrentRank { get; set; }

    public string Icon => _placeIcons.GetIcon(CurrentRank?.Invoke() ?? 0);
}
