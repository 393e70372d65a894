/*
 * Replays a draw list into an off-screen render texture through raylib and rlgl. Draw drops
 * textures of destroyed engine objects, resizes the target if needed, then runs the commands in
 * order, fetching GPU copies through TextureOf and FontOf. Both work as caches that rebuild an
 * entry when it no longer matches what the command needs. Rlgl batches geometry, so a state change
 * such as a new clip has to flush first. ReadRgb and Target expose what the last Draw left.
 */
using System.Numerics;
using Raylib_cs;
using DrawKind = Engine.DrawKind;
using DrawList = Engine.DrawList;
using EngineFont = Engine.Font;
using EngineTexture = Engine.Texture2D;

namespace Desktop.Window;

/// <summary>
/// Draws the engine's frame draw list with raylib into an off-screen target of the screen size;
/// the window then shows that target scaled. Uploads engine textures and fonts on first use and
/// again when they change.
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    /// <summary>Pixel size at which glyphs are rasterised; drawing scales them.</summary>
    private const int FontAtlasSize = 64;

    /// <summary>
    /// Keyed by object identity; the version is the contentVersion at upload, which TextureOf
    /// compares to spot changed pixels.
    /// </summary>
    private readonly Dictionary<EngineTexture, (Texture2D Gpu, int Version)> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineFont, LoadedFont> _fonts = new(ReferenceEqualityComparer.Instance);
    private RenderTexture2D _target;
    /// <summary>
    /// The clip now set on the GPU, null when the scissor test is off. It must change only together
    /// with that state, since Clip skips its work when the two match.
    /// </summary>
    private Engine.Rect? _clip;

    /// <summary>
    /// Needs an open window, because the render texture lives in its graphics context; RaylibWindow
    /// calls InitWindow first.
    /// </summary>
    public RaylibRenderer(int width, int height)
    {
        _target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
    }

    public int Width => _target.Texture.Width;

    public int Height => _target.Texture.Height;

    /// <summary>
    /// Read this anew after each Draw: a size change unloads the old target, and a handle kept from
    /// before would name a freed texture.
    /// </summary>
    public RenderTexture2D Target => _target;

    public void Draw(DrawList list)
    {
        ForgetDestroyed();
        // A list without a positive size keeps the current target.
        if (list.width > 0 && list.height > 0 && (list.width != Width || list.height != Height))
        {
            // the game changed the screen size
            Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(list.width, list.height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(_target);
        Rlgl.DisableBackfaceCulling();
        // Taken after a possible resize, as the y flips below must use the new height.
        int h = Height;
        foreach (var command in list.commands)
        {
            Clip(command.clip);
            switch (command.kind)
            {
                case DrawKind.Clear:
                    Raylib.ClearBackground(new Color(command.r, command.g, command.b, command.a));
                    break;
                case DrawKind.Triangles:
                    // raylib keeps a texture across primitives only in quad mode, so each
                    // triangle goes out as a quad whose last corner repeats the third
                    Rlgl.SetTexture(command.texture is null ? Rlgl.GetTextureIdDefault() : TextureOf(command.texture).Id);
                    Rlgl.Begin((int)DrawMode.Quads);
                    for (int i = command.start; i < command.start + command.count; i += 3)
                    {
                        Emit(list.vertices[i], h);
                        Emit(list.vertices[i + 1], h);
                        Emit(list.vertices[i + 2], h);
                        Emit(list.vertices[i + 2], h);
                    }
                    Rlgl.End();
                    Rlgl.SetTexture(0);
                    break;
                case DrawKind.Glyphs:
                    var font = FontOf(command.font!, list, command.start, command.count);
                    for (int i = command.start; i < command.start + command.count; i++)
                    {
                        var g = list.glyphs[i];
                        // Raylib places text by its top-left corner with y down. With h = 720, top
                        // = 100 and bottom = 60, the glyph starts at y = 620 with size 40.
                        Raylib.DrawTextCodepoint(font, g.codepoint, new Vector2(g.left, h - g.top), g.top - g.bottom, new Color(g.r, g.g, g.b, g.a));
                    }
                    break;
            }
        }
        // Leaves the scissor test off, so neither the window's own drawing nor the next frame
        // inherits the last command's clip.
        Clip(null);
        // Batched triangles are drawn with the state in force at the flush, so this has to come
        // before culling is turned back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndTextureMode();
    }

    // The target keeps the engine's orientation (rows from the bottom), so a clip in screen
    // pixels is the scissor box as it stands; a change flushes what was batched under the last one.
    private void Clip(Engine.Rect? clip)
    {
        if (clip == _clip) return;
        Rlgl.DrawRenderBatchActive();
        _clip = clip;
        if (clip is not { } c)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        Rlgl.EnableScissorTest();
        // The casts cut off fractions: an xMin of 10.7 becomes 10.
        Rlgl.Scissor((int)c.xMin, (int)c.yMin, (int)c.width, (int)c.height);
    }

    /// <summary>
    /// Colour and texture coordinate come first because Vertex2f records the current ones with the
    /// vertex. Both vertical axes are flipped: y because raylib counts from the top, v because
    /// TextureOf uploads the top row first.
    /// </summary>
    private static void Emit(in Engine.ScreenVertex v, int screenHeight)
    {
        Rlgl.Color4ub(v.r, v.g, v.b, v.a);
        Rlgl.TexCoord2f(v.u, 1f - v.v);
        Rlgl.Vertex2f(v.x, screenHeight - v.y);
    }

    /// <summary>Reads the drawn frame as RGB bytes, bottom row first, from the rectangle given in screen pixels (y up).</summary>
    public byte[] ReadRgb(int x, int y, int width, int height)
    {
        // the GPU keeps render targets bottom row first, as the engine does
        Image image = Raylib.LoadImageFromTexture(_target.Texture);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var rgb = new byte[width * height * 3];
            unsafe
            {
                var src = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 3);
                // The rectangle must lie within the target, as nothing clips it here. In an image
                // 100 wide, x = 10 and y = 2 start the first row at byte (2 * 100 + 10) * 3 = 630.
                for (int row = 0; row < height; row++)
                    src.Slice(((y + row) * image.Width + x) * 3, width * 3).CopyTo(rgb.AsSpan(row * width * 3));
            }
            return rgb;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Must run while the window is still open, since the unloads need its graphics context.
    /// </summary>
    public void Dispose()
    {
        foreach (var (gpu, _) in _textures.Values) Raylib.UnloadTexture(gpu);
        foreach (var font in _fonts.Values) Raylib.UnloadFont(font.Gpu);
        _textures.Clear();
        _fonts.Clear();
        Raylib.UnloadRenderTexture(_target);
    }

    private Texture2D TextureOf(EngineTexture texture)
    {
        if (_textures.TryGetValue(texture, out var entry) && entry.Version == texture.contentVersion
            && entry.Gpu.Width == texture.width && entry.Gpu.Height == texture.height)
        {
            return entry.Gpu;
        }
        // On a first use the failed lookup leaves entry at its default with Id 0, so only an
        // outdated copy is unloaded.
        if (entry.Gpu.Id != 0) Raylib.UnloadTexture(entry.Gpu);
        Texture2D gpu;
        unsafe
        {
            // The pixels stay managed memory, pinned just for the upload, so the image must not go
            // to UnloadImage.
            fixed (byte* pixels = texture.GetPixelsRgbaTopDown())
            {
                var image = new Image
                {
                    Data = pixels,
                    Width = texture.width,
                    Height = texture.height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                gpu = Raylib.LoadTextureFromImage(image);
            }
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        _textures[texture] = (gpu, texture.contentVersion);
        return gpu;
    }

    /// <summary>
    /// Returns an atlas holding each codepoint in the given glyph range. One missing codepoint
    /// rebuilds the whole atlas from the old set plus the new ones, so the set only grows.
    /// </summary>
    private Font FontOf(EngineFont font, DrawList list, int start, int count)
    {
        _fonts.TryGetValue(font, out var loaded);
        bool missing = loaded is null;
        for (int i = start; i < start + count && !missing; i++) missing = !loaded!.Codepoints.Contains(list.glyphs[i].codepoint);
        if (!missing) return loaded!.Gpu;

        var codepoints = loaded?.Codepoints ?? LoadedFont.BaseCodepoints();
        // Codepoints are recorded even if the font has no glyph for them, which keeps them from
        // forcing a rebuild on every draw.
        for (int i = start; i < start + count; i++) codepoints.Add(list.glyphs[i].codepoint);
        if (loaded is not null) Raylib.UnloadFont(loaded.Gpu);
        int[] points = [.. codepoints];
        var gpu = Raylib.LoadFontFromMemory(".ttf", font.fileData, FontAtlasSize, points, points.Length);
        Raylib.SetTextureFilter(gpu.Texture, TextureFilter.Bilinear);
        _fonts[font] = new LoadedFont(gpu, codepoints);
        return gpu;
    }

    private void ForgetDestroyed()
    {
        // ToList takes a snapshot, as the loop removes entries from the dictionary being searched.
        foreach (var texture in _textures.Keys.Where(t => t.IsDestroyed).ToList())
        {
            Raylib.UnloadTexture(_textures[texture].Gpu);
            _textures.Remove(texture);
        }
    }

    private sealed record LoadedFont(Font Gpu, HashSet<int> Codepoints)
    {
        /// <summary>
        /// Covers 32 to 126 and 160 to 255, printable ASCII and the upper Latin-1 range, so common
        /// text needs no rebuild. Each call makes a new set because FontOf adds to it.
        /// </summary>
        public static HashSet<int> BaseCodepoints() => [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96)];
    }
}
