/*
 * Builds the node tree of the settings popup and hands back the parts a caller needs. Build opens
 * the popup, sizes the panel from the summed row heights, then fills two columns downwards, with
 * one running cursor per column saying where the next row goes. The private helpers each make one
 * row, while the components attached to the rows do the work later: they read and write the
 * settings when the popup is opened or pressed. The same two columns serve a tall and a wide
 * panel, and only their positions change between the two.
 */
using System.Numerics;
using Spades.Framework.Events;
using Spades.Framework.Localization;
using Spades.Framework.UI;
using Spades.Framework.UI.Buttons;
using Spades.Frontend.Art;
using Spades.Frontend.Support;
using Spades.Frontend.UiKit;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Spades.Table.Board;

namespace Spades.Frontend.Settings.Screens;

/// <summary>
/// Builds the settings popup: the ten game settings as switches in three groups, the language
/// row, the support button and the version label, laid out top to bottom on one panel.
/// </summary>
public sealed class SettingsScreenBuilder(FrontendUiKit kit)
{
    public const int SortingOrder = 50;
    public const float Dim = 0.7f;

    public const float HeaderWidth = 620;
    public const float TopSpace = 120;
    public const float BottomSpace = 24;
    /// <summary>
    /// Used between the two columns and at both outer edges of the wide panel, hence three gaps in
    /// its width: 2 * 920 + 3 * 40 = 1960.
    /// </summary>
    public const float ColumnGap = 40;
    public const float RowWidth = 920;
    public const float RowHeight = 100;
    public const float RowGap = 10;
    public const float SectionHeight = 60;
    public const float SupportHeight = 120;
    public const float VersionHeight = 56;
    public const float LabelFontSize = 52;
    public static readonly Vector2 SwitchSize = new(150, 78);
    /// <summary>
    /// The knob is 2 units taller than the track, so it stands out by 1 above and below.
    /// </summary>
    public static readonly Vector2 KnobSize = new(80, 80);

    /// <summary>The first column holds these groups; the second the rest, the language, support and version.</summary>
    public const int FirstColumnGroups = 2;

    /// <summary>The settings by group: the group's caption key, then each setting with its caption key.</summary>
    public static readonly IReadOnlyList<(string Section, IReadOnlyList<(string Setting, string Key)> Rows)> Groups =
    [
        ("settings_section_sound",
        [
            (PlayerSettings.Sounds, "settings_sounds"),
            (PlayerSettings.Music, "settings_music"),
            (PlayerSettings.Vibrations, "settings_vibrations"),
        ]),
        ("settings_section_rules",
        [
            (PlayerSettings.WinningScore250, "settings_winning_score_250"),
            (PlayerSettings.MercyRule, "settings_mercy_rule"),
            (PlayerSettings.SandbagPenalty, "settings_sandbag_penalty"),
            (PlayerSettings.BidSuggestion, "settings_bid_suggestion"),
        ]),
        ("settings_section_table",
        [
            (PlayerSettings.CardSortingLowFirst, "settings_card_sorting_low_first"),
            (PlayerSettings.ConfirmCard, "settings_confirm_card"),
            (PlayerSettings.EmotesTaunts, "settings_emotes_taunts"),
        ]),
    ];

