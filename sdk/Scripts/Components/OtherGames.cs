/*
 * Rotates through a list of promoted applications read from remote configuration. OnStart hides
 * the button and calls Initialize at once or when the configuration is ready; Initialize parses
 * the list, shows the button and makes OnUpdate due. OnUpdate then calls ShowNext on a real-time
 * timer, which moves the index and requests a missing icon, and OnIcon stores the result.
 * _isLoading holds the index still while a download runs, because OnIcon finds its application
 * through that index.
 */
using EchoEngine;
using EchoZoo.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

/// <summary>
/// A button that promotes the maker's other applications: the list comes from the remote value "cf_other_games",
/// one application shows at a time (icon and name) and the next follows every 15 s of real time; each icon is
/// downloaded once; a press opens the application's link (http and https only). Hidden until a list was read.
/// </summary>
public sealed class OtherGames : Behaviour
{
    /// <summary>Largest icon file taken; the icons are shown at 128 pixels.</summary>
    public const long IconMaxBytes = 1024 * 1024;

    /// <summary>One promoted application.</summary>
    public sealed class GameInfo
    {
        public string name = "";
        public string image_url = "";
        public string link = "";
        /// <summary>
        /// Set once a download has ended with any status except NoInternet, even without a picture,
        /// so a broken icon is not requested on each turn.
        /// </summary>
        public bool IsImageLoaded;
        public Texture2D? texture;
    }

    [SerializeField] internal Button? _button;
    [SerializeField] internal RawImage? _icon;
    [SerializeField] internal Text? _nameLabel;
    [SerializeField] internal float _timeRefresh = 15f;

    private List<GameInfo> _gamesList = new();
    private int _currentGameIndex = -1;
    /// <summary>
    /// The largest value means no turn is due; Initialize sets 0 to make the next update show the
    /// first application.
    /// </summary>
    private float _nextRefresh = float.MaxValue;
    private bool _isLoading;
    private bool _isInitialized;
    /// <summary>
    /// Remembers whether the handler is attached, so it is removed only when it was added.
    /// </summary>
    private bool _subscribed;

    public IReadOnlyList<GameInfo> Games => _gamesList;

    public int CurrentIndex => _currentGameIndex;

    /// <inheritdoc />
    protected override void OnStart()
    {
        SceneObject.SetActive(false);
        _button?.OnClick.AddListener(OnClick);
        _isInitialized = false;
        _nextRefresh = float.MaxValue;
        if (RemoteConfigManager.IsInitialized == true) Initialize();
        else
        {
            RemoteConfigManager.OnInitialized += Initialize;
            _subscribed = true;
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // Hidden while waiting for the list, so keep waiting until the list was read.
        if (_isInitialized && _subscribed)
        {
            RemoteConfigManager.OnInitialized -= Initialize;
            _subscribed = false;
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (Time.RealtimeSinceStartup <= _nextRefresh) return;
        // While an icon is still loading this turn is skipped, and the next attempt comes a full
        // interval later.
        if (!_isLoading) ShowNext();
        _nextRefresh = Time.RealtimeSinceStartup + _timeRefresh;
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        // The event outlives this object, so a handler left attached would keep it referenced and
        // still be called.
        if (_subscribed) RemoteConfigManager.OnInitialized -= Initialize;
        // The downloaded textures belong to this component and are not released with the list, so
        // they are destroyed one by one.
        foreach (var game in _gamesList)
            if (game.texture is not null) Destroy(game.texture);
        _gamesList.Clear();
    }

    public void OnClick()
    {
        // Nothing can be opened before the first turn, while the index is still -1.
        if (!_isInitialized || _currentGameIndex < 0 || _currentGameIndex >= _gamesList.Count) return;
        var game = _gamesList[_currentGameIndex];
        if (string.IsNullOrEmpty(game.link)) return;
        AnalyticsManager.LogFirebaseEvent(SdkKeys.Event.EventOtherGameClick, SdkKeys.Event.ParamName, game.name);
        if (!IsWebAddress(game.link))
        {
            SdkLogger.LogWarning("OtherGames: refused to open a link that is not http or https");
            return;
        }
        MobileServices.Browser.Open(game.link);
    }

    internal static bool IsWebAddress(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private void Initialize()
    {
        if (IsDestroyed || _isInitialized) return;
        string text = RemoteConfigManager.GetString("cf_other_games", "");
        // An empty value leaves the component uninitialised and hidden, with its subscription
        // kept, so a later event can try again.
        if (string.IsNullOrEmpty(text)) return;
        _gamesList = new List<GameInfo>();
        _currentGameIndex = -1;
        try
        {
            if (JToken.Parse(text) is JArray entries)
            {
                foreach (var entry in entries)
                {
                    if (entry is null || entry.Type == JTokenType.Null) continue;
                    var game = new GameInfo
                    {
                        name = Read(entry, "name"),
                        link = Read(entry, "link"),
                        image_url = Read(entry, "image_url"),
                    };
                    // An application needs both a link and an icon address; one without a name is
                    // kept, provided the member exists.
                    if (game.link.Length > 0 && game.image_url.Length > 0) _gamesList.Add(game);
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or InvalidCastException)
        {
            // Entries added before the failure stay in the list and are used.
            SdkLogger.LogError("OtherGames: Init failed, details: " + e.Message);
        }
        _isInitialized = true;
        SceneObject.SetActive(true);
        _nextRefresh = 0;
    }

    // A missing member ends the reading, like a malformed list.
    private static string Read(JToken entry, string member)
    {
        if (entry is not JObject obj || !obj.TryGetValue(member, out var value))
            throw new KeyNotFoundException($"the member '{member}' is missing");
        return value.Type == JTokenType.Null ? "" : value.ToString();
    }

    /// <summary>
    /// Starting from -1, three applications show as 0, 1, 2 and then 0 again, thanks to the
    /// remainder.
    /// </summary>
    private void ShowNext()
    {
        if (!_isInitialized || _gamesList.Count == 0) return;
        _isLoading = true;
        _currentGameIndex = (_currentGameIndex + 1) % _gamesList.Count;
        var game = _gamesList[_currentGameIndex];
        // Without a texture yet this clears the previous application's icon, so a name never
        // appears beside the wrong picture.
        if (_icon is not null) _icon.Texture = game.texture;
        if (_nameLabel is not null) _nameLabel.Text = game.name;
        if (game.texture is null && !game.IsImageLoaded)
            DownloadManager.GetJpg(game.image_url, new DownloadImageOptions { MaxWidth = 128, MaxHeight = 128, MaxBytes = IconMaxBytes }, OnIcon);
        else
            _isLoading = false;
    }

    private void OnIcon(DownloadManager.Status status, string message, object? data)
    {
        if (IsDestroyed || _currentGameIndex < 0 || _currentGameIndex >= _gamesList.Count) return;
        var game = _gamesList[_currentGameIndex];
        // Being offline says nothing about the file, so that application may ask again on its next
        // turn.
        if (status != DownloadManager.Status.NoInternet) game.IsImageLoaded = true;
        if (data is Texture2D texture)
        {
            game.texture = texture;
            if (_icon is not null) _icon.Texture = texture;
        }
        // Must be reached after failures too, or the rotation would stop at this application.
        _isLoading = false;
    }
}
