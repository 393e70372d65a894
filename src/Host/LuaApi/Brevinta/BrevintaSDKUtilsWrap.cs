/*
 * Passes promotion-page events and requests to open outside apps from Lua to the host utility
 * object. A script gets that object from getInstance or New and passes it as slot 1 of every other
 * call. Those calls are void, so the script receives no result from them.
 */
using Lua;

namespace BrevintaNS;

/// <summary>Lua class <c>BrevintaNS.BrevintaSDKUtils</c>: the promotion pages' events and links to outside apps.</summary>
[LuaClass(typeof(BrevintaSDKUtils), "BrevintaSDKUtils")]
internal static partial class BrevintaSDKUtilsWrap
{
    /// <summary>
    /// Count is 0 since no object exists yet on the Lua side; the host class chooses the instance.
    /// </summary>
    [LuaFunction(Count = 0)]
    private static int getInstance(in LuaStack s) => s.PushObject(BrevintaSDKUtils.getInstance());

    [LuaFunction(Count = 1)]
    private static void stuffHomePageImpression(BrevintaSDKUtils self) => self.stuffHomePageImpression();

    [LuaFunction(Count = 1)]
    private static void stuffRewardPageImpression(BrevintaSDKUtils self) => self.stuffRewardPageImpression();

    [LuaFunction(Count = 1)]
    private static void stuffRewardPageRewardBtnClick(BrevintaSDKUtils self) => self.stuffRewardPageRewardBtnClick();

    [LuaFunction(Count = 1)]
    private static void stuffRewardPageRewardSuccess(BrevintaSDKUtils self) => self.stuffRewardPageRewardSuccess();

    [LuaFunction(Count = 1)]
    private static void stuffRewardPageImpressionFree(BrevintaSDKUtils self) => self.stuffRewardPageImpressionFree();

    [LuaFunction(Count = 1)]
    private static void stuffRewardPageRewardBtnClickFree(BrevintaSDKUtils self) => self.stuffRewardPageRewardBtnClickFree();

    [LuaFunction(Count = 1)]
    private static void stuffRewardPageRewardSuccessFree(BrevintaSDKUtils self) => self.stuffRewardPageRewardSuccessFree();

    /// <summary>
    /// Count 3 is the object plus the strings in slots 2 and 3, passed on in the same order.
    /// </summary>
    [LuaFunction(Count = 3)]
    private static void openFacebookByUrl(BrevintaSDKUtils self, in LuaStack s) => self.openFacebookByUrl(s.CheckString(2)!, s.CheckString(3)!);

    /// <summary>
    /// Takes one string more than openFacebookByUrl, hence Count 4 and slots 2 to 4.
    /// </summary>
    [LuaFunction(Count = 4)]
    private static void openThirdAppByUrl(BrevintaSDKUtils self, in LuaStack s) =>
        self.openThirdAppByUrl(s.CheckString(2)!, s.CheckString(3)!, s.CheckString(4)!);

    /// <summary>
    /// Constructs an object on every call instead of asking getInstance for one.
    /// </summary>
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new BrevintaSDKUtils());
}
