/*
 * Exercises the tutorial helper from the outside: tests raise its events and then read the node
 * tree it drives. Setup builds a canvas, an under-popups layer and the helper through
 * TutorialHelperBuilder, and exposes lookups for the panel, poses, hands and text. Show packs a
 * panel request and a character request into one ShowHelper event, while hands have an event of
 * their own and HideHelper clears both. Time-based behaviour moves only when a test advances the
 * fixture. The last test leaves the helper aside and checks the painted mascot images directly.
 */
using Spades.Framework.UI.Tutorials;
using System.Numerics;
using Spades.Frontend.Tests.Support;
using Spades.Frontend.Tutorials;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.Platform.Art.Tutorials;

namespace Spades.Frontend.Tests.Tutorials;

public class UI_TutorialHelperTests
{
    /// <summary>
    /// Property initialisers run before the constructor body, so F, Events and Clicks already exist
    /// when the helper is built from them. Each test makes its own Setup, so no clicks or tweens
    /// carry over.
    /// </summary>
    private sealed class Setup
    {
        public Setup()
        {
            Sprites = new SpriteRegistry(new RecordingRenderer());
            // The art goes into the registry before Build receives it, and tests later look up the
            // same sprites by name.
            TutorialHelperArt.Register(Sprites);
            Canvas = F.World.AddChild(new Node("canvas") { SizeDelta = new Vector2(1080, 1920) });
            UnderPopups = F.World.AddChild(new Node("under_popups"));
            // The last argument is the click sound callback. It writes "sound" into Clicks, the
            // list that test actions also write to, so one list records the order of both.
            Helper = TutorialHelperBuilder.Build(Canvas, UnderPopups, new TextLayoutEngine(Sprites), FontFamily.Headless(), Sprites,
                Events, F.Tweens, () => Clicks.Add("sound"));
            Root = Helper.Node;
        }

        public FrontendFixture F { get; } = new();
        public SpriteRegistry Sprites { get; }
        public Node Canvas { get; }
        public Node UnderPopups { get; }
        public TutorialHelperEvents Events { get; } = new();
        public UI_TutorialHelper Helper { get; }
        public Node Root { get; }
        public List<string> Clicks { get; } = [];

        public Node Panel => Root.Find("helper_view")!;
        /// <summary>
        /// The mascot container can sit under the panel or under the popup layer, so this searches
        /// the panel first and then UnderPopups. It is looked up again on each access because a
        /// request may reparent it.
        /// </summary>
        public Node Characters => Root.Find("helper_view/characters") ?? UnderPopups.Find("characters")!;
        public Node Pose(CharacterType pose) => Characters.Find("pose_" + pose)!;
        public IEnumerable<CharacterType> ShownPoses => TutorialHelperArt.Poses.Where(p => Pose(p).ActiveSelf);
        public Node Hand(int i) => Root.Find("hand_" + i)!;
        public TextLabel Text => Root.Find("helper_view/text_area/text")!.GetComponent<TextLabel>()!;

        /// <summary>
        /// The defaults describe a plain request. The panel position (5, -300, 0) and the pose
        /// position (11, 22) are fixed here, and the assertions below rely on those numbers.
        /// </summary>
        public void Show(string text = "Hello", CharacterType pose = CharacterType.Intro, Action? onClicked = null,
            bool extraPadding = false, bool repositioned = false, bool masked = false, bool behindPopup = false,
            IReadOnlyList<Sprite>? sprites = null) =>
            Events.ShowHelper.Invoke(new TutorialHelperMainData(text, new Vector3(5, -300, 0), sprites, extraPadding, onClicked),
                new TutorialHelperCharacterData(pose, new Vector2(11, 22), masked, repositioned, behindPopup));

        public Node Target(float x, float y) => Root.AddChild(new Node("target") { AnchoredPosition = new Vector2(x, y) });
    }

