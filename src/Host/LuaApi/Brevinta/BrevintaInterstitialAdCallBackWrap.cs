/*
 * Lets a script build an interstitial listener: New returns the object, and the script then
 * assigns its handlers to the three writable fields.
 */
using Lua;

namespace BrevintaNS;

/// <summary>
/// Lua class <c>BrevintaNS.BrevintaInterstitialAdCallBack</c>: three Lua functions, one per interstitial event.
/// </summary>
[LuaClass(typeof(BrevintaInterstitialAdCallBack), "BrevintaInterstitialAdCallBack")]
[LuaReadWrite(nameof(BrevintaInterstitialAdCallBack.OnInterstitialAdShow_Lua),
    nameof(BrevintaInterstitialAdCallBack.OnInterstitialAdClicked_Lua), nameof(BrevintaInterstitialAdCallBack.OnInterstitialAdClose_Lua))]
internal static partial class BrevintaInterstitialAdCallBackWrap
{
    /// <summary>
    /// Takes no arguments, so the handlers are set afterwards through the fields.
    /// </summary>
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new BrevintaInterstitialAdCallBack());
}
