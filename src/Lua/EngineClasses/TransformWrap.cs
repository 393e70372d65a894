using Engine;
using Lua.Native;
using static Lua.Native.LuaNative;

namespace Lua;

/// <summary>Lua class <c>Engine.Transform</c>: positions, rotations, scale, the parent and the children.</summary>
[LuaClass(typeof(Transform), "Transform", Base = typeof(Component), EngineEquality = true)]
[LuaReadWrite(nameof(Transform.position), nameof(Transform.localPosition), nameof(Transform.rotation), nameof(Transform.localRotation),
    nameof(Transform.eulerAngles), nameof(Transform.localEulerAngles), nameof(Transform.localScale))]
[LuaReadOnly(nameof(Transform.lossyScale))]
[LuaReadWrite(nameof(Transform.parent))]
[LuaReadOnly(nameof(Transform.childCount))]
internal static unsafe partial class TransformWrap
{
    // Once per process, before any state can register the class: the bridge then builds these
    // values' tables itself from the engine's placement copies, without calling the getters below
    // unless a copy cannot serve (a stale world placement, a destroyed transform).
    static TransformWrap()
    {
        PlacementLayout.Hand(PlacementCopies.Blocks, PlacementCopies.BlockSize, PlacementCopies.BlockSize * PlacementCopies.MaxBlocks, PlacementLayout.OfEngine());
        CheckBridge(bridge_servecopied(&Thunks.get_position, CopiedValue.Position, ValueKind.Vector3));
        CheckBridge(bridge_servecopied(&Thunks.get_localPosition, CopiedValue.LocalPosition, ValueKind.Vector3));
        CheckBridge(bridge_servecopied(&Thunks.get_rotation, CopiedValue.Rotation, ValueKind.Quaternion));
        CheckBridge(bridge_servecopied(&Thunks.get_localRotation, CopiedValue.LocalRotation, ValueKind.Quaternion));
        CheckBridge(bridge_servecopied(&Thunks.get_localScale, CopiedValue.LocalScale, ValueKind.Vector3));
    }

    /// <summary>SetParent(parent) keeps the world position; SetParent(parent, worldPositionStays).</summary>
    [LuaFunction]
    private static void SetParent(in LuaStack s)
    {
        if (s.Count == 2 && s.CheckTypes(1, typeof(Transform), typeof(Transform)))
            Self(s).SetParent((Transform?)s.ReadObject(2));
        else if (s.Count == 3 && s.CheckTypes(1, typeof(Transform), typeof(Transform), typeof(bool)))
            Self(s).SetParent((Transform?)s.ReadObject(2), s.ReadBoolean(3));
        else throw LuaStack.OverloadError(typeof(Transform), "SetParent");
    }

    [LuaFunction(Count = 2)]
    private static int GetChild(Transform self, in LuaStack s) => s.Push(self.GetChild(s.CheckInt(2)));

    [LuaFunction(Count = 2)]
    private static int Find(Transform self, in LuaStack s) => s.Push(self.Find(s.CheckString(2) ?? throw new ArgumentNullException("n")));

    private static Transform Self(in LuaStack s) => (Transform)s.ReadObject(1)!;
}
