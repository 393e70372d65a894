/*
 * Exercises, from Lua code, helper functions for a camera, a rect transform, a stream, lists and
 * dictionaries: how they count and check arguments and how values cross between Lua and .NET. The
 * constructor builds the scene objects and a three-byte stream, then binds them to the Lua globals
 * that the tests use by name. Tests call through Lua and compare the result with the .NET object
 * behind the global. xUnit builds a new instance for each case, so keys, stream position and
 * globals don't carry over.
 */
using Engine;
using Host.Tests.LuaHost.Extends;
using TestSupport;

namespace Host.Tests.LuaApi;

public sealed class HelperExtLuaTests : IDisposable
{
    /// <summary>The fixed-arity helper functions: the Lua expression of the object, the name and the count, the object included.</summary>
    public static readonly TheoryData<string, string, int> Fixed = new()
    {
        { "cam", "ScreenPointToRayLua", 4 }, { "cam", "ViewportPointToRayLua", 4 }, { "cam", "ScreenToWorldPointLua", 4 },
        { "cam", "WorldToScreenPointLua", 4 }, { "cam", "ScreenToViewportPointLua", 4 }, { "cam", "ViewportToWorldPointLua", 4 },
        { "cam", "ViewportToScreenPointLua", 4 }, { "cam", "WorldToViewportPointLua", 4 },
        { "rt", "getAnchoredPositionX", 1 }, { "rt", "getAnchoredPositionY", 1 }, { "rt", "setAnchoredPosition", 3 },
        { "rt", "getSizeDeltaX", 1 }, { "rt", "getSizeDeltaY", 1 }, { "rt", "setSizeDelta", 3 },
        { "rt", "getPivotX", 1 }, { "rt", "getPivotY", 1 }, { "rt", "setPivot", 3 },
        { "stream", "ReadExt", 4 }, { "stream", "WriteExt", 4 }, { "dict", "AddExt", 3 }, { "dict", "RemoveExt", 2 },
    };

    private readonly ExtendsWorld _world = new();
    /// <summary>
    /// Kept as a field so that a test can read back the bytes a Lua call wrote.
    /// </summary>
    private readonly MemoryStream _stream = new();

    public HelperExtLuaTests()
    {
        _stream.Write([1, 2, 3]);
        // Writing leaves the position at 3, the end; without this rewind the first ReadExt would
        // find nothing.
        _stream.Position = 0;
        new GameObject("cam").AddComponent<Camera>();
        new GameObject("panel").AddComponent<RectTransform>();
        _world.SetGlobals("stream", _stream);
        // Runs last because it looks the scene objects up by name and needs them to exist.
        _world.State.DoString("""
            cam = Engine.GameObject.Find('cam'):GetComponent(typeof(Engine.Camera))
            rt = Engine.GameObject.Find('panel').transform
            dict = Extends.DictionaryExt.CreateObjectDictonary()
            texts = Extends.DictionaryExt.CreateStringDictonary()
            """);
    }

