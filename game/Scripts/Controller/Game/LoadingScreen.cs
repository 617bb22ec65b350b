using EchoEngine;

/// <summary>A loading screen with a fade-out animation.</summary>
public sealed class LoadingScreen : Behaviour
{
    public Animator? _animator;

    public void Show() => SceneObject.SetActive(true);

    public void PlayFadeOut() => _animator?.SetTrigger("FadeOut");

    public void Hide() => SceneObject.SetActive(false);
}
