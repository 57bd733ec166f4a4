/*
 * Opens the framework's generic popup over a table screen in a hidden raylib window, once in
 * English and once in Arabic, and judges the two saved pictures by their pixels. A nested scene
 * class wires the loop, localization, UI states and node trees in its constructor; the test then
 * drives it through its states and a shared popup event, running frames before each capture.
 * Message text is copied while the scene is live, and the PNG files are decoded after the window
 * is closed. The pixel limits follow from the colours and layout the scene is built with, so they
 * must change together.
 */
using System.Globalization;
using System.Numerics;
using Spades.Framework.Bus;
using Spades.Framework.Events;
using Spades.Framework.Localization;
using Spades.Framework.Runtime;
using Spades.Framework.UI;
using Spades.Framework.UI.Popups;
using Spades.Framework.UI.Transitions;
using Spades.Framework.UI.Widgets;
using Spades.Platform.Hosting;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Rendering;
using Spades.Platform.Raylib.Text;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;

namespace Spades.Window.Tests;

/// <summary>
/// xUnit does not run the classes of one collection in parallel with each other, which keeps this
/// window apart from those of the other screenshot classes under the same name.
/// </summary>
[Collection(WindowCollection.Name)]
public class PopupStateScreenshotTests
{
    /// <summary>
    /// The probe points and the text band below are fixed pixel positions chosen for this size, so
    /// changing it means choosing them again.
    /// </summary>
    private const int Width = 540, Height = 960;

    /// <summary>
    /// Under black at alpha 0.55 each channel keeps 45 percent: green 0.45 drops to about 0.20 and
    /// red 0.1 to about 0.045, which the dimmed-table check depends on.
    /// </summary>
    private static readonly Rgba TableGreen = new(0.1f, 0.45f, 0.2f);
    private static readonly Rgba PanelBlue = new(0.12f, 0.2f, 0.45f);

    /// <summary>
    /// Starts from the test's output folder, so the working directory of the test run does not
    /// matter.
    /// </summary>
    private static string Asset(params string[] parts) => Path.Combine([AppContext.BaseDirectory, "assets", .. parts]);

    /// <summary>Set SPADES_SCREENSHOT_DIR to keep the pictures for a look.</summary>
    private static string ShotPath(string name) =>
        Path.Combine(Environment.GetEnvironmentVariable("SPADES_SCREENSHOT_DIR") ?? Path.GetTempPath(), $"{name}-{Guid.NewGuid():N}.png");

    [Fact]
    public void A_localized_popup_opens_over_the_table_screen_in_English_and_in_Arabic()
    {
        var english = ShotPath("popup-english");
        var arabic = ShotPath("popup-arabic");
        string englishMessage, arabicMessage;
        // Usings unwind in reverse, so the renderer is disposed while the host's window still
        // exists.
        using (var host = new RaylibWindowHost(new WindowOptions { Width = Width, Height = Height, Hidden = true }))
        using (var renderer = new RaylibRenderer())
        {
            var scene = new PopupScene(host, renderer);

            // The table state goes in first so that the popup lies on top of it; the States check
            // below expects that order.
            scene.Game.Activate();
            scene.ShowQuitPopup();
            // The scale transition lasts 0.25 seconds, so 30 frames cover it if each one advances
            // the clock by at least about 8.3 ms.
            host.RunFrames(30);
            host.CaptureScreenshot(english);
            // Copied now because the second opening writes the Arabic text into the same label.
            englishMessage = scene.Message.Text;

            // The language changes before the popup is reopened, so the second opening looks its
            // keys up in Arabic.
            scene.Localization.SetCurrentLanguage(SystemLanguage.Arabic);
            scene.Ui.OnBack();
            scene.ShowQuitPopup();
            host.RunFrames(30);
            host.CaptureScreenshot(arabic);
            arabicMessage = scene.Message.Text;

            // Checked inside the using block because it reads the live scene. One "Quit" above
            // "Game" also shows that going back removed the first popup instead of leaving it
            // stacked.
            Assert.Same(scene.Popup, scene.Ui.CurrentState);
            Assert.Equal(["Game", "Quit"], scene.Ui.States.Select(s => s.Name));
        }

        Assert.StartsWith("Leave this game?", englishMessage);
        // This range is Unicode's Arabic Presentation Forms-B. Plain Arabic letters start at
        // 0x0600, so a hit here means the label holds letters already shaped into their joined
        // forms.
        Assert.Contains(arabicMessage, c => c >= 0xFE70 && c <= 0xFEFF);

        var englishShot = Decode(english);
        var arabicShot = Decode(arabic);
        foreach (var shot in new[] { englishShot, arabicShot })
        {
            // The table shows above the panel, dimmed by the popup's fader.
            var table = shot.GetPixel(20, 200);
            // The upper limit is 0.45 - 0.1 = 0.35, which an undimmed table would exceed; the
            // lower one rejects the black clear colour, seen if the table were not drawn.
            Assert.True(table.G > 0.1f && table.G < TableGreen.G - 0.1f && table.R < 0.1f, $"dimmed table was {table}");
            // The panel's middle, between the texts.
            var panel = shot.GetPixel(40, 480);
            // The panel's own blue is 0.45. Had the fader covered it too, about 0.20 would be left
            // and this would fail.
            Assert.True(panel.B > 0.35f && panel.R < 0.2f, $"panel was {panel}");
        }
        var englishInk = InkColumns(englishShot);
        var arabicInk = InkColumns(arabicShot);
        Assert.True(englishInk.Count > 100, $"English message ink in {englishInk.Count} columns");
        Assert.True(arabicInk.Count > 100, $"Arabic message ink in {arabicInk.Count} columns");
        // Compares the two sets of columns, so it fails if both languages leave ink in exactly the
        // same places.
        Assert.NotEqual(englishInk, arabicInk);
    }

