using System.Globalization;
using EchoEngine;

/// <summary>The HUD's gold counter with its floating "+{0}" income popups.</summary>
public sealed class WalletView : Behaviour
{
    private Text? _currentGoldText;
    private RectTransform? _fxParent;
    private Func<RectTransform, WalletViewIncomeFX>? _makeFx;
    private readonly Stack<WalletViewIncomeFX> _idle = new();
    private Action<long>? _handler;

    /// <summary>Half-width of the random sideways spread of income popups, in canvas units.</summary>
    public float horizontalOffset = 10f;

    /// <summary>The label and the popup factory; the HUD builder hands them in.</summary>
    public void SetParts(Text? label, RectTransform? fxParent, Func<RectTransform, WalletViewIncomeFX>? makeFx)
    {
        _currentGoldText = label;
        _fxParent = fxParent;
        _makeFx = makeFx;
    }

    /// <summary>The label's text (for tests and the screenshot checks).</summary>
    public string GoldText => _currentGoldText?.Text ?? "";

    protected override void OnEnable()
    {
        _handler ??= UpdateGoldText;
        Wallet.Instance.OnGoldChanged += _handler;
        UpdateGoldText(Wallet.Instance.CurrentGold);
    }

    protected override void OnDisable()
    {
        if (_handler is not null) Wallet.Instance.OnGoldChanged -= _handler;
    }

    public void UpdateGoldText(long gold)
    {
        if (_currentGoldText is null) return;
        // The count changes with every coin: formatted in place, so the label allocates nothing.
        Span<char> chars = stackalloc char[48];
        if (NumberFormatter.TryFormatWithComma(gold, chars, out int written)) _currentGoldText.SetText(chars[..written]);
        else _currentGoldText.Text = NumberFormatter.FormatWithComma(gold);
    }

    /// <summary>Floats one "+income" popup from a pooled object, at a random sideways offset.</summary>
    public void PlayIncomeFX(long income)
    {
        if (_fxParent is null || _makeFx is null) return;
        float x = Random.Range(-horizontalOffset, horizontalOffset);
        var fx = _idle.Count > 0 ? _idle.Pop() : _makeFx(_fxParent);
        fx.Owner = this;
        fx.SceneObject.SetActive(true);
        fx.SetIncomeText(income);
        fx.GetRectTransform().AnchoredPosition = new Vector2(x, 0f);
        fx.Play();
    }

    internal void Return(WalletViewIncomeFX fx) => _idle.Push(fx);
}

/// <summary>One pooled "+{0}" income popup: rises and fades, then goes back to its pool.</summary>
public sealed class WalletViewIncomeFX : Behaviour
{
    private Text? _incomeText;
    private CanvasGroup? _group;
    private Sequence? _anim;
    private float _x, _rise;
    private const float RiseHeight = 46f, RiseSeconds = 0.9f;

    internal WalletView? Owner { get; set; }

    public void SetParts(Text label, CanvasGroup group)
    {
        _incomeText = label;
        _group = group;
    }

    public void SetIncomeText(long income)
    {
        if (_incomeText is null) return;
        Span<char> chars = stackalloc char[24];
        chars[0] = '+';
        income.TryFormat(chars[1..], out int digits, default, CultureInfo.InvariantCulture);
        _incomeText.SetText(chars[..(digits + 1)]);
    }

    public RectTransform GetRectTransform() => SceneObject.GetComponent<RectTransform>()!;

    internal void Play()
    {
        var rect = GetRectTransform();
        if (_group is not null) _group.Alpha = 1f;
        _x = rect.AnchoredPosition.x;
        _rise = 0f;
        // One animation per popup, made on its first play and played again from the start on every later one.
        if (_anim is not null && _anim.IsActive())
        {
            _anim.Restart();
            return;
        }
        _anim?.Kill();
        var seq = Tweens.Sequence().Append(Tweens.To(rect, () => _rise, Rise, -RiseHeight, RiseSeconds)
            .SetEase(Ease.OutQuad));
        if (_group is not null) seq.Join(_group.TweenAlpha(0f, RiseSeconds).SetEase(Ease.InQuad));
        _anim = seq.SetAutoKill(false).OnComplete(BackTrans);
    }

    // The popup rises from where it was placed; only its height is animated.
    private void Rise(float y)
    {
        _rise = y;
        GetRectTransform().AnchoredPosition = new Vector2(_x, y);
    }

    /// <summary>Returns the popup to its pool, at rest.</summary>
    public void BackTrans()
    {
        if (!this.IsAlive()) return;
        SceneObject.SetActive(false);
        GetRectTransform().AnchoredPosition = Vector2.Zero;
        Owner?.Return(this);
    }

    protected override void OnDestroyed() => _anim?.Kill();
}
