using Engine;
using Host.Tests.Gameplay;
using Host.Tests.LuaHost;

namespace Host.Tests.LuaApi;

/// <summary>
/// The Lua machine as the game starts it, with gameplay characters bound to Lua globals: <c>hero</c>
/// and <c>other</c> (players), <c>enemy</c> and <c>enemy2</c>, <c>pet</c> and <c>pet2</c>, <c>push</c>
/// and <c>push2</c> (plain pushable bodies), <c>flash</c> (the hero's looks), <c>t</c> (a live
/// transform), <c>hitMat</c> (the hero's hit material), and destroyed ones: <c>goneT</c>,
/// <c>goneFlash</c>, <c>goneFlash2</c>, <c>goneMat</c>, <c>goneHero</c>, and <c>ghost</c>, a player
/// whose looks are destroyed. A row of a table is a chunk and what it returns, or "error: " and a
/// text that the error it raises contains.
/// </summary>
public sealed class GameplayScript : IDisposable
{
    private readonly LuaManagerFixture _lua = new();

    public GameplayScript()
    {
        _lua.Create().InitStart();
        var t = GameplayWorld.Point("T", 1f, 1f);
        foreach (string name in new[] { "Hero", "Other", "Ghost", "GoneHero" }) GameplayWorld.Character<MainRole>(name, 0f, 0f);
        foreach (string name in new[] { "Enemy", "Enemy2" }) GameplayWorld.Character<Enemy>(name, 0f, 0f).target = t;
        foreach (string name in new[] { "Pet", "Pet2" }) GameplayWorld.Character<Pet>(name, 0f, 0f).target = t;
        foreach (string name in new[] { "Push", "Push2" }) GameplayWorld.Character<ObjectPush>(name, 0f, 0f);
        var goneT = GameplayWorld.Point("GoneT", 0f, 0f);
        var goneFlash = GameplayWorld.Looks(new GameObject("GoneFlash"));
        var goneFlash2 = GameplayWorld.Looks(new GameObject("GoneFlash2"));
        _lua.State.DoString("""
            local function find(name, class) return Engine.GameObject.Find(name):GetComponent(typeof(class)) end
            hero, other, ghost, goneHero = find('Hero', MainRole), find('Other', MainRole), find('Ghost', MainRole), find('GoneHero', MainRole)
            enemy, enemy2 = find('Enemy', Enemy), find('Enemy2', Enemy)
            pet, pet2 = find('Pet', Pet), find('Pet2', Pet)
            push, push2 = find('Push', ObjectPush), find('Push2', ObjectPush)
            flash, goneFlash, goneFlash2 = hero.whiteFlash, find('GoneFlash', WhiteFlash), find('GoneFlash2', WhiteFlash)
            t, goneT = Engine.GameObject.Find('T').transform, Engine.GameObject.Find('GoneT').transform
            hitMat, goneMat = flash.materialHit, goneFlash.materialHit
            """);
        foreach (Engine.Object gone in new Engine.Object[] { goneT.gameObject, goneFlash.materialHit!, goneFlash, goneFlash2, Component("Ghost").GetComponent<WhiteFlash>()!, Component("GoneHero").GetComponent<MainRole>()! })
            Engine.Object.DestroyImmediate(gone);
    }

    public IReadOnlyList<(string Text, LogType Type)> Logged => _lua.Logged;

    public static Component Component(string objectName) => GameObject.Find(objectName)!.transform;

    /// <summary>Runs one row of a table.</summary>
    public void Row(string chunk, object? expected)
    {
        if (expected is string text && text.StartsWith("error: ", StringComparison.Ordinal))
            Assert.Contains(text["error: ".Length..], _lua.Error(chunk), StringComparison.Ordinal);
        else
            Assert.Equal(expected, _lua.State.DoString(chunk)[0]);
    }

    public void Run(string chunk) => _lua.State.DoString(chunk);

    public void Dispose() => _lua.Dispose();
}
