/*
 * Compares the complete list of classes registered for Lua with a written-out expectation,
 * including order and repetitions. Runs folds HostLuaBinder.Classes into one line per stretch of
 * neighbouring classes with the same module, and the test matches those lines with the expected
 * text. Adding, removing or moving a registration therefore means editing the matching line here.
 */
using AppFramework;
using Lua;

namespace Host.Tests.LuaApi;

public sealed class RegistrationOrderTests
{
    // Scripts see a class's base chain and the later of two same-named registrations, so the order is part of the API.
    [Fact]
    public void The_binder_registers_every_class_in_the_order_of_the_Lua_API()
    {
        // A module has a second line when registration returns to it later, as Engine does at the
        // end for GameObject, Transform, Camera and RectTransform. Names repeated in the list,
        // such as LuaAction, are separate registrations and must not be merged.
        string expected = """
            (global): AnimationCurveTutor GameEvent GameEventListener Laser MapGrids ScreenAdjust PositionSign SignInfo RandomRangeCollect RandomSpeedCollect LuaConditional LuaAction LuaAction LuaConditional ReferGameObjects SharedLuaTable SharedLuaFunction MainRole Pet WhiteFlash ObjectPush Enemy UnderLineText
            GameEventListener: Response ResponseInt ResponseBool ResponseString ResponseFloat ResponseObject
            System: Type
            System.Collections.Generic: List_int List_string List_object List_SharedVariable Dictionary_string_string Dictionary_string_object
            Engine: Object GameObject Component Behaviour MonoBehaviour Transform RectTransform Camera Renderer SpriteRenderer Sprite Texture2D Shader Material Animator AnimationCurve Keyframe ParticleSystem ScriptableObject PersistentEventBase PersistentEvent PersistentEvent_int PersistentEvent_bool PersistentEvent_float PersistentEvent_string PersistentEvent_Object PersistentEvent_Vector2 TextAsset AssetBundle AssetBundleManifest Time Screen Application Input KeyCode WebRequest DownloadHandler DownloadHandlerBuffer UploadHandlerRaw LocationInfo Random PointerEventData TaskStatus BehaviourTask ActionTask ConditionalTask SharedVariable TextAnchor FontStyle HorizontalWrapMode VerticalWrapMode Font Text RectOffset LayoutElement ContentSizeFitter LayoutGroup HorizontalOrVerticalLayoutGroup HorizontalLayoutGroup VerticalLayoutGroup GridLayoutGroup RigidbodyType2D Rigidbody2D Collider2D BoxCollider2D CircleCollider2D PolygonCollider2D Collision2D ContactPoint2D Physics2D Rigidbody Collider BoxCollider SphereCollider Collision ContactPoint Physics Selectable Button Toggle Slider Scrollbar ScrollRect InputField Canvas EventSystem
            Engine.ContentSizeFitter: FitMode
            Engine.Button: ButtonClickedEvent
            Engine.Toggle: ToggleEvent
            Engine.Slider: SliderEvent
            Engine.Scrollbar: ScrollEvent
            Engine.ScrollRect: ScrollRectEvent
            Engine.InputField: OnChangeEvent SubmitEvent
            Engine.GridLayoutGroup: Corner Axis Constraint
            Tweening: Tween FloatTween PathTween Ease LoopType PathType PathMode
            AppFramework: Util AppConst GameBegin GameManager LuaManager ResourceManager WebRequestManager LocationManager
            Extends: CountTimerInfo StartExtMonoBehaviour OnDestroyExtMonoBehaviour
            BrevintaNS: BannerADPosition BrevintaSDK BrevintaSDKUtils InitSuccessResult InitFailedResult BillingItemDetails BillingIapUnconsumedItem BillingSubscriptionItem BrevintaEventsUtils BrevintaClientCallBack BrevintaInterstitialAdCallBack BrevintaRewardedVideoAdCallBack BrevintaPMaxCallBack BrevintaPMaxUtils PMaxCreateStatus PMaxHistoryItem BrevintaAndroid BrevintaBase
            System.Collections.Generic: List_BillingItemDetails List_BillingIapUnconsumedItem List_BillingSubscriptionItem List_PMaxHistoryItem List_SignInfo Dictionary_string_string Dictionary_string_object
            System.IO: Stream
            Engine: GameObject Transform Camera RectTransform
            """;
        // The split is on '\n' alone, and a raw string takes its line breaks from the source file,
        // so the text has to be saved with LF endings. Lines are compared in order.
        Assert.Equal(expected.Split('\n'), Runs(HostLuaBinder.Classes));
    }

    /// <summary>One line per run of classes registered into the same module: "Module: Name Name…".</summary>
    private static string[] Runs(IReadOnlyList<LuaClassInfo> classes)
    {
        // A list and not a dictionary, because grouping by module would join stretches that lie
        // apart and hide their order.
        var runs = new List<(string? Module, List<string> Names)>();
        foreach (LuaClassInfo c in classes)
        {
            // The count is tested first, since runs[^1] would throw on an empty list. Modules
            // null, null, "System" give two runs: the second null equals the first and continues
            // it.
            if (runs.Count == 0 || runs[^1].Module != c.Module) runs.Add((c.Module, []));
            // The tuple read from the list is a copy, but its Names refers to the same list
            // object, so the addition is kept.
            runs[^1].Names.Add(c.LuaName);
        }
        // Classes outside a module have a null Module, printed as "(global)" to match the expected
        // text.
        return [.. runs.Select(r => $"{r.Module ?? "(global)"}: {string.Join(' ', r.Names)}")];
    }
}
