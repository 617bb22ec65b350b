using System.Globalization;
using EchoEngine;

namespace Vessom.Bindings.Example;

/// <summary>A row of the list sample: name, score and a background that can show a selection.</summary>
public class PlayerItemView : Behaviour, IRecyclerItem<PlayerDataa>, IPointerClickHandler
{
    /// <summary>Shows the name.</summary>
    public RichText? NameText;

    /// <summary>Shows the score.</summary>
    public RichText? ScoreText;

    /// <summary>Not used by the code.</summary>
    public Image? Avatar;

    /// <summary>Row background.</summary>
    public Image? Background;

    private int _index;
    private PlayerDataa _model;

    /// <summary>Background when not selected.</summary>
    public Color NormalColor = new(1f, 1f, 1f, 1f);

    /// <summary>Background when selected.</summary>
    public Color SelectedColor = new(0.8f, 0.9f, 1f, 1f);

    /// <summary>Index of the last binding.</summary>
    internal int Index => _index;

    /// <summary>Record of the last binding.</summary>
    internal PlayerDataa Model => _model;

    /// <inheritdoc />
    public virtual void SetData(PlayerDataa model, int index)
    {
        _model = model;
        _index = index;
        if (NameText is not null) NameText.Text = model.Name;
        if (ScoreText is not null) ScoreText.Text = model.Score.ToString(CultureInfo.InvariantCulture);
        SceneObject.Name = string.Format(CultureInfo.InvariantCulture, "PlayerItem [{0}] {1}", index, model.Name);
        if (Background is not null) Background.Color = NormalColor;
    }

    /// <inheritdoc />
    public virtual void Clear()
    {
        if (NameText is not null) NameText.Text = "";
        if (ScoreText is not null) ScoreText.Text = "";
        _model = default;
    }

    /// <summary>Shows or hides the selection colour.</summary>
    public void SetSelected(bool selected)
    {
        if (Background is not null) Background.Color = selected ? SelectedColor : NormalColor;
    }

    /// <summary>Nothing to bind in this sample.</summary>
    public void Bind()
    {
    }

    /// <summary>Nothing to unbind in this sample.</summary>
    public void Unbind()
    {
    }

    /// <inheritdoc />
    public virtual void OnPointerClick(PointerEventData eventData)
    {
    }
}
