using EchoEngine;

/// <summary>A land's marker on the map: its icon and the "collected/total" counter.</summary>
public sealed class AnimalLand : Behaviour
{
    private AnimalLandType _type;
    private SpriteRenderer? _icon;
    private WorldText? _delail;

    public AnimalLandType Type => _type;

    /// <summary>The counter text shown last.</summary>
    public string Counter => _delail?.Text ?? "";

    public void SetParts(AnimalLandType type, SpriteRenderer? icon, WorldText? counter)
    {
        _type = type;
        _icon = icon;
        _delail = counter;
    }

    protected override void OnStart()
    {
        if (_icon is not null && GameDataBase.Instance.IsAlive() && GameDataBase.Instance!.GetLandSprite(_type) is { } sprite)
            _icon.Sprite = sprite;
    }

    public void SetData(string text)
    {
        if (_delail is not null) _delail.Text = text;
    }
}
