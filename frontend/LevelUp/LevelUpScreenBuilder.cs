/*
 * Builds the node tree of the level-up popup and hands its changing parts to a
 * UIBehaviour_LevelUp. Build works from the top of the panel downwards, placing parts with Top,
 * and makes the two unlock bands with Unlock. The screen component comes last because it needs the
 * finished nodes, while the claim button made before it reaches it through a captured variable.
 * The texts are created without their final contents, which are the screen's concern.
 */
using System.Numerics;
using Spades.Framework.UI;
using Spades.Framework.UI.Transitions;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Spades.Table.Art;
using Spades.Table.Board;
using Spades.Table.Match;

namespace Spades.Frontend.LevelUp;

/// <summary>
/// Composes the level-up popup at the 1080 x 1920 reference: the title ribbon, the level on a
/// star over turning rays, the description, the spades, what the level opens and the claim
/// button. The panel's parts hang from its top, the claim button from its bottom, so the panel
/// can grow for an unlock.
/// </summary>
public sealed class LevelUpScreenBuilder(MatchUiKit kit, TweenEngine tweens)
{
    public const int SortingOrder = 60;
    public const float TransitionSeconds = 0.2f;
    /// <summary>
    /// Leaves 70 units on each side of the 1080 reference width.
    /// </summary>
    public const float Width = 940f;
    public static readonly Vector2 ClaimButtonSize = new(520, 160);
    /// <summary>
    /// Leaves 40 units on each side within the panel's 940.
    /// </summary>
    public static readonly Vector2 UnlockSize = new(860, 160);

    public UIBehaviour_LevelUp Build(UISystem uiSystem, UIStateBase state, LevelUpServices services)
    {
        var art = kit.Art;
        var (root, content, frame) = kit.Screen("level_up", SortingOrder, 0.72f);
        // The panel is created at the height that has room for an unlock band.
        var container = kit.Panel(frame, "panel", new Vector2(Width, UIBehaviour_LevelUp.HeightWithUnlock), new Vector2(0, -20));

        kit.Ribbon(container, "title", art.RibbonGold, new Vector2(720, 140), default, out _, "level_up", MatchUiKit.Ink, 62);
        // The ribbon is found again by the name it was just given, so the two strings must stay
        // equal. The positive offset lifts it 10 above the panel's top edge.
        Top(container.Find("title")!, 10);

        var rays = TableUiKit.Picture(container, "rays", art.Rays, new Vector2(720, 720), default, new Rgba(1f, 0.9f, 0.6f, 0.75f));
        Top(rays.Node, -270);
        rays.Node.AddComponent(new UI_Spin());
        var star = TableUiKit.Picture(container, "star", art.Star, new Vector2(320, 320));
        // The same offset as the rays, so that the star stays over them; changing one means
        // changing the other.
        Top(star.Node, -270);
        var level = kit.Text(star.Node, "level", new Vector2(200, 150), new Vector2(0, -6), 118, MatchUiKit.Ink, bold: true);
        // Lets a level with more digits shrink from 118 down to 60 instead of outgrowing the star.
        level.SetAutoSize(60, 118);

        var description = kit.Text(container, "description", new Vector2(840, 90), default, 56, MatchUiKit.Cream, bold: true);
        description.SetAutoSize(32, 56);
        Top(description.Node, -480);

        var reward = TableUiKit.Picture(container, "reward", art.Inset, new Vector2(540, 140), default, sliced: true).Node;
        Top(reward, -600);
        var spades = kit.Text(reward, "spades", new Vector2(500, 120), new Vector2(0, 2), 88, MatchArt.Gold, bold: true);
        spades.SetAutoSize(44, 88);

        // What the level opens: a feature, or a league room.
        var feature = Unlock(container, "feature_unlocked");
        // Shifted 60 to the right to leave room for the star icon on the band's left.
        var featureText = kit.Text(feature, "text", new Vector2(640, 120), new Vector2(60, 0), 52, MatchUiKit.Cream, bold: true, align: TextAlign.Left);
        featureText.SetAutoSize(30, 52);
        // Both bands hang at the same height and share one place, so showing them together would
        // lay one over the other.
        var room = Unlock(container, "room_unlocked");
        var league = kit.Text(room, "league", new Vector2(640, 60), new Vector2(60, 34), 42, MatchUiKit.Muted, bold: true, align: TextAlign.Left);
        league.SetAutoSize(26, 42);
        var roomText = kit.Text(room, "room", new Vector2(640, 70), new Vector2(60, -28), 52, MatchUiKit.Cream, bold: true, align: TextAlign.Left);
        roomText.SetAutoSize(30, 52);

        // Declared before the button because its click handler captures the variable, not the
        // value: by the time of a click it holds the screen assigned below. A click before that
        // assignment would fail on null.
        UIBehaviour_LevelUp? screen = null;
        var (claim, _) = kit.Button(container, "claim", "claim", art.ButtonGreen, ClaimButtonSize, default, () => screen!.OnClaimButtonClicked(), 66);
        // Anchored to the bottom edge, so it moves with that edge when the panel's height changes,
        // while the parts placed by Top keep their distance from the top.
        MatchUiKit.AnchorAt(claim.Node, new Vector2(0.5f, 0f), new Vector2(0, 115));

        screen = root.AddComponent(new UIBehaviour_LevelUp(uiSystem, content, services)
        {
            Transition = new FadeTransition(tweens) { Duration = TransitionSeconds },
            Container = container,
            LevelTextView = level,
            SpadesRewardTextView = spades,
            LevelUpDescriptionView = description,
            ClaimButton = claim.Node,
            NewRoomUnlockedView = room,
            UnlockedLeagueView = league,
            UnlockedRoomView = roomText,
            NewFeatureUnlockedView = feature,
            UnlockedFeatureView = featureText,
        });
        // Ties the screen to the caller's state before it is returned.
        screen.ActiveStates.Add(state);
        return screen;
    }

    // A sunken band under the spades with a star at its left.
    private Node Unlock(Node container, string name)
    {
        var band = TableUiKit.Picture(container, name, kit.Art.Inset, UnlockSize, default, sliced: true).Node;
        Top(band, -800);
        // Glow and icon share one offset, 340 left of the middle, and the glow is added first so
        // that the icon lies over it.
        TableUiKit.Picture(band, "glow", kit.Art.Glow, new Vector2(200, 200), new Vector2(-340, 0), MatchArt.Gold.WithAlpha(0.6f));
        TableUiKit.Picture(band, "icon", kit.Art.Star, new Vector2(110, 110), new Vector2(-340, 0));
        return band;
    }

    /// <summary>
    /// Anchors a node to the middle of its parent's top edge. Negative values go down: -480 puts
    /// the description 480 below that edge.
    /// </summary>
    private static void Top(Node node, float y) => MatchUiKit.AnchorAt(node, new Vector2(0.5f, 1f), new Vector2(0, y));
}
