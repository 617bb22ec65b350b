using System.Globalization;
using EchoEngine;
using Vessom.Bindings;

/// <summary>One row of the ranking (on the podium or in the list): name, hearts, like and visit buttons.</summary>
public class FakeFriendItem : Behaviour, IRecyclerItem<FriendUIData>, IPointerClickHandler
{
    public const int VisitsPerDay = 3;

    public Button? _likeBtn;
    public Button? _seeBtn;
    public Text? _name;
    public Text? _score;
    public FriendUIData _data;

    public FriendUIData Data => _data;

    protected override void OnEnable()
    {
        _likeBtn?.OnClick.AddListener(Like);
        _seeBtn?.OnClick.AddListener(GoWorld);
    }

    protected override void OnDisable()
    {
        _likeBtn?.OnClick.RemoveListener(Like);
        _seeBtn?.OnClick.RemoveListener(GoWorld);
    }

    public void SetData(FriendUIData model, int index)
    {
        _data = model;
        if (_name is not null) _name.Text = model.name;
        ShowScore();
        if (_likeBtn is not null)
        {
            _likeBtn.Interactable = canClickLike(model.name);
            _likeBtn.SceneObject.SetActive(!model.isPlayer);
        }
        if (_seeBtn is not null)
        {
            _seeBtn.Interactable = CanSteal();
            _seeBtn.SceneObject.SetActive(!model.isPlayer);
        }
    }

    private void ShowScore()
    {
        if (_score is not null) _score.Text = "Hearts: " + _data.totalHeart.ToString(CultureInfo.InvariantCulture);
    }

    public bool canClickLike(string pName) => !SimplePrefsList.ContainsString(GAMEKEY.TODAY_LIKE_NAME_KEY, pName);

    /// <summary>
    /// Visits are allowed while any of the day's three remain; once they are used up, only friends not liked today
    /// can still be visited (the count then goes below zero until the next day's rebuild).
    /// </summary>
    public bool CanSteal() => Preferences.GetInt(GAMEKEY.STEAL_COUNT_KEY, 0) > 0 || canClickLike(_data.name ?? "");

    public void Like()
    {
        _data.totalHeart += 1;
        ShowScore();
        SimplePrefsList.AddString(GAMEKEY.TODAY_LIKE_NAME_KEY, _data.name);
        if (_likeBtn is not null) _likeBtn.Interactable = false;
    }

    public void GoWorld()
    {
        if (!CanSteal()) return;
        if (_seeBtn is not null) _seeBtn.Interactable = false;
        int left = Preferences.GetInt(GAMEKEY.STEAL_COUNT_KEY, 0);
        if (GameDataBase.Instance?.SetWold(_data.world) == true)
            Preferences.SetInt(GAMEKEY.STEAL_COUNT_KEY, left - 1);
    }

    public void Clear()
    {
    }

    public void OnPointerClick(PointerEventData eventData)
    {
    }
}
