/*
 * Assembles the node tree of the score sheet popup in code and wires it to the behaviours that
 * fill it. Build lays out the dimmed backdrop, the panel, the round rows, the totals block, the
 * help text and the buttons, collecting the value labels per team in lists as the rows are made.
 * Those lists are then read by position to hand each label to its team's UIView_TeamRoundDetails,
 * so the order in which rows are created is part of the contract. Both team views and the returned
 * UIBehaviour_RoundsDetails share one round variable.
 */
using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Spades.Table.Art;
using Spades.Table.Teams;

namespace Spades.Table.Board;

/// <summary>Builds the score sheet popup: the round's figures per team, the totals and the new-player explanation.</summary>
public sealed class ScoreSheetBuilder(TableServices services, TableUiKit kit)
{
    public const int SortingOrder = 30;
    public static readonly Vector2 PanelSize = new(960, 1320);
    public const float RowHeight = 78f;

    /// <summary>
    /// The order matters: Build reads the labels back as round[0] to round[3] in this sequence, so
    /// moving a key here without changing that mapping puts figures under the wrong caption. Each
    /// key is both the caption's localization key and the suffix of the row's node name.
    /// </summary>
    private static readonly string[] RoundRowKeys = ["tricks_bids", "bags", "nil_bonus", "round_points"];

    /// <summary>
    /// Creates a new tree on every call and returns the behaviour attached to its root node. The
    /// solo flag reaches only the team views, while the games-played count is passed on as a
    /// function rather than read here.
    /// </summary>
    public UIBehaviour_RoundsDetails Build(UISystem uiSystem, IntVariable roundVariable, Func<int> allTimeGamesPlayed, bool soloTable = false)
    {
        var sprites = kit.Sprites;
        var screen = new Node("score_sheet");
        screen.AddComponent(new Canvas { SortingOrder = SortingOrder });
        var content = TableUiKit.Stretched(screen, "content");
        TableUiKit.Stretched(content, "dim").AddComponent(new Image(sprites.Felt) { Color = new Rgba(0, 0, 0, 0.62f) });

        var panel = TableUiKit.Picture(content, "panel", sprites.Panel, PanelSize, new Vector2(0, 40), sliced: true).Node;
        var container = TableUiKit.Child(panel, "container", new Vector2(900, 760), new Vector2(0, UIBehaviour_RoundsDetails.ContainerYWithoutHelp));

        // Bold throughout: in a landscape window the sheet stands at about a quarter of its size.
        var title = kit.Label(container, "title", "", new Vector2(460, 90), new Vector2(0, 330), 58, TableArt.Gold, bold: true);
        // The arrows are built before the sheet because it takes their nodes as properties; their
        // click handlers are attached after it exists.
        var prev = ArrowButton(container, "prev", "<", new Vector2(-340, 330));
        var next = ArrowButton(container, "next", ">", new Vector2(340, 330));

        // The x positions 150 and 340 of the two headings repeat those of the value labels in
        // Cells; change them together or the headings drift off their columns.
        TableUiKit.Localized(kit.Label(container, "head_you", "", new Vector2(200, 60), new Vector2(150, 245), 34, new Rgba(0.55f, 0.78f, 1f), bold: true), services.Localize, "you", upperCase: true);
        TableUiKit.Localized(kit.Label(container, "head_them", "", new Vector2(200, 60), new Vector2(340, 245), 34, new Rgba(1f, 0.6f, 0.6f), bold: true), services.Localize, "them", upperCase: true);

        var cells = new Dictionary<PlayerTeam, List<TextLabel>> { [PlayerTeam.Team1] = [], [PlayerTeam.Team2] = [] };
        // Rows step down from 175 by RowHeight, giving centres at 175, 97, 19 and -59.
        for (var i = 0; i < RoundRowKeys.Length; i++)
            Row(container, RoundRowKeys[i], 175 - i * RowHeight, cells);

        // The totals block: its height follows the sandbag-penalty rule.
        var totals = TableUiKit.Child(container, "totals", new Vector2(900, UIBehaviour_RoundsDetails.TotalsHeightWithPenalty), new Vector2(0, -150));
        // With the pivot on the top edge, a change of height moves only the bottom edge, so the
        // block keeps its distance from the round rows above.
        totals.Pivot = new Vector2(0.5f, 1f);
        totals.AddComponent(new Image(sprites.Pill) { Type = ImageType.Sliced, Color = new Rgba(1, 1, 1, 0.08f), RaycastTarget = false });
        var totalCells = new Dictionary<PlayerTeam, List<TextLabel>> { [PlayerTeam.Team1] = [], [PlayerTeam.Team2] = [] };
        // These three calls fix the indexes read below: 0 for total bags, 1 for the penalty, 2 for
        // total points. The first two rows hang from the top edge and the points row stands on the
        // bottom edge, so it follows when the block's height changes.
        RowIn(totals, "total_bags", -48, totalCells, top: true);
        var penaltyRow = RowIn(totals, "sandbag_penalty", -48 - 92, totalCells, top: true);
        var pointsRow = RowIn(totals, "total_points", 48, totalCells, top: false);
        // Runs after RowIn has added the labels, and enlarges the caption as well as both figures,
        // from 36 and 40 to 48.
        foreach (var label in pointsRow.GetComponentsInChildren<TextLabel>()) label.FontSize = 48;

        var help = TableUiKit.Picture(panel, "help", sprites.Pill, new Vector2(880, 300), new Vector2(0, -480), new Rgba(1, 1, 1, 0.08f), sliced: true).Node;
        var helpText = kit.Label(help, "text", "", new Vector2(840, 280), default, 38, new Rgba(1, 1, 1, 0.9f), TextAlign.Left, bold: true);
        helpText.SetAutoSize(26, 38);

        // The centre lies 30 units inside the panel's top right corner, at (450, 630); with a
        // radius of 42 the disc sticks out 12 units past both edges.
        var close = TableUiKit.Picture(panel, "close", sprites.Disc, new Vector2(84, 84), new Vector2(PanelSize.X / 2 - 30, PanelSize.Y / 2 - 30), TableArt.NilRed);
        kit.Label(close.Node, "x", "X", new Vector2(84, 84), default, 42, bold: true);
        close.RaycastTarget = true;
        var closeButton = close.Node.AddComponent(new Button { TargetGraphic = close });
        Clicks(closeButton);
        // Closing goes through the UI system's back handling instead of hiding the node directly.
        // The click sound was subscribed first, so it is started before the popup reacts.
        closeButton.Clicked += uiSystem.OnBack;

        // Both teams get the same wiring from their own label lists, and both views sit on the
        // content node with the same round variable, so they follow the same selected round.
        foreach (var team in new[] { PlayerTeam.Team1, PlayerTeam.Team2 })
        {
            var round = cells[team];
            var total = totalCells[team];
            content.AddComponent(new UIView_TeamRoundDetails(services, team, soloTable, roundVariable)
            {
                TricksBidsView = round[0],
                SandbagsView = round[1],
                NilBonusView = round[2],
                RoundPointsView = round[3],
                TotalBagsView = total[0],
                SandbagPenaltyView = total[1],
                TotalPointsView = total[2],
            });
        }

        var sheet = screen.AddComponent(new UIBehaviour_RoundsDetails(uiSystem, content, services, roundVariable, allTimeGamesPlayed)
        {
            ContainerView = container,
            RoundTitleView = title,
            NextRoundButton = next.Node,
            PrevRoundButton = prev.Node,
            TotalDataContainerView = totals,
            SandbagPenaltyView = penaltyRow,
            ExtraScoreView = help,
            ExtraScoreDescriptionView = helpText,
        });
        next.Clicked += sheet.NextRoundButtonClicked;
        prev.Clicked += sheet.PrevRoundButtonClicked;
        return sheet;
    }

