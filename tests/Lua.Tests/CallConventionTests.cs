/*
 * Pins down how a Lua call reaches host methods: argument counts, the conversion of each argument,
 * tables read as arrays, overload choice and the exact error texts. Most tests hand a Lua snippet
 * to the fixture, where Eval gives back the value of an expression and Error gives back the
 * message of a failing call. Tests that need several statements or results use State.DoString,
 * which returns an object array. The globals s, Sample and Test are not set here, so the fixture
 * has to supply them. xUnit builds a new instance for every case, so no case sees the Lua state
 * left by another.
 */
namespace Lua.Tests;

public class CallConventionTests : IDisposable
{
    private readonly ScriptFixture _lua = new();

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// A colon call passes s as a hidden first argument, so s:TakeInt() counts as 1 and
    /// s:TakeInt(1, 2) as 3. The count is checked before the types, which is why Sample.TakeInt(5)
    /// complains about the count and not about the number. In type errors Lua leaves the hidden
    /// argument out: the same slot is #1 in s:TakeInt('abc') but #2 in Sample.TakeInt(s, {}). The
    /// quoted name comes from the calling code, so a local f is reported as 'f'.
    /// </summary>
    [Theory]
    [InlineData("s:TakeInt()", "no overload for method takes '1' arguments")]
    [InlineData("s:TakeInt(1, 2)", "no overload for method takes '3' arguments")]
    [InlineData("Sample.TakeInt(5)", "no overload for method takes '1' arguments")]
    [InlineData("Sample.TakeInt(nil, 5)", "Object reference not set to an instance of an object.")]
    [InlineData("Sample.TakeInt(5, 1)", "bad argument #1 to 'TakeInt' (Lua.Tests.Fixtures.Sample expected, got number)")]
    [InlineData("Sample.TakeInt(Test.Plain.New(), 1)", "bad argument #1 to 'TakeInt' (Lua.Tests.Fixtures.Sample expected, got Lua.Tests.Fixtures.Plain)")]
    [InlineData("s:TakeInt('abc')", "bad argument #1 to 'TakeInt' (number expected, got string)")]
    [InlineData("Sample.TakeInt(s, {})", "bad argument #2 to 'TakeInt' (number expected, got table)")]
    [InlineData("s:TakeBool(1)", "bad argument #1 to 'TakeBool' (boolean expected, got number)")]
    [InlineData("s:TakeStrictBool(nil)", "bad argument #1 to 'TakeStrictBool' (boolean expected, got nil)")]
    [InlineData("s:Echo({})", "bad argument #1 to 'Echo' (string expected, got table)")]
    [InlineData("s:Echo(Test.Plain.New())", "bad argument #1 to 'Echo' (string expected, got Lua.Tests.Fixtures.Plain)")]
    [InlineData("s:Scribble(true)", "bad argument #1 to 'Scribble' (string or byte[] expected, got boolean)")]
    [InlineData("Test.Lib.Bytes(false)", "Object reference not set to an instance of an object.")]
    [InlineData("local f = s.TakeInt; f(5, 1)", "bad argument #1 to 'f' (Lua.Tests.Fixtures.Sample expected, got number)")]
    public void Function_errors_have_the_exact_texts(string call, string message) =>
        Assert.Equal(message, _lua.Error(call));