    private static RgbaImage Decode(string path)
    {
        var image = new PngCodec().Decode(File.ReadAllBytes(path), out var error);
        Assert.True(image is not null, error);
        return image!;
    }

    // Columns of the message band holding white text pixels.
    private static HashSet<int> InkColumns(RgbaImage image)
    {
        // A set counts a column once however many of its pixels are lit, so the count measures how
        // wide the text runs, up to 460 columns for x from 40 to 499.
        var columns = new HashSet<int>();
        for (var y = 400; y < 470; y++)
            for (var x = 40; x < Width - 40; x++)
            {
                // All three channels must be high, which leaves out the blue panel and the darker
                // edges of the letters.
                var c = image.GetPixel(x, y);
                if (c.R > 0.8f && c.G > 0.8f && c.B > 0.8f) columns.Add(x);
            }
        return columns;
    }

    /// <summary>The table screen and the generic popup over it, on the framework's UI states and localization.</summary>
    private sealed class PopupScene
    {
        /// <summary>
        /// The link between test and popup: ShowQuitPopup invokes it, and the popup behaviour built
        /// in BuildPopup receives the same instance.
        /// </summary>
        private readonly PopupEvent _popupEvent = new();

        public PopupScene(RaylibWindowHost host, RaylibRenderer renderer)
        {
            var dispatcher = new Dispatcher();
            dispatcher.Attach(host.Loop);
            var scheduler = new Scheduler(host.Clock);
            var tweens = new TweenEngine(host.Clock, () => 0.5f);
            // Without these two updates in the host's loop, running frames would advance neither
            // the transition and fader nor the scheduler handed to the UI system.
            host.Loop.Add(FramePhase.Tweens, tweens.Update);
            host.Loop.Add(FramePhase.Routines, scheduler.Update);
            var facade = new Facade();

            // The toolkit's text layout reorders right-to-left lines after wrapping, so Arabic stays in reading order here.
            Localization = new LocalizationSystem(LanguageDataMapParser.Load(Asset("localization", "localization.csv")),
                LocalizationConfigLoader.Load(Asset("localization", "GameConfig_Localization_V2.json")),
                new LanguageVariable(dispatcher), facade, () => "en-US", CultureInfo.InvariantCulture);
            Localization.Initialize();
            facade.AddSystem(Localization.CreateSubsystem());

            // The UI system and both states must exist before the trees are built, since
            // BuildTable and BuildPopup pass them to their behaviours.
            Ui = new UISystem(new KorimboGameConfig_UI(), facade, scheduler);
            Ui.Initialize();
            Game = new UIState("Game", Ui);
            Popup = new UIStatePopup("Quit", Ui);

            var fonts = new RaylibFontLoader().LoadFamily(Asset("fonts", "DejaVuSans.ttf"), Asset("fonts", "DejaVuSans-Bold.ttf"));
            var text = new TextLayoutEngine();
            var root = new UiRoot(host, renderer, host.Input, host.Clock) { ClearColor = Rgba.Black };
            root.Attach(host.Loop);

            root.Add(BuildTable(text, fonts));
            root.Add(BuildPopup(tweens, facade, text, fonts));
        }

