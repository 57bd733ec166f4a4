/*
 * Assembles three popup screens as node trees that share one set of sprites. Each build method
 * gets its frame from Popup (a canvas root, a content node that fades, and a panel) and then fills
 * the panel through Medallion and Label. The two message popups differ only in name, texts, icon
 * and icon colour, so both go through BuildMessagePopup. The ad-break warning has no button and
 * instead carries two components, one for the countdown and one that listens for the break. The
 * UIBehaviour added in Popup ties each screen to the popup state passed in.
 */
using System.Numerics;
using Spades.Framework.UI;
using Spades.Framework.UI.Animations;
using Spades.Framework.UI.Transitions;
using Spades.Framework.UI.Widgets;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;

namespace Spades.Services.Ads.Screens;

/// <summary>
/// Builds the ads' own popups: "no video" and "no connection" with an OK button, and the ad-break
/// warning that counts down to the break's ad. Each is a medallion over a slate panel, above a
/// dimmed screen.
/// </summary>
public sealed class AdScreensBuilder
{
    /// <summary>Above the table and its popups, below the input blocker.</summary>
    public const int SortingOrder = 1000;

    /// <summary>
    /// These keys are used twice for a label: looked up for its first text, and handed to its
    /// UI_LocalizedText.
    /// </summary>
    public const string NoAdsTitleKey = "no_ads_available_title";
    public const string NoAdsMessageKey = "no_ads_available";
    public const string NoConnectionTitleKey = "no_internet_connection_title";
    public const string NoConnectionMessageKey = "no_internet_connection";
    public const string OkKey = "ok";
    public const string AdBreakTitleKey = "ad_break_title";
    public const string AdBreakMessageKey = "ad_break_warning";

    private const float FadeSeconds = 0.2f;
    /// <summary>
    /// Used by the two message popups only; the ad-break warning passes its own 900 by 700.
    /// </summary>
    private static readonly Vector2 PanelSize = new(900, 800);
    private static readonly Vector2 MedallionSize = new(250, 250);
    private static readonly Vector2 ButtonSize = new(480, 150);

    private readonly UISystem _ui;
    private readonly TweenEngine _tweens;
    private readonly Scheduler _scheduler;
    private readonly TextLayoutEngine _text;
    private readonly FontFamily _fonts;
    private readonly Func<string, string> _localize;
    private readonly AdScreensArt _art;

    public AdScreensBuilder(UISystem ui, TweenEngine tweens, Scheduler scheduler, TextLayoutEngine text, FontFamily fonts,
        SpriteRegistry sprites, Func<string, string> localize)
    {
        _ui = ui;
        _tweens = tweens;
        _scheduler = scheduler;
        _text = text;
        _fonts = fonts;
        _localize = localize;
        // Painting and registering happen once per builder, here, so building a popup adds no
        // sprites.
        _art = AdScreensArt.Paint(sprites);
    }

    public Node BuildNoAdsPopup(UIStatePopup state) =>
        BuildMessagePopup("no_ads_popup", state, NoAdsTitleKey, NoAdsMessageKey, _art.Video, AdScreensArt.Gold);

    public Node BuildNoConnectionPopup(UIStatePopup state) =>
        BuildMessagePopup("no_connection_popup", state, NoConnectionTitleKey, NoConnectionMessageKey, _art.Offline, AdScreensArt.Coral);

    /// <summary>The warning before an ad break; its listener starts the interstitial stopwatch when the ad is due.</summary>
    public Node BuildAdBreakWarning(UIStatePopup state, AdsDisplayHandler adsDisplayHandler, AdsSystem adsSystem)
    {
        var (root, content, panel) = Popup("ad_break_warning", state, new Vector2(900, 700));
        // 350 is half of this panel's height of 700, the same rule as PanelSize.Y / 2 in
        // BuildMessagePopup, and it centres the medallion on the panel's top edge. Change it
        // together with the panel height.
        Medallion(panel, _art.Hourglass, AdScreensArt.Gold, 350);
        Label(panel, "title", _localize(AdBreakTitleKey), new Vector2(820, 100), new Vector2(0, 170), 68, AdScreensArt.Gold, bold: true, key: AdBreakTitleKey);
        Label(panel, "message", _localize(AdBreakMessageKey), new Vector2(780, 190), new Vector2(0, 20), 48, AdScreensArt.Cream, key: AdBreakMessageKey);

        var clock = panel.AddChild(new Node("countdown") { SizeDelta = new Vector2(170, 170), AnchoredPosition = new Vector2(0, -200) });
        clock.AddComponent(new Image(_art.Disc) { Color = AdScreensArt.Medallion, RaycastTarget = false });
        // The ring is a radial fill lying over the disc; UIView_AdBreakCountdown sets its fill
        // amount, from full down to empty.
        var ring = clock.AddChild(new Node("ring") { SizeDelta = new Vector2(170, 170) }).AddComponent(new Image(_art.Ring)
        {
            Type = ImageType.Filled,
            FillMethod = FillMethod.Radial360,
            FillOrigin = 2,
            Color = AdScreensArt.Gold,
            RaycastTarget = false,
        });
        // Starts empty and has no key, because the countdown writes the number itself when the
        // screen opens and on each update.
        var seconds = Label(clock, "seconds", "", new Vector2(170, 170), Vector2.Zero, 76, Rgba.White, bold: false);
        // The warning time is passed as a function and read at every refresh, so a configuration
        // value that changes after the screen is built still counts.
        content.AddComponent(new UIView_AdBreakCountdown(seconds, ring, () => adsSystem.Config.Data.AdBreaksWarningTime));
        content.AddComponent(new AdBreaksListener(adsDisplayHandler, adsSystem, _scheduler));
        return root;
    }

