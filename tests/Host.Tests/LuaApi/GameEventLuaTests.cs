/*
 * Checks that events raised from Lua reach the right response of a listener, with payloads
 * converted or refused on the way. The constructor wires one event, one listener and six responses
 * together. A raise on ev goes through the listener to the response of its kind, whose Lua
 * function appends to heard; calling OnEventRaised on l skips the event and picks the response
 * from the type of the Lua value. The helper said empties heard, runs a chunk and joins what was
 * heard into one text. The last test covers a separate component that holds an animation curve.
 */
using Engine;
using Host.Tests.LuaHost;

namespace Host.Tests.LuaApi;

/// <summary>
/// Game events from Lua: <c>ev</c> (made by <c>GameEvent.New</c>) with the listener <c>l</c>, whose six
/// responses, made by the response classes' <c>New</c>, write what they hear into <c>heard</c>.
/// </summary>
public sealed class GameEventLuaTests : IDisposable
{
    private readonly LuaManagerFixture _lua = new();

    public GameEventLuaTests()
    {
        _lua.Create().InitStart();
        var go = new GameObject("Ear");
        // Kept inactive while the listener is added, so that it first becomes enabled at the end
        // of the script, when its event and responses are set. Activating it is what registers it
        // with ev: the script never calls RegisterListener itself.
        go.SetActive(false);
        go.AddComponent<GameEventListener>();
        // Ear is still inactive when the script looks for it, so the script finds the active Head
        // by name and goes down through its transform.
        go.transform.SetParent(new GameObject("Head").transform);
        new GameObject("Prize");
        // The function hear builds one recorder per kind, so an entry such as "int 2" shows both
        // which response ran and what it got. The object recorder writes the name instead, which
        // keeps the expected text readable.
        _lua.State.DoString("""
            heard = {}
            local function hear(kind) return function(v) heard[#heard + 1] = kind .. ' ' .. tostring(v) end end
            ev = GameEvent.New()
            l = Engine.GameObject.Find('Head').transform:Find('Ear').gameObject:GetComponent(typeof(GameEventListener))
            l.Event = ev
            l.response = GameEventListener.Response.New()
            l.response:AddListener(function() heard[#heard + 1] = 'none' end)
            l.responseInt = GameEventListener.ResponseInt.New()
            l.responseInt:AddListener(hear('int'))
            l.responseBool = GameEventListener.ResponseBool.New()
            l.responseBool:AddListener(hear('bool'))
            l.responseString = GameEventListener.ResponseString.New()
            l.responseString:AddListener(hear('string'))
            l.responseFloat = GameEventListener.ResponseFloat.New()
            l.responseFloat:AddListener(hear('float'))
            l.responseObject = GameEventListener.ResponseObject.New()
            l.responseObject:AddListener(function(v) heard[#heard + 1] = 'object ' .. v.name end)
            l.gameObject:SetActive(true)
            prize = Engine.GameObject.Find('Prize')
            function said(chunk) heard = {}; chunk(); return table.concat(heard, ', ') end
            """);
    }

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// Integers are cut toward zero and held to the int range: -2.9 gives -2 and 3e9 gives
    /// 2147483647. OnEventRaised goes by Lua type, so 3 becomes a float, '3' stays a string and nil
    /// counts as a string. A component is passed on as an object. The listener is already
    /// registered once, so registering it again makes it hear twice, and two removals silence it;
    /// removing nil does no harm. While disabled it hears nothing, and enabling it again restores
    /// one call, not two.
    /// </summary>
    [Theory]
    [InlineData("ev:Raise()", "none")]
    [InlineData("ev:RaiseInt(2.9)", "int 2")]
    [InlineData("ev:RaiseInt(-2.9)", "int -2")]
    [InlineData("ev:RaiseInt('7')", "int 7")]
    [InlineData("ev:RaiseInt(3e9)", "int 2147483647")]
    [InlineData("ev:RaiseFloat(2.5)", "float 2.5")]
    [InlineData("ev:RaiseBool(nil)", "bool false")]
    [InlineData("ev:RaiseString(12)", "string 12")]
    [InlineData("ev:RaiseString(nil)", "string nil")]
    [InlineData("ev:RaiseObject(prize)", "object Prize")]
    [InlineData("l:OnEventRaised()", "none")]
    [InlineData("l:OnEventRaised(3)", "float 3.0")]
    [InlineData("l:OnEventRaised(nil)", "string nil")]
    [InlineData("l:OnEventRaised('3')", "string 3")]
    [InlineData("l:OnEventRaised(false)", "bool false")]
    [InlineData("l:OnEventRaised(prize)", "object Prize")]
    [InlineData("l:OnEventRaised(l)", "object Ear")]
    [InlineData("ev:RegisterListener(l); ev:Raise()", "none, none")]
    [InlineData("ev:RegisterListener(l); ev:UnRegisterListener(l); ev:UnRegisterListener(l); ev:UnRegisterListener(nil); ev:Raise()", "")]
    [InlineData("l.enabled = false; ev:Raise(); l.enabled = true; ev:Raise()", "none")]
    [InlineData("GameEvent.New():Raise()", "")]
    public void Raises_reach_the_response_of_their_kind(string chunk, string heard) =>
        Assert.Equal(heard, _lua.Eval($"said(function() {chunk} end)"));

