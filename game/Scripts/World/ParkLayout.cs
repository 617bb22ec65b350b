using EchoEngine;

/// <summary>
/// Where everything of the park lies, in world units: the seven lands (border polygons placed at the origin, so
/// their points are world positions), the thirty animal spots in their home lands, the two closed areas, the four
/// camps, the house and the bridges between them.
/// </summary>
public static class ParkLayout
{
    /// <summary>One land: its centre, size and ground colours.</summary>
    public readonly record struct LandShape(AnimalLandType Land, Vector2 Centre, float Radius, float Phase,
        Color32 Ground, Color32 Speckle);

    public static readonly LandShape[] Lands =
    [
        new(AnimalLandType.Meadow, new(0f, 0f), 9.5f, 0.3f, new(126, 196, 96, 255), new(98, 170, 74, 255)),
        new(AnimalLandType.Frost, new(-13f, 16f), 7f, 1.1f, new(214, 236, 246, 255), new(178, 212, 232, 255)),
        new(AnimalLandType.Volcano, new(13f, 16f), 7f, 2.3f, new(120, 84, 76, 255), new(226, 104, 54, 255)),
        new(AnimalLandType.Dune, new(21f, 0f), 7.5f, 0.7f, new(238, 208, 140, 255), new(216, 178, 108, 255)),
        new(AnimalLandType.Terra, new(-21f, 0f), 7f, 1.9f, new(168, 132, 88, 255), new(126, 170, 80, 255)),
        new(AnimalLandType.Sanctum, new(0f, 27f), 6.5f, 2.9f, new(236, 226, 250, 255), new(250, 230, 160, 255)),
        new(AnimalLandType.Gloom, new(0f, -18f), 7f, 0.2f, new(78, 74, 104, 255), new(112, 96, 150, 255)),
    ];

    public const int BorderPoints = 28;

    public static LandShape ShapeOf(AnimalLandType land) => Lands[(int)land];

    /// <summary>The border polygon of a land: a wobbly ring around its centre, counter-clockwise.</summary>
    public static Vector2[] Border(LandShape shape)
    {
        var points = new Vector2[BorderPoints];
        for (int i = 0; i < BorderPoints; i++)
        {
            float a = i * MathF.Tau / BorderPoints;
            float r = shape.Radius * (1f + 0.07f * MathF.Sin(3f * a + shape.Phase) + 0.04f * MathF.Cos(5f * a - shape.Phase));
            points[i] = shape.Centre + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return points;
    }

    /// <summary>
    /// The spot of the index-th animal of a land (0-based in collection order) among <paramref name="count"/>
    /// animals of that land: a ring around the centre, clear of the house in the meadow.
    /// </summary>
    public static Vector2 SpotIn(AnimalLandType land, int index, int count)
    {
        var shape = ShapeOf(land);
        if (land == AnimalLandType.Meadow)
        {
            // Below the house: two rows.
            int perRow = (count + 1) / 2;
            int row = index / perRow, col = index % perRow;
            float width = (perRow - 1) * 3.1f;
            return shape.Centre + new Vector2(-width * 0.5f + col * 3.1f + row * 1.55f, -0.9f - row * 3.2f);
        }
        if (count == 1) return shape.Centre;
        float start = 0.5f + shape.Phase;
        float a = start + index * MathF.Tau / count;
        float ring = shape.Radius * 0.5f;
        return shape.Centre + new Vector2(MathF.Cos(a) * ring, MathF.Sin(a) * ring * 0.8f);
    }

    public static readonly Vector2 House = new(0f, 4.3f);

    /// <summary>
    /// The meadow's sign stands beside the house rather than at the land's top edge: the keeper starts below the
    /// house, and from there the top edge lies under the wallet, off the top of the screen.
    /// </summary>
    public static readonly Vector2 MeadowMarker = House + new Vector2(3.8f, 0.2f);

    /// <summary>The wind island is the sanctum in the sky, the deep cave the gloom under the meadow.</summary>
    public static readonly Vector2 WindIslandBlock = new(0f, 17.6f);
    public static readonly Vector2 DeepCaveBlock = new(0f, -9.8f);

    public readonly record struct CampPlace(CampType Type, Vector2 Centre, Color32 Floor);

    public static readonly CampPlace[] Camps =
    [
        new(CampType.Jungle, new(-13f, -13f), new(84, 150, 70, 255)),
        new(CampType.Forest, new(13f, -13f), new(106, 132, 64, 255)),
        new(CampType.Snow, new(-27f, 15f), new(232, 240, 250, 255)),
        new(CampType.Savannah, new(27f, 15f), new(222, 190, 110, 255)),
    ];

    public const float CampRadius = 3.6f;

    public static Vector2 CampSpot(Vector2 centre, int index)
    {
        float a = MathF.PI * 0.5f + index * MathF.Tau / 5f;
        return centre + new Vector2(MathF.Cos(a) * 2.1f, MathF.Sin(a) * 1.7f - 0.3f);
    }

    /// <summary>Walkways between the meadow and the other places: (from, to, width).</summary>
    public static readonly (Vector2 From, Vector2 To, float Width)[] Bridges =
    [
        (new(0f, 0f), new(-13f, 16f), 2.4f),
        (new(0f, 0f), new(13f, 16f), 2.4f),
        (new(0f, 0f), new(21f, 0f), 2.4f),
        (new(0f, 0f), new(-21f, 0f), 2.4f),
        (new(0f, 8f), new(0f, 27f), 2.4f),
        (new(0f, 0f), new(0f, -18f), 2.4f),
        (new(0f, 0f), new(-13f, -13f), 2.2f),
        (new(0f, 0f), new(13f, -13f), 2.2f),
        (new(-13f, 16f), new(-27f, 15f), 2.2f),
        (new(13f, 16f), new(27f, 15f), 2.2f),
    ];

    /// <summary>The extent of the sea around everything.</summary>
    public static readonly Rect Sea = new(-40f, -32f, 80f, 72f);
}
