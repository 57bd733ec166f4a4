/*
 * Assembles the node tree for one seat and hands its parts to the view components that run it
 * later. Build adds the pictures and labels first, calls BuildTimer and BuildNilMarker for the two
 * parts with views of their own, then attaches the photo view and lastly the avatar view, which
 * takes references to nearly everything made before it. Parts that show only at certain moments
 * start hidden here, by a disabled component, an inactive node or a zero scale, and the views
 * receive them in that state. No state is kept between calls, so each Build gives an independent
 * widget.
 */
using System.Numerics;
using Spades.Engine.Model;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Particles;
using Spades.Platform.Ui.Rendering;
using Spades.Table.Art;
using Spades.Table.Seats;

namespace Spades.Table.Board;

/// <summary>Builds one seat widget: photo in a round mask, turn halo, countdown ring, name plate, trick dots, nil marker, dealer mark and bid bubble.</summary>
public sealed class SeatWidgetBuilder(TableServices services, TableUiKit kit, Func<ITexture?> profilePicture)
{
    /// <summary>
    /// Size of the seat's own node, not a limit on its parts: the halo is 280 wide, and the name
    /// plate, 52 high at y -110, reaches down to -136 while the node ends at -130.
    /// </summary>
    public static readonly Vector2 SeatSize = new(220, 260);
    /// <summary>
    /// The round parts are sized from this: frame 182, shadow 186 and countdown ring 200 across.
    /// Changing it moves them together, but the halo, badge and plate have fixed numbers and must
    /// be adjusted by hand.
    /// </summary>
    public const float PhotoSize = 170f;
    public const float DotSize = 28f;

