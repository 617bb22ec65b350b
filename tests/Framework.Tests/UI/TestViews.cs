using EchoEngine;
using Vessom;

namespace Framework.Tests.UI;

public class PopupA : View
{
    public int DataChanges;

    protected override void OnCreate() => OnDataChanged += _ => DataChanges++;
}

public sealed class PopupB : View
{
}

public sealed class PopupC : View
{
    /// <summary>Makes the next <see cref="Open"/> throw, as a view with a broken set-up would.</summary>
    public bool FailOnOpen;

    public override void Open(object[]? data = null)
    {
        if (FailOnOpen) throw new InvalidOperationException("broken view");
        base.Open(data);
    }
}

/// <summary>Derives from <see cref="PopupA"/>: of kind PopupA, but not of its exact class.</summary>
public sealed class PopupADerived : PopupA
{
}

public sealed class OverlayView : View
{
}

public sealed class ScreenView : View
{
}

/// <summary>A popup with a canvas group and a transition.</summary>
public sealed class FadePopup : View
{
}

/// <summary>A popup with a transition but no canvas group.</summary>
public sealed class BarePopup : View
{
}

public sealed class TestAlert : AlertView
{
}

public sealed class TestLoading : TransitionUI
{
}

/// <summary>The view templates the UI tests load, registered once per process.</summary>
public static class TestTemplates
{
    public const string Folder = "UiTests/";

    static TestTemplates()
    {
        Register<PopupA>("PopupA", _ => { });
        Register<PopupB>("PopupB", _ => { });
        Register<PopupC>("PopupC", _ => { });
        Register<PopupADerived>("PopupADerived", _ => { });
        Register<OverlayView>("OverlayView", v => v.viewType = EViewType.Overlay);
        Register<ScreenView>("ScreenView", v => v.viewType = EViewType.Screen);
        Register<FadePopup>("FadePopup", v =>
        {
            v.SceneObject.AddComponent<CanvasGroup>();
            v.SceneObject.AddComponent<UITransition>();
        });
        Register<BarePopup>("BarePopup", v => v.SceneObject.AddComponent<UITransition>());
        Register<TestLoading>("Loading", v =>
        {
            v.fillImage = Child(v, "Fill").AddComponent<Image>();
            v.loadingText = Child(v, "Label").AddComponent<RichText>();
        });
        Register<TestAlert>("Alert", v =>
        {
            v.title = Child(v, "Title");
            v.title.AddComponent<RichText>();
            v.message = Child(v, "Message");
            v.message.AddComponent<Text>();
            v.okButton = Child(v, "Ok").AddComponent<Button>();
            v.cancelButton = Child(v, "Cancel").AddComponent<Button>();
        });
    }

    /// <summary>Runs the static registration.</summary>
    public static void EnsureRegistered()
    {
    }

    public static T Load<T>(string name) where T : View => EchoEngine.Resources.Load<T>(Folder + name)!;

    private static void Register<T>(string name, Action<T> setUp) where T : View, new() =>
        Templates.Register(Folder + name, root =>
        {
            root.AddComponent<RectTransform>().SizeDelta = new Vector2(400f, 300f);
            setUp(root.AddComponent<T>());
        });

    private static SceneObject Child(View view, string name)
    {
        var child = new SceneObject(name, typeof(RectTransform));
        child.Transform.SetParent(view.Transform, false);
        return child;
    }
}
