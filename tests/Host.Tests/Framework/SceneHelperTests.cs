/*
 * Checks Util's helpers for walking and changing a tree of GameObjects, and the lazy Singleton
 * base class. Each test starts from a fresh EngineWorld holding Root, Panel and Button nested in
 * that order, with a Marker on Button. Destruction can wait for the end of the frame, so tests
 * that destroy things call EngineLoop.Step before checking what is left.
 */
using AppFramework;
using Engine;
using TestSupport;

namespace Host.Tests.Framework;

public sealed class SceneHelperTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the world exists before the first
    /// GameObject is made.
    /// </summary>
    private readonly EngineWorld _world = new();
    private readonly GameObject _root;
    private readonly GameObject _panel;
    private readonly GameObject _button;

    public SceneHelperTests()
    {
        _root = new GameObject("Root");
        _panel = new GameObject("Panel");
        _panel.transform.SetParent(_root.transform);
        _button = new GameObject("Button", typeof(Marker));
        _button.transform.SetParent(_panel.transform);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// An empty component that gives the lookups a type to find.
    /// </summary>
    public sealed class Marker : MonoBehaviour;

    [Fact]
    public void Child_and_Peer_find_by_path_or_give_null()
    {
        Assert.Same(_button, Util.Child(_root, "Panel/Button"));
        Assert.Same(_button, Util.Child(_panel.transform, "Button"));
        // A name is resolved as a path from the given object, not searched for at deeper levels,
        // so "Button" alone is not found under Root.
        Assert.Null(Util.Child(_root, "Button"));
        // Peer resolves the path from the parent, so an object can find itself: Button goes up to
        // Panel and back down to Button.
        Assert.Same(_button, Util.Peer(_button, "Button"));
        Assert.Same(_button, Util.Peer(_panel.transform, "Panel/Button"));
        Assert.Null(Util.Peer(_panel, "Nothing"));
    }

    [Fact]
    public void Child_without_an_object_and_Peer_at_the_root_fail()
    {
        // The casts choose between the GameObject and Transform overloads, which a bare null would
        // leave ambiguous.
        Assert.Throws<NullReferenceException>(() => Util.Child((GameObject)null!, "Panel"));
        Assert.Throws<NullReferenceException>(() => Util.Child((Transform)null!, "Panel"));
        // An exact match: .NET appends the parameter name to the message when one is given, so
        // passing one would break this check.
        Assert.Equal("Name cannot be null", Assert.Throws<ArgumentNullException>(() => Util.Child(_root, null!)).Message);
        var error = Assert.Throws<NullReferenceException>(() => Util.Peer(_root, "Panel"));
        Assert.Contains("'Root' has no parent", error.Message);
    }

    [Fact]
    public void ClearChild_destroys_every_child_at_the_end_of_the_frame()
    {
        // A second child, so that clearing has to go past the first.
        new GameObject("Second").transform.SetParent(_root.transform);

        Util.ClearChild(_root.transform);
        // An object without children and a null transform must both pass without an error.
        Util.ClearChild(_button.transform);
        Util.ClearChild(null);
        // Both children are still counted, since destruction waits for the step below. Button then
        // goes along with its parent Panel.
        Assert.Equal(2, _root.transform.childCount);
        EngineLoop.Step(0.02f);

        Assert.Equal(0, _root.transform.childCount);
        Assert.False(_button.Exists());
        Assert.True(_root.Exists());
    }

    [Fact]
    public void GetChildComponent_forms_differ_on_what_is_missing()
    {
        Assert.NotNull(Util.GetChildComponent<Marker>(_root, "Panel/Button"));
        Assert.NotNull(Util.GetChildComponent<Marker>(_root.transform, "Panel/Button"));
        Assert.Null(Util.GetChildComponent<Marker>(_root, "Panel"));
        Assert.Null(Util.GetChildComponent<Marker>(_root, "Nothing"));
        Assert.Null(Util.GetChildComponent<Marker>((GameObject?)null, "Panel"));

        // The static type selects the Component overload. Unlike the other two it throws when the
        // child is missing or the object is null.
        Component component = _root.transform;
        Assert.NotNull(Util.GetChildComponent<Marker>(component, "Panel/Button"));
        Assert.Throws<InvalidOperationException>(() => Util.GetChildComponent<Marker>(component, "Nothing"));
        Assert.Throws<ArgumentNullException>(() => Util.GetChildComponent<Marker>((Component)null!, "Panel"));
    }

    [Fact]
    public void ReplaceComponent_swaps_old_components_for_a_new_one()
    {
        Marker old = _button.GetComponent<Marker>()!;
        // Adds a second Marker, so the replacement must remove every old one and not just the
        // first it finds.
        _button.AddComponent<Marker>();

        Marker fresh = Util.ReplaceComponent<Marker>(_button.transform)!;
        EngineLoop.Step(0.02f);

        Assert.False(old.Exists());
        Assert.Same(fresh, Assert.Single(_button.GetComponents<Marker>()));
        Assert.Null(Util.ReplaceComponent<Marker>((GameObject?)null));
    }

    private sealed class Counter : Singleton<Counter>
    {
        /// <summary>
        /// Static, so it counts for the whole test process. The starting value of 0 holds as long
        /// as no other test uses Counter.
        /// </summary>
        public static int Made;

        public Counter() => Made++;
    }

    [Fact]
    public void Singleton_makes_its_instance_once_on_first_use()
    {
        Assert.Equal(0, Counter.Made);
        Counter first = Counter.Instance;

        Assert.Same(first, Counter.Instance);
        Assert.Equal(1, Counter.Made);
    }
}
