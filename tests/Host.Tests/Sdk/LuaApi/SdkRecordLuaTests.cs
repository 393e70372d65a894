/*
 * Checks the SDK's record classes as Lua scripts see them: building, reading, writing and the
 * errors for misuse. Each theory row goes either to Values, which runs set-up statements and then
 * evaluates one expression, or to Refusal, which runs failing statements and looks at the error
 * text. The set-up leaves its records in Lua globals such as r and d, because the expression is
 * evaluated in a separate call. The constructor adds one more global, other, for rows that need an
 * object of the wrong class.
 */
using BrevintaNS;

namespace Host.Tests.Sdk;

/// <summary>
/// The SDK's records in Lua, one table per class: constructors, variables with their conversions,
/// and the error texts (a setter reads its value before it looks at the record).
/// </summary>
public sealed unsafe class SdkRecordLuaTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance of the class for each theory row and fact, so globals set by one
    /// case cannot leak into the next.
    /// </summary>
    private readonly SdkLua _lua = new();

    /// <summary>"other" is an object of another class whose variables are the records' own accessors.</summary>
    public SdkRecordLuaTests()
    {
        global::Lua.LuaRegistrar r = _lua.State.CreateRegistrar();
        r.BeginModule("Test");
        // Registers PMaxOrderState with getters and setters borrowed from two other classes'
        // wraps. Lua therefore finds err, amount and id on it, but the cast inside the borrowed
        // accessor fails. The accessors are passed as function pointers, which is why the class is
        // unsafe.
        r.BeginClass(typeof(PMaxOrderState), null, "Other");
        r.RegVar("err", &PMaxCreateStatusWrap.Thunks.get_err, &PMaxCreateStatusWrap.Thunks.set_err);
        r.RegVar("amount", &PMaxHistoryItemWrap.Thunks.get_amount, &PMaxHistoryItemWrap.Thunks.set_amount);
        r.RegVar("id", &PMaxHistoryItemWrap.Thunks.get_id, &PMaxHistoryItemWrap.Thunks.set_id);
        r.EndClass();
        r.EndModule();
        _lua.Set("other", new PMaxOrderState());
    }

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// The set-up must assign globals, not locals, or the expression would not see them. Lua
    /// numbers arrive in C# as doubles, so expected numbers are written 0.0 or 17.0 even for
    /// integer variables.
    /// </summary>
    private void Values(string setUp, string expression, object? expected)
    {
        _lua.Run(setUp);
        Assert.Equal(expected, _lua.Eval(expression));
    }

    /// <summary>
    /// The message only has to occur somewhere in the error, so a position or other text around it
    /// does not matter.
    /// </summary>
    private void Refusal(string statements, string message) => Assert.Contains(message, _lua.Error(statements), StringComparison.Ordinal);

    /// <summary>
    /// Integer variables cut the fraction towards zero: 2.9 reads back as 2 and -2.9 as -2, not -3.
    /// Conversion works both ways between numbers and texts, so '17' becomes 17 and 10 becomes
    /// "10". Nil is a legal value for a text and clears it.
    /// </summary>
    [Theory]
    [InlineData("r = B.PMaxCreateStatus.New()", "r.status", 0.0)]
    [InlineData("r = B.PMaxCreateStatus.New()", "r.conf_id", 0.0)]
    [InlineData("r = B.PMaxCreateStatus.New()", "r.type", null)]
    [InlineData("r = B.PMaxCreateStatus.New()", "r.err", null)]
    [InlineData("r = B.PMaxCreateStatus.New() r.status = 2.9", "r.status", 2.0)]
    [InlineData("r = B.PMaxCreateStatus.New() r.status = -2.9", "r.status", -2.0)]
    [InlineData("r = B.PMaxCreateStatus.New() r.conf_id = '17'", "r.conf_id", 17.0)]
    [InlineData("r = B.PMaxCreateStatus.New() r.type = 10", "r.type", "10")]
    [InlineData("r = B.PMaxCreateStatus.New() r.err = 'x' r.err = nil", "r.err", null)]
    [InlineData("r = B.PMaxCreateStatus.New()", "tostring(r)", "BrevintaNS.PMaxCreateStatus")]
    public void PMaxCreateStatus_values(string setUp, string expression, object? expected) => Values(setUp, expression, expected);

    /// <summary>
    /// New takes no arguments, and the colon form fails because it passes the class table as one.
    /// On the class table there is no record, and that error wins even when the value is bad too,
    /// as in conf_id = 'x'. On other, the order shows: {} is refused as a non-string before the
    /// cast is tried, while 'e' is a good value and so reaches the cast error.
    /// </summary>
    [Theory]
    [InlineData("B.PMaxCreateStatus.New(1)", "invalid arguments to ctor method: BrevintaNS.PMaxCreateStatus.New")]
    [InlineData("B.PMaxCreateStatus:New()", "invalid arguments to ctor method: BrevintaNS.PMaxCreateStatus.New")]
    [InlineData("B.PMaxCreateStatus.New().conf_id = 'abc'", "number expected, got string")]
    [InlineData("B.PMaxCreateStatus.New().status = nil", "number expected, got nil")]
    [InlineData("B.PMaxCreateStatus.New().err = {}", "string expected, got table")]
    [InlineData("B.PMaxCreateStatus.New().err = true", "string expected, got boolean")]
    [InlineData("B.PMaxCreateStatus.status = 1", "attempt to index status on a nil value")]
    [InlineData("local _ = B.PMaxCreateStatus.type", "attempt to index type on a nil value")]
    [InlineData("B.PMaxCreateStatus.conf_id = 'x'", "attempt to index conf_id on a nil value")]
    [InlineData("local _ = B.PMaxCreateStatus.err", "attempt to index err on a nil value")]
    [InlineData("other.err = {}", "string expected, got table")]
    [InlineData("other.err = 'e'", "Unable to cast object of type 'BrevintaNS.PMaxOrderState' to type 'BrevintaNS.PMaxCreateStatus'.")]
    [InlineData("local _ = other.err", "Unable to cast object of type 'BrevintaNS.PMaxOrderState' to type 'BrevintaNS.PMaxCreateStatus'.")]
    public void PMaxCreateStatus_refusals(string statements, string message) => Refusal(statements, message);

    /// <summary>
    /// An empty text stays "" and is not turned into nil. The row that joins r.id and d.id sets the
    /// same variable name on two classes, and "ab" proves that each record kept its own value.
    /// </summary>
    [Theory]
    [InlineData("r = B.BillingItemDetails.New()", "r.id == nil and r.type == nil and r.price == nil and r.originalPrice == nil", true)]
    [InlineData("r = B.BillingItemDetails.New() r.price = 10", "r.price", "10")]
    [InlineData("r = B.BillingItemDetails.New() r.id = ''", "r.id", "")]
    [InlineData("r = B.BillingItemDetails.New()", "tostring(r)", "BrevintaNS.BillingItemDetails")]
    [InlineData("r = B.BillingIapUnconsumedItem.New()", "r.id == nil and r.orderId == nil", true)]
    [InlineData("r = B.BillingIapUnconsumedItem.New() r.orderId = 'o' r.orderId = nil", "r.orderId", null)]
    [InlineData("r = B.BillingIapUnconsumedItem.New() r.id = 'a' d = B.BillingItemDetails.New() d.id = 'b'", "r.id .. d.id", "ab")]
    [InlineData("r = B.BillingIapUnconsumedItem.New()", "tostring(r)", "BrevintaNS.BillingIapUnconsumedItem")]
    public void Billing_record_values(string setUp, string expression, object? expected) => Values(setUp, expression, expected);

    /// <summary>
    /// Arguments are counted, not inspected, so New(nil) is refused like New(1). When a host object
    /// is given where a text is due, the error names its .NET type, here BrevintaNS.PMaxOrderState,
    /// where a Lua value would give its Lua type.
    /// </summary>
    [Theory]
    [InlineData("B.BillingItemDetails.New(1)", "invalid arguments to ctor method: BrevintaNS.BillingItemDetails.New")]
    [InlineData("B.BillingItemDetails:New()", "invalid arguments to ctor method: BrevintaNS.BillingItemDetails.New")]
    [InlineData("B.BillingIapUnconsumedItem.New(nil)", "invalid arguments to ctor method: BrevintaNS.BillingIapUnconsumedItem.New")]
    [InlineData("B.BillingItemDetails.New().type = {}", "string expected, got table")]
    [InlineData("B.BillingItemDetails.New().type = false", "string expected, got boolean")]
    [InlineData("B.BillingItemDetails.New().originalPrice = other", "string expected, got BrevintaNS.PMaxOrderState")]
    [InlineData("B.BillingIapUnconsumedItem.orderId = {}", "attempt to index orderId on a nil value")]
    [InlineData("local _ = B.BillingIapUnconsumedItem.id", "attempt to index id on a nil value")]
    [InlineData("local _ = B.BillingItemDetails.price", "attempt to index price on a nil value")]
    [InlineData("B.BillingItemDetails.id = 1", "attempt to index id on a nil value")]
    [InlineData("B.BillingItemDetails.type = 1", "attempt to index type on a nil value")]
    [InlineData("B.BillingItemDetails.originalPrice = 1", "attempt to index originalPrice on a nil value")]
    public void Billing_record_refusals(string statements, string message) => Refusal(statements, message);

    /// <summary>
    /// InitFailedResult cuts fractions in its constructor as well as in its setter. expireTime is a
    /// long, which Lua holds as userdata, so rows compare it through tostring or with another long;
    /// a plain number such as 1 is still accepted when assigning. The serverTimeMillis row calls
    /// the clock twice and needs both calls to give the same time.
    /// </summary>
    [Theory]
    [InlineData("r = B.InitSuccessResult.New()", "tostring(r)", "BrevintaNS.InitSuccessResult")]
    [InlineData("r = B.InitFailedResult.New(3, 'no network')", "r.code .. ' ' .. r.message", "3 no network")]
    [InlineData("r = B.InitFailedResult.New(2.9, 'x')", "r.code", 2.0)]
    [InlineData("r = B.InitFailedResult.New(-2.9, 'x')", "r.code", -2.0)]
    [InlineData("r = B.InitFailedResult.New(1, nil)", "r.message", null)]
    [InlineData("r = B.InitFailedResult.New(1, 'x') r.code = 1.75", "r.code", 1.0)]
    [InlineData("r = B.BillingSubscriptionItem.New()", "r.id", null)]
    [InlineData("r = B.BillingSubscriptionItem.New()", "tostring(r.expireTime)", "0")]
    [InlineData("r = B.BillingSubscriptionItem.New()", "type(r.expireTime)", "userdata")]
    [InlineData("r = B.BillingSubscriptionItem.New() r.expireTime = 1", "tostring(r.expireTime)", "1")]
    [InlineData("r = B.BillingSubscriptionItem.New() r.expireTime = B.BrevintaSDK.getInstance():serverTimeMillis()", "r.expireTime == B.BrevintaSDK.getInstance():serverTimeMillis()", true)]
    [InlineData("r = B.BillingSubscriptionItem.New() r.id = 'vip' r.id = nil", "r.id", null)]
    public void Start_up_result_and_subscription_values(string setUp, string expression, object? expected) => Values(setUp, expression, expected);

    /// <summary>
    /// InitFailedResult.New wants exactly two arguments; the colon form makes three of them. The
    /// count is checked first, so New(nil, 'a') passes it and fails only when nil is read as a
    /// number. A bad expireTime is reported as "long expected", unlike the "number expected" of an
    /// int.
    /// </summary>
    [Theory]
    [InlineData("B.InitSuccessResult.New(nil)", "invalid arguments to ctor method: BrevintaNS.InitSuccessResult.New")]
    [InlineData("B.InitSuccessResult:New()", "invalid arguments to ctor method: BrevintaNS.InitSuccessResult.New")]
    [InlineData("B.InitFailedResult.New(1)", "invalid arguments to ctor method: BrevintaNS.InitFailedResult.New")]
    [InlineData("B.InitFailedResult.New(1, 'a', 'b')", "invalid arguments to ctor method: BrevintaNS.InitFailedResult.New")]
    [InlineData("B.InitFailedResult:New(1, 'a')", "invalid arguments to ctor method: BrevintaNS.InitFailedResult.New")]
    [InlineData("B.InitFailedResult.New(nil, 'a')", "number expected, got nil")]
    [InlineData("B.InitFailedResult.New(1, {})", "string expected, got table")]
    [InlineData("B.InitFailedResult.New(1, 'a').code = {}", "number expected, got table")]
    [InlineData("B.BillingSubscriptionItem.New(1)", "invalid arguments to ctor method: BrevintaNS.BillingSubscriptionItem.New")]
    [InlineData("B.BillingSubscriptionItem.New().id = true", "string expected, got boolean")]
    [InlineData("B.BillingSubscriptionItem.New().expireTime = 'x'", "long expected, got string")]
    [InlineData("B.BillingSubscriptionItem.id = true", "attempt to index id on a nil value")]
    [InlineData("local _ = B.BillingSubscriptionItem.expireTime", "attempt to index expireTime on a nil value")]
    [InlineData("local _ = B.InitFailedResult.message", "attempt to index message on a nil value")]
    [InlineData("B.InitFailedResult.code = 1", "attempt to index code on a nil value")]
    public void Start_up_result_and_subscription_refusals(string statements, string message) => Refusal(statements, message);

    /// <summary>
    /// amount is kept in single precision: 0.1 comes back as 0.10000000149..., so it no longer
    /// equals Lua's 0.1, while 2.5 has an exact binary form and survives. A number too large for an
    /// int stops at the limit instead of wrapping, so 3e9 reads back as 2147483647.
    /// </summary>
    [Theory]
    [InlineData("r = B.PMaxHistoryItem.New()", "r.id + r.conf_id + r.amount", 0.0)]
    [InlineData("r = B.PMaxHistoryItem.New()", "r.currency == nil and r.create_time == nil and r.state == nil and r.type == nil and r.code == nil", true)]
    [InlineData("r = B.PMaxHistoryItem.New() r.id = 7.9", "r.id", 7.0)]
    [InlineData("r = B.PMaxHistoryItem.New() r.id = -7.9", "r.id", -7.0)]
    [InlineData("r = B.PMaxHistoryItem.New() r.amount = 0.1", "r.amount", 0.100000001490116119384765625)]
    [InlineData("r = B.PMaxHistoryItem.New() r.amount = 0.1", "r.amount == 0.1", false)]
    [InlineData("r = B.PMaxHistoryItem.New() r.amount = 2.5", "r.amount", 2.5)]
    [InlineData("r = B.PMaxHistoryItem.New() r.state = 'paid' r.state = nil", "r.state", null)]
    [InlineData("r = B.PMaxHistoryItem.New() r.type = 3", "r.type", "3")]
    [InlineData("r = B.PMaxHistoryItem.New() r.conf_id = 3e9", "r.conf_id", 2147483647.0)]
    [InlineData("r = B.PMaxHistoryItem.New()", "tostring(r)", "BrevintaNS.PMaxHistoryItem")]
    public void PMaxHistoryItem_values(string setUp, string expression, object? expected) => Values(setUp, expression, expected);

    /// <summary>
    /// The class-table rows expect the nil-value text for reads and writes alike, even for state =
    /// {}. With other, a bad amount is reported as a bad number, but a valid id gets as far as the
    /// failing cast; a getter has no value to check and goes straight to it.
    /// </summary>
    [Theory]
    [InlineData("B.PMaxHistoryItem.New(nil)", "invalid arguments to ctor method: BrevintaNS.PMaxHistoryItem.New")]
    [InlineData("B.PMaxHistoryItem.New().amount = 'much'", "number expected, got string")]
    [InlineData("B.PMaxHistoryItem.New().code = {}", "string expected, got table")]
    [InlineData("local _ = B.PMaxHistoryItem.currency", "attempt to index currency on a nil value")]
    [InlineData("B.PMaxHistoryItem.create_time = 'x'", "attempt to index create_time on a nil value")]
    [InlineData("B.PMaxHistoryItem.state = {}", "attempt to index state on a nil value")]
    [InlineData("B.PMaxHistoryItem.conf_id = 1", "attempt to index conf_id on a nil value")]
    [InlineData("local _ = B.PMaxHistoryItem.type", "attempt to index type on a nil value")]
    [InlineData("local _ = B.PMaxHistoryItem.code", "attempt to index code on a nil value")]
    [InlineData("other.amount = 'x'", "number expected, got string")]
    [InlineData("other.id = 1", "Unable to cast object of type 'BrevintaNS.PMaxOrderState' to type 'BrevintaNS.PMaxHistoryItem'.")]
    [InlineData("local _ = other.id", "Unable to cast object of type 'BrevintaNS.PMaxOrderState' to type 'BrevintaNS.PMaxHistoryItem'.")]
    public void PMaxHistoryItem_refusals(string statements, string message) => Refusal(statements, message);

    [Fact]
    public void A_failed_setter_keeps_the_value()
    {
        // pcall swallows the error so that the chunk can finish. The text cannot be converted, so
        // the assignment is not reached and 5 stays.
        _lua.Run("r = B.PMaxCreateStatus.New() r.conf_id = 5 pcall(function() r.conf_id = 'abc' end)");
        Assert.Equal(5.0, _lua.Eval("r.conf_id"));
        _lua.Run("d = B.BillingItemDetails.New() d.type = 'inapp' pcall(function() d.type = {} end)");
        Assert.Equal("inapp", _lua.Eval("d.type"));
    }

    [Fact]
    public void Records_from_native_texts_keep_missing_and_empty_values_apart()
    {
        // The first text has an empty err and no conf_id, the second only an id. Lua must see ""
        // for the empty text, nil for a missing text and 0 for a missing number, so a script can
        // tell an empty text from an absent one but not a missing number from a zero.
        var status = SdkJson.Read<PMaxCreateStatus>("""{"status":1,"err":""}""")!;
        var item = SdkJson.Read<PMaxHistoryItem>("""{"id":4}""")!;
        _lua.Set("status", status);
        _lua.Set("item", item);
        Assert.Equal("", _lua.Eval("status.err"));
        Assert.Equal(0.0, _lua.Eval("status.conf_id"));
        Assert.Null(_lua.Eval("item.code"));
        Assert.Equal(0.0, _lua.Eval("item.amount"));
    }
}
