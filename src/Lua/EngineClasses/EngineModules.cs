namespace Lua;

/// <summary>The module <c>Engine</c>, then the modules its classes' own tables hold.</summary>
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
    typeof(InputFieldWrap), typeof(CanvasWrap), typeof(EventSystemWrap))]
[LuaModule("Engine.ContentSizeFitter", typeof(ContentSizeFitterFitModeWrap))]
[LuaModule("Engine.Button", typeof(ButtonClickedEventWrap))]
[LuaModule("Engine.Toggle", typeof(ToggleEventWrap))]
[LuaModule("Engine.Slider", typeof(SliderEventWrap))]
[LuaModule("Engine.Scrollbar", typeof(ScrollEventWrap))]
[LuaModule("Engine.ScrollRect", typeof(ScrollRectEventWrap))]
[LuaModule("Engine.InputField", typeof(OnChangeEventWrap), typeof(SubmitEventWrap))]
[LuaModule("Engine.GridLayoutGroup", typeof(GridLayoutGroupCornerWrap), typeof(GridLayoutGroupAxisWrap), typeof(GridLayoutGroupConstraintWrap))]
internal static partial class EngineModules;
