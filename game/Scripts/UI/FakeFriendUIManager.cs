using EchoEngine;

/// <summary>The friend's world's overlays: the back button and the loading overlay.</summary>
public sealed class FakeFriendUIManager : MonoSingleton<FakeFriendUIManager>
{
    public FakeFriendUI? _fakeFriendUI;
    public LoadingFakeUI? _loadingFakeUI;

    public FakeFriendUI? fakeFriendUI => _fakeFriendUI;
    public LoadingFakeUI? loadingFakeUI => _loadingFakeUI;
}

/// <summary>The friend's world's overlay with the back button, which returns to the player's park.</summary>
public sealed class FakeFriendUI : Behaviour
{
    public Button? _backButton;

    protected override void OnCreate() => _backButton?.OnClick.AddListener(Back);

    public void Back()
    {
        FakeFriendManager.Instance?.KeepCollectedGold();
        PlaySceneReturn.Go();
    }
}

/// <summary>The loading overlay, shown while the friend's animals are placed.</summary>
public sealed class LoadingFakeUI : Behaviour
{
    public const string ShowState = "FakeFriendLoadingShow";

    public void Show()
    {
        SceneObject.SetActive(true);
        GetComponent<Animator>()?.Play(ShowState);
    }

    public void Hide() => SceneObject.SetActive(false);
}
