using System.Globalization;
using Spades.Events.Common;
using Spades.Framework.Bus;
using Spades.Framework.Randomness;
using Spades.Framework.UI;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>
/// The booster's prize popup: it opens on a spin, draws the prize from the table, shows it a
/// moment and hands it to the booster, which closes the popup and moves the player on.
/// </summary>
public sealed class UI_EpicRaceBoosterSpin : UIBehaviour
{
    public const double ShowSeconds = 1.2;

    private readonly EpicRaceBooster _booster;
    private readonly UIStatePopup _state;
    private readonly IRandomSource _random;
    private readonly Scheduler _scheduler;
    private readonly Facade _facade;
    private readonly TextLabel _prize;

    public UI_EpicRaceBoosterSpin(UISystem uiSystem, Node content, UIStatePopup state, EpicRaceBooster booster, IRandomSource random,
        Scheduler scheduler, Facade facade, TextLabel prize) : base(uiSystem, content)
    {
        _booster = booster;
        _state = state;
        _random = random;
        _scheduler = scheduler;
        _facade = facade;
        _prize = prize;
        ActiveStates.Add(state);
        booster.OnSpin += Spin;
    }

    /// <summary>The track's picture, shown for a lap prize.</summary>
    public Package.UI_EpicRaceItemLapIcon? LapIcon { get; init; }

    public void Spin(EpicRaceBoosterLootTable table)
    {
        var prize = table.Roll(_random);
        if (prize == null) return;
        if (LapIcon is { } lapIcon)
        {
            lapIcon.Node.SetActive(prize.ItemKey == EpicRaceItemLap.Key);
            lapIcon.UiItemEntry = prize;
        }
        _prize.Text = prize.ItemKey == EpicRaceItemLap.Key
            ? _facade.Localize(EpicRaceScreenTexts.LapScoreKey, "+" + prize.Amount.ToString(CultureInfo.InvariantCulture))
            : "+" + prize.Amount.ToString(CultureInfo.InvariantCulture) + " " + _facade.Localize("epic_race_nodes");
        _state.Activate();
        _scheduler.CallAfter(ShowSeconds, () => _booster.SpinResult(prize));
    }
}
