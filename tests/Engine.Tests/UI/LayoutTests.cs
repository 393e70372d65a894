/*
 * Checks the sizes and positions that layout groups give their children, and the minimum,
 * preferred and flexible sizes the groups report themselves. Tests build a tree of RectTransforms
 * with Panel and Element, step a frame so that the layout pass runs, and then compare rectangles,
 * mostly through Box. After a later change to a size, priority or enabled flag, another step is
 * needed before the result can be read.
 */
namespace Engine.Tests.UI;

public class LayoutTests : EngineTest
{
    private static RectTransform Panel(Transform parent, string name, float width = 100f, float height = 100f)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.sizeDelta = new Vector2(width, height);
        return rt;
    }

    /// <summary>
    /// The panel's own 100 by 100 is only a starting size: where a group controls the child, these
    /// layout values decide what it becomes.
    /// </summary>
    private static LayoutElement Element(Transform parent, string name, float min, float preferred, float flexible, float minH = 0f, float preferredH = 0f)
    {
        var e = Panel(parent, name).gameObject.AddComponent<LayoutElement>();
        (e.minWidth, e.preferredWidth, e.flexibleWidth, e.minHeight, e.preferredHeight) = (min, preferred, flexible, minH, preferredH);
        return e;
    }

    /// <summary>A child's left edge and top edge, measured from its parent's top-left corner, and its size.</summary>
    private static (float Left, float Top, float Width, float Height) Box(Component c)
    {
        var rt = (RectTransform)c.transform;
        Rect parent = ((RectTransform)rt.parent!).rect;
        Rect r = rt.rect;
        Vector3 local = rt.localPosition;
        // The local position is the child's pivot seen from the parent's pivot, so adding the
        // child's own rect edges makes the result independent of both pivots. Y points up in
        // rects, so the top distance is the parent's yMax minus the child's upper edge. For
        // example, a 50-wide child centred at x -115 in a centred 300-wide parent gives -115 - 25
        // + 150 = 10.
        return (MathF.Round(local.x + r.xMin - parent.xMin, 2), MathF.Round(parent.yMax - (local.y + r.yMax), 2), r.width, r.height);
    }

    /// <summary>
    /// Padding of 20 and spacing of 10 leave the width minus 30 for the children, who need 40 at
    /// least and prefer 100. At 100 they share 70, which is (70 - 40) / (100 - 40) = half of the
    /// way, so both get 20 + 15 = 35. At 300 the surplus of 170 goes to b, which becomes 220.
    /// </summary>
    [Theory]
    [InlineData(300f, 10f, 50f, 70f, 220f)] // room to spare: the flexible child takes it
    [InlineData(130f, 10f, 50f, 70f, 50f)] // exactly the preferred sizes
    [InlineData(100f, 10f, 35f, 55f, 35f)] // halfway from the minimum to the preferred total
    [InlineData(50f, 10f, 20f, 40f, 20f)] // below the minimum: the minimum sizes overflow
    public void A_row_hands_out_minimum_then_preferred_then_flexible_space(float width, float aLeft, float aWidth, float bLeft, float bWidth)
    {
        var ui = new UiScene();
        RectTransform row = Panel(ui.Canvas.transform, "row", width, 200f);
        // Forced expansion is switched off below because it would give a, with a flexible width of
        // 0, a part of the surplus too.
        var group = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        (group.padding, group.spacing, group.childForceExpandWidth) = (new RectOffset(10, 10, 0, 0), 10f, false);
        LayoutElement a = Element(row, "a", 20f, 50f, 0f), b = Element(row, "b", 20f, 50f, 1f);

        Step();

        Assert.Equal((aLeft, 0f, aWidth, 200f), Box(a));
        Assert.Equal((bLeft, 0f, bWidth, 200f), Box(b));
        // The group's own sizes include padding and spacing, 30 + 40 and 30 + 100, and do not
        // depend on the width it was given.
        Assert.Equal((70f, 130f, 1f), (group.minWidth, group.preferredWidth, group.flexibleWidth));
    }

    [Fact]
    public void Nested_rows_in_a_column_under_a_content_size_fitter_take_their_preferred_sizes()
    {
        var ui = new UiScene();
        RectTransform column = Panel(ui.Canvas.transform, "column");
        var vertical = column.gameObject.AddComponent<VerticalLayoutGroup>();
        (vertical.padding, vertical.spacing, vertical.childForceExpandHeight) = (new RectOffset(5, 5, 5, 5), 10f, false);
        var fitter = column.gameObject.AddComponent<ContentSizeFitter>();
        (fitter.horizontalFit, fitter.verticalFit) = (ContentSizeFitter.FitMode.PreferredSize, ContentSizeFitter.FitMode.PreferredSize);
        RectTransform first = Panel(column, "first"), second = Panel(column, "second");
        var firstRow = first.gameObject.AddComponent<HorizontalLayoutGroup>();
        (firstRow.spacing, firstRow.childForceExpandWidth) = (5f, false);
        second.gameObject.AddComponent<HorizontalLayoutGroup>();
        // These prefer 40 + 5 + 40 = 85, while the second row prefers 100, so the second row sets
        // the column's width.
        LayoutElement left = Element(first, "left", 0f, 40f, -1f, 0f, 30f), right = Element(first, "right", 0f, 40f, -1f, 0f, 30f);
        LayoutElement wide = Element(second, "wide", 0f, 100f, -1f, 0f, 20f);

        Step();

        // The width is 100 plus padding of 10, and the height is 5 + 30 + 10 + 20 + 5 = 70. The
        // first row is widened to 100 as well, but its children stay at 40 because it does not
        // force them to expand.
        Assert.Equal(new Vector2(110f, 70f), column.rect.size);
        Assert.Equal((5f, 5f, 100f, 30f), Box(first));
        Assert.Equal((5f, 45f, 100f, 20f), Box(second));
        Assert.Equal((0f, 0f, 40f, 30f), Box(left));
        Assert.Equal((45f, 0f, 40f, 30f), Box(right));
        Assert.Equal((0f, 0f, 100f, 20f), Box(wide));

        wide.preferredWidth = 150f; // a change deep down reaches the fitter in the next frame
        Step();
        Assert.Equal(new Vector2(160f, 70f), column.rect.size);
    }

    /// <summary>
    /// The fifth cell tells the cases apart, with a step of 60 across and 50 down. In two columns
    /// it opens the third row, at top 100; from the right corner that row starts at left 60. With
    /// two rows filled downwards it opens the third column, at left 120. In the flexible case three
    /// columns fit into 180, as 3 * 50 + 2 * 10 = 170, so it is second in the second row.
    /// </summary>
    [Theory]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, 0f, 100f, 110f, 140f)]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, GridLayoutGroup.Corner.UpperRight, GridLayoutGroup.Axis.Horizontal, 60f, 100f, 110f, 140f)]
    [InlineData(GridLayoutGroup.Constraint.FixedRowCount, GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Vertical, 120f, 0f, 170f, 90f)]
    [InlineData(GridLayoutGroup.Constraint.Flexible, GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, 60f, 50f, 170f, 90f)]
    public void A_grid_fills_cells_from_its_start_corner_along_its_start_axis(
        GridLayoutGroup.Constraint constraint, GridLayoutGroup.Corner corner, GridLayoutGroup.Axis axis, float lastLeft, float lastTop, float preferredWidth, float preferredHeight)
    {
        var ui = new UiScene();
        RectTransform panel = Panel(ui.Canvas.transform, "grid", 180f, 200f);
        var grid = panel.gameObject.AddComponent<GridLayoutGroup>();
        (grid.cellSize, grid.spacing, grid.constraint, grid.constraintCount, grid.startCorner, grid.startAxis) =
            (new Vector2(50f, 40f), new Vector2(10f, 10f), constraint, 2, corner, axis);
        var cells = Enumerable.Range(0, 5).Select(i => Panel(panel, $"cell{i}")).ToList();

        Step();

        Assert.All(cells, c => Assert.Equal(new Vector2(50f, 40f), c.rect.size));
        Assert.Equal((lastLeft, lastTop, 50f, 40f), Box(cells[4]));
        // The preferred size covers cells and gaps only: 2 columns and 3 rows give 110 by 140, 3
        // columns and 2 rows give 170 by 90.
        Assert.Equal((preferredWidth, preferredHeight), (grid.preferredWidth, grid.preferredHeight));
    }

    [Fact]
    public void A_flexible_grid_of_cells_without_size_puts_every_cell_in_one_row()
    {
        var ui = new UiScene();
        RectTransform panel = Panel(ui.Canvas.transform, "grid", 180f, 200f);
        var grid = panel.gameObject.AddComponent<GridLayoutGroup>();
        // A cell without width gives no usable divisor for working out how many columns fit.
        grid.cellSize = Vector2.zero;
        var cells = Enumerable.Range(0, 3).Select(i => Panel(panel, $"cell{i}")).ToList();

        Step();

        // The panels start at 100 by 100, so sizes of zero show that the group did reach these
        // cells.
        Assert.All(cells, c => Assert.Equal(Vector2.zero, c.rect.size));
        Assert.Empty(Logged); // no failure in the layout pass
    }

    [Fact]
    public void A_layout_element_overrides_the_text_by_priority_and_can_take_its_object_out_of_the_group()
    {
        var ui = new UiScene();
        RectTransform row = Panel(ui.Canvas.transform, "row", 400f, 50f);
        var group = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.childForceExpandWidth = false;
        var text = new GameObject("text").AddComponent<Text>();
        text.transform.SetParent(row, false);
        (text.font, text.fontSize, text.text) = (Font.GetDefault(), 20, "Hello");
        var cap = text.gameObject.AddComponent<LayoutElement>();
        // Both the text and this element offer a preferred width for the same object. The text's
        // is larger, so a result of 30 shows that priority decides and not the larger value.
        cap.preferredWidth = 30f;
        var skipped = (RectTransform)Element(row, "skipped", 0f, 80f, 0f).transform;
        // An ignored child keeps the size set by hand and adds nothing to the group's total, which
        // stays at 30 although this one prefers 80.
        skipped.GetComponent<LayoutElement>()!.ignoreLayout = true;
        skipped.sizeDelta = new Vector2(7f, 7f);

        Step();
        Assert.Equal(30f, text.rectTransform.rect.width);
        Assert.Equal(new Vector2(7f, 7f), skipped.rect.size);
        Assert.Equal(30f, group.preferredWidth);

        // A disabled element no longer counts, so the text's own preferred width takes over in the
        // next layout pass.
        cap.enabled = false;
        Step();
        Assert.Equal(text.preferredWidth, text.rectTransform.rect.width, 3);
        Assert.True(text.preferredWidth > 30f);

        cap.enabled = true;
        // Enabled again but ranked below the text, the element still has its 30, and the text's
        // width wins.
        cap.layoutPriority = -1;
        Step();
        Assert.Equal(text.preferredWidth, text.rectTransform.rect.width, 3);
    }
}
