using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Nearest-texel reads of a command's texture (white without one), at texel coordinates clamped to the texture, packed as RGBA bytes in memory order.</summary>
internal readonly ref struct TextureSampler
{
    private readonly ref byte _data;
    private readonly int _bpp;

    public TextureSampler(Texture2D? texture)
    {
        isWhite = texture is null;
        width = texture?.width ?? 1;
        height = texture?.height ?? 1;
        _bpp = texture?.bytesPerPixel ?? 4;
        _data = ref texture is null ? ref Unsafe.NullRef<byte>() : ref MemoryMarshal.GetReference(texture.PixelBytes);
    }

    public readonly int width, height;

    /// <summary>No texture: every texel is opaque white.</summary>
    public readonly bool isWhite;

    public uint Sample(int x, int y) => InRow(ref Row(y), x);

    /// <summary>The start of texel row y, clamped to the texture.</summary>
    public ref byte Row(int y) => ref isWhite ? ref _data : ref Unsafe.Add(ref _data, Math.Clamp(y, 0, height - 1) * width * _bpp);

    public uint InRow(ref byte row, int x) => isWhite ? uint.MaxValue : At(ref row, Offset(x));

    /// <summary>Where texel column x, clamped to the texture, starts in a row, in bytes.</summary>
    public int Offset(int x) => Math.Clamp(x, 0, width - 1) * _bpp;

    /// <summary>Whether the columns read the texels of a row one after another, RGBA, so they can be read where they are.</summary>
    public bool ReadsInPlace(ReadOnlySpan<int> offsets)
    {
        if (isWhite || _bpp != 4) return false;
        for (int i = 1; i < offsets.Length; i++)
            if (offsets[i] != offsets[0] + i * 4) return false;
        return true;
    }

    /// <summary>The count texels of a row from a byte offset on, as they are stored.</summary>
    public ReadOnlySpan<uint> InPlace(ref byte row, int offset, int count) =>
        MemoryMarshal.Cast<byte, uint>(MemoryMarshal.CreateReadOnlySpan(ref Unsafe.Add(ref row, offset), count * 4));

    /// <summary>The texel at a byte offset from <see cref="Offset"/> in a row of a texture (not white).</summary>
    public uint At(ref byte row, int offset)
    {
        ref byte texel = ref Unsafe.Add(ref row, offset);
        if (_bpp == 4) return Unsafe.ReadUnaligned<uint>(ref texel);
        return texel | (uint)Unsafe.Add(ref texel, 1) << 8 | (uint)Unsafe.Add(ref texel, 2) << 16 | 0xFF000000u;
    }
}
