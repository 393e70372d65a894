using Engine;
using Lua;

namespace Extends;

/// <summary>Lua class <c>Extends.OnDestroyExtMonoBehaviour</c>: the getter and the destruction listener list as an event variable.</summary>
[LuaClass(typeof(OnDestroyExtMonoBehaviour), "OnDestroyExtMonoBehaviour", Base = typeof(MonoBehaviour), EngineEquality = true)]
public static partial class OnDestroyExtMonoBehaviourWrap
{
    [LuaFunction(Count = 1)]
    private static int getOnDestroyExtMonoBehaviour(in LuaStack s) =>
        s.Push(OnDestroyExtMonoBehaviour.getOnDestroyExtMonoBehaviour(s.CheckEngineObject<GameObject>(1)!));

    [LuaGetter]
    private static int get_mOnDestroyListeners(in LuaStack s) => s.PushObject(new EventObject("Extends.OnDestroyExtMonoBehaviour.mOnDestroyListeners"));

    [LuaSetter]
    private static void set_mOnDestroyListeners(in LuaStack s)
    {
        OnDestroyExtMonoBehaviour? obj = s.CheckObject<OnDestroyExtMonoBehaviour>(1);
        LuaEvents.Assign<Action>(s, typeof(OnDestroyExtMonoBehaviour), "mOnDestroyListeners", obj?.OnDestroyListeners?.GetInvocationList(),
            d => obj!.mOnDestroyListeners += d, d => obj!.mOnDestroyListeners -= d);
    }
}
