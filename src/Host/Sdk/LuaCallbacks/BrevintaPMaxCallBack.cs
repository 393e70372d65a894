using Lua;

namespace BrevintaNS;

/// <summary>The payout listener that scripts register: each answer goes to its Lua function at the next frame.</summary>
public class BrevintaPMaxCallBack : PMaxListener
{
    private static BrevintaPMaxCallBack? s_instance;

    public LuaFunction? OnCreateStatus_Lua { get; set; }

    public LuaFunction? OnPMaxHistory_Lua { get; set; }

    public LuaFunction? OnPMaxPush_Lua { get; set; }

    /// <summary>The shared instance, made on first use; instances made with the constructor are independent of it.</summary>
    public static BrevintaPMaxCallBack getBrevintaPMaxCallBack() => s_instance ??= new BrevintaPMaxCallBack();

    /// <summary>Lets go of the Lua functions of the world being reset.</summary>
    internal static void Forget() => s_instance = null;

    public override void onCreateStatus(PMaxCreateStatus? pMaxCreateStatus) =>
        LuaHandOff.Post(OnCreateStatus_Lua, pMaxCreateStatus);

    public override void onPMaxPush(PMaxHistoryItem? history) => LuaHandOff.Post(OnPMaxPush_Lua, history);

    public override void onPMaxHistory(List<PMaxHistoryItem>? historyList) =>
        LuaHandOff.Post(OnPMaxHistory_Lua, historyList);
}