    private Node BuildMessagePopup(string name, UIStatePopup state, string titleKey, string messageKey, Sprite icon, Rgba iconColor)
    {
        var (root, _, panel) = Popup(name, state, PanelSize);
        // Half of 800 puts the medallion at 400, on the panel's top edge.
        Medallion(panel, icon, iconColor, PanelSize.Y / 2);
        Label(panel, "title", _localize(titleKey), new Vector2(820, 100), new Vector2(0, 190), 68, AdScreensArt.Gold, bold: true, key: titleKey);
        Label(panel, "message", _localize(messageKey), new Vector2(780, 230), new Vector2(0, 20), 48, AdScreensArt.Cream, key: messageKey);

        var ok = panel.AddChild(new Node("ok") { SizeDelta = ButtonSize, AnchoredPosition = new Vector2(0, -250) });
        ok.AddComponent(new Image(_art.Button) { Type = ImageType.Sliced, PixelsPerUnitMultiplier = 0.6f });
        // OK does the same as the UI system's back action, so the button needs no reference to the
        // state it closes.
        ok.AddComponent(new Button()).Clicked += _ui.OnBack;
        Label(ok, "label", _localize(OkKey), new Vector2(440, 130), new Vector2(0, 4), 62, Rgba.White, bold: true, key: OkKey);
        return root;
    }

    // The screen node with its canvas and behaviour; the content fades, the panel pops in.
    private (Node Root, Node Content, Node Panel) Popup(string name, UIStatePopup state, Vector2 panelSize)
    {
        var root = new Node(name);
        root.AddComponent(new Canvas { SortingOrder = SortingOrder });
        // Canvas and behaviour stay on the root while everything visible sits under this child,
        // which is the node handed to the UIBehaviour.
        var content = root.AddChild(new Node("content"));
        content.Stretch();
        content.AddComponent(new CanvasGroup());
        // The dim takes every touch outside the panel, so nothing beneath is pressed by mistake.
        content.AddComponent(new Image { Color = new Rgba(0.02f, 0.03f, 0.06f, 0.68f) });

        var panel = content.AddChild(new Node("panel") { SizeDelta = panelSize });
        // The panel takes touches itself, while its icons and labels let them through, so only the
        // OK button reacts inside it.
        panel.AddComponent(new Image(_art.Panel) { Type = ImageType.Sliced, PixelsPerUnitMultiplier = 0.9f, RaycastTarget = true });
        panel.AddComponent(new UIAnimatable(_tweens, _scheduler));

        // The screen belongs to the one state given here; the fade takes FadeSeconds, and the
        // panel's own UIAnimatable is separate from it.
        root.AddComponent(new UIBehaviour(_ui, content)
        {
            ActiveStates = { state },
            Transition = new FadeTransition(_tweens) { Duration = FadeSeconds },
        });
        return (root, content, panel);
    }

    /// <summary>
    /// Three layers make the medallion: a gold disc of 250, a darker disc of 228 that leaves an
    /// 11-unit gold rim on each side, and the icon at 72 percent of the full size, which is 180.
    /// </summary>
    private void Medallion(Node panel, Sprite icon, Rgba iconColor, float top)
    {
        var medallion = panel.AddChild(new Node("medallion") { SizeDelta = MedallionSize, AnchoredPosition = new Vector2(0, top) });
        medallion.AddComponent(new Image(_art.Disc) { Color = AdScreensArt.Gold, RaycastTarget = false });
        var inner = medallion.AddChild(new Node("inner") { SizeDelta = MedallionSize - new Vector2(22, 22) });
        inner.AddComponent(new Image(_art.Disc) { Color = AdScreensArt.Medallion, RaycastTarget = false });
        var glyph = inner.AddChild(new Node("icon") { SizeDelta = MedallionSize * 0.72f });
        glyph.AddComponent(new Image(icon) { Color = iconColor, RaycastTarget = false });
    }

    private TextLabel Label(Node parent, string name, string content, Vector2 size, Vector2 position, float fontSize, Rgba color,
        bool bold = false, string? key = null)
    {
        var node = parent.AddChild(new Node(name) { SizeDelta = size, AnchoredPosition = position });
        // The bold flag is applied to the first text here and passed again to UI_LocalizedText
        // below, so that the label keeps its weight when that component sets the text.
        var label = node.AddComponent(new TextLabel(_text, _fonts, UI_LocalizedText.Styled(content, bold))
        {
            FontSize = fontSize,
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            Color = color,
        });
        // Without this, the label on the OK button would take the tap meant for the button under
        // it.
        label.RaycastTarget = false;
        // Only a label with a key follows the language; the countdown's number is left out, since
        // a localized text would overwrite it.
        if (key != null) node.AddComponent(new UI_LocalizedText(_localize, key, label) { Bold = bold });
        return label;
    }
}
