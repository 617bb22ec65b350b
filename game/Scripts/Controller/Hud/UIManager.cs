using EchoEngine;

/// <summary>
/// The HUD's root: its views and buttons, the blocking overlay, the notice popup, the waiting overlay, the magnet
/// button and the game's ad-break loop. Views owned by other parts of the game are added in their own partial files
/// and opened through the partial methods below.
/// </summary>
public sealed partial class UIManager : MonoSingleton<UIManager>
{
    /// <summary>Seconds of real time between two "adbreak" requests at most.</summary>
    public const float AdBreakRequestInterval = 30f;

    /// <summary>Seconds of scaled time between two checks of the ad-break loop.</summary>
    public const float AdBreakCheckInterval = 5f;

    private WalletView[] _walletView = Array.Empty<WalletView>();
    private SettingView? _settingView;
    private Button? _collectionButton;
    private Button? _settingButton;
    private Button? _areaShopButton;
    private Button? _campShopButton;
    private Button? _inventoryButton;
    private Button? _rankingButton;
    private Button? _mageticBtn;
    private SceneObject? _allUIBlock;
    private SceneObject? _adsBreakUI;
    private SceneObject? _waitingUI;
    private SceneObject? _tutorial;
    private Transform? _handImg;
    private NotiUI? _notiUI;
    private FocusView? _focusView;
    private Button? _focusStartButton;
    private Button? _focusExitButton;
    private bool _isAdBreakRunning;
    private float _nextTimeCheckAdBreak = -99999f;
    private Routine? _adBreakRoutine;

    public WalletView? WalletView => _walletView.Length > 0 ? _walletView[0] : null;
    public IReadOnlyList<WalletView> WalletViews => _walletView;
    public SettingView? SettingView => _settingView;
    public NotiUI? NotiUI => _notiUI;
    public FocusView? FocusView => _focusView;
    public Button? FocusStartButton => _focusStartButton;
    public Button? CollectionButton => _collectionButton;
    public Button? SettingButton => _settingButton;
    public Button? AreaShopButton => _areaShopButton;
    public Button? CampShopButton => _campShopButton;
    public Button? InventoryButton => _inventoryButton;
    public Button? RankingButton => _rankingButton;
    public Button? MagicButton => _mageticBtn;
    public bool IsAdBreakRunning => _isAdBreakRunning;
    public float NextTimeCheckAdBreak => _nextTimeCheckAdBreak;
    public bool IsAllUIBlocked => _allUIBlock is { ActiveSelf: true };

    /// <summary>The HUD's parts, handed in by the HUD builder before the manager is created.</summary>
    public void SetParts(HudParts parts)
    {
        _walletView = parts.WalletViews;
        _settingView = parts.SettingView;
        _collectionButton = parts.CollectionButton;
        _settingButton = parts.SettingButton;
        _areaShopButton = parts.AreaShopButton;
        _campShopButton = parts.CampShopButton;
        _inventoryButton = parts.InventoryButton;
        _rankingButton = parts.RankingButton;
        _mageticBtn = parts.MagicButton;
        _allUIBlock = parts.AllUIBlock;
        _adsBreakUI = parts.AdsBreakUI;
        _waitingUI = parts.WaitingUI;
        _tutorial = parts.Tutorial;
        _handImg = parts.HandImage;
        _notiUI = parts.NotiUI;
        _focusView = parts.FocusView;
        _focusStartButton = parts.FocusButton;
        _focusExitButton = parts.FocusExitButton;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _rankingButton?.OnClick.AddListener(ShowRankingPopup);
        _mageticBtn?.OnClick.AddListener(Magetic);
        _collectionButton?.OnClick.AddListener(OnClickCollectionButton);
        _settingButton?.OnClick.AddListener(OnClickSettingButton);
        _areaShopButton?.OnClick.AddListener(OnClickAreaShopButton);
        _campShopButton?.OnClick.AddListener(OnClickCampShopButton);
        _inventoryButton?.OnClick.AddListener(OnClickCostumeButton);
        _focusStartButton?.OnClick.AddListener(OnClickFocusStartButton);
        _focusExitButton?.OnClick.AddListener(OnClickFocusExitButton);
        if (_notiUI is null && Resources.Load<SceneObject>("UI/NotiUI") is { } template)
        {
            var made = Instantiate(template, Transform);
            _notiUI = made.GetComponent<NotiUI>();
            made.SetActive(true);
        }
    }

    /// <summary>Start-up of the play scene, before the save is loaded.</summary>
    public void Init()
    {
        SetFocusableAnimalNone();
        _adsBreakUI?.SetActive(false);
    }

    public void OnClickCollectionButton()
    {
        OpenCollectionView();
        GameAnalytics.LogButton("collection_btn");
    }

    public void OnClickSettingButton()
    {
        PlayButtonSound(SFXType.SFX_BTNCommon_Up);
        _settingView?.Show();
        GameAnalytics.LogButton("setting_btn");
    }

