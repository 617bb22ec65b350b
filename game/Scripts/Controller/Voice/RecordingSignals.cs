/// <summary>
/// Raised by the adopt view when the player starts and ends recording a voice: every animal on the map keeps quiet
/// in between.
/// </summary>
public static class RecordingSignals
{
    public static event Action? StartRecording;
    public static event Action? EndRecording;

    public static void RaiseStart() => StartRecording?.Invoke();

    public static void RaiseEnd() => EndRecording?.Invoke();
}
