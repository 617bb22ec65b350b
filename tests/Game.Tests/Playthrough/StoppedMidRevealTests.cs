/*
 * Runs the game in GameSession on temporary data folders, stops it during an egg's opening, and
 * checks what a new session finds on disk. Each stop is tried from two folders: the one the closed
 * session leaves behind, and a copy that Killed takes while that session is still running. The
 * stages of the test build on each other, because the first folder is reused throughout and
 * carries its collected animals into the duplicate egg stage. Dispose removes the folders
 * afterwards.
 */
using EchoEngine;
using static AnimalEggConfig;

namespace Game.Tests.Playthrough;

/// <summary>
/// The game stopped while an egg that was paid for is still opening: quit as the player would, or killed (the next
/// start then finds the files exactly as they were at that moment). Either way the next start has what was paid for.
/// </summary>
public sealed class StoppedMidRevealTests : IDisposable
{
    private readonly List<string> _folders = new();

    private string NewFolder()
    {
        // Only the path is made and recorded here. The random part keeps runs from sharing saves.
        string folder = Path.Combine(Path.GetTempPath(), "echozoo-midreveal-" + Guid.NewGuid().ToString("N"));
        _folders.Add(folder);
        return folder;
    }

    /// <summary>What a kill at this moment leaves: a copy of the data folder's files as they are now.</summary>
    private string Killed(string folder)
    {
        string copy = NewFolder();
        Directory.CreateDirectory(copy);
        // Copies top-level files only. Call it inside the session's using block, since closing the
        // session may still change the files.
        foreach (string file in Directory.GetFiles(folder)) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        return copy;
    }

    [Fact]
    public void An_egg_opened_just_before_the_game_stops_gives_its_animal_and_a_duplicate_s_coins_after_a_restart()
    {
        string folder = NewFolder();
        string killedInEggView, killedInDuplicateCard;
        const int Biscuit = 10004, DefaultEggAnimal = AnimalEgeGenarate.DefaultEggAnimalId;

        using (var game = new GameSession(folder))
        {
            MicrophoneSystem.Current.AddDevice(new ScriptedMicrophone("Mic", PlaythroughTests.Tone(), 1, VoiceRecorder.SAMPLE_RATE_HZ,
                repeat: true));
            game.Host.Boot();
            PlaythroughTests.StartNewGame(game);
            PlaythroughTests.AdoptTheDealersEgg(game);
            var egg = PlaythroughTests.BuyTheFirstMapEgg(game);
            // Pins the egg's content, as the checks after the restart look for this very animal.
            Assert.Equal(DefaultEggAnimal, Assert.IsType<EggRewardData>(egg.rewardData).AnimalId);
            // One second is enough to take the egg off the map but too short to finish the view;
            // the two asserts below prove the stop falls in that gap.
            game.Play(1f);
            Assert.True(EggAnimationUI.Current!.SceneObject.ActiveSelf, "the egg view is still up");
            Assert.Empty(PlaythroughTests.EggsOnTheMap());
            killedInEggView = Killed(folder);
        }

        foreach (string start in new[] { folder, killedInEggView })
            using (var game = new GameSession(start))
            {
                game.Host.Boot();
                Assert.True(game.StepUntil(() => SplashCtrl.HandedOver, 30f), game.Ui.Describe());
                Assert.True(AnimalManager.Instance.IsAnimalCollected(DefaultEggAnimal), start == folder ? "quit" : "killed");
                Assert.True(AnimalManager.Instance.IsAnimalCollected(Biscuit));
                Assert.Empty(PlaythroughTests.EggsOnTheMap());
                Assert.Empty(game.Errors);
            }

        // An egg holding Biscuit again: its coins are owed the moment it is paid for.
        long saved, owed;
        using (var game = new GameSession(folder))
        {
            game.Host.Boot();
            Assert.True(game.StepUntil(() => SplashCtrl.HandedOver, 30f), game.Ui.Describe());
            game.Play(0.5f);
            var biscuit = AnimalManager.Instance.GetAnimBaseOnID(Biscuit)!;
            var spawner = AnimalEgeGenarate.Instance!;
            var eggObject = spawner.SpawnEgg(new EggRewardData { AnimalId = Biscuit, TimeDisappear = 100 }, 0, "")!;
            var egg = eggObject.GetComponent<EgePrefab>()!;
            // Adds the full price, so the purchase doesn't depend on the balance left by the
            // earlier stage.
            Wallet.Instance.AddGold(egg.cost);
            owed = AnimalManager.Instance.GetDuplicateCoin(biscuit);
            egg.Buy();
            Assert.True(game.StepUntil(() => game.Ui.FindButton("Open") is not null, 5f), game.Ui.Describe());
            game.Ui.Click("Open");
            Assert.True(game.StepUntil(() => game.Ui.Shows("DUPLICATE"), 5f), game.Ui.Describe());
            killedInDuplicateCard = Killed(folder);
            // Taken while the card is showing; the owed coins are not in this balance yet, which
            // the sum after the restart relies on.
            saved = Wallet.Instance.CurrentGold;
        }

        foreach (string start in new[] { folder, killedInDuplicateCard })
            using (var game = new GameSession(start))
            {
                game.Host.Boot();
                // Read before any frames are stepped, so the expected sum starts from the balance
                // before the payout. With 500 in the file and 40 owed, the wallet must reach 540;
                // 500 means a lost payout, 580 a double one.
                long inFile = SaveLoadSystem.Parse(File.ReadAllText(Path.Combine(start, "save.json")), out _).CurrentGold;
                Assert.True(game.StepUntil(() => GameManager.Instance is { IsLoadCompleted: true } manager && manager.IsAlive(), 30f),
                    game.Ui.Describe());
                Assert.Equal(inFile + owed, Wallet.Instance.CurrentGold);
                // Only the quit folder is held to the in-memory balance; the killed copy is judged
                // against its own file.
                if (start == folder) Assert.Equal(saved + owed, Wallet.Instance.CurrentGold);
                Assert.True(game.StepUntil(() => SplashCtrl.HandedOver, 30f), game.Ui.Describe());
                Assert.False(game.Ui.Shows("DUPLICATE"));
                Assert.Empty(game.Errors);
            }
    }

    public void Dispose()
    {
        // A recorded folder that was never created raises DirectoryNotFoundException, which is an
        // IOException, so cleanup moves on to the next one.
        foreach (string folder in _folders)
            try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
