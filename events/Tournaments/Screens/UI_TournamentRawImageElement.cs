using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.Tournaments.Screens;

/// <summary>A tournament view that shows a texture made at run time (a player's photo).</summary>
public abstract class UI_TournamentRawImageElement(TournamentsSystem tournamentsSystem, RawImage rawImage) : UI_TournamentVisualElement(tournamentsSystem)
{
    private RgbaImage? _shown;

    public RawImage RawImageView => rawImage;

    public void SetTexture(ITexture? texture) => rawImage.Texture = texture;

    /// <summary>Shows a loaded photo (hidden with none); one texture per view, replaced only when the photo changes.</summary>
    protected void ShowPhoto(RgbaImage? image, SpriteRegistry sprites, string textureName)
    {
        rawImage.Node.SetActive(image != null);
        if (image == null || ReferenceEquals(image, _shown)) return;
        _shown = image;
        SetTexture(sprites.AddTexture(textureName, image));
    }
}
