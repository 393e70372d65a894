namespace Engine;

/// <summary>
/// A tree of tasks with its shared variables. <see cref="Start"/> wakes every task; each
/// <see cref="Tick"/> runs the root once. When the root ends, every task hears that the tree has
/// completed and, with <see cref="RestartWhenComplete"/>, that it restarts; the next tick begins again.
/// </summary>
public sealed class BehaviourTree
{
    private readonly BehaviourTask[] _tasks;
    private readonly Dictionary<string, SharedVariable> _variables = new(StringComparer.Ordinal);
    private bool _completed;

    /// <exception cref="ArgumentException">a task appears twice, or a decorator has not exactly one child</exception>
    public BehaviourTree(BehaviourTask root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Root = root;
        var tasks = new List<BehaviourTask>();
        Collect(root, tasks, new HashSet<BehaviourTask>(ReferenceEqualityComparer.Instance));
        _tasks = [.. tasks];
    }

    public BehaviourTask Root { get; }

    /// <summary>Every task, parents before their children, in child order.</summary>
    public IReadOnlyList<BehaviourTask> Tasks => _tasks;

    public IReadOnlyDictionary<string, SharedVariable> Variables => _variables;

    public bool RestartWhenComplete { get; set; } = true;

    public bool IsStarted { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>True once the root has ended and the tree does not restart.</summary>
    public bool IsComplete => _completed;

    /// <summary>Adds the variable under its name, marked shared.</summary>
    /// <exception cref="ArgumentException">the tree already has a variable of that name</exception>
    public void AddVariable(SharedVariable variable)
    {
        ArgumentNullException.ThrowIfNull(variable);
        if (!_variables.TryAdd(variable.Name, variable))
            throw new ArgumentException($"The tree already has a variable named '{variable.Name}'.", nameof(variable));
        variable.IsShared = true;
    }

    /// <summary>Sets every task's owner to <paramref name="owner"/> and wakes them, root first.</summary>
    public void Start(GameObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (IsStarted) return;
        IsStarted = true;
        IsPaused = false;
        _completed = false;
        foreach (BehaviourTask task in _tasks)
        {
            task.Owner = owner;
            task.OwnerTransform = owner.transform;
        }
        foreach (BehaviourTask task in _tasks) BehaviourTask.Guard(task, static t => t.OnAwake());
    }

    /// <summary>Runs the root once, unless the tree is paused, not started or complete.</summary>
    public void Tick()
    {
        if (!IsStarted || IsPaused || _completed) return;
        if (Root.Run() == TaskStatus.Running) return;
        foreach (BehaviourTask task in _tasks) BehaviourTask.Guard(task, static t => t.OnBehaviorComplete());
        if (RestartWhenComplete) Restart();
        else _completed = true;
    }

    public void LateTick()
    {
        if (!IsRunning) return;
        foreach (BehaviourTask task in _tasks)
            if (task.Status == TaskStatus.Running) BehaviourTask.Guard(task, static t => t.OnLateUpdate());
    }

    public void FixedTick()
    {
        if (!IsRunning) return;
        foreach (BehaviourTask task in _tasks)
            if (task.Status == TaskStatus.Running) BehaviourTask.Guard(task, static t => t.OnFixedUpdate());
    }

    /// <summary>Hands a contact message of the owner to the tasks that run.</summary>
    public void SendContact(ContactMessage message, object? record)
    {
        if (!IsRunning) return;
        foreach (BehaviourTask task in _tasks)
            if (task.Status == TaskStatus.Running) BehaviourTask.Guard(task, static (t, m) => t.OnContact(m.message, m.record), (message, record));
    }

    /// <summary>Pauses or resumes a started tree; every task hears it.</summary>
    public void Pause(bool paused)
    {
        if (!IsStarted || IsPaused == paused) return;
        IsPaused = paused;
        foreach (BehaviourTask task in _tasks) BehaviourTask.Guard(task, static (t, p) => t.OnPause(p), paused);
    }

    /// <summary>Stops what runs and begins again at the next tick; every task hears it.</summary>
    public void Restart()
    {
        if (!IsStarted) return;
        Root.Interrupt();
        _completed = false;
        foreach (BehaviourTask task in _tasks) BehaviourTask.Guard(task, static t => t.OnBehaviorRestart());
    }

    /// <summary>Ends what runs and resets every task; <see cref="Start"/> wakes them again.</summary>
    public void Stop()
    {
        if (!IsStarted) return;
        Root.Interrupt();
        IsStarted = false;
        foreach (BehaviourTask task in _tasks)
        {
            task.Clear();
            BehaviourTask.Guard(task, static t => t.OnReset());
        }
    }

    /// <summary>Stops the tree and lets every task go of what it holds.</summary>
    public void Destroy()
    {
        Stop();
        foreach (BehaviourTask task in _tasks) BehaviourTask.Guard(task, static t => t.OnDestroy());
    }

    private bool IsRunning => IsStarted && !IsPaused && !_completed;

    private static void Collect(BehaviourTask task, List<BehaviourTask> tasks, HashSet<BehaviourTask> seen)
    {
        if (!seen.Add(task)) throw new ArgumentException($"The task {task.GetType().Name} appears twice in the tree.");
        if (task is Decorator { Children.Count: not 1 })
            throw new ArgumentException($"The decorator {task.GetType().Name} needs exactly one child.");
        tasks.Add(task);
        if (task is ParentTask parent)
            foreach (BehaviourTask child in parent.Children) Collect(child, tasks, seen);
    }
}
