/*
 * Runs the whole path from host boot to a saved file: the splash scene creates Main with the data
 * module, then the play scene's component saves and loads in OnStart. The test body cannot reach
 * that component, so settings and results pass through static fields.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.Storage;

/// <summary>
/// The road the game takes: the root stands in the first scene, and a component of a later scene saves and loads
/// its record through <c>Main.Data</c> on its first frame.
/// </summary>
public sealed class PersistenceBootTests : StorageTest
{
    private const string SaveName = "ANIMAL_EGG_SPAWN_SAVE";

    public PersistenceBootTests() : base(new HostOptions
    {
        Scenes =
        {
            new SceneDefinition("Splash", _ =>
            {
                var main = new SceneObject("Root").AddComponent<Main>();
                main.mainModules.Modules = ModuleType.DataManager;
                // Runs when the scene is built during Boot, not when the options are created, so
                // it sees the value the test has set by then.
                main.configInit!.IsEncryptStorage = EncryptStorage;
            }),
            new SceneDefinition("PlayScene", _ => new SceneObject("Spawner").AddComponent<EggSpawner>()),
        },
    })
    {
    }

    /// <summary>
    /// Static because a lambda in the base constructor's arguments cannot use instance members.
    /// </summary>
    private static bool EncryptStorage;

    public sealed class EggSpawner : Behaviour
    {
        public static EggRecord? Loaded;
        public static bool SawModule;

        protected override void OnStart()
        {
            SawModule = Main.Data.IsAlive();
            Main.Data!.Save(SaveType.Json, SaveName, EggRecord.Sample());
            Loaded = Main.Data.Load<EggRecord>(SaveType.Json, SaveName);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_later_scene_saves_and_loads_through_the_root_on_its_first_frame(bool encrypt)
    {
        EncryptStorage = encrypt;
        // Static results outlive a test case, so they are cleared to keep the first row from
        // satisfying the second.
        EggSpawner.Loaded = null;
        EggSpawner.SawModule = false;

        Host.Boot();
        Host.Step();
        SceneManager.LoadScene("PlayScene");
        // This step gives the new scene its first frame, in which OnStart runs.
        Host.Step();

        Assert.True(EggSpawner.SawModule);
        Assert.Equal(7, EggSpawner.Loaded!.count);
        Assert.Equal("1.2.3", EggSpawner.Loaded.version);
        // The root has to survive the change of scene.
        Assert.True(Main.Instance.IsAlive());
        Assert.Equal("PlayScene", SceneManager.ActiveScene.Name);
        string text = File.ReadAllText(PathOf(SaveName + ".json"));
        Assert.Equal(encrypt, !text.Contains("1.2.3"));
    }
}
