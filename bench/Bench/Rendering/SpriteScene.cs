using Engine;

namespace Bench.Rendering;

/// <summary>A portrait screen of 720x1280 seen by one orthographic camera at 100 pixels per unit, with seeded sprites of 128x128 texels across it.</summary>
public static class SpriteScene
{
    public const int Width = 720, Height = 1280;

    /// <summary>Builds the scene anew; gives its camera and its sprites in the order they were made.</summary>
    public static (Camera Camera, List<SpriteRenderer> Sprites) Build(int sprites)
    {
        EngineLoop.Reset();
        Screen.SetResolution(Width, Height, false);
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = Height / 200f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.transform.position = new Vector3(0f, 0f, -10f);

        var texture = new Texture2D(128, 128, TextureFormat.RGBA32, false);
        var pixels = new Color32[128 * 128];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = new Color32((byte)i, (byte)(i >> 7), 200, (byte)(i % 3 == 0 ? 128 : 255));
        texture.SetPixels32(pixels);
        texture.Apply();
        Sprite sprite = Sprite.Create(texture, new Rect(0, 0, 128, 128), new Vector2(0.5f, 0.5f), 100f);

        var random = new System.Random(26);
        var renderers = new List<SpriteRenderer>(sprites);
        for (int i = 0; i < sprites; i++)
        {
            var renderer = new GameObject("sprite").AddComponent<SpriteRenderer>();
            renderer.sprite = sprite;
            renderer.sortingOrder = random.Next(10);
            renderer.transform.position = new Vector3((float)(random.NextDouble() * 7.2 - 3.6), (float)(random.NextDouble() * 12.8 - 6.4), (float)random.NextDouble());
            renderers.Add(renderer);
        }
        return (camera, renderers);
    }
}