    public void Dispose()
    {
        _stream.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// Gives the first result only. A chunk that returns nothing and one that returns nil both come
    /// out as null.
    /// </summary>
    private object? Run(string lua) => _world.State.DoString(lua) is [var first, ..] ? first : null;

    /// <summary>
    /// The data has 8 camera, 9 rect transform, 2 stream and 2 dictionary rows, 21 in all; adding a
    /// row means changing the 23 here.
    /// </summary>
    [Fact]
    public void With_rayCast_and_the_list_factory_the_tables_hold_all_23() => Assert.Equal(23, Fixed.Count + 2);

    [Theory]
    [MemberData(nameof(Fixed))]
    public void Every_fixed_function_tests_its_count(string self, string name, int count)
    {
        // The object is passed by hand with a dot call, then count nils follow, which is one
        // argument too many. For getPivotX the count is 1, so rt.getPivotX(rt, nil) passes 2. The
        // expected message is about the number, although the nils would not fit either.
        string extra = string.Join(", ", Enumerable.Repeat("nil", count));
        Assert.Equal($"no overload for method takes '{count + 1}' arguments", _world.State.Error($"{self}.{name}({self}, {extra})"));
    }

    /// <summary>
    /// A colon call on Extends.DictionaryExt passes the class table itself, hence '1' arguments.
    /// rayCast has more than one form, so a wrong count and a wrong type give the same message; its
    /// distance '5' is refused, while the camera conversions do take numeric strings.
    /// </summary>
    [Theory]
    [InlineData("Extends.ListExt.CreateIntList(1)", "no overload for method takes '1' arguments")]
    [InlineData("Extends.DictionaryExt:CreateStringDictonary()", "no overload for method takes '1' arguments")]
    [InlineData("Extends.DictionaryExt.CreateObjectDictonary(nil, nil)", "no overload for method takes '2' arguments")]
    [InlineData("cam:rayCast(1, 2, 3)", "invalid arguments to method: Engine.Camera.rayCast")]
    [InlineData("cam:rayCast(Vector3(1, 2, 3), '5')", "invalid arguments to method: Engine.Camera.rayCast")]
    [InlineData("cam:rayCast()", "invalid arguments to method: Engine.Camera.rayCast")]
    public void Wrong_uses_give_the_standard_errors(string call, string message) => Assert.Equal(message, _world.State.Error(call));

    [Fact]
    public void rayCast_over_empty_space_answers_nil()
    {
        Assert.Null(Run("return cam:rayCast(Vector3(10, 10, 0))"));
        Assert.Null(Run("return cam:rayCast(Vector3(10, 10, 0), 0.5)"));
    }

    [Fact]
    public void Camera_conversions_take_numbers_and_numeric_strings()
    {
        var camera = GameObject.Find("cam")!.GetComponent<Camera>()!;
        // The camera itself supplies the expected value, so the test holds whatever its settings
        // are; only the passing of arguments and result is under test.
        Vector3 expected = camera.ScreenToWorldPoint(new Vector3(3f, 4f, 10f));
        Assert.Equal((double)expected.x, (double)Run("return cam:ScreenToWorldPointLua('3', 4, 10).x")!, 4);
        Assert.Equal((double)camera.ViewportPointToRay(new Vector3(0.5f, 0.5f, 0f)).direction.z, (double)Run("return cam:ViewportPointToRayLua(0.5, 0.5, 0).direction.z")!, 4);
    }

    [Fact]
    public void Rect_transform_pairs_are_written_whole_in_single_precision()
    {
        Run("rt:setPivot(0.5, 0.1); rt:setSizeDelta(30, 40); rt:setAnchoredPosition(-5, 6)");
        Assert.Equal(0.5, Run("return rt:getPivotX()"));
        // 0.1 has no exact single-precision form, so the value comes back as (double)0.1f and not
        // as 0.1; 0.5 is exact in both and needs no cast.
        Assert.Equal((double)0.1f, Run("return rt:getPivotY()"));
        Assert.Equal([30.0, 40.0, -5.0, 6.0], _world.State.DoString("return rt:getSizeDeltaX(), rt:getSizeDeltaY(), rt:getAnchoredPositionX(), rt:getAnchoredPositionY()"));
    }

    [Fact]
    public void Dictionaries_and_lists_are_new_on_every_call_and_add_and_remove_forward()
    {
        Assert.Equal(false, Run("return Extends.ListExt.CreateIntList() == Extends.ListExt.CreateIntList()"));
        // The entry goes into texts, and the dictionary made just before it still counts 0, so the
        // two share no storage. Lua numbers arrive as doubles, hence 0.0.
        Assert.Equal(0.0, Run("other = Extends.DictionaryExt.CreateStringDictonary(); texts:AddExt('a', 'b'); return other.Count"));
        // Removing an absent key raises nothing. The number is stored as a double and the function
        // as a LuaFunction, as the next checks show.
        Run("dict:AddExt('n', 3); dict:AddExt('f', function() end); dict:RemoveExt('absent')");
        var dict = (Dictionary<string, object>)_world.State.Eval("dict")!;
        Assert.Equal(3.0, dict["n"]);
        Assert.IsType<Lua.LuaFunction>(dict["f"]);
        // A second add under 'n' raises the dictionary's duplicate-key error and leaves the stored
        // 3 in place.
        Assert.Contains("same key", _world.State.Error("dict:AddExt('n', 4)"), StringComparison.Ordinal);
        Assert.Equal(3.0, dict["n"]);
        Run("texts:RemoveExt('a')");
        Assert.Empty((Dictionary<string, string>)_world.State.Eval("texts")!);
    }

    [Fact]
    public void Stream_reads_fill_a_byte_array_and_a_string_buffer_only_counts()
    {
        // The stream holds 3 bytes: this read takes 2, the next asks for 3 and gets the 1 left,
        // and the third gets 0 at the end. The bytes read don't show up in s, which stays 'xyz'.
        Assert.Equal(2.0, Run("s = 'xyz'; return stream:ReadExt(s, 0, 2)"));
        Assert.Equal("xyz", Run("return s"));
        Assert.Equal(1.0, Run("return stream:ReadExt('abc', 0, 3)"));
        Assert.Equal(0.0, Run("return stream:ReadExt('abc', 0, 3)"));
        // The reads above left the position at the end, so the two bytes are appended and 'i' is
        // the last of five.
        Run("stream:WriteExt('hi', 0, 2)");
        Assert.Equal((byte)'i', _stream.ToArray()[^1]);
    }
}
