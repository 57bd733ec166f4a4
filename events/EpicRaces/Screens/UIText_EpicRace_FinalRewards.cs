using Spades.Events.EpicRaces.Game;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Components;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>What a place of the race pays (the place held in a variable), the hard currency in its shown units.</summary>
public sealed class UIText_EpicRace_FinalRewards(EpicRacesSystem race, IEpicRaceRewards rewards, IReactiveVariable<int> rank, ITextDisplay text,
    string separator = "  ") : UI_EpicRaceVisualElement(race)
{
    protected override void Activated()
    {
        Subscriptions.Add(() => rank.Subscribe(Refresh), () => rank.Unsubscribe(Refresh));
        base.Activated();
    }

    protected override void UpdateView()
    {
        var config = Race.EpicRaceState is EpicRaceState.InProgress or EpicRaceState.Ended
            ? Race.Configuration.FinalRewards
            : Race.Config.Records.EpicRaceFinalRewards.Value;
        text.Text = EpicRaceRewardTexts.Text(rewards, config[rank.Value], 1, separator);
    }
}
