/*
 * Forwards Lua calls on the payout utility to the host object that getInstance returns. Slot 1
 * holds that object, so a method's own arguments start at slot 2 and Count is one more than their
 * number. Methods that return int push a result for the script; the void ones give nothing back,
 * and payout answers go to the functions set on BrevintaPMaxCallBack.
 */
using Lua;

namespace BrevintaNS;

/// <summary>
/// Lua class <c>BrevintaNS.BrevintaPMaxUtils</c>: the shared payout utility; lists and maps must be host
/// objects (or nil), never Lua tables. It has no <c>New</c>.
/// </summary>
[LuaClass(typeof(BrevintaPMaxUtils), "BrevintaPMaxUtils")]
internal static partial class BrevintaPMaxUtilsWrap
{
    /// <summary>
    /// Count is 0 because this is called on the class, with no object in slot 1.
    /// </summary>
    [LuaFunction(Count = 0)]
    private static int getInstance(in LuaStack s) => s.PushObject(BrevintaPMaxUtils.getInstance());

    /// <summary>
    /// The list is passed on as the same host type the method takes; its elements are not converted
    /// here.
    /// </summary>
    [LuaFunction(Count = 2)]
    private static void init(BrevintaPMaxUtils self, in LuaStack s) => self.init(s.CheckObject<List<int>>(2));

    [LuaFunction(Count = 2)]
    private static void getAllConfig(BrevintaPMaxUtils self, in LuaStack s) => self.getAllConfig(s.CheckObject<List<int>>(2));

    /// <summary>
    /// Answers at once: the object found for the integer in slot 2 is pushed as the call's result.
    /// </summary>
    [LuaFunction(Count = 2)]
    private static int getPMaxCondition(BrevintaPMaxUtils self, in LuaStack s) => s.PushObject(self.getPMaxCondition(s.CheckInt(2)));

    [LuaFunction(Count = 2)]
    private static int getPMaxConfigById(BrevintaPMaxUtils self, in LuaStack s) => s.PushObject(self.getPMaxConfigById(s.CheckInt(2)));

    [LuaFunction(Count = 1)]
    private static int getPMaxAllConfig(BrevintaPMaxUtils self, in LuaStack s) => s.PushObject(self.getPMaxAllConfig());

    /// <summary>
    /// Uses Push, not PushObject as its neighbours do, because the result is a plain value and not
    /// a host object.
    /// </summary>
    [LuaFunction(Count = 2)]
    private static int getPMaxConditionVideo(BrevintaPMaxUtils self, in LuaStack s) => s.Push(self.getPMaxConditionVideo(s.CheckInt(2)));

    /// <summary>
    /// Count 4 is the object plus three arguments: the integer in slot 2 and the strings in slots 3
    /// and 4. The ! only quiets the compiler and checks nothing at run time.
    /// </summary>
    [LuaFunction(Count = 4)]
    private static void pMaxCreate(BrevintaPMaxUtils self, in LuaStack s) => self.pMaxCreate(s.CheckInt(2), s.CheckString(3)!, s.CheckString(4)!);

    /// <summary>
    /// Takes its details as one string-to-string host dictionary in slot 3, where pMaxCreate takes
    /// separate strings.
    /// </summary>
    [LuaFunction(Count = 3)]
    private static void pMaxCommonCreate(BrevintaPMaxUtils self, in LuaStack s) =>
        self.pMaxCommonCreate(s.CheckInt(2), s.CheckObject<Dictionary<string, string>>(3));

    [LuaFunction(Count = 3)]
    private static void pagSmileCreate(BrevintaPMaxUtils self, in LuaStack s) => self.pagSmileCreate(s.CheckInt(2), s.CheckString(3)!);

    [LuaFunction(Count = 3)]
    private static void awsCreate(BrevintaPMaxUtils self, in LuaStack s) => self.awsCreate(s.CheckInt(2), s.CheckString(3)!);

    [LuaFunction(Count = 1)]
    private static void getPMaxHistory(BrevintaPMaxUtils self) => self.getPMaxHistory();

    /// <summary>
    /// The nullable string is passed on without the ! used in the create calls.
    /// </summary>
    [LuaFunction(Count = 2)]
    private static void getPMaxHistoryByType(BrevintaPMaxUtils self, in LuaStack s) => self.getPMaxHistoryByType(s.CheckString(2));

    [LuaFunction(Count = 3)]
    private static void updateOrderState(BrevintaPMaxUtils self, in LuaStack s) => self.updateOrderState(s.CheckInt(2), s.CheckString(3)!);

    /// <summary>
    /// Batch form of updateOrderState: each PMaxOrderState element stands in for that call's
    /// separate integer and string.
    /// </summary>
    [LuaFunction(Count = 2)]
    private static void updateOrderListState(BrevintaPMaxUtils self, in LuaStack s) => self.updateOrderListState(s.CheckObject<List<PMaxOrderState>>(2));
}