    [Fact]
    public void A_float_payload_is_the_nearest_single()
    {
        // Adds a second function to the float response, because the recorder's text would hide the
        // exact value.
        _lua.State.DoString("got = nil; l.responseFloat:AddListener(function(v) got = v end); l:OnEventRaised(0.1)");
        // Lua's 0.1 is a double; after passing through a single it reads 0.10000000149011612, so
        // the expected value takes the same route.
        Assert.Equal((double)0.1f, _lua.Eval("got"));
    }

    /// <summary>
    /// Reading a response twice gives the very same Lua object. With responseBool set to nil,
    /// raising a bool fails, but the number raised right after, outside pcall, must still work.
    /// Destroying ev makes l.Event read as nil, yet the variable ev goes on working: after one more
    /// registration a raise is heard twice.
    /// </summary>
    [Theory]
    [InlineData("rawequal(l.responseInt, l.responseInt)", true)]
    [InlineData("GameEventListener.Response.New() ~= GameEventListener.Response.New()", true)]
    [InlineData("l.Event == ev", true)]
    [InlineData("(function() local other = GameEvent.New(); return other == ev end)()", false)]
    [InlineData("(function() l.responseObject = nil; return l.responseObject end)()", null)]
    [InlineData("(function() local r = l.responseBool; l.responseBool = nil; local ok = pcall(l.OnEventRaised, l, true); l:OnEventRaised(1); return ok end)()", false)]
    [InlineData("(function() Engine.Object.DestroyImmediate(ev); return l.Event end)()", null)]
    [InlineData("(function() Engine.Object.DestroyImmediate(ev); ev:RegisterListener(l); return said(function() ev:Raise() end) end)()", "none, none")]
    [InlineData("tostring(GameEventListener.ResponseBool.New()) ~= nil", true)]
    [InlineData("l == l.gameObject:GetComponent(typeof(GameEventListener))", true)]
    public void Scripts_reach_the_listeners_parts(string expression, object? expected) => Assert.Equal(expected, _lua.Eval(expression));

    /// <summary>
    /// Two families of message appear. Methods with one form report an argument count that includes
    /// the object, so ev:Raise(1) has 2; constructors and the overloaded OnEventRaised say "invalid
    /// arguments". GameEvent:New() fails because the colon passes the class as an argument.
    /// Booleans are strict: 0 and 1 are refused, although nil passes as false. RegisterListener
    /// refuses nil where UnRegisterListener accepts it. Response classes are not interchangeable,
    /// and reading or writing a field on the class instead of an object counts as indexing nil.
    /// </summary>
    [Theory]
    [InlineData("ev:Raise(1)", "no overload for method takes '2' arguments")]
    [InlineData("GameEvent.Raise()", "no overload for method takes '0' arguments")]
    [InlineData("ev:RaiseBool(1)", "boolean expected, got number")]
    [InlineData("ev:RaiseBool(0)", "boolean expected, got number")]
    [InlineData("ev:RaiseInt({})", "number expected, got table")]
    [InlineData("ev:RaiseString({})", "string expected, got table")]
    [InlineData("ev:RegisterListener(nil)", "GameEventListener expected, got nil")]
    [InlineData("ev:RegisterListener(prize)", "GameEventListener expected, got Engine.GameObject")]
    [InlineData("GameEvent.Raise(nil)", "Object reference not set to an instance of an object.")]
    [InlineData("GameEvent.New(1)", "invalid arguments to ctor method: GameEvent.New")]
    [InlineData("GameEvent:New()", "invalid arguments to ctor method: GameEvent.New")]
    [InlineData("l:OnEventRaised({})", "invalid arguments to method: GameEventListener.OnEventRaised")]
    [InlineData("l:OnEventRaised(print)", "invalid arguments to method: GameEventListener.OnEventRaised")]
    [InlineData("l:OnEventRaised(1, 2)", "invalid arguments to method: GameEventListener.OnEventRaised")]
    [InlineData("GameEventListener.OnEventRaised()", "invalid arguments to method: GameEventListener.OnEventRaised")]
    [InlineData("GameEventListener.OnEventRaised(prize.transform, 1)", "invalid arguments to method: GameEventListener.OnEventRaised")]
    [InlineData("GameEventListener.OnEventRaised(nil, 1)", "Object reference not set to an instance of an object.")]
    [InlineData("l.responseInt = GameEventListener.ResponseFloat.New()", "GameEventListener.ResponseInt expected, got GameEventListener.ResponseFloat")]
    [InlineData("l.responseString = 5", "GameEventListener.ResponseString expected, got number")]
    [InlineData("GameEventListener.responseString = 5", "attempt to index responseString on a nil value")]
    [InlineData("GameEventListener.responseString = nil", "attempt to index responseString on a nil value")]
    [InlineData("local x = GameEventListener.Event", "attempt to index Event on a nil value")]
    [InlineData("local x = GameEventListener.responseInt", "attempt to index responseInt on a nil value")]
    [InlineData("local x = GameEventListener.responseBool", "attempt to index responseBool on a nil value")]
    [InlineData("local x = GameEventListener.responseFloat", "attempt to index responseFloat on a nil value")]
    [InlineData("local x = GameEventListener.responseObject", "attempt to index responseObject on a nil value")]
    [InlineData("local x = GameEventListener.response", "attempt to index response on a nil value")]
    [InlineData("GameEventListener.Response.New(nil)", "invalid arguments to ctor method: GameEventListener.Response.New")]
    [InlineData("GameEventListener.Response:New()", "invalid arguments to ctor method: GameEventListener.Response.New")]
    [InlineData("GameEventListener.ResponseInt.New(1)", "invalid arguments to ctor method: GameEventListener.ResponseInt.New")]
    [InlineData("GameEventListener.ResponseBool.New(1)", "invalid arguments to ctor method: GameEventListener.ResponseBool.New")]
    [InlineData("GameEventListener.ResponseString.New(1)", "invalid arguments to ctor method: GameEventListener.ResponseString.New")]
    [InlineData("GameEventListener.ResponseFloat.New(1, 2)", "invalid arguments to ctor method: GameEventListener.ResponseFloat.New")]
    [InlineData("GameEventListener.ResponseObject.New(1)", "invalid arguments to ctor method: GameEventListener.ResponseObject.New")]
    public void Wrong_uses_give_the_standard_errors(string statements, string message) =>
        Assert.Contains(message, _lua.Error(statements), StringComparison.Ordinal);

