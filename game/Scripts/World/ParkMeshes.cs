/*
 * Turns outlines, lines and rectangles into flat meshes at z = 0. Each shape method fills its own
 * vertex, UV, colour and index arrays and passes them to Build, which makes a new Mesh per call.
 * Points are used as given, in world units, and the ground shapes divide them by TextureUnits for
 * their UVs, so neighbouring pieces share one continuous texture grid.
 */
using EchoEngine;

/// <summary>Meshes for the park's ground: filled land shapes, their shores, bridges and the sea.</summary>
internal static class ParkMeshes
{
    /// <summary>World units per repeat of a ground texture.</summary>
    private const float TextureUnits = 4f;

    /// <summary>A fan around <paramref name="centre"/> over a star-shaped outline, with world-space UVs.</summary>
    public static Mesh Fan(Vector2 centre, Vector2[] outline, Color32 tint)
    {
        // Vertex 0 is the centre and outline point i is vertex i + 1. A 28 point border gives 29
        // vertices and 28 triangles. The centre must see each outline point directly, or triangles
        // would overlap.
        int n = outline.Length;
        var vertices = new Vector3[n + 1];
        var uvs = new Vector2[n + 1];
        var colours = new Color32[n + 1];
        var triangles = new int[n * 3];
        vertices[0] = new Vector3(centre.x, centre.y, 0f);
        uvs[0] = centre / TextureUnits;
        colours[0] = tint;
        for (int i = 0; i < n; i++)
        {
            vertices[i + 1] = new Vector3(outline[i].x, outline[i].y, 0f);
            uvs[i + 1] = outline[i] / TextureUnits;
            colours[i + 1] = tint;
            triangles[i * 3] = 0;
            triangles[i * 3 + 1] = i + 1;
            // Wraps the last triangle back to the first outline point: with n = 28, i = 27 gives
            // vertex 1.
            triangles[i * 3 + 2] = (i + 1) % n + 1;
        }
        return Build("land", vertices, uvs, colours, triangles);
    }

    /// <summary>A band just outside the outline: the shore, fading into the sea.</summary>
    public static Mesh Shore(Vector2 centre, Vector2[] outline, float width, Color32 inner, Color32 outer)
    {
        // Two vertices per outline point, inner at i * 2 and outer at i * 2 + 1, and two triangles
        // per edge. The UVs stay zero, so the look comes from the vertex colours.
        int n = outline.Length;
        var vertices = new Vector3[n * 2];
        var uvs = new Vector2[n * 2];
        var colours = new Color32[n * 2];
        var triangles = new int[n * 6];
        for (int i = 0; i < n; i++)
        {
            var p = outline[i];
            var outward = (p - centre).Normalized;
            // The inner edge is pulled 0.15 units towards the centre so the band overlaps the land
            // and no seam opens between them.
            vertices[i * 2] = new Vector3(p.x - outward.x * 0.15f, p.y - outward.y * 0.15f, 0f);
            vertices[i * 2 + 1] = new Vector3(p.x + outward.x * width, p.y + outward.y * width, 0f);
            colours[i * 2] = inner;
            colours[i * 2 + 1] = outer;
            // The last segment joins the first point again, which closes the band into a ring.
            int next = (i + 1) % n;
            triangles[i * 6] = i * 2;
            triangles[i * 6 + 1] = i * 2 + 1;
            triangles[i * 6 + 2] = next * 2 + 1;
            triangles[i * 6 + 3] = next * 2 + 1;
            triangles[i * 6 + 4] = next * 2;
            triangles[i * 6 + 5] = i * 2;
        }
        return Build("shore", vertices, uvs, colours, triangles);
    }

    /// <summary>A straight strip from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Mesh Strip(Vector2 from, Vector2 to, float width, Color32 tint)
    {
        var along = to - from;
        // Half the width, at right angles to the direction. From (0, 0) to (21, 0) at width 2.4
        // this is (0, 1.2), so the strip covers y from -1.2 to 1.2 and ends flush with both
        // points.
        var side = new Vector2(-along.y, along.x).Normalized * (width * 0.5f);
        Vector2[] corners = [from - side, from + side, to + side, to - side];
        var vertices = new Vector3[4];
        var uvs = new Vector2[4];
        var colours = new Color32[4];
        for (int i = 0; i < 4; i++)
        {
            vertices[i] = new Vector3(corners[i].x, corners[i].y, 0f);
            uvs[i] = corners[i] / TextureUnits;
            colours[i] = tint;
        }
        return Build("strip", vertices, uvs, colours, [0, 1, 2, 2, 3, 0]);
    }

    /// <summary>A rectangle with UVs repeating every <paramref name="unitsPerRepeat"/> world units.</summary>
    public static Mesh Quad(Rect rect, float unitsPerRepeat)
    {
        Vector2[] corners = [new(rect.XMin, rect.YMin), new(rect.XMin, rect.YMax), new(rect.XMax, rect.YMax), new(rect.XMax, rect.YMin)];
        var vertices = new Vector3[4];
        var uvs = new Vector2[4];
        var colours = new Color32[4];
        for (int i = 0; i < 4; i++)
        {
            vertices[i] = new Vector3(corners[i].x, corners[i].y, 0f);
            // UVs follow position, not the rectangle's corner: at 4 units per repeat, x from -40
            // to 40 gives u from -10 to 10, so the texture must wrap.
            uvs[i] = corners[i] / unitsPerRepeat;
            colours[i] = new Color32(255, 255, 255, 255);
        }
        return Build("quad", vertices, uvs, colours, [0, 1, 2, 2, 3, 0]);
    }

    private static Mesh Build(string name, Vector3[] vertices, Vector2[] uvs, Color32[] colours, int[] triangles)
    {
        // The three vertex arrays must have equal length. Triangles go in last because their
        // indices refer to vertices already set.
        var mesh = new Mesh { Name = name };
        mesh.SetVertices(vertices);
        mesh.SetUVs(uvs);
        mesh.SetColors(colours);
        mesh.SetTriangles(triangles);
        return mesh;
    }
}
