/*
 * Creates and destroys engine objects from a script over 100 frames and checks that the number of
 * held host objects stays bounded, although the script never asks for a collection.
 */
using Engine;
using Lua.Tests.Fixtures;

namespace Lua.Tests.Hardening;

public sealed class HandleChurnTests : IDisposable
{
    private readonly EngineScriptFixture _lua = new();

    public void Dispose() => _lua.Dispose();

    [Fact]
    public void Objects_churned_by_a_script_do_not_pile_up_in_the_handle_table()
    {
        // A few megabytes of live script data: Lua alone would then collect only every few megabytes of its own allocations.
        _lua.State.DoString("""
            keep = {}
            for i = 1, 40000 do keep[i] = string.rep('x', 100) .. i end
            function churn()
              for i = 1, 2000 do
                local go = Engine.GameObject.New('churn')
                go:AddComponent(typeof(Engine.SpriteRenderer))
                Engine.Object.Destroy(go)
              end
            end
            """);
        using var churn = (LuaFunction)_lua.Eval("churn")!;
        int peak = 0;
        for (int frame = 0; frame < 100; frame++)
        {
            // Each call makes 2000 game objects, so 200,000 in all even without their components.
            // A peak of at most 20,000 is possible only if slots are freed during the run.
            churn.Call();
            EngineLoop.Step(0.02f);
            peak = Math.Max(peak, _lua.State.HeldObjectCount);
        }
        Assert.InRange(peak, 0, 20_000);
        Assert.InRange(_lua.State.HeldObjectCount, 0, 20_000);
    }
}
