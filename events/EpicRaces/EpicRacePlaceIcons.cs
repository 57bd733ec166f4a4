namespace Spades.Events.EpicRaces;

/// <summary>One icon sprite per race place, by 0-based rank; ranks past the list take its last icon.</summary>
public sealed class EpicRacePlaceIcons
{
    public EpicRacePlaceIcons(IReadOnlyList<string> icons) => Icons = icons;

    public IReadOnlyList<string> Icons { get; }

    public string GetIcon(int rank) => Icons.Count == 0 ? "" : Icons[Math.Clamp(rank, 0, Icons.Count - 1)];
}
