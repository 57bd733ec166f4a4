using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Components;

namespace Spades.Frontend.Profile;

/// <summary>Shows the player's picture, and a new one as soon as it is set; the built-in avatar while there is none.</summary>
public sealed class UI_UserProfilePicture(PictureTexture profilePic, RawImage image) : UIBehaviour_Component
{
    /// <summary>Shown instead of the picture while the player has none.</summary>
    public Image? FallbackView { get; init; }

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.Add(() => profilePic.Variable.OnValueChanged += UpdateImage, () => profilePic.Variable.OnValueChanged -= UpdateImage);
        UpdateImage();
    }

    public void UpdateImage()
    {
        var texture = profilePic.Texture;
        image.Texture = texture;
        image.Enabled = texture is not null;
        if (FallbackView is not null) FallbackView.Enabled = texture is null;
    }
}
