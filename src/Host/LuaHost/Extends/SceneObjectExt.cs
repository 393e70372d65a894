/*
 * Gives scripts one flat set of calls on a scene object, while the state behind them lives on
 * components of that object and none is held here. An event setter assigns one function to a
 * component, and its remover runs the same setter with null. The rotation and scale calls store an
 * action that their component repeats frame after frame until it is stopped, replaced or left
 * without a target. The particle, sorting, hit area and transform calls do their work within the
 * call and leave nothing running.
 */
using Engine;
using Lua;

namespace Extends;

/// <summary>
/// What scripts call on scene objects. Most operations fetch an <c>Extends</c> component through its
/// getter, which adds it when missing (removers and stop operations too), and set or call something
/// on it; the rest act on the object's particle systems, canvases, sorting groups, hit area and
/// local transform values. A replaced function or table is released by the component's slot.
/// </summary>
public static class SceneObjectExt
{
    /// <summary>
    /// The function goes into a single slot, so a second call takes the place of the first instead
    /// of adding a listener. Passing null empties the slot, which is how the removers work.
    /// </summary>
    public static void OnBeginDrag_Lua(this GameObject gameObject, LuaFunction? func) => DragExtMonoBehaviour.getDragExtMonoBehaviour(gameObject).OnBeginDrag_Lua = func;

    public static void OnBeginDrag_Remove_Lua(this GameObject gameObject) => gameObject.OnBeginDrag_Lua(null);

    public static void OnDrag_Lua(this GameObject gameObject, LuaFunction? func) => DragExtMonoBehaviour.getDragExtMonoBehaviour(gameObject).OnDrag_Lua = func;

    public static void OnDrag_Remove_Lua(this GameObject gameObject) => gameObject.OnDrag_Lua(null);

    public static void OnEndDrag_Lua(this GameObject gameObject, LuaFunction? func) => DragExtMonoBehaviour.getDragExtMonoBehaviour(gameObject).OnEndDrag_Lua = func;

    public static void OnEndDrag_Remove_Lua(this GameObject gameObject) => gameObject.OnEndDrag_Lua(null);

    /// <summary>
    /// The five pointer events share one component but have a property each, so replacing or
    /// removing the click function leaves the enter, exit, down and up functions as they were.
    /// </summary>
    public static void OnPointerEnter_Lua(this GameObject gameObject, LuaFunction? func) => Pointer(gameObject).OnPointerEnter_Lua = func;

    public static void OnPointerEnter_Remove_Lua(this GameObject gameObject) => gameObject.OnPointerEnter_Lua(null);

    public static void OnPointerExit_Lua(this GameObject gameObject, LuaFunction? func) => Pointer(gameObject).OnPointerExit_Lua = func;

    public static void OnPointerExit_Remove_Lua(this GameObject gameObject) => gameObject.OnPointerExit_Lua(null);

    public static void OnPointerDown_Lua(this GameObject gameObject, LuaFunction? func) => Pointer(gameObject).OnPointerDown_Lua = func;

    public static void OnPointerDown_Remove_Lua(this GameObject gameObject) => gameObject.OnPointerDown_Lua(null);

    public static void OnPointerUp_Lua(this GameObject gameObject, LuaFunction? func) => Pointer(gameObject).OnPointerUp_Lua = func;

    public static void OnPointerUp_Remove_Lua(this GameObject gameObject) => gameObject.OnPointerUp_Lua(null);

    public static void OnPointerClick_Lua(this GameObject gameObject, LuaFunction? func) => Pointer(gameObject).OnPointerClick_Lua = func;

    public static void OnPointerClick_Remove_Lua(this GameObject gameObject) => gameObject.OnPointerClick_Lua(null);

    public static void Onacceleration_Lua(this GameObject gameObject, LuaFunction? func) => AccelerationExtMonoBehaviour.getAccelerationExtMonoBehaviour(gameObject).Onacceleration_Lua = func;

    public static void Onacceleration_Remove_Lua(this GameObject gameObject) => gameObject.Onacceleration_Lua(null);

    /// <summary>
    /// The 2D events live on other components than the 3D ones further down. A function set here is
    /// cleared by OnCollisionEnter2D_Remove_Lua and is not touched by OnCollisionEnter_Remove_Lua.
    /// </summary>
    public static void OnCollisionEnter2D_Lua(this GameObject gameObject, LuaFunction? func) => Collision2D(gameObject).OnCollisionEnter2D_Lua = func;

