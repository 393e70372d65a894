/*
 * Tests ObjectPush, which keeps a list of neighbouring bodies and adds up a force away from them.
 * Some tests fill the neighbors collection by hand to check the arithmetic alone; the others place
 * trigger circles and step the engine, so that overlaps fill and empty the list. The push result
 * lands in the static PushVector, shared by all components, while computePush returns twice the
 * number of neighbours counted.
 */
using System.Globalization;
using Engine;

namespace Host.Tests.Gameplay;

public sealed class ObjectPushTests : IDisposable
{
    private readonly GameplayWorld _world = new();
    private readonly ObjectPush _center = GameplayWorld.Character<ObjectPush>("Center", 0f, 0f);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Each neighbour adds force / distance², pointing away from it: at (0, 0.5) with force 10 that
    /// is 10 / 0.25 = 40 downwards. In the row of five, the first three give (−1, 0) + (0, −1) +
    /// (1, 0) = (0, −1) and the result 6; the rest are left out. Neighbours that are skipped count
    /// neither in the sum nor in the result.
    /// </summary>
    [Theory]
    // neighbours as "x,y" (a trailing ",off": it cannot push), the push force → push vector, result
    [InlineData("1,0", 10f, -10f, 0f, 2)]
    [InlineData("0,0.5", 10f, 0f, -40f, 2)]
    [InlineData("0,-2", 1f, 0f, 0.25f, 2)]
    [InlineData("1,0;-1,0", 10f, 0f, 0f, 4)]
    [InlineData("1,0;0,1", 1f, -1f, -1f, 4)]
    [InlineData("1,0;0,1;-1,0;0,-1;2,0", 1f, 0f, -1f, 6)]
    [InlineData("1,0,off;0,1", 1f, 0f, -1f, 2)]
    [InlineData("1,0,off;0,1,off", 1f, 0f, 0f, 0)]
    // A neighbour standing exactly here has no direction: skipped.
    [InlineData("0,0;1,0", 1f, -1f, 0f, 2)]
    public void ComputePush_sums_up_to_three_neighbours_by_one_over_the_squared_distance(string layout, float force, float px, float py, int result)
    {
        string[] entries = layout.Split(';');
        for (int i = 0; i < entries.Length; i++)
        {
            string[] p = entries[i].Split(',');
            var n = GameplayWorld.Character<ObjectPush>("N" + i, Number(p[0]), Number(p[1]));
            n.canPush = p.Length < 3;
            // Added directly, since these characters have no colliders and no frame is stepped.
            _center.neighbors.Add(n.GetComponent<Rigidbody2D>()!, n);
        }
        _center.pushForce = force;
        Assert.Equal(result, _center.computePush());
        Assert.Equal(px, ObjectPush.PushVector.x, 4);
        Assert.Equal(py, ObjectPush.PushVector.y, 4);
    }

    [Fact]
    public void A_component_that_cannot_push_or_has_no_neighbours_leaves_the_push_vector_as_it_was()
    {
        var n = GameplayWorld.Character<ObjectPush>("N", 1f, 0f);
        _center.neighbors.Add(n.GetComponent<Rigidbody2D>()!, n);
        _center.computePush();
        // The neighbour's own list is empty, so this call returns 0 and must not overwrite the
        // (−10, 0) that the center has just stored.
        Assert.Equal(0, n.computePush());
        _center.canPush = false;
        Assert.Equal(0, _center.computePush());
        Assert.Equal(new Vector2(-10f, 0f), ObjectPush.PushVector);
    }

