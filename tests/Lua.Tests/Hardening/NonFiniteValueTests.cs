/*
 * Checks that the engine members exposed to Lua reject NaN and infinity, and that Time.timeScale
 * rejects finite values that are too large. The constructor builds one set of Lua globals, and
 * each case then runs a bad assignment through the fixture, reads the error it raised and
 * evaluates an expression in the same Lua state to see what the member still holds. That second
 * look matters because an error raised after a partial write would pass the first check alone.
 */
using Lua.Tests.Fixtures;

namespace Lua.Tests.Hardening;

/// <summary>A NaN or infinite value is refused by the member it is given to, which keeps what it held.</summary>
public sealed class NonFiniteValueTests : IDisposable
{
    private readonly EngineScriptFixture _lua = new();

    /// <summary>
    /// Deliberately sets globals rather than locals, since the statements and checks run later as
    /// separate chunks. xUnit makes a new instance for each case, so no case sees another's
    /// changes.
    /// </summary>
    public NonFiniteValueTests() => _lua.State.DoString("""
        E = Engine
        nan, inf = 0/0, math.huge
        go = E.GameObject.New('o')
        t = go.transform
        t.position = Vector3(1, 2, 3)
        body = go:AddComponent(E.Rigidbody2D)
        body.velocity = Vector2(1, 0)
        box = go:AddComponent(E.BoxCollider2D)
        circle = go:AddComponent(E.CircleCollider2D)
        animator = go:AddComponent(E.Animator)
        material = E.Material.New(E.Shader.Find('Sprites/Outline'))
        material:SetFloat('_OutlineSize', 2)
        """);

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// The expected values are those set in the constructor, such as _OutlineSize 2, or the ones a
    /// new object starts with. The transform has no parent, so its localPosition is also (1, 2, 3);
    /// the Euler angle cases are checked through the rotation.
    /// </summary>
    [Theory]
    [InlineData("t.position = Vector3(nan, 0, 0)", "Transform.position", "t.position == Vector3(1, 2, 3)")]
    [InlineData("t.localPosition = Vector3(0, inf, 0)", "Transform.localPosition", "t.localPosition == Vector3(1, 2, 3)")]
    [InlineData("t.rotation = Quaternion(nan, 0, 0, 1)", "Transform.rotation", "t.rotation == Quaternion.identity")]
    [InlineData("t.localRotation = Quaternion(0, 0, 0, -inf)", "Transform.localRotation", "t.localRotation == Quaternion.identity")]
    [InlineData("t.eulerAngles = Vector3(0, 0, inf)", "Transform.eulerAngles", "t.rotation == Quaternion.identity")]
    [InlineData("t.localEulerAngles = Vector3(nan, 0, 0)", "Transform.localEulerAngles", "t.rotation == Quaternion.identity")]
    [InlineData("t.localScale = Vector3(1, -inf, 1)", "Transform.localScale", "t.localScale == Vector3.one")]
    [InlineData("body.velocity = Vector2(nan, 0)", "Rigidbody2D.velocity", "body.velocity == Vector2(1, 0)")]
    [InlineData("body.mass = nan", "Rigidbody2D.mass", "body.mass == 1")]
    [InlineData("body.gravityScale = inf", "Rigidbody2D.gravityScale", "body.gravityScale == 1")]
    [InlineData("box.size = Vector2(inf, 1)", "BoxCollider2D.size", "box.size == Vector2(1, 1)")]
    [InlineData("box.offset = Vector2(0, nan)", "Collider2D.offset", "box.offset == Vector2(0, 0)")]
    [InlineData("circle.radius = nan", "CircleCollider2D.radius", "circle.radius == 0.5")]
    [InlineData("animator.speed = nan", "Animator.speed", "animator.speed == 1")]
    [InlineData("E.Physics2D.gravity = Vector2(0, -inf)", "Physics2D.gravity", "E.Physics2D.gravity == Vector2(0, 0)")]
    [InlineData("material:SetFloat('_OutlineSize', nan)", "Material.SetFloat(\"_OutlineSize\")", "material:GetFloat('_OutlineSize') == 2")]
    [InlineData("material.color = Color(nan, 1, 1, 1)", "Material.SetColor(\"_Color\")", "material.color == Color(1, 1, 1, 1)")]
    public void The_member_refuses_the_value_by_name_and_keeps_its_own(string statement, string member, string unchanged)
    {
        Assert.Contains($"{member} must be finite", _lua.Error(statement));
        Assert.Equal(true, _lua.Eval(unchanged));
    }

    [Theory]
    [InlineData(100.5)]
    [InlineData(1e30)]
    public void A_time_scale_above_a_hundred_is_refused(double scale)
    {
        // The invariant culture keeps the decimal point: with a comma, 100,5 would be a different
        // Lua statement.
        Assert.Contains("The time scale must be at most 100.", _lua.Error($"Engine.Time.timeScale = {scale.ToString(System.Globalization.CultureInfo.InvariantCulture)}"));
        Assert.Equal(1.0, _lua.Eval("Engine.Time.timeScale"));
        // The limit is inclusive, so exactly 100 is accepted.
        _lua.State.DoString("Engine.Time.timeScale = 100");
        Assert.Equal(100.0, _lua.Eval("Engine.Time.timeScale"));
    }
}
