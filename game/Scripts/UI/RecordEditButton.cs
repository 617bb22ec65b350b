/*
 * Shows one of two faces on the re-record button, chosen by the number of re-recordings left in
 * GameData. The face is worked out again whenever the object is enabled; after the count changes
 * while the button is visible, UpdateUI must be called by hand.
 */
using System.Globalization;
using EchoEngine;

/// <summary>The collection's re-record button: how many free re-recordings are left, or the advert that adds more.</summary>
public class RecordEditButton : Behaviour
{
    public const int NumPerAd = 5;

    [SerializeField] private Button? _button;
    [SerializeField] private SceneObject? _adContent;
    [SerializeField] private TextGraphic? _numRecordPerAdText;
    [SerializeField] private SceneObject? _numMagicContent;
    [SerializeField] private TextGraphic? _numRecordText;

    public Button? Button => _button;

    /// <summary>Wires the parts, for buttons built in code.</summary>
    public void SetParts(Button? button, SceneObject? adContent, TextGraphic? perAdText, SceneObject? freeContent, TextGraphic? freeText)
    {
        // Stores the references without redrawing, so call UpdateUI afterwards if the button is
        // already enabled.
        _button = button;
        _adContent = adContent;
        _numRecordPerAdText = perAdText;
        _numMagicContent = freeContent;
        _numRecordText = freeText;
    }

    protected override void OnEnable() => UpdateUI();

    public void UpdateUI()
    {
        int left = GameData.NumEditRecord;
        // The two tests are exact opposites, so one face shows at a time: 3 left shows the free
        // face with "3", while 0 or a negative count shows the advert face with "+5 RECORD".
        if (_adContent.IsAlive()) _adContent!.SetActive(left <= 0);
        if (_numMagicContent.IsAlive()) _numMagicContent!.SetActive(left > 0);
        if (left <= 0)
        {
            if (_numRecordPerAdText.IsAlive())
                _numRecordPerAdText!.Text = string.Format(CultureInfo.InvariantCulture, "+{0} RECORD", NumPerAd);
        }
        else if (_numRecordText.IsAlive())
            _numRecordText!.Text = left.ToString(CultureInfo.InvariantCulture);
    }
}
