using Engine;

namespace Bench.Rendering;

/// <summary>
/// The draw list's peer: the least a frame of sprites takes, written plainly for the scene at
/// hand. It reads each renderer's sorting order and position, sorts 64-bit keys (order, then
/// farther first) with the renderers' indices, and writes each sprite's two triangles, six
/// vertices, projected by one orthographic camera that never turns. No visibility, culling mask,
/// sorting group, material, rotation or scale is looked at.
/// </summary>
public sealed class PlainSortAndProject
{
    private ulong[] _keys = [];
    private int[] _indices = [];
    private ScreenVertex[] _vertices = [];

    public ReadOnlySpan<ScreenVertex> Vertices => _vertices;

    public void Draw(IReadOnlyList<SpriteRenderer> renderers, Camera camera)
    {
        int count = renderers.Count;
        if (_keys.Length < count)
        {
            _keys = new ulong[count];
            _indices = new int[count];
            _vertices = new ScreenVertex[count * 6];
        }
        Vector3 eye = camera.transform.position;
        float pixelsPerUnit = Screen.height / (2f * camera.orthographicSize), centreX = Screen.width / 2f, centreY = Screen.height / 2f;
        for (int i = 0; i < count; i++)
        {
            SpriteRenderer renderer = renderers[i];
            float depth = renderer.transform.position.z - eye.z;
            // Orders ascending; a larger depth (farther) first, by its bits flipped (depths here are positive).
            _keys[i] = (ulong)((uint)renderer.sortingOrder ^ 0x8000_0000u) << 32 | ~BitConverter.SingleToUInt32Bits(depth);
            _indices[i] = i;
        }
        Array.Sort(_keys, _indices, 0, count);
        Span<ScreenVertex> into = _vertices;
        for (int i = 0; i < count; i++)
        {
            SpriteRenderer renderer = renderers[_indices[i]];
            Sprite sprite = renderer.sprite!;
            Vector3 position = renderer.transform.position;
            float halfWidth = sprite.rect.width / sprite.pixelsPerUnit * 0.5f, halfHeight = sprite.rect.height / sprite.pixelsPerUnit * 0.5f;
            float left = centreX + (position.x - halfWidth - eye.x) * pixelsPerUnit, right = centreX + (position.x + halfWidth - eye.x) * pixelsPerUnit;
            float bottom = centreY + (position.y - halfHeight - eye.y) * pixelsPerUnit, top = centreY + (position.y + halfHeight - eye.y) * pixelsPerUnit;
            Span<ScreenVertex> quad = into.Slice(i * 6, 6);
            quad[0] = new ScreenVertex(left, bottom, 0f, 0f, 255, 255, 255, 255);
            quad[1] = new ScreenVertex(left, top, 0f, 1f, 255, 255, 255, 255);
            quad[2] = new ScreenVertex(right, top, 1f, 1f, 255, 255, 255, 255);
            quad[3] = quad[2];
            quad[4] = new ScreenVertex(right, bottom, 1f, 0f, 255, 255, 255, 255);
            quad[5] = quad[0];
        }
    }
}