    /// <summary>
    /// The timer is returned beside the avatar because the avatar view is given no reference to it;
    /// the caller has to keep both.
    /// </summary>
    public (UIView_PlayerAvatar Avatar, UIView_MultiplayerTimer Timer) Build(Node parent, PlayerSide side)
    {
        var sprites = kit.Sprites;
        var seat = TableUiKit.Child(parent, "seat_" + side, SeatSize, TableLayout.Seat(side));
        var group = seat.AddComponent(new CanvasGroup { BlocksPointer = false });

        var highlight = TableUiKit.Picture(seat, "turn_halo", sprites.Halo, new Vector2(280, 280), default, new Rgba(1f, 0.85f, 0.4f, 0.95f));
        // Only the image component is switched off, so the node stays active and the avatar view
        // can show the halo by enabling it.
        highlight.Enabled = false;
        TableUiKit.Picture(seat, "photo_shadow", sprites.Disc, new Vector2(PhotoSize + 16, PhotoSize + 16), new Vector2(0, -4), new Rgba(0, 0, 0, 0.35f));

        // Photo: a built-in avatar, or a picture inside the round mask.
        var photoNode = TableUiKit.Child(seat, "photo", new Vector2(PhotoSize, PhotoSize));
        var background = photoNode.AddComponent(new Image(sprites.Disc) { Color = new Rgba(0.16f, 0.2f, 0.26f), RaycastTarget = false });
        // With an empty avatar list this is an image without a sprite rather than an exception.
        var local = TableUiKit.Stretched(photoNode, "avatar").AddComponent(new Image(sprites.Avatars.FirstOrDefault()) { RaycastTarget = false });
        var mask = TableUiKit.Stretched(photoNode, "mask");
        // The disc gives the mask its round shape, and ShowGraphic = false keeps the disc itself
        // from being drawn over the photo.
        mask.AddComponent(new Image(sprites.Disc) { RaycastTarget = false });
        mask.AddComponent(new RoundMask { ShowGraphic = false });
        var picture = TableUiKit.Stretched(mask, "picture").AddComponent(new RawImage { RaycastTarget = false });
        // The masked picture starts hidden so that the built-in avatar is what shows first; the
        // photo view gets both and can swap them.
        mask.SetActive(false);
        TableUiKit.Picture(seat, "frame", sprites.Ring, new Vector2(PhotoSize + 12, PhotoSize + 12), default, TableArt.Gold);

        var timer = BuildTimer(seat);

        var plate = TableUiKit.Picture(seat, "name_plate", sprites.Pill, new Vector2(210, 52), new Vector2(0, -110), sliced: true);
        var name = kit.Label(plate.Node, "name", "", new Vector2(196, 46), default, 32, bold: true);
        name.SetAutoSize(22, 32);

        var dots = TableUiKit.Child(seat, "dots", new Vector2(220, DotSize), new Vector2(0, 108));
        // Child sizes are neither controlled nor expanded, so dots keep their 28 units and stay
        // centred as a group: seven dots with gaps of 3 take 7 * 28 + 6 * 3 = 214 of the row's
        // 220.
        dots.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = 3,
            ChildAlignment = Alignment.MiddleCenter,
            ChildControlWidth = false,
            ChildControlHeight = false,
            ChildForceExpandWidth = false,
            ChildForceExpandHeight = false,
        });

        var nil = BuildNilMarker(seat, side);

        var dealer = TableUiKit.Picture(seat, "dealer_mark", sprites.Disc, new Vector2(46, 46), new Vector2(68, -58), TableArt.Gold);
        kit.Label(dealer.Node, "letter", "D", new Vector2(46, 46), default, 26, new Rgba(0.25f, 0.16f, 0.02f));
        dealer.Node.SetActive(false);
        // An empty node with the same place and size as the dealer mark. Unlike the mark it stays
        // active, so the spot exists while the mark is hidden; move the two together.
        var dealerChipAnchor = TableUiKit.Child(seat, "dealer_chip_anchor", new Vector2(46, 46), new Vector2(68, -58));

        var bubble = TableUiKit.Picture(seat, "bid_bubble", sprites.Bubble, new Vector2(190, 72), TableLayout.BidBubble(side), sliced: true);
        // Its own sorting canvas takes the bubble out of the seat layer's order, and the order
        // comes from the avatar view, which also receives this canvas.
        var bubbleCanvas = bubble.Node.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = UIView_PlayerAvatar.BubbleBackSortingOrder });
        var bidText = kit.Label(bubble.Node, "text", "", new Vector2(180, 64), default, 34, new Rgba(0.12f, 0.14f, 0.18f));
        // The dots stand at x -30, 0 and 30. ToList is needed: without it each pass over the query
        // would create three more pictures.
        var thinking = Enumerable.Range(0, 3)
            .Select(i => TableUiKit.Picture(bubble.Node, "thinking_" + i, sprites.Disc, new Vector2(16, 16), new Vector2(-30 + 30 * i, 0), new Rgba(0.3f, 0.32f, 0.36f)).Node)
            .ToList();
        foreach (var dot in thinking) dot.SetActive(false);
        // The bubble is hidden by scale, not by SetActive, so it appears only once something
        // raises its scale from zero.
        bubble.Node.LocalScale = Vector3.Zero;

        // Must come before the avatar view, which takes this component as its PlayerPhotoView.
        var photo = photoNode.AddComponent(new UIView_PlayerPhoto(services, side, sprites.Avatars, local, picture, mask, profilePicture)
        {
            BackgroundView = background,
            NameView = name,
        });
        // Added last because it needs all the parts above. DotPrefab is a factory, not a node: the
        // dots row starts empty and each call adds one empty-looking dot to the container it is
        // given.
        var avatar = seat.AddComponent(new UIView_PlayerAvatar(services, side)
        {
            EmptySprite = sprites.DotEmpty,
            FillSprite = sprites.DotFill,
            ExtraSprite = sprites.DotExtra,
            CanvasGroup = group,
            HighlightView = highlight,
            DealerView = dealer,
            DealerChipView = dealerChipAnchor,
            PlayerPhotoView = photo,
            PlayerNilView = nil,
            DotPrefab = container => TableUiKit.Picture(container, "dot", sprites.DotEmpty, new Vector2(DotSize, DotSize)),
            DotsContainer = dots,
            BidMessageView = bubble.Node,
            BidMessageCanvas = bubbleCanvas,
            BidTextView = bidText,
            ThinkingDotViews = thinking,
        });
        return (avatar, timer);
    }

    /// <summary>
    /// The ring is 200 across against the frame's 182, which leaves 9 units showing on each side.
    /// The view sits on the ring node and gets both ring sprites, with the green one already on the
    /// fill; without sounds its tick is null.
    /// </summary>
    private UIView_MultiplayerTimer BuildTimer(Node seat)
    {
        var sprites = kit.Sprites;
        var ring = TableUiKit.Child(seat, "timer", new Vector2(PhotoSize + 30, PhotoSize + 30));
        var group = ring.AddComponent(new CanvasGroup { BlocksPointer = false });
        var fill = TableUiKit.Stretched(ring, "fill").AddComponent(new Image(sprites.RingGreen)
        {
            Type = ImageType.Filled,
            FillMethod = FillMethod.Radial360,
            FillOrigin = 2,
            FillClockwise = true,
            RaycastTarget = false,
        });
        // Bold and large: the seconds must read when the table stands small in a wide window.
        var badge = TableUiKit.Picture(ring, "seconds_badge", sprites.Disc, new Vector2(72, 72), new Vector2(78, 78), TableArt.Ink);
        var text = kit.Label(badge.Node, "seconds", "", new Vector2(72, 72), new Vector2(0, 1), 44, bold: true);
        return ring.AddComponent(new UIView_MultiplayerTimer(services.Tweens, services.Scheduler, sprites.RingGreen, sprites.RingRed, group, fill, text)
        {
            TimerAudioData = services.Sounds?.TimerTick,
        });
    }

    /// <summary>
    /// Builds the intact and the broken marker as one stack, so hiding the outer pill hides the
    /// broken face, the bonus text and the sparks too.
    /// </summary>
    private UIView_PlayerNil BuildNilMarker(Node seat, PlayerSide side)
    {
        var sprites = kit.Sprites;
        var marker = TableUiKit.Picture(seat, "nil", sprites.Pill, new Vector2(88, 44), new Vector2(-72, 60), TableArt.NilRed, sliced: true);
        kit.Label(marker.Node, "label", "NIL", new Vector2(80, 40), default, 26);
        // Same size and centre as the red pill, so when active it covers the intact marker instead
        // of replacing it.
        var broken = TableUiKit.Picture(marker.Node, "broken", sprites.Pill, new Vector2(88, 44), default, new Rgba(0.3f, 0.3f, 0.33f), sliced: true).Node;
        kit.Label(broken, "label", "NIL", new Vector2(80, 40), default, 26, new Rgba(0.75f, 0.75f, 0.78f));
        // A disc squashed to 84 by 5 and tilted by 18 degrees serves as the strike line.
        TableUiKit.Picture(broken, "strike", sprites.Disc, new Vector2(84, 5), default, TableArt.NilRed).Node.LocalEulerAngles = new Vector3(0, 0, -18);
        broken.SetActive(false);
        var bonus = kit.Label(marker.Node, "bonus", "", new Vector2(160, 50), new Vector2(0, 48), 40, TableArt.Gold);
        bonus.Enabled = false;
        // An emission rate of 0 means no steady stream; sparks have to be requested by the view.
        var sparks = TableUiKit.Stretched(marker.Node, "sparks").AddComponent(new ParticleEmitter(
            new ParticleSettings { MinLifetime = 0.4f, MaxLifetime = 0.8f, MinSpeed = 120, MaxSpeed = 320, MinSize = 10, MaxSize = 22, EndSizeFactor = 0.2f, StartColor = new Rgba(1f, 0.8f, 0.4f), EndColor = new Rgba(1f, 0.3f, 0.2f, 0f), EmissionRate = 0 },
            () => services.EffectsRandom.Value)
        { Sprite = sprites.Spark });
        marker.Node.SetActive(false);
        // The view goes on the seat, not on the marker, because the marker has just been made
        // inactive and the seat has not.
        return seat.AddComponent(new UIView_PlayerNil(services, side, bonus, marker, broken, sparks)
        {
            BrokenAudioData = services.Sounds?.NilBroken,
        });
    }
}
