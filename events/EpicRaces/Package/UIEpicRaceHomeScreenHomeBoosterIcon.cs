using System.Globalization;
using Spades.Events.EpicRaces.Screens;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Tweening;

namespace Spades.Events.EpicRaces.Package;

/// <summary>Shown when the booster can be used again: the race clock is past the last use plus the booster's wait.</summary>
public sealed class UIEpicRaceHomeScreenHomeBoosterIcon(EpicRacesSystem race, Node container, Node content) : UI_EpicRaceHomeScreenInfoIcon(container, content)
{
    public override bool IsActive => IsBoosterAvailable(race);

    /// <summary>The home and game-over booster icons' test.</summary>
    public static bool IsBoosterAvailable(EpicRacesSystem race) => race.Now > race.Variables.LastBoosterTimestamp.Value + race.BoosterFrequencySeconds;
}
