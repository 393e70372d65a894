/*
 * Checks that scripts can copy game objects, components and assets with Instantiate, with or
 * without a new parent. The constructor creates a root and an offset child as Lua globals for the
 * cases to copy. One theory compares properties of the copies, and the other checks that missing,
 * destroyed or unsuitable arguments are refused with exact texts.
 */
using Engine;
using Lua.Tests.Fixtures;

namespace Lua.Tests.EngineClasses;

public class InstantiateTests : IDisposable
{
    private readonly EngineScriptFixture _lua = new();

    /// <summary>
    /// The child's offset is not zero, so a copy that lost its local position would be noticed.
    /// </summary>
    public InstantiateTests() => _lua.State.DoString("""
        GameObject, Object = Engine.GameObject, Engine.Object
        root = GameObject.New('root')
        child = GameObject.New('child')
        child.transform:SetParent(root.transform)
        child.transform.localPosition = Vector3(1, 2, 0)
        """);

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// A copy made without a parent, or with an explicit nil, has none, even though the original
    /// child sits under root. Copying a transform copies its whole game object, hence the name
    /// root(Clone). Copying the child under root raises childCount from 1 to 2.
    /// </summary>
    [Theory]
    [InlineData("Object.Instantiate(root).name", "root(Clone)")]
    [InlineData("Object.Instantiate(root) ~= root", true)]
    [InlineData("Object.Instantiate(root).transform:Find('child').localPosition == Vector3(1, 2, 0)", true)]
    [InlineData("Object.Instantiate(child).transform.parent", null)]
    [InlineData("Object.Instantiate(child, root.transform).transform.parent == root.transform", true)]
    [InlineData("(function() Object.Instantiate(child, root.transform); return root.transform.childCount end)()", 2.0)]
    [InlineData("Object.Instantiate(child, nil).transform.parent", null)]
    [InlineData("Object.Instantiate(root.transform).gameObject.name", "root(Clone)")]
    [InlineData("Object.Instantiate(text).text", "copied")]
    [InlineData("GameObject.Instantiate(root).name", "root(Clone)")]
    public void Scripts_copy_objects(string expression, object? expected)
    {
        _lua.Set("text", new TextAsset("copied"));
        Assert.Equal(expected, _lua.Eval(expression));
    }

    [Theory]
    [InlineData("Object.Instantiate(nil)", "bad argument #1 to 'Instantiate' (Engine.Object expected, got nil)")]
    [InlineData("Object.Instantiate(gone)", "bad argument #1 to 'Instantiate' (Engine.Object expected, got nil)")]
    [InlineData("Object.Instantiate(child, goneTransform)", "bad argument #2 to 'Instantiate' (Engine.Transform expected, got nil)")]
    [InlineData("Object.Instantiate(root, 5)", "invalid arguments to method: Engine.Object.Instantiate")]
    [InlineData("Object.Instantiate(child.transform, root.transform)", "invalid arguments to method: Engine.Object.Instantiate")]
    [InlineData("Object.Instantiate()", "invalid arguments to method: Engine.Object.Instantiate")]
    public void Missing_or_destroyed_originals_and_parents_are_refused(string statements, string message)
    {
        // The transform is fetched while its object still exists, and DestroyImmediate takes
        // effect without a frame step. Both variables then count as nil for the binding. A
        // destroyed parent is refused, whereas a literal nil parent is accepted in the theory
        // above.
        _lua.State.DoString("gone = GameObject.New('gone'); goneTransform = gone.transform; Object.DestroyImmediate(gone)");
        Assert.Equal(message, _lua.Error(statements));
    }
}