    [Fact]
    public void Refused_writes_keep_the_field_and_refused_raises_fire_nothing()
    {
        // Both objects are destroyed while their Lua variables live on, and the binding then
        // reports them as nil.
        _lua.State.DoString("gone = GameEvent.New(); Engine.Object.DestroyImmediate(gone); goneObj = Engine.GameObject.New('x'); Engine.Object.DestroyImmediate(goneObj)");
        Assert.Contains("GameEvent expected, got nil", _lua.Error("l.Event = gone"), StringComparison.Ordinal);
        // The write was refused before it touched the field, so the listener keeps its old event.
        Assert.Equal(true, _lua.Eval("l.Event == ev"));
        Assert.Contains("Engine.Object expected, got nil", _lua.Error("ev:RaiseObject(goneObj)"), StringComparison.Ordinal);
        // The calls go through pcall so that their errors do not end the chunk; the methods are
        // taken with a dot, so ev is passed as the first argument. An empty text means that
        // neither refused payload reached a response.
        Assert.Equal("", _lua.Eval("said(function() pcall(ev.RaiseObject, ev, goneObj); pcall(ev.RaiseBool, ev, 1) end)"));
    }

    /// <summary>
    /// The assertions form a sequence on one component: the first two see the curve it starts with,
    /// the third adds a key to it, and the later ones clear and replace it. Reordering them would
    /// change the values they expect.
    /// </summary>
    [Fact]
    public void The_curve_holder_shares_its_curve_with_scripts()
    {
        new GameObject("Tutor").AddComponent<AnimationCurveTutor>();
        _lua.State.DoString("tutor = Engine.GameObject.Find('Tutor'):GetComponent(typeof(AnimationCurveTutor))");
        Assert.Equal(2.0, _lua.Eval("tutor.curve.length"));
        Assert.Equal(0.5, _lua.Eval("tutor.curve:Evaluate(0.5)"));
        // The key is added through one read and counted through another: 2 keys become 3, which a
        // copy handed out on each read would not show.
        Assert.Equal(true, _lua.Eval("(function() local c = tutor.curve; c:AddKey(2, 5); return rawequal(c, tutor.curve) and tutor.curve.length == 3 end)()"));
        Assert.Null(_lua.Eval("(function() tutor.curve = nil; return tutor.curve end)()"));
        // A line from value 1 at time 0 to value 1 at time 1 is flat, so 1 at time 0 shows that
        // the assigned curve is in use, after the field was nil.
        Assert.Equal(1.0, _lua.Eval("(function() tutor.curve = Engine.AnimationCurve.Linear(0, 1, 1, 1); return tutor.curve:Evaluate(0) end)()"));
        Assert.Contains("attempt to index curve on a nil value", _lua.Error("local x = AnimationCurveTutor.curve"), StringComparison.Ordinal);
        Assert.Contains("Engine.AnimationCurve expected, got number", _lua.Error("tutor.curve = 1"), StringComparison.Ordinal);
        Assert.Equal(true, _lua.Eval("tutor == tutor.gameObject:GetComponent(typeof(AnimationCurveTutor))"));
    }
}