    [Fact]
    public void Showing_places_the_panel_and_shows_only_the_requested_pose()
    {
        var s = new Setup();
        // Taken before the request, because only the y of the requested position is applied: the
        // panel keeps this x and ignores the 5 sent by Show.
        var panelX = s.Panel.AnchoredPosition.X;
        var defaultPosition = s.Pose(CharacterType.ThumbsUp).AnchoredPosition;

        s.Show("Play your first card", CharacterType.ThumbsUp, extraPadding: true, masked: true);

        Assert.Equal(new Vector2(panelX, -300), s.Panel.AnchoredPosition);
        Assert.Equal(Vector3.One, s.Panel.LocalScale);
        Assert.Equal("Play your first card", s.Text.Text);
        Assert.Equal([CharacterType.ThumbsUp], s.ShownPoses);
        // The request carries (11, 22) but repositioned is false, so the pose must stay where it
        // was built.
        Assert.Equal(defaultPosition, s.Pose(CharacterType.ThumbsUp).AnchoredPosition);
        Assert.Equal(UI_TutorialHelper.ExtraRightPadding, s.Root.Find("helper_view/text_area")!
            .GetComponent<Spades.Platform.Ui.Layout.VerticalLayoutGroup>()!.Padding.Right);
        Assert.True(s.Characters.GetComponent<Spades.Platform.Ui.Components.RectMask>()!.Enabled);
        Assert.False(s.Root.Find("helper_view/pictures")!.ActiveSelf);
    }

    [Fact]
    public void An_unknown_character_shows_the_panel_with_no_mascot()
    {
        var s = new Setup();
        // A real pose is shown first, so the empty list at the end proves that the Unknown request
        // cleared it and not merely that nothing was ever shown.
        s.Show(pose: CharacterType.Welcome);

        s.Show(pose: CharacterType.Unknown);

        Assert.Equal(Vector3.One, s.Panel.LocalScale);
        Assert.Empty(s.ShownPoses);
    }

    [Fact]
    public void A_repositioned_pose_moves_and_returns_to_its_default_place_on_the_next_request()
    {
        var s = new Setup();
        var home = s.Pose(CharacterType.Sad).AnchoredPosition;

        s.Show(pose: CharacterType.Sad, repositioned: true);
        Assert.Equal(new Vector2(11, 22), s.Pose(CharacterType.Sad).AnchoredPosition);

        // The same pose is requested without the flag. The move must not stick, so the helper has
        // to restore the built position rather than leave the last one.
        s.Show(pose: CharacterType.Sad);
        Assert.Equal(home, s.Pose(CharacterType.Sad).AnchoredPosition);
    }

    [Fact]
    public void A_mascot_behind_a_popup_moves_under_the_popup_layer_and_back()
    {
        var s = new Setup();

        s.Show(behindPopup: true);
        Assert.Same(s.UnderPopups, s.Characters.Parent);
        // Index 0 puts the mascot before its siblings in whichever parent holds it, and the return
        // trip must restore that index as well as the parent.
        Assert.Equal(0, s.Characters.SiblingIndex);

        s.Show();
        Assert.Same(s.Panel, s.Characters.Parent);
        Assert.Equal(0, s.Characters.SiblingIndex);
    }

    [Fact]
    public void Only_the_latest_click_action_runs_after_the_click_sound()
    {
        var s = new Setup();
        var button = s.Panel.GetComponent<Spades.Platform.Ui.Components.Button>()!;
        s.Show(onClicked: () => s.Clicks.Add("first"));
        s.Show(onClicked: () => s.Clicks.Add("second"));

        button.OnPointerClick(null!);
        Assert.Equal(["sound", "second"], s.Clicks);

        // A request without an action replaces the previous one with nothing. The following click
        // adds neither an action nor a sound, so the list stays at two entries.
        s.Show();
        button.OnPointerClick(null!);
        Assert.Equal(["sound", "second"], s.Clicks);
    }

    [Fact]
    public void Pictures_fill_the_slots_in_order()
    {
        var s = new Setup();
        // Any registered sprites would do here. Two different ones are used so that swapped slots
        // would fail the reference checks.
        var pictures = new[] { s.Sprites.GetSprite(TutorialHelperArt.HandSprite)!, s.Sprites.GetSprite(TutorialHelperArt.PanelSprite)! };

        s.Show(sprites: pictures);

        var slots = s.Root.Find("helper_view/pictures")!;
        Assert.True(slots.ActiveSelf);
        Assert.Same(pictures[0], slots.Find("picture_0")!.GetComponent<Spades.Platform.Ui.Components.Image>()!.Sprite);
        Assert.Same(pictures[1], slots.Find("picture_1")!.GetComponent<Spades.Platform.Ui.Components.Image>()!.Sprite);
    }

