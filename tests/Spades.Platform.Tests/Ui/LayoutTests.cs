/*
 * Builds a small tree under a live root, runs one LayoutPass over it and checks the sizes and
 * positions it leaves. Row creates the node that carries the layout group, Child adds children
 * with optional layout wishes, and Span reads a child's horizontal place back. The children and
 * any ContentSizeFitter are added before the pass runs, and the expected numbers are worked out
 * from padding, spacing and sizes.
 */
using System.Numerics;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;

namespace Spades.Platform.Tests.Ui;

public class LayoutTests
{
    /// <summary>
    /// Takes any LayoutGroup, so the "row" may also be a column or a grid. The pivot is the
    /// top-left corner, which puts the group's top at local y 0 and its children at negative y.
    /// </summary>
    private static (Node Root, Node Group) Row(LayoutGroup group, Vector2 size)
    {
        var root = Node.CreateLiveRoot();
        root.SizeDelta = Vector2.Zero;
        var node = root.AddChild(new Node("row") { SizeDelta = size, Pivot = new Vector2(0, 1) });
        node.AddComponent(group);
        return (root, node);
    }

    /// <summary>
    /// A width of -1 means no wish. The LayoutElement is added only if some wish is given;
    /// otherwise the child has just its SizeDelta.
    /// </summary>
    private static Node Child(Node parent, string name, Vector2 size, float preferredWidth = -1, float flexibleWidth = -1, bool ignore = false)
    {
        var child = parent.AddChild(new Node(name) { SizeDelta = size });
        if (preferredWidth >= 0 || flexibleWidth >= 0 || ignore)
            child.AddComponent(new LayoutElement { PreferredWidth = preferredWidth, FlexibleWidth = flexibleWidth, IgnoreLayout = ignore });
        return child;
    }

    /// <summary>Left edge and width of a child within its group, measured from the group's left edge.</summary>
    private static (float Left, float Width) Span(Node group, Node child) =>
        (child.LocalPosition.X + child.Rect.XMin - group.Rect.XMin, child.Width);

    [Fact]
    public void A_horizontal_group_that_controls_widths_shares_free_space_by_flexible_size()
    {
        var group = new HorizontalLayoutGroup { Padding = new Padding(10, 20, 5, 5), Spacing = 10, ChildForceExpandWidth = false, ChildForceExpandHeight = true };
        var (root, row) = Row(group, new Vector2(500, 100));
        var a = Child(row, "a", new Vector2(0, 0), preferredWidth: 100);
        var b = Child(row, "b", new Vector2(0, 0), preferredWidth: 50, flexibleWidth: 1);
        var c = Child(row, "c", new Vector2(0, 0), preferredWidth: 50, flexibleWidth: 3);
        var skipped = Child(row, "skipped", new Vector2(77, 77), ignore: true);

        new LayoutPass().Run(root);

        // Free: 500 - 30 padding - 20 spacing - 200 preferred = 250, split 1:3.
        Assert.Equal((10f, 100f), Span(row, a));
        // Starts at 10 + 100 + 10 and gets 50 + 250 / 4.
        Assert.Equal((120f, 112.5f), Span(row, b));
        // Starts at 120 + 112.5 + 10 and gets 50 + 187.5, so it ends at 480, just inside the right
        // padding of 20.
        Assert.Equal((242.5f, 237.5f), Span(row, c));
        // An ignored child keeps its size and takes no gap either, hence only two spacings in the
        // sum above.
        Assert.Equal(new Vector2(77, 77), skipped.SizeDelta);
        Assert.Equal(90, a.Height); // expanded across the row, inside the padding
    }

    [Fact]
    public void Uncontrolled_children_keep_their_size_and_follow_the_alignment()
    {
        var group = new HorizontalLayoutGroup { Spacing = 10, ChildControlWidth = false, ChildControlHeight = false, ChildForceExpandWidth = false, ChildForceExpandHeight = false, ChildAlignment = Alignment.MiddleCenter };
        var (root, row) = Row(group, new Vector2(500, 100));
        var a = Child(row, "a", new Vector2(100, 40));
        var b = Child(row, "b", new Vector2(150, 60));

        new LayoutPass().Run(root);

        // 260 wide in 500: starts at 120.
        Assert.Equal((120f, 100f), Span(row, a));
        // The first child's 120 + 100, plus the spacing of 10.
        Assert.Equal((230f, 150f), Span(row, b));
        Assert.Equal(-50, a.LocalPosition.Y + a.Rect.Center.Y, 2); // vertically centred in the 100-high row (top at 0)
    }

