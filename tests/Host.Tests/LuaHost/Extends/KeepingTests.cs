/*
 * Checks the components that tie an object's position, rotation or scale to a target transform. A
 * test sets up an action on the kept object, steps the engine so that the component refreshes, and
 * compares the transform with worked values. The mOt field tells whether an action is still
 * running: it goes to Null when the target is missing or destroyed. Position and scale offsets
 * apply in the call itself, while the rotation actions wait for the next refresh. The follow tests
 * also count the calls to the arrival and lost functions in Lua.
 */
using Engine;
using Extends;
using Lua;

namespace Host.Tests.LuaHost.Extends;

public sealed class KeepingTests : IDisposable
{
    private readonly ExtendsWorld _world = new();
    private readonly GameObject _go = new("kept");
    private readonly Transform _target = new GameObject("target").transform;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Fetches the component at each use. The getter returns the one already on the object, so an
    /// action set by one call is still there for the next; after a destruction, another use would
    /// add a new one.
    /// </summary>
    private PositionOffectExtMonoBehaviour Position => PositionOffectExtMonoBehaviour.getPositionOffectExtMonoBehaviour(_go);

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).magnitude < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Keeping_an_offset_places_the_object_at_the_target_minus_the_offset_at_once_and_every_frame()
    {
        _target.position = new Vector3(1f, 2f, 3f);
        // The offset is taken away from the target: 1 - 1 = 0 in x at once, and 5 - 1 = 4 after
        // the target has moved and a step has run.
        Position.KeepPositionOffest(_target, 1f, 0f, 0f);
        AssertNear(new Vector3(0f, 2f, 3f), _go.transform.position);
        _target.position = new Vector3(5f, 5f, 5f);
        ExtendsWorld.Step();
        AssertNear(new Vector3(4f, 5f, 5f), _go.transform.position);
        Position.StopPositionAction();
        _target.position = Vector3.zero;
        ExtendsWorld.Step();
        AssertNear(new Vector3(4f, 5f, 5f), _go.transform.position);
    }

    [Fact]
    public void Without_a_target_or_a_camera_the_action_ends_at_once_and_nothing_moves()
    {
        // The target stands at the origin, so an action that went ahead without its camera would
        // pull the object away from x = 7.
        _go.transform.position = new Vector3(7f, 0f, 0f);
        Position.KeepPositionOffest(null, 1f, 0f, 0f);
        Assert.Equal(PositionOffectType.Null, Position.mOt);
        Camera camera = new GameObject("camera").AddComponent<Camera>();
        Position.KeepScreenPositionOffest(_target, camera, null, 0f, 0f, 0f);
        Assert.Equal(PositionOffectType.Null, Position.mOt);
        AssertNear(new Vector3(7f, 0f, 0f), _go.transform.position);
    }

    [Fact]
    public void Keeping_the_screen_place_maps_the_target_through_its_camera_back_through_the_own_one()
    {
        Camera seesTarget = new GameObject("world camera").AddComponent<Camera>();
        seesTarget.orthographic = true;
        seesTarget.transform.position = new Vector3(0f, 0f, -10f);
        Camera seesSelf = new GameObject("ui camera").AddComponent<Camera>();
        seesSelf.orthographic = true;
        seesSelf.orthographicSize = 10f;
        seesSelf.transform.position = new Vector3(100f, 0f, -10f);
        _target.position = new Vector3(1f, 2f, 0f);
        Position.KeepScreenPositionOffest(_target, seesSelf, seesTarget, 0f, 1f, 0f);
        // The result shows a scale of 2 between the two cameras: x is 100 + 2 * 1 = 102. In y the
        // numbers fit an offset added on the target's side before the mapping, 2 * (2 + 1) = 6,
        // whereas KeepPositionOffest subtracts its offset.
        AssertNear(new Vector3(102f, 6f, 0f), _go.transform.position);
    }

    [Fact]
    public void Following_moves_at_the_speed_lands_on_the_target_and_calls_on_every_refresh_while_arrived()
    {
        _target.position = new Vector3(1f, 0f, 0f);
        _world.State.DoString("arrived, lost = 0, 0; function onArrive() arrived = arrived + 1 end; function onLose() lost = lost + 1 end");
        Position.KeepPositionFollow(_target, 2f, 0f, _world.Function("onArrive"), _world.Function("onLose"));
        var xs = new List<float>();
        var arrivals = new List<double>();
        for (int i = 0; i < 4; i++)
        {
            ExtendsWorld.Step(0.2f);
            xs.Add(MathF.Round(_go.transform.position.x, 4));
            arrivals.Add((double)_world.State.DoString("return arrived")[0]!);
        }
        // A speed of 2 over 0.2 seconds gives 0.4 a step: 0.4, 0.8, and then the remaining 0.2 is
        // less than a step, so the object lands on 1 without overshooting. Arrival is called in
        // the landing refresh and again in the next one, hence 0, 0, 1, 2.
        Assert.Equal([0.4f, 0.8f, 1f, 1f], xs);
        Assert.Equal([0.0, 0.0, 1.0, 2.0], arrivals);

        Engine.Object.DestroyImmediate(_target.gameObject);
        // Two steps but one lost call: losing the target ends the action, so a later refresh has
        // nothing left to report.
        ExtendsWorld.Step(0.2f, frames: 2);
        Assert.Equal(PositionOffectType.Null, Position.mOt);
        Assert.Equal([1.0], _world.State.DoString("return lost"));
        AssertNear(new Vector3(1f, 0f, 0f), _go.transform.position);
    }

    [Fact]
    public void Following_within_the_arrival_distance_calls_without_moving_and_stopping_calls_nothing()
    {
        _target.position = new Vector3(0.5f, 0f, 0f);
        // The distance of 0.5 is already within the arrival distance of 1, so both refreshes call
        // and the object stays at the origin.
        Position.KeepPositionFollow(_target, 2f, 1f, _world.Function(), null);
        ExtendsWorld.Step(frames: 2);
        Assert.Equal(2.0, _world.Calls);
        AssertNear(Vector3.zero, _go.transform.position);
        Position.StopPositionAction();
        ExtendsWorld.Step();
        Assert.Equal(2.0, _world.Calls);
    }

    [Fact]
    public void Following_nothing_calls_the_lost_function_once()
    {
        Position.KeepPositionFollow(null, 1f, 0f, null, _world.Function());
        ExtendsWorld.Step(frames: 3);
        Assert.Equal(1.0, _world.Calls);
        Assert.Equal(PositionOffectType.Null, Position.mOt);
    }

    [Fact]
    public void A_failing_arrival_is_logged_and_the_next_refresh_calls_again()
    {
        _world.State.DoString("function fails() n = n + 1; error('arrival failed') end");
        // Following its own transform makes the distance zero, so arrival is due at each refresh,
        // and a failure must not end the action.
        Position.KeepPositionFollow(_go.transform, 1f, 0f, _world.Function("fails"), null);
        ExtendsWorld.Step(frames: 2);
        Assert.Equal(2.0, _world.Calls);
        Assert.Equal(2, _world.Errors.Count(e => e.Contains("arrival failed", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_new_follow_and_the_destruction_give_the_replaced_functions_back()
    {
        LuaFunction arrive = _world.Function();
        Position.KeepPositionFollow(_target, 1f, 0f, arrive, null);
        // A new follow lets go of the functions of the one before, even when its own are null; the
        // reference then ends at the collection.
        Position.KeepPositionFollow(_target, 1f, 0f, null, null);
        _world.State.Collect();
        Assert.False(arrive.IsAlive);
        LuaFunction lost = _world.Function();
        Position.KeepPositionFollow(_target, 1f, 0f, null, lost);
        Engine.Object.DestroyImmediate(Position);
        _world.State.Collect();
        Assert.False(lost.IsAlive);
    }

    [Fact]
    public void Refreshing_in_the_late_update_follows_a_target_moved_earlier_in_the_frame()
    {
        Mover mover = _target.gameObject.AddComponent<Mover>();
        // The target moves in Update, and late updates run after the updates, so the object
        // catches the new place in the same frame. Refreshing in Update would depend on which
        // component ran first.
        Position.RefreshInLateUpdate(true);
        Position.KeepPositionOffest(_target, 0f, 0f, 0f);
        ExtendsWorld.Step();
        AssertNear(_target.position, _go.transform.position);
        Assert.Equal(1, mover.Moves);
    }

    private sealed class Mover : MonoBehaviour
    {
        public int Moves { get; private set; }

        protected override void Update() => transform.position = new Vector3(++Moves, 0f, 0f);
    }

    [Theory]
    [InlineData("Forward", 0f, 0f, 1f)]
    [InlineData("Back", 0f, 0f, -1f)]
    public void Pointing_an_axis_at_the_target(string action, float x, float y, float z)
    {
        _target.position = new Vector3(0f, 0f, 5f);
        RotationOffectExtMonoBehaviour rotation = RotationOffectExtMonoBehaviour.getRotationOffectExtMonoBehaviour(_go);
        if (action == "Forward") rotation.KeepRotationOffest_Forward(_target);
        else rotation.KeepRotationOffest_Back(_target);
        Assert.Equal(Quaternion.identity, _go.transform.rotation);
        ExtendsWorld.Step();
        // Forward is measured in both rows: with Back it is the object's rear that faces the
        // target at z = 5, so forward is (0, 0, -1).
        AssertNear(new Vector3(x, y, z), _go.transform.forward);
    }

    /// <summary>
    /// The last three numbers are the up or right axis after the turn. Down and Left point the
    /// opposite axis at the target, so theirs are negated; a target 3 units away still gives an
    /// axis of length 1.
    /// </summary>
    [Theory]
    [InlineData("Up", 1f, 0f, 0f, 1f, 0f, 0f)]
    [InlineData("Down", 1f, 0f, 0f, -1f, 0f, 0f)]
    [InlineData("Right", 0f, 3f, 0f, 0f, 1f, 0f)]
    [InlineData("Left", 0f, 3f, 0f, 0f, -1f, 0f)]
    public void Pointing_the_up_and_right_axes(string action, float tx, float ty, float tz, float x, float y, float z)
    {
        _target.position = new Vector3(tx, ty, tz);
        RotationOffectExtMonoBehaviour rotation = RotationOffectExtMonoBehaviour.getRotationOffectExtMonoBehaviour(_go);
        Action<Transform?> keep = action switch
        {
            "Up" => rotation.KeepRotationOffest_Up,
            "Down" => rotation.KeepRotationOffest_Down,
            "Right" => rotation.KeepRotationOffest_Right,
            _ => rotation.KeepRotationOffest_Left,
        };
        keep(_target);
        ExtendsWorld.Step();
        AssertNear(new Vector3(x, y, z), action is "Up" or "Down" ? _go.transform.up : _go.transform.right);
    }

    [Fact]
    public void A_target_in_the_same_place_leaves_the_rotation_and_a_lost_one_ends_the_action()
    {
        RotationOffectExtMonoBehaviour rotation = RotationOffectExtMonoBehaviour.getRotationOffectExtMonoBehaviour(_go);
        _go.transform.rotation = Quaternion.Euler(0f, 30f, 0f);
        // A millionth of a unit is too short to give a direction, so the rotation stays as it was.
        // The action goes on, though, and turns the object once the target is at (5, 0, 0).
        _target.position = new Vector3(0f, 0f, 0.000001f);
        rotation.KeepRotationOffest_Forward(_target);
        ExtendsWorld.Step();
        Assert.Equal(Quaternion.Euler(0f, 30f, 0f), _go.transform.rotation);
        Assert.Equal(RotationOffectType.Forward, rotation.mOt);
        _target.position = new Vector3(5f, 0f, 0f);
        ExtendsWorld.Step();
        Engine.Object.DestroyImmediate(_target.gameObject);
        ExtendsWorld.Step();
        AssertNear(new Vector3(1f, 0f, 0f), _go.transform.forward);
        Assert.Equal(RotationOffectType.Null, rotation.mOt);
    }

    [Fact]
    public void A_static_rotation_takes_radians_from_the_next_refresh()
    {
        RotationOffectExtMonoBehaviour rotation = RotationOffectExtMonoBehaviour.getRotationOffectExtMonoBehaviour(_go);
        // The angle is half of pi in radians, 90 degrees about y, which carries forward from +z to
        // +x.
        rotation.KeepStaticRotationEuler(0f, 1.5707964f, 0f);
        Assert.Equal(Quaternion.identity, _go.transform.rotation);
        ExtendsWorld.Step();
        AssertNear(new Vector3(1f, 0f, 0f), _go.transform.forward);
        // Undoing the turn by hand shows that a later refresh sets it again.
        _go.transform.rotation = Quaternion.identity;
        ExtendsWorld.Step();
        AssertNear(new Vector3(1f, 0f, 0f), _go.transform.forward);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_same_rotation_copies_the_local_or_the_world_rotation(bool local)
    {
        var parent = new GameObject("parent").transform;
        // The parent's quarter turn makes the object's local and world rotations differ, while the
        // target has no parent and its two are equal. So in each row one comparison must hold and
        // the other must fail.
        parent.rotation = Quaternion.Euler(0f, 90f, 0f);
        _go.transform.SetParent(parent, false);
        _target.localRotation = Quaternion.Euler(0f, 0f, 45f);
        RotationOffectExtMonoBehaviour.getRotationOffectExtMonoBehaviour(_go).KeepSameRotation(_target, local);
        ExtendsWorld.Step();
        Assert.Equal(local, _go.transform.localRotation == _target.localRotation);
        Assert.Equal(!local, _go.transform.rotation == _target.rotation);
    }

    [Fact]
    public void Keeping_a_scale_offset_applies_at_once_and_every_frame_until_the_target_is_lost()
    {
        ScaleOffectExtMonoBehaviour scale = ScaleOffectExtMonoBehaviour.getScaleOffectExtMonoBehaviour(_go);
        _target.localScale = new Vector3(2f, 2f, 2f);
        // Each axis has its own offset: 2 - 1, 2 - 0.5 and 2 - 0 give (1, 1.5, 2), and a target
        // scale of 3 later gives (2, 2.5, 3).
        scale.KeepScaleOffest(_target, 1f, 0.5f, 0f);
        Assert.Equal(new Vector3(1f, 1.5f, 2f), _go.transform.localScale);
        _target.localScale = new Vector3(3f, 3f, 3f);
        ExtendsWorld.Step();
        Assert.Equal(new Vector3(2f, 2.5f, 3f), _go.transform.localScale);
        Engine.Object.DestroyImmediate(_target.gameObject);
        ExtendsWorld.Step();
        Assert.Equal(ScaleOffectType.Null, scale.mOt);
        scale.KeepScaleOffest(null, 0f, 0f, 0f);
        Assert.Equal(new Vector3(2f, 2.5f, 3f), _go.transform.localScale);
    }
}
