using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Frontend.Home;

/// <summary>
/// Keeps an image on a sprite of the selected theme: set when the image goes live and again each
/// time the theme's art is loaded. The image keeps what it has while the theme has none.
/// </summary>
public sealed class UI_ThemeImage(Image image, Func<Sprite?> sprite, Action<Action> subscribe, Action<Action> unsubscribe) : Component
{
    /// <summary>The tint once the theme's sprite is on; the image's own colour when not given.</summary>
    public Rgba? LoadedColor { get; init; }

    /// <summary>Whether the theme's sprite is drawn 9-sliced (its borders kept) or stretched whole.</summary>
    public bool? Sliced { get; init; }

    public void Reload()
    {
        if (sprite() is not { } found) return;
        image.Sprite = found;
        image.Enabled = true;
        if (LoadedColor is { } color) image.Color = color;
        if (Sliced is { } sliced) image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
    }

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.Add(() => subscribe(Reload), () => unsubscribe(Reload));
        Reload();
    }
}