    [Fact]
    public void An_uncontrolled_child_wider_than_its_group_keeps_its_width_instead_of_breaking_the_pass()
    {
        var group = new VerticalLayoutGroup { ChildControlWidth = false, ChildControlHeight = false, ChildForceExpandWidth = true, ChildForceExpandHeight = true };
        var (root, column) = Row(group, new Vector2(730, 300));
        // The child is 80 wider than its 730 column, so no free width is left to share out. Forced
        // expansion and the flexible width must not shrink it.
        var wide = Child(column, "wide", new Vector2(810, 75), flexibleWidth: 1);

        new LayoutPass().Run(root);

        Assert.Equal(810, wide.Width);
    }

    [Fact]
    public void A_vertical_group_under_a_content_size_fitter_grows_with_its_rows()
    {
        var group = new VerticalLayoutGroup { Padding = new Padding(0, 0, 50, 50), Spacing = 10, ChildControlWidth = true, ChildControlHeight = false, ChildForceExpandWidth = true, ChildForceExpandHeight = false };
        // The height starts at 0, so the one checked below can only come from the fitter.
        var (root, column) = Row(group, new Vector2(300, 0));
        column.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var rows = Enumerable.Range(0, 4).Select(i => Child(column, $"r{i}", new Vector2(0, 80))).ToList();
        var hidden = Child(column, "hidden", new Vector2(0, 80));
        // An inactive child takes neither its height nor a gap. The column comes to 50 + 320 + 30
        // + 50 = 450; counting this one would give 540.
        hidden.SetActive(false);

        new LayoutPass().Run(root);

        Assert.Equal(50 + 4 * 80 + 3 * 10 + 50, column.Height);
        Assert.All(rows, r => Assert.Equal(300, r.Width));
        // Compares top edges: the last row starts below the top padding and three rows of 80 + 10,
        // which is 320 under the column's top.
        Assert.Equal(-(50 + 3 * 90), rows[3].LocalPosition.Y + rows[3].Rect.YMax - column.Rect.YMax, 2);
    }

    [Fact]
    public void Nested_groups_report_their_preferred_size_upwards()
    {
        var outer = new VerticalLayoutGroup { ChildControlHeight = true, ChildForceExpandHeight = false };
        var (root, column) = Row(outer, new Vector2(400, 1000));
        var inner = column.AddChild(new Node("inner"));
        inner.AddComponent(new HorizontalLayoutGroup { Padding = new Padding(0, 0, 15, 15), ChildControlHeight = false, ChildForceExpandHeight = false });
        Child(inner, "tall", new Vector2(50, 120));
        Child(inner, "short", new Vector2(50, 30));

        new LayoutPass().Run(root);

        // The tallest child counts, not the sum: 15 + 120 + 15. The outer group controls heights
        // without forcing them to expand, so the inner node gets this preferred height and not a
        // share of the 1000.
        Assert.Equal(150, inner.Height);
    }

    /// <summary>
    /// Seven cells in three columns need three rows, and in four columns two. The flexible case
    /// gets its four from the width: 4 * 100 + 3 * 10 = 430 fits in 450, while a fifth cell would
    /// need 540.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 3, 3, 3)]
    [InlineData(GridConstraint.Flexible, 0, 4, 2)] // 450 wide fits four 100 cells with 10 spacing
    public void A_grid_places_cells_row_by_row(GridConstraint constraint, int count, int expectedColumns, int expectedRows)
    {
        // The flexible case passes a count of 0, which is raised to 1 here.
        var grid = new GridLayoutGroup { CellSize = new Vector2(100, 50), Spacing = new Vector2(10, 5), Constraint = constraint, ConstraintCount = Math.Max(count, 1) };
        var (root, node) = Row(grid, new Vector2(450, 400));
        node.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var cells = Enumerable.Range(0, 7).Select(i => Child(node, $"c{i}", Vector2.Zero)).ToList();

        new LayoutPass().Run(root);

        // Distinct compares floats exactly, so cells of one column must get the very same x, and
        // those of one row the same y.
        var columns = cells.Select(c => c.LocalPosition.X).Distinct().Count();
        var rows = cells.Select(c => c.LocalPosition.Y).Distinct().Count();
        Assert.Equal(expectedColumns, columns);
        Assert.Equal(expectedRows, rows);
        // Each row is 50 high with 5 between rows and none after the last: 160 for three rows, 105
        // for two. The fitter replaces the initial 400.
        Assert.Equal(expectedRows * 55 - 5, node.Height);
        Assert.Equal(110, cells[1].LocalPosition.X - cells[0].LocalPosition.X, 2);
    }
}
