/*
 * Builds the trophy definitions that EpicRaceTrophiesHandler awards and shows. The place trophies
 * and the running race's trophy share one set of place icons. The handler binds the live rank and
 * track icon later, in its Initialize.
 */
using Spades.Events.Trophies;

namespace Spades.Events.EpicRaces;

/// <summary>The race's trophy definitions: one per place, the running race's and the next race's.</summary>
public sealed class EpicRaceTrophies
{
    public const int Places = 5;

    public EpicRaceTrophies(EpicRacePlaceIcons? placeIcons = null)
    {
        PlaceIcons = placeIcons ?? new EpicRacePlaceIcons([.. Enumerable.Range(1, Places).Select(p => $"epic_race_place_{p}")]);
        // List position must equal rank, because AwardTrophy indexes this list by the player's
        // place; rank 0 is named "epic_race_trophy_1".
        PlaceTrophies = [.. Enumerable.Range(0, Places).Select(rank =>
            new EpicRaceTrophy($"epic_race_trophy_{rank + 1}", rank, PlaceIcons) { MultipleObjects = true })];
        Current = new EpicRaceCurrentTrophy("epic_race_current_trophy", PlaceIcons);
        Upcoming = new EpicRaceUpcomingTrophy("epic_race_upcoming_trophy");
    }

    public EpicRacePlaceIcons PlaceIcons { get; }

    /// <summary>By 0-based rank.</summary>
    public IReadOnlyList<EpicRaceTrophy> PlaceTrophies { get; }

    public EpicRaceCurrentTrophy Current { get; }

    public EpicRaceUpcomingTrophy Upcoming { get; }

    public IEnumerable<TrophyBase> All => [.. PlaceTrophies, Current, Upcoming];
}
