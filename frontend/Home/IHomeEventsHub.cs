namespace Spades.Frontend.Home;

/// <summary>The events hub's view switcher, as home's tutorials ask it to bring the hub's main view back.</summary>
public interface IHomeEventsHub
{
    void ShowMainView();
}
