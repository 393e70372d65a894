namespace Engine;

/// <summary>Collects the vertices and triangles of a UI mesh while a graphic builds it.</summary>
public sealed class VertexHelper : IDisposable
{
    private readonly List<UIVertex> _vertices = [];
    private readonly List<int> _indices = [];

    public int currentVertCount => _vertices.Count;

    public int currentIndexCount => _indices.Count;

    internal IReadOnlyList<UIVertex> Vertices => _vertices;

    internal IReadOnlyList<int> Indices => _indices;

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    public void AddVert(UIVertex v) => _vertices.Add(v);

    public void AddVert(Vector3 position, Color32 color, Vector4 uv0)
    {
        var v = UIVertex.simpleVert;
        v.position = position;
        v.color = color;
        v.uv0 = uv0;
        _vertices.Add(v);
    }

    public void AddTriangle(int idx0, int idx1, int idx2)
    {
        foreach (int i in (ReadOnlySpan<int>)[idx0, idx1, idx2])
            if (i < 0 || i >= _vertices.Count) throw new ArgumentOutOfRangeException(nameof(idx0), $"Vertex {i} does not exist; the mesh has {_vertices.Count}.");
        _indices.Add(idx0);
        _indices.Add(idx1);
        _indices.Add(idx2);
    }

    /// <summary>Adds four vertices as two triangles (0, 1, 2) and (2, 3, 0).</summary>
    public void AddUIVertexQuad(UIVertex[] verts)
    {
        ArgumentNullException.ThrowIfNull(verts);
        if (verts.Length < 4) throw new ArgumentException("A quad needs four vertices.", nameof(verts));
        int start = _vertices.Count;
        for (int i = 0; i < 4; i++) _vertices.Add(verts[i]);
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>Replaces the mesh by a list of triangles, three vertices each.</summary>
    public void AddUIVertexTriangleStream(List<UIVertex> verts)
    {
        ArgumentNullException.ThrowIfNull(verts);
        Clear();
        _vertices.AddRange(verts);
        for (int i = 0; i + 2 < verts.Count; i += 3) AddTriangle(i, i + 1, i + 2);
    }

    /// <summary>Gives the mesh as a list of triangles, three vertices each.</summary>
    public void GetUIVertexStream(List<UIVertex> stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        stream.Clear();
        foreach (int i in _indices) stream.Add(_vertices[i]);
    }

    public void PopulateUIVertex(ref UIVertex vertex, int i) => vertex = _vertices[i];

    public void SetUIVertex(UIVertex vertex, int i) => _vertices[i] = vertex;

    public void Dispose() => Clear();

    internal void CopyFrom(VertexHelper other)
    {
        Clear();
        _vertices.AddRange(other._vertices);
        _indices.AddRange(other._indices);
    }
}