    public static void OnCollisionEnter2D_Remove_Lua(this GameObject gameObject) => gameObject.OnCollisionEnter2D_Lua(null);

    public static void OnCollisionStay2D_Lua(this GameObject gameObject, LuaFunction? func) => Collision2D(gameObject).OnCollisionStay2D_Lua = func;

    public static void OnCollisionStay2D_Remove_Lua(this GameObject gameObject) => gameObject.OnCollisionStay2D_Lua(null);

    public static void OnCollisionExit2D_Lua(this GameObject gameObject, LuaFunction? func) => Collision2D(gameObject).OnCollisionExit2D_Lua = func;

    public static void OnCollisionExit2D_Remove_Lua(this GameObject gameObject) => gameObject.OnCollisionExit2D_Lua(null);

    /// <summary>
    /// Triggers and collisions are separate components too, so an object that needs both kinds of
    /// event ends up carrying both.
    /// </summary>
    public static void OnTriggerEnter2D_Lua(this GameObject gameObject, LuaFunction? func) => Trigger2D(gameObject).OnTriggerEnter2D_Lua = func;

    public static void OnTriggerEnter2D_Remove_Lua(this GameObject gameObject) => gameObject.OnTriggerEnter2D_Lua(null);

    public static void OnTriggerStay2D_Lua(this GameObject gameObject, LuaFunction? func) => Trigger2D(gameObject).OnTriggerStay2D_Lua = func;

    public static void OnTriggerStay2D_Remove_Lua(this GameObject gameObject) => gameObject.OnTriggerStay2D_Lua(null);

    public static void OnTriggerExit2D_Lua(this GameObject gameObject, LuaFunction? func) => Trigger2D(gameObject).OnTriggerExit2D_Lua = func;

    public static void OnTriggerExit2D_Remove_Lua(this GameObject gameObject) => gameObject.OnTriggerExit2D_Lua(null);

    /// <summary>
    /// The 3D counterpart of the 2D setters, with the same rule: one function for each of enter,
    /// stay and exit.
    /// </summary>
    public static void OnCollisionEnter_Lua(this GameObject gameObject, LuaFunction? func) => Collision(gameObject).OnCollisionEnter_Lua = func;

    public static void OnCollisionEnter_Remove_Lua(this GameObject gameObject) => gameObject.OnCollisionEnter_Lua(null);

    public static void OnCollisionStay_Lua(this GameObject gameObject, LuaFunction? func) => Collision(gameObject).OnCollisionStay_Lua = func;

    public static void OnCollisionStay_Remove_Lua(this GameObject gameObject) => gameObject.OnCollisionStay_Lua(null);

    public static void OnCollisionExit_Lua(this GameObject gameObject, LuaFunction? func) => Collision(gameObject).OnCollisionExit_Lua = func;

    public static void OnCollisionExit_Remove_Lua(this GameObject gameObject) => gameObject.OnCollisionExit_Lua(null);

    public static void OnTriggerEnter_Lua(this GameObject gameObject, LuaFunction? func) => Trigger(gameObject).OnTriggerEnter_Lua = func;

    public static void OnTriggerEnter_Remove_Lua(this GameObject gameObject) => gameObject.OnTriggerEnter_Lua(null);

    public static void OnTriggerStay_Lua(this GameObject gameObject, LuaFunction? func) => Trigger(gameObject).OnTriggerStay_Lua = func;

    public static void OnTriggerStay_Remove_Lua(this GameObject gameObject) => gameObject.OnTriggerStay_Lua(null);

    public static void OnTriggerExit_Lua(this GameObject gameObject, LuaFunction? func) => Trigger(gameObject).OnTriggerExit_Lua = func;

    public static void OnTriggerExit_Remove_Lua(this GameObject gameObject) => gameObject.OnTriggerExit_Lua(null);

    public static void OnParticleCollision_Lua(this GameObject gameObject, LuaFunction? func) => ParticleCollisionExtMonoBehaviour.getParticleCollisionExtMonoBehaviour(gameObject).OnParticleCollision_Lua = func;

    public static void OnParticleCollision_Remove_Lua(this GameObject gameObject) => gameObject.OnParticleCollision_Lua(null);

    public static void OnParticleTrigger_Lua(this GameObject gameObject, LuaFunction? func) => ParticleTriggerExtMonoBehaviour.getParticleTriggerExtMonoBehaviour(gameObject).OnParticleTrigger_Lua = func;

