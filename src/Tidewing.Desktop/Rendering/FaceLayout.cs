using System.Numerics;

namespace Tidewing.Desktop.Rendering;

/// <summary>
/// Rearranges a mesh so that every triangle has a corner of its own: GL takes flat values from a
/// triangle's last corner, so each triangle's last index names a vertex that no other triangle ends
/// on, and that vertex can carry the whole face's normal and colour. Corners are shared wherever the
/// faces allow (a matching of faces to their corners); only faces left without a free corner get a copy
/// of one. Winding is kept: a triangle's corners are only rotated.
/// </summary>
public sealed class FaceLayout
{
    private FaceLayout(int[] sources, int[] faces, int[] indices, int[] corners)
    {
        Sources = sources;
        Faces = faces;
        Indices = indices;
        Corners = corners;
    }

    /// <summary>For each laid-out vertex, a mesh vertex at its place.</summary>
    public int[] Sources { get; }

    /// <summary>For each laid-out vertex, the triangle it ends (and carries the values of), or −1.</summary>
    public int[] Faces { get; }

    /// <summary>Three per triangle, in the mesh's triangle order; each triangle's last index is its own vertex.</summary>
    public int[] Indices { get; }

    /// <summary>The mesh's own corner vertices of each triangle, in the laid-out order.</summary>
    public int[] Corners { get; }

    public int VertexCount => Sources.Length;

    /// <summary>
    /// Lays out a mesh. Vertices at the same place with the same <paramref name="mergeKey"/> are merged
    /// first (without a key none are): a face's own values travel on its ending vertex, so its other
    /// corners only give a place.
    /// </summary>
    public static FaceLayout Build(ReadOnlySpan<Vector3> positions, ReadOnlySpan<ushort> meshIndices, Func<int, int>? mergeKey = null)
    {
        int faceCount = meshIndices.Length / 3;
        var merged = new int[positions.Length];
        var places = new Dictionary<(Vector3, int), int>(positions.Length);
        var representative = new List<int>(positions.Length);
        for (int v = 0; v < positions.Length; v++)
        {
            var key = (positions[v], mergeKey?.Invoke(v) ?? v);
            if (!places.TryGetValue(key, out int place))
            {
                place = representative.Count;
                places.Add(key, place);
                representative.Add(v);
            }
            merged[v] = place;
        }
        int vertexCount = representative.Count;
        var indices = new int[meshIndices.Length];
        for (int i = 0; i < indices.Length; i++)
        {
            indices[i] = merged[meshIndices[i]];
        }

        var owner = new int[vertexCount];
        Array.Fill(owner, -1);
        var corner = new int[faceCount];
        Array.Fill(corner, -1);
        int owned = 0;
        for (int f = 0; f < faceCount; f++)
        {
            owned += Claim(f, indices, owner, corner) ? 1 : 0;
        }
        var search = new Search(vertexCount, faceCount);
        for (int f = 0; f < faceCount && owned < vertexCount; f++)
        {
            if (corner[f] < 0 && search.Augment(f, indices, owner, corner))
            {
                owned++;
            }
        }

        var sources = new List<int>(vertexCount + faceCount - owned);
        var faces = new List<int>(vertexCount + faceCount - owned);
        for (int v = 0; v < vertexCount; v++)
        {
            sources.Add(representative[v]);
            faces.Add(owner[v]);
        }
        var laidOut = new int[faceCount * 3];
        var corners = new int[faceCount * 3];
        for (int f = 0; f < faceCount; f++)
        {
            int own = corner[f];
            int a = f * 3, b = f * 3 + 1, c = f * 3 + 2;
            if (own < 0)
            {
                own = sources.Count;
                sources.Add(representative[indices[c]]);
                faces.Add(f);
                corner[f] = indices[c];
            }
            // Rotate so the face's own corner comes last.
            (int first, int second, int last) = corner[f] == indices[a] ? (b, c, a) : corner[f] == indices[b] ? (c, a, b) : (a, b, c);
            laidOut[a] = indices[first];
            laidOut[b] = indices[second];
            laidOut[c] = own;
            corners[a] = meshIndices[first];
            corners[b] = meshIndices[second];
            corners[c] = meshIndices[last];
        }
        return new FaceLayout([.. sources], [.. faces], laidOut, corners);
    }

    /// <summary>Takes a free corner, the last one first so that most faces keep their corner order.</summary>
    private static bool Claim(int face, int[] indices, int[] owner, int[] corner)
    {
        for (int k = 2; k >= 0; k--)
        {
            int v = indices[face * 3 + k];
            if (owner[v] < 0)
            {
                owner[v] = face;
                corner[face] = v;
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Breadth-first search for a chain of faces that can each move to another of their corners, freeing
    /// one for a face without. Vertices seen by a failed search stay marked until a search succeeds: no
    /// chain through them can end on a free vertex while the matching is unchanged.
    /// </summary>
    private sealed class Search(int vertexCount, int faceCount)
    {
        private readonly int[] seen = new int[vertexCount];
        private readonly int[] parentFace = new int[faceCount];
        private readonly int[] queue = new int[faceCount];
        private int stamp = 1;

        public bool Augment(int start, int[] indices, int[] owner, int[] corner)
        {
            int head = 0, tail = 0;
            queue[tail++] = start;
            parentFace[start] = -1;
            while (head < tail)
            {
                int f = queue[head++];
                for (int k = 0; k < 3; k++)
                {
                    int v = indices[f * 3 + k];
                    if (seen[v] == stamp)
                    {
                        continue;
                    }
                    seen[v] = stamp;
                    int holder = owner[v];
                    if (holder >= 0)
                    {
                        parentFace[holder] = f;
                        queue[tail++] = holder;
                        continue;
                    }
                    // Walk back along the chain: each face takes the vertex that led to it.
                    for (int face = f, vertex = v; face >= 0;)
                    {
                        int previous = corner[face];
                        owner[vertex] = face;
                        corner[face] = vertex;
                        face = parentFace[face];
                        vertex = previous;
                    }
                    stamp++;
                    return true;
                }
            }
            return false;
        }
    }
}
