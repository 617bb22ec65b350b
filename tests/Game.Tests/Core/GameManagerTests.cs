/*
 * Runs the play scene from boot through restore, hand-over and quitting, and checks the save file,
 * the wallet and the player's notice after each stage. Boot registers a recording Piece with
 * GameManager before the host starts, so the manager's calls land in _calls in the order they were
 * made. Save files that a test wants loaded must be written before Boot, and OnRestore lets it
 * hold the restore open or break it. LoadTransition then plays the hand-over; a failing save
 * before it is only remembered, while one after it is shown at once.
 */
using EchoEngine;
using Game.Tests.Support;

namespace Game.Tests.Core;

/// <summary>The play scene's start-up, the save gate before the load completes, the hand-over and the cheat.</summary>
public sealed class GameManagerTests : GameTest
{
    private readonly List<string> _calls = new();

    public GameManagerTests() : base(new List<SceneDefinition> { PlayScene.Definition() })
    {
    }

    /// <summary>A world piece that records what the game manager asks of it.</summary>
    private sealed class Piece(List<string> calls) : IPlaySceneModule
    {
        /// <summary>
        /// Decides how Restore ends: null completes at once, a pending task keeps the load open,
        /// and a throw makes the load fail.
        /// </summary>
        public Func<GameSaveData, Task>? OnRestore;
        public int Gems;

        public void Init()
        {
            calls.Add("init");
            GameManager.Instance!.SaveGame(true); // too early: must write nothing
        }

        public void SubscribeEvents() => calls.Add("subscribe");
        public void UnsubscribeEvents() => calls.Add("unsubscribe");

        public Task Restore(GameSaveData save)
        {
            calls.Add("restore");
            Gems = save.AnimalSaveDataDict!.Count;
            // With no hook set the conditional call yields null and the completed task takes its
            // place. A hook that throws does so straight out of Restore, before there is a task to
            // await.
            return OnRestore?.Invoke(save) ?? Task.CompletedTask;
        }

        public void ApplyNewGame(GameSaveData defaults)
        {
            calls.Add("new game");
            // The load is not complete while the defaults are being applied, so this save must
            // leave no file either.
            GameManager.Instance!.SaveGame(true);
        }

        public void Collect(GameSaveData save, bool lightweight)
        {
            // Keeps the two kinds of save apart in the record: the timed save is expected as
            // light, the save after spending as full.
            calls.Add(lightweight ? "collect light" : "collect full");
        }

        public void OnLoadTransition() => calls.Add("transition");
    }

    /// <summary>
    /// The hook has to be set and the piece registered before Host.Boot, because the manager calls
    /// its modules during start-up. One step completes the load unless OnRestore holds it open or
    /// throws.
    /// </summary>
    private Piece Boot(Action<Piece>? setUp = null)
    {
        var piece = new Piece(_calls);
        setUp?.Invoke(piece);
        GameManager.RegisterModule(piece);
        Host.Boot();
        Host.Step();
        return piece;
    }

    private static GameManager Manager => GameManager.Instance!;

