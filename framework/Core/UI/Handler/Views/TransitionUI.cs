using EchoEngine;

namespace Vessom;

/// <summary>
/// A loading view: each open runs a progress value from 0 to 1 over <see cref="timeTransition"/> seconds of real
/// time, shaped by <see cref="easeCurve"/>, shown in a fill image and a percentage label, and can pause the game's
/// time while it runs.
/// </summary>
public class TransitionUI : View
{
    public RichText? loadingText;
    public string preFixLoading = "Loading ";
    public Image? fillImage;
    public AnimationCurve easeCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public float timeTransition = 2f;

    /// <summary>Sets the time scale to 0 while the progress runs and gives the previous scale back at its end.</summary>
    public bool pauseTimeScale = true;

    private CancellationTokenSource? _cts;

    // The scale found when the first of overlapping runs paused the game; restored by the run that ends last.
    private float _scaleBeforePause = 1f;
    private int _pausingRuns;

    public event Action<float>? OnProgress;
    public event Action? OnCompleted;

    public override void Open(object[]? data = null)
    {
        base.Open(data);
        StartTransition();
    }

    public override void Hide()
    {
        _cts?.Cancel();
        base.Hide();
    }

    private void StartTransition()
    {
        _cts?.Cancel();
        _cts = new CancellationTokenSource();
        MainThreadStart.Run(static s => s.Self.RunTransitionAsync(s.Token), (Self: this, Token: _cts.Token)).Forget(this);
    }

    private async Task RunTransitionAsync(CancellationToken token)
    {
        bool paused = pauseTimeScale;
        if (paused) Pause();
        try
        {
            float elapsed = 0f;
            UpdateUI(0f);
            while (elapsed < timeTransition && !token.IsCancellationRequested)
            {
                elapsed += Time.UnscaledDeltaTime;
                UpdateUI(Mathf.Clamp01(easeCurve.Evaluate(elapsed / timeTransition)));
                try
                {
                    await FrameTasks.NextFrame(token);
                }
                catch (OperationCanceledException)
                {
                    break;
                }
            }
            if (!token.IsCancellationRequested)
            {
                UpdateUI(1f);
                OnCompleted?.Invoke();
            }
        }
        finally
        {
            if (paused) Resume();
        }
    }

    private void Pause()
    {
        if (_pausingRuns++ == 0) _scaleBeforePause = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    private void Resume()
    {
        if (--_pausingRuns == 0) Time.TimeScale = _scaleBeforePause;
    }

    private void UpdateUI(float progress)
    {
        OnProgress?.Invoke(progress);
        if (fillImage.IsAlive()) fillImage!.FillAmount = progress;
        if (loadingText.IsAlive())
            loadingText!.Text = preFixLoading + (int)MathF.Round(progress * 100f, MidpointRounding.ToEven) + "%";
    }
}
