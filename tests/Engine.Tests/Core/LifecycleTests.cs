/*
 * Runs small scenes and compares the exact order of the lifecycle calls that Probe writes into its
 * static Journal. s_scenarios maps a name to an action and the expected entries; Scenarios hands
 * the names to the theory, which looks up the pair, runs the action and compares. The constructor
 * empties the journal first, because it is shared by all tests. The remaining tests cover logged
 * exceptions, the table of lifecycle method names, and the rule that a behaviour is registered
 * only for the methods it overrides.
 */
namespace Engine.Tests.Core;

public class LifecycleTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this runs before each scenario.
    /// </summary>
    public LifecycleTests()
    {
        Probe.Journal.Clear();
        Time.fixedDeltaTime = 1f; // keeps FixedUpdate out of the journals unless a scenario wants it
    }

    /// <summary>
    /// Some scenarios add "--" to the journal to separate what ran before a step from what ran
    /// after it; others clear the journal to drop the setup calls.
    /// </summary>
    private static readonly Dictionary<string, (Action Act, string[] Expected)> s_scenarios = new()
    {
        ["add to active object, then two frames"] = (() =>
        {
            // With a fixed step as long as the frame, each frame runs one FixedUpdate, and Start
            // comes ahead of the first one.
            Time.fixedDeltaTime = 0.02f;
            new GameObject("a").AddComponent<Probe>();
            Probe.Journal.Add("--");
            EngineLoop.Step(0.02f);
            EngineLoop.Step(0.02f);
        }, ["a.Awake", "a.OnEnable", "--", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate", "a.FixedUpdate", "a.Update", "a.LateUpdate"]),

        ["add to inactive object waits for activation"] = (() =>
        {
            var go = new GameObject("a");
            go.SetActive(false);
            go.AddComponent<Probe>();
            Step();
            Probe.Journal.Add("--");
            // Awake and OnEnable run inside this call; Start waits for the Step after it.
            go.SetActive(true);
            Step();
        }, ["--", "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"]),

        ["activating a parent wakes the children, parent first"] = (() =>
        {
            var parent = new GameObject("p");
            var child = new GameObject("c");
            child.transform.SetParent(parent.transform);
            parent.SetActive(false);
            // The child's probe is added before the parent's, so the expected parent-first order
            // can only come from the hierarchy, not from the order of adding.
            child.AddComponent<Probe>();
            parent.AddComponent<Probe>();
            Probe.Journal.Add("--");
            parent.SetActive(true);
        }, ["--", "p.Awake", "p.OnEnable", "c.Awake", "c.OnEnable"]),

        ["inactive child stays asleep when its parent activates"] = (() =>
        {
            var parent = new GameObject("p");
            var child = new GameObject("c");
            child.transform.SetParent(parent.transform);
            child.SetActive(false);
            parent.SetActive(false);
            child.AddComponent<Probe>();
            // The child's own switch is still off, so waking the parent doesn't reach it and the
            // journal stays empty.
            parent.SetActive(true);
            Step();
        }, []),

        ["deactivate and reactivate: no second Awake or Start"] = (() =>
        {
            var go = new GameObject("a");
            go.AddComponent<Probe>();
            Step();
            Probe.Journal.Clear();
            go.SetActive(false);
            // A frame while inactive must add nothing between OnDisable and OnEnable.
            Step();
            go.SetActive(true);
            Step();
        }, ["a.OnDisable", "a.OnEnable", "a.Update", "a.LateUpdate"]),

        ["disabled behaviour gets no Start until enabled"] = (() =>
        {
            var probe = new GameObject("a").AddComponent<Probe>();
            // Too late to prevent Awake and OnEnable, which ran inside AddComponent, but in time
            // to hold back Start.
            probe.enabled = false;
            Step();
            Probe.Journal.Add("--");
            probe.enabled = true;
            Step();
        }, ["a.Awake", "a.OnEnable", "a.OnDisable", "--", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"]),

        ["destroy during Update acts at the end of the frame"] = (() =>
        {
            var probe = new GameObject("a").AddComponent<Probe>();
            // The destroyed object still finishes the frame: its LateUpdate runs, and OnDisable
            // and OnDestroy follow after b.LateUpdate.
            probe.OnUpdate = p => Object.Destroy(p.gameObject);
            new GameObject("b").AddComponent<Probe>();
            Step();
            Step();
        }, ["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update",
            "a.LateUpdate", "b.LateUpdate", "a.OnDisable", "a.OnDestroy", "b.Update", "b.LateUpdate"]),

        ["destroying a parent takes the children: all disabled, then all destroyed"] = (() =>
        {
            var parent = new GameObject("p");
            var child = new GameObject("c");
            child.transform.SetParent(parent.transform);
            parent.AddComponent<Probe>();
            child.AddComponent<Probe>();
            Probe.Journal.Clear();
            // Two passes over the tree, each parent first: OnDestroy starts only once the child
            // has been disabled too.
            Object.DestroyImmediate(parent);
        }, ["p.OnDisable", "c.OnDisable", "p.OnDestroy", "c.OnDestroy"]),

        ["component added by OnDestroy goes with its object and never updates"] = (() =>
        {
            var probe = new GameObject("a").AddComponent<Probe>();
            // The added probe has no such callback of its own, so the chain ends with it. It wakes
            // and is taken down before DestroyImmediate returns, and the Step after that adds
            // nothing.
            probe.OnDestroyed = p => p.gameObject.AddComponent<Probe>();
            Object.DestroyImmediate(probe.gameObject);
            Step();
        }, ["a.Awake", "a.OnEnable", "a.OnDisable", "a.OnDestroy", "a.Awake", "a.OnEnable", "a.OnDisable", "a.OnDestroy"]),

        ["destroying its own object from OnDestroy: OnDestroy runs once"] = (() =>
        {
            var probe = new GameObject("a").AddComponent<Probe>();
            Probe.Journal.Clear();
            // The probe is already being destroyed when its object is, and the nested call must
            // not run its OnDestroy again.
            probe.OnDestroyed = p => Object.DestroyImmediate(p.gameObject);
            Object.DestroyImmediate(probe);
        }, ["a.OnDisable", "a.OnDestroy"]),

        ["destroying the parent from a child's OnDestroy: each OnDestroy once"] = (() =>
        {
            var parent = new GameObject("p");
            var child = new GameObject("c");
            child.transform.SetParent(parent.transform);
            parent.AddComponent<Probe>();
            // The child has already had both its calls when the parent goes down, so only the
            // parent's pair is added.
            child.AddComponent<Probe>().OnDestroyed = _ => Object.DestroyImmediate(parent);
            Probe.Journal.Clear();
            Object.DestroyImmediate(child);
        }, ["c.OnDisable", "c.OnDestroy", "p.OnDisable", "p.OnDestroy"]),

        ["destroying the parent from a child's OnDisable: each OnDestroy once"] = (() =>
        {
            var parent = new GameObject("p");
            var child = new GameObject("c");
            child.transform.SetParent(parent.transform);
            parent.AddComponent<Probe>();
            // The nested destruction runs inside the child's OnDisable, so the parent's two calls
            // land between the child's OnDisable and OnDestroy.
            child.AddComponent<Probe>().OnDisabled = _ => Object.DestroyImmediate(parent);
            Probe.Journal.Clear();
            Object.DestroyImmediate(child);
        }, ["c.OnDisable", "p.OnDisable", "p.OnDestroy", "c.OnDestroy"]),

        ["never-activated behaviour gets no OnDestroy"] = (() =>
        {
            var go = new GameObject("a");
            go.SetActive(false);
            go.AddComponent<Probe>();
            // OnDestroy is paired with Awake: a behaviour that never woke gets neither.
            Object.DestroyImmediate(go);
        }, []),

        ["exception in Awake stops only Awake"] = (() =>
        {
            // Awake runs inside AddComponent, before the caller has the probe in hand, so the
            // failure must be arranged through this hook beforehand.
            Probe.NextAwake = p => p.ThrowIn = "Awake";
            new GameObject("a").AddComponent<Probe>();
            Step();
        }, ["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"]),

        ["exception in Update: other behaviours and later steps go on"] = (() =>
        {
            // The probe throws in both frames; its Update is called again in the second, so a
            // failure doesn't disable it.
            new GameObject("a").AddComponent<Probe>().ThrowIn = "Update";
            new GameObject("b").AddComponent<Probe>();
            Probe.Journal.Clear();
            Step();
            Step();
        }, ["a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"]),

        ["component added during Update starts next frame"] = (() =>
        {
            var probe = new GameObject("a").AddComponent<Probe>();
            probe.OnUpdate = p =>
            {
                // Cleared first, so that only one object is added rather than one per frame.
                p.OnUpdate = null;
                // Wakes at once, in the middle of a's Update, but gets no Start, Update or
                // LateUpdate until the next frame.
                var other = new GameObject("b").AddComponent<Probe>();
            };
            Step();
            Step();
        }, ["a.Awake", "a.OnEnable", "a.Start", "a.Update", "b.Awake", "b.OnEnable", "a.LateUpdate",
            "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"]),

        ["disabling another behaviour during Update skips it in the same pass"] = (() =>
        {
            var a = new GameObject("a").AddComponent<Probe>();
            var b = new GameObject("b").AddComponent<Probe>();
            Step();
            Probe.Journal.Clear();
            // Set after the first frame, so both probes have started; b then loses its Update and
            // LateUpdate in the very frame in which a switches it off.
            a.OnUpdate = _ => b.enabled = false;
            Step();
        }, ["a.Update", "b.OnDisable", "a.LateUpdate"]),
    };

    /// <summary>
    /// Only the names travel as test data, which also makes them the readable part of each test
    /// case's title.
    /// </summary>
    public static TheoryData<string> Scenarios => [.. s_scenarios.Keys];

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Lifecycle_runs_in_order(string scenario)
    {
        (Action act, string[] expected) = s_scenarios[scenario];
        act();
        Assert.Equal(expected, Probe.Journal);
    }

    [Fact]
    public void Exceptions_out_of_steps_are_logged()
    {
        Probe.NextAwake = p => p.ThrowIn = "Awake";
        new GameObject("a").AddComponent<Probe>();
        new GameObject("b").AddComponent<Probe>().ThrowIn = "Update";
        // Awake fails once and Update fails in each of the two frames, which gives three entries.
        // The NextAwake hook hits only a, since b's Awake logs nothing.
        Step(2);
        Assert.Equal(["InvalidOperationException: Awake failed", "InvalidOperationException: Update failed", "InvalidOperationException: Update failed"],
            LoggedOf(LogType.Exception));
    }

    private sealed class UpdateOnly : MonoBehaviour
    {
        public int Updates { get; private set; }

        protected override void Update() => Updates++;
    }

    private sealed class Plain : MonoBehaviour
    {
    }

    [Fact]
    public void Every_lifecycle_method_is_looked_up_by_its_own_name()
    {
        // A value added to the enum without an entry in ByName, or entered out of order, fails
        // here; None is the one value without an entry.
        Assert.Equal(Enum.GetValues<LifecycleMethod>().Where(m => m != LifecycleMethod.None), LifecycleMethods.ByName.Select(e => e.Method));
        Assert.All(LifecycleMethods.ByName, e => Assert.Equal(e.Method.ToString(), e.Name));
    }

    [Fact]
    public void Only_overridden_methods_are_registered()
    {
        var go = new GameObject("a");
        var plain = go.AddComponent<Plain>();
        var updating = go.AddComponent<UpdateOnly>();
        Step(3);
        Assert.Equal(3, updating.Updates);
        // A slot of -1 means the behaviour is not in that list, so a maximum of -1 shows that
        // Plain is in none.
        Assert.Equal(-1, plain.ListSlots.Max());
        // UpdateOnly holds a place in list 0 but none in list 2, so overriding one method does not
        // enter it everywhere.
        Assert.True(updating.ListSlots[0] >= 0);
        Assert.Equal(-1, updating.ListSlots[2]);
    }
}
