/*
 * Checks how a list of styles is searched and merged, and how an image style is applied to an
 * image. A lookup filters by kind, prefers an entry with the requested tag and otherwise falls
 * back to the first entry of that kind. Merging puts the receiver's entries ahead of the
 * argument's, which is what makes the nearer style win. The static styles are shared between
 * tests, so a test must not change them.
 */
using Spades.Debug.CodeUI.Styling;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Debug.Tests.CodeUI;

public class StylesTests
{
    private static readonly ButtonStyle OwnA = new() { Tag = "a" };
    private static readonly ButtonStyle InheritedButton = new();
    private static readonly InputStyle InheritedInput = new();
    private static readonly Styles Merged = Styles.Of(OwnA).With(Styles.Of(InheritedButton, InheritedInput));

    [Theory]
    [InlineData(null)]
    [InlineData("x")]
    [InlineData("a")]
    public void The_nearest_button_style_wins_whether_or_not_a_tag_matches(string? tag) =>
        Assert.Same(OwnA, Merged.GetStyle<ButtonStyle>(tag));

    [Fact]
    public void A_kind_the_list_does_not_hold_gives_none() => Assert.Null(Merged.GetStyle<ToggleStyle>());

    [Fact]
    public void A_matching_tag_beats_an_earlier_entry_of_the_same_kind()
    {
        var x = new ButtonStyle { Tag = "x" };
        var y = new ButtonStyle { Tag = "y" };
        Assert.Same(y, Styles.Of(x, y).GetStyle<ButtonStyle>("y"));
    }

    [Fact]
    public void A_subtype_counts_as_its_base_kind()
    {
        var separator = new SeparatorStyle();
        Assert.Same(separator, Styles.Of(new ButtonStyle(), separator).GetStyle<SeparatorStyle>());
        // Both entries derive from Style, so asking for the base kind returns whichever comes
        // first, here the button style.
        Assert.IsType<ButtonStyle>(Styles.Of(new ButtonStyle(), separator).GetStyle<Style>());
    }

    [Fact]
    public void Merging_copies_both_lists_and_a_missing_side_gives_a_copy_of_the_other()
    {
        var a = Styles.Of(OwnA);
        var b = Styles.Of(InheritedButton);

        var onlyB = ((Styles?)null).With(b);
        var onlyA = a.With(null);
        var both = a.With(b);
        // The sources are changed after merging: if With shared their lists, onlyA would gain the
        // toggle style and onlyB would be empty.
        a.Items!.Add(new ToggleStyle());
        b.Items!.Clear();

        Assert.Equal([InheritedButton], onlyB.Items!);
        Assert.Equal([OwnA], onlyA.Items!);
        Assert.Equal([OwnA, InheritedButton], both.Items!);
        // The cast selects the constructor that takes another Styles; given null it yields an
        // empty list rather than failing.
        Assert.Empty(new Styles((Styles?)null).Items!);
        Assert.Null(new Styles().GetStyle<ButtonStyle>());
    }

    [Fact]
    public void An_image_style_without_a_sprite_only_tints()
    {
        var sprite = SpriteWith(default);
        var image = new Image(sprite) { Type = ImageType.Filled };
        new ImageStyle { Color = new Rgba(1, 0, 0) }.ApplyStylingToImage(image);

        Assert.Equal((sprite, ImageType.Filled, new Rgba(1, 0, 0)), (image.Sprite, image.Type, image.Color));
    }

    /// <summary>
    /// The border decides: 8 on each side switches the type to Sliced and applies the multiplier 2,
    /// while without a border the type stays Filled and the multiplier stays 1.
    /// </summary>
    [Fact]
    public void A_bordered_sprite_draws_sliced_with_the_style_multiplier_and_a_plain_one_keeps_the_drawing_type()
    {
        var bordered = new Image();
        new ImageStyle { Sprite = SpriteWith(Borders.All(8)), PixelsPerUnitMultiplier = 2 }.ApplyStylingToImage(bordered);
        var plain = new Image { Type = ImageType.Filled };
        new ImageStyle { Sprite = SpriteWith(default), PixelsPerUnitMultiplier = 2 }.ApplyStylingToImage(plain);

        Assert.Equal((ImageType.Sliced, 2f), (bordered.Type, bordered.PixelsPerUnitMultiplier));
        Assert.Equal((ImageType.Filled, 1f), (plain.Type, plain.PixelsPerUnitMultiplier));
        Assert.Equal(Rgba.White, plain.Color);
    }

    private static Sprite SpriteWith(Borders border) =>
        Sprite.FromTexture(new RecordedTexture(32, 32, new byte[32 * 32 * 4]), "s", border);
}