    public SettingsScreen Build(UIStatePopup state, PlayerSettings settings, LocalizationSystem localization, UIStateBase languagesState,
        UIStateBase supportState, SupportMessageConfigurable supportConfig, SimpleEvent versionTapped, string version, bool openDebug)
    {
        // The frame holds the panel, while the content node goes to the UIBehaviour at the end.
        var (root, content, frame) = kit.Popup("settings", SortingOrder, Dim);
        // Starts empty because the arrangements below capture this variable before the panel
        // exists to hold the columns. Arrange must not run until the real columns are assigned, or
        // its indexing would fail.
        Node[] columns = [];
        // With the present groups the first column is 880 high and the second 380 + 316 = 696. A
        // group added to Groups lands in the second column and raises its height by itself.
        var heights = new[] { GroupsHeight(Groups.Take(FirstColumnGroups)), GroupsHeight(Groups.Skip(FirstColumnGroups)) + ExtrasHeight };
        // Stacked columns need the sum of both heights, 120 + 880 + 10 + 696 + 24 = 1730; side by
        // side the taller one decides, 120 + 880 + 24 = 1024.
        var (panel, _) = kit.AdaptivePanel(frame, "panel",
            new PanelArrangement("tall", new Vector2(RowWidth + 80, TopSpace + heights[0] + RowGap + heights[1] + BottomSpace), () => Arrange(tall: true)),
            new PanelArrangement("wide", new Vector2(2 * RowWidth + 3 * ColumnGap, TopSpace + heights.Max() + BottomSpace), () => Arrange(tall: false)));
        kit.Header(panel, "settings", HeaderWidth);
        kit.CloseButton(panel, state.System.OnBack);
        columns = [FrontendUiKit.Column(panel, "column_1", RowWidth, heights[0]), FrontendUiKit.Column(panel, "column_2", RowWidth, heights[1])];

        // Moves the columns without rebuilding them. In the wide form their centres sit at -480
        // and 480, which leaves 960 - 920 = 40 between them; in the tall form the second starts
        // one RowGap under the first.
        void Arrange(bool tall)
        {
            var side = RowWidth / 2 + ColumnGap / 2;
            columns[0].AnchoredPosition = tall ? new Vector2(0, -TopSpace) : new Vector2(-side, -TopSpace);
            columns[1].AnchoredPosition = tall ? new Vector2(0, -TopSpace - heights[0] - RowGap) : new Vector2(side, -TopSpace);
        }

        var toggles = new Dictionary<string, UIToggle_Setting>();
        // Distance from each column's top to its next free row. The extras below carry on from
        // cursors[1], so they have to be placed after this loop.
        var cursors = new float[2];
        for (var g = 0; g < Groups.Count; g++)
        {
            var (section, rows) = Groups[g];
            // Must split the groups the same way as the Take and Skip behind the heights, or the
            // rows would no longer fit their column.
            var c = g < FirstColumnGroups ? 0 : 1;
            var column = columns[c];
            var caption = kit.Caption(column, "section_" + section, section, new Vector2(RowWidth - 20, SectionHeight), default, 40, FrontendArt.Gold,
                TextAlign.Left, bold: true);
            caption.SetAutoSize(28, 40);
            FrontendUiKit.AtTop(caption.Node, cursors[c]);
            cursors[c] += SectionHeight;
            foreach (var (name, key) in rows)
            {
                // Each name in Groups needs a variable in settings: a null would pass through here
                // and fail only when the toggle reads its value on opening.
                toggles[name] = SettingRow(column, name, key, settings.Get(name)!, cursors[c]);
                cursors[c] += RowHeight + RowGap;
            }
        }

        var extras = columns[1];
        var languageButton = LanguageRow(extras, localization, languagesState, cursors[1]);
        cursors[1] += RowHeight + 2 * RowGap;

        // The holder keeps its place in the column even when the button inside is hidden, so the
        // version label does not move.
        var supportHolder = TableUiKit.Child(extras, "support", new Vector2(RowWidth, SupportHeight));
        FrontendUiKit.AtTop(supportHolder, cursors[1]);
        var (supportButton, supportLabel) = kit.Button(supportHolder, "button", "contact_us", kit.Art.ButtonBlue, new Vector2(RowWidth, SupportHeight),
            Vector2.Zero, fontSize: 56);
        supportButton.Node.AddComponent(new UIStateButton(supportState));
        TableUiKit.Picture(supportButton.Node, "icon", kit.Art.Mail, new Vector2(84, 84), new Vector2(-RowWidth / 2 + 80, 6));
        // 130 narrower on each side than the button, to keep the text off the mail icon, whose
        // right edge is 122 from the button's left edge.
        supportLabel.Node.SizeDelta = new Vector2(RowWidth - 260, SupportHeight * 0.66f);
        // Sits on the holder and not on the button it shows and hides, so hiding the button does
        // not switch off the check that brings it back.
        supportHolder.AddComponent(new UIButton_SettingsSupport(supportConfig, supportButton.Node));
        cursors[1] += SupportHeight + 2 * RowGap;

        // Left empty here; UIView_ApplicationVersion writes the text when it is activated.
        var versionLabel = kit.Label(extras, "version", "", new Vector2(500, VersionHeight), default, 38, FrontendArt.Muted);
        FrontendUiKit.AtTop(versionLabel.Node, cursors[1]);
        // A text has to take part in hit testing for the button on it to be pressed.
        versionLabel.RaycastTarget = true;
        var versionButton = versionLabel.Node.AddComponent(new Button { TargetGraphic = versionLabel, PressedColor = Rgba.White });
        var versionView = versionLabel.Node.AddComponent(new UIView_ApplicationVersion(versionLabel, versionButton, versionTapped, "v" + version)
        {
            OpenDebug = openDebug,
        });

        var behaviour = root.AddComponent(new UIBehaviour(state.System, content) { ActiveStates = { state } });
        return new SettingsScreen(root, behaviour, panel, toggles, languageButton, supportButton.Node, versionView, versionButton);
    }

