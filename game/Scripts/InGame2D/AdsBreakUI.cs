/*
 * Restarts a dot-cycling routine whenever the overlay is enabled and writes its steps into the
 * label handed in through SetLabel.
 */
using EchoEngine;

/// <summary>The overlay shown while an interstitial is about to start: dots that cycle every 0.3 s.</summary>
public sealed class AdsBreakUI : Behaviour
{
    private Text? _text;
    private Routine? _dots;

    public void SetLabel(Text label) => _text = label;

    protected override void OnEnable()
    {
        // Ends the routine left from an earlier enable, since two running at once would overwrite
        // each other's dots.
        if (_dots is not null) StopRoutine(_dots);
        _dots = StartRoutine(Dots());
    }

    private System.Collections.IEnumerator Dots()
    {
        var wait = new WaitForSeconds(0.3f);
        float counter = Time.DeltaTime;
        Show(".");
        yield return wait;
        while (true)
        {
            Show("..");
            yield return wait;
            Show("...");
            yield return wait;
            if (counter >= 3f) yield break;
            counter += Time.DeltaTime;
            Show(".");
            yield return wait;
        }
    }

    private void Show(string dots)
    {
        // Until a label is set, the routine keeps its timing and draws nothing.
        if (_text is not null) _text.Text = dots;
    }
}
