using Engine;
using TestSupport;

namespace Host.Tests.Gameplay;

/// <summary>
/// A fresh engine world for the gameplay characters: characters built as their prefabs are (body,
/// sprite, animator with "speed" and "die", looks, named parts), the five look materials, frames of
/// explicit length, and what was logged.
/// </summary>
public sealed class GameplayWorld : IDisposable
{
    private static readonly string[] s_lookNames = ["normal", "outline", "hit", "normalIce", "outlineIce"];

    private readonly EngineWorld _world = new();

    public GameplayWorld()
    {
        Engine.Random.InitState(19);
        Application.logMessageReceived += OnLogged;
    }

    public List<string> Complaints { get; } = [];

    /// <summary>A character object with its parts named for <typeparamref name="T"/>, which is added last.</summary>
    public static T Character<T>(string name, float x, float y, bool withLooks = true) where T : Component, new()
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, y, 0f);
        var body = go.AddComponent<Rigidbody2D>();
        var sprite = go.AddComponent<SpriteRenderer>();
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller();
        WhiteFlash? looks = withLooks ? Looks(go) : null;
        var parts = go.AddComponent<ReferGameObjects>();
        parts.names = ["whiteFlash", "rb2d", "sprite", "animator"];
        parts.monos = [looks, body, sprite, animator];
        return go.AddComponent<T>();
    }

    /// <summary>A <see cref="WhiteFlash"/> on the object, its materials named as <see cref="s_lookNames"/> gives.</summary>
    public static WhiteFlash Looks(GameObject go)
    {
        var looks = go.AddComponent<WhiteFlash>();
        Material[] m = [.. s_lookNames.Select(n => new Material(Shader.Find("Sprites/Default")!) { name = n })];
        (looks.materialNormal, looks.materialOutLine, looks.materialHit, looks.materialNormalIce, looks.materialOutLineIce) = (m[0], m[1], m[2], m[3], m[4]);
        return looks;
    }

    /// <summary>A trigger circle on the object, so that overlapping bodies tell each other.</summary>
    public static CircleCollider2D Trigger(Component on, float radius, float offsetX = 0f)
    {
        var circle = on.gameObject.AddComponent<CircleCollider2D>();
        circle.radius = radius;
        circle.offset = new Vector2(offsetX, 0f);
        circle.isTrigger = true;
        return circle;
    }

    public static Transform Point(string name, float x, float y)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, y, 0f);
        return go.transform;
    }

    public static void Frames(int count, float deltaTime)
    {
        for (int i = 0; i < count; i++) EngineLoop.Step(deltaTime);
    }

    public static Animator AnimatorOf(Component c) => c.GetComponent<Animator>()!;

    public static string? Shown(Component c) => c.GetComponent<SpriteRenderer>()!.sharedMaterial?.name;

    public void Dispose()
    {
        Application.logMessageReceived -= OnLogged;
        _world.Dispose();
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController();
        controller.AddParameter("speed", AnimatorControllerParameterType.Float);
        controller.AddParameter("die", AnimatorControllerParameterType.Trigger);
        return controller;
    }

    private void OnLogged(string condition, string stackTrace, LogType type)
    {
        if (type is not LogType.Log) Complaints.Add($"{type}: {condition}");
    }
}
