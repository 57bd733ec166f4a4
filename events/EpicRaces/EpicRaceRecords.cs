/*
 * Builds the remotely tunable settings of the race, each from a key and a built-in default.
 * EpicRacesSystem copies the duration, nodes, paces and rewards into the race's own configuration
 * at its start, so a remote change to those waits for the next race. The switch, the track
 * rotation, the cooldown and the booster frequency are read from here when needed.
 */
using Spades.Framework.Inventory;
using Spades.Framework.Remote;
using Spades.Framework.Runtime;
using Spades.Framework.Variables;
using Spades.Framework.Variables.Serializers;

namespace Spades.Events.EpicRaces;

/// <summary>
/// The race's remote values with their built-in defaults; each remote key is the storage key. The
/// switch and the unlock level are shared with the feature gating, so they come in from outside.
/// </summary>
public sealed class EpicRaceRecords
{
    public const string TracksKey = "epic_race_tracks";
    public const string DurationKey = "epic_race_duration";
    public const string NodesKey = "epic_race_nodes";
    public const string NodesPaceChangeKey = "epic_race_nodes_pace_change";
    public const string CooldownKey = "epic_race_cooldown";
    public const string BoosterFrequencyKey = "epic_race_booster_frequency";
    public const string LapRewardsKey = "epic_race_lap_rewards";

    /// <summary>
    /// A race takes the entry at the races-played count modulo the length, so resizing or
    /// reordering the list shifts the next track; with these three, count 3 is back on "meadow".
    /// </summary>
    public static readonly string[] DefaultTrackRotation = ["meadow", "canyon", "glacier"];

    public EpicRaceRecords(Dispatcher dispatcher, RemoteConfigFeed feed, IReactiveVariable<bool> epicRaceActive,
        _ReactiveVariable_CustomSerialized<int, CustomSerializer_Int> epicRaceUnlockLevel)
    {
        EpicRaceActive = epicRaceActive;
        EpicRaceUnlockLevel = epicRaceUnlockLevel;
        EpicRaceTracks = new StringArrayVariable_Configurable(dispatcher, feed, TracksKey, DefaultTrackRotation);
        EpicRaceDuration = new IntVariable_Configurable(dispatcher, feed, DurationKey, 7);
        // Should stay positive: a remote value of zero or less is replaced by this default when a
        // race starts.
        EpicRaceNodes = new IntVariable_Configurable(dispatcher, feed, NodesKey, 25);
        EpicRaceNodesPaceChange = new IntVariable_Configurable(dispatcher, feed, NodesPaceChangeKey, 15);
        // Read when a race closes, so a change during a cooldown does not move that cooldown's
        // end.
        EpicRaceCooldown = new IntVariable_Configurable(dispatcher, feed, CooldownKey, 1);
        EpicRaceBoosterFrequency = new IntVariable_Configurable(dispatcher, feed, BoosterFrequencyKey, 4);
        // Needs four entries, since it stands in for a remote list with fewer. Max is exclusive:
        // the first opponent draws 10 to 15 games a day, hence 20 to 30 play times.
        EpicRaceOpponentsPace = new EpicRaceOpponentsPaceConfigurable(dispatcher, feed, new EpicRaceOpponentsPace
        {
            OpponentsPace =
            [
                new() { Min = 10, Max = 16 },
                new() { Min = 12, Max = 20 },
                new() { Min = 14, Max = 24 },
                new() { Min = 16, Max = 28 },
            ],
        });
        EpicRaceLapRewards = new JSONVariable_Configurable<ItemEntryArray>(dispatcher, feed, LapRewardsKey,
            [new ItemEntry { ItemKey = "spades", Amount = 150 }]);
        EpicRaceFinalRewards = new EpicRaceFinalRewardsConfigurable(dispatcher, feed, new EpicRaceFinalRewards
        {
            FirstPlaceRewards = [new ItemEntry { ItemKey = "spades", Amount = 3000 }, new ItemEntry { ItemKey = "tickets", Amount = 5 }],
            SecondPlaceRewards = [new ItemEntry { ItemKey = "spades", Amount = 1500 }, new ItemEntry { ItemKey = "tickets", Amount = 3 }],
            ThirdPlaceRewards = [new ItemEntry { ItemKey = "spades", Amount = 750 }, new ItemEntry { ItemKey = "tickets", Amount = 1 }],
        });
    }

    /// <summary>The event is switched on.</summary>
    public IReactiveVariable<bool> EpicRaceActive { get; }

    public _ReactiveVariable_CustomSerialized<int, CustomSerializer_Int> EpicRaceUnlockLevel { get; }

    /// <summary>Track names in rotation order.</summary>
    public StringArrayVariable_Configurable EpicRaceTracks { get; }

    /// <summary>Days.</summary>
    public IntVariable_Configurable EpicRaceDuration { get; }

    /// <summary>Nodes per lap.</summary>
    public IntVariable_Configurable EpicRaceNodes { get; }

    /// <summary>
    /// The lead or lag, in nodes, at which an opponent's pace changes. With 15 and the player at
    /// 40, an opponent at 55 or more slows down and one at 25 or less speeds up.
    /// </summary>
    public IntVariable_Configurable EpicRaceNodesPaceChange { get; }

    /// <summary>Days.</summary>
    public IntVariable_Configurable EpicRaceCooldown { get; }

    /// <summary>Hours between two booster uses.</summary>
    public IntVariable_Configurable EpicRaceBoosterFrequency { get; }

    /// <summary>
    /// Null entries are dropped and those past the fourth ignored; if fewer than four remain, the
    /// whole default list is used.
    /// </summary>
    public EpicRaceOpponentsPaceConfigurable EpicRaceOpponentsPace { get; }

    public JSONVariable_Configurable<ItemEntryArray> EpicRaceLapRewards { get; }

    public EpicRaceFinalRewardsConfigurable EpicRaceFinalRewards { get; }

    /// <summary>The records built here, for the remote-configuration service.</summary>
    public IEnumerable<IConfigurableVariable> All =>
    [
        EpicRaceTracks, EpicRaceDuration, EpicRaceNodes, EpicRaceNodesPaceChange, EpicRaceCooldown,
        EpicRaceBoosterFrequency, EpicRaceOpponentsPace, EpicRaceLapRewards, EpicRaceFinalRewards,
    ];
}