    /// <summary>Opens the focus view on the animal nearby, or says that none is near.</summary>
    public void OnClickFocusStartButton()
    {
        PlayButtonSound(SFXType.SFX_BTNCommon_Up);
        if (_focusView is { } view && view.HasFocusableAnimal()) view.Show();
        else ShowLocalizedToast(LocaleKey.TOAST_NOANIMAL_NEARBY);
    }

    public void OnClickFocusExitButton()
    {
        PlayButtonSound(SFXType.SFX_BTNCommon_Down);
        _focusView?.Hide();
    }

    /// <summary>The animal the focus view would open on (the one the keeper stands by), or none.</summary>
    public void SetFocusableAnimal(AnimalPrefab? animal)
    {
        _focusView?.SetFocusableAnimal(animal);
        SetFocusStartButtonAlpha(animal.IsAlive());
    }

    public void OnClickAreaShopButton()
    {
        OpenAreaShop();
        GameAnalytics.LogButton("are_btn");
    }

    public void OnClickCampShopButton()
    {
        OpenCampShop();
        GameAnalytics.LogButton("shop_btn");
    }

    public void OnClickCostumeButton()
    {
        OpenCostumeView();
        GameAnalytics.LogButton("custom_btn");
    }

    public void OnClickRankingButton()
    {
    }

    /// <summary>The ranking button: the ranking is not open yet.</summary>
    public void ShowRankingPopup() => _notiUI?.Show("Coming Soon!!!");

    /// <summary>Shows a toast with the text of a locale key.</summary>
    public void ShowLocalizedToast(string key)
    {
        string text = GameManager.HasInstance ? GameManager.Instance!.GetLocaleText(key) : key;
        if (ToastManager.HasInstance) ToastManager.Instance!.ShowToast(text);
        else _notiUI?.Show(text);
    }

    public void ShowAllUIBlock() => _allUIBlock?.SetActive(true);
    public void HideAllUIBlock() => _allUIBlock?.SetActive(false);

    public void HideBottomButtons()
    {
        _collectionButton?.SceneObject.SetActive(false);
    }

    /// <summary>The focus view opened on an animal: the collection and settings buttons and the hand hint go away.</summary>
    public void HideBottomButtons(AnimalPrefab? focused)
    {
        _collectionButton?.SceneObject.SetActive(false);
        _settingButton?.SceneObject.SetActive(false);
        _handImg?.SceneObject.SetActive(false);
    }

    public void ShowBottomButtons()
    {
        _collectionButton?.SceneObject.SetActive(true);
        _settingButton?.SceneObject.SetActive(true);
    }

    public void UnlockCollectionButton() => _collectionButton?.SceneObject.SetActive(true);

    /// <summary>Shows the focus button: the keeper's tutorial is over.</summary>
    public void UnlockFocusButton() => _focusStartButton?.SceneObject.SetActive(true);

    /// <summary>The focus button stands out while an animal is near enough to focus on, and fades otherwise.</summary>
    public void SetFocusStartButtonAlpha(bool visible)
    {
        if (_focusStartButton?.GetComponent<CanvasGroup>() is { } group) group.Alpha = visible ? 1f : 0.55f;
    }

    public void SetFalseUIInteractable() => SetButtonsInteractable(false);
    public void SetTrueUIInteractable() => SetButtonsInteractable(true);

    private void SetButtonsInteractable(bool interactable)
    {
        foreach (var button in new[] { _collectionButton, _settingButton, _areaShopButton, _campShopButton, _inventoryButton })
            if (button is not null) button.Interactable = interactable;
    }

    public void PlayTutorial()
    {
        if (_tutorial is null) return;
        _tutorial.SetActive(true);
        if (_tutorial.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = 0f;
            group.TweenAlpha(1f, 0.25f);
        }
    }

    public void HideTutorial()
    {
        if (_tutorial is null) return;
        _handImg?.SceneObject.SetActive(false);
        var tutorial = _tutorial;
        if (tutorial.GetComponent<CanvasGroup>() is not { } group)
        {
            tutorial.SetActive(false);
            Preferences.SetInt("Tutorial", 1);
            return;
        }
        Tweens.Kill(group);
        group.TweenAlpha(0f, 0.25f).OnComplete(() =>
        {
            if (tutorial.IsAlive()) tutorial.SetActive(false);
            Preferences.SetInt("Tutorial", 1);
        });
    }

    public void ShowWaitingUI()
    {
        if (_waitingUI is { ActiveSelf: false }) _waitingUI.SetActive(true);
    }

    public void HideWaitingUI()
    {
        if (_waitingUI is { ActiveSelf: true }) _waitingUI.SetActive(false);
    }

    private void SetFocusableAnimalNone() => SetFocusableAnimal(null);

    private void PlayButtonSound(SFXType type)
    {
        if (SoundManager.HasInstance) SoundManager.Instance!.PlaySFX(type);
    }
}
