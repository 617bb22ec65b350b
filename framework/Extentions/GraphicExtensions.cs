using EchoEngine;

namespace Vessom;

/// <summary>Alpha and colour shortcuts on colours and UI graphics.</summary>
public static class GraphicExtensions
{
    public static Color SetAlpha(this Color color, float alpha) => new(color.r, color.g, color.b, alpha);

    public static Color WithA(this Color color, float alpha) => new(color.r, color.g, color.b, alpha);

    public static T ChangeAlpha<T>(this T graphic, float newAlpha) where T : Graphic
    {
        graphic.Color = graphic.Color.WithA(newAlpha);
        return graphic;
    }

    /// <summary>The graphic's colour from HTML colour text as it stands (no number sign added); white when unreadable.</summary>
    public static void SetColorHex(this Graphic graphic, string hex) =>
        graphic.Color = ColorUtility.TryParseHtmlString(hex, out var color) ? color : Color.White;

    public static void SetImageFade(this Image image, float value) => image.ChangeAlpha(value);

    public static void SetTextFade(this Text text, float value) => text.ChangeAlpha(value);

    public static void SetTextFade(this RichText text, float value) => text.ChangeAlpha(value);

    public static void SetTextMeshFade(this RichText text, float value) => text.ChangeAlpha(value);

    public static void SetCanvasGroupFade(this CanvasGroup group, float value) => group.Alpha = value;

    /// <summary>Sets the colour property whose engine id is that of <paramref name="nameID"/>.</summary>
    public static void SetColorMaterial(this Material material, string nameID, Color color) =>
        material.SetColor(Shader.PropertyToID(nameID), color);

    /// <summary><see cref="SetColorMaterial"/> for each material in order.</summary>
    public static void SetColorMaterials(this Material[] materials, string nameID, Color color)
    {
        int id = Shader.PropertyToID(nameID);
        foreach (var material in materials) material.SetColor(id, color);
    }
}