    [Fact]
    public void A_new_game_starts_with_1000_gold_and_the_girl_costume_and_reaches_the_file_only_after_the_hand_over()
    {
        Boot();

        // Without a save file there is no restore, only the defaults. Unsubscribe comes before
        // subscribe even on the first start, so a module must bear being unsubscribed when it has
        // subscribed to nothing.
        Assert.Equal(new[] { "init", "unsubscribe", "subscribe", "new game" }, _calls);
        Assert.True(Manager.IsLoadCompleted);
        Assert.Equal(1000, Wallet.Instance.CurrentGold);
        // The piece has asked for two saves by now, in Init and in ApplyNewGame; the missing file
        // shows that both were refused.
        Assert.False(File.Exists(SaveLoadSystem.PathFile));
        // The music stays silent until the hand-over, which brings its level back to 0 dB.
        Assert.True(SoundManager.Instance!.Mixer!.GetFloat(SoundManager.BGMParameter, out float muted));
        Assert.Equal(SoundManager.SilenceDecibels, muted);

        Manager.LoadTransition();
        Assert.Equal("transition", _calls[^1]);
        SoundManager.Instance.Mixer.GetFloat(SoundManager.BGMParameter, out float unmuted);
        Assert.Equal(0f, unmuted);
        Assert.False(File.Exists(SaveLoadSystem.PathFile));

        // Three minutes of play: nothing reaches the file a second early.
        Host.AdvanceRealTime(179f);
        Host.Step(2);
        Assert.False(File.Exists(SaveLoadSystem.PathFile));
        Host.AdvanceRealTime(1f);
        Host.Step(2);
        var saved = SaveLoadSystem.Load(out _)!;
        Assert.Equal(1000, saved.CurrentGold);
        Assert.Equal(CostumeID.Girl, saved.CostumeSaveData!.EquippedCostumeID);
        // The table may also list costumes that are not bought, so only the entries set to true
        // are compared.
        Assert.Equal(new[] { CostumeID.Girl },
            saved.CostumeSaveData.CostumeBuyStateDict!.Where(p => p.Value).Select(p => p.Key));
        Assert.Contains("collect light", _calls);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Losing_focus_while_the_park_still_loads_saves_nothing_and_the_load_then_completes()
    {
        SaveLoadSystem.SaveGame(new GameSaveData { CurrentGold = 77, AnimalSaveDataDict = new() });
        string before = File.ReadAllText(SaveLoadSystem.PathFile);
        // The unfinished task holds Restore open, so the step inside Boot cannot complete the
        // load.
        var release = new TaskCompletionSource();
        Boot(piece => piece.OnRestore = _ => release.Task);

        Host.SetFocus(false);
        Host.Step();
        Assert.False(Manager.IsLoadCompleted);
        Assert.Equal(before, File.ReadAllText(SaveLoadSystem.PathFile));

        release.SetResult();
        // Completing the task only lets the waiting load go on; the steps give it frames in which
        // to finish.
        Host.Step(2);
        Assert.True(Manager.IsLoadCompleted);
        Assert.Equal(77, Wallet.Instance.CurrentGold);
        Wallet.Instance.AddGold(23);
        Host.SetFocus(false);
        // 77 + 23 = 100: the same loss of focus that wrote nothing during the load now saves.
        Assert.Equal(100, SaveLoadSystem.Load(out _)!.CurrentGold);
    }

    [Fact]
    public void A_restore_that_fails_never_saves_over_the_good_file()
    {
        SaveLoadSystem.SaveGame(new GameSaveData { CurrentGold = 5000, AnimalSaveDataDict = new() });
        string before = File.ReadAllText(SaveLoadSystem.PathFile);

        Boot(piece => piece.OnRestore = _ => throw new InvalidOperationException("spot list missing"));
        Manager.LoadTransition();
        // IsLoadCompleted stays false after the failed restore, even past the hand-over, so
        // neither an asked-for save nor a loss of focus may replace the 5000 gold on disk.
        Manager.SaveGame(false);
        Host.SetFocus(false);

        Assert.False(Manager.IsLoadCompleted);
        Assert.Equal(before, File.ReadAllText(SaveLoadSystem.PathFile));
        Assert.Contains(Errors, e => e.Contains("spot list missing", StringComparison.Ordinal));
        Assert.Contains("could not be restored", UIManager.Instance!.NotiUI!.CurrentText);
    }

    [Fact]
    public void A_damaged_save_is_announced_to_the_player_at_the_hand_over()
    {
        SaveLoadSystem.SaveGame(new GameSaveData { CurrentGold = 300 });
        // The second save moves the first one to the backup, leaving 300 there and 400 in the main
        // file.
        SaveLoadSystem.SaveGame(new GameSaveData { CurrentGold = 400 });
        // The text breaks off inside the object, so it cannot be parsed and the 300 of the backup
        // must be used.
        File.WriteAllText(SaveLoadSystem.PathFile, "{\"CurrentGold\": 4");

        Boot();
        Manager.LoadTransition();

        Assert.Equal(300, Wallet.Instance.CurrentGold);
        Assert.Equal(SaveLoadOutcome.LoadedBackup, Manager.LoadReport!.Outcome);
        Assert.Contains("damaged", UIManager.Instance!.NotiUI!.CurrentText);
        Assert.True(UIManager.Instance.NotiUI.IsShowing);
    }

    [Fact]
    public void Saves_that_start_failing_are_told_once_naming_the_data_folder_and_once_when_they_work_again()
    {
        Boot();
        Manager.LoadTransition();
        Manager.SaveGame(true);
        string before = File.ReadAllText(SaveLoadSystem.PathFile);
        // A folder at the backup path blocks the swap that every save after the first has to make.
        // There is no backup yet after a single save, so the path is free for it.
        Directory.CreateDirectory(SaveLoadSystem.PathBackup);
        var notice = UIManager.Instance!.NotiUI!;

        Wallet.Instance.AddGold(5);
        Manager.SaveGame(true);
        Assert.NotNull(Manager.LastSaveError);
        Assert.Contains(Errors, e => e.StartsWith("[Save] Saving the game failed", StringComparison.Ordinal));
        Assert.Equal(before, File.ReadAllText(SaveLoadSystem.PathFile));
        Assert.True(notice.IsShowing);
        Assert.Equal(GameManager.SaveFailingNotice(Application.PersistentDataPath), notice.CurrentText);
        Assert.Contains("data folder", notice.CurrentText);
        // The notice has to end in the last 33 characters of the folder's path; the range throws
        // if the path is shorter than that.
        Assert.EndsWith(Application.PersistentDataPath[^33..], notice.CurrentText);

        // Still failing: the player is not told again.
        notice.HideImmediate();
        Wallet.Instance.AddGold(5);
        Manager.SaveGame(true);
        Assert.False(notice.IsShowing);

        Directory.Delete(SaveLoadSystem.PathBackup);
        Manager.SaveGame(true);
        Assert.Null(Manager.LastSaveError);
        // 1000 + 5 + 5: gold earned while saving failed is kept in memory and reaches the file
        // with the first save that works.
        Assert.Equal(1010, SaveLoadSystem.Load(out _)!.CurrentGold);
        Assert.True(notice.IsShowing);
        Assert.Equal(GameManager.SaveWorksAgainNotice, notice.CurrentText);

        notice.HideImmediate();
        Manager.SaveGame(true);
        Assert.False(notice.IsShowing);
    }

    [Fact]
    public void A_folder_at_the_save_path_is_told_at_the_hand_over_and_the_park_goes_on_from_the_backup()
    {
        SaveLoadSystem.SaveGame(new GameSaveData { CurrentGold = 300 });
        SaveLoadSystem.SaveGame(new GameSaveData { CurrentGold = 400 });
        File.Delete(SaveLoadSystem.PathFile);
        // A folder here can neither be read as a save nor replaced by one, so the load takes the
        // backup and the next save fails.
        Directory.CreateDirectory(SaveLoadSystem.PathFile);

        Boot();
        Wallet.Instance.AddGold(1);
        Manager.SaveGame(true); // before the splash hands over
        Assert.NotNull(Manager.LastSaveError);
        var notice = UIManager.Instance!.NotiUI!;
        // The failure is recorded in LastSaveError at once, but the player hears of it only at the
        // hand-over.
        Assert.False(notice.IsShowing);
        Manager.LoadTransition();

        Assert.Equal(301, Wallet.Instance.CurrentGold);
        Assert.True(notice.IsShowing);
        Assert.Equal(GameManager.SaveFailingNotice(Application.PersistentDataPath), notice.CurrentText);
    }

    [Fact]
    public void Saves_that_fail_and_recover_before_the_hand_over_leave_nothing_to_tell()
    {
        Boot();
        Directory.CreateDirectory(SaveLoadSystem.PathFile);
        Manager.SaveGame(true);
        Assert.NotNull(Manager.LastSaveError);
        Directory.Delete(SaveLoadSystem.PathFile);
        // The successful save cancels the remembered failure, so the hand-over finds nothing to
        // announce.
        Manager.SaveGame(true);
        Assert.Null(Manager.LastSaveError);

        Manager.LoadTransition();

        Assert.False(UIManager.Instance!.NotiUI!.IsShowing);
    }

    [Fact]
    public void Spending_saves_in_full_and_quitting_saves_so_the_next_run_continues()
    {
        Boot();
        Manager.LoadTransition();
        Wallet.Instance.ReduceGold(250);
        Assert.Contains("collect full", _calls);
        // 1000 - 250 = 750 is in the file without a call to SaveGame: spending saves by itself.
        Assert.Equal(750, SaveLoadSystem.Load(out _)!.CurrentGold);
        Wallet.Instance.AddGold(50);
        Host.Quit();
        Assert.Equal(800, SaveLoadSystem.Load(out _)!.CurrentGold);
    }

    /// <summary>
    /// The first 30 presses pay nothing and each later one pays 100000, so 33 presses give 3 x
    /// 100000. Outside developer mode the 31st press pays nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 31, 0)]
    [InlineData(true, 30, 0)]
    [InlineData(true, 31, 100000)]
    [InlineData(true, 33, 300000)]
    public void The_hidden_gold_button_pays_from_the_31st_press_in_a_developer_run_only(bool developer, int presses,
        long gained)
    {
        GameOptions.DeveloperMode = developer;
        Boot();
        for (int i = 0; i < presses; i++) Manager.CheatGame();
        Assert.Equal(1000 + gained, Wallet.Instance.CurrentGold);
    }
}
