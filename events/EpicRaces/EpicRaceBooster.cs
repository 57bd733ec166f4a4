using Spades.Events.Common;
using Spades.Services.Ads;
using Spades.Framework.Inventory;
using Spades.Framework.UI;
using Spades.Platform.Logging;

namespace Spades.Events.EpicRaces;

/// <summary>
/// The race booster behind the booster button: a rewarded ad (or, in the screen's tutorial, no ad)
/// starts a spin of a loot table, and the spin's prize adds nodes to the player. It is offered while
/// more than 5 minutes of the race remain, and usable once every booster-frequency hours.
/// </summary>
public sealed class EpicRaceBooster
{
    public const string Placement = "epic_races_booster";
    public const string Source = "booster";
    public const long MinSecondsLeft = 300;

    private readonly EpicRacesSystem _system;
    private readonly RewardedAdsHandler _ads;
    private readonly ItemCatalog _items;
    private readonly UISystem _uiSystem;
    private bool _awaitingSpin;
    private bool _tutorialMode;

    public EpicRaceBooster(EpicRacesSystem system, RewardedAdsHandler ads, ItemCatalog items, UISystem uiSystem,
        EpicRaceBoosterLootTable? lootTable = null, EpicRaceBoosterLootTable? tutorialLootTable = null)
    {
        _system = system;
        _ads = ads;
        _items = items;
        _uiSystem = uiSystem;
        LootTable = lootTable ?? EpicRaceBoosterLootTable.Default;
        TutorialLootTable = tutorialLootTable ?? EpicRaceBoosterLootTable.Tutorial;
        // The loot tables name these two kinds; the shared catalogue must know them.
        if (items.Find(EpicRaceItemLap.Key) == null) items.Add(new EpicRaceItemLap());
        if (items.Find(EpicRaceItemNode.Key) == null) items.Add(new EpicRaceItemNode());
    }

    public EpicRaceBoosterLootTable LootTable { get; }

    public EpicRaceBoosterLootTable TutorialLootTable { get; }

    /// <summary>Asks the spin view to spin this table; it answers with <see cref="SpinResult"/>.</summary>
    public event Action<EpicRaceBoosterLootTable>? OnSpin;

    public event Action? OnBoosterUsed;

    public event Action? OnTutorialModeChanged;

    /// <summary>The next press spins the tutorial table without an ad.</summary>
    public bool TutorialMode
    {
        get => _tutorialMode;
        set
        {
            _tutorialMode = value;
            OnTutorialModeChanged?.Invoke();
        }
    }

    public bool IsOffered => _system.EpicRaceState == EpicRaceState.InProgress && _system.SecondsLeft > MinSecondsLeft;

    public bool IsUsable => _system.Now > _system.Variables.LastBoosterTimestamp.Value + _system.BoosterFrequencySeconds;

    /// <summary>Until the booster may be used again; zero once it may.</summary>
    public TimeSpan TimeUntilUsable =>
        TimeSpan.FromSeconds(Math.Max(0, _system.Variables.LastBoosterTimestamp.Value + _system.BoosterFrequencySeconds - _system.Now));

    public void Click()
    {
        if (TutorialMode)
        {
            Activate();
            return;
        }
        if (!IsOffered || !IsUsable)
        {
            Log.Warning(EventsLog.EpicRaces, "The booster was pressed while it is not offered or not usable");
            return;
        }
        _ads.ShowRewardAd(Placement, Activate);
    }

    public void Activate()
    {
        if (_system.EpicRaceState != EpicRaceState.InProgress) return;
        _awaitingSpin = true;
        var table = LootTable;
        if (TutorialMode)
        {
            table = TutorialLootTable;
            TutorialMode = false;
        }
        OnSpin?.Invoke(table);
    }

    /// <summary>The spin's prize: a lap item counts the lap's nodes per lap, a node item its amount.</summary>
    public void SpinResult(ItemEntry prize)
    {
        if (!_awaitingSpin) return;
        _awaitingSpin = false;
        _system.Variables.LastBoosterTimestamp.Value = _system.Now;
        OnBoosterUsed?.Invoke();
        var nodes = prize.Item(_items) is EpicRaceItemLap ? prize.Amount * _system.Configuration.Nodes : prize.Amount;
        _system.IncrementPlayerScore(0, nodes, Source, false);
        _uiSystem.OnBack();
    }
}
