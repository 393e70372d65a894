using StbImageSharp;
using StbImageWriteSharp;
using ReadComponents = StbImageSharp.ColorComponents;
using WriteComponents = StbImageWriteSharp.ColorComponents;

namespace Engine;

/// <summary>PNG and JPEG coding of textures, in memory and without a GPU.</summary>
public static class ImageConversion
{
    public const int DefaultJpegQuality = 75;

    public static byte[] EncodeToPNG(this Texture2D tex)
    {
        ArgumentNullException.ThrowIfNull(tex);
        var components = tex.format == TextureFormat.RGB24 ? WriteComponents.RedGreenBlue : WriteComponents.RedGreenBlueAlpha;
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(tex.ToTopDown(), tex.width, tex.height, components, stream);
        return stream.ToArray();
    }

    /// <summary>JPEG has no alpha: an RGBA texture loses its alpha channel.</summary>
    public static byte[] EncodeToJPG(this Texture2D tex, int quality = DefaultJpegQuality)
    {
        ArgumentNullException.ThrowIfNull(tex);
        var components = tex.format == TextureFormat.RGB24 ? WriteComponents.RedGreenBlue : WriteComponents.RedGreenBlueAlpha;
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(tex.ToTopDown(), tex.width, tex.height, components, stream, Math.Clamp(quality, 1, 100));
        return stream.ToArray();
    }

    /// <summary>
    /// Decodes a PNG or JPEG image into the texture, resizing it; images with alpha become
    /// RGBA32 and the others RGB24. Gives false and leaves the texture unchanged when the
    /// data is no image it can read.
    /// </summary>
    public static bool LoadImage(this Texture2D tex, byte[] data, bool markNonReadable = false)
    {
        ArgumentNullException.ThrowIfNull(tex);
        ArgumentNullException.ThrowIfNull(data);
        if (JpegHeader.IsCutShort(data)) return false;
        ImageResult image;
        try
        {
            using var probe = new MemoryStream(data, writable: false);
            var info = ImageInfo.FromStream(probe);
            if (info is null) return false;
            bool hasAlpha = info.Value.ColorComponents is ReadComponents.GreyAlpha or ReadComponents.RedGreenBlueAlpha;
            image = ImageResult.FromMemory(data, hasAlpha ? ReadComponents.RedGreenBlueAlpha : ReadComponents.RedGreenBlue);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // the decoder reports corrupt data with plain exceptions of its own
            return false;
        }
        var format = image.Comp == ReadComponents.RedGreenBlueAlpha ? TextureFormat.RGBA32 : TextureFormat.RGB24;
        tex.Reinitialize(image.Width, image.Height, format, tex.mipmapCount > 1);
        tex.SetFromTopDown(image.Data);
        if (markNonReadable) tex.Apply(false, true);
        return true;
    }
}