    public static void OnParticleTrigger_Remove_Lua(this GameObject gameObject) => gameObject.OnParticleTrigger_Lua(null);

    /// <summary>
    /// Update, LateUpdate and FixedUpdate each have a component of their own, so an object pays
    /// only for the steps a script has asked for, and removing one function leaves the other two
    /// running.
    /// </summary>
    public static void Update_Lua(this GameObject gameObject, LuaFunction? func) => UpdateExtMonoBehaviour.getUpdateExtMonoBehaviour(gameObject).Update_Lua = func;

    public static void Update_Remove_Lua(this GameObject gameObject) => gameObject.Update_Lua(null);

    public static void LateUpdate_Lua(this GameObject gameObject, LuaFunction? func) => LateUpdateExtMonoBehaviour.getLateUpdateExtMonoBehaviour(gameObject).LateUpdate_Lua = func;

    public static void LateUpdate_Remove_Lua(this GameObject gameObject) => gameObject.LateUpdate_Lua(null);

    public static void FixedUpdate_Lua(this GameObject gameObject, LuaFunction? func) => FixedUpdateExtMonoBehaviour.getFixedUpdateExtMonoBehaviour(gameObject).FixedUpdate_Lua = func;

    public static void FixedUpdate_Remove_Lua(this GameObject gameObject) => gameObject.FixedUpdate_Lua(null);

    public static void OnBecameVisible_Lua(this GameObject gameObject, LuaFunction? func) => Visible(gameObject).OnBecameVisible_Lua = func;

    public static void OnBecameVisible_Remove_Lua(this GameObject gameObject) => gameObject.OnBecameVisible_Lua(null);

    public static void OnBecameInvisible_Lua(this GameObject gameObject, LuaFunction? func) => Visible(gameObject).OnBecameInvisible_Lua = func;

    public static void OnBecameInvisible_Remove_Lua(this GameObject gameObject) => gameObject.OnBecameInvisible_Lua(null);

    /// <summary>
    /// The three application events have no remover here; a script clears one by passing null to
    /// its setter.
    /// </summary>
    public static void OnApplicationFocus_Lua(this GameObject gameObject, LuaFunction? func) => Common(gameObject).OnApplicationFocus_Lua = func;

    public static void OnApplicationPause_Lua(this GameObject gameObject, LuaFunction? func) => Common(gameObject).OnApplicationPause_Lua = func;

    public static void OnApplicationQuit_Lua(this GameObject gameObject, LuaFunction? func) => Common(gameObject).OnApplicationQuit_Lua = func;

    public static void AnimationEvent_Lua(this GameObject gameObject, LuaFunction? func) => AnimationExt.getAnimationExtMonoBehaviour(gameObject).Event_Lua = func;

    public static void AnimationEvent_Remove_Lua(this GameObject gameObject) => gameObject.AnimationEvent_Lua(null);

    /// <summary>
    /// Hands out the component itself instead of taking a function, because its events are listener
    /// lists: several listeners can be attached and each can be taken off separately, where the
    /// setters above keep just one function.
    /// </summary>
    public static StartExtMonoBehaviour getStartExtMonoBehaviour(this GameObject gameObject) => StartExtMonoBehaviour.getStartExtMonoBehaviour(gameObject);

    public static OnDestroyExtMonoBehaviour getOnDestroyExtMonoBehaviour(this GameObject gameObject) => OnDestroyExtMonoBehaviour.getOnDestroyExtMonoBehaviour(gameObject);

    public static void setLuaTable(this GameObject gameObject, LuaTable? table) => LuaTableExtMonoBehaviour.getLuaTableExtMonoBehaviour(gameObject).luatable = table;

    /// <summary>
    /// Even this read goes through the adding getter, so asking an object that has no table
    /// component leaves one on it.
    /// </summary>
    public static LuaTable? getLuaTable(this GameObject gameObject) => LuaTableExtMonoBehaviour.getLuaTableExtMonoBehaviour(gameObject).luatable;

    /// <summary>A timer on scaled frame time; the function comes before the interval here, unlike the component's.</summary>
    public static CountTimerInfo addSchedule(this GameObject gameObject, LuaFunction? func, float second, int looptime) =>
        gameObject.addSchedule(func, second, looptime, false);

