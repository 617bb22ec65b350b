using Game.Tests.Support;

namespace Game.Tests.Player;

/// <summary>The worn costume at the start of a game: put on quietly; only the player's own change is announced.</summary>
public class CostumeAtStartTests : GameTest
{
    public CostumeAtStartTests()
        : base(new List<EchoEngine.SceneDefinition> { PlayScene.Definition() })
    {
    }

    [Fact]
    public void Loading_the_park_wears_the_costume_without_a_toast_and_changing_it_shows_one()
    {
        Host.Boot();
        Assert.True(Host.StepUntil(() => GameManager.Instance?.IsLoadCompleted == true, 300));
        Host.Step(2);
        Assert.Equal(CostumeID.Girl, CostumeManager.Instance!.EquippedCostumeID);
        Assert.Equal(0, ToastManager.Instance!.ActiveToasts);

        CostumeManager.Instance.EquipCostume(CostumeID.Boy);
        Host.Step();
        Assert.Equal(1, ToastManager.Instance.ActiveToasts);
    }
}
