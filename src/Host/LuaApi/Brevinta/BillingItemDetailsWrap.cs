using Lua;

namespace BrevintaNS;

/// <summary>Lua class <c>BrevintaNS.BillingItemDetails</c>: texts only; a setter reads its value before it looks at the record.</summary>
[LuaClass(typeof(BillingItemDetails), "BillingItemDetails")]
[LuaReadOnly(nameof(BillingItemDetails.id), nameof(BillingItemDetails.type), nameof(BillingItemDetails.price), nameof(BillingItemDetails.originalPrice))]
internal static partial class BillingItemDetailsWrap
{
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new BillingItemDetails());

    [LuaSetter]
    private static void set_id(object self, in LuaStack s)
    {
        string? value = s.CheckString(2);
        ((BillingItemDetails)self).id = value;
    }

    [LuaSetter]
    private static void set_type(object self, in LuaStack s)
    {
        string? value = s.CheckString(2);
        ((BillingItemDetails)self).type = value;
    }

    [LuaSetter]
    private static void set_price(object self, in LuaStack s)
    {
        string? value = s.CheckString(2);
        ((BillingItemDetails)self).price = value;
    }

    [LuaSetter]
    private static void set_originalPrice(object self, in LuaStack s)
    {
        string? value = s.CheckString(2);
        ((BillingItemDetails)self).originalPrice = value;
    }
}
