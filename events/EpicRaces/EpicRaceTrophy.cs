/*
 * Ties a trophy name to one finishing place and looks the icon up in the shared place icons at
 * each read.
 */
using Spades.Events.Trophies;

namespace Spades.Events.EpicRaces;

/// <summary>The trophy of a finished race's place (0-based rank).</summary>
public sealed class EpicRaceTrophy : Trophy<TrophyEpicRaceData>, ITrophyIcon
{
    private readonly EpicRacePlaceIcons _placeIcons;

    public EpicRaceTrophy(string trophyName, int rank, EpicRacePlaceIcons placeIcons) : base(trophyName)
    {
        Rank = rank;
        _placeIcons = placeIcons;
    }

    public int Rank { get; }

    public string Icon => _placeIcons.GetIcon(Rank);
}
