/*
 * Creates the nodes and components of the simulated ad and wires them to the AdStandIn that runs
 * them. Build puts one canvas under the given parent, has BuildBanner and BuildFullScreen fill it,
 * then hands the nodes that change at run time to AdStandIn as an AdStandInParts record. Nothing
 * here runs per frame: AdStandIn shows, hides, resizes and relabels those parts, and AdPattern
 * moves the stripes. The small helpers at the end create badges, pictures and labels that let taps
 * through, so only the banner's back, the full-screen backdrop and the close disc are left to take
 * them.
 */
using System.Numerics;
using Spades.Platform.Input;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;

namespace Spades.Platform.Ui.Ads;

/// <summary>Builds the stand-in ad's node tree: the banner strip and the full-screen ad, both hidden.</summary>
public static class AdStandInBuilder
{
    /// <summary>Above the input blocker (30000), so an ad takes every touch.</summary>
    public const int SortingOrder = 32000;

    /// <summary>Canvas units per density-independent unit: the reference canvas is a 1080 x 1920 phone at 2.625 pixels per unit.</summary>
    public const float CanvasUnitsPerDp = 2.625f;

    /// <summary>
    /// AdStandIn.Refresh switches the close label between this size, while it shows the seconds
    /// left, and CloseGlyphSize once the ad may be closed.
    /// </summary>
    public const float CountdownSize = 60;
    public const float CloseGlyphSize = 54;

    public static readonly Rgba SoftWhite = new(1f, 1f, 1f, 0.86f);

    /// <summary>
    /// Both the track's width and the fill's width at full progress, so the two must stay equal:
    /// Refresh sets the fill to this times progress, 320 at one half.
    /// </summary>
    public const float ProgressWidth = 640;

    /// <summary>The card of a rewarded ad, with its status line; an interstitial's has none and is shorter.</summary>
    public static readonly Vector2 RewardedCardSize = new(880, 1040);
    public static readonly Vector2 InterstitialCardSize = new(880, 860);
    public const float RewardedProgressY = -390;
    /// <summary>
    /// Offset from the card's middle. This height falls inside the status line's band (-260 plus or
    /// minus 45), which works because ShowFullScreen hides the status line for an interstitial.
    /// </summary>
    public const float InterstitialProgressY = -290;
    private static readonly Vector2 CloseSize = new(136, 136);
    private static readonly Vector2 CloseInset = new(-100, -100);
    private static readonly Rgba Lavender = new(0.8f, 0.76f, 0.98f);

    public static AdStandIn Build(Node parent, TextLayoutEngine text, FontFamily fonts, AdStandInArt art, IPointerInput input,
        SimulatedAdNetworkOptions options)
    {
        var root = parent.AddChild(new Node("ad_stand_in"));
        // OverrideSorting stays false, so the order counts only while no canvas lies above the
        // parent; under another canvas this one would report that canvas's order instead.
        root.AddComponent(new Canvas { SortingOrder = SortingOrder });

        // The option is in density-independent units and the nodes are in canvas units: the
        // default 50 becomes 131.25.
        var banner = BuildBanner(root, text, fonts, art, options.BannerHeight * CanvasUnitsPerDp);
        var parts = BuildFullScreen(root, text, fonts, art, banner);
        // Comes last because AdStandIn's constructor looks up the Button on the close node. It
        // sits on the root, which stays active, and not on the banner or the screen, which it
        // switches on and off itself.
        return root.AddComponent(new AdStandIn(parts, input, options));
    }

    /// <summary>
    /// The strip is tied to the bottom edge: its anchors span the parent's width, so a SizeDelta X
    /// of 0 means full width, and the pivot at its foot makes the height grow upwards.
    /// </summary>
    private static Node BuildBanner(Node root, TextLayoutEngine text, FontFamily fonts, AdStandInArt art, float height)
    {
        var banner = root.AddChild(new Node("banner")
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = new Vector2(1, 0),
            Pivot = new Vector2(0.5f, 0),
            SizeDelta = new Vector2(0, height),
        });
        // Takes the taps that land on it, as a real banner would.
        banner.AddComponent(new Image(art.BannerBack));

        var stripes = Stretched(banner, "stripes");
        stripes.AddComponent(new RectMask());
        // A stripe and its gap take 96 units, so at 30 units a second the picture repeats every
        // 3.2 seconds. Drawing starts left of the node by up to a period plus the lean, which the
        // mask on the parent cuts off.
        Stretched(stripes, "pattern").AddComponent(new AdPattern { StripeWidth = 26, Gap = 70, Speed = 30, Color = AdStandInArt.BannerInk.WithAlpha(0.06f) });

