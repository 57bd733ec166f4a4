/*
 * Builds two separate screens, an opener and a sample menu, and counts taps to switch the menu on.
 * Start creates both and must run before a tap sequence can show anything. Tap and the scheduled
 * reset share the counter, while the Close button deactivates the menu's node without destroying
 * it, so the same tree is shown again next time.
 */
using System.Numerics;
using Spades.Debug.CodeUI.Widgets;
using Spades.Platform.Logging;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;

namespace Spades.Debug.CodeUI;

/// <summary>
/// The toolkit's sample: an invisible square in the top right corner that opens a small menu after
/// five taps, each within half a second of the one before.
/// </summary>
public sealed class TestDebugMenuSystem(CodeUIContext ui, Scheduler scheduler)
{
    public const int TapsToOpen = 5;
    public const double TapResetSeconds = 0.5;

    private static readonly Vector2 TopRight = Vector2.One;
    private static readonly Rgba HalfBlack = new(0, 0, 0, 0.5f);

    /// <summary>
    /// The pending reset of the counter; null until the first counted tap.
    /// </summary>
    private RoutineHandle? _reset;
    private int _count;

    /// <summary>The menu's node; none before <see cref="Start"/>.</summary>
    public Node? Screen { get; private set; }

    /// <summary>
    /// Call once: each call builds another pair of screens and points Screen at the newer menu.
    /// </summary>
    public void Start()
    {
        // A screen of its own, so hiding the menu leaves the square in place to reopen it.
        new ScreenWithSafeArea("DebugMenuOpener",
        [
            new Button("button", onClick: Tap, color: Rgba.Clear, anchorMin: TopRight, anchorMax: TopRight, pivot: TopRight,
                sizeDelta: new Vector2(400, 400)),
        ]).Instantiate(ui);

        var menu = new ScreenWithSafeArea("DebugMenu",
        [
            new Image("image",
            [
                new VerticalGroup(spacing: 0, childControlWidth: true, childControlHeight: true, childForceExpandWidth: true,
                    childForceExpandHeight: false, children:
                [
                    new LayoutElement(preferredHeight: 300, children:
                    [
                        new Image(color: HalfBlack, children:
                        [
                            new HorizontalScroll(spacing: 10, children: [TestButton(new Rgba(0.85f, 0.2f, 0.2f))]),
                        ]),
                    ]),
                    new LayoutElement(flexibleHeight: 1, children:
                    [
                        new VerticalScroll(spacing: 10, children: [TestButton(new Rgba(0.2f, 0.35f, 0.9f)), new InputField(sizeDelta: new Vector2(600, 100))]),
                    ]),
                    new LayoutElement(preferredHeight: 300, children: [new ButtonWithText("Close", onClick: Hide)]),
                ]),
            ], color: HalfBlack),
        ]);
        menu.Instantiate(ui);
        // Must follow Instantiate, because SceneObject throws until the node exists.
        Screen = menu.SceneObject;
    }

    /// <summary>A tap on the corner square.</summary>
    public void Tap()
    {
        // Cancels the previous countdown, so the half second runs from the latest tap, not the
        // first.
        _reset?.Stop();
        // Four taps raise the counter from 0 to 4; the fifth finds 4 >= 4, opens the menu and
        // starts over from 0.
        if (_count >= TapsToOpen - 1)
        {
            Screen?.SetActive(true);
            _count = 0;
            return;
        }
        _count++;
        _reset = scheduler.CallAfter(TapResetSeconds, () => _count = 0, realTime: true);
    }

    private void Hide() => Screen?.SetActive(false);

    private static ButtonWithText TestButton(Rgba color) =>
        new("Test", onClick: () => Log.Info(DebugLogChannel.Name, "Click"), color: color, textColor: Rgba.White);
}
