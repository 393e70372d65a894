using Engine;
using static Lua.Native.LuaNative;

namespace Lua.Native;

/// <summary>
/// Hands the bridge the engine's placement copies with their layout as the runtime lays
/// <see cref="PlacementCopy"/> out, which the bridge's own struct must match: a copy read at the
/// wrong offsets would serve wrong values with no error at all.
/// </summary>
internal static unsafe class PlacementLayout
{
    // The figures, in the bridge's order: the size of a copy, then each field's offset, in bytes.
    private static readonly string[] s_names =
    [
        "the size", nameof(PlacementCopy.Generation), nameof(PlacementCopy.Flags), nameof(PlacementCopy.LocalPosition),
        nameof(PlacementCopy.LocalRotation), nameof(PlacementCopy.LocalScale), nameof(PlacementCopy.Position), nameof(PlacementCopy.Rotation),
    ];

    /// <summary>The figures of <see cref="PlacementCopy"/> as the runtime lays it out.</summary>
    public static int[] OfEngine()
    {
        PlacementCopy copy = default;
        byte* at = (byte*)&copy;
        return
        [
            sizeof(PlacementCopy), (int)((byte*)&copy.Generation - at), (int)((byte*)&copy.Flags - at), (int)((byte*)&copy.LocalPosition - at),
            (int)((byte*)&copy.LocalRotation - at), (int)((byte*)&copy.LocalScale - at), (int)((byte*)&copy.Position - at), (int)((byte*)&copy.Rotation - at),
        ];
    }

    /// <summary>Hands the bridge the copy blocks if it lays a copy out as <paramref name="layout"/> says.</summary>
    /// <exception cref="NotSupportedException">the bridge lays a copy out otherwise; the message names the first figure that differs</exception>
    public static void Hand(PlacementCopy** blocks, int blockSize, int count, int[] layout)
    {
        if (layout.Length != s_names.Length) throw new ArgumentException($"a layout has {s_names.Length} figures", nameof(layout));
        int[] bridge = (int[])layout.Clone();
        int differs;
        fixed (int* figures = bridge) differs = bridge_setplacements(blocks, blockSize, count, figures);
        if (differs < 0) return;
        string what = differs == 0
            ? $"the size is {layout[0]} bytes in PlacementCopy, {bridge[0]}"
            : $"{s_names[differs]} lies at byte {layout[differs]} in PlacementCopy, at {bridge[differs]}";
        throw new NotSupportedException($"the native bridge lays a placement copy out otherwise than the engine: {what} in the bridge's struct placement");
    }
}
