using Engine.Tweening;

namespace Engine.Tests.Math;

/// <summary>The members that scripts reach through the host rather than their own Lua class refuse NaN and infinities too.</summary>
public sealed class NonFiniteValueTests : EngineTest
{
    public static TheoryData<string, Action> Refusals => new()
    {
        { "RectTransform.sizeDelta", () => Rect().sizeDelta = new Vector2(float.NaN, 1f) },
        { "RectTransform.anchoredPosition", () => Rect().anchoredPosition = new Vector2(1f, float.PositiveInfinity) },
        { "The tween's duration", () => Tweens.To(() => 0f, _ => { }, 1f, float.NaN) },
        { "The tween's end value", () => Tweens.To(() => 0f, _ => { }, float.NegativeInfinity, 1f) },
        { "A path's way point", () => Tweens.DoPath(new GameObject().transform, [Vector3.one, new Vector3(0f, float.NaN, 0f)], 1f, PathType.Linear, PathMode.Full3D, 10) },
        { "Tween.SetDelay", () => Tweens.To(() => 0f, _ => { }, 1f, 1f).SetDelay(float.PositiveInfinity) },
        { "Rigidbody.velocity", () => new GameObject().AddComponent<Rigidbody>().velocity = new Vector3(0f, float.NaN, 0f) },
        { "Rigidbody.MovePosition", () => new GameObject().AddComponent<Rigidbody>().MovePosition(Vector3.one * float.PositiveInfinity) },
        { "SphereCollider.radius", () => new GameObject().AddComponent<SphereCollider>().radius = float.PositiveInfinity },
        { "BoxCollider.size", () => new GameObject().AddComponent<BoxCollider>().size = new Vector3(1f, float.PositiveInfinity, 1f) },
        { "BoxCollider.center", () => new GameObject().AddComponent<BoxCollider>().center = new Vector3(float.NaN, 0f, 0f) },
    };

    private static RectTransform Rect() => new GameObject("panel").AddComponent<RectTransform>();

    [Theory]
    [MemberData(nameof(Refusals))]
    public void The_member_refuses_the_value_by_name(string member, Action apply) =>
        Assert.StartsWith($"{member} must be finite", Assert.Throws<ArgumentOutOfRangeException>(apply).Message);

    [Fact]
    public void A_refused_value_leaves_the_old_one_and_a_tween_is_not_started()
    {
        RectTransform rect = Rect();
        rect.sizeDelta = new Vector2(10f, 20f);
        Assert.Throws<ArgumentOutOfRangeException>(() => rect.sizeDelta = new Vector2(float.NaN, 1f));
        Assert.Equal(new Vector2(10f, 20f), rect.sizeDelta);
        Assert.Equal(new Vector2(10f, 20f), rect.rect.size);

        float value = 0f;
        Assert.Throws<ArgumentOutOfRangeException>(() => Tweens.To(() => value, v => value = v, 1f, float.PositiveInfinity));
        Step(3);
        Assert.Equal(0f, value);
    }
}
