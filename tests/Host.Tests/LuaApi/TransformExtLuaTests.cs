using Engine;
using Engine.Tweening;
using Host.Tests.LuaHost.Extends;
using TestSupport;

namespace Host.Tests.LuaApi;

public sealed class TransformExtLuaTests : IDisposable
{
    /// <summary>The fixed-arity transform functions and their counts, the transform included.</summary>
    public static readonly TheoryData<string, int> Fixed = new()
    {
        { "getPositionX", 1 }, { "getPositionY", 1 }, { "getPositionZ", 1 }, { "getLocalPositionX", 1 }, { "getLocalPositionY", 1 },
        { "getLocalPositionZ", 1 }, { "setPosition", 4 }, { "setLocalPosition", 4 }, { "getRotationEulerAnglesX", 1 },
        { "getRotationEulerAnglesY", 1 }, { "getRotationEulerAnglesZ", 1 }, { "getLocalRotationEulerAnglesX", 1 },
        { "getLocalRotationEulerAnglesY", 1 }, { "getLocalRotationEulerAnglesZ", 1 }, { "setRotationEulerAngles", 4 },
        { "setLocalRotationEulerAngles", 4 }, { "TransformPointLua", 4 }, { "TransformVectorLua", 4 }, { "TransformDirectionLua", 4 },
        { "InverseTransformPointLua", 4 }, { "InverseTransformVectorLua", 4 }, { "InverseTransformDirectionLua", 4 }, { "DoMoveToTransform", 3 },
    };

    /// <summary>The overloaded ones, each with a count that has no signature.</summary>
    public static readonly TheoryData<string, int> Overloaded = new()
    {
        { "keepTheSameTransform", 4 }, { "DoBezierTo", 3 }, { "DoBezierBy", 6 }, { "DoLocalBezierTo", 2 }, { "DoLocalBezierBy", 3 },
        { "DoBezierToTransform", 6 }, { "DoBezier", 8 }, { "DoLocalBezier", 11 },
    };

    private readonly ExtendsWorld _world = new();
    private readonly Transform _mover = new GameObject("mover").transform;

    public TransformExtLuaTests() => _world.State.DoString("""
        tr = Engine.GameObject.Find('mover').transform
        V = Vector3
        PathType, PathMode, Ease = Tweening.PathType, Tweening.PathMode, Tweening.Ease
        """);

    public void Dispose() => _world.Dispose();

    private object? Run(string lua) => _world.State.DoString(lua) is [var first, ..] ? first : null;

    [Fact]
    public void The_tables_hold_all_31_functions() => Assert.Equal(31, Fixed.Count + Overloaded.Count);

    [Theory]
    [MemberData(nameof(Fixed))]
    public void Every_fixed_function_tests_its_count(string name, int count)
    {
        string extra = string.Join(", ", Enumerable.Repeat("nil", count));
        Assert.Equal($"no overload for method takes '{count + 1}' arguments", _world.State.Error($"tr.{name}(tr, {extra})"));
    }

    [Theory]
    [MemberData(nameof(Overloaded))]
    public void Every_overloaded_function_refuses_other_counts(string name, int count)
    {
        string extra = string.Join(", ", Enumerable.Repeat("V(0, 0, 0)", count - 1));
        Assert.Equal($"invalid arguments to method: Engine.Transform.{name}", _world.State.Error($"tr:{name}({extra})"));
    }

    [Theory]
    [InlineData("tr:DoBezierTo(V(1, 0, 0), V(0, 1, 0), V(0, 2, 0))", "DoBezierTo")]
    [InlineData("tr:DoBezier(V(0,0,0), V(1,0,0), V(0,1,0), 4, '1', PathType.Linear, PathMode.Full3D, 0)", "DoBezier")]
    public void Kinds_that_fail_the_type_test_give_the_overload_error(string call, string name) =>
        Assert.Equal($"invalid arguments to method: Engine.Transform.{name}", _world.State.Error(call));

    [Fact]
    public void Numbers_go_through_the_number_check_and_euler_reads_are_in_0_to_360()
    {
        Run("tr:setPosition('3', 4, 5); tr:setRotationEulerAngles(0, 370, 0)");
        Assert.Equal(new Vector3(3f, 4f, 5f), _mover.position);
        Assert.Equal(10.0, (double)Run("return tr:getRotationEulerAnglesY()")!, 2);
        Assert.Equal(4.0, Run("return tr:TransformPointLua(0, 0, 0).y"));
    }

    [Fact]
    public void A_bezier_tween_from_lua_chains_settings_and_completes()
    {
        Run("done = 0; t = tr:DoBezierTo(V(4, 0, 0), V(2, 4, 0), 1):SetEase(Ease.Linear):OnComplete(function() done = done + 1 end)");
        Assert.IsType<FloatTween>(_world.State.Eval("t"));
        ExtendsWorld.Step(0f);
        ExtendsWorld.Step(0.25f, 2);
        Assert.Equal(new Vector3(2f, 2f, 0f), _mover.position);
        ExtendsWorld.Step(0.25f, 3);
        Assert.Equal(new Vector3(4f, 0f, 0f), _mover.position);
        Assert.Equal(1.0, Run("return done"));
        Assert.Equal(true, Run("return t.IsComplete"));
    }

    [Fact]
    public void A_path_with_a_fractional_segment_count_samples_the_whole_part()
    {
        var path = (PathTween)Run("return tr:DoBezier(V(0,0,0), V(4,0,0), V(2,4,0), 2.7, 1, PathType.CatmullRom, PathMode.TopDown2D, 0)")!;
        Assert.Equal(2, path.WayPoints.Count);
        Assert.Equal(PathMode.TopDown2D, path.PathMode);
        Assert.StartsWith("count ('-1') must be a non-negative value.",
            _world.State.Error("tr:DoLocalBezier(V(0,0,0), V(4,0,0), V(2,4,0), V(1,1,1), -1, 1, PathType.Linear, PathMode.Ignore, 0)"), StringComparison.Ordinal);
    }

    [Fact]
    public void DoMoveToTransform_refuses_a_destroyed_end_and_keepTheSameTransform_ends_at_the_root()
    {
        var end = new GameObject("end").transform;
        Run("e = Engine.GameObject.Find('end').transform");
        Engine.Object.DestroyImmediate(end.gameObject);
        Assert.Equal("bad argument #1 to 'DoMoveToTransform' (Engine.Transform expected, got nil)", _world.State.Error("tr:DoMoveToTransform(e, 1)"));
        Assert.NotNull(Run("return tr:DoMoveToTransform(nil, 1)"));

        var parent = new GameObject("parent").transform;
        var reference = new GameObject("reference").transform;
        reference.SetParent(parent, false);
        parent.position = new Vector3(5f, 0f, 0f);
        Run("tr:keepTheSameTransform(Engine.GameObject.Find('reference').transform)");
        Assert.Null(_mover.parent);
        Assert.Equal(new Vector3(5f, 0f, 0f), _mover.position);
    }
}
