/*
 * Checks what Lua scripts see when they read textures, sprites, text assets, bundle manifests and
 * asset bundles, and when they set up a sprite renderer. The constructor builds one of each and
 * stores it as a Lua global, so a test case needs only a Lua snippet and its expected result or
 * error text. xUnit creates a new instance of the class per test case, so a case that unloads the
 * bundle or recolours the renderer works on its own objects. Dispose then releases the Lua
 * fixture.
 */
using Engine;
using Lua.Tests.Fixtures;

namespace Lua.Tests.EngineClasses;

/// <summary>The assets scripts receive from the resource manager, and the renderer that draws sprites.</summary>
public class AssetClassTests : IDisposable
{
    private readonly EngineScriptFixture _lua = new();

    public AssetClassTests()
    {
        // The sides differ so that swapped ones would show: 8 * 100 + 4 gives 804, the other way
        // round 408.
        var texture = new Texture2D(8, 4) { name = "spark" };
        _lua.Set("texture", texture);
        // At 4 pixels per unit the 8 by 4 pixel rectangle measures 2 by 1 units, the bounds size a
        // case below expects.
        _lua.Set("sprite", Sprite.Create(texture, new Rect(0, 0, 8, 4), new Vector2(0.5f, 0.5f), 4f));
        // The é takes two bytes in UTF-8, so these five characters make the 6 bytes that the
        // #text.bytes case counts.
        _lua.Set("text", new TextAsset("héllo") { name = "greeting" });
        // The bundle ui reaches fonts both directly and through base, yet its dependencies must
        // name fonts once.
        _lua.Set("manifest", new AssetBundleManifest([new("ui", ["base", "fonts"]), new("base", ["fonts"]), new("fonts", [])]));
        // Stored under a full path, so that the cases can load it by that path and by the bare
        // name 'readme'.
        _lua.Set("bundle", AssetBundle.LoadFromMemory(new AssetBundleBuilder().AddText("docs/readme.txt", "read me").ToArray()));
        _lua.State.DoString("renderer = Engine.GameObject.New('star'):AddComponent(Engine.SpriteRenderer)");
    }

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// Lua numbers come back as doubles, hence 804.0. A function called on the spot lets an
    /// expression hold statements. The Unload case expects pcall's first result, false, because
    /// listing the names of an unloaded bundle raises an error. A sorting order of 3.9 loses its
    /// fraction and reads 3.
    /// </summary>
    [Theory]
    [InlineData("texture.width * 100 + texture.height", 804.0)]
    [InlineData("tostring(texture)", "spark (Texture2D)")]
    [InlineData("sprite.texture == texture", true)]
    [InlineData("sprite.pixelsPerUnit", 4.0)]
    [InlineData("sprite.bounds.size == Vector3(2, 1, 0)", true)]
    [InlineData("text.text", "héllo")]
    [InlineData("#text.bytes", 6.0)]
    [InlineData("text.name", "greeting")]
    [InlineData("table.concat(manifest:GetAllAssetBundles():ToTable(), ',')", "ui,base,fonts")]
    [InlineData("table.concat(manifest:GetAllDependencies('ui'):ToTable(), ',')", "base,fonts")]
    [InlineData("manifest:GetAllDependencies('unknown').Length", 0.0)]
    [InlineData("bundle:GetAllAssetNames()[0]", "docs/readme.txt")]
    [InlineData("bundle:LoadAsset('readme').text", "read me")]
    [InlineData("bundle:LoadAsset('readme', Engine.Texture2D)", null)]
    [InlineData("bundle:LoadAsset('readme') == bundle:LoadAsset('docs/readme.txt', typeof(Engine.TextAsset))", true)]
    [InlineData("(function() bundle:Unload(false); return pcall(bundle.GetAllAssetNames, bundle) end)()", false)]
    [InlineData("renderer.sprite", null)]
    [InlineData("(function() renderer.sprite = sprite; return renderer.sprite == sprite end)()", true)]
    [InlineData("renderer.color == Color(1, 1, 1, 1)", true)]
    [InlineData("(function() renderer.color = Color(1, 0, 0, 0.5); return renderer.color.a end)()", 0.5)]
    [InlineData("(function() renderer.flipX = true; return renderer.flipX end)()", true)]
    [InlineData("(function() renderer.sortingOrder = 3.9; return renderer.sortingOrder end)()", 3.0)]
    [InlineData("renderer.gameObject.name", "star")]
    public void Scripts_read_assets_and_set_up_renderers(string expression, object? expected) =>
        Assert.Equal(expected, _lua.Eval(expression));

    [Fact]
    public void Every_asset_kind_reaches_Lua_as_its_own_class()
    {
        // A value's metatable is its class table, so the six results must be the same Lua tables,
        // in the same order, as those the next script returns.
        object?[] classes = _lua.State.DoString("""
            local shown = {}
            for i, v in ipairs({ texture, sprite, text, manifest, bundle, renderer }) do shown[i] = getmetatable(v) end
            return table.unpack(shown)
            """);
        Assert.Equal(_lua.State.DoString("""
            local E = Engine
            return E.Texture2D, E.Sprite, E.TextAsset, E.AssetBundleManifest, E.AssetBundle, E.SpriteRenderer
            """), classes);
        Assert.DoesNotContain(_lua.Logged, entry => entry.Type == LogType.Warning);
    }

    /// <summary>
    /// An assignment counts the object as argument 1 and the new value as argument 2. In a colon
    /// call "bad argument" numbers leave the object out, while the "no overload" count includes it:
    /// GetAllDependencies() takes '1'.
    /// </summary>
    [Theory]
    [InlineData("renderer.sprite = texture", "bad argument #2 to 'sprite' (Engine.Sprite expected, got Engine.Texture2D)")]
    [InlineData("renderer.color = 1", "bad argument #2 to 'color' (Engine.Color expected, got number)")]
    [InlineData("text.text = 'x'", "field or property text is read-only")]
    [InlineData("manifest:GetAllDependencies()", "no overload for method takes '1' arguments")]
    [InlineData("manifest:GetAllDependencies(nil)", "Value cannot be null. (Parameter 'assetBundleName')")]
    [InlineData("bundle:LoadAsset()", "invalid arguments to method: Engine.AssetBundle.LoadAsset")]
    [InlineData("bundle:LoadAsset('readme', 'TextAsset')", "bad argument #2 to 'LoadAsset' (System.Type expected, got string)")]
    [InlineData("local _ = Engine.Sprite.texture", "attempt to index texture on a nil value")]
    public void Wrong_arguments_fail_clearly(string statements, string message) =>
        Assert.Equal(message, _lua.Error(statements));
}
