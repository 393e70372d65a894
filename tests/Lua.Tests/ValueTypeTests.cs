using Engine;

namespace Lua.Tests;

public class ValueTypeTests : IDisposable
{
    private readonly ScriptFixture _lua = new();

    public void Dispose() => _lua.Dispose();

    [Theory]
    [InlineData("Vector3", 1)]
    [InlineData("Quaternion", 2)]
    [InlineData("Vector2", 3)]
    [InlineData("Color", 4)]
    [InlineData("Vector4", 5)]
    [InlineData("Ray", 6)]
    [InlineData("Bounds", 7)]
    [InlineData("Touch", 8)]
    [InlineData("LayerMask", 9)]
    [InlineData("RaycastHit", 10)]
    public void Each_value_type_carries_its_kind(string name, int kind) =>
        Assert.Equal((double)kind, _lua.Eval($"getmetatable({name}.New(Vector3(1, 2, 3), Vector3(0, 0, 1))).__kind"));

    [Theory]
    [InlineData("tostring(Vector3(1, 2, 3) + Vector3.one)", "(2.00, 3.00, 4.00)")]
    [InlineData("tostring(Vector3(1, 2, 3) - Vector3(1, 1, 1))", "(0.00, 1.00, 2.00)")]
    [InlineData("tostring(2 * Vector3(1, 2, 3) / 4)", "(0.50, 1.00, 1.50)")]
    [InlineData("tostring(-Vector3.up)", "(0.00, -1.00, 0.00)")]
    [InlineData("Vector3(3, 4, 0).magnitude", 5.0)]
    [InlineData("Vector3(1, 0, 0) == Vector3(1, 0.000001, 0)", true)]
    [InlineData("Vector3(1, 0, 0) == Vector3(1, 0.001, 0)", false)]
    [InlineData("tostring(Vector3.Cross(Vector3.right, Vector3.up))", "(0.00, 0.00, 1.00)")]
    [InlineData("tostring(Vector3(0, 0, 0).normalized)", "(0.00, 0.00, 0.00)")]
    [InlineData("Vector2(3, 4).magnitude", 5.0)]
    [InlineData("tostring(Vector2(1, 2) * 2)", "(2.00, 4.00)")]
    [InlineData("tostring(Quaternion.Euler(0, 90, 0) * Vector3.forward)", "(1.00, 0.00, 0.00)")]
    [InlineData("tostring(Quaternion.Euler(30, 60, 90).eulerAngles)", "(30.00, 60.00, 90.00)")]
    [InlineData("Quaternion.Angle(Quaternion.identity, Quaternion.AngleAxis(45, Vector3.up))", 45.0)]
    [InlineData("tostring(Color.red + Color.blue)", "RGBA(1.000, 0.000, 1.000, 2.000)")]
    [InlineData("tostring(Ray(Vector3.zero, Vector3(0, 0, 5)):GetPoint(2))", "(0.00, 0.00, 2.00)")]
    [InlineData("tostring(Bounds(Vector3.zero, Vector3(2, 2, 2)).max)", "(1.00, 1.00, 1.00)")]
    [InlineData("LayerMask.New(5).value", 5.0)]
    [InlineData("tostring(LayerMask(3.0))", "LayerMask(3)")]
    [InlineData("tostring(LayerMask(1.5))", "LayerMask(1.5)")]
    public void Operators_and_members(string expression, object expected)
    {
        object? result = _lua.Eval(expression);
        if (expected is double d) Assert.Equal(d, (double)result!, 4);
        else Assert.Equal(expected, result);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(-1e-7f, 0f, -1e-6f)]
    [InlineData(30f, 60f, 90f)]
    [InlineData(-90f, 0f, 0f)]
    [InlineData(90f, 45f, 0f)]
    [InlineData(370f, -10f, 720f)]
    public void Euler_angles_read_as_the_engine_gives_them(float x, float y, float z)
    {
        Vector3 expected = Quaternion.Euler(x, y, z).eulerAngles;
        string code = FormattableString.Invariant($"Quaternion.Euler({x:R}, {y:R}, {z:R}).eulerAngles");
        var read = (Vector3)_lua.Eval(code)!;
        for (int i = 0; i < 3; i++)
        {
            Assert.InRange(read[i], 0f, 359.9999f);
            float apart = Math.Abs(read[i] - expected[i]);
            Assert.True(Math.Min(apart, 360f - apart) < 1e-3f, $"{read} against {expected}");
        }
        Assert.DoesNotContain("-", (string)_lua.Eval($"tostring({code})")!);
    }