    /// <summary>
    /// A fraction is cut towards zero for an int, so 7.9 gives 7 and -7.9 gives -7. Finite values
    /// beyond the int range stop at its ends, yet both infinities give the minimum and NaN gives 0.
    /// A string passed to Echo ends at its first zero character, so 'a\0b' comes back as "a". Under
    /// pcall there is no calling name to report, so the error says '?' and counts s as argument 1.
    /// </summary>
    [Theory]
    [InlineData("s:TakeInt(7.9)", 7L)]
    [InlineData("s:TakeInt(-7.9)", -7L)]
    [InlineData("s:TakeInt('12')", 12L)]
    [InlineData("s:TakeInt(1e10)", 2147483647L)]
    [InlineData("s:TakeInt(-1e10)", -2147483648L)]
    [InlineData("s:TakeInt(math.huge)", -2147483648L)]
    [InlineData("s:TakeInt(-math.huge)", -2147483648L)]
    [InlineData("s:TakeInt(0/0)", 0L)]
    [InlineData("math.type(s:TakeInt(3))", "integer")]
    [InlineData("s:TakeBool(nil)", false)]
    [InlineData("s:TakeBool(true)", true)]
    [InlineData("s:Echo(12)", "12")]
    [InlineData("s:Echo(1.5)", "1.5")]
    [InlineData("s:Echo(nil)", null)]
    [InlineData("s:Echo('a\\0b')", "a")]
    [InlineData("s:Add('2.5')", 2.5)]
    [InlineData("Test.Lib.Twice(4)", 8.0)]
    [InlineData("#Test.Lib.Bytes(true)", 3L)]
    [InlineData("coroutine.wrap(function() coroutine.yield(s:TakeInt(3)) end)()", 3L)]
    [InlineData("coroutine.wrap(function() return select(2, pcall(s.TakeInt, s, {})) end)()", "bad argument #2 to '?' (number expected, got table)")]
    public void Arguments_convert_as_the_conventions_say(string call, object? expected)
    {
        // Numbers come back from Eval as double, and a boxed 7.0 does not equal a boxed 7L, so
        // whole-number expectations are compared as long. Cases such as 2.5 and 8.0 expect a
        // double already and take the second branch.
        object? result = _lua.Eval(call);
        if (result is double d && expected is long n) Assert.Equal(n, (long)d);
        else Assert.Equal(expected, result);
    }

    /// <summary>
    /// Elements follow stricter rules than single arguments. Reading ends at the first nil, so {1,
    /// nil, 3} gives [1]. Halves round to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4,
    /// and 3e10 raises an overflow error where a single int would stop at the maximum. One element
    /// of the wrong type, even the numeric string '2', rejects the whole table, hence "got table".
    /// </summary>
    [Theory]
    [InlineData("Test.Lib.Ints({0, 100, 50, -1})", "[0,100,50,-1]")]
    [InlineData("Test.Lib.Ints({})", "[]")]
    [InlineData("Test.Lib.Ints({1, nil, 3})", "[1]")]
    [InlineData("Test.Lib.Ints({2.5, 3.5})", "[2,4]")]
    [InlineData("Test.Lib.Ints(nil)", "none")]
    [InlineData("Test.Lib.Ints({1, 'x'})", "!bad argument #1 to 'Ints' (System.Int32[] expected, got table)")]
    [InlineData("Test.Lib.Ints({3e10})", "!Value was either too large or too small for an Int32.")]
    [InlineData("Test.Lib.Ints(5)", "!bad argument #1 to 'Ints' (System.Int32[] expected, got number)")]
    [InlineData("Test.Lib.Strings({'a', 'b'})", "[a,b]")]
    [InlineData("Test.Lib.Strings({'a', 1})", "!bad argument #1 to 'Strings' (string[] expected, got table)")]
    [InlineData("Test.Lib.Floats({1.5, '2'})", "!bad argument #1 to 'Floats' (System.Single[] expected, got table)")]
    [InlineData("Test.Lib.Floats({1.5, 2})", "[1.5,2]")]
    public void Arrays_read_from_tables(string call, string expected)
    {
        // A leading '!' marks a case that must fail; the rest of the string is the message,
        // without the mark.
        if (expected.StartsWith('!')) Assert.Equal(expected[1..], _lua.Error(call));
        else Assert.Equal(expected, _lua.Eval(call));
    }