    private Button ArrowButton(Node parent, string name, string glyph, Vector2 position)
    {
        var image = TableUiKit.Picture(parent, name, kit.Sprites.Disc, new Vector2(96, 96), position, new Rgba(1, 1, 1, 0.16f));
        image.RaycastTarget = true;
        kit.Label(image.Node, "glyph", glyph, new Vector2(96, 96), default, 50, TableArt.Gold);
        var button = image.Node.AddComponent(new Button { TargetGraphic = image });
        Clicks(button);
        return button;
    }

    /// <summary>
    /// Sounds are optional: without them the button simply gets no sound handler. The check happens
    /// once, while building.
    /// </summary>
    private void Clicks(Button button)
    {
        if (services.Sounds is { } sounds) button.Clicked += sounds.ButtonClick.Play;
    }

    /// <summary>
    /// The background is 6 units shorter than the row step, which leaves a thin gap between
    /// neighbouring rows.
    /// </summary>
    private void Row(Node parent, string key, float y, Dictionary<PlayerTeam, List<TextLabel>> cells)
    {
        var row = TableUiKit.Child(parent, "row_" + key, new Vector2(900, RowHeight - 6), new Vector2(0, y));
        row.AddComponent(new Image(kit.Sprites.Pill) { Type = ImageType.Sliced, Color = new Rgba(1, 1, 1, 0.05f), RaycastTarget = false });
        Cells(row, key, cells);
    }

    /// <summary>
    /// The anchor decides which edge of the parent y is measured from: with top set, -48 places the
    /// centre 48 units below the top edge; otherwise 48 places it 48 units above the bottom one.
    /// The row is returned so that Build can restyle it or hand it to the sheet.
    /// </summary>
    private Node RowIn(Node parent, string key, float y, Dictionary<PlayerTeam, List<TextLabel>> cells, bool top)
    {
        var row = TableUiKit.Child(parent, "row_" + key, new Vector2(900, RowHeight), new Vector2(0, y));
        row.Anchor = new Vector2(0.5f, top ? 1f : 0f);
        Cells(row, key, cells);
        return row;
    }

    /// <summary>
    /// Appends exactly one label to each team's list per call, which keeps the two lists equally
    /// long and makes a row's index the same for both teams. The dictionary must already hold a
    /// list for both teams, or the lookup throws.
    /// </summary>
    private void Cells(Node row, string key, Dictionary<PlayerTeam, List<TextLabel>> cells)
    {
        TableUiKit.Localized(kit.Label(row, "caption", "", new Vector2(420, RowHeight), new Vector2(-220, 0), 36, new Rgba(1, 1, 1, 0.85f), TextAlign.Left, bold: true), services.Localize, key);
        cells[PlayerTeam.Team1].Add(kit.Label(row, "team1", "", new Vector2(200, RowHeight), new Vector2(150, 0), 40, bold: true));
        cells[PlayerTeam.Team2].Add(kit.Label(row, "team2", "", new Vector2(200, RowHeight), new Vector2(340, 0), 40, bold: true));
    }
}
