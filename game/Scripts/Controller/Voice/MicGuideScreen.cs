using EchoEngine;

/// <summary>The overlay that explains the microphone; controls and animation events drive it.</summary>
public class MicGuideScreen : Behaviour
{
    [SerializeField] private Animator? _animator;
    private TaskCompletionSource<bool>? _tcs;

    public void SetAnimator(Animator? animator) => _animator = animator;

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public void PlayShowAnim()
    {
        SceneObject.SetActive(true);
        if (_animator.IsAlive()) _animator!.SetTrigger("Show");
        _tcs = new TaskCompletionSource<bool>();
    }

    /// <summary>Ends when the guide has been closed; at once when it was never shown.</summary>
    public Task WaitForEndMicGuideScreen() => _tcs?.Task ?? Task.CompletedTask;

    public void OnEndMicGuideScreen()
    {
        _tcs?.TrySetResult(true);
        Hide();
    }
}
