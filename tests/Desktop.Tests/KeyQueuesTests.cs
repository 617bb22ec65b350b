using EchoZoo.Desktop.InputDevices;

namespace Desktop.Tests;

public sealed class KeyQueuesTests
{
    // Three keys, Control, A and B. Each frame's arrivals: per key "p" pressed then released, "P" pressed and still
    // down, "u" released, "." nothing; then what every frame reports for each key ('1' held, '0' up).
    [Theory]
    [InlineData("P.. up.", "100 110 000", "Control+A straddling two frames still shows A with Control held")]
    [InlineData("pp.", "110 000", "Control+A inside one frame")]
    [InlineData("P.. .p. ... u..", "100 110 100 000", "a held Control sees a tap of A and stays held")]
    [InlineData(".p. .p. .p.", "010 000 010 000 010", "taps of one key play out as before")]
    [InlineData("P.. uP. ..P", "100 110 011", "a release waits one frame at most, however many presses follow")]
    public void Keys_held_together_keep_their_order(string arrivals, string expected, string because)
    {
        var keys = new KeyQueues(3);
        var frames = arrivals.Split(' ');
        var held = new bool[3];
        var down = new bool[3];
        var seen = new List<string>();
        for (int frame = 0; frame < expected.Split(' ').Length; frame++)
        {
            for (int key = 0; key < 3; key++)
            {
                char what = frame < frames.Length ? frames[frame][key] : '.';
                if (what is 'P' or 'u') down[key] = what == 'P';
                keys.Record(key, what is 'p' or 'P' ? 1 : 0, down[key]);
            }
            keys.NextFrame(held);
            seen.Add(string.Concat(held.Select(h => h ? '1' : '0')));
        }
        Assert.True(expected == string.Join(' ', seen), $"{because}: expected {expected}, saw {string.Join(' ', seen)}");
    }
}
