using Engine;
using SkiaSharp;

namespace Bench.Rendering;

/// <summary>
/// The drawing peer: SkiaSharp drawing a draw list, command by command, onto one raster surface
/// of its native pixel format (BGRA, premultiplied) that every frame reuses, as a user drawing
/// sprites with it would: an upright quad of one white colour is an image drawn into a rectangle,
/// anything else goes through <see cref="SKCanvas.DrawVertices(SKVertexMode, SKPoint[], SKPoint[], SKColor[], SKBlendMode, ushort[], SKPaint)"/>
/// with the texture as an image shader tinted by the vertex colours. Textures are sampled
/// nearest-texel, converted once to the surface's format with their rows top first; the list's
/// y, which runs up, is turned into the surface's as each point is read.
/// </summary>
public sealed class NativeSurfaceDrawing : IDisposable
{
    private static readonly SKSamplingOptions s_nearest = new(SKFilterMode.Nearest);

    private readonly SKSurface _surface;
    private readonly Dictionary<Texture2D, SKImage> _images = [];
    // DrawVertices takes whole arrays: one set per length, kept for the next frame.
    private readonly Dictionary<int, (SKPoint[] Positions, SKPoint[] Texels, SKColor[] Colors)> _arrays = [];
    private readonly SKPaint _paint = new() { IsAntialias = false };

    public NativeSurfaceDrawing(int width, int height)
    {
        _surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"SkiaSharp made no {width}x{height} raster surface.");
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The surface's pixels after the last frame: BGRA, premultiplied, top row first.</summary>
    public SKPixmap Pixels => _surface.PeekPixels();

    public void Draw(DrawList list)
    {
        SKCanvas canvas = _surface.Canvas;
        IReadOnlyList<ScreenVertex> vertices = list.vertices;
        foreach (DrawCommand command in list.commands)
        {
            if (command.kind == DrawKind.Clear)
            {
                canvas.Clear(new SKColor(command.r, command.g, command.b, command.a));
                continue;
            }
            SKImage? image = command.texture is { } texture ? ImageOf(texture) : null;
            _paint.ColorFilter = command.flash > 0f ? Flash(command.flash) : null;
            if (command.clip is { } clip)
            {
                canvas.Save();
                canvas.ClipRect(new SKRect(clip.xMin, Height - clip.yMax, clip.xMax, Height - clip.yMin));
            }
            int end = command.start + command.count, from = command.start;
            for (int i = command.start; i < end; i += 6)
            {
                if (image is null || i + 6 > end || !IsWhiteUprightQuad(vertices, i)) continue;
                if (from < i) DrawTriangles(canvas, vertices, from, i - from, image);
                ScreenVertex bottomLeft = vertices[i], topRight = vertices[i + 2];
                var source = new SKRect(bottomLeft.u * image.Width, (1f - topRight.v) * image.Height, topRight.u * image.Width, (1f - bottomLeft.v) * image.Height);
                canvas.DrawImage(image, source, new SKRect(bottomLeft.x, Height - topRight.y, topRight.x, Height - bottomLeft.y), s_nearest, _paint);
                from = i + 6;
            }
            if (from < end) DrawTriangles(canvas, vertices, from, end - from, image);
            if (command.clip is not null) canvas.Restore();
            _paint.ColorFilter?.Dispose();
            _paint.ColorFilter = null;
        }
        canvas.Flush();
    }

    public void Dispose()
    {
        foreach (SKImage image in _images.Values) image.Dispose();
        _paint.Dispose();
        _surface.Dispose();
    }

    // The quad as the list writes it, bottom-left, top-left, top-right twice, bottom-right, bottom-left, upright and white.
    private static bool IsWhiteUprightQuad(IReadOnlyList<ScreenVertex> v, int at)
    {
        ScreenVertex bl = v[at], tl = v[at + 1], tr = v[at + 2], br = v[at + 4];
        return v[at + 3] == tr && v[at + 5] == bl
            && bl.x == tl.x && tr.x == br.x && bl.y == br.y && tl.y == tr.y && bl.x < tr.x && bl.y < tr.y
            && bl.u == tl.u && tr.u == br.u && bl.v == br.v && tl.v == tr.v
            && (bl.r & bl.g & bl.b & bl.a & tl.r & tl.g & tl.b & tl.a & tr.r & tr.g & tr.b & tr.a & br.r & br.g & br.b & br.a) == 255;
    }

    private void DrawTriangles(SKCanvas canvas, IReadOnlyList<ScreenVertex> vertices, int start, int count, SKImage? image)
    {
        var (positions, texels, colors) = ArraysOf(count);
        float texelsWide = image?.Width ?? 1, texelsHigh = image?.Height ?? 1;
        for (int i = 0; i < count; i++)
        {
            ScreenVertex v = vertices[start + i];
            positions[i] = new SKPoint(v.x, Height - v.y);
            texels[i] = new SKPoint(v.u * texelsWide, (1f - v.v) * texelsHigh);
            colors[i] = new SKColor(v.r, v.g, v.b, v.a);
        }
        using SKShader? shader = image?.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, s_nearest);
        _paint.Shader = shader;
        canvas.DrawVertices(SKVertexMode.Triangles, positions, image is null ? null : texels, colors, SKBlendMode.Modulate, null, _paint);
        _paint.Shader = null;
    }

    private (SKPoint[] Positions, SKPoint[] Texels, SKColor[] Colors) ArraysOf(int count)
    {
        if (!_arrays.TryGetValue(count, out var arrays)) _arrays[count] = arrays = (new SKPoint[count], new SKPoint[count], new SKColor[count]);
        return arrays;
    }

    private SKImage ImageOf(Texture2D texture)
    {
        if (_images.TryGetValue(texture, out SKImage? image)) return image;
        // The texture's rows are stored bottom first; the image's run top first.
        Color32[] texels = texture.GetPixels32();
        var rgba = new byte[texels.Length * 4];
        for (int y = 0, at = 0; y < texture.height; y++)
            for (int x = 0; x < texture.width; x++, at += 4)
            {
                Color32 c = texels[(texture.height - 1 - y) * texture.width + x];
                (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]) = (c.r, c.g, c.b, c.a);
            }
        using SKImage straight = SKImage.FromPixelCopy(new SKImageInfo(texture.width, texture.height, SKColorType.Rgba8888, SKAlphaType.Unpremul), rgba)
            ?? throw new InvalidOperationException("SkiaSharp took no copy of the texture.");
        using var converted = new SKBitmap(new SKImageInfo(texture.width, texture.height, SKColorType.Bgra8888, SKAlphaType.Premul));
        if (!straight.ReadPixels(converted.PeekPixels())) throw new InvalidOperationException("SkiaSharp did not convert the texture.");
        image = SKImage.FromPixelCopy(converted.PeekPixels()) ?? throw new InvalidOperationException("SkiaSharp took no copy of the converted texture.");
        _images[texture] = image;
        return image;
    }

    // Each channel moved toward white by the amount: c + (1 − c)·amount.
    private static SKColorFilter Flash(float amount) =>
        SKColorFilter.CreateColorMatrix([
            1f - amount, 0f, 0f, 0f, amount,
            0f, 1f - amount, 0f, 0f, amount,
            0f, 0f, 1f - amount, 0f, amount,
            0f, 0f, 0f, 1f, 0f]);
}