    /// <summary>
    /// The arguments change places on the way: func, second, looptime here become second, looptime,
    /// func on the component. Passing true for isunscale asks for unscaled time. The returned info
    /// comes straight from the component.
    /// </summary>
    public static CountTimerInfo addSchedule(this GameObject gameObject, LuaFunction? func, float second, int looptime, bool isunscale) =>
        TimerExtMonoBehaviour.getTimerExtMonoBehaviour(gameObject).addSchedule(second, looptime, func, isunscale);

    public static void LoadScene(this GameObject gameObject, string scene_name) => LoadSceneExtMonoBehaviour.getLoadSceneExtMonoBehaviour(gameObject).LoadScene(scene_name);

    public static void LoadSceneAsync(this GameObject gameObject, string scene_name, LuaFunction? fun) =>
        LoadSceneExtMonoBehaviour.getLoadSceneExtMonoBehaviour(gameObject).LoadSceneAsync(scene_name, fun);

    public static void KeepPositionOffest(this GameObject gameObject, Transform? target, float x, float y, float z) => Position(gameObject).KeepPositionOffest(target, x, y, z);

    public static void KeepScreenPositionOffest(this GameObject gameObject, Transform? target, Camera? selfCamera, Camera? targetCamera, float x, float y, float z) =>
        Position(gameObject).KeepScreenPositionOffest(target, selfCamera, targetCamera, x, y, z);

    /// <summary>
    /// Speed, distance and both functions are passed on as they are; no range or null check is made
    /// at this level.
    /// </summary>
    public static void KeepPositionFollow(this GameObject gameObject, Transform? target, float speed, float arriveDistance, LuaFunction? arrived, LuaFunction? lost) =>
        Position(gameObject).KeepPositionFollow(target, speed, arriveDistance, arrived, lost);

    public static void StopPositionAction(this GameObject gameObject) => Position(gameObject).StopPositionAction();

    public static void PositionAction_RefreshInLateUpdate(this GameObject gameObject, bool inLateUpdate) => Position(gameObject).RefreshInLateUpdate(inLateUpdate);

    /// <summary>
    /// The six direction calls only record target and action, so the object turns at the
    /// component's next refresh. They share one action with KeepRotationSame and
    /// KeepStaticRotationEuler, and the last call wins. A null target makes that refresh reset the
    /// action to Null.
    /// </summary>
    public static void KeepRotationOffest_Forward(this GameObject gameObject, Transform? target) => Rotation(gameObject).KeepRotationOffest_Forward(target);

    /// <summary>
    /// Uses the same axis as Forward with the direction negated: with the target straight along +x
    /// from the object, its forward axis ends up along -x.
    /// </summary>
    public static void KeepRotationOffest_Back(this GameObject gameObject, Transform? target) => Rotation(gameObject).KeepRotationOffest_Back(target);

    public static void KeepRotationOffest_Up(this GameObject gameObject, Transform? target) => Rotation(gameObject).KeepRotationOffest_Up(target);

    public static void KeepRotationOffest_Down(this GameObject gameObject, Transform? target) => Rotation(gameObject).KeepRotationOffest_Down(target);

    public static void KeepRotationOffest_Right(this GameObject gameObject, Transform? target) => Rotation(gameObject).KeepRotationOffest_Right(target);

    public static void KeepRotationOffest_Left(this GameObject gameObject, Transform? target) => Rotation(gameObject).KeepRotationOffest_Left(target);

    /// <summary>
    /// With local true the rotation is copied relative to each parent, so two objects under
    /// differently turned parents still face different ways in the world. With false the world
    /// rotations match.
    /// </summary>
    public static void KeepRotationSame(this GameObject gameObject, Transform? target, bool local) => Rotation(gameObject).KeepSameRotation(target, local);

    /// <summary>
    /// Takes radians: a y of about 1.5708 becomes 90 degrees. It also clears the stored target, and
    /// it is the one rotation action that goes on without a target.
    /// </summary>
    public static void KeepStaticRotationEuler(this GameObject gameObject, float x, float y, float z) => Rotation(gameObject).KeepStaticRotationEuler(x, y, z);

    /// <summary>
    /// The object stays at the rotation last applied; nothing restores the one it had before the
    /// action.
    /// </summary>
    public static void StopRotationAction(this GameObject gameObject) => Rotation(gameObject).StopRotationAction();

    /// <summary>
    /// The choice stays on the component: neither a new rotation action nor a stop resets it. Late
    /// refresh lets the object follow a target that itself moves during Update without trailing it
    /// by a frame.
    /// </summary>
    public static void RotationAction_RefreshInLateUpdate(this GameObject gameObject, bool inLateUpdate) => Rotation(gameObject).RefreshInLateUpdate(inLateUpdate);

