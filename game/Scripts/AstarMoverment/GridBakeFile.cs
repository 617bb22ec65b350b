using System.Text.Json;
using System.Text.Json.Nodes;
using EchoEngine;

/// <summary>Writes a baked grid as the JSON data asset that <c>Resources.Load&lt;GridBakeData2D&gt;</c> reads back.</summary>
public static class GridBakeFile
{
    public static string ToJson(GridBakeData2D data)
    {
        var json = new JsonObject
        {
            ["origin"] = Vec(data.origin),
            ["worldSize"] = Vec(data.worldSize),
            ["nodeRadius"] = data.nodeRadius,
            ["gridSizeX"] = data.gridSizeX,
            ["gridSizeY"] = data.gridSizeY,
            ["walkableMap"] = Convert.ToBase64String(data.walkableMap ?? Array.Empty<byte>()),
        };
        return json.ToJsonString(new JsonSerializerOptions { WriteIndented = false });
    }

    /// <summary>Writes the asset to <paramref name="path"/> in one piece, so a failed write keeps the old file.</summary>
    public static void Save(GridBakeData2D data, string path) => AtomicFile.WriteAllText(path, ToJson(data));

    private static JsonObject Vec(Vector2 v) => new() { ["x"] = v.x, ["y"] = v.y };
}
