/*
 * Assembles the node tree of the tutorial helper and hands its pieces to the component that drives
 * it. Build hangs a root under the given parent, adds the panel with its mascot poses, text and
 * picture row, then adds the hands beside the panel. Everything starts out of sight, either at
 * scale zero or inactive, and the pieces are collected in one parts object for UI_TutorialHelper,
 * which is attached to the root last. Each call adds a further, separate tree.
 */
using System.Numerics;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using static Spades.Platform.Art.Tutorials.TutorialArtPalette;

namespace Spades.Frontend.Tutorials;

/// <summary>
/// Builds the tutorial helper: a speech panel (hidden at scale 0) with its text, a row of
/// picture slots above it, the mascot's poses peeking over its top-left corner, and the
/// pointing hands. The art must be registered first (<see cref="TutorialHelperArt.Register"/>).
/// </summary>
public static class TutorialHelperBuilder
{
    public const int DefaultHandCount = 4;
    public const int PictureSlots = 3;
    public static readonly Vector2 PanelSize = new(920, 320);
    public static readonly Vector2 PoseSize = new(300, 300);
    public static readonly Vector2 PoseDefaultPosition = new(40, 120);
    /// <summary>
    /// Measured from the panel's bottom-right corner, whereas PoseDefaultPosition is measured from
    /// the top-left one; the anchors chosen in Build must match.
    /// </summary>
    public static readonly Vector2 WelcomeDefaultPosition = new(-135, 118);
    public static readonly Vector2 WelcomeSize = new(260, 260);
    public static readonly Vector2 PicturesSize = new(600, 180);
    public static readonly Vector2 HandSize = new(128, 128);
    public const float TextSize = 46;
    private const int TextPaddingVertical = 40;

    /// <param name="parent">The canvas node the helper is drawn on.</param>
    /// <param name="canvasUnderPopupView">A layer under the popups for a mascot that stands behind one.</param>
    public static UI_TutorialHelper Build(Node parent, Node canvasUnderPopupView, TextLayoutEngine text, FontFamily fonts,
        SpriteRegistry sprites, TutorialHelperEvents events, TweenEngine tweens, Action? clickSound = null,
        int handCount = DefaultHandCount)
    {
        var root = parent.AddChild(new Node("tutorial_helper"));
        root.Stretch();

        var panel = root.AddChild(new Node("helper_view") { SizeDelta = PanelSize, LocalScale = Vector3.Zero });
        // Sliced drawing uses the borders given at registration, so the 96-unit art fills 920 by
        // 320 without distorting its corners.
        panel.AddComponent(new Image(sprites.GetSprite(TutorialHelperArt.PanelSprite)) { Type = ImageType.Sliced, Color = Rgba.White });
        var button = panel.AddComponent(new Button());

        var characters = panel.AddChild(new Node("characters"));
        characters.Stretch();
        // The mask starts disabled, so poses may stick out of the panel until it is switched on.
        var mask = characters.AddComponent(new RectMask { ShowGraphic = false, Enabled = false });
        var poses = new Dictionary<CharacterType, Node>();
        // Only poses listed in TutorialHelperArt.Poses get a view; another character has no entry
        // in the dictionary, so a new pose must be added to that list.
        foreach (var pose in TutorialHelperArt.Poses)
        {
            // The welcoming pose stands in the panel's right end, beside the text's wide right margin;
            // the others peek over its top-left corner.
            var welcome = pose == CharacterType.Welcome;
            var view = characters.AddChild(new Node("pose_" + pose)
            {
                AnchorMin = welcome ? new Vector2(1, 0) : new Vector2(0, 1),
                AnchorMax = welcome ? new Vector2(1, 0) : new Vector2(0, 1),
                SizeDelta = welcome ? WelcomeSize : PoseSize,
                AnchoredPosition = welcome ? WelcomeDefaultPosition : PoseDefaultPosition,
            });
            // The picture takes no raycasts, so a mascot overlapping the panel does not catch
            // clicks meant for the button.
            view.AddComponent(new Image(sprites.GetSprite(TutorialHelperArt.PoseSprite(pose))) { PreserveAspect = true, RaycastTarget = false });
            view.SetActive(false);
            poses[pose] = view;
        }

        var textArea = panel.AddChild(new Node("text_area"));
        textArea.Stretch();
        // Left and right padding start equal, which centres the text; top and bottom take 40 each,
        // leaving 240 of the panel's 320 in height.
        var layout = textArea.AddComponent(new VerticalLayoutGroup
        {
            Padding = new Padding(UI_TutorialHelper.RightPadding, UI_TutorialHelper.RightPadding, TextPaddingVertical, TextPaddingVertical),
            ChildAlignment = Alignment.MiddleLeft,
        });
        var label = textArea.AddChild(new Node("text")).AddComponent(new TextLabel(text, fonts)
        {
            FontSize = TextSize,
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            Color = Ink,
            RaycastTarget = false,
        });

        // Anchored to the panel's top centre with its own pivot at the bottom, the row sits 20
        // above the panel and extends upwards from there.
        var pictures = panel.AddChild(new Node("pictures")
        {
            AnchorMin = new Vector2(0.5f, 1),
            AnchorMax = new Vector2(0.5f, 1),
            Pivot = new Vector2(0.5f, 0),
            SizeDelta = PicturesSize,
            AnchoredPosition = new Vector2(0, 20),
        });
        pictures.AddComponent(new HorizontalLayoutGroup { Spacing = 20, ChildAlignment = Alignment.MiddleCenter });
        // The slots start without a sprite. ToList runs the lazy query once; without it, each
        // enumeration would add new nodes to the row.
        var slots = Enumerable.Range(0, PictureSlots)
            .Select(i => pictures.AddChild(new Node("picture_" + i)).AddComponent(new Image { PreserveAspect = true, RaycastTarget = false }))
            .ToList();
        pictures.SetActive(false);

        // Hands hang on the root because a child of the panel would inherit its zero scale and
        // could not show alone. ToList creates them here, exactly once; a handCount of 0 gives an
        // empty list and a negative one throws.
        var hands = Enumerable.Range(0, handCount).Select(i =>
        {
            // With the pivot at the top centre, a hand is positioned by that point and grows out
            // of it when scaled up from zero.
            var hand = root.AddChild(new Node("hand_" + i) { SizeDelta = HandSize, Pivot = new Vector2(0.5f, 1), LocalScale = Vector3.Zero });
            hand.AddComponent(new Image(sprites.GetSprite(TutorialHelperArt.HandSprite)) { RaycastTarget = false });
            return hand;
        }).ToList();

        // These are the very nodes and components built above, not copies, so changes made through
        // the parts show directly in the tree.
        var parts = new TutorialHelperParts
        {
            Button = button,
            HelperView = panel,
            Text = label,
            TextLayout = layout,
            SpritesContainer = pictures,
            SpriteViews = slots,
            CharactersViews = poses,
            CharactersContainer = characters,
            CharactersMask = mask,
            CanvasUnderPopupView = canvasUnderPopupView,
            HandHelpers = hands,
        };
        return root.AddComponent(new UI_TutorialHelper(parts, events, tweens, clickSound));
    }
}