    /// <summary>
    /// Unlike the rotation calls, this one already writes the scale within the call. The offset is
    /// subtracted, so a target scale of 1 with an offset of 0.25 gives 0.75, and a negative offset
    /// makes the object larger than its target.
    /// </summary>
    public static void KeepScaleOffest(this GameObject gameObject, Transform? target, float x, float y, float z) =>
        ScaleOffectExtMonoBehaviour.getScaleOffectExtMonoBehaviour(gameObject).KeepScaleOffest(target, x, y, z);

    public static void StopScaleAction(this GameObject gameObject) => ScaleOffectExtMonoBehaviour.getScaleOffectExtMonoBehaviour(gameObject).StopScaleAction();

    /// <summary>Emission off on the active systems here and below; emitted particles live on.</summary>
    public static void stopParticleEmission(this GameObject gameObject)
    {
        // Inactive systems are not in the result and keep their flag, so one that is activated
        // later can still emit.
        foreach (ParticleSystem system in gameObject.GetComponentsInChildren<ParticleSystem>()) system.emissionEnabled = false;
    }

    public static void playParticleEmission(this GameObject gameObject)
    {
        // Sets the flag on each active system, including one whose emission was already off before
        // stopParticleEmission ran: the earlier states are not remembered. Only the flag changes;
        // no system is started here.
        foreach (ParticleSystem system in gameObject.GetComponentsInChildren<ParticleSystem>()) system.emissionEnabled = true;
    }

    /// <summary>The longest start lifetime of the active systems here and below; 0 when there are none.</summary>
    public static float getParticleMaxLeftTime(this GameObject gameObject) => MaxLifetime(gameObject, stopEmission: false);

    /// <summary>
    /// Lets a script stop an effect and learn in the same call how long to wait before putting the
    /// object away. The figure comes from the start lifetimes, not from the age of the particles
    /// now alive.
    /// </summary>
    public static float stopParticleEmissionAndReturnMaxLeftTime(this GameObject gameObject) => MaxLifetime(gameObject, stopEmission: true);

    /// <summary>Adds the hit area that draws nothing when missing and sets whether it catches touches.</summary>
    public static void setEatTouch(this GameObject gameObject, bool eat)
    {
        // The area is looked up first, so repeated calls reuse it and do not stack up several on
        // one object.
        NoDrawingRayCast area = gameObject.GetComponent<NoDrawingRayCast>() ?? gameObject.AddComponent<NoDrawingRayCast>();
        // Runs for a found area as well as a new one. Passing false keeps the area in place and
        // only stops it from catching touches, so it can be switched back on.
        area.raycastTarget = eat;
    }

    /// <summary>The object's canvas order; an object without a canvas gets one with override sorting at 0.</summary>
    public static int getSortingOrder(this GameObject gameObject)
    {
        // This read can change the object: the first call on one without a canvas leaves a canvas
        // behind, which later calls then find.
        Canvas? canvas = gameObject.GetComponent<Canvas>();
        if (canvas is null)
        {
            canvas = gameObject.AddComponent<Canvas>();
            // Override sorting has to be on for setSortingOrder to take notice of this canvas
            // later, since its search passes over canvases without it.
            canvas.overrideSorting = true;
            canvas.sortingOrder = 0;
        }
        // A canvas that was already there reports its order unchanged, whether or not it overrides
        // sorting.
        return canvas.sortingOrder;
    }

    /// <summary>
    /// Starts with both searches open and the node marked as root, the only node whose own finds do
    /// not end a search. Nothing is added: a tree without override canvases or sorting groups is
    /// left as it was.
    /// </summary>
    public static void setSortingOrder(this GameObject gameObject, int order) => setSortingOrderInTree(gameObject.transform, order, true, true, true);

    /// <summary>Copies the source's local position, rotation and scale, in that order; parents stay.</summary>
    public static void setTheSameTransform(this GameObject gameObject, GameObject source)
    {
        // A null source or object throws here, before any value has been written.
        Transform from = source.transform, to = gameObject.transform;
        // Local values give the same place in the world only under matching parents. A source at
        // local x 1 under a parent at x 10 stands at 11, while the copy under a parent at x 0
        // stands at 1.
        to.localPosition = from.localPosition;
        to.localRotation = from.localRotation;
        to.localScale = from.localScale;
    }

