using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Collects the vertices and triangles of a UI mesh while a graphic and its mesh effects build
/// it. Triangles are drawn whichever way they wind.
/// </summary>
public sealed class VertexHelper : IDisposable
{
    private readonly List<UIVertex> _vertices = [];
    private readonly List<int> _indices = [];

    // A text's quads wait here, as its generator laid them out, until something asks for the
    // mesh's vertices: a text that is only drawn never needs them, as the canvas draws the quads.
    private readonly List<TextQuad> _quads = [];
    private float _quadScale;
    private Vector2 _quadOffset;

    public int currentVertCount => _vertices.Count + _quads.Count * 4;

    public int currentIndexCount => _indices.Count + _quads.Count * 6;

    internal ReadOnlySpan<UIVertex> Vertices => CollectionsMarshal.AsSpan(MadeVertices);

    internal ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(MadeIndices);

    private List<UIVertex> MadeVertices
    {
        get
        {
            MakeVertices();
            return _vertices;
        }
    }

    private List<int> MadeIndices
    {
        get
        {
            MakeVertices();
            return _indices;
        }
    }

    /// <summary>The text quads of a mesh that holds nothing else yet, with the scale and then the offset of their positions.</summary>
    internal bool TryGetQuads(out ReadOnlySpan<TextQuad> quads, out float scale, out Vector2 offset)
    {
        quads = CollectionsMarshal.AsSpan(_quads);
        (scale, offset) = (_quadScale, _quadOffset);
        return _quads.Count > 0;
    }

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        _quads.Clear();
    }

    public void AddVert(UIVertex v) => MadeVertices.Add(v);

    public void AddVert(Vector3 position, Color32 color, Vector4 uv0)
    {
        var v = UIVertex.simpleVert;
        v.position = position;
        v.color = color;
        v.uv0 = uv0;
        MadeVertices.Add(v);
    }

    public void AddVert(Vector3 position, Color32 color, Vector4 uv0, Vector4 uv1, Vector3 normal, Vector4 tangent) =>
        AddVert(position, color, uv0, uv1, Vector4.zero, Vector4.zero, normal, tangent);

    public void AddVert(Vector3 position, Color32 color, Vector4 uv0, Vector4 uv1, Vector4 uv2, Vector4 uv3, Vector3 normal, Vector4 tangent) =>
        MadeVertices.Add(new UIVertex
        {
            position = position,
            color = color,
            uv0 = uv0,
            uv1 = uv1,
            uv2 = uv2,
            uv3 = uv3,
            normal = normal,
            tangent = tangent,
        });

    public void AddTriangle(int idx0, int idx1, int idx2)
    {
        CheckIndex(idx0);
        CheckIndex(idx1);
        CheckIndex(idx2);
        MadeIndices.Add(idx0);
        MadeIndices.Add(idx1);
        MadeIndices.Add(idx2);
    }

    /// <summary>Adds four vertices as two triangles (0, 1, 2) and (2, 3, 0).</summary>
    public void AddUIVertexQuad(UIVertex[] verts)
    {
        ArgumentNullException.ThrowIfNull(verts);
        AddUIVertexQuad((ReadOnlySpan<UIVertex>)verts);
    }

    /// <inheritdoc cref="AddUIVertexQuad(UIVertex[])"/>
    public void AddUIVertexQuad(ReadOnlySpan<UIVertex> verts)
    {
        if (verts.Length < 4) throw new ArgumentException("A quad needs four vertices.", nameof(verts));
        int start = MadeVertices.Count;
        for (int i = 0; i < 4; i++) MadeVertices.Add(verts[i]);
        MadeIndices.Add(start);
        MadeIndices.Add(start + 1);
        MadeIndices.Add(start + 2);
        MadeIndices.Add(start + 2);
        MadeIndices.Add(start + 3);
        MadeIndices.Add(start);
    }

    /// <summary>Adds a text's quads, four vertices each, with their positions scaled and then moved.</summary>
    internal void AddQuads(ReadOnlySpan<TextQuad> quads, float scale, Vector2 offset)
    {
        if (_vertices.Count == 0 && _quads.Count == 0)
        {
            _quads.AddRange(quads);
            (_quadScale, _quadOffset) = (scale, offset);
            return;
        }
        MakeVertices();
        WriteQuads(quads, scale, offset);
    }

    private void MakeVertices()
    {
        if (_quads.Count == 0) return;
        WriteQuads(CollectionsMarshal.AsSpan(_quads), _quadScale, _quadOffset);
        _quads.Clear();
    }

    private void WriteQuads(ReadOnlySpan<TextQuad> quads, float scale, Vector2 offset)
    {
        int start = _vertices.Count, firstIndex = _indices.Count;
        CollectionsMarshal.SetCount(_vertices, start + quads.Length * 4);
        Span<UIVertex> vertices = CollectionsMarshal.AsSpan(_vertices)[start..];
        for (int i = 0; i < quads.Length; i++) quads[i].Write(vertices.Slice(i * 4, 4), scale, offset);
        CollectionsMarshal.SetCount(_indices, firstIndex + quads.Length * 6);
        Span<int> indices = CollectionsMarshal.AsSpan(_indices)[firstIndex..];
        for (int q = 0, i = start; q < indices.Length; q += 6, i += 4)
        {
            indices[q] = i;
            indices[q + 1] = i + 1;
            indices[q + 2] = indices[q + 3] = i + 2;
            indices[q + 4] = i + 3;
            indices[q + 5] = i;
        }
    }

    /// <summary>Adds vertices and triangles over them; the indices count from the first of the added vertices.</summary>
    public void AddUIVertexStream(List<UIVertex> verts, List<int> indices)
    {
        ArgumentNullException.ThrowIfNull(verts);
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Count % 3 != 0) throw new ArgumentException($"Triangles need three indices each; {indices.Count} given.", nameof(indices));
        int start = MadeVertices.Count;
        foreach (int i in indices)
            if (i < 0 || i >= verts.Count) throw new ArgumentOutOfRangeException(nameof(indices), $"Vertex {i} does not exist; {verts.Count} given.");
        MadeVertices.AddRange(verts);
        foreach (int i in indices) MadeIndices.Add(start + i);
    }

    /// <summary>Adds a list of triangles, three vertices each, that share no vertex; a last incomplete triangle is left out.</summary>
    public void AddUIVertexTriangleStream(List<UIVertex> verts)
    {
        ArgumentNullException.ThrowIfNull(verts);
        int whole = verts.Count - verts.Count % 3;
        int start = MadeVertices.Count;
        for (int i = 0; i < whole; i++)
        {
            MadeVertices.Add(verts[i]);
            MadeIndices.Add(start + i);
        }
    }

    /// <summary>Gives the mesh's corner list: one vertex per triangle corner, so that corners 3k to 3k+2 form triangle k.</summary>
    public void GetUIVertexStream(List<UIVertex> stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        stream.Clear();
        foreach (int i in MadeIndices) stream.Add(MadeVertices[i]);
    }

    public void PopulateUIVertex(ref UIVertex vertex, int i) => vertex = MadeVertices[i];

    public void SetUIVertex(UIVertex vertex, int i) => MadeVertices[i] = vertex;

    public void Dispose() => Clear();

    private void CheckIndex(int i)
    {
        if (i < 0 || i >= MadeVertices.Count) throw new ArgumentOutOfRangeException(nameof(i), $"Vertex {i} does not exist; the mesh has {MadeVertices.Count}.");
    }
}
