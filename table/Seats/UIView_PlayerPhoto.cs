using Spades.Engine.Model;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.Table.Board;

namespace Spades.Table.Seats;

/// <summary>A seat's picture: a photo in a round mask (South's own picture, a bot's downloaded one) or a built-in avatar.</summary>
public sealed class UIView_PlayerPhoto : UIBehaviour_Component
{
    private readonly TableServices _services;
    private readonly IReadOnlyList<Sprite> _avatars;
    private readonly Image _localAvatarView;
    private readonly RawImage _realAvatarView;
    private readonly Node _realAvatarMaskView;
    private readonly Func<ITexture?> _profilePic;

    /// <param name="avatars">Built-in avatars by the seat's avatar id.</param>
    /// <param name="profilePic">The player's own picture, shown on South.</param>
    public UIView_PlayerPhoto(TableServices services, PlayerSide side, IReadOnlyList<Sprite> avatars, Image localAvatarView,
        RawImage realAvatarView, Node realAvatarMaskView, Func<ITexture?> profilePic)
    {
        _services = services;
        Side = side;
        _avatars = avatars;
        _localAvatarView = localAvatarView;
        _realAvatarView = realAvatarView;
        _realAvatarMaskView = realAvatarMaskView;
        _profilePic = profilePic;
    }

    public PlayerSide Side { get; }
    public bool UseDifferentBackground { get; init; }
    public Sprite? RegularBackground { get; init; }
    public Sprite? SoloModeBackground { get; init; }
    public Image? BackgroundView { get; init; }

    /// <summary>The seat's name under the picture.</summary>
    public TextLabel? NameView { get; init; }

    public bool ShowsPhoto => _realAvatarMaskView.ActiveSelf;

    protected override void Activated()
    {
        base.Activated();
        ReloadView();
    }

    public void ReloadView()
    {
        var board = _services.Board.Value;
        if (board.GetPlayer(Side) is not { } player) return;
        // South without a picture of its own falls back to the built-in avatar rather than a blank disc.
        var photo = Side == PlayerSide.South ? _profilePic() : player.Avatar as ITexture;
        _realAvatarMaskView.SetActive(photo is not null);
        _localAvatarView.Enabled = photo is null;
        if (photo is not null) _realAvatarView.Texture = photo;
        else if (_avatars.Count > 0) _localAvatarView.Sprite = _avatars[Math.Clamp(player.AvatarID, 0, _avatars.Count - 1)];

        if (UseDifferentBackground && BackgroundView is not null)
            BackgroundView.Sprite = board.IsSoloMode ? SoloModeBackground : RegularBackground;
        if (NameView is not null) NameView.Text = player.Name;
    }
}
