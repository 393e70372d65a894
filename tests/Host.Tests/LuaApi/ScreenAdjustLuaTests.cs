/*
 * Exercises the ScreenAdjust component from Lua: its place in the binder's class list, its fields,
 * its adjust method and the errors for wrong use. The constructor starts the Lua manager, sets the
 * screen, builds the cameras and only then runs the script that looks them up, so that order must
 * be kept. The theory runs one chunk per row and compares either its first result or its error
 * text.
 */
using Engine;
using Host.Tests.LuaHost;
using Lua;

namespace Host.Tests.LuaApi;

/// <summary>
/// The Lua class of the screen fit, with <c>fit</c> and <c>fit2</c> on two orthographic cameras
/// (<c>cam</c> is the first one's camera) of a 1080x1920 screen; <c>near(x)</c> tells whether the first camera's size is x.
/// </summary>
public sealed class ScreenAdjustLuaTests : IDisposable
{
    private readonly LuaManagerFixture _lua = new();

    public ScreenAdjustLuaTests()
    {
        _lua.Create().InitStart();
        // The expected camera sizes rest on the ratio 1080 / 1920 = 0.5625, so the resolution is
        // set before the components are added.
        Screen.SetResolution(1080, 1920, false);
        foreach (string name in new[] { "Cam", "Cam2" })
        {
            var camera = new GameObject(name).AddComponent<Camera>();
            camera.orthographic = true;
            camera.gameObject.AddComponent<ScreenAdjust>();
        }
        // The function find is local and ends with this chunk, while the other names are globals
        // that the rows use.
        _lua.State.DoString("""
            local function find(name) return Engine.GameObject.Find(name):GetComponent(typeof(ScreenAdjust)) end
            fit, fit2 = find('Cam'), find('Cam2')
            cam = Engine.GameObject.Find('Cam'):GetComponent(typeof(Engine.Camera))
            function near(x) return math.abs(cam.orthographicSize - x) < 1e-5 end
            """);
    }

    public void Dispose() => _lua.Dispose();

    [Fact]
    public void The_class_is_a_script_component_of_the_global_module_between_the_map_grid_and_the_position_signs()
    {
        LuaClassInfo[] global = [.. AppFramework.HostLuaBinder.Classes.Where(c => c.Module is null)];
        // The neighbours are checked by index, so the order of the class list matters; an absent
        // class gives -1 and fails at the array access.
        int at = Array.FindIndex(global, c => c.LuaName == "ScreenAdjust");
        Assert.Equal((typeof(ScreenAdjust), typeof(MonoBehaviour)), (global[at].Type, global[at].Base));
        Assert.Equal(("MapGrids", "PositionSign"), (global[at - 1].LuaName, global[at + 1].LuaName));
    }

    /// <summary>
    /// With adjustwidth on, the size is devWidth / (2 * 0.5625), so 3.6 gives 3.2; with it off,
    /// devHeight / 2, so 10 gives 5. Setting devWidth alone does not refit: after a refused adjust
    /// the size is still 6.4. Floats widen to double when read, hence 7.199999809265137. Numeric
    /// strings pass as numbers, nil passes as false, and a refused value leaves the old one. On the
    /// class itself, the absent object is reported before a wrong value type.
    /// </summary>
    [Theory]
    [InlineData("return near(6.4)", true)]
    [InlineData("fit.devWidth = 7.2; return fit.devWidth", 7.199999809265137)]
    [InlineData("fit.devHeight = '20'; return fit.devHeight", 20.0)]
    [InlineData("fit.devWidth = -3; return fit.devWidth", -3.0)]
    [InlineData("fit.adjustwidth = false; return near(6.4)", true)]
    [InlineData("fit.adjustwidth = false; fit.devHeight = 10; fit:adjust(); return near(5)", true)]
    [InlineData("fit.devWidth = 3.6; ScreenAdjust.adjust(fit); return near(3.2)", true)]
    [InlineData("return select('#', fit:adjust())", 0.0)]
    [InlineData("fit.adjustwidth = nil; return fit.adjustwidth", false)]
    [InlineData("return fit.adjustwidth", true)]
    [InlineData("fit.adjustwidth = 1", "error: boolean expected, got number")]
    [InlineData("fit.devHeight = 'abc'", "error: number expected, got string")]
    [InlineData("pcall(function() fit.devHeight = 'abc' end); return fit.devHeight", 12.800000190734863)]
    [InlineData("fit.devWidth = 1; fit:adjust(1)", "error: no overload for method takes '2' arguments")]
    [InlineData("fit.devWidth = 1; pcall(function() fit:adjust(1) end); return near(6.4)", true)]
    [InlineData("ScreenAdjust.adjust()", "error: no overload for method takes '0' arguments")]
    [InlineData("ScreenAdjust.adjust(nil)", "error: Object reference not set to an instance of an object.")]
    [InlineData("ScreenAdjust.adjust(cam)", "error: ScreenAdjust expected, got Engine.Camera")]
    [InlineData("local x = ScreenAdjust.devHeight", "error: attempt to index devHeight on a nil value")]
    [InlineData("ScreenAdjust.devWidth = 5", "error: attempt to index devWidth on a nil value")]
    [InlineData("ScreenAdjust.devWidth = 'abc'", "error: attempt to index devWidth on a nil value")]
    [InlineData("ScreenAdjust.adjustwidth = true", "error: attempt to index adjustwidth on a nil value")]
    [InlineData("return fit == fit", true)]
    [InlineData("return fit == fit2", false)]
    [InlineData("return tostring(fit)", "Cam (ScreenAdjust)")]
    public void Members_counts_and_errors(string chunk, object? expected)
    {
        // The prefix marks a chunk that must fail, and the text after it has to occur in the
        // message; other expected values are compared with the first result.
        if (expected is string text && text.StartsWith("error: ", StringComparison.Ordinal))
            Assert.Contains(text["error: ".Length..], _lua.Error(chunk), StringComparison.Ordinal);
        else
            Assert.Equal(expected, _lua.State.DoString(chunk)[0]);
    }
}
