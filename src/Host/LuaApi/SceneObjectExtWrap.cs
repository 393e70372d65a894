/*
 * Adds event handlers, scene loading, transform following, particle control and scheduling to the
 * Lua class of scene objects. Nearly all of it is declared in the attribute rows. In each row the
 * number is the full argument count, the scene object in slot 1 included, so it is one more than
 * the argument kinds listed: KeepPositionFollow lists five kinds and has count 6. Kinds stand in
 * the order of the target's parameters, so a changed signature in SceneObjectExt needs its row
 * changed too. Only addSchedule chooses between overloads, by testing the stack itself.
 */
using Engine;
using Lua;

namespace Extends;

/// <summary>
/// The scene-object extensions as methods of the engine's Lua class <c>Engine.GameObject</c>, added
/// to its class table: one row per function (name, count, argument kinds, target), from which the
/// entry points are made; <c>addSchedule</c>, the one overloaded function, is written out.
/// </summary>
[LuaClass(typeof(GameObject), "GameObject", Base = typeof(Engine.Object), EngineEquality = true)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnBeginDrag_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnDrag_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnEndDrag_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnPointerEnter_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnPointerExit_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnPointerDown_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnPointerUp_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnPointerClick_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.Onacceleration_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnCollisionEnter2D_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnCollisionStay2D_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnCollisionExit2D_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnTriggerEnter2D_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnTriggerStay2D_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnTriggerExit2D_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnCollisionEnter_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnCollisionStay_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnCollisionExit_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnTriggerEnter_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnTriggerStay_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnTriggerExit_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnParticleCollision_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnParticleTrigger_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.Update_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.LateUpdate_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.FixedUpdate_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnBecameVisible_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnBecameInvisible_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnApplicationFocus_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnApplicationPause_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnApplicationQuit_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.AnimationEvent_Lua), 2, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnBeginDrag_Remove_Lua), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnDrag_Remove_Lua), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnEndDrag_Remove_Lua), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnPointerEnter_Remove_Lua), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnPointerExit_Remove_Lua), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnPointerDown_Remove_Lua), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnPointerUp_Remove_Lua), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnPointerClick_Remove_Lua), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.Onacceleration_Remove_Lua), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnCollisionEnter2D_Remove_Lua), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnCollisionStay2D_Remove_Lua), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnCollisionExit2D_Remove_Lua), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnTriggerEnter2D_Remove_Lua), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnTriggerStay2D_Remove_Lua), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnTriggerExit2D_Remove_Lua), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnCollisionEnter_Remove_Lua), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnCollisionStay_Remove_Lua), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnCollisionExit_Remove_Lua), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnTriggerEnter_Remove_Lua), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnTriggerStay_Remove_Lua), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnTriggerExit_Remove_Lua), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnParticleCollision_Remove_Lua), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnParticleTrigger_Remove_Lua), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.Update_Remove_Lua), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.LateUpdate_Remove_Lua), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.FixedUpdate_Remove_Lua), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnBecameVisible_Remove_Lua), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnBecameInvisible_Remove_Lua), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.AnimationEvent_Remove_Lua), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.getStartExtMonoBehaviour), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.getOnDestroyExtMonoBehaviour), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.getLuaTable), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.setLuaTable), 2, LuaArg.Table)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.LoadScene), 2, LuaArg.String)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.LoadSceneAsync), 3, LuaArg.String, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.KeepPositionOffest), 5, LuaArg.EngineObject, LuaArg.Float, LuaArg.Float, LuaArg.Float)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.KeepScreenPositionOffest), 7, LuaArg.EngineObject, LuaArg.EngineObject, LuaArg.EngineObject, LuaArg.Float, LuaArg.Float, LuaArg.Float)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.KeepPositionFollow), 6, LuaArg.EngineObject, LuaArg.Float, LuaArg.Float, LuaArg.Function, LuaArg.Function)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.StopPositionAction), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.PositionAction_RefreshInLateUpdate), 2, LuaArg.Boolean)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.KeepRotationOffest_Forward), 2, LuaArg.EngineObject)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.KeepRotationOffest_Back), 2, LuaArg.EngineObject)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.KeepRotationOffest_Up), 2, LuaArg.EngineObject)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.KeepRotationOffest_Down), 2, LuaArg.EngineObject)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.KeepRotationOffest_Right), 2, LuaArg.EngineObject)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.KeepRotationOffest_Left), 2, LuaArg.EngineObject)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.KeepRotationSame), 3, LuaArg.EngineObject, LuaArg.Boolean)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.KeepStaticRotationEuler), 4, LuaArg.Float, LuaArg.Float, LuaArg.Float)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.StopRotationAction), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.RotationAction_RefreshInLateUpdate), 2, LuaArg.Boolean)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.KeepScaleOffest), 5, LuaArg.EngineObject, LuaArg.Float, LuaArg.Float, LuaArg.Float)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.StopScaleAction), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.stopParticleEmission), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.playParticleEmission), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.getParticleMaxLeftTime), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.stopParticleEmissionAndReturnMaxLeftTime), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.setEatTouch), 2, LuaArg.Boolean)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.getSortingOrder), 1)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.setSortingOrder), 2, LuaArg.Integer)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.setTheSameTransform), 2, LuaArg.EngineObject)]
public static partial class SceneObjectExtWrap
{
    // Schedules a Lua function on a scene object, with or without a trailing boolean. The
    // attribute carries no Count because two counts are valid, so the body does the checking that
    // a fixed Count does for other functions. For go:addSchedule(f, 0.5, 3) the slots are 1 = go,
    // 2 = f, 3 = 0.5 and 4 = 3, which makes four arguments; adding true puts it in slot 5 and
    // selects the longer overload. Whatever the chosen overload returns is pushed as the script's
    // result.
    [LuaFunction]
    private static int addSchedule(in LuaStack s)
    {
        // The count is tested first, so the type tests run only on stacks of four or five values.
        // The first four types are common to both overloads and are tested together from slot 1;
        // slot 5 is examined only when it exists. With five arguments whose last is a string, the
        // first type test can succeed, but the boolean test fails and the call ends in the
        // overload error. All tests come before any read, so a rejected call has not yet taken a
        // reference to the Lua function.
        if (s.Count is 4 or 5 && s.CheckTypes(1, typeof(GameObject), typeof(LuaFunction), typeof(float), typeof(int))
            && (s.Count == 4 || s.CheckTypes(5, typeof(bool))))
        {
            // The cast accepts null, and nil can pass the type test for an object, hence the
            // explicit test further down. The exclamation mark only quiets the compiler and checks
            // nothing at run time.
            var gameObject = (GameObject)s.ReadObject(1)!;
            // Reading a function takes a count on it in the Lua registry's bookkeeping, so from
            // this line on there is something to account for if the call cannot go ahead.
            LuaFunction? func = s.ReadFunction(2);
            // The cast narrows the script's number to a float, which keeps about seven significant
            // digits.
            float second = (float)s.ReadNumber(3);
            // A Lua number may carry a fraction, so the conversion goes through the shared helper
            // instead of a plain C# cast, which would cut the fraction off. To change how
            // fractions or very large values are treated, look at that helper, not here.
            int looptime = NumberConversions.ToInt32(s.ReadNumber(4));
            // This test is needed because addSchedule is an extension method: calling one on null
            // does not throw by itself but enters the method with a null object. The function read
            // above is given to the error, as in the callback setter of the pet class. The test
            // must stay after that read for the function to be available, and before the call.
            if (gameObject is null) throw LuaStack.NoObjectError(func);
            // The count is read again here to choose the overload, so nothing may be pushed on the
            // stack between the test at the top and this line. Slot 5 is read only in the
            // five-argument case; with four arguments the shorter overload is called and no
            // boolean is made up for it.
            return s.PushObject(s.Count == 4 ? gameObject.addSchedule(func, second, looptime) : gameObject.addSchedule(func, second, looptime, s.ReadBoolean(5)));
        }
        // Covers both a wrong count and a wrong type, such as three arguments or a string in place
        // of the function. The error names the class and the function, and nameof keeps that name
        // in step with the method if it is renamed.
        throw LuaStack.OverloadError(typeof(GameObject), nameof(addSchedule));
    }
}
