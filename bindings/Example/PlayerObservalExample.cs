using System.Globalization;
using EchoEngine;

namespace Vessom.Bindings.Example;

/// <summary>
/// The player sample screen: binds the model's portrait, name and health to an image, two labels, a two-way slider
/// and a two-way name field.
/// </summary>
public sealed class PlayerObservalExample : BaseObservableOwner
{
    // UI refs
    public Image? PortraitImage;
    public RichText? PlayerNameText;
    public RichText? HealthText;
    public Slider? HealthSlider;
    public InputField? PlayerNameInput;

    // Model
    public DataPlayerr Data = new();

    /// <inheritdoc />
    protected override void SetupBindings()
    {
        _bindContext!.Add(PortraitImage.Bind(Data.Portrait));
        _bindContext.Add(PlayerNameText.Bind(Data.PlayerName));
        _bindContext.Add(HealthText.Bind(Data.Health, Data.MaxHealth, (h, m) => string.Format(CultureInfo.InvariantCulture, "{0} / {1}", h, m)));
        _bindContext.Add(HealthSlider.Bind(Data.Health, Data.MaxHealth, true));
        _bindContext.Add(PlayerNameInput.Bind(Data.PlayerName, true));
    }

    /// <summary>
    /// Editor command "Auto ForceNotify Observables". Reaches only cells held directly in this component's fields,
    /// so the model's cells are not notified.
    /// </summary>
    public void AutoForceNotify() => AutoForceNotifyFields();
}
