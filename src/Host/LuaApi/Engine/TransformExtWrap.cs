using Engine;
using Engine.Tweening;
using Lua;

namespace Extends;

/// <summary>
/// The transform helpers and Bezier tweens as methods of the engine's Lua class <c>Engine.Transform</c>,
/// added to its class table: the fixed-arity functions from one row each, the overloaded ones,
/// chosen by count, written out.
/// </summary>
[LuaClass(typeof(Transform), "Transform", Base = typeof(Component), EngineEquality = true)]
[LuaForward(typeof(TransformExt), nameof(TransformExt.getPositionX))]
[LuaForward(typeof(TransformExt), nameof(TransformExt.getPositionY))]
[LuaForward(typeof(TransformExt), nameof(TransformExt.getPositionZ))]
[LuaForward(typeof(TransformExt), nameof(TransformExt.getLocalPositionX))]
[LuaForward(typeof(TransformExt), nameof(TransformExt.getLocalPositionY))]
[LuaForward(typeof(TransformExt), nameof(TransformExt.getLocalPositionZ))]
[LuaForward(typeof(TransformExt), nameof(TransformExt.setPosition))]
[LuaForward(typeof(TransformExt), nameof(TransformExt.setLocalPosition))]
[LuaForward(typeof(TransformExt), nameof(TransformExt.getRotationEulerAnglesX))]
[LuaForward(typeof(TransformExt), nameof(TransformExt.getRotationEulerAnglesY))]
[LuaForward(typeof(TransformExt), nameof(TransformExt.getRotationEulerAnglesZ))]
[LuaForward(typeof(TransformExt), nameof(TransformExt.getLocalRotationEulerAnglesX))]
[LuaForward(typeof(TransformExt), nameof(TransformExt.getLocalRotationEulerAnglesY))]
[LuaForward(typeof(TransformExt), nameof(TransformExt.getLocalRotationEulerAnglesZ))]
[LuaForward(typeof(TransformExt), nameof(TransformExt.setRotationEulerAngles))]
[LuaForward(typeof(TransformExt), nameof(TransformExt.setLocalRotationEulerAngles))]
[LuaForward(typeof(TransformExt), nameof(TransformExt.TransformPointLua))]
[LuaForward(typeof(TransformExt), nameof(TransformExt.TransformVectorLua))]
[LuaForward(typeof(TransformExt), nameof(TransformExt.TransformDirectionLua))]
[LuaForward(typeof(TransformExt), nameof(TransformExt.InverseTransformPointLua))]
[LuaForward(typeof(TransformExt), nameof(TransformExt.InverseTransformVectorLua))]
[LuaForward(typeof(TransformExt), nameof(TransformExt.InverseTransformDirectionLua))]
[LuaForward(typeof(TransformExt), nameof(TransformExt.DoMoveToTransform))]
public static partial class TransformExtWrap
{
    private static readonly Type[] s_twoVectors = [typeof(Transform), typeof(Vector3), typeof(Vector3), typeof(float)];
    private static readonly Type[] s_threeVectors = [typeof(Transform), typeof(Vector3), typeof(Vector3), typeof(Vector3), typeof(float)];
    private static readonly Type[] s_pathTail = [typeof(int), typeof(float), typeof(PathType), typeof(PathMode), typeof(int)];

    [LuaFunction]
    private static void keepTheSameTransform(in LuaStack s)
    {
        if (s.Count == 2 && s.CheckTypes(1, typeof(Transform), typeof(Transform))) Self(s).keepTheSameTransform((Transform)s.ReadObject(2)!);
        else if (s.Count == 3 && s.CheckTypes(1, typeof(Transform), typeof(Transform), typeof(Transform)))
            Self(s).keepTheSameTransform((Transform)s.ReadObject(2)!, (Transform?)s.ReadObject(3));
        else throw LuaStack.OverloadError(typeof(Transform), nameof(keepTheSameTransform));
    }

    [LuaFunction]
    private static int DoBezierTo(in LuaStack s) => Curve(s, nameof(DoBezierTo), TransformExt.DoBezierTo, TransformExt.DoBezierTo);

    [LuaFunction]
    private static int DoBezierBy(in LuaStack s) => Curve(s, nameof(DoBezierBy), TransformExt.DoBezierBy, TransformExt.DoBezierBy);

