/*
 * Builds a full debug screen of text fields and buttons on first opening, then only shows and
 * hides it. Button behaviour lives in separate components that need a live node, so Build works in
 * two passes: it lays out the rows while recording a factory for each button, instantiates the
 * screen, then runs the factories and attaches the results. The components receive the input
 * fields themselves along with the game services. Fields and Buttons index the finished parts by
 * name and label.
 */
using System.Numerics;
using Spades.Debug.CodeUI;
using Spades.Debug.CodeUI.Components;
using Spades.Debug.CodeUI.Styling;
using Spades.Debug.CodeUI.Widgets;
using Spades.Engine.Deck;
using Spades.Events.EpicRaces;
using Spades.Framework.Device;
using Spades.Framework.Events;
using Spades.Framework.Timers;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Match.Gameplay;
using Spades.Meta.Leagues;
using Spades.Meta.Xp;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Spades.Framework.UI.Buttons;

namespace Spades.Debug.Game;

/// <summary>What the developer screen's buttons work on.</summary>
public sealed record DebugDeveloperServices(
    UISystem UiSystem,
    GameplayManager Gameplay,
    FirstRoundsSO FirstRounds,
    StringVariable DebugSeed,
    XpHandler Xp,
    IntVariable XpTotal,
    LeaguesHandler? Leagues,
    Scheduler Scheduler,
    DateTimeVariable LastSpecialsPlayTime,
    DictionaryVariable_LongInt RewardedByDay,
    IWallClock Clock,
    GameDebugActions Actions)
{
    /// <summary>
    /// Handed as it is to both level buttons; it may be null, and GameDebugActions.JumpToLevel
    /// skips the next-frame check in that case.
    /// </summary>
    public Action<int, int>? CheckNewSpecials { get; init; }

    /// <summary>The race and its timer, once the live events are in the root.</summary>
    public (EpicRacesSystem System, TimerWithOffsetVariable Timer)? Race { get; init; }
}

/// <summary>
/// The developer screen opened from the menu: the special offers' conditions, a number assigned to
/// the total XP, a deal preset for a new game, the XP setters, the race's end and the app icon.
/// </summary>
public sealed class DebugDeveloperScreen(CodeUIContext ui, Styles styles, SafeAreaSystem? safeArea, DebugDeveloperServices services)
{
    public const int Order = 1003;
    private static readonly Vector2 FieldSize = new(200, 80);
    private static readonly Vector2 WideButton = new(420, 90);
    private static readonly Rgba PanelColor = new(0.05f, 0.07f, 0.1f, 0.94f);
    private static readonly Rgba LabelColor = new(0.85f, 0.88f, 0.95f);

    /// <summary>
    /// Null until the first Open; after that the same node is kept and only its active state
    /// changes.
    /// </summary>
    private Node? _screen;

    public Node? Screen => _screen;
    public bool IsOpen => _screen is { ActiveSelf: true };

    /// <summary>The buttons by their label, for the menu's tests.</summary>
    public Dictionary<string, _ButtonElement> Buttons { get; } = [];

    /// <summary>The fields by their name.</summary>
    public Dictionary<string, InputField> Fields { get; } = [];

    /// <summary>
    /// Set when the factory of "Apply Offer Data" runs at the end of Build, so it is null before
    /// the first Open.
    /// </summary>
    public UIButton_DebugApplySpecialAdOfferData? SpecialOffer { get; private set; }

    public void Open()
    {
        if (_screen is null) Build();
        else _screen.SetActive(true);
    }

    /// <summary>
    /// Does nothing if the screen was never built.
    /// </summary>
    public void Close() => _screen?.SetActive(false);