    [Fact]
    public void Values_cross_both_ways_as_engine_values()
    {
        object?[] values = _lua.State.DoString("""
            return Vector3(1, 2, 3), Vector2(4, 5), Vector4(1, 2, 3, 4), Quaternion(0, 0, 0, 1), Color(1, 0.5, 0, 1),
                Ray(Vector3(1, 0, 0), Vector3(0, 2, 0)), Bounds(Vector3(1, 1, 1), Vector3(2, 4, 6)), LayerMask(3),
                Touch.New(), RaycastHit.New(), {}
            """);
        Assert.Equal(new Vector3(1, 2, 3), values[0]);
        Assert.Equal(new Vector2(4, 5), values[1]);
        Assert.Equal(new Vector4(1, 2, 3, 4), values[2]);
        Assert.Equal(Quaternion.identity, values[3]);
        Assert.Equal(new Color(1, 0.5f, 0, 1), values[4]);
        Assert.Equal(new Ray(new Vector3(1, 0, 0), Vector3.up), values[5]);
        Assert.Equal(new Bounds(Vector3.one, new Vector3(2, 4, 6)), values[6]);
        Assert.Equal((LayerMask)3, values[7]);
        Assert.Null(values[8]);
        Assert.Null(values[9]);
        Assert.IsType<LuaTable>(values[10]);

        LuaFunction describe = (LuaFunction)_lua.Eval("function(...) local t = {} for i, v in ipairs({...}) do t[i] = tostring(v) end return table.concat(t, ' ') end")!;
        object?[] text = describe.Invoke(new Vector3(1, 2, 3), new Vector2(1, 2), Quaternion.identity, new Color(1, 1, 1, 1),
            new Ray(Vector3.zero, Vector3.forward), new Bounds(Vector3.zero, Vector3.one), new Vector4(1, 1, 1, 1), (LayerMask)6);
        Assert.Equal("(1.00, 2.00, 3.00) (1.00, 2.00) (0.00000, 0.00000, 0.00000, 1.00000) RGBA(1.000, 1.000, 1.000, 1.000) "
            + "Origin: (0.00, 0.00, 0.00), Dir: (0.00, 0.00, 1.00) Center: (0.00, 0.00, 0.00), Extents: (0.50, 0.50, 0.50) (1.00, 1.00, 1.00, 1.00) LayerMask(6)",
            text[0]);
    }

    [Fact]
    public void A_ray_or_bounds_whose_vector_fields_were_replaced_reads_them_as_zero()
    {
        object?[] values = _lua.State.DoString("""
            local r = Ray(Vector3(1, 2, 3), Vector3.up)
            r.origin = nil
            local b = Bounds(Vector3.one, Vector3.one)
            b.extents = 5
            return r, b
            """);

        Assert.Equal(new Ray(Vector3.zero, Vector3.up), values[0]);
        Assert.Equal(new Bounds(Vector3.one, Vector3.zero), values[1]);
    }

    [Fact]
    public void A_touch_reaches_Lua_as_a_touch_table()
    {
        var touch = new Touch { fingerId = 2, position = new Vector2(10, 20), tapCount = 1, phase = TouchPhase.Moved };
        LuaFunction read = (LuaFunction)_lua.Eval("""
            function(t, moved)
                return getmetatable(t) == Touch, t.fingerId, t.position.y, t.tapCount, tostring(t.phase), rawequal(t.phase, moved)
            end
            """)!;
        Assert.Equal([true, 2.0, 20.0, 1.0, "Moved", true], read.Invoke(touch, TouchPhase.Moved));
    }

    [Fact]
    public void Sixty_four_bit_integers_are_not_numbers()
    {
        object?[] results = _lua.State.DoString("""
            local a = int64.new('9007199254740993')
            return type(a), tostring(a + 1), tostring(a * 2), a > int64.new(1), a == int64.new('9007199254740993'),
                int64.new(7):tonumber(), math.type(int64.new(7):tonumber()), tostring(uint64.new('18446744073709551615')),
                tostring(int64.new(-7) // 2)
            """);
        Assert.Equal(["userdata", "9007199254740994", "18014398509481986", true, true, 7.0, "integer", "18446744073709551615", "-3"], results);
        LuaFunction echo = (LuaFunction)_lua.Eval("function(x) return x, type(x) end")!;
        Assert.Equal([long.MaxValue, "userdata"], echo.Invoke(long.MaxValue));
        Assert.Equal([ulong.MaxValue, "userdata"], echo.Invoke(ulong.MaxValue));
    }

    [Fact]
    public void An_enumeration_value_is_one_Lua_value()
    {
        LuaFunction same = (LuaFunction)_lua.Eval("function(a, b) return rawequal(a, b), tostring(a), a:ToInt() end")!;
        Assert.Equal([true, "Friday", 5L], same.Invoke(DayOfWeek.Friday, DayOfWeek.Friday).Select(v => v is double d ? (long)d : v));
        LuaFunction echo = (LuaFunction)_lua.Eval("function(a) return a end")!;
        Assert.Equal(DayOfWeek.Friday, echo.Invoke(DayOfWeek.Friday)[0]);
    }

    [Fact]
    public void A_registered_enumeration_offers_its_values_and_IntToEnum()
    {
        LuaRegistrar r = _lua.State.CreateRegistrar();
        r.BeginModule("System");
        r.BeginEnum(typeof(DayOfWeek));
        r.EndEnum();
        r.EndModule();
        LuaFunction check = (LuaFunction)_lua.Eval("""
            function(friday)
                local E = System.DayOfWeek
                return rawequal(E.Friday, friday), rawequal(E.IntToEnum(2.7), E.Tuesday), tostring(E.Monday), E.Sunday:ToInt(),
                    rawequal(E.IntToEnum('x'), E.Sunday), pcall(function() E.Friday = 1 end)
            end
            """)!;
        object?[] results = check.Invoke(DayOfWeek.Friday);
        Assert.Equal([true, true, "Monday", 0L, true, false, "field or property Friday is read-only"],
            results.Select(v => v is double d ? (long)d : v));
    }
}
