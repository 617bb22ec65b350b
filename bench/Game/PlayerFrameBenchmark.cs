using BenchmarkDotNet.Attributes;
using EchoEngine;

namespace EchoZoo.Bench.Game;

/// <summary>
/// The full play scene after the hand-over with the player walking (an arrow key held, the camera following,
/// depth sorting, contacts) and 40 floating emoji alive at all times, one steady frame at a time.
/// </summary>
[MemoryDiagnoser]
public class PlayerFrameBenchmark
{
    private HeadlessHost? _host;
    private Sprite? _emoji;
    private int _frame;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost(new HostOptions { Scenes = new List<SceneDefinition> { PlayScene.Definition() } });
        Resources.AddRoot(Path.Combine(AppContext.BaseDirectory, "Content"));
        Log.WriteToConsole = false;
        Preferences.SetInt(ChooseCharacterUI.ChosenKey, 1);
        Preferences.SetInt(TutorialGameManager.TutorialKey, (int)ETutorialStep.DoneTut);
        _host.Boot();
        _host.Step(3);
        GameManager.Instance!.LoadTransition();
        TutorialManager.Instance!.SetIsTutorialCompleted(true);
        _emoji = Resources.Load<Sprite>("Art/Emoji/Happy_0");
        _host.Input.Press(KeyCode.ArrowUp);
        for (int i = 0; i < 240; i++) Frame();
    }

    [GlobalCleanup]
    public void CleanUp() => _host?.Dispose();

    [Benchmark]
    public void FrameWithPlayerAnd40Emoji() => Frame();

    private void Frame()
    {
        var emoji = FloatingEmojiController.Instance!;
        var at = global::Player.Instance!.Transform.Position;
        while (emoji.ActiveCount < 40) FloatingEmojiAPI.PlayRandom(_emoji, at + new Vector3(emoji.ActiveCount * 0.1f, 2f, 0f));
        // Walk up and down the meadow so the player stays on the map.
        if (++_frame % 120 == 0)
        {
            var up = _frame / 120 % 2 == 0;
            _host!.Input.Release(up ? KeyCode.ArrowDown : KeyCode.ArrowUp).Press(up ? KeyCode.ArrowUp : KeyCode.ArrowDown);
        }
        _host!.Step();
    }
}
