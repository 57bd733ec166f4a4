/*
 * Checks how the language settings label, draw and filter languages, and when taps on the version
 * label are passed on. Label keys, Arabic shaping and the choice of offered languages are tested
 * through static functions. The look of a language button needs a node with an image and a label,
 * which the Button helper builds. Which look is shown is told by comparing the background's sprite
 * by reference with the two static ones.
 */
using Spades.Framework.Bus;
using Spades.Framework.Events;
using Spades.Framework.Localization;
using Spades.Frontend.Settings.Screens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.TestSupport;

namespace Spades.Frontend.Tests.Settings;

public class LanguageButtonTests
{
    /// <summary>
    /// The first argument can be null because these sprites are compared by reference and their
    /// content is not looked at.
    /// </summary>
    private static readonly Sprite Selected = new(null!, default, Name: "selected");
    private static readonly Sprite NotSelected = new(null!, default, Name: "not_selected");

    /// <summary>
    /// The key is the enum name in lower case without any separator, so ChineseSimplified gives
    /// chinesesimplified. Icelandic is the exception and takes the key tagalog.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Icelandic, "tagalog")]
    [InlineData(SystemLanguage.English, "english")]
    [InlineData(SystemLanguage.ChineseSimplified, "chinesesimplified")]
    [InlineData(SystemLanguage.SerboCroatian, "serbocroatian")]
    public void A_language_is_labelled_by_its_lower_case_name_but_nineteen_is_tagalog(SystemLanguage language, string key) =>
        Assert.Equal(key, UIButton_SelectLanguage.LabelKey(language));

    [Fact]
    public void The_button_shows_the_localized_name_or_the_raw_key_without_a_bus_and_the_selected_look_only_for_its_own_language()
    {
        var withTexts = new Facade();
        withTexts.AddSystem(new FakeLocalization { Texts = { ["tagalog"] = "Tagalog" } });
        var (button, label, background) = Button(withTexts, SystemLanguage.Icelandic);

        button.UpdateVisuals(SystemLanguage.Icelandic);
        Assert.Equal("Tagalog", label.Text);
        Assert.Same(Selected, background.Sprite);

        // The same button drops the selected look again, so each update has to set the sprite for
        // both outcomes.
        button.UpdateVisuals(SystemLanguage.English);
        Assert.Same(NotSelected, background.Sprite);

        // An empty facade has no localization to answer, so the key itself becomes the label.
        var (bare, bareLabel, _) = Button(new Facade(), SystemLanguage.French);
        bare.UpdateVisuals(SystemLanguage.English);
        Assert.Equal("french", bareLabel.Text);
    }

    [Fact]
    public void The_arabic_name_is_drawn_joined_whatever_language_the_texts_are_in()
    {
        var shaped = UIButton_SelectLanguage.Shaped("\u0627\u0644\u0639\u0631\u0628\u064A\u0629", SystemLanguage.Arabic);

        // U+FE70 to U+FEFF holds the Arabic presentation forms, the letter shapes already joined.
        // A letter left in its base form, such as U+0627, falls below the range and fails.
        Assert.All(shaped, c => Assert.InRange(c, '\uFE70', '\uFEFF'));
        // Text of another language must come back unchanged.
        Assert.Equal("Deutsch", UIButton_SelectLanguage.Shaped("Deutsch", SystemLanguage.German));
    }

    [Fact]
    public void Only_languages_whose_names_the_font_draws_are_offered()
    {
        var latinOnly = new LatinFont();

        // Arabic is named in its own letters, from U+0627 up, which the font lacks; the other two
        // get plain Latin names. The offer keeps the order of the input.
        var offered = LanguageOffer.Offered([SystemLanguage.English, SystemLanguage.Arabic, SystemLanguage.French],
            language => language == SystemLanguage.Arabic ? "\u0627\u0644\u0639\u0631\u0628\u064A\u0629" : language.ToString(), latinOnly);

        Assert.Equal([SystemLanguage.English, SystemLanguage.French], offered);
    }

    [Fact]
    public void Version_taps_reach_the_developer_menu_only_when_the_label_opens_it()
    {
        var tapped = new SimpleEvent();
        var taps = 0;
        tapped.Subscribe(() => taps++);
        var label = new TextLabel(new TextLayoutEngine(), FontFamily.Headless());

        // Both views share one event, so a count of 1 after two clicks means that the one with
        // OpenDebug false kept its tap to itself.
        new UIView_ApplicationVersion(label, new Button(), tapped, "v1") { OpenDebug = false }.OnButtonClick();
        new UIView_ApplicationVersion(label, new Button(), tapped, "v1") { OpenDebug = true }.OnButtonClick();

        Assert.Equal(1, taps);
    }

    private static (UIButton_SelectLanguage Button, TextLabel Label, Image Background) Button(Facade facade, SystemLanguage language)
    {
        var node = new Node("language");
        // The image starts with the unselected sprite, so the selected look can come only from a
        // later update.
        var background = node.AddComponent(new Image(NotSelected));
        var label = node.AddComponent(new TextLabel(new TextLayoutEngine(), FontFamily.Headless()));
        var button = node.AddComponent(new UIButton_SelectLanguage(facade, Selected, NotSelected, background, new Button(), label, language));
        return (button, label, background);
    }

    private sealed class LatinFont : IFont
    {
        public string Name => "latin";
        public float BaseSize => 1;
        public float Ascent => 0.8f;
        public float LineHeight => 1;
        public ITexture? GetAtlas(IRenderer renderer) => null;

        /// <summary>
        /// The return value alone says whether a character can be drawn, and the glyph stays at its
        /// default. U+0250 is the first code point refused, so accented Latin letters below it
        /// still pass.
        /// </summary>
        public bool TryGetGlyph(int codepoint, out Glyph glyph)
        {
            glyph = default;
            return codepoint < 0x0250;
        }
    }
}
