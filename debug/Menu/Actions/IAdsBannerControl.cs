namespace Spades.Debug.Menu.Actions;

/// <summary>What the debug menu needs of the ads layer: showing or hiding the banner.</summary>
public interface IAdsBannerControl
{
    void ShowOrHideBanner(bool show);
}