        public LocalizationSystem Localization { get; }
        public UISystem Ui { get; }
        public UIState Game { get; }
        public UIStatePopup Popup { get; }
        /// <summary>
        /// Null until BuildPopup sets it, which happens before the constructor returns.
        /// </summary>
        public TextLabel Message { get; private set; } = null!;

        /// <summary>
        /// Passes localization keys, not finished text. The test clicks neither button, so the
        /// popup is closed through Ui.OnBack directly.
        /// </summary>
        public void ShowQuitPopup() => _popupEvent.Invoke("home", "confirm_game_end",
        [
            new GenericPopupButton("sys_generic_yes", () => { }, GenericButtonColor.Red),
            new GenericPopupButton("cancel", () => Ui.OnBack(), GenericButtonColor.Green),
        ]);

        private Node BuildTable(TextLayoutEngine text, FontFamily fonts)
        {
            var canvas = new Node("table canvas");
            canvas.AddComponent(new Canvas());
            var content = canvas.AddChild(new Node("content"));
            content.Stretch();
            content.AddComponent(new Image { Color = TableGreen });
            var title = content.AddChild(new Node("title") { Anchor = new Vector2(0.5f, 1), Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(1000, 120), AnchoredPosition = new Vector2(0, -60) });
            var label = title.AddComponent(new TextLabel(text, fonts, "Spades ♠ ♥ ♦ ♣") { FontSize = 72, Align = TextAlign.Center });
            label.Color = new Rgba(1f, 0.85f, 0.3f);
            // Tied to the Game state, which stays in the stack under the popup, so the table is
            // still there to be seen dimmed.
            canvas.AddComponent(new UIBehaviour(Ui, content) { ActiveStates = { Game } });
            return canvas;
        }

        private Node BuildPopup(TweenEngine tweens, Facade facade, TextLayoutEngine text, FontFamily fonts)
        {
            var canvas = new Node("popup canvas");
            canvas.AddComponent(new Canvas { SortingOrder = 10 });
            var content = canvas.AddChild(new Node("content"));
            content.Stretch();
            // The dim layer belongs to the parent of the panel, so it darkens the table behind
            // while the panel is drawn over it.
            var dim = content.AddComponent(new Image { Color = new Rgba(0, 0, 0, 0.55f) });
            content.AddComponent(new UIBehaviour_Fader(tweens, dim));

            var panel = content.AddChild(new Node("panel") { SizeDelta = new Vector2(960, 760) });
            panel.AddComponent(new Image { Color = PanelBlue });
            var title = panel.AddChild(new Node("title") { Anchor = new Vector2(0.5f, 1), Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(880, 110), AnchoredPosition = new Vector2(0, -30) });
            var titleLabel = title.AddComponent(new TextLabel(text, fonts) { FontSize = 64, Align = TextAlign.Center });
            var message = panel.AddChild(new Node("message") { SizeDelta = new Vector2(880, 260), AnchoredPosition = new Vector2(0, 90) });
            Message = message.AddComponent(new TextLabel(text, fonts) { FontSize = 52, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle });
            var buttons = panel.AddChild(new Node("buttons") { Anchor = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(880, 140), AnchoredPosition = new Vector2(0, 40) });
            // The group sizes its children, which is why AddButton sets no size: two buttons in
            // 880 units with a gap of 40 get (880 - 40) / 2 = 420 each.
            buttons.AddComponent(new HorizontalLayoutGroup { Spacing = 40, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandWidth = true, ChildForceExpandHeight = true });

            // The popup calls this factory for each button entry with the label to show, and the
            // new button becomes a child of the row.
            canvas.AddComponent(new UIBehaviour_GenericPopup(Ui, content, Popup, _popupEvent, facade, titleLabel, Message, buttons,
                (parent, entry, label) => AddButton(parent, entry.Color, label, text, fonts))
            {
                Transition = new ScaleTransition(tweens) { Duration = 0.25f },
            });
            return canvas;
        }

        private static Button AddButton(Node parent, GenericButtonColor color, string label, TextLayoutEngine text, FontFamily fonts)
        {
            var node = parent.AddChild(new Node(label));
            // Any colour other than Red is drawn green.
            var background = node.AddComponent(new Image
            {
                Color = color == GenericButtonColor.Red ? new Rgba(0.8f, 0.2f, 0.2f) : new Rgba(0.2f, 0.65f, 0.3f),
            });
            var button = node.AddComponent(new Button { TargetGraphic = background });
            var caption = node.AddChild(new Node("caption"));
            caption.Stretch();
            caption.AddComponent(new TextLabel(text, fonts, label) { FontSize = 56, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle });
            return button;
        }
    }
}
