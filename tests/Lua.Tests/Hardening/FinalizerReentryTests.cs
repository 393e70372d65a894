using Engine;
using Lua.Tests.Fixtures;

namespace Lua.Tests.Hardening;

/// <summary>
/// Finalizers of script tables run inside whatever host call allocates when the collector steps:
/// what they do there must not change what that call works on.
/// </summary>
public sealed class FinalizerReentryTests : IDisposable
{
    private readonly EngineScriptFixture _lua = new();

    public void Dispose() => _lua.Dispose();

    // A finalizer that runs body at every collection and arms itself again, with a collector step on every allocation.
    private static string FinalizerOnEveryStep(string body) => $$"""
        local function arm()
            setmetatable({}, { __gc = function()
                {{body}}
                arm()
            end })
        end
        arm()
        collectgarbage('incremental', 10, 100, 0)
        """;

    [Fact]
    public void A_finalizer_that_reads_another_object_while_a_value_is_converted_for_a_setter_leaves_that_object_as_it_was()
    {
        var written = new GameObject("written").AddComponent<Text>();
        var bystander = new GameObject("bystander").AddComponent<Text>();
        bystander.text = "untouched";
        _lua.Set("written", written);
        _lua.Set("bystander", bystander);

        // The only allocation of the loop is the string the number is turned into, so the finalizer runs while it is made.
        object? seen = _lua.Eval("""
            (function()
                local ran = false
                setmetatable({}, { __gc = function()
                    local _ = bystander.enabled
                    ran = true
                end })
                for i = 1, 10000000 do
                    written.text = i
                    if ran then return bystander.text end
                end
            end)()
            """);

        Assert.Equal("untouched", seen);
        Assert.Equal("untouched", bystander.text);
    }

    [Fact]
    public void A_finalizer_that_pushes_the_object_being_pushed_gets_the_same_user_object()
    {
        // With a step on every allocation, the finalizer runs while the user objects of each new game object and of its
        // transform are made; while the transform's is made, it pushes the transform itself. Transforms compare equal by
        // their host object, so the user objects are told apart raw.
        object? strays = _lua.Eval($$"""
            (function()
                local GameObject, Object = Engine.GameObject, Engine.Object
                local pushing, seen, hits, strays = nil, nil, 0, 0
                {{FinalizerOnEveryStep("if pushing then seen = pushing.transform end")}}
                for _ = 1, 10000000 do
                    local go = GameObject.New('pushed')
                    pushing = go
                    local transform = go.transform
                    pushing = nil
                    if seen then
                        if not rawequal(seen, transform) or not rawequal(go.transform, transform) then strays = strays + 1 end
                        seen, hits = nil, hits + 1
                        if hits == 20 then return strays end
                    end
                    Object.DestroyImmediate(go)
                end
            end)()
            """);

        Assert.Equal(0, Convert.ToInt32(strays));
    }

    [Fact]
    public void A_finalizer_that_adds_keys_to_a_dictionary_being_copied_to_a_table_lets_the_copy_finish()
    {
        var scores = new Dictionary<string, object>();
        for (int i = 0; i < 20; i++) scores["key" + i] = (double)i;
        _lua.Set("scores", scores);

        // Every key pushed is a string, so with a step on every allocation the finalizer runs between two entries.
        object? failures = _lua.Eval($$"""
            (function()
                local copying, hits, failures, added = false, 0, 0, 0
                {{FinalizerOnEveryStep("""
                    if copying then
                        added = added + 1
                        scores['added' .. added] = added
                        hits = hits + 1
                    end
                    """)}}
                for _ = 1, 1000000 do
                    copying = true
                    local ok = pcall(scores.ToTable, scores)
                    copying = false
                    if not ok then failures = failures + 1 end
                    if hits >= 20 then return failures end
                end
                return -1
            end)()
            """);

        Assert.Equal(0, Convert.ToInt32(failures));
    }

    [Fact]
    public void A_finalizer_that_shifts_a_list_being_copied_to_a_table_leaves_a_copy_of_the_list_as_it_was()
    {
        // The list always holds consecutive numbers (as text); the finalizer drops the first and appends the next one.
        _lua.Set("numbers", Enumerable.Range(1, 20).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList());

        object? torn = _lua.Eval($$"""
            (function()
                local copying, hits, torn = false, 0, 0
                {{FinalizerOnEveryStep("""
                    if copying then
                        numbers:Add(tostring(tonumber(numbers[numbers.Count - 1]) + 1))
                        numbers:RemoveAt(0)
                        hits = hits + 1
                    end
                    """)}}
                for _ = 1, 1000000 do
                    copying = true
                    local copy = numbers:ToTable()
                    copying = false
                    for i = 2, #copy do
                        if tonumber(copy[i]) ~= tonumber(copy[i - 1]) + 1 then torn = torn + 1 break end
                    end
                    if hits >= 20 then return torn end
                end
                return -1
            end)()
            """);

        Assert.Equal(0, Convert.ToInt32(torn));
    }
}
