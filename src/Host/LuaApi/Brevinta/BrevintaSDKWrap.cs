using Lua;

namespace BrevintaNS;

/// <summary>
/// Lua class <c>BrevintaNS.BrevintaSDK</c>: the shared bridge object; every operation comes from its
/// bases <c>BrevintaAndroid</c> and <c>BrevintaBase</c>.
/// </summary>
[LuaClass(typeof(BrevintaSDK), "BrevintaSDK", Base = typeof(BrevintaAndroid))]
internal static partial class BrevintaSDKWrap
{
    [LuaFunction(Count = 0)]
    private static int getInstance(in LuaStack s) => s.PushObject(BrevintaSDK.getInstance());

    [LuaFunction(Count = 0)]
    private static int isCreated(in LuaStack s) => s.Push(BrevintaSDK.isCreated());

    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new BrevintaSDK());
}
