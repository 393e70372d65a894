using Engine;

namespace Lua;

/// <summary>
/// The engine's own Lua classes (module <c>Engine</c>) and the standard library's (modules
/// <c>System</c> and <c>System.Collections.Generic</c>), kept to what a game script needs to make,
/// move and draw objects, give them their looks, animators, curves, particles and event lists, use
/// their physics, draw seeded random numbers, read the frame, the input and the pointer events, run
/// behaviour-tree tasks, handle the assets the resource manager hands out, make web requests, set UI texts, lay
/// UI out and drive the UI controls, scroll views and input fields, and chain tweens (module <c>Tweening</c>, after the engine's); <c>print</c> goes to the
/// engine's log.
/// Host code adds functions to these classes with <see cref="Reopen"/>.
/// </summary>
[LuaModule(null, typeof(TypeOfFunction))]
[LuaModule("System", typeof(TypeWrap))]
[LuaModule("System.Collections.Generic", typeof(ListWrap), typeof(DictionaryWrap))]
[LuaModule("Engine",
    typeof(ObjectWrap), typeof(GameObjectWrap), typeof(ComponentWrap), typeof(BehaviourWrap), typeof(MonoBehaviourWrap),
    typeof(TransformWrap), typeof(RectTransformWrap), typeof(CameraWrap), typeof(RendererWrap), typeof(SpriteRendererWrap), typeof(SpriteWrap), typeof(Texture2DWrap),
    typeof(ShaderWrap), typeof(MaterialWrap), typeof(AnimatorWrap), typeof(AnimationCurveWrap), typeof(KeyframeWrap),
    typeof(ParticleSystemWrap), typeof(ScriptableObjectWrap), typeof(PersistentEventBaseWrap), typeof(PersistentEventWrap),
    typeof(TextAssetWrap), typeof(AssetBundleWrap), typeof(AssetBundleManifestWrap), typeof(TimeWrap), typeof(ScreenWrap),
    typeof(ApplicationWrap), typeof(InputWrap), typeof(KeyCodeWrap), typeof(DebugWrap),
    typeof(WebRequestWrap), typeof(DownloadHandlerWrap), typeof(DownloadHandlerBufferWrap), typeof(UploadHandlerRawWrap),
    typeof(LocationInfoWrap), typeof(RandomWrap), typeof(PointerEventDataWrap),
    typeof(TaskStatusWrap), typeof(BehaviourTaskWrap), typeof(ActionTaskWrap), typeof(ConditionalTaskWrap), typeof(SharedVariableWrap),
    typeof(TextAnchorWrap), typeof(FontStyleWrap), typeof(HorizontalWrapModeWrap), typeof(VerticalWrapModeWrap), typeof(FontWrap), typeof(TextWrap),
    typeof(RectOffsetWrap), typeof(LayoutElementWrap), typeof(ContentSizeFitterWrap),
    typeof(LayoutGroupWrap), typeof(HorizontalOrVerticalLayoutGroupWrap), typeof(HorizontalLayoutGroupWrap), typeof(VerticalLayoutGroupWrap),
    typeof(GridLayoutGroupWrap), typeof(LayoutRebuilderWrap),
    typeof(RigidbodyType2DWrap), typeof(Rigidbody2DWrap), typeof(Collider2DWrap), typeof(BoxCollider2DWrap), typeof(CircleCollider2DWrap),
    typeof(PolygonCollider2DWrap), typeof(Collision2DWrap), typeof(ContactPoint2DWrap), typeof(Physics2DWrap),
    typeof(RigidbodyWrap), typeof(ColliderWrap), typeof(BoxColliderWrap), typeof(SphereColliderWrap), typeof(CollisionWrap),
    typeof(ContactPointWrap), typeof(PhysicsWrap),
    typeof(SelectableWrap), typeof(ButtonWrap), typeof(ToggleWrap), typeof(SliderWrap), typeof(ScrollbarWrap), typeof(ScrollRectWrap),
    typeof(InputFieldWrap), typeof(CanvasWrap))]
[LuaModule("Engine.ContentSizeFitter", typeof(ContentSizeFitterFitModeWrap))]
[LuaModule("Engine.Button", typeof(ButtonClickedEventWrap))]
[LuaModule("Engine.Toggle", typeof(ToggleEventWrap))]
[LuaModule("Engine.Slider", typeof(SliderEventWrap))]
[LuaModule("Engine.Scrollbar", typeof(ScrollEventWrap))]
[LuaModule("Engine.ScrollRect", typeof(ScrollRectEventWrap))]
[LuaModule("Engine.InputField", typeof(OnChangeEventWrap), typeof(SubmitEventWrap))]
[LuaModule("Engine.GridLayoutGroup", typeof(GridLayoutGroupCornerWrap), typeof(GridLayoutGroupAxisWrap), typeof(GridLayoutGroupConstraintWrap))]
[LuaModule("Tweening", typeof(TweenWrap), typeof(FloatTweenWrap), typeof(PathTweenWrap), typeof(EaseWrap), typeof(LoopTypeWrap), typeof(PathTypeWrap), typeof(PathModeWrap), typeof(TweensWrap))]
public static unsafe partial class EngineLuaClasses
{
    private const string PrintToLog = """
        local log, tostring, select, concat = Engine.Debug.Log, tostring, select, table.concat
        function print(...)
            local parts = {}
            for i = 1, select("#", ...) do parts[i] = tostring((select(i, ...))) end
            log(concat(parts, "\t"))
        end
        """;

    static partial void Registered(LuaState state)
    {
        // Types are objects of the runtime's own subclass, which no attribute can name; registering it spares a warning per state.
        LuaRegistrar r = state.CreateRegistrar();
        r.BeginModule("System");
        r.BeginClass(typeof(Type).GetType(), typeof(Type), "RuntimeType");
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.EndClass();
        r.EndModule();
        state.DoString(PrintToLog, "=print");
    }

    /// <summary>
    /// Opens one of these classes again, with its module, base and Lua name, so that host code
    /// adds functions and variables to it; disposing the scope closes it. Call it with no module open:
    /// <code>using (EngineLuaClasses.Reopen(r, typeof(Transform))) r.RegFunction("keepTheSameTransform", &amp;Keep);</code>
    /// </summary>
    public static IDisposable Reopen(LuaRegistrar r, Type type)
    {
        LuaClassInfo info = Classes.FirstOrDefault(c => c.Type == type)
            ?? throw new ArgumentException($"{TypeNames.Of(type)} is not one of the engine's Lua classes", nameof(type));
        r.BeginModule(info.Module);
        r.BeginClass(type, info.Base, info.LuaName);
        return new ClassScope(r);
    }

    private sealed class ClassScope(LuaRegistrar r) : IDisposable
    {
        private bool _closed;

        public void Dispose()
        {
            if (_closed) return;
            _closed = true;
            r.EndClass();
            r.EndModule();
        }
    }
}