    /// <summary>The language row, the support button and the version under the last group.</summary>
    private const float ExtrasHeight = RowHeight + 2 * RowGap + SupportHeight + 2 * RowGap + VersionHeight;

    /// <summary>
    /// Each row is counted with the gap under it and the last gap is taken off again: for the first
    /// two groups 60 + 3 * 110 + 60 + 4 * 110 - 10 = 880.
    /// </summary>
    private static float GroupsHeight(IEnumerable<(string Section, IReadOnlyList<(string Setting, string Key)> Rows)> groups) =>
        groups.Sum(g => SectionHeight + g.Rows.Count * (RowHeight + RowGap)) - RowGap;

    /// <summary>
    /// The whole row is the press target, not just the switch. Both switch pictures are built here,
    /// and UIToggle_Setting shows the one that matches the variable.
    /// </summary>
    private UIToggle_Setting SettingRow(Node column, string name, string key, Framework.Variables.BoolVariable variable, float top)
    {
        var row = TableUiKit.Picture(column, "row_" + name, kit.Art.Row, new Vector2(RowWidth, RowHeight), default, sliced: true);
        FrontendUiKit.AtTop(row.Node, top);
        row.RaycastTarget = true;
        kit.Caption(row.Node, "label", key, new Vector2(RowWidth - SwitchSize.X - 90, RowHeight - 16), new Vector2(-SwitchSize.X / 2 - 20, 0),
            LabelFontSize, FrontendArt.Cream, TextAlign.Left).SetAutoSize(32, LabelFontSize);
        // Centre at 460 - 75 - 24 = 361, which leaves 24 between the switch and the row's right
        // edge. The caption ends at 245, short of the switch's left edge at 286.
        var switchAt = new Vector2(RowWidth / 2 - SwitchSize.X / 2 - 24, 0);
        // The knob's centre is 75 - 40 = 35 right of the middle for on and 35 left for off, flush
        // with the track's end.
        var on = Handle(row.Node, "handle_on", kit.Art.TrackOn, switchAt, SwitchSize.X / 2 - KnobSize.X / 2);
        var off = Handle(row.Node, "handle_off", kit.Art.TrackOff, switchAt, -SwitchSize.X / 2 + KnobSize.X / 2);
        var toggle = row.Node.AddComponent(new Toggle { TargetGraphic = row, PressedColor = new Rgba(0.85f, 0.9f, 1f) });
        return row.Node.AddComponent(new UIToggle_Setting(on, off, toggle, variable));
    }

    /// <summary>
    /// Draws one state of the switch, with the knob added after the track so that it lies on top.
    /// </summary>
    private Node Handle(Node row, string name, Platform.Ui.Sprites.Sprite track, Vector2 position, float knobX)
    {
        var handle = TableUiKit.Child(row, name, SwitchSize, position);
        TableUiKit.Picture(handle, "track", track, SwitchSize);
        TableUiKit.Picture(handle, "knob", kit.Art.Knob, KnobSize, new Vector2(knobX, 0));
        return handle;
    }

    private Button LanguageRow(Node column, LocalizationSystem localization, UIStateBase languagesState, float top)
    {
        var row = TableUiKit.Picture(column, "row_language", kit.Art.Row, new Vector2(RowWidth, RowHeight), default, sliced: true);
        FrontendUiKit.AtTop(row.Node, top);
        row.RaycastTarget = true;
        TableUiKit.Picture(row.Node, "globe", kit.Art.Globe, new Vector2(76, 76), new Vector2(-RowWidth / 2 + 60, 0));
        kit.Caption(row.Node, "label", "language", new Vector2(380, RowHeight - 16), new Vector2(-RowWidth / 2 + 120 + 190, 0),
            LabelFontSize, FrontendArt.Cream, TextAlign.Left).SetAutoSize(32, LabelFontSize);
        // The label spans 50 to 370 from the row's centre, between the caption's end at 40 and the
        // chevron's start at 382; its text comes from UIView_LanguageName.
        var value = kit.Label(row.Node, "value", "", new Vector2(320, RowHeight - 16), new Vector2(RowWidth / 2 - 90 - 160, 0), LabelFontSize,
            FrontendArt.Gold, TextAlign.Right, bold: true);
        value.SetAutoSize(30, LabelFontSize);
        value.Node.AddComponent(new UIView_LanguageName(kit.Facade, localization, value));
        TableUiKit.Picture(row.Node, "chevron", kit.Art.Chevron, new Vector2(56, 56), new Vector2(RowWidth / 2 - 50, 0));
        var button = row.Node.AddComponent(new Button { TargetGraphic = row, PressedColor = new Rgba(0.85f, 0.9f, 1f) });
        row.Node.AddComponent(new UIStateButton(languagesState));
        return button;
    }
}
