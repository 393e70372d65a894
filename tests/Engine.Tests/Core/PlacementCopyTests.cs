/*
 * Checks that the unmanaged PlacementCopy of a transform agrees with the transform's own
 * properties through changes, replacement and destruction. CopyPlacement gives a number and a
 * generation, PlacementCopies.At turns the number into a pointer, and InStep compares what lies
 * there with the transform. The tests take the copies before they change anything, so that the
 * updating of an existing copy is tested and not just its first filling. A number of 0 stands for
 * a transform that has no copy.
 */
namespace Engine.Tests.Core;

public unsafe class PlacementCopyTests : EngineTest
{
    /// <summary>
    /// What a native reader may take from a transform's copy is exactly what the transform gives:
    /// the locals always, the parentless flag, and the world values whenever they are marked fresh.
    /// </summary>
    private static void InStep(Transform t)
    {
        int number = t.CopyPlacement(out int generation);
        // Dereferencing takes the whole struct by value. The property reads below may refresh the
        // stored copy, but cannot alter the snapshot they are compared with.
        PlacementCopy copy = *PlacementCopies.At(number);
        Assert.Equal(generation, copy.Generation);
        Assert.NotEqual(0, copy.Flags & PlacementCopy.Live);
        Assert.Equal(t.localPosition, copy.LocalPosition);
        Assert.Equal(t.localRotation, copy.LocalRotation);
        Assert.Equal(t.localScale, copy.LocalScale);
        Assert.Equal(t.parent is null, (copy.Flags & PlacementCopy.Root) != 0);
        // Without the World flag the stored world values may be out of date, so there is nothing
        // to compare.
        if ((copy.Flags & PlacementCopy.World) == 0) return;
        Assert.Equal(t.position, copy.Position);
        Assert.Equal(t.rotation, copy.Rotation);
    }

    /// <summary>
    /// Each name must have its case in the switch of the test below. There is no default case, so a
    /// name without one would change nothing and still pass.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "own local set", "own world set", "parent moves", "parent turns", "grandparent scales", "reparent", "to root",
        "root to child", "world read", "detach children", "clone", "rect transform replaces it",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_copy_stays_in_step_with_its_transform(string change)
    {
        var top = new GameObject("top").transform;
        var middle = new GameObject("middle").transform;
        var leaf = new GameObject("leaf").transform;
        var other = new GameObject("other").transform;
        middle.SetParent(top);
        leaf.SetParent(middle);
        other.localPosition = new Vector3(5, 6, 7);
        Transform[] all = [top, middle, leaf, other];
        // Gives every transform its copy while nothing has changed yet.
        foreach (Transform t in all) t.CopyPlacement(out _);
        _ = leaf.position; // fresh world values in the copies, so a change must clear them
        foreach (Transform t in all) InStep(t);

        switch (change)
        {
            case "own local set": leaf.localPosition = new Vector3(1, 2, 3); leaf.localRotation = Quaternion.Euler(0, 0, 30); leaf.localScale = new Vector3(2, 1, 1); break;
            case "own world set": leaf.position = new Vector3(-1, 4, 2); leaf.rotation = Quaternion.Euler(10, 0, 0); break;
            case "parent moves": middle.position = new Vector3(3, 0, 0); break;
            case "parent turns": middle.rotation = Quaternion.Euler(0, 90, 0); break;
            case "grandparent scales": top.localScale = new Vector3(2, 2, 2); break;
            case "reparent": leaf.SetParent(other); break;
            case "to root": leaf.SetParent(null); break;
            // Passing false keeps the local values, so here the parentless flag and the world
            // values must change while the locals stay (5, 6, 7).
            case "root to child": other.SetParent(leaf, false); break;
            // Moves nothing: reading alone may fill in world values and mark them fresh.
            case "world read": _ = leaf.rotation; _ = middle.position; break;
            case "detach children": middle.DetachChildren(); break;
            case "clone":
                Transform copy = Object.Instantiate(middle.gameObject).transform;
                // The clone needs a copy of its own; with a shared number, moving the clone would
                // overwrite the placement of middle.
                Assert.NotEqual(middle.CopyPlacement(out _), copy.CopyPlacement(out _));
                copy.position = new Vector3(9, 9, 9);
                // The clone's first child is the clone of leaf, which has to follow the move as
                // well.
                all = [.. all, copy, copy.GetChild(0)];
                break;
            case "rect transform replaces it":
                Transform rect = middle.gameObject.AddComponent<RectTransform>();
                // The replaced transform has given up its copy, so rect takes its place in the
                // list to be checked.
                Assert.Equal(0, middle.CopyPlacement(out _));
                all = [top, rect, leaf, other];
                break;
        }
        foreach (Transform t in all) InStep(t);
        // InStep skips world values that are not fresh, so the first pass may compare only locals.
        // Reading each position gives the second pass world values to compare.
        foreach (Transform t in all) _ = t.position;
        foreach (Transform t in all) InStep(t);
    }

    [Fact]
    public void A_transform_taken_from_its_parent_for_its_destruction_stays_in_step_until_its_copy_goes()
    {
        var parent = new GameObject("parent").transform;
        // The parent is turned so that local and world values differ: doomed has 10° about z
        // locally and 90 + 10 = 100° in the world. World values left over from the time under the
        // parent would then show.
        parent.SetPositionAndRotation(new Vector3(4, 0, 0), Quaternion.Euler(0, 0, 90));
        var probe = new GameObject("doomed").AddComponent<Probe>();
        Transform doomed = probe.transform;
        doomed.SetParent(parent, false);
        doomed.localRotation = Quaternion.Euler(0, 0, 10);
        doomed.CopyPlacement(out _);
        _ = doomed.rotation; // fresh world values in the copy
        Exception? outOfStep = null;
        bool checkedLate = false;
        // A component added by a destruction callback has its own callbacks run after the object left its parent.
        probe.OnDestroyed = p => p.gameObject.AddComponent<Probe>().OnDestroyed = _ =>
        {
            checkedLate = true;
            // Catches a failed assertion here and hands it to the test body, so that the outcome
            // does not depend on how the engine treats exceptions from callbacks.
            outOfStep = Record.Exception(() => InStep(doomed));
        };

        Object.DestroyImmediate(probe.gameObject);

        // Without this, a callback that never ran would leave outOfStep null and the test would
        // pass without checking anything.
        Assert.True(checkedLate);
        Assert.Null(outOfStep);
    }

    [Fact]
    public void A_destroyed_transform_gives_its_copy_back_under_a_new_generation()
    {
        var doomed = new GameObject("doomed").transform;
        int number = doomed.CopyPlacement(out int generation);
        Object.DestroyImmediate(doomed.gameObject);

        Assert.Equal(0, doomed.CopyPlacement(out _));
        // The slot can still be read after it is given back; its cleared flags, Live among them,
        // tell a reader that no transform stands behind it.
        Assert.Equal(0, PlacementCopies.At(number)->Flags);
        var next = new GameObject("next").transform;
        // The freed number is handed out again, so a number alone cannot tell doomed from next.
        // Only the generation shows that a remembered number is out of date.
        Assert.Equal(number, next.CopyPlacement(out int nextGeneration));
        Assert.NotEqual(generation, nextGeneration);
        InStep(next);
    }
}
