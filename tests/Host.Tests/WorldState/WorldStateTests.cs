using AppFramework;
using BrevintaNS;
using Engine;
using Host.Tests.Sdk;
using Pack;
using TestSupport;

namespace Host.Tests.WorldState;

/// <summary>
/// A world's state has one owner: after the sample game has played and the host's world is reset,
/// every static field of the engine, the binding library and the host reads as in a fresh world,
/// save the few kept for the process on purpose.
/// </summary>
public sealed class WorldStateTests
{
    private static readonly System.Reflection.Assembly[] s_assemblies = [typeof(EngineLoop).Assembly, typeof(Lua.LuaState).Assembly, typeof(HostWorld).Assembly];

    private static readonly HashSet<string> s_keptForTheProcess =
    [
        // What a type is: its lifecycle steps, message receivers, copied fields, data name, boxed enum values and their names, parameter checks, delegate makers, Lua name.
        "Engine.LifecycleMethods.s_byType",
        "Engine.MessageDelivery.s_receivers",
        "Engine.ObjectCloner.s_copiedFields",
        "Engine.DataTypes.s_found",
        "Lua.EnumBoxes.s_boxes",
        "Lua.EnumBoxes.s_byName",
        "Lua.ParameterTraits.s_traits",
        "Lua.DelegateFactory.s_kinds",
        "Lua.TypeNames.s_names",
        // Built-in assets, made once and shared by every world.
        "Engine.Font.s_default",
        "Engine.Graphic.s_defaultMaterial",
        "Engine.SpriteRenderer.s_defaultMaterial",
        "Engine.Shader.s_byName",
        // Scratch made on first use, empty between uses.
        "Engine.CanvasWalk.s_pending",
        "Engine.RectTransform.s_stale",
        "Engine.Transform.s_walk",
        // Counters that only go up, and the pool of placement-copy slots the bridge reads.
        "Engine.Object.s_nextInstanceId",
        "Engine.ChangeCounter.s_last",
        "Engine.RendererQueue.s_passes",
        "Engine.RectTransform.s_sizeChanges",
        "Engine.Transform.<parentChanges>k__BackingField",
        "Engine.PlacementCopies.s_next",
        "Engine.PlacementCopies.s_free",
        // The random sequence: each reset seeds it afresh from the clock, as a new process does.
        "Engine.Random.s_x",
        "Engine.Random.s_y",
        "Engine.Random.s_z",
        "Engine.Random.s_w",
        // The host's binder, made once; it holds nothing of a world.
        "Lua.LuaBinder.<Current>k__BackingField",
        // The platform's Java machine (the simulated plugin), which stands for the phone and outlives worlds.
        "Engine.JavaVM.s_current",
    ];

    [Fact]
    public void After_the_sample_game_and_a_reset_every_static_field_is_as_in_a_fresh_world()
    {
        using var host = new HostState();
        using var sdk = new FreshSdk();
        HostWorld.Reset();
        Dictionary<string, string> fresh = StaticFields.Read(s_assemblies);

        Play();
        HostWorld.Reset();
        Dictionary<string, string> after = StaticFields.Read(s_assemblies);

        Assert.Empty(s_keptForTheProcess.Except(fresh.Keys)); // the list names fields that exist
        string[] survivors = [.. after.Where(f => f.Value != fresh[f.Key] && !s_keptForTheProcess.Contains(f.Key)).Select(f => $"{f.Key}: {fresh[f.Key]} → {f.Value}")];
        Assert.True(survivors.Length == 0, "a world's state survives the reset:\n" + string.Join("\n", survivors));
    }

    /// <summary>The packed sample game, started as the desktop starts it, with an ad shown and the hero walked about.</summary>
    private static void Play()
    {
        Screen.SetResolution(720, 1280, false);
        BrevintaCallbackBase.initCallback();
        new GamePacker(scramble: true).Pack(RepositoryGame.Folder(), Path.Combine(Application.dataPath, AppConst.AssetDir));
        FirstScene.Build(new StartupSettings());
        Frames.StepUntil(() => GameObject.Find("Pet(Clone)") is not null, "the sample game showed nothing", 0f);
        InputFeed.Key(KeyCode.V, true);
        EngineLoop.Step(0.02f);
        InputFeed.Key(KeyCode.V, false);
        InputFeed.Key(KeyCode.RightArrow, true);
        for (int frame = 0; frame < 240; frame++) EngineLoop.Step(1f / 60f);
        InputFeed.Key(KeyCode.RightArrow, false);
    }
}
