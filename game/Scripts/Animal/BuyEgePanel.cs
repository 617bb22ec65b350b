/*
 * Set fills in a reward's price, UpdateTime refreshes the countdown, and the buy button forwards
 * its click to the egg's Buy. The parts come from serialized fields or from SetParts; both routes
 * end in Wire, which attaches the click handler once. Set goes before UpdateTime for a new egg,
 * because it clears the remembered second and so forces the time to be written.
 */
using System.Globalization;
using EchoEngine;

/// <summary>The panel over a map egg: its price in gold or adverts, its time left, and the buy button.</summary>
public class BuyEgePanel : Behaviour
{
    [SerializeField] private Button? _buyBtn;
    [SerializeField] private Transform? _coinHold;
    [SerializeField] private Transform? _adsHold;
    [SerializeField] private TextGraphic? _coinText;
    [SerializeField] private TextGraphic? _adsText;
    [SerializeField] private TextGraphic? _timeText;
    [SerializeField] private EgePrefab? _egePrefab;
    [SerializeField] private Animator? _anim;
    private AnimalEggConfig.IEggRewardData? _eggRewardData;
    private bool _wired;
    // The whole second last written, so the countdown formats its text once a second, not every frame.
    private long _shownSecond = long.MinValue;

    public TextGraphic? CoinText => _coinText;
    public TextGraphic? AdsText => _adsText;
    public TextGraphic? TimeText => _timeText;
    public Button? BuyButton => _buyBtn;
    public bool ShowsAdvertPrice => _adsHold.IsAlive() && _adsHold!.SceneObject.ActiveSelf;

    /// <summary>Wires the parts, for panels built in code; call before the object is first activated.</summary>
    public void SetParts(EgePrefab egg, Button? buy, Transform? coinHold, Transform? adsHold, TextGraphic? coinText,
        TextGraphic? adsText, TextGraphic? timeText, Animator? anim = null)
    {
        _egePrefab = egg;
        _buyBtn = buy;
        _coinHold = coinHold;
        _adsHold = adsHold;
        _coinText = coinText;
        _adsText = adsText;
        _timeText = timeText;
        _anim = anim;
        Wire();
    }

    protected override void OnCreate() => Wire();

    /// <summary>
    /// Without a live button nothing is marked as wired, so a later SetParts can still attach the
    /// handler; once wired, further calls return, which keeps one click to one purchase call. The
    /// handler reads _egePrefab at click time.
    /// </summary>
    private void Wire()
    {
        if (_wired || !_buyBtn.IsAlive()) return;
        _wired = true;
        _buyBtn!.OnClick.AddListener(() => _egePrefab?.Buy());
    }

    /// <summary>
    /// For an advert egg, cost is a number of adverts: cost 3 with 1 watched shows WATCH 1/3, while
    /// a cost of 1 or less shows plain WATCH.
    /// </summary>
    public void Set(AnimalEggConfig.IEggRewardData reward, int cost, int numAdWatched)
    {
        _eggRewardData = reward;
        int shown = Math.Max(0, cost);
        bool ads = reward.SpawnSourceType == AnimalEggConfig.EggSpawnSourceType.Ads;
        if (_adsHold.IsAlive()) _adsHold!.SceneObject.SetActive(ads);
        if (_coinHold.IsAlive()) _coinHold!.SceneObject.SetActive(!ads);
        if (ads)
        {
            if (_adsText.IsAlive())
                _adsText!.Text = shown <= 1
                    ? "WATCH"
                    : "WATCH" + string.Format(CultureInfo.InvariantCulture, " {0}/{1}", numAdWatched, shown);
        }
        else if (_coinText.IsAlive())
            _coinText!.Text = string.Format(CultureInfo.InvariantCulture, " {0} ", shown);
        _shownSecond = long.MinValue;
        // The next UpdateTime call replaces this text, since the remembered second was just reset.
        if (Mathf.Approximately(reward.TimeDisappear, -1f) && _timeText.IsAlive()) _timeText!.Text = "Free";
    }

    public void UpdateTime(float seconds)
    {
        if (!_timeText.IsAlive()) return;
        // The value -1 keeps an expired egg apart from its last second: 0.4 floors to 0 and shows
        // zeros with the prefix, while 0 shows them without it.
        long second = seconds <= 0f ? -1 : (long)MathF.Floor(seconds);
        if (second == _shownSecond) return;
        _shownSecond = second;
        _timeText!.Text = seconds <= 0f ? "00h:00m:00s" : "time: " + FloatToTimeString(seconds);
    }

    /// <summary>
    /// Hours do not wrap into days: 3725.9 gives 01h:02m:05s and 360000 gives 100h:00m:00s.
    /// </summary>
    public static string FloatToTimeString(float seconds)
    {
        int s = (int)MathF.Floor(Math.Max(0f, seconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:00}h:{1:00}m:{2:00}s", s / 3600, s % 3600 / 60, s % 60);
    }

    public void Show()
    {
        if (_anim.IsAlive()) _anim!.Play("Show");
    }

    /// <summary>
    /// Deactivates the object here only when there is no live animator; otherwise this just starts
    /// the animation, and the object stays active until Disable is called.
    /// </summary>
    public void Hide()
    {
        if (_anim.IsAlive()) _anim!.Play("Hide");
        else Disable();
    }

    public void Disable() => SceneObject.SetActive(false);
}
