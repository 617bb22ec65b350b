using EchoEngine;

namespace Vessom.Bindings;

public static partial class UIBindingExtensions
{
    // Stands in for a maximum of 0 or less, so the ratio never divides by zero.
    private const float MinSliderMax = 0.000001f;

    /// <summary>
    /// Shows <paramref name="value"/> / <paramref name="max"/> on a slider whose own range is 0 to 1, following
    /// either cell. Two-way, moving the slider to s sets value to max × s. An absent cell sets the slider to 0 once.
    /// </summary>
    public static IDisposable Bind(this Slider? slider, Observable<float>? value, Observable<float>? max,
        bool twoWay = false)
    {
        if (!slider.IsAlive()) return DoNothing();
        if (value is null || max is null)
        {
            slider!.SetValueWithoutNotify(0f);
            return DoNothing();
        }
        void Write()
        {
            try
            {
                if (!slider.IsAlive()) return;
                float d = max.Value > 0f ? max.Value : MinSliderMax;
                slider!.SetValueWithoutNotify(Math.Clamp(value.Value / d, 0f, 1f));
            }
            catch (Exception)
            {
                // A failing slider write leaves the slider as it was.
            }
        }
        void OnCell(float _) => Write();
        value.OnChanged += OnCell;
        max.OnChanged += OnCell;
        Write();
        var cellSide = new Disposer(() =>
        {
            value.OnChanged -= OnCell;
            max.OnChanged -= OnCell;
        });
        if (!twoWay) return cellSide;
        void OnMoved(float s) => value.SetValue(MathF.Max(max.Value, MinSliderMax) * s, true);
        slider!.OnValueChanged.AddListener(OnMoved);
        return Unbind(cellSide, slider, () => slider.OnValueChanged.RemoveListener(OnMoved));
    }

    /// <summary>Shows the cell on a toggle; two-way (the default), the user's clicks set the cell.</summary>
    public static IDisposable Bind(this Toggle? toggle, Observable<bool>? src, bool twoWay = true)
    {
        if (!toggle.IsAlive()) return DoNothing();
        void Write(bool on)
        {
            if (!toggle.IsAlive()) return;
            try
            {
                toggle!.SetIsOnWithoutNotify(on);
            }
            catch (Exception)
            {
                toggle!.IsOn = on;
            }
        }
        if (src is null)
        {
            Write(false);
            return DoNothing();
        }
        src.OnChanged += Write;
        Write(src.Value);
        var cellSide = new Disposer(() => src.OnChanged -= Write);
        if (!twoWay) return cellSide;
        void OnToggled(bool on) => src.SetValue(on, true);
        toggle!.OnValueChanged.AddListener(OnToggled);
        return Unbind(cellSide, toggle, () => toggle.OnValueChanged.RemoveListener(OnToggled));
    }

    /// <summary>Calls <paramref name="onClick"/> on every click of the button; nothing is called at binding.</summary>
    public static IDisposable BindOnClick(this Button? btn, Action? onClick)
    {
        if (!btn.IsAlive() || onClick is null) return DoNothing();
        void OnClicked() => onClick();
        btn!.OnClick.AddListener(OnClicked);
        return new Disposer(() =>
        {
            if (btn.IsAlive()) btn.OnClick.RemoveListener(OnClicked);
        });
    }

    /// <summary>Makes the control interactable while the cell is true; an absent cell makes it interactable once.</summary>
    public static IDisposable BindInteractable(this Selectable? selectable, Observable<bool>? interactable) =>
        BindWrite(selectable, interactable, true, (control, on) => control.Interactable = on);

    /// <summary>
    /// Shows the cell's text in an input field (only when it differs); two-way, the user's edits set the cell.
    /// An absent cell empties the field once.
    /// </summary>
    public static IDisposable Bind(this InputField? input, Observable<string>? src, bool twoWay)
    {
        if (!input.IsAlive()) return DoNothing();
        void Write(string? text)
        {
            if (input.IsAlive() && !string.Equals(input!.Text, text, StringComparison.Ordinal))
                input.SetTextWithoutNotify(text ?? "");
        }
        if (src is null)
        {
            Write("");
            return DoNothing();
        }
        src.OnChanged += Write;
        Write(src.Value);
        var cellSide = new Disposer(() => src.OnChanged -= Write);
        if (!twoWay) return cellSide;
        void OnEdited(string text)
        {
            if (!string.Equals(text, src.Value, StringComparison.Ordinal)) src.Value = text;
        }
        input!.OnValueChanged.AddListener(OnEdited);
        return Unbind(cellSide, input, () => input.OnValueChanged.RemoveListener(OnEdited));
    }

    /// <summary>
    /// Selects the cell's option in a dropdown, clamped to the options; two-way (the default), the user's choice
    /// sets the cell. An absent cell selects option 0 once.
    /// </summary>
    public static IDisposable Bind(this Dropdown? dp, Observable<int>? selectedIndex, bool twoWay = true)
    {
        if (!dp.IsAlive()) return DoNothing();
        void Write(int index)
        {
            if (!dp.IsAlive()) return;
            try
            {
                dp!.SetValueWithoutNotify(index < 0 ? 0 : Math.Min(index, dp.Options.Count - 1));
            }
            catch (Exception)
            {
                dp!.SetValueWithoutNotify(0);
            }
        }
        if (selectedIndex is null)
        {
            Write(0);
            return DoNothing();
        }
        selectedIndex.OnChanged += Write;
        Write(selectedIndex.Value);
        var cellSide = new Disposer(() => selectedIndex.OnChanged -= Write);
        if (!twoWay) return cellSide;
        void OnChosen(int index) => selectedIndex.SetValue(index, true);
        dp!.OnValueChanged.AddListener(OnChosen);
        return Unbind(cellSide, dp, () => dp.OnValueChanged.RemoveListener(OnChosen));
    }
}
