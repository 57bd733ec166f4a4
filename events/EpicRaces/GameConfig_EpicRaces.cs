using Spades.Framework.Conditions;
using Spades.Framework.Events;
using Spades.Framework.Players;
using Spades.Framework.UI;
using Spades.Platform.Ui.Imaging;

namespace Spades.Events.EpicRaces;

/// <summary>The race service's configuration: its remote values, tracks, conditions and the opponents' profile loader.</summary>
public sealed class GameConfig_EpicRaces
{
    public const string Name = "GameConfig_EpicRaces";

    public static readonly IReadOnlyList<EpicRaceTrack> DefaultTracks =
    [
        new("meadow", "epic_race_track_meadow", "epic_race_track_icon_meadow"),
        new("canyon", "epic_race_track_canyon", "epic_race_track_icon_canyon"),
        new("glacier", "epic_race_track_glacier", "epic_race_track_icon_glacier"),
    ];

    public required EpicRaceRecords Records { get; init; }

    public IReadOnlyList<EpicRaceTrack> Tracks { get; init; } = DefaultTracks;

    /// <summary>Checked at start-up while locked and at each of its changes: when it holds, a race starts.</summary>
    public required EpicRaceUnlockCondition UnlockCondition { get; init; }

    /// <summary>Asks for one node for the player (see <see cref="EpicRacesSystem.OnCheckIncrementScore"/>).</summary>
    public SimpleEvent EpicRaceIncrementScore { get; init; } = new();

    public bool UseConditionForIncrementScore { get; init; }

    public Condition? ShouldIncrementScoreCondition { get; init; }

    /// <summary>Send the companion service's race milestones.</summary>
    public bool SendLumeloMilestones { get; init; } = true;

    public required MultiplePlayersLoader MultiplePlayersLoaderEpicRace { get; init; }

    /// <summary>The player's own picture, racer 0's.</summary>
    public Func<RgbaImage?>? LocalPlayerPic { get; init; }

    /// <summary>The home state, for the screens' navigation.</summary>
    public UIStateBase? MainState { get; init; }
}