    private void Build()
    {
        // The fields are made ahead of the rows because the button factories below capture them.
        var played = Field("played specials");
        var playedDays = Field("played specials days");
        var watched = Field("watched ads");
        var watchedDays = Field("watched ads days");
        var assign = Field("total xp");
        var seed = Field("deal preset");
        var levelXp = Field("xp in level");
        var level = Field("level");
        // Pairs each laid-out button with the factory of its component, which cannot be attached
        // until the button has a SceneObject.
        var buttons = new List<(string Text, ButtonWithText Button, Func<_ButtonElement> Make)>();
        // Makes a button without a click handler and queues its component for later. The label
        // doubles as the key in Buttons, so it has to be unique: a repeated one would replace the
        // earlier entry.
        ButtonWithText Bound(string text, Func<_ButtonElement> make)
        {
            var button = new ButtonWithText(text, sizeDelta: WideButton);
            buttons.Add((text, button, make));
            return button;
        }

        var rows = new List<Element>
        {
            new Separator("Developer", color: Rgba.White, sizeDelta: new Vector2(960, 70)),
            Header("Special offers"),
            Row(Label("Played specials"), played, Label("days ago"), playedDays),
            Row(Label("Watched ads"), watched, Label("days"), watchedDays),
            Row(Bound("Apply Offer Data", () => SpecialOffer = new UIButton_DebugApplySpecialAdOfferData(watched, watchedDays, played,
                playedDays, Close, services.LastSpecialsPlayTime, services.RewardedByDay, services.Clock))),
            Header("Experience"),
            Row(Label("Total XP"), assign, Bound("Assign", () =>
            {
                // The event is wired to RecalculateXp before the button receives it, so raising it
                // recomputes the XP. GameDebugActions.SetTotalXP pairs the same two steps
                // directly: store the total, then recalculate.
                var done = new SimpleEvent();
                done.Subscribe(services.Xp.RecalculateXp);
                return new UIButton_DebugAssignVariable(done, assign, services.XpTotal);
            })),
            Row(Label("XP in level"), levelXp, Bound("Set XP", () => new UIButton_DebugSetXpForLevel(levelXp, services.Xp))),
            Row(Label("Level"), level,
                Bound("Set Level", () => new UIButton_DebugSetXpLevel(false, level, services.Xp, services.Leagues, services.Scheduler,
                    services.CheckNewSpecials))),
            Row(Label(""), Bound("Almost Level", () => new UIButton_DebugSetXpLevel(true, level, services.Xp, services.Leagues,
                services.Scheduler, services.CheckNewSpecials))),
            Header("Game"),
            Row(Label("Deal preset"), seed, Bound("New Game", () => new UIButton_DebugSetSeed(seed, services.UiSystem, services.Gameplay,
                services.FirstRounds, services.DebugSeed))),
            Row(Bound("Next App Icon", () => new UIButton_DebugSetAlternateIcon(services.Actions))),
        };
        // Checked once, while building: without a race the row is left out, and reopening the
        // screen does not add it.
        if (services.Race is { } race)
            rows.Add(Row(Bound("End Epic Race", () => new UIButton_DebugEndEpicRace(race.System, race.Timer))));
        // SpecialOffer is still null while the rows are made, so the lambda looks it up at click
        // time. The click goes through that component, which was given this screen's Close.
        rows.Add(Row(new ButtonWithText("Close", onClick: () => SpecialOffer?.OnCloseButtonClicked(), sizeDelta: WideButton)));

        var screen = new ScreenWithSafeArea("DebugDeveloper", safeAreaSystem: safeArea, order: Order, styles: styles, children:
        [
            new Image("panel", color: PanelColor, children:
            [
                new VerticalScroll(spacing: 18, contentPadding: new Padding(0, 0, 30, 30), children: rows),
            ]),
        ]);
        // SceneObject is read only after this call, both for the screen and for the buttons in the
        // loop below.
        screen.Instantiate(ui);
        _screen = screen.SceneObject;
        DebugText.Even(_screen);
        // Factories run in the order their buttons were declared, and each component lands on its
        // own button's node.
        foreach (var (text, button, make) in buttons) Buttons[text] = button.SceneObject.AddComponent(make());
    }

    /// <summary>
    /// Creates a field and registers it under its name; a second field with the same name would
    /// take over the entry in Fields.
    /// </summary>
    private InputField Field(string name)
    {
        var field = new InputField(name, placeholder: "0", sizeDelta: FieldSize);
        Fields[name] = field;
        return field;
    }

    private static Separator Header(string text) => new(text, color: Menu.DebugMenuLook.HeaderGold, sizeDelta: new Vector2(960, 60));

    private static Text Label(string text) =>
        new(text, "label", LabelColor, Alignment.MiddleRight, FontStyles.Bold, sizeDelta: new Vector2(250, FieldSize.Y));

    /// <summary>
    /// Children keep their own sizes, so their widths plus the 16 gaps must fit in 1000. The
    /// "Played specials" row uses 250 + 200 + 250 + 200 + 3 × 16 = 948.
    /// </summary>
    private static HorizontalGroup Row(params Element[] children) =>
        new(spacing: 16, childControlWidth: false, childControlHeight: false, childForceExpandWidth: false, childForceExpandHeight: false,
            sizeDelta: new Vector2(1000, 90), children: children);
}
