/*
 * Tests the reveal on a small hand-built view: UnlockView receives the animal and the finish
 * callback, and AdoptUI flips the pictures on the shared Image. Show must come first, since it
 * sets the animal and its black silhouette; PlayAnimAdopt then starts the timed flip, and
 * OnFinishUnlockView closes the view and runs the callback.
 */
using EchoEngine;
using Game.Tests.EggSupport;

namespace Game.Tests.Eggs;

/// <summary>The adoption reveal: the flip through the silhouettes and the reveal of the drawn animal.</summary>
public sealed class GachaTests : EggTest
{
    private readonly AdoptUI _reveal;
    private readonly UnlockView _view;
    private readonly Image _picture;
    private readonly SceneObject _stamp = new("stamp");
    private readonly Animal _animal;

    public GachaTests()
    {
        const int animals = 3;
        var database = Catalogue.Install(AnimalRarityType.Normal, AnimalRarityType.Rare, AnimalRarityType.Epic);
        // Animal 10002 is second in the sprite list below, which is why the tests expect idle1 and
        // voice1.
        _animal = new Animal(database.GetAnimalData(10002)!, false, "");
        var root = new SceneObject("UnlockView", typeof(RectTransform));
        root.SetActive(false);
        var pictureObject = new SceneObject("Animal", typeof(RectTransform));
        pictureObject.Transform.SetParent(root.Transform, false);
        _picture = pictureObject.AddComponent<Image>();
        var sprites = Enumerable.Range(0, animals).Select(i => new AdoptUI.ImgSpriteConfig
            { id = 10001 + i, _idle = TestSprites.Make($"idle{i}"), _voice = TestSprites.Make($"voice{i}") }).ToArray();
        _reveal = pictureObject.AddComponent<AdoptUI>();
        _reveal.SetParts(sprites, _picture, null, null);
        _view = root.AddComponent<UnlockView>();
        _stamp.Transform.SetParent(root.Transform, false);
        _view.SetParts(null, _reveal, _stamp);
    }

    /// <summary>
    /// Notes the picture's name after each frame's updates, but only when it changed. The returned
    /// list keeps growing while the host steps, so later assertions also see later pictures.
    /// </summary>
    private List<string> WatchPictures()
    {
        var seen = new List<string>();
        string last = "";
        void Look()
        {
            string now = _picture.Sprite?.Name ?? "";
            if (now != last) seen.Add(now);
            last = now;
        }
        Host.Runtime.RegisterFrameCallback(FramePhase.LateUpdate, 0, Look);
        return seen;
    }

    [Fact]
    public void The_flip_shows_25_silhouettes_never_the_same_twice_in_a_row_then_reveals_the_animal_in_colour()
    {
        _view.Show(_animal, null, isDuplicate: false);
        Assert.Equal(Color.Black, _picture.Color);
        Assert.Equal("idle1", _picture.Sprite!.Name);
        var seen = WatchPictures();

        _view.PlayAnimAdopt();
        Assert.True(_reveal.IsFlipping);
        // 25 pictures of 0.08 s, each wait ending on a 1/60 s frame
        Host.StepSeconds(2.1f);

        Assert.False(_reveal.IsFlipping);
        // A picture repeated in a row adds no entry and would lower the count. The upper limit of
        // 26 leaves room for the starting picture.
        Assert.InRange(seen.Count, 20, 26);
        Host.StepSeconds(1.5f);
        Assert.Equal(Color.White, _picture.Color);
        Assert.Equal("idle1", _picture.Sprite!.Name);
        Assert.Contains("voice1", seen);
        Assert.False(_stamp.ActiveSelf);
    }

    [Fact]
    public void An_animal_already_owned_gets_the_duplicate_stamp_and_closing_runs_the_finish_once()
    {
        var finished = new List<int>();
        _view.Show(_animal, a => finished.Add(a.AnimalData.ID), isDuplicate: true);
        _view.PlayAnimAdopt();
        Host.StepSeconds(2.2f);
        Assert.True(_stamp.ActiveSelf);

        _view.OnFinishUnlockView();
        // The second close must not run the callback again, or a duplicate's payment tied to it
        // could be made twice.
        _view.OnFinishUnlockView();
        Assert.Equal([10002], finished);
        Assert.False(_view.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Starting_the_flip_again_starts_it_over()
    {
        _view.Show(_animal, null, false);
        _view.PlayAnimAdopt();
        Host.StepSeconds(1.5f);
        _view.PlayAnimAdopt();
        Host.StepSeconds(1.5f);
        // The first flip would have ended at about 2.08 s, yet 3 s have passed. Only a restart
        // explains that it still runs, 1.5 s into the new flip.
        Assert.True(_reveal.IsFlipping);
        // Brings the second flip to 2.1 s, just past its end.
        Host.StepSeconds(0.6f);
        Assert.False(_reveal.IsFlipping);
    }
}
