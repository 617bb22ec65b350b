using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.ResourceLoading;

/// <summary>
/// A fresh engine whose only content root is a temporary folder that the test fills with files. Fixture images
/// are made with the engine's own PNG encoder, so no binary file is kept in the repository.
/// </summary>
public abstract class ContentTest : EngineTest
{
    private readonly List<string> _templates = new();
    private readonly List<string> _folders = new();

    protected ContentTest()
    {
        Root = NewFolder();
        Resources.ClearRoots();
        Resources.AddRoot(Root);
    }

    protected string Root { get; }

    /// <summary>An empty temporary folder, removed with the test.</summary>
    protected string NewFolder()
    {
        string path = Path.Combine(Path.GetTempPath(), "echozoo-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        _folders.Add(path);
        return path;
    }

    protected string WriteBytes(string relative, byte[] bytes, string? root = null)
    {
        string file = Path.Combine(root ?? Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        return file;
    }

    protected string WriteText(string relative, string text, string? root = null) =>
        WriteBytes(relative, System.Text.Encoding.UTF8.GetBytes(text), root);

    /// <summary>Writes a PNG of the size whose top-left pixel is <paramref name="marker"/>.</summary>
    protected string WritePng(string relative, int width = 4, int height = 2, Color32? marker = null, string? root = null)
    {
        var texture = new Texture2D(width, height);
        var pixels = texture.GetPixels32();
        for (int i = 0; i < pixels.Length; i++) pixels[i] = new Color32(10, 20, 30, 255);
        pixels[0] = marker ?? new Color32(255, 0, 0, 255);
        texture.SetPixels32(pixels);
        return WriteBytes(relative, texture.EncodeToPNG(), root);
    }

    protected string WriteWav(string relative, int samples = 8, int channels = 1, int frequency = 8000, string? root = null)
    {
        var clip = AudioClip.Create("fixture", samples, channels, frequency);
        return WriteBytes(relative, WavCodec.Encode(clip), root);
    }

    /// <summary>Registers a template that is removed again when the test ends.</summary>
    protected void RegisterTemplate(string path, Action<SceneObject> build)
    {
        Templates.Register(path, build);
        _templates.Add(path);
    }

    public override void Dispose()
    {
        foreach (var path in _templates) Templates.Unregister(path);
        Resources.ResetRoots();
        base.Dispose();
        foreach (var folder in _folders)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