    /// <summary>
    /// The object's own override canvas and sorting group take the order; below it, along each branch,
    /// the first override canvas and the first sorting group do, and each search stops beneath its find.
    /// </summary>
    private static void setSortingOrderInTree(Transform node, int order, bool canvases, bool groups, bool root)
    {
        // Says whether the canvas search goes on below this node. It starts as false so that a
        // search already ended higher up stays ended for the whole branch.
        bool nextCanvases = false;
        if (canvases)
        {
            nextCanvases = true;
            // A canvas without override sorting does not count as a find: it keeps its order and
            // the search continues beneath it.
            if (node.GetComponent<Canvas>() is { overrideSorting: true } canvas)
            {
                canvas.sortingOrder = order;
                // Below the root a find ends the search in this branch. With override canvases on
                // the root, its child A and A's child B, the root and A take the order while B
                // keeps its own.
                nextCanvases = root;
            }
        }
        // The groups are tracked apart from the canvases, so a canvas found on this node does not
        // stop the search for a sorting group further down.
        bool nextGroups = false;
        if (groups)
        {
            nextGroups = true;
            // Any sorting group counts as a find; there is no override condition as there is for
            // canvases.
            if (node.GetComponent<SortingGroup>() is { } group)
            {
                group.sortingOrder = order;
                nextGroups = root;
            }
        }
        // Leaves the branch only when both searches have ended. With one still open the walk goes
        // on, and the ended one is skipped on the nodes below.
        if (!nextCanvases && !nextGroups) return;
        // Siblings receive the same two flags by value, so a find in one branch does not end the
        // search in the next. The walk does not test whether a child is active, unlike the
        // particle calls. Its recursion goes as deep as the tree does.
        for (int i = 0; i < node.childCount; i++) setSortingOrderInTree(node.GetChild(i), order, nextCanvases, nextGroups, false);
    }

    /// <summary>
    /// Does the work of both lifetime calls, so stopping and measuring cover the same set of
    /// systems in one pass.
    /// </summary>
    private static float MaxLifetime(GameObject gameObject, bool stopEmission)
    {
        // Starting from 0 gives the answer for a tree without active systems. Lifetimes of 1.5, 4
        // and 2.5 raise it to 1.5, then 4, where it stays.
        float result = 0f;
        foreach (ParticleSystem system in gameObject.GetComponentsInChildren<ParticleSystem>())
        {
            if (stopEmission) system.emissionEnabled = false;
            result = Math.Max(system.startLifetime, result);
        }
        return result;
    }

    /// <summary>
    /// This helper and those after it only shorten the way to a component's getter. They keep no
    /// reference between calls, so a component that has been removed in the meantime is not used
    /// again by mistake.
    /// </summary>
    private static PointerExtMonoBehaviour Pointer(GameObject gameObject) => PointerExtMonoBehaviour.getPointerExtMonoBehaviour(gameObject);

    private static Collision2DExtMonoBehaviour Collision2D(GameObject gameObject) => Collision2DExtMonoBehaviour.getCollision2DExtMonoBehaviour(gameObject);

    private static Trigger2DExtMonoBehaviour Trigger2D(GameObject gameObject) => Trigger2DExtMonoBehaviour.getTrigger2DExtMonoBehaviour(gameObject);

    private static CollisionExtMonoBehaviour Collision(GameObject gameObject) => CollisionExtMonoBehaviour.getCollisionExtMonoBehaviour(gameObject);

    private static TriggerExtMonoBehaviour Trigger(GameObject gameObject) => TriggerExtMonoBehaviour.getTriggerExtMonoBehaviour(gameObject);

    private static VisibleExtMonoBehaviour Visible(GameObject gameObject) => VisibleExtMonoBehaviour.getVisibleExtMonoBehaviour(gameObject);

    private static CommonExtMonoBehaviour Common(GameObject gameObject) => CommonExtMonoBehaviour.getCommonExtMonoBehaviour(gameObject);

    /// <summary>
    /// Position, rotation and scale are held by three separate components, so they can run together
    /// on one object, and stopping one leaves the other two at work.
    /// </summary>
    private static PositionOffectExtMonoBehaviour Position(GameObject gameObject) => PositionOffectExtMonoBehaviour.getPositionOffectExtMonoBehaviour(gameObject);

    private static RotationOffectExtMonoBehaviour Rotation(GameObject gameObject) => RotationOffectExtMonoBehaviour.getRotationOffectExtMonoBehaviour(gameObject);
}
