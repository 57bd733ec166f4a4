using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.UI;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.Platform.Ui.Tweening;

namespace Spades.Table.Match;

/// <summary>
/// One seat of the player search: "Player 2" over an empty silhouette and a spinner while the
/// seat is searched, then the found player's name and photo, with a flare once everyone is in.
/// </summary>
public sealed class UIView_LookingForPlayersAvatar : UIBehaviour_Component
{
    public const string PlayerKey = "player";
    public const string NameFormat = "{0} {1}";
    public const float FlareSeconds = 0.5f;

    private readonly TweenEngine _tweens;
    private readonly Func<string, string> _localize;

    public UIView_LookingForPlayersAvatar(TweenEngine tweens, Func<string, string> localize, int orderId)
    {
        _tweens = tweens;
        _localize = localize;
        OrderId = orderId;
    }

    /// <summary>The placeholder's number in "Player {n}".</summary>
    public int OrderId { get; }

    public Rgba FoundPlayerColor { get; init; } = Rgba.White;
    public Rgba NotFoundPlayerColor { get; init; } = new(0.6f, 0.66f, 0.78f);

    public required Sprite DefaultAvatarPhoto { get; init; }
    public required Node FlareView { get; init; }
    public required Node ProgressView { get; init; }

    /// <summary>Shown with rich text off: a name's markup is not the screen's.</summary>
    public required TextLabel PlayerNameView { get; init; }

    /// <summary>The silhouette or a built-in avatar.</summary>
    public required Image AvatarView { get; init; }

    /// <summary>A photo inside its round mask; the mask node shows only with a photo.</summary>
    public required RawImage PhotoView { get; init; }

    public required Node PhotoMaskView { get; init; }

    /// <summary>Built-in avatars by a seat's avatar id, for a player without a photo.</summary>
    public IReadOnlyList<Sprite> Avatars { get; init; } = [];

    /// <summary>The player's own picture, shown for South; none falls back to South's built-in avatar.</summary>
    public Func<ITexture?> ProfilePic { get; init; } = () => null;

    public bool Found { get; private set; }

    public void Reset()
    {
        SetFlareState(false);
        PlayerNameView.RichTextEnabled = false;
        PlayerNameView.Text = string.Format(NameFormat, _localize(PlayerKey), OrderId);
        PlayerNameView.Color = NotFoundPlayerColor;
        ShowPhoto(null, DefaultAvatarPhoto);
        ProgressView.SetActive(true);
        Found = false;
    }

    public void Setup(Player player)
    {
        PlayerNameView.RichTextEnabled = false;
        PlayerNameView.Text = player.Name;
        PlayerNameView.Color = FoundPlayerColor;
        var photo = player.IsLocalPlayer ? ProfilePic() : player.Avatar as ITexture;
        var avatar = Avatars.Count > 0 ? Avatars[Math.Clamp(player.AvatarID, 0, Avatars.Count - 1)] : DefaultAvatarPhoto;
        ShowPhoto(photo, avatar);
        ProgressView.SetActive(false);
        Found = true;
    }

    public void SetFlareState(bool on)
    {
        FlareView.SetActive(on);
        _tweens.Kill(FlareView);
        if (on) _tweens.LocalScaleTo(FlareView, 1f, FlareSeconds).SetEase(Ease.OutBack);
        else FlareView.LocalScale = Vector3.Zero;
    }

    private void ShowPhoto(ITexture? photo, Sprite sprite)
    {
        PhotoMaskView.SetActive(photo is not null);
        if (photo is not null) PhotoView.Texture = photo;
        AvatarView.Enabled = photo is null;
        AvatarView.Sprite = sprite;
    }
}
