using Spades.Events.Common;
using Spades.Framework.Bus;

namespace Spades.Events.EpicRaces;

/// <summary>
/// The race's companion-service milestones. Callers send them only while
/// <see cref="GameConfig_EpicRaces.SendLumeloMilestones"/> is on.
/// </summary>
public static class EpicRaceLumeloHelper
{
    public const string RaceLap = "race_lap";

    public static void SendRaceLapCompletedMilestone(Facade facade) => SendLumeloMilestone(facade, RaceLap);

    /// <summary>Place is 1-based; places 4 and 5 share one milestone.</summary>
    public static void SendRaceFinishMilestone(Facade facade, int place) => SendLumeloMilestone(facade, place switch
    {
        1 => "race_finish_first",
        2 => "race_finish_second",
        3 => "race_finish_third",
        _ => "race_finish_fourth_fifth",
    });

    public static void SendLumeloMilestone(Facade facade, string milestoneId) => facade.SendLumeloMilestone(milestoneId);
}
