using EchoEngine;

/// <summary>Shows a new toast per message; toasts stack freely and each one's own animation ends it.</summary>
public sealed class ToastManager : MonoSingleton<ToastManager>
{
    /// <summary>Makes one toast under the given parent; the HUD builder sets it.</summary>
    public Func<Transform, ToastMessage>? ToastPrefab { get; set; }

    /// <summary>Toasts made so far that still exist.</summary>
    public int ActiveToasts => Transform.ChildCount;

    public void ShowToast(string message)
    {
        if (ToastPrefab is null) return;
        var toast = ToastPrefab(Transform);
        toast.SetMessage(message);
    }
}

/// <summary>One toast: rises, waits and fades, then destroys its own object.</summary>
public sealed class ToastMessage : Behaviour
{
    public const float Lifetime = 2.2f;

    private Text? _messageText;
    private CanvasGroup? _group;
    private Sequence? _anim;

    public void SetParts(Text label, CanvasGroup group)
    {
        _messageText = label;
        _group = group;
    }

    public void SetMessage(string text)
    {
        if (_messageText is not null) _messageText.Text = text;
    }

    protected override void OnStart()
    {
        var rect = SceneObject.GetComponent<RectTransform>();
        if (rect is null || _group is null)
        {
            Destroy(SceneObject, Lifetime);
            return;
        }
        _group.Alpha = 0f;
        var start = rect.AnchoredPosition;
        _anim = Tweens.Sequence()
            .Append(_group.TweenAlpha(1f, 0.2f))
            .Join(rect.TweenAnchoredPosition(start + new Vector2(0f, 40f), 0.35f).SetEase(Ease.OutQuad))
            .AppendInterval(1.4f)
            .Append(_group.TweenAlpha(0f, 0.4f))
            .AppendCallback(DestroyToast)
            .SetUpdate(ignoreTimeScale: true);
    }

    /// <summary>Ends the toast; its animation calls it.</summary>
    public void DestroyToast()
    {
        if (this.IsAlive()) Destroy(SceneObject);
    }

    protected override void OnDestroyed() => _anim?.Kill();
}
