using Raylib_cs;
using DrawKind = Engine.DrawKind;
using DrawList = Engine.DrawList;
using EngineTexture = Engine.Texture2D;

namespace Desktop.Window;

/// <summary>
/// Draws the engine's frame draw list with raylib into an off-screen target of the screen size;
/// the window then shows that target letterboxed. Uploads engine textures on first use and again when
/// they change; text comes as triangles over its font's glyph texture like any other texture.
/// Triangles are drawn whichever way they wind.
/// </summary>
internal sealed class WindowRenderer : Engine.IRenderBackend, IDisposable
{
    private readonly Dictionary<EngineTexture, (Texture2D Gpu, int Version)> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly FlashShader _flash = new();
    private RenderTexture2D _target;
    private Engine.Rect? _clip;

    public WindowRenderer(int width, int height)
    {
        _target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
    }

    public int Width => _target.Texture.Width;

    public int Height => _target.Texture.Height;

    public RenderTexture2D Target => _target;

    public void Draw(DrawList list)
    {
        ForgetDestroyed();
        if (list.width > 0 && list.height > 0 && (list.width != Width || list.height != Height))
        {
            // the game changed the screen size
            Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(list.width, list.height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(_target);
        Rlgl.DisableBackfaceCulling();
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
                    if (command.flash > 0f) _flash.Begin(command.flash);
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
                    if (command.flash > 0f) _flash.End();
                    break;
            }
        }
        Clip(null);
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
        Rlgl.Scissor((int)c.xMin, (int)c.yMin, (int)c.width, (int)c.height);
    }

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

    public void Dispose()
    {
        foreach (var (gpu, _) in _textures.Values) Raylib.UnloadTexture(gpu);
        _textures.Clear();
        _flash.Dispose();
        Raylib.UnloadRenderTexture(_target);
    }

    private Texture2D TextureOf(EngineTexture texture)
    {
        if (_textures.TryGetValue(texture, out var entry) && entry.Version == texture.contentVersion
            && entry.Gpu.Width == texture.width && entry.Gpu.Height == texture.height)
        {
            return entry.Gpu;
        }
        if (entry.Gpu.Id != 0) Raylib.UnloadTexture(entry.Gpu);
        Texture2D gpu;
        unsafe
        {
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

    private void ForgetDestroyed()
    {
        foreach (var texture in _textures.Keys.Where(t => t.IsDestroyed).ToList())
        {
            Raylib.UnloadTexture(_textures[texture].Gpu);
            _textures.Remove(texture);
        }
    }
}
