using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Leagues;

/// <summary>
/// What the leagues carousel shows for the selected league s against the player's current league c:
/// the arrows while there is a league that way, the rank and the player count in the current
/// league, the completed mark behind it and the level to reach ahead of it.
/// </summary>
public readonly record struct LeagueCarousel(bool NextShown, bool PreviousShown, bool RankShown, bool PlayersShown, bool CompletedShown,
    bool ReachLevelShown)
{
    public static LeagueCarousel For(int selected, int current, int availableLeagues) => new(
        NextShown: selected < availableLeagues - 1,
        PreviousShown: selected > 0,
        RankShown: selected == current,
        PlayersShown: selected == current,
        CompletedShown: selected < current,
        ReachLevelShown: selected > current);

    /// <summary>Shows and hides a layout's arrows and standing views by this state.</summary>
    public void Apply(Node next, Node previous, Node rank, Node players, Node completed, Node reachLevel)
    {
        next.SetActive(NextShown);
        previous.SetActive(PreviousShown);
        rank.SetActive(RankShown);
        players.SetActive(PlayersShown);
        completed.SetActive(CompletedShown);
        reachLevel.SetActive(ReachLevelShown);
    }

    /// <summary>The four tiers of league looks: the first league, the next two, the three after them, and the rest.</summary>
    public static int Tier(int selected) => selected switch
    {
        0 => 0,
        <= 2 => 1,
        <= 5 => 2,
        _ => 3,
    };
}
