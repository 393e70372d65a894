using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The process's placement copies, in blocks of native memory that are never moved or freed: a
/// reader that checks a copy's number against its block count and its generation against the one
/// it was given never reads freed memory or another transform's copy as its own. A copy is taken
/// when native code first needs one for a transform and given back when the transform is destroyed.
/// </summary>
public static unsafe class PlacementCopies
{
    /// <summary>Copies per block; a copy's number is its block times this plus its place in the block.</summary>
    public const int BlockSize = 1024;

    /// <summary>The most blocks there can be; the table of block addresses has this many entries.</summary>
    public const int MaxBlocks = 4096;

    private static readonly Lock s_lock = new();
    private static readonly Stack<int> s_free = new();
    private static readonly PlacementCopy** s_blocks = (PlacementCopy**)NativeMemory.AllocZeroed(MaxBlocks, (nuint)sizeof(PlacementCopy*));
    // Copy 0 is never handed out, so 0 can stand for "none".
    private static int s_next = 1;

    /// <summary>The table of block addresses (null for a block not made yet), for native readers.</summary>
    public static PlacementCopy** Blocks => s_blocks;

    /// <summary>The copy of a number handed out by <see cref="Take"/>.</summary>
    public static PlacementCopy* At(int number) => s_blocks[number / BlockSize] + number % BlockSize;

    /// <summary>A free copy's number, with its flags clear; 0 when every block is in use.</summary>
    internal static int Take()
    {
        lock (s_lock)
        {
            if (s_free.Count > 0) return s_free.Pop();
            if (s_next == MaxBlocks * BlockSize) return 0;
            int block = s_next / BlockSize;
            if (s_blocks[block] is null) s_blocks[block] = (PlacementCopy*)NativeMemory.AllocZeroed(BlockSize, (nuint)sizeof(PlacementCopy));
            return s_next++;
        }
    }

    /// <summary>Gives a copy back: no reader holding its old generation takes it for current again.</summary>
    internal static void Release(int number)
    {
        PlacementCopy* copy = At(number);
        copy->Flags = 0;
        copy->Generation++;
        lock (s_lock) s_free.Push(number);
    }
}
