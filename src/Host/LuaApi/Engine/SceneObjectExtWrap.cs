/*
 * Adds the scene-object helpers to the engine's GameObject class in Lua. Each forward row names
 * one host function, so adding a single-form function takes one more row, while an overloaded one
 * needs a hand-written body such as addSchedule. Most event rows come in pairs, a name ending in
 * _Lua and its counterpart ending in _Remove_Lua; OnApplicationFocus, OnApplicationPause and
 * OnApplicationQuit have only the first. addSchedule checks the arguments, reads them from the
 * stack, rejects a missing object and then calls the overload that fits.
 */
using Engine;
using Lua;

namespace Extends;

/// <summary>
/// The scene-object extensions as methods of the engine's Lua class <c>Engine.GameObject</c>, added
/// to its class table: one row per function (target and name), from which the
/// entry points are made; <c>addSchedule</c>, the one overloaded function, is written out.
/// </summary>
[LuaClass(typeof(GameObject), "GameObject", Base = typeof(Engine.Object), EngineEquality = true)]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnBeginDrag_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnDrag_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnEndDrag_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnPointerEnter_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnPointerExit_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnPointerDown_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnPointerUp_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnPointerClick_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.Onacceleration_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnCollisionEnter2D_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnCollisionStay2D_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnCollisionExit2D_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnTriggerEnter2D_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnTriggerStay2D_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnTriggerExit2D_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnCollisionEnter_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnCollisionStay_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnCollisionExit_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnTriggerEnter_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnTriggerStay_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnTriggerExit_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnParticleCollision_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnParticleTrigger_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.Update_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.LateUpdate_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.FixedUpdate_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnBecameVisible_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnBecameInvisible_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnApplicationFocus_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnApplicationPause_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnApplicationQuit_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.AnimationEvent_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnBeginDrag_Remove_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnDrag_Remove_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnEndDrag_Remove_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnPointerEnter_Remove_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnPointerExit_Remove_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnPointerDown_Remove_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnPointerUp_Remove_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnPointerClick_Remove_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.Onacceleration_Remove_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnCollisionEnter2D_Remove_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnCollisionStay2D_Remove_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnCollisionExit2D_Remove_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnTriggerEnter2D_Remove_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnTriggerStay2D_Remove_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnTriggerExit2D_Remove_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnCollisionEnter_Remove_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnCollisionStay_Remove_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnCollisionExit_Remove_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnTriggerEnter_Remove_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnTriggerStay_Remove_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnTriggerExit_Remove_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnParticleCollision_Remove_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnParticleTrigger_Remove_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.Update_Remove_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.LateUpdate_Remove_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.FixedUpdate_Remove_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnBecameVisible_Remove_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.OnBecameInvisible_Remove_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.AnimationEvent_Remove_Lua))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.getStartExtMonoBehaviour))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.getOnDestroyExtMonoBehaviour))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.getLuaTable))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.setLuaTable))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.LoadScene))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.LoadSceneAsync))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.KeepPositionOffest))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.KeepScreenPositionOffest))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.KeepPositionFollow))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.StopPositionAction))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.PositionAction_RefreshInLateUpdate))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.KeepRotationOffest_Forward))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.KeepRotationOffest_Back))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.KeepRotationOffest_Up))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.KeepRotationOffest_Down))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.KeepRotationOffest_Right))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.KeepRotationOffest_Left))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.KeepRotationSame))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.KeepStaticRotationEuler))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.StopRotationAction))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.RotationAction_RefreshInLateUpdate))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.KeepScaleOffest))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.StopScaleAction))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.stopParticleEmission))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.playParticleEmission))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.getParticleMaxLeftTime))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.stopParticleEmissionAndReturnMaxLeftTime))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.setEatTouch))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.getSortingOrder))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.setSortingOrder))]
[LuaForward(typeof(SceneObjectExt), nameof(SceneObjectExt.setTheSameTransform))]
public static partial class SceneObjectExtWrap
{
    // Schedules a Lua function on a scene object and returns the object the host call gives back.
    // No Count is declared because there are two valid lengths, 4 and 5, with the scene object
    // counted as the first argument. From Lua, go:addSchedule(f, 0.5, 3) arrives as four
    // arguments, and go:addSchedule(f, 0.5, 3, true) as five.
    [LuaFunction]
    private static int addSchedule(in LuaStack s)
    {
        // The count is tested first, so the type checks run only when slots 1 to 4 are present,
        // and slot 5 is looked at only when the count is 5. The four shared types are checked once
        // for both forms. With go:addSchedule(f, 0.5) the count is 3, so the whole test fails and
        // control drops to the overload error; a fifth argument that is not a boolean ends there
        // too, instead of being ignored.
        if (s.Count is 4 or 5 && s.CheckTypes(1, typeof(GameObject), typeof(LuaFunction), typeof(float), typeof(int))
            && (s.Count == 4 || s.CheckTypes(5, typeof(bool))))
        {
            // The ! has no effect at run time, and casting a null reference succeeds, so
            // gameObject can still be null after this line. The null test below deals with that
            // case.
            var gameObject = (GameObject)s.ReadObject(1)!;
            // Read before the null test on the object, because the error raised there takes the
            // function as its argument. Moving this line below that test would break it.
            LuaFunction? func = s.ReadFunction(2);
            // The cast narrows the Lua number to single precision, the type the host method takes,
            // so 0.1 arrives as the nearest float and not as the exact Lua value.
            float second = (float)s.ReadNumber(3);
            // Goes through the shared conversion helper and not a plain cast, so how a fractional
            // or very large count becomes an int is decided in that one place. Keep using the
            // helper if another integer argument is added.
            int looptime = NumberConversions.ToInt32(s.ReadNumber(4));
            // Stops the call before either overload is reached with a null object. The is null
            // pattern compares the reference alone and ignores any equality operator the engine
            // type may overload.
            if (gameObject is null) throw LuaStack.NoObjectError(func);
            // The count picks the overload: at 4 the boolean is left out altogether, so the
            // shorter host method applies its own behaviour, and no default is chosen here. At 5
            // the boolean is read from slot 5, which the test above has already checked. Slot 5
            // must not be read in the other case, since the script passed nothing there.
            return s.PushObject(s.Count == 4 ? gameObject.addSchedule(func, second, looptime) : gameObject.addSchedule(func, second, looptime, s.ReadBoolean(5)));
        }
        // Shared end for every call that fits neither form, whether by count or by type. It
        // throws, so a mismatched call schedules nothing and the script gets an error naming the
        // class and the function.
        throw LuaStack.OverloadError(typeof(GameObject), nameof(addSchedule));
    }
}
