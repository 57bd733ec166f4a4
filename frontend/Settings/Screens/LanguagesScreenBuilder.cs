/*
 * Lays out the languages popup in one pass: the panel is sized from the number of languages, then
 * rows are stacked downwards in the order given. Each row gets a UIButton_SelectLanguage, and the
 * collected buttons go to the UIBehaviour_Languages on the root, which is tied to the given popup
 * state.
 */
using System.Numerics;
using Spades.Framework.Localization;
using Spades.Framework.UI;
using Spades.Frontend.Art;
using Spades.Frontend.UiKit;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Rendering;
using Spades.Table.Board;

namespace Spades.Frontend.Settings.Screens;

/// <summary>Builds the languages popup: one row per offered language, the player's marked with a check.</summary>
public sealed class LanguagesScreenBuilder(FrontendUiKit kit)
{
    public const int SortingOrder = 51;
    public const float PanelWidth = 1000;
    public const float HeaderWidth = 620;
    public const float RowWidth = 880;
    public const float RowHeight = 130;
    public const float RowGap = 18;
    public const float TopSpace = 190;
    public const float BottomSpace = 70;

    public UIBehaviour_Languages Build(UIStatePopup state, LocalizationSystem localization, IReadOnlyList<SystemLanguage> offered)
    {
        var (root, content, frame) = kit.Popup("languages", SortingOrder, SettingsScreenBuilder.Dim);
        // There is one gap fewer than rows, hence the minus RowGap. Three languages give 190 + 3 *
        // 148 - 18 + 70 = 686.
        var height = TopSpace + offered.Count * (RowHeight + RowGap) - RowGap + BottomSpace;
        var (panel, _) = kit.AdaptivePanel(frame, "panel", new PanelArrangement("tall", new Vector2(PanelWidth, height)));
        kit.Header(panel, "language", HeaderWidth);
        kit.CloseButton(panel, state.System.OnBack);

        var buttons = new List<UIButton_SelectLanguage>();
        // Positions are row centres measured from the panel's middle, with up positive. At height
        // 686 the rows sit at 88, -60 and -208, and the last ends at -273, which is BottomSpace
        // above the panel's edge.
        var y = height / 2 - TopSpace - RowHeight / 2;
        foreach (var language in offered)
        {
            var row = TableUiKit.Picture(panel, "language_" + language, kit.Art.Row, new Vector2(RowWidth, RowHeight), new Vector2(0, y), sliced: true);
            row.RaycastTarget = true;
            // Width and offset keep the name off the check: it spans -360 to 280, and the check
            // starts at 332.
            var label = kit.Label(row.Node, "name", "", new Vector2(RowWidth - 240, RowHeight - 20), new Vector2(-40, 0), 60, FrontendArt.Cream, bold: true);
            label.SetAutoSize(34, 60);
            var check = TableUiKit.Picture(row.Node, "check", kit.Art.Check, new Vector2(76, 76), new Vector2(RowWidth / 2 - 70, 0));
            var button = row.Node.AddComponent(new Button { TargetGraphic = row, PressedColor = new Rgba(0.85f, 0.9f, 1f) });
            buttons.Add(row.Node.AddComponent(new UIButton_SelectLanguage(kit.Facade, kit.Art.RowSelected, kit.Art.Row, row, button, label,
                language, check.Node)));
            y -= RowHeight + RowGap;
        }

        return root.AddComponent(new UIBehaviour_Languages(state.System, content, localization, buttons) { ActiveStates = { state } });
    }
}
