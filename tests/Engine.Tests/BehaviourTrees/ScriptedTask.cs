/*
 * Records how a tree drives its leaves: each callback adds the label and the step's name to a
 * journal shared by all instances, and each update answers with an entry of a script. The journal
 * therefore shows the order of steps across a whole tree.
 */
namespace Engine.Tests.BehaviourTrees;

/// <summary>A leaf that answers its updates from a script of results (the last one repeats) and journals every step.</summary>
public sealed class ScriptedTask : ActionTask
{
    /// <summary>
    /// Counts updates over the whole life of the object; neither a restart nor a reset sets it
    /// back, so a new run goes on in the script.
    /// </summary>
    private int _update;

    public ScriptedTask() : this("t") { }

    public ScriptedTask(string label, params TaskStatus[] results)
    {
        Label = label;
        Results = results.Length == 0 ? [TaskStatus.Success] : results;
    }

    public static List<string> Journal { get; } = [];

    public string Label { get; set; }

    /// <summary>
    /// Needs at least one entry, because OnUpdate falls back on the last one when the script runs
    /// out.
    /// </summary>
    public TaskStatus[] Results { get; set; }

    public SharedFloat? speed;

    public override void OnAwake() => Journal.Add($"{Label}.Awake");

    public override void OnStart() => Journal.Add($"{Label}.Start");

    public override TaskStatus OnUpdate()
    {
        // With the results Running and Success, counter 0 gives Running, 1 gives Success, and from
        // 2 on Min keeps the index at 1.
        TaskStatus result = Results[System.Math.Min(_update++, Results.Length - 1)];
        Journal.Add($"{Label}.Update");
        return result;
    }

    public override void OnEnd() => Journal.Add($"{Label}.End");

    public override void OnLateUpdate() => Journal.Add($"{Label}.Late");

    public override void OnPause(bool paused) => Journal.Add($"{Label}.Pause({paused})");

    public override void OnBehaviorComplete() => Journal.Add($"{Label}.Complete");

    public override void OnBehaviorRestart() => Journal.Add($"{Label}.Restart");

    public override void OnReset() => Journal.Add($"{Label}.Reset");

    public override void OnContact(ContactMessage message, object? record) => Journal.Add($"{Label}.{message}");

    public override void OnDestroy() => Journal.Add($"{Label}.Destroy");
}
