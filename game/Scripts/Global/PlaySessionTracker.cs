using System.Globalization;
using EchoEngine;

/// <summary>Reports how long the run has lasted, once per reached threshold, when the game leaves the foreground.</summary>
public sealed class PlaySessionTracker : Behaviour
{
    private readonly int[] sections = { 60, 300, 600, 1200 };
    private readonly bool[] _sent = new bool[4];
    private float startTime;

    protected override void OnCreate()
    {
        startTime = Time.RealtimeSinceStartup;
        SceneObject.SurviveSceneLoads();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SendPlayEvents();
    }

    protected override void OnApplicationQuit() => SendPlayEvents();

    /// <summary>Sends "play_section" for each threshold reached and not yet sent this run.</summary>
    public void SendPlayEvents()
    {
        float elapsed = Time.RealtimeSinceStartup - startTime;
        for (int i = 0; i < sections.Length; i++)
        {
            if (_sent[i] || elapsed < sections[i]) continue;
            _sent[i] = true;
            GameAnalytics.LogEvent(TrackingManager.EventName.play_session, TrackingManager.Parameter.play_time,
                sections[i].ToString(CultureInfo.InvariantCulture));
        }
    }
}
