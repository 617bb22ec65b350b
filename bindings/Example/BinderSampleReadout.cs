/*
 * Turns the fields of the bound component into one line of coloured text each, once at start, so a
 * later change to a field does not show.
 */
using System.Text;
using EchoEngine;

namespace Vessom.Bindings.Example;

/// <summary>Lists on screen what the binder sample's fields were filled with.</summary>
internal sealed class BinderSampleReadout : Behaviour
{
    public ExampleBinderUsage? Usage;
    public RichText? Label;

    /// <inheritdoc />
    protected override void OnStart()
    {
        // Both references are assigned after the component is added, so they are read here and not
        // at creation; if either is missing the label keeps its text.
        if (!Usage.IsAlive() || !Label.IsAlive()) return;
        var text = new StringBuilder();
        Line(text, "selfRigidbody", Usage!.selfRigidbody);
        Line(text, "childCollider", Usage.childCollider);
        Line(text, "playerTransform", Usage.playerTransform);
        Line(text, "resourcePrefab", Usage.resourcePrefab);
        Line(text, "staticCreated", Usage.staticCreated);
        Line(text, "instanceCreated", Usage.instanceCreated);
        Line(text, "exampleInterface", Usage.exampleInterface);
        Line(text, "exampleButton", Usage.exampleButton);
        Label!.Text = text.ToString();
    }

    /// <summary>
    /// A null or destroyed value gives the red "missing" line, so its name is never read.
    /// </summary>
    private static void Line(StringBuilder text, string field, EngineObject? value) =>
        text.Append(field).Append(": ")
            .Append(value.IsAlive() ? "<color=#9fe89f>" + value!.Name + "</color>" : "<color=#ff8080>missing</color>")
            .Append('\n');
}
