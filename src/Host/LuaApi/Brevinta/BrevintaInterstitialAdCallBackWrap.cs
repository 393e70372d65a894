using Lua;

namespace BrevintaNS;

/// <summary>
/// Lua class <c>BrevintaNS.BrevintaInterstitialAdCallBack</c>: three Lua functions, one per interstitial event.
/// A setter reads its function (or nil) before it looks at the object.
/// </summary>
[LuaClass(typeof(BrevintaInterstitialAdCallBack), "BrevintaInterstitialAdCallBack")]
[LuaReadOnly(nameof(BrevintaInterstitialAdCallBack.OnInterstitialAdShow_Lua), nameof(BrevintaInterstitialAdCallBack.OnInterstitialAdClicked_Lua), nameof(BrevintaInterstitialAdCallBack.OnInterstitialAdClose_Lua))]
internal static partial class BrevintaInterstitialAdCallBackWrap
{
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new BrevintaInterstitialAdCallBack());

    [LuaSetter]
    private static void set_OnInterstitialAdShow_Lua(object self, in LuaStack s)
    {
        LuaFunction? value = s.CheckFunction(2);
        ((BrevintaInterstitialAdCallBack)self).OnInterstitialAdShow_Lua = value;
    }

    [LuaSetter]
    private static void set_OnInterstitialAdClicked_Lua(object self, in LuaStack s)
    {
        LuaFunction? value = s.CheckFunction(2);
        ((BrevintaInterstitialAdCallBack)self).OnInterstitialAdClicked_Lua = value;
    }

    [LuaSetter]
    private static void set_OnInterstitialAdClose_Lua(object self, in LuaStack s)
    {
        LuaFunction? value = s.CheckFunction(2);
        ((BrevintaInterstitialAdCallBack)self).OnInterstitialAdClose_Lua = value;
    }
}
