using Engine;
using Extends;

namespace Host.Tests.LuaHost.Extends;

public sealed class ActivationTests : IDisposable
{
    private readonly ExtendsWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>Counts the steps the engine runs on the object it sits on.</summary>
    private sealed class Probe : MonoBehaviour
    {
        public List<string> Steps { get; } = [];

        protected override void Awake() => Steps.Add("Awake");

        protected override void OnEnable() => Steps.Add("OnEnable");

        protected override void OnDisable() => Steps.Add("OnDisable");
    }

    private static readonly Dictionary<string, Func<GameObject, Component>> s_getters = new()
    {
        ["Update"] = UpdateExtMonoBehaviour.getUpdateExtMonoBehaviour,
        ["LateUpdate"] = LateUpdateExtMonoBehaviour.getLateUpdateExtMonoBehaviour,
        ["FixedUpdate"] = FixedUpdateExtMonoBehaviour.getFixedUpdateExtMonoBehaviour,
        ["Common"] = CommonExtMonoBehaviour.getCommonExtMonoBehaviour,
        ["Visible"] = VisibleExtMonoBehaviour.getVisibleExtMonoBehaviour,
        ["Start"] = StartExtMonoBehaviour.getStartExtMonoBehaviour,
        ["OnDestroy"] = OnDestroyExtMonoBehaviour.getOnDestroyExtMonoBehaviour,
        ["Pointer"] = PointerExtMonoBehaviour.getPointerExtMonoBehaviour,
        ["Drag"] = DragExtMonoBehaviour.getDragExtMonoBehaviour,
        ["Animation"] = AnimationExt.getAnimationExtMonoBehaviour,
        ["Trigger2D"] = Trigger2DExtMonoBehaviour.getTrigger2DExtMonoBehaviour,
        ["Trigger"] = TriggerExtMonoBehaviour.getTriggerExtMonoBehaviour,
        ["Collision2D"] = Collision2DExtMonoBehaviour.getCollision2DExtMonoBehaviour,
        ["Collision"] = CollisionExtMonoBehaviour.getCollisionExtMonoBehaviour,
        ["ParticleCollision"] = ParticleCollisionExtMonoBehaviour.getParticleCollisionExtMonoBehaviour,
        ["ParticleTrigger"] = ParticleTriggerExtMonoBehaviour.getParticleTriggerExtMonoBehaviour,
        ["Acceleration"] = AccelerationExtMonoBehaviour.getAccelerationExtMonoBehaviour,
        ["LuaTable"] = LuaTableExtMonoBehaviour.getLuaTableExtMonoBehaviour,
        ["Timer"] = TimerExtMonoBehaviour.getTimerExtMonoBehaviour,
        ["LoadScene"] = LoadSceneExtMonoBehaviour.getLoadSceneExtMonoBehaviour,
        ["Position"] = PositionOffectExtMonoBehaviour.getPositionOffectExtMonoBehaviour,
        ["Rotation"] = RotationOffectExtMonoBehaviour.getRotationOffectExtMonoBehaviour,
        ["Scale"] = ScaleOffectExtMonoBehaviour.getScaleOffectExtMonoBehaviour,
    };

    private static readonly HashSet<string> s_activating = ["Update", "LateUpdate", "FixedUpdate", "Visible", "Common", "Start", "OnDestroy"];

    public static TheoryData<string, bool, bool> Placements()
    {
        var data = new TheoryData<string, bool, bool>();
        foreach (string getter in s_getters.Keys)
        {
            data.Add(getter, false, true);   // inactive under an active parent
            data.Add(getter, true, false);   // active under an inactive parent
            data.Add(getter, false, false);  // inactive under an inactive parent
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void An_object_inactive_in_the_hierarchy_keeps_flag_parent_and_local_values(string getter, bool selfActive, bool parentActive)
    {
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(5f, 0f, 0f);
        parent.transform.localScale = new Vector3(2f, 2f, 2f);
        var go = new GameObject("child");
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = new Vector3(1f, 2f, 3f);
        go.transform.localRotation = Quaternion.Euler(0f, 90f, 0f);
        go.transform.localScale = new Vector3(0.5f, 1f, 1f);
        go.SetActive(selfActive);
        parent.SetActive(parentActive);
        // Added while inactive, the probe waits for its creation as the new component does.
        Probe probe = go.AddComponent<Probe>();
        Quaternion localRotation = go.transform.localRotation;

        Component added = s_getters[getter](go);

        Assert.Same(added, s_getters[getter](go));
        Assert.Equal(selfActive, go.activeSelf);
        Assert.False(go.activeInHierarchy);
        Assert.Same(parent.transform, go.transform.parent);
        Assert.Equal(new Vector3(1f, 2f, 3f), go.transform.localPosition);
        Assert.Equal(localRotation, go.transform.localRotation);
        Assert.Equal(new Vector3(0.5f, 1f, 1f), go.transform.localScale);
        Assert.Equal(s_activating.Contains(getter) ? ["Awake", "OnEnable", "OnDisable"] : [], probe.Steps);
    }

    [Fact]
    public void A_frame_function_waits_until_its_object_is_active_in_the_hierarchy()
    {
        var parent = new GameObject("parent");
        var go = new GameObject("child");
        go.transform.SetParent(parent.transform, false);
        parent.SetActive(false);
        UpdateExtMonoBehaviour.getUpdateExtMonoBehaviour(go).Update_Lua = _world.Function();
        ExtendsWorld.Step();
        Assert.Equal(0.0, _world.Calls);
        parent.SetActive(true);
        ExtendsWorld.Step(frames: 2);
        Assert.Equal(2.0, _world.Calls);
    }

    [Fact]
    public void Getting_from_an_active_object_changes_nothing_else()
    {
        var parent = new GameObject("parent");
        var go = new GameObject("child");
        go.transform.SetParent(parent.transform, false);
        new GameObject("sibling").transform.SetParent(parent.transform, false);
        UpdateExtMonoBehaviour.getUpdateExtMonoBehaviour(go);
        Assert.Equal(0, go.transform.GetSiblingIndex());
        Assert.True(go.activeInHierarchy);
    }
}
