using Engine;
using Lua;

namespace Extends;

/// <summary>Lua class <c>Extends.StartExtMonoBehaviour</c>: the getter and the three listener lists as event variables.</summary>
[LuaClass(typeof(StartExtMonoBehaviour), "StartExtMonoBehaviour", Base = typeof(MonoBehaviour), EngineEquality = true)]
public static partial class StartExtMonoBehaviourWrap
{
    [LuaFunction(Count = 1)]
    private static int getStartExtMonoBehaviour(in LuaStack s) =>
        s.Push(StartExtMonoBehaviour.getStartExtMonoBehaviour(s.CheckEngineObject<GameObject>(1)!));

    [LuaGetter]
    private static int get_mStartListeners(in LuaStack s) => s.PushObject(new EventObject("Extends.StartExtMonoBehaviour.mStartListeners"));

    [LuaSetter]
    private static void set_mStartListeners(in LuaStack s)
    {
        StartExtMonoBehaviour? obj = s.CheckObject<StartExtMonoBehaviour>(1);
        LuaEvents.Assign<Action>(s, typeof(StartExtMonoBehaviour), "mStartListeners", obj?.StartListeners?.GetInvocationList(),
            d => obj!.mStartListeners += d, d => obj!.mStartListeners -= d);
    }

    [LuaGetter]
    private static int get_mOnEnableListeners(in LuaStack s) => s.PushObject(new EventObject("Extends.StartExtMonoBehaviour.mOnEnableListeners"));

    [LuaSetter]
    private static void set_mOnEnableListeners(in LuaStack s)
    {
        StartExtMonoBehaviour? obj = s.CheckObject<StartExtMonoBehaviour>(1);
        LuaEvents.Assign<Action>(s, typeof(StartExtMonoBehaviour), "mOnEnableListeners", obj?.OnEnableListeners?.GetInvocationList(),
            d => obj!.mOnEnableListeners += d, d => obj!.mOnEnableListeners -= d);
    }

    [LuaGetter]
    private static int get_mOnDisableListeners(in LuaStack s) => s.PushObject(new EventObject("Extends.StartExtMonoBehaviour.mOnDisableListeners"));

    [LuaSetter]
    private static void set_mOnDisableListeners(in LuaStack s)
    {
        StartExtMonoBehaviour? obj = s.CheckObject<StartExtMonoBehaviour>(1);
        LuaEvents.Assign<Action>(s, typeof(StartExtMonoBehaviour), "mOnDisableListeners", obj?.OnDisableListeners?.GetInvocationList(),
            d => obj!.mOnDisableListeners += d, d => obj!.mOnDisableListeners -= d);
    }
}
