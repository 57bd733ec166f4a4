/*
 * Lays out the in-game debug panel and connects it to a UIView_DebugGameplay, which receives the
 * fields and the game's variables and handles the clicks. Open builds everything the first time
 * and afterwards only reactivates the node; Close deactivates it. The buttons are created before
 * the view exists, so they reach it through a local variable that Build fills at its end. Per-seat
 * columns follow DebugBoardEdits.SeatOrder throughout, which keeps headings and fields aligned.
 */
using System.Numerics;
using Spades.Debug.CodeUI;
using Spades.Debug.CodeUI.Components;
using Spades.Debug.CodeUI.Styling;
using Spades.Debug.CodeUI.Widgets;
using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Framework.Device;
using Spades.Framework.Variables;
using Spades.Match.Gameplay;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;

namespace Spades.Debug.Game;

/// <summary>The screen that holds <see cref="UIView_DebugGameplay"/>: a panel over the lower table, built on first open.</summary>
public sealed class DebugGameplayPanel(CodeUIContext ui, Styles styles, SafeAreaSystem? safeArea, BoardDataVariable board,
    GameplayManager gameplayManager, BoolVariable gameInProgress, StringArrayVariable debugMovesIds, GameClock clock)
{
    public const int Order = 1003;
    private const float LabelWidth = 170;
    private static readonly Vector2 FieldSize = new(175, 80);
    private static readonly Vector2 RowSize = new(930, 80);
    private static readonly Rgba PanelColor = new(0.05f, 0.07f, 0.1f, 0.86f);

    /// <summary>
    /// Null means not built yet, which is how Open chooses between building and reactivating.
    /// </summary>
    private Node? _screen;

    /// <summary>
    /// Null until the first Open; closing the panel leaves it set.
    /// </summary>
    public UIView_DebugGameplay? View { get; private set; }

    /// <summary>The panel's fields by name ("speed", "move ids", "South score", "North tricks"...).</summary>
    public Dictionary<string, InputField> Fields { get; } = [];
    public Node? Screen => _screen;
    /// <summary>
    /// False both before the first build and while the panel is hidden.
    /// </summary>
    public bool IsOpen => _screen is { ActiveSelf: true };

    public void Open()
    {
        if (_screen is null) Build();
        else _screen.SetActive(true);
    }

    public void Close() => _screen?.SetActive(false);

    private void Build()
    {
        // Starts empty and is passed to the view along with the fields.
        var seed = new Text("", "seed", Rgba.White, sizeDelta: new Vector2(930, 70));
        var speed = Field("speed", "1");
        var moves = Field("move ids", "12, 7");
        var scores = SeatFields("score");
        var tricks = SeatFields("tricks");
        var bids = SeatFields("bids");
        // The click handlers capture this variable rather than its current value, so they see the
        // view assigned at the end of Build. Invoking one before that would pass null, which the
        // null-forgiving operator in Call only hides from the compiler.
        UIView_DebugGameplay? view = null;
        void Call(Action<UIView_DebugGameplay> handler) => handler(view!);

        // Anchored to the bottom edge with the pivot there too, so the panel spans the full width
        // and its 1160 of height extends upwards.
        var panel = new Image("panel", color: PanelColor, anchorMin: Vector2.Zero, anchorMax: new Vector2(1, 0), pivot: new Vector2(0.5f, 0),
            sizeDelta: new Vector2(0, 1160), children:
            [
                new VerticalGroup(spacing: 14, padding: new Padding(20, 20, 24, 24), childControlWidth: false, childControlHeight: false,
                    childForceExpandWidth: false, childForceExpandHeight: false, childAlignment: Alignment.UpperCenter, children:
                    [
                        new Separator("Gameplay", color: Rgba.White, sizeDelta: new Vector2(930, 60)),
                        seed,
                        Row([Label(""), .. DebugBoardEdits.SeatOrder.Select(s => Label(s.ToString(), FieldSize.X))]),
                        Row([Label("Score"), .. scores.Values]),
                        Row([Label("Tricks"), .. tricks.Values]),
                        Row([Label("Bids"), .. bids.Values]),
                        Buttons(("Set Totals", () => Call(v => v.SetTeamsScore())), ("Add Round Points", () => Call(v => v.SetRoundsScore()))),
                        Buttons(("Continue Round", () => Call(v => v.SetRoundBidsTricksClicked())),
                            ("Complete Round", () => Call(v => v.CompleteRoundClicked()))),
                        Row([Label("Speed"), speed, Button("Set", () => Call(v => v.SetGameSpeed()))]),
                        Row([Label("Stop at"), moves, Button("Set", () => Call(v => v.SetMoveId()))]),
                        Buttons(("Reload", () => Call(v => v.ReloadView())), ("Close", Close)),
                    ]),
            ]);
        var screen = new ScreenWithSafeArea("DebugGameplay", [panel], safeArea, Order, styles: styles);
        screen.Instantiate(ui);
        _screen = screen.SceneObject;
        // Runs after instantiation because it walks the label components of the live nodes,
        // inactive ones included.
        DebugText.Even(_screen);
        // Created last, since it needs the finished elements; adding it to the screen's node ties
        // it to that node.
        view = new UIView_DebugGameplay(seed, speed, moves, scores, tricks, bids, board, gameplayManager, gameInProgress, debugMovesIds, clock);
        View = _screen.AddComponent(view);
    }

    /// <summary>
    /// The assignment both registers the field in Fields and yields it as the result; reusing a
    /// name would replace the earlier entry.
    /// </summary>
    private InputField Field(string name, string placeholder) => Fields[name] = new(name, placeholder: placeholder, sizeDelta: FieldSize);

    /// <summary>
    /// Keys follow SeatOrder, and the rows list the dictionary's Values in the order they were
    /// added. Removing or reordering entries would shift fields under the wrong seat heading.
    /// </summary>
    private Dictionary<PlayerSide, InputField> SeatFields(string kind) =>
        DebugBoardEdits.SeatOrder.ToDictionary(side => side, side => Field(side + " " + kind, "-"));

    private static Text Label(string text, float width = LabelWidth) =>
        new(text, "label", new Rgba(0.85f, 0.88f, 0.95f), fontStyle: FontStyles.Bold, sizeDelta: new Vector2(width, FieldSize.Y));

    /// <summary>
    /// Children are not resized, so they must fit the 930 width: a seat row takes 170 + 4 × 175 + 4
    /// × 10 = 910.
    /// </summary>
    private static HorizontalGroup Row(IEnumerable<Element> children) =>
        new(spacing: 10, childControlWidth: false, childControlHeight: false, childForceExpandWidth: false, childForceExpandHeight: false,
            sizeDelta: RowSize, children: children);

    private static ButtonWithText Button(string text, Action onClick) => new(text, onClick: onClick, sizeDelta: new Vector2(175, 80));

    /// <summary>
    /// Sized for two buttons a row: 2 × 440 + 20 = 900 of 930. A third would need 1360.
    /// </summary>
    private static HorizontalGroup Buttons(params (string Text, Action OnClick)[] buttons) =>
        new(spacing: 20, childControlWidth: false, childControlHeight: false, childForceExpandWidth: false, childForceExpandHeight: false,
            sizeDelta: new Vector2(930, 90), children: buttons.Select(b => (Element)new ButtonWithText(b.Text, onClick: b.OnClick,
                sizeDelta: new Vector2(440, 90))));
}