    /// <summary>
    /// Lua strings are immutable and may be shared, so the host must not write into their memory:
    /// text still reads 'abc' after the call. The second result is 3 for the three characters, and
    /// nil gives -1.
    /// </summary>
    [Fact]
    public void A_string_passed_for_bytes_arrives_as_a_copy()
    {
        object?[] results = _lua.State.DoString("local text = 'abc'; local n = s:Scribble(text); return text, n, s:Scribble(nil)");
        Assert.Equal(["abc", 3.0, -1.0], results);
    }

    /// <summary>
    /// With nothing after s the method reports -1, not 0. A nil between other arguments still takes
    /// a place, so (1, nil, 'x') counts 3.
    /// </summary>
    [Fact]
    public void Remaining_arguments_become_a_list_or_none()
    {
        Assert.Equal(-1.0, _lua.Eval("s:Count()"));
        Assert.Equal(3.0, _lua.Eval("s:Count(1, nil, 'x')"));
    }

    /// <summary>
    /// Matching goes by the Lua type of the value: '12' stays a string here, although TakeInt would
    /// convert it, while 1.5 is accepted as an int and cut to 1. A wrong count, a wrong self and a
    /// wrong type share one message; a coroutine fails earlier with its own text.
    /// </summary>
    [Theory]
    [InlineData("s:Over(1.5)", "int 1")]
    [InlineData("s:Over('12')", "string 12")]
    [InlineData("s:Over(Vector3(4, 0, 0))", "vector 4")]
    [InlineData("s.Over(setmetatable({}, {}), 1)", "!invalid arguments to method: Lua.Tests.Fixtures.Sample.Over")]
    [InlineData("s:Over(true)", "!invalid arguments to method: Lua.Tests.Fixtures.Sample.Over")]
    [InlineData("s:Over({x = 1})", "!invalid arguments to method: Lua.Tests.Fixtures.Sample.Over")]
    [InlineData("s:Over(1, 2)", "!invalid arguments to method: Lua.Tests.Fixtures.Sample.Over")]
    [InlineData("s:Over(coroutine.create(print))", "!undefined type to checkthread")]
    public void Overloads_pick_the_first_form_that_matches(string call, string expected)
    {
        if (expected.StartsWith('!')) Assert.Equal(expected[1..], _lua.Error(call));
        else Assert.Equal(expected, _lua.Eval(call));
    }

    /// <summary>
    /// An explicit nil still counts as an argument, and Sample:New() passes Sample itself, so both
    /// are refused just as New(1) is.
    /// </summary>
    [Theory]
    [InlineData("Sample.New(1)", "invalid arguments to ctor method: Lua.Tests.Fixtures.Sample.New")]
    [InlineData("Sample.New(nil)", "invalid arguments to ctor method: Lua.Tests.Fixtures.Sample.New")]
    [InlineData("Sample:New()", "invalid arguments to ctor method: Lua.Tests.Fixtures.Sample.New")]
    public void New_takes_no_arguments(string call, string message) => Assert.Equal(message, _lua.Error(call));

    [Fact]
    public void A_failing_call_inside_pcall_keeps_the_process_healthy()
    {
        // Each round raises a host error that pcall catches, and find runs with its plain flag so
        // the text is not read as a pattern. The repetition makes anything left behind per failure
        // add up, and the final TakeInt(5) shows that ordinary calls still work.
        object?[] results = _lua.State.DoString("""
            local failures = 0
            for i = 1, 100000 do
                local ok, err = pcall(s.TakeInt, s, {})
                if not ok and err:find('number expected', 1, true) then failures = failures + 1 end
            end
            collectgarbage()
            return failures, s:TakeInt(5)
            """);
        Assert.Equal([100000.0, 5.0], results);
        // A full collection has to come first, or objects merely waiting to be collected would be
        // counted. One object kept per failed call would leave about 100000, far above the limit
        // of 10.
        _lua.State.FullGc();
        Assert.True(_lua.State.HeldObjectCount < 10, $"held {_lua.State.HeldObjectCount}");
        // The last host error stays readable although pcall caught it and a successful call
        // followed.
        Assert.IsType<LuaException>(_lua.State.LastHostError);
    }
}
