using EchoEngine;

/// <summary>
/// Holds the rating popup placed in the HUD: opens it on request and closes itself when the popup reports that it
/// closed, whatever the rating. The popup is kept alive on close so that it can be opened again.
/// </summary>
public class RateUsUI : Behaviour
{
    public PopupRating? _ratePopup;

    public static RateUsUI? Current { get; set; }

    protected override void OnCreate()
    {
        if (_ratePopup is null) return;
        _ratePopup.IsAutoHideAndDestroy = false;
        _ratePopup.OnPopupHide += RatePopupHide;
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        if (!_ratePopup.IsAlive()) return;
        _ratePopup!.SceneObject.SetActive(true);
        _ratePopup.Show();
    }

    public void RatePopupHide(int stars)
    {
        SceneObject.SetActive(false);
    }
}