    [Fact]
    public void Registered_bodies_whose_colliders_overlap_the_trigger_become_neighbours_while_any_collider_overlaps()
    {
        GameplayWorld.Trigger(_center, 0.5f);
        var twoColliders = GameplayWorld.Character<ObjectPush>("Two", 0f, 0f);
        // The two circles sit at x −0.6 and 0.6, each reaching 0.1 into the center's radius of
        // 0.5. With the body at x = 1 the left one, at 0.4, still overlaps; at x = 3 neither does.
        GameplayWorld.Trigger(twoColliders, 0.2f, -0.6f);
        GameplayWorld.Trigger(twoColliders, 0.2f, 0.6f);
        // Neither a body without ObjectPush nor a collider without a body may enter the list or
        // cause a logged error.
        var unregistered = new GameObject("Plain");
        unregistered.AddComponent<Rigidbody2D>();
        GameplayWorld.Trigger(unregistered.transform, 0.3f);
        var bodiless = new GameObject("Bodiless");
        GameplayWorld.Trigger(bodiless.transform, 0.3f);
        EngineLoop.Step(0.02f);
        Assert.Equal(["Two"], Neighbours(_center));

        // One of its two colliders leaves: the body stays; both gone: it goes.
        MoveTo(twoColliders, 1f);
        Assert.Equal(["Two"], Neighbours(_center));
        MoveTo(twoColliders, 3f);
        Assert.Empty(Neighbours(_center));
        MoveTo(twoColliders, 0f);
        Assert.Equal(["Two"], Neighbours(_center));
        Assert.Empty(_world.Complaints);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("switched off")]
    [InlineData("destroyed")]
    public void A_neighbour_that_goes_leaves_every_list_it_is_in(string how)
    {
        GameplayWorld.Trigger(_center, 0.5f);
        var other = GameplayWorld.Character<ObjectPush>("Other", 0.3f, 0f);
        GameplayWorld.Trigger(other, 0.5f);
        var leaving = GameplayWorld.Character<ObjectPush>("Leaving", 0.1f, 0f);
        GameplayWorld.Trigger(leaving, 0.2f);
        EngineLoop.Step(0.02f);
        Assert.Equal(["Leaving", "Other"], Neighbours(_center));
        Assert.Equal(["Center", "Leaving"], Neighbours(other));

        // Disabling only the component leaves its collider overlapping, so the list has to be
        // cleared without any trigger exit.
        switch (how)
        {
            case "disabled": leaving.enabled = false; break;
            case "switched off": leaving.gameObject.SetActive(false); break;
            default: Engine.Object.Destroy(leaving.gameObject); break;
        }
        EngineLoop.Step(0.02f);
        Assert.Equal(["Other"], Neighbours(_center));
        Assert.Equal(["Center"], Neighbours(other));
        // One neighbour remains, hence 2.
        Assert.Equal(2, _center.computePush());
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("switched off")]
    public void A_neighbour_back_while_it_still_overlaps_is_a_neighbour_again(string how)
    {
        GameplayWorld.Trigger(_center, 0.5f);
        var back = GameplayWorld.Character<ObjectPush>("Back", 0.3f, 0f);
        GameplayWorld.Trigger(back, 0.2f);
        EngineLoop.Step(0.02f);
        // Both ways are driven through one delegate: the first toggles only the component and
        // keeps the collider, the second takes the whole object out.
        Action<bool> turn = how == "disabled" ? on => back.enabled = on : back.gameObject.SetActive;
        turn(false);
        EngineLoop.Step(0.02f);
        Assert.Empty(Neighbours(_center));
        turn(true);
        EngineLoop.Step(0.02f);
        Assert.Equal(["Back"], Neighbours(_center));
        Assert.Equal(2, _center.computePush());
    }

    [Fact]
    public void A_second_component_on_a_registered_body_is_refused_and_its_disabling_keeps_the_first_registered()
    {
        // Components are registered by their body, so a second one on the same body meets a key
        // already taken, and the error is logged.
        var second = _center.gameObject.AddComponent<ObjectPush>();
        Assert.Contains(_world.Complaints, c => c.Contains("same key", StringComparison.Ordinal));
        second.enabled = false;
        var visitor = GameplayWorld.Character<ObjectPush>("Visitor", 3f, 0f);
        GameplayWorld.Trigger(visitor, 0.5f);
        GameplayWorld.Trigger(_center, 0.5f);
        EngineLoop.Step(0.02f);
        // The visitor starts out of reach, so its first overlap comes after the second component
        // was disabled. It finds the center only if that disabling left the first registration in
        // place.
        MoveTo(visitor, 0.2f);
        Assert.Same(_center, visitor.neighbors.Values.Single());
    }

    private static void MoveTo(Component c, float x)
    {
        // Overlaps are only updated by a step, so each move is followed by one.
        c.GetComponent<Rigidbody2D>()!.position = new Vector2(x, 0f);
        EngineLoop.Step(0.02f);
    }

    /// <summary>
    /// Sorted by name, so that the tests do not depend on the order in which overlaps were
    /// reported.
    /// </summary>
    private static string[] Neighbours(ObjectPush p) => [.. p.neighbors.Values.Select(n => n.name).Order()];

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
