using EchoEngine;
using Vessom;

namespace Framework.Tests.Localization;

/// <summary>Sprites and clips named by the table, served from a resource folder written by the fixture.</summary>
public sealed class LocalizationAssetTests : LocalizationTest
{
    private const string Table =
        "key,English,French,sprite,sprite_FR,audio,audio_FR\n" +
        "flag,Flag,Drapeau,img/shared,img/fr,snd/shared,snd/fr\n" +
        "blank,Blank,Vide,img/shared,,snd/shared,\n" +
        "ghost,Ghost,Fantome,img/missing,img/missing,snd/missing,snd/missing\n" +
        "none,None,Rien\n";

    private readonly string _root;

    public LocalizationAssetTests()
    {
        _root = Path.Combine(Application.PersistentDataPath, "content");
        Directory.CreateDirectory(Path.Combine(_root, "img"));
        Directory.CreateDirectory(Path.Combine(_root, "snd"));
        foreach (var name in new[] { "shared", "fr" })
        {
            File.WriteAllBytes(Path.Combine(_root, "img", name + ".png"), new Texture2D(2, 2).EncodeToPNG());
            File.WriteAllBytes(Path.Combine(_root, "snd", name + ".wav"),
                WavCodec.Encode(AudioClip.Create(name, 64, 1, 8000)));
        }
        EchoEngine.Resources.AddRoot(_root);
        Start(Table);
    }

    public override void Dispose()
    {
        EchoEngine.Resources.ResetRoots();
        base.Dispose();
    }

    [Theory]
    [InlineData(SystemLanguage.English, "flag", "shared")]
    [InlineData(SystemLanguage.French, "flag", "fr")]
    [InlineData(SystemLanguage.English, "blank", "shared")]
    [InlineData(SystemLanguage.French, "blank", null)]
    [InlineData(SystemLanguage.French, "none", null)]
    [InlineData(SystemLanguage.French, "", null)]
    public void The_language_column_wins_over_the_shared_one_even_when_empty(SystemLanguage language, string key,
        string? asset)
    {
        Localization.SetLanguage(language);
        var sprite = Localization.GetSprite(key);
        var clip = Localization.GetAudioClip(key);
        if (asset is null)
        {
            Assert.Null(sprite);
            Assert.Null(clip);
            return;
        }
        Assert.Same(EchoEngine.Resources.Load<Sprite>("img/" + asset), sprite);
        Assert.Same(EchoEngine.Resources.Load<AudioClip>("snd/" + asset), clip);
        Assert.Same(sprite, Localization.GetSprite(key.ToUpperInvariant()));
    }

    [Fact]
    public void A_missing_resource_warns_on_every_try_and_is_not_cached()
    {
        Localization.SetLanguage(SystemLanguage.English);
        Assert.Null(Localization.GetSprite("ghost"));
        Assert.Null(Localization.GetSprite("ghost"));
        Assert.Null(Localization.GetAudioClip("ghost"));
        Assert.Equal(2, Logs.Entries.Count(e =>
            e.Message.Contains("Sprite at Resources path 'img/missing' for key 'ghost' not found.")));
        Assert.True(Logged("AudioClip at Resources path 'snd/missing' for key 'ghost' not found.", "Warning"));
    }

    [Fact]
    public void Preloading_caches_what_exists_without_messages()
    {
        Localization.SetLanguage(SystemLanguage.French);
        int before = Logs.Entries.Count;
        Localization.PreloadAssets();
        Assert.DoesNotContain(Logs.Entries.Skip(before), e => e.Message.Contains("] -> ", StringComparison.Ordinal));
        Assert.NotNull(Localization.GetSprite("flag"));
        Assert.NotNull(Localization.GetAudioClip("flag"));
    }

    [Fact]
    public void A_localized_sprite_and_audio_follow_the_language()
    {
        Localization.SetLanguage(SystemLanguage.English);
        var holder = new SceneObject("Flag");
        var image = holder.AddComponent<Image>();
        var source = holder.AddComponent<AudioSource>();
        var sprite = holder.AddComponent<LocalizedSprite>();
        sprite.key = "flag";
        var audio = holder.AddComponent<LocalizedAudio>();
        audio.key = "flag";
        audio.playOnUpdate = true;
        Host.Step();
        Assert.Same(Localization.GetSprite("flag"), image.Sprite);
        Assert.Same(Localization.GetAudioClip("flag"), source.Clip);
        Assert.True(source.IsPlaying);

        Localization.SwitchLanguage(SystemLanguage.French);
        Assert.Same(EchoEngine.Resources.Load<Sprite>("img/fr"), image.Sprite);
        Assert.Same(EchoEngine.Resources.Load<AudioClip>("snd/fr"), source.Clip);

        Localization.SwitchLanguage(SystemLanguage.French);
        sprite.SetKey("none");
        Assert.Same(EchoEngine.Resources.Load<Sprite>("img/fr"), image.Sprite);
    }

    [Theory]
    [InlineData(true, true, true, "image")]
    [InlineData(false, true, true, "renderer")]
    [InlineData(false, true, false, "image")]
    [InlineData(true, false, true, "renderer")]
    public void A_localized_sprite_picks_its_target(bool setImage, bool hasImage, bool hasRenderer, string target)
    {
        Localization.SetLanguage(SystemLanguage.English);
        var holder = new SceneObject("Flag");
        var image = hasImage ? holder.AddComponent<Image>() : null;
        var renderer = hasRenderer ? holder.AddComponent<SpriteRenderer>() : null;
        var localized = holder.AddComponent<LocalizedSprite>();
        localized.setImage = setImage;
        localized.SetKey("flag");
        var expected = Localization.GetSprite("flag");
        Assert.Same(target == "image" ? expected : null, image?.Sprite);
        Assert.Same(target == "renderer" ? expected : null, renderer?.Sprite);
    }
}
