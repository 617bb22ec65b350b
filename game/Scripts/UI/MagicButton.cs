/*
 * Draws the button from GameData.NumMagicCollectCoin, read afresh on each enable and each UpdateUI
 * call. Nothing here watches the count, so code that changes it while the button is showing must
 * call UpdateUI.
 */
using System.Globalization;
using EchoEngine;

/// <summary>The coin magnet's face: the free uses left, or "+3" for a rewarded advert once none remain.</summary>
public class MagicButton : Behaviour
{
    public const int NumMagicPerAd = 3;

    public Button? _button;
    public SceneObject? _adContent;
    public Text? _numMagicPerAdText;
    public SceneObject? _numMagicContent;
    public Text? _numMagicText;

    public Button? Button => _button;

    protected override void OnEnable() => UpdateUI();

    public void UpdateUI()
    {
        int left = GameData.NumMagicCollectCoin;
        // The two contents exclude each other: 2 left shows "2", 0 left shows the advert side with
        // "+3".
        _adContent?.SetActive(left <= 0);
        _numMagicContent?.SetActive(left > 0);
        if (left <= 0)
        {
            if (_numMagicPerAdText is not null) _numMagicPerAdText.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", NumMagicPerAd);
        }
        else if (_numMagicText is not null) _numMagicText.Text = left.ToString(CultureInfo.InvariantCulture);
    }
}