        var rule = banner.AddChild(new Node("rule") { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(0, 3) });
        rule.AddComponent(new Image { Color = new Rgba(0.7f, 0.73f, 0.82f), RaycastTarget = false });

        // The row has a fixed width, so its contents keep their spacing on a wide screen. Measured
        // from its middle, the badge ends at -332, the label runs from -310 to 250 and the disc
        // starts at 362; a wider label would run into its neighbours.
        var row = banner.AddChild(new Node("row") { Anchor = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(900, height) });
        Badge(row, text, fonts, art, new Vector2(-380, 0), new Vector2(96, 58), 36);
        var label = Label(row, "label", text, fonts, "Advertisement", new Vector2(560, height), new Vector2(-30, 0), 46, AdStandInArt.BannerInk);
        label.Align = TextAlign.Left;
        var play = Picture(row, "play", art.Disc, new Vector2(76, 76), new Vector2(400, 0), AdStandInArt.BannerInk);
        Picture(play.Node, "icon", art.Play, new Vector2(46, 46), new Vector2(3, 0), Rgba.White);
        banner.SetActive(false);
        return banner;
    }

    /// <summary>
    /// Adds the nodes from back to front, with the close button after the backdrop so that the
    /// button gets its taps first. The banner is only passed through into the parts.
    /// </summary>
    private static AdStandInParts BuildFullScreen(Node root, TextLayoutEngine text, FontFamily fonts, AdStandInArt art, Node banner)
    {
        var screen = Stretched(root, "full_screen");
        // The backdrop catches every touch the close button does not take.
        Stretched(screen, "backdrop").AddComponent(new Image(art.Backdrop));

        var glows = new List<(Node, Vector2, float)>();
        var lights = new (Vector2 Home, float Size, Rgba Color)[]
        {
            (new(-320, 620), 900, new Rgba(0.95f, 0.35f, 0.7f, 0.22f)),
            (new(360, 160), 1000, new Rgba(0.3f, 0.6f, 1f, 0.2f)),
            (new(-260, -560), 820, new Rgba(0.6f, 0.35f, 1f, 0.22f)),
            (new(300, -880), 700, new Rgba(1f, 0.65f, 0.3f, 0.14f)),
        };
        // Each light's home is stored because Drift overwrites the node's position with home plus
        // an offset of up to 120 across and 90 up or down. The phases 0, 1.7, 3.4 and 5.1 radians
        // keep the lights from moving in step.
        for (var i = 0; i < lights.Length; i++)
        {
            var glow = Picture(screen, "glow_" + i, art.Glow, new Vector2(lights[i].Size), lights[i].Home, lights[i].Color);
            glows.Add((glow.Node, lights[i].Home, i * 1.7f));
        }

        var stripes = Stretched(screen, "stripes");
        stripes.AddComponent(new RectMask());
        Stretched(stripes, "pattern").AddComponent(new AdPattern { StripeWidth = 70, Gap = 150, Speed = 45, Color = Rgba.White.WithAlpha(0.04f) });

        var header = screen.AddChild(new Node("header") { Anchor = new Vector2(0, 1), Pivot = new Vector2(0, 1), SizeDelta = new Vector2(400, 140), AnchoredPosition = new Vector2(40, -30) });
        Badge(header, text, fonts, art, new Vector2(-120, 0), new Vector2(112, 66), 40);

        var close = screen.AddChild(new Node("close") { Anchor = Vector2.One, SizeDelta = CloseSize, AnchoredPosition = CloseInset });
        // Unlike the pictures made by the helpers, this disc keeps its raycast target, as the
        // button beside it needs a graphic that the pointer can hit.
        close.AddComponent(new Image(art.Disc) { Color = new Rgba(0, 0, 0, 0.45f) });
        close.AddComponent(new Button());
        var ring = Picture(close, "ring", art.Ring, CloseSize, Vector2.Zero, SoftWhite);
        // The fill type lets FillAmount draw part of the ring. Refresh sets it to the share of the
        // close delay that has passed, so 1.5 of 3 seconds gives half a ring; a rewarded ad shows
        // it full from the start.
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        var closeLabel = Label(close, "glyph", text, fonts, "", CloseSize, Vector2.Zero, CountdownSize, Rgba.White);

        // The size here is only a start: ShowFullScreen sets the card's size and the track's
        // height again for each ad, according to its kind.
        var card = screen.AddChild(new Node("card") { SizeDelta = RewardedCardSize, AnchoredPosition = new Vector2(0, 40) });
        card.AddComponent(new Image(art.Card) { Type = ImageType.Sliced, Color = Rgba.White.WithAlpha(0.09f), RaycastTarget = false });
        Picture(card, "halo", art.Glow, new Vector2(520, 520), new Vector2(0, 250), AdStandInArt.Badge.WithAlpha(0.35f));
        var icon = Picture(card, "icon", art.Disc, new Vector2(300, 300), new Vector2(0, 250), AdStandInArt.Badge);
        Picture(icon.Node, "play", art.Play, new Vector2(180, 180), new Vector2(12, 0), AdStandInArt.BadgeInk);
        Label(card, "title", text, fonts, "<b>Advertisement</b>", new Vector2(820, 130), new Vector2(0, 10), 88, Rgba.White);
        var placement = Label(card, "placement", text, fonts, "", new Vector2(800, 80), new Vector2(0, -90), 48, Lavender);
        // Placements run long ("special_offer_..."): the text shrinks to stay on one line inside the card.
        placement.SetAutoSize(28, 48);
        var divider = card.AddChild(new Node("divider") { SizeDelta = new Vector2(560, 3), AnchoredPosition = new Vector2(0, -170) });
        divider.AddComponent(new Image { Color = Rgba.White.WithAlpha(0.16f), RaycastTarget = false });

        var status = Label(card, "status", text, fonts, "", new Vector2(820, 90), new Vector2(0, -260), 58, SoftWhite);
        var earned = Picture(card, "earned", art.Disc, new Vector2(76, 76), new Vector2(-250, -260), AdStandInArt.Badge);
        Label(earned.Node, "check", text, fonts, "<b>\u2713</b>", new Vector2(76, 76), Vector2.Zero, 50, AdStandInArt.BadgeInk);
        earned.Node.SetActive(false);

        var track = card.AddChild(new Node("progress") { SizeDelta = new Vector2(ProgressWidth, 28), AnchoredPosition = new Vector2(0, RewardedProgressY) });
        track.AddComponent(new Image(art.Pill) { Type = ImageType.Sliced, Color = Rgba.White.WithAlpha(0.16f), RaycastTarget = false, PixelsPerUnitMultiplier = 2.2f });
        // Anchored to the track's left edge with its pivot there, so a growing width extends to
        // the right. The height follows the track, which is why Refresh leaves SizeDelta's Y at 0.
        var fill = track.AddChild(new Node("fill") { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(0, 1), Pivot = new Vector2(0, 0.5f), SizeDelta = Vector2.Zero });
        fill.AddComponent(new Image(art.Pill) { Type = ImageType.Sliced, Color = AdStandInArt.Badge, RaycastTarget = false, PixelsPerUnitMultiplier = 2.2f });

        screen.SetActive(false);
        // Several neighbouring arguments share the type Node, so the compiler would not notice two
        // of them swapped; keep them in the record's order.
        return new AdStandInParts(screen, banner, close, closeLabel, ring, card, placement, status, earned.Node, track, fill, glows);
    }

    private static void Badge(Node parent, TextLayoutEngine text, FontFamily fonts, AdStandInArt art, Vector2 position, Vector2 size, float fontSize)
    {
        var badge = parent.AddChild(new Node("badge") { SizeDelta = size, AnchoredPosition = position });
        // The multiplier falls as the badge gets taller, about 1.10 at height 58 and 0.97 at 66,
        // to keep the pill's sliced ends in proportion.
        badge.AddComponent(new Image(art.Pill) { Type = ImageType.Sliced, Color = AdStandInArt.Badge, RaycastTarget = false, PixelsPerUnitMultiplier = 64f / size.Y });
        Label(badge, "label", text, fonts, "<b>AD</b>", size, Vector2.Zero, fontSize, AdStandInArt.BadgeInk);
    }

    private static Node Stretched(Node parent, string name)
    {
        var node = parent.AddChild(new Node(name));
        node.Stretch();
        return node;
    }

    private static Image Picture(Node parent, string name, Sprite sprite, Vector2 size, Vector2 position, Rgba color)
    {
        var node = parent.AddChild(new Node(name) { SizeDelta = size, AnchoredPosition = position });
        return node.AddComponent(new Image(sprite) { Color = color, RaycastTarget = false });
    }

    private static TextLabel Label(Node parent, string name, TextLayoutEngine text, FontFamily fonts, string content, Vector2 size,
        Vector2 position, float fontSize, Rgba color)
    {
        var node = parent.AddChild(new Node(name) { SizeDelta = size, AnchoredPosition = position });
        var label = node.AddComponent(new TextLabel(text, fonts, content)
        {
            FontSize = fontSize,
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            Color = color,
        });
        label.RaycastTarget = false;
        return label;
    }
}
