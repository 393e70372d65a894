/*
 * Tests the Lua bindings of the UI text and layout classes on a small canvas built by the
 * constructor. The scripts reach the scene through the globals text and row, and the engine's
 * classes through the short name E. The layout tests add components from Lua, force a rebuild at
 * once instead of stepping the engine, and then check the sizes that result.
 */
using Engine;
using Lua.Tests.Fixtures;

namespace Lua.Tests.EngineClasses;

public class UiTextLayoutTests : IDisposable
{
    private readonly EngineScriptFixture _lua = new();

    /// <summary>A canvas with a row that holds a text and a fixed-size element.</summary>
    public UiTextLayoutTests()
    {
        // Gives the canvas a fixed screen size, so the layout does not depend on the machine that
        // runs the tests.
        Screen.SetResolution(400, 300, false);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var row = new GameObject("row");
        row.AddComponent<RectTransform>().SetParent(canvas.transform, false);
        var text = new GameObject("label").AddComponent<Text>();
        // The label must be a child of the row, because the layout groups added to the row later
        // measure its children.
        text.transform.SetParent(row.transform, false);
        text.font = Font.GetDefault();
        _lua.Set("text", text);
        _lua.Set("row", row);
        _lua.State.DoString("E = Engine");
    }

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// Each setter is followed by a read in the same expression. Widths are only compared with each
    /// other, 'abcdef' against 'abc', so the case does not rely on the measurements of one font.
    /// The rich text case gives false only if both flags were cleared.
    /// </summary>
    [Theory]
    [InlineData("(function() text.text = 'Hello'; return text.text end)()", "Hello")]
    [InlineData("(function() text.fontSize = 30; text.fontStyle = E.FontStyle.Bold; return text.fontSize == 30 and text.fontStyle == E.FontStyle.Bold end)()", true)]
    [InlineData("(function() text.alignment = E.TextAnchor.MiddleCenter; return text.alignment == E.TextAnchor.MiddleCenter end)()", true)]
    [InlineData("(function() text.horizontalOverflow = E.HorizontalWrapMode.Overflow; text.verticalOverflow = E.VerticalWrapMode.Overflow; return tostring(text.horizontalOverflow) end)()", "Overflow")]
    [InlineData("(function() text.text = 'abc'; local w = text.preferredWidth; text.text = 'abcdef'; return text.preferredWidth > w end)()", true)]
    [InlineData("(function() text.color = Color(1, 0, 0, 1); return text.color.r end)()", 1.0)]
    [InlineData("(function() text.resizeTextForBestFit = true; text.resizeTextMaxSize = 50; return text.resizeTextMaxSize == 50 end)()", true)]
    [InlineData("(function() text.supportRichText = false; text.raycastTarget = false; return text.supportRichText or text.raycastTarget end)()", false)]
    [InlineData("text.font.name", "DejaVuSans")]
    [InlineData("(function() local f = text.font; text.font = nil; local cleared = text.font == nil; text.font = f; return cleared and text.font == f end)()", true)]
    public void Scripts_set_a_text_and_read_its_preferred_size(string expression, object expected) =>
        Assert.Equal(expected, _lua.Eval(expression));

    /// <summary>
    /// The LayoutElement sits on the same object as the text and both offer a preferred width; its
    /// priority of 2 makes the fixed 40 win over the measured text.
    /// </summary>
    [Fact]
    public void Scripts_lay_a_row_out_with_groups_elements_and_fitters()
    {
        _lua.State.DoString("""
            group = row:AddComponent(E.HorizontalLayoutGroup)
            group.padding = E.RectOffset.New(5, 5, 0, 0)
            group.spacing = 10
            group.childForceExpandWidth = false
            group.childAlignment = E.TextAnchor.UpperLeft
            fitter = row:AddComponent(E.ContentSizeFitter)
            fitter.horizontalFit = E.ContentSizeFitter.FitMode.PreferredSize
            cap = text.gameObject:AddComponent(E.LayoutElement)
            cap.preferredWidth = 40
            cap.layoutPriority = 2
            E.LayoutRebuilder.ForceRebuildLayoutImmediate(row.transform)
            """);

        // The child's 40 plus the padding of 5 on the left and 5 on the right. The spacing of 10
        // adds nothing, as it goes between children and the row has only one.
        Assert.Equal(50.0, _lua.Eval("group.preferredWidth"));
        Assert.Equal(true, _lua.Eval("group.padding.horizontal == 10 and fitter.horizontalFit == E.ContentSizeFitter.FitMode.PreferredSize"));
        // The fitter sets the width to the preferred 50. Only horizontalFit was set, so the height
        // stays at the 100 the row already had.
        Assert.Equal(new Vector2(50f, 100f), ((RectTransform)((GameObject)_lua.Eval("row")!).transform).rect.size);
    }

    [Fact]
    public void A_grid_takes_its_cells_and_constraint_from_scripts()
    {
        _lua.State.DoString("""
            grid = row:AddComponent(E.GridLayoutGroup)
            grid.cellSize = Vector2(20, 10)
            grid.constraint = E.GridLayoutGroup.Constraint.FixedColumnCount
            grid.constraintCount = 3
            grid.startCorner = E.GridLayoutGroup.Corner.LowerRight
            grid.startAxis = E.GridLayoutGroup.Axis.Vertical
            E.LayoutRebuilder.ForceRebuildLayoutImmediate(row.transform)
            """);

        Assert.Equal(true, _lua.Eval("grid.cellSize == Vector2(20, 10) and grid.constraintCount == 3"));
        // Three columns of 20 make 60 although the row has a single child, because the constraint
        // fixes the number of columns.
        Assert.Equal(60.0, _lua.Eval("grid.preferredWidth"));
    }

    /// <summary>
    /// In a property assignment the object is argument 1 and the value argument 2, while a static
    /// call counts from its first argument. A Color is reported as a table, since having the form
    /// of a table does not make it a Vector2.
    /// </summary>
    [Theory]
    [InlineData("text.fontSize = 'big'", "bad argument #2 to 'fontSize' (number expected, got string)")]
    [InlineData("text.font = 'DejaVuSans'", "bad argument #2 to 'font' (Engine.Font expected, got string)")]
    [InlineData("text.preferredWidth = 3", "field or property preferredWidth is read-only")]
    [InlineData("E.LayoutRebuilder.ForceRebuildLayoutImmediate(nil)", "bad argument #1 to 'ForceRebuildLayoutImmediate' (Engine.RectTransform expected, got nil)")]
    [InlineData("grid = row:AddComponent(E.GridLayoutGroup); grid.cellSize = Color(1, 2, 3)", "bad argument #2 to 'cellSize' (Engine.Vector2 expected, got table)")]
    [InlineData("E.RectOffset.New(1, 2)", "invalid arguments to ctor method: Engine.RectOffset.New")]
    public void Wrong_arguments_fail_clearly(string statements, string message) =>
        Assert.Equal(message, _lua.Error(statements));
}
