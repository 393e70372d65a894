/*
 * Checks the task statuses, tasks, shared variables and seeded random numbers that scripts see.
 * Each theory case gets a new task and variable as Lua globals before its expression is evaluated.
 */
using Engine;
using Lua.Tests.Fixtures;

namespace Lua.Tests.EngineClasses;

public sealed class BehaviourTreeClassTests : IDisposable
{
    private readonly EngineScriptFixture _lua = new();

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// Seeding with 7 twice must give the same first draw, which proves the seed takes effect
    /// without fixing the number drawn. The draw must also lie within -1 to 1, both ends allowed.
    /// </summary>
    [Theory]
    [InlineData("Engine.TaskStatus.Success == Engine.TaskStatus.IntToEnum(2)", true)]
    [InlineData("tostring(Engine.TaskStatus.Running)", "Running")]
    [InlineData("task.Status == Engine.TaskStatus.Inactive", true)]
    [InlineData("variable.Name", "speed")]
    [InlineData("(function() Engine.Random.InitState(7); local a = Engine.Random.Range(-1, 1); Engine.Random.InitState(7); return a == Engine.Random.Range(-1, 1) and a >= -1 and a <= 1 end)()", true)]
    [InlineData("(function() Engine.Random.InitState(7); local v = Engine.Random.value; return v >= 0 and v <= 1 end)()", true)]
    public void Scripts_see_task_statuses_tasks_variables_and_seeded_numbers(string expression, object? expected)
    {
        _lua.Set("task", new SequenceTask());
        _lua.Set("variable", new SharedFloat { Name = "speed" });
        Assert.Equal(expected, _lua.Eval(expression));
    }

    [Fact]
    public void Random_takes_two_numbers() =>
        Assert.Equal("no overload for method takes '1' arguments", _lua.Error("Engine.Random.Range(1)"));
}
