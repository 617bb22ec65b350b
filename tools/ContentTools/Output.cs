using System.Globalization;

namespace EchoZoo.ContentTools;

/// <summary>Writes pictures (with their optional sprite settings beside them) and data files under the content root.</summary>
internal sealed class Output(string root)
{
    public int Count { get; private set; }

    public string PathOf(string resource, string extension = ".png") =>
        Path.Combine(root, resource.Replace('/', Path.DirectorySeparatorChar) + extension);

    public Canvas Load(string resource) => Canvas.Load(PathOf(resource));

    /// <summary>Saves a picture; pivot and pixels per unit go into its sprite settings when given.</summary>
    public void Save(string resource, Canvas canvas, float? ppu = null, (float X, float Y)? pivot = null,
        int border = 0, bool repeat = false)
    {
        canvas.Save(PathOf(resource));
        Count++;
        SaveSettings(resource, ppu, pivot, border, repeat);
    }

    /// <summary>Writes (or removes, when nothing is set) the sprite settings beside a picture.</summary>
    public void SaveSettings(string resource, float? ppu = null, (float X, float Y)? pivot = null, int border = 0,
        bool repeat = false)
    {
        string file = PathOf(resource);
        var parts = new List<string>();
        if (ppu is { } p) parts.Add($"\"pixelsPerUnit\": {F(p)}");
        if (pivot is { } v) parts.Add($"\"pivot\": {{\"x\": {F(v.X)}, \"y\": {F(v.Y)}}}");
        if (border > 0) parts.Add($"\"border\": {{\"x\": {border}, \"y\": {border}, \"z\": {border}, \"w\": {border}}}");
        if (repeat) parts.Add("\"wrap\": \"Repeat\"");
        string sidecar = file + ".sprite.json";
        if (parts.Count > 0) File.WriteAllText(sidecar, "{" + string.Join(", ", parts) + "}\n");
        else if (File.Exists(sidecar)) File.Delete(sidecar);
    }

    public void SaveText(string resource, string extension, string text)
    {
        string file = PathOf(resource, extension);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    private static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
