using Engine;
using Lua;

namespace BrevintaNS;

/// <summary>
/// The client listener that scripts register: each event goes to the Lua function assigned for
/// it, at the next frame. One shared instance exists from start-up on; scripts may make more.
/// </summary>
public class BrevintaClientCallBack : ClientListener
{
    private static BrevintaClientCallBack? s_instance;

    public LuaFunction? OnBillingIapItemDetails_Lua { get; set; }

    public LuaFunction? OnBillingIapUnconsumedItemUpdated_Lua { get; set; }

    public LuaFunction? OnBillingSubscribeItemDetails_Lua { get; set; }

    public LuaFunction? OnBillingSubscribeUpdated_Lua { get; set; }

    public LuaFunction? OnStuffTurnChanged_Lua { get; set; }

    /// <summary>The last switch state delivered to this object; scripts may set it too.</summary>
    public bool StuffTurnIsOpen;

    public LuaFunction? OnInviteCode_Lua { get; set; }

    /// <summary>For the scripts' own use; no event writes it.</summary>
    public string inviteCode = "";

    /// <summary>The one instance, made on first use. Main thread only, so no lock.</summary>
    public static BrevintaClientCallBack getBrevintaClientCallBack() => s_instance ??= new BrevintaClientCallBack();

    /// <summary>Lets go of the Lua functions of the world being reset.</summary>
    internal static void Forget() => s_instance = null;

    public override void onStuffTurnChanged(bool isOpen)
    {
        StuffTurnIsOpen = isOpen;
        Debug.Log("onStuffTurnChanged :" + (isOpen ? "True" : "False"));
        LuaHandOff.Post(OnStuffTurnChanged_Lua, isOpen);
    }

    public override void onInviteCode(string inviteCode)
    {
        Debug.Log("onInviteCode :" + inviteCode);
        LuaHandOff.Post(OnInviteCode_Lua, inviteCode);
    }

    public override void onBillingIapItemDetails(List<BillingItemDetails>? itemDetailsList) =>
        LuaHandOff.Post(OnBillingIapItemDetails_Lua, itemDetailsList);

    public override void onBillingIapUnconsumedItemUpdated(List<BillingIapUnconsumedItem>? unconsumedIapItems) =>
        LuaHandOff.Post(OnBillingIapUnconsumedItemUpdated_Lua, unconsumedIapItems);

    public override void onBillingSubscribeItemDetails(List<BillingItemDetails>? itemDetailsList) =>
        LuaHandOff.Post(OnBillingSubscribeItemDetails_Lua, itemDetailsList);

    public override void onBillingSubscribeUpdated(List<BillingSubscriptionItem>? subscriptionItems) =>
        LuaHandOff.Post(OnBillingSubscribeUpdated_Lua, subscriptionItems);
}
