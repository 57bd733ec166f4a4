using Spades.Framework.Bus;
using Spades.Framework.Localization;
using Spades.Framework.UI;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>
/// A part of a race view: redrawn as it opens and whenever the race's loading state changes while
/// it is open. While the opponents load it shows its failed state instead, since their data is not in.
/// </summary>
public abstract class UI_EpicRaceVisualElement(EpicRacesSystem race) : UIBehaviour_Component
{
    protected EpicRacesSystem Race => race;

    /// <summary>True after the last refresh found the race loading.</summary>
    public bool ShowsFailedView { get; private set; }

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.Add(() => race.OnLoadingStateChanged += Refresh, () => race.OnLoadingStateChanged -= Refresh);
        Refresh();
    }

    /// <summary>Also redraws whenever the stored race data is written (home's views follow it).</summary>
    protected void FollowRaceData() => Subscriptions.Add(() => race.Variables.Data.Subscribe(Refresh), () => race.Variables.Data.Unsubscribe(Refresh));

    /// <summary>Also redraws when the player's language changes.</summary>
    protected void FollowLanguage(Facade facade) => Subscriptions.Add(
        () => facade.AddSubscriber(LocalizationEvents.LanguageChanged, _ => Refresh(), this),
        () => facade.RemoveSubscribers(LocalizationEvents.LanguageChanged, this));

    public void Refresh()
    {
        if (!IsActivated) return;
        ShowsFailedView = race.IsLoading;
        if (ShowsFailedView) FailedView();
        else UpdateView();
    }

    protected abstract void UpdateView();

    protected virtual void FailedView() { }
}