    [LuaFunction]
    private static int DoLocalBezierTo(in LuaStack s) => Curve(s, nameof(DoLocalBezierTo), TransformExt.DoLocalBezierTo, TransformExt.DoLocalBezierTo);

    [LuaFunction]
    private static int DoLocalBezierBy(in LuaStack s) => Curve(s, nameof(DoLocalBezierBy), TransformExt.DoLocalBezierBy, TransformExt.DoLocalBezierBy);

    [LuaFunction]
    private static int DoBezierToTransform(in LuaStack s)
    {
        if (s.Count == 4 && s.CheckTypes(1, typeof(Transform), typeof(Transform), typeof(Vector3), typeof(float)))
            return s.PushObject(Self(s).DoBezierToTransform((Transform?)s.ReadObject(2), s.ReadVector3(3), Number(s, 4)));
        if (s.Count == 5 && s.CheckTypes(1, typeof(Transform), typeof(Transform), typeof(Vector3), typeof(Vector3), typeof(float)))
            return s.PushObject(Self(s).DoBezierToTransform((Transform?)s.ReadObject(2), s.ReadVector3(3), s.ReadVector3(4), Number(s, 5)));
        throw LuaStack.OverloadError(typeof(Transform), nameof(DoBezierToTransform));
    }

    [LuaFunction]
    private static int DoBezier(in LuaStack s) => Path(s, nameof(DoBezier), TransformExt.DoBezier, TransformExt.DoBezier);

    [LuaFunction]
    private static int DoLocalBezier(in LuaStack s) => Path(s, nameof(DoLocalBezier), TransformExt.DoLocalBezier, TransformExt.DoLocalBezier);

    private delegate Tween QuadraticCurve(Transform transform, Vector3 end, Vector3 control, float duration);

    private delegate Tween CubicCurve(Transform transform, Vector3 end, Vector3 control1, Vector3 control2, float duration);

    private delegate Tween QuadraticPath(Transform transform, Vector3 start, Vector3 end, Vector3 control, int segments, float duration, PathType type, PathMode mode, int unused);

    private delegate Tween CubicPath(Transform transform, Vector3 start, Vector3 end, Vector3 control1, Vector3 control2, int segments, float duration, PathType type, PathMode mode, int unused);

    private static int Curve(in LuaStack s, string name, QuadraticCurve quadratic, CubicCurve cubic)
    {
        if (s.Count == 4 && s.CheckTypes(1, s_twoVectors)) return s.PushObject(quadratic(Self(s), s.ReadVector3(2), s.ReadVector3(3), Number(s, 4)));
        if (s.Count == 5 && s.CheckTypes(1, s_threeVectors))
            return s.PushObject(cubic(Self(s), s.ReadVector3(2), s.ReadVector3(3), s.ReadVector3(4), Number(s, 5)));
        throw LuaStack.OverloadError(typeof(Transform), name);
    }

    private static int Path(in LuaStack s, string name, QuadraticPath quadratic, CubicPath cubic)
    {
        if (s.Count == 9 && s.CheckTypes(1, typeof(Transform), typeof(Vector3), typeof(Vector3), typeof(Vector3)) && s.CheckTypes(5, s_pathTail))
        {
            return s.PushObject(quadratic(Self(s), s.ReadVector3(2), s.ReadVector3(3), s.ReadVector3(4), Integer(s, 5), Number(s, 6),
                s.CheckEnum<PathType>(7), s.CheckEnum<PathMode>(8), Integer(s, 9)));
        }
        if (s.Count == 10 && s.CheckTypes(1, typeof(Transform), typeof(Vector3), typeof(Vector3), typeof(Vector3), typeof(Vector3)) && s.CheckTypes(6, s_pathTail))
        {
            return s.PushObject(cubic(Self(s), s.ReadVector3(2), s.ReadVector3(3), s.ReadVector3(4), s.ReadVector3(5), Integer(s, 6), Number(s, 7),
                s.CheckEnum<PathType>(8), s.CheckEnum<PathMode>(9), Integer(s, 10)));
        }
        throw LuaStack.OverloadError(typeof(Transform), name);
    }

    private static Transform Self(in LuaStack s) => (Transform)s.ReadObject(1)!;

    private static float Number(in LuaStack s, int pos) => (float)s.ReadNumber(pos);

    private static int Integer(in LuaStack s, int pos) => NumberConversions.ToInt32(s.ReadNumber(pos));
}
