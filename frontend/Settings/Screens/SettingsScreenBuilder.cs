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

    public static readonly Vector2 PanelSize = new(1000, 1740);
    public static readonly Vector2 PanelPosition = new(0, -20);
    public const float HeaderWidth = 620;
    public const float ContentTop = 740;
    public const float RowWidth = 920;
    public const float RowHeight = 100;
    public const float RowGap = 10;
    public const float SectionHeight = 60;
    public const float SupportHeight = 120;
    public const float LabelFontSize = 52;
    public static readonly Vector2 SwitchSize = new(150, 78);
    public static readonly Vector2 KnobSize = new(80, 80);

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
        var (root, content, frame) = kit.Popup("settings", SortingOrder, Dim);
        var panel = kit.Panel(frame, "panel", PanelSize, PanelPosition);
        kit.Header(panel, "settings", HeaderWidth);
        kit.CloseButton(panel, state.System.OnBack);

        var toggles = new Dictionary<string, UIToggle_Setting>();
        var y = ContentTop;
        foreach (var (section, rows) in Groups)
        {
            kit.Caption(panel, "section_" + section, section, new Vector2(RowWidth - 20, SectionHeight), new Vector2(0, y - SectionHeight / 2),
                40, FrontendArt.Gold, TextAlign.Left, bold: true).SetAutoSize(28, 40);
            y -= SectionHeight;
            foreach (var (name, key) in rows)
            {
                toggles[name] = SettingRow(panel, name, key, settings.Get(name)!, y - RowHeight / 2);
                y -= RowHeight + RowGap;
            }
        }

        var languageButton = LanguageRow(panel, localization, languagesState, y - RowHeight / 2);
        y -= RowHeight + 2 * RowGap;

        var supportHolder = TableUiKit.Child(panel, "support", new Vector2(RowWidth, SupportHeight), new Vector2(0, y - SupportHeight / 2));
        var (supportButton, supportLabel) = kit.Button(supportHolder, "button", "contact_us", kit.Art.ButtonBlue, new Vector2(RowWidth, SupportHeight),
            Vector2.Zero, fontSize: 56);
        supportButton.Node.AddComponent(new UIStateButton(supportState));
        TableUiKit.Picture(supportButton.Node, "icon", kit.Art.Mail, new Vector2(84, 84), new Vector2(-RowWidth / 2 + 80, 6));
        supportLabel.Node.SizeDelta = new Vector2(RowWidth - 260, SupportHeight * 0.66f);
        supportHolder.AddComponent(new UIButton_SettingsSupport(supportConfig, supportButton.Node));
        y -= SupportHeight + 2 * RowGap;

        var versionLabel = kit.Label(panel, "version", "", new Vector2(500, 56), new Vector2(0, y - 34), 36, FrontendArt.Muted);
        versionLabel.RaycastTarget = true;
        var versionButton = versionLabel.Node.AddComponent(new Button { TargetGraphic = versionLabel, PressedColor = Rgba.White });
        var versionView = versionLabel.Node.AddComponent(new UIView_ApplicationVersion(versionLabel, versionButton, versionTapped, "v" + version)
        {
            OpenDebug = openDebug,
        });

        var behaviour = root.AddComponent(new UIBehaviour(state.System, content) { ActiveStates = { state } });
        return new SettingsScreen(root, behaviour, toggles, languageButton, supportButton.Node, versionView, versionButton);
    }

    private UIToggle_Setting SettingRow(Node panel, string name, string key, Framework.Variables.BoolVariable variable, float y)
    {
        var row = TableUiKit.Picture(panel, "row_" + name, kit.Art.Row, new Vector2(RowWidth, RowHeight), new Vector2(0, y), sliced: true);
        row.RaycastTarget = true;
        kit.Caption(row.Node, "label", key, new Vector2(RowWidth - SwitchSize.X - 90, RowHeight - 16), new Vector2(-SwitchSize.X / 2 - 20, 0),
            LabelFontSize, FrontendArt.Cream, TextAlign.Left).SetAutoSize(32, LabelFontSize);
        var switchAt = new Vector2(RowWidth / 2 - SwitchSize.X / 2 - 24, 0);
        var on = Handle(row.Node, "handle_on", kit.Art.TrackOn, switchAt, SwitchSize.X / 2 - KnobSize.X / 2);
        var off = Handle(row.Node, "handle_off", kit.Art.TrackOff, switchAt, -SwitchSize.X / 2 + KnobSize.X / 2);
        var toggle = row.Node.AddComponent(new Toggle { TargetGraphic = row, PressedColor = new Rgba(0.85f, 0.9f, 1f) });
        return row.Node.AddComponent(new UIToggle_Setting(on, off, toggle, variable));
    }

    private Node Handle(Node row, string name, Platform.Ui.Sprites.Sprite track, Vector2 position, float knobX)
    {
        var handle = TableUiKit.Child(row, name, SwitchSize, position);
        TableUiKit.Picture(handle, "track", track, SwitchSize);
        TableUiKit.Picture(handle, "knob", kit.Art.Knob, KnobSize, new Vector2(knobX, 0));
        return handle;
    }

    private Button LanguageRow(Node panel, LocalizationSystem localization, UIStateBase languagesState, float y)
    {
        var row = TableUiKit.Picture(panel, "row_language", kit.Art.Row, new Vector2(RowWidth, RowHeight), new Vector2(0, y), sliced: true);
        row.RaycastTarget = true;
        TableUiKit.Picture(row.Node, "globe", kit.Art.Globe, new Vector2(76, 76), new Vector2(-RowWidth / 2 + 60, 0));
        kit.Caption(row.Node, "label", "language", new Vector2(380, RowHeight - 16), new Vector2(-RowWidth / 2 + 120 + 190, 0),
            LabelFontSize, FrontendArt.Cream, TextAlign.Left).SetAutoSize(32, LabelFontSize);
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
