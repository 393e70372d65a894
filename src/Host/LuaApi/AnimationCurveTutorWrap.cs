using Engine;
using Lua;

/// <summary>Lua class <c>AnimationCurveTutor</c>: the component's own curve, shared by reference both ways.</summary>
[LuaClass(typeof(AnimationCurveTutor), "AnimationCurveTutor", Base = typeof(MonoBehaviour), EngineEquality = true)]
[LuaReadWrite(nameof(AnimationCurveTutor.curve))]
public static partial class AnimationCurveTutorWrap;
