/*
 * Show binds the panel to one animal, writes its texts and sprites, and leaves buttons, price
 * colour and pulse to UpdateState, which can be called again whenever gold or the animal changes.
 * The bound animal is shared state: Show moves the OnNameChanged subscription to it and Hide drops
 * both, after which refreshes and clicks do nothing. The adopt click relies on the cell index that
 * the grid stored in Preferences, while the edit click spends a re-record credit or offers an ad
 * for more.
 */
using System.Globalization;
using EchoEngine;

/// <summary>
/// The collection's detail of one animal: name, income on its own and on a wrong land, description, lands, and
/// the adopt (not yet collected) or re-record (collected) button with its price.
/// </summary>
public class CollectionDetailPanel : Behaviour
{
    public const string IncomeFormat = "<color=#8BCA3F>+{0}</color>/{1}{2}";
    public const string WrongLandIncomeFormat = "<color=#ED5653>+{0}</color>/{1}{2}";
    private static readonly Color TooDear = new(1f, 0f, 0f, 1f);

    public Text? _nameText;
    public Text? _incomeText;
    public Text? _incomeText2;
    public Text? _descText;
    public Image? _animalIcon;
    public Image? _animalIconShadow;
    public Button? _adoptButton;
    public Text? _adoptCostText;
    public SceneObject? _adoptButtonFrame_ON;
    public SceneObject? _adoptButtonFrame_OFF;
    public Button? _editButton;
    public Text? _editCostText;
    public SceneObject? _editButtonFrame_ON;
    public SceneObject? _editButtonFrame_OFF;
    public SceneObject? _adoptGO;
    public Image? imgLand1;
    public Image? imgLand2;
    public RecordEditButton? _recordEditBtn;
    public Animal? _animal;
    /// <summary>
    /// Set once the affordable state has been handled, so it can be true with no live tween, as
    /// when there is no _adoptGO; IsPulsing asks the tween itself.
    /// </summary>
    public bool _isTweening;

    private Tween? _pulse;

    public Animal? Animal => _animal;
    public bool IsPulsing => _pulse is { } pulse && pulse.IsActive();

    protected override void OnCreate()
    {
        _adoptButton?.OnClick.AddListener(OnClickAdoptButton);
        _editButton?.OnClick.AddListener(OnClickEditButton);
    }

    public void Show(Animal animal)
    {
        // The old animal must be released before the field is overwritten, or its later renames
        // would still write into this panel. Showing the same animal twice leaves one
        // subscription.
        if (_animal is not null) _animal.OnNameChanged -= UpdateNameText;
        _animal = animal;
        animal.OnNameChanged += UpdateNameText;
        var data = animal.AnimalData;
        // An uncollected animal stays "???"; a collected one without a name of its own gets the
        // localised name from its data.
        if (_nameText is not null)
            _nameText.Text = !animal.IsCollected ? "???"
                : string.IsNullOrEmpty(animal.Name) ? LocalText(data.NameLocalKey) : animal.Name;
        long income = animal.GetFinalBase();
        int interval = data.IncomeInterval;
        if (_incomeText is not null)
            _incomeText.Text = string.Format(CultureInfo.InvariantCulture, IncomeFormat, NumberFormatter.FormatWithComma(income), interval, "s");
        // A wrong land earns a tenth: a base of 200 shows as 20 over the same interval.
        if (_incomeText2 is not null)
            _incomeText2.Text = string.Format(CultureInfo.InvariantCulture, WrongLandIncomeFormat, NumberFormatter.FormatWithComma(income * 0.1f),
                interval, "s");
        if (_descText is not null) _descText.Text = LocalText(data.DescLocalKey);
        var icon = data.LoadIcon();
        if (_animalIcon is not null) _animalIcon.Sprite = icon;
        if (_animalIconShadow is not null) _animalIconShadow.Sprite = data.LoadIconShadow() ?? icon;
        if (_adoptCostText is not null) _adoptCostText.Text = NumberFormatter.FormatWithComma(data.AdoptCost);
        if (_editCostText is not null) _editCostText.Text = NumberFormatter.FormatWithComma(data.EditCost);
        UpdateState();
        SceneObject.SetActive(true);
        var land = GameDataBase.Instance.IsAlive() ? GameDataBase.Instance!.GetLandSprite(data.Land) : null;
        if (imgLand1 is not null) imgLand1.Sprite = land;
        if (imgLand2 is not null) imgLand2.Sprite = land;
    }

    public void UpdateNameText(string name)
    {
        if (_nameText is not null) _nameText.Text = name;
    }

    /// <summary>
    /// The argument of these overloads is ignored; the refresh reads Wallet and the bound animal,
    /// so both must be up to date before the call.
    /// </summary>
    public void UpdateState(long gold) => UpdateState();

    public void UpdateState(Animal animal) => UpdateState();

    public void UpdateDetailPanel(long gold) => UpdateState();

    public void UpdateDetailPanel(Animal animal) => UpdateState();