    /// <summary>
    /// The mirror decision uses the final hand position, not the target alone: the target stays at
    /// 380, and 380 + 30 = 410 flips while 380 + 5 = 385 does not. Mirroring negates only the x
    /// scale, so a size of 2 becomes (-2, 2, 2).
    /// </summary>
    [Theory]
    [InlineData(30, true)]
    [InlineData(5, false)]
    public void A_hand_far_to_the_right_is_mirrored(float offsetX, bool mirrored)
    {
        var s = new Setup();
        var target = s.Target(380, 100);

        s.Events.ShowHandHelper.Invoke(new ShowTutorialHandData([target], new Vector2(offsetX, 0), Vector2.UnitY, 2f));

        var hand = s.Hand(0);
        Assert.Equal(380 + offsetX, hand.AnchoredPosition.X, 3);
        Assert.Equal(new Vector3(mirrored ? -2 : 2, 2, 2), hand.LocalScale);
    }

    /// <summary>
    /// Degrees are compared without a tolerance, so the method must return exact quarter turns even
    /// for the diagonal input.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0, -1, 180)]
    [InlineData(1, 0, -90)]
    [InlineData(-1, 0, 90)]
    [InlineData(0.7071f, 0.7071f, 90)]
    public void A_hand_turns_to_point_along_its_direction(float x, float y, float degrees)
    {
        Assert.Equal(degrees, UI_TutorialHelper.GetHandRotation(new Vector2(x, y)));
    }

    [Fact]
    public void Hands_bob_along_their_direction_skip_inactive_targets_and_hide_with_the_panel()
    {
        var s = new Setup();
        // The inactive target comes first to show that hands keep the index of their target:
        // hand_0 stays at zero scale and hand_1 serves the active one.
        var inactive = s.Target(0, 0);
        inactive.SetActive(false);
        var target = s.Target(-200, 0);

        s.Events.ShowHandHelper.Invoke(new ShowTutorialHandData([inactive, target], Vector2.Zero, Vector2.UnitY));
        var start = s.Hand(1).AnchoredPosition;
        // One HandSeconds covers a single stroke. With direction +Y the hand has then moved by
        // HandTravel towards -Y, so the stroke runs against the pointing direction.
        s.F.Seconds(UI_TutorialHelper.HandSeconds);

        Assert.Equal(Vector3.Zero, s.Hand(0).LocalScale);
        Assert.Equal(start.Y - UI_TutorialHelper.HandTravel, s.Hand(1).AnchoredPosition.Y, 1);

        s.Events.HideHelper.Invoke();
        Assert.Equal(Vector3.Zero, s.Panel.LocalScale);
        Assert.Empty(s.ShownPoses);
        Assert.Equal(Vector3.Zero, s.Hand(1).LocalScale);
        // Hiding must also end the bobbing tween, not just shrink the hand, or it would go on
        // moving an invisible node.
        Assert.False(s.F.Tweens.IsTweening(s.Hand(1)));
    }

    [Fact]
    public void A_disabled_helper_ignores_its_events()
    {
        var s = new Setup();
        s.Helper.Enabled = false;

        s.Show();

        Assert.Equal(Vector3.Zero, s.Panel.LocalScale);
    }

    [Fact]
    public void Every_pose_is_its_own_picture()
    {
        // The cast pairs the two enums by numeric value, so their members must stay aligned for
        // each pose to get its picture.
        var images = TutorialHelperArt.Poses.Select(p => MascotPainter.Paint((MascotPose)p, 64)).ToList();

        foreach (var image in images) Assert.True(Coverage(image) > 0.2, "a pose drew almost nothing");
        // Pixel arrays compare by reference, so they are turned into strings to make Distinct
        // compare content. Two identical drawings would lower the count.
        Assert.Equal(images.Count, images.Select(i => Convert.ToBase64String(i.Pixels)).Distinct().Count());
    }

    /// <summary>
    /// Gives the share of pixels whose alpha is above 128. Pixels take four bytes with alpha last,
    /// so a 2x2 image is read at indices 3, 7, 11 and 15, and two opaque pixels give 0.5.
    /// </summary>
    private static double Coverage(RgbaImage image)
    {
        var opaque = 0;
        for (var i = 3; i < image.Pixels.Length; i += 4)
            if (image.Pixels[i] > 128) opaque++;
        return opaque / (double)(image.Width * image.Height);
    }
}
