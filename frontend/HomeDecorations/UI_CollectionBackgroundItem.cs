using System.Collections;
using Spades.Meta.Themes;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.HomeDecorations;

/// <summary>
/// Images that wear the selected background's sprites ("" for the screen, "_cell", "_top" and
/// the others by suffix). Enabled before the collections have loaded, it waits for them; after
/// that, and after every new background, it takes the sprites in the next frame. An image whose
/// sprite the background lacks is hidden.
/// </summary>
public sealed class UI_CollectionBackgroundItem(ThemesHandler themesHandler, Scheduler scheduler) : Component
{
    private RoutineHandle? _wait;
    private RoutineHandle? _load;

    /// <summary>The images, by the suffix of the sprite each shows.</summary>
    public required IReadOnlyDictionary<string, Image> Graphics { get; init; }

    protected override void Activated()
    {
        Subscriptions.Add(() => themesHandler.OnMainThemeLoaded += LoadAsset, () => themesHandler.OnMainThemeLoaded -= LoadAsset);
        _wait = scheduler.Start(WaitForThemesThenLoadAsset());
    }

    protected override void Deactivated()
    {
        _wait?.Stop();
        _load?.Stop();
    }

    public IEnumerator WaitForThemesThenLoadAsset()
    {
        yield return Wait.Until(() => themesHandler.Initialized);
        LoadAsset();
    }

    public void LoadAsset()
    {
        _load?.Stop();
        _load = scheduler.Start(LoadNextFrame());
    }

    private IEnumerator LoadNextFrame()
    {
        yield return null;
        foreach (var (key, image) in Graphics)
        {
            var sprite = themesHandler.GetMainTheme(key);
            image.Sprite = sprite;
            image.Enabled = sprite is not null;
        }
    }
}