    public void UpdateState()
    {
        if (_animal is not { } animal) return;
        bool collected = animal.IsCollected;
        _animalIcon?.SceneObject.SetActive(collected);
        _animalIconShadow?.SceneObject.SetActive(!collected);
        _adoptButton?.SceneObject.SetActive(!collected);
        _editButton?.SceneObject.SetActive(collected);
        // Re-recording is not gated by gold here, so its price stays white and its ON frame stays
        // on.
        if (_editCostText is not null) _editCostText.Color = Color.White;
        _editButtonFrame_OFF?.SetActive(false);
        _editButtonFrame_ON?.SetActive(true);

        bool affordable = Wallet.Instance.HasEnoughGold(animal.AnimalData.AdoptCost);
        if (_adoptCostText is not null) _adoptCostText.Color = affordable ? Color.White : TooDear;
        _adoptButtonFrame_ON?.SetActive(affordable);
        _adoptButtonFrame_OFF?.SetActive(!affordable);
        if (!affordable)
        {
            if (_isTweening)
            {
                // Killing the tween leaves the scale wherever it stopped, so it is set back to 1
                // below.
                StopPulse();
                _isTweening = false;
            }
            if (_adoptGO.IsAlive()) _adoptGO!.Transform.LocalScale = Vector3.One;
        }
        else if (!_isTweening)
        {
            // The flag keeps repeated refreshes from stacking a second endless tween. The scale
            // goes from 1 to 1.1 in half a second and back in the next.
            _isTweening = true;
            if (_adoptGO.IsAlive())
            {
                _adoptGO!.Transform.LocalScale = Vector3.One;
                _pulse = _adoptGO.Transform.TweenScale(1.1f, 0.5f).SetEase(Ease.InOutSine)
                    .SetLoops(-1, LoopType.Yoyo).SetTarget(_adoptGO);
            }
        }
    }

    public void Hide()
    {
        if (_animal is not null) _animal.OnNameChanged -= UpdateNameText;
        _animal = null;
        SceneObject.SetActive(false);
    }

    /// <summary>Stops the pulse with its owner; the flag stays, as a hidden panel keeps it.</summary>
    protected override void OnDisable() => StopPulse();

    private void StopPulse()
    {
        _pulse?.Kill();
        _pulse = null;
    }

    public void OnClickAdoptButton()
    {
        if (_animal is not { } animal) return;
        // Success is read as a change of IsCollected from false to true across the AdoptAnimal
        // call, so its state before the call has to be kept.
        bool wasCollected = animal.IsCollected;
        AnimalManager.Instance.AdoptAnimal(animal);
        // Only an adoption that went through counts as pressed and as an unlock.
        if (wasCollected || !animal.IsCollected) return;
        // The index was stored by the grid's SelectCell; it joins the pressed positions that
        // getIndex passes over when the grid opens.
        SaveLoadSystem.AddInt(Preferences.GetInt(CollectionCellsPanel.CurrentSelectKey, 0));
        GameAnalytics.LogEvent("unlock_item", new Dictionary<string, string>
        {
            { "position", "unlock_animal_ui" }, { "unlock_id", animal.AnimalData.NameLocalKey.ToLowerInvariant() },
        });
    }

    public void OnClickEditButton()
    {
        if (_animal is not { } animal) return;
        var button = _recordEditBtn?.Button;
        // Blocks a second click while the ad runs; both branches below turn the button on again.
        if (button is not null) button.Interactable = false;
        if (GameData.NumEditRecord <= 0)
        {
            // A watched ad adds credits without starting the recording, so the player has to click
            // again.
            GameAds.Current.ShowRewarded("record_edit_add", (status, earned) =>
            {
                // The ad can outlive this panel, hence the check that the button still exists.
                if (button.IsAlive()) button!.Interactable = true;
                if (status != GameAdStatus.ShowOk || !earned)
                {
                    GlobalManager.ShowNotiRewardAdFailed(status, 1.5f);
                    return;
                }
                GameData.NumEditRecord += RecordEditButton.NumPerAd;
                if (_recordEditBtn.IsAlive()) _recordEditBtn!.UpdateUI();
            });
        }
        else
        {
            // With one credit left this click takes it to 0 and re-records; the next click goes to
            // the ad.
            GameData.NumEditRecord -= 1;
            AnimalManager.Instance.EditAnimal(animal);
            if (_recordEditBtn.IsAlive()) _recordEditBtn!.UpdateUI();
            if (button.IsAlive()) button!.Interactable = true;
        }
        GameAnalytics.LogEvent("ui_click", new Dictionary<string, string>
        {
            { "animal_name", animal.AnimalData.NameLocalKey.ToLowerInvariant() }, { "btn_name", "record_again_btn" },
        });
    }

    /// <summary>The text of a locale key: the game manager's, else the scene's text table, else the key.</summary>
    internal static string LocalText(string key)
    {
        if (GameManager.Instance is { } game) return game.GetLocaleText(key);
        return FindFirstObjectByType<LocalTextController>() is { } texts ? texts.GetLocalText(key) : key;
    }
}
