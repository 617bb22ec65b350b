/*
 * Draws a field of jittering sprites straight through raylib and prints how long each frame spends
 * on its own work and on presenting. The command line fixes the scene, then parallel arrays hold
 * each sprite's position while a sorted index array gives the drawing order. Each pass of the loop
 * moves, sorts and draws, then adds its times to a window of at least two seconds. A full window
 * is printed through Describe, added to the run totals unless it is the first, and reset.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

// usage: BareWindow [sprites 2000] [pixels 96] [seconds 9] [msaa 0|4] [width 576] [height 1024] [image]
// Prints, like the game's ECHOZOO_FRAME_STATS readout, the frame rate, the CPU time of the update, sort and draw
// calls, and the time spent presenting; the first second is left out of the whole-run line.
int Arg(int i, int fallback) => args.Length > i && int.TryParse(args[i], out int v) ? v : fallback;
int count = Arg(0, 2000), pixels = Arg(1, 96), seconds = Arg(2, 9), msaa = Arg(3, 0);
int width = Arg(4, 576), height = Arg(5, 1024);
string image = args.Length > 6
    ? args[6]
    : Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../../desktop/Content/Sprites/coin.png"));

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(msaa == 4 ? ConfigFlags.Msaa4xHint : 0);
Raylib.InitWindow(width, height, "bare");
Raylib.SetTargetFPS(10_000);
var texture = Raylib.LoadTexture(image);
Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
Raylib.SetTextureWrap(texture, TextureWrap.Clamp);

// The fixed seed repeats the same start positions and jitter for the same arguments.
var random = new Random(7);
var x = new float[count];
var y = new float[count];
var order = new int[count];
var keys = new float[count];
for (int i = 0; i < count; i++)
{
    x[i] = random.NextSingle() * width;
    y[i] = random.NextSingle() * height;
    order[i] = i;
}
var source = new Rectangle(0, 0, texture.Width, texture.Height);
// Keeps the picture's proportions at a height of pixels: a 64 by 128 texture at 96 gives 48. The
// cast avoids integer division.
float drawnWidth = pixels * (float)texture.Width / texture.Height;
var origin = new Vector2(drawnWidth / 2f, pixels / 2f);

long start = Stopwatch.GetTimestamp(), windowStart = start;
int frames = 0, runFrames = 0;
double engine = 0, present = 0, runEngine = 0, runPresent = 0, runSeconds = 0;
bool first = true;
while (!Raylib.WindowShouldClose())
{
    long t0 = Stopwatch.GetTimestamp();
    for (int i = 0; i < count; i++)
    {
        x[i] = Wrap(x[i] + (random.NextSingle() - 0.5f) * 2f, width);
        y[i] = Wrap(y[i] + (random.NextSingle() - 0.5f) * 2f, height);
        keys[i] = y[i];
        order[i] = i;
    }
    // Sorts keys ascending and moves order along with them, so sprites lower on the screen are
    // drawn later, over those above.
    Array.Sort(keys, order);
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(51, 77, 89, 255));
    for (int n = 0; n < count; n++)
    {
        int i = order[n];
        Raylib.DrawTexturePro(texture, source, new Rectangle(x[i], y[i], drawnWidth, pixels), origin, 0f, Color.White);
    }
    long t1 = Stopwatch.GetTimestamp();
    Raylib.EndDrawing();
    long t2 = Stopwatch.GetTimestamp();
    if (first)
    {
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"first frame shown {since.TotalSeconds:0.000} s after the process started");
        first = false;
    }
    engine += Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
    present += Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds;
    frames++;
    double window = Stopwatch.GetElapsedTime(windowStart, t2).TotalSeconds;
    if (window >= 2.0)
    {
        Console.WriteLine(Describe(frames, window, engine, present));
        // The first window starts at 0 s and is skipped; the next starts at 2 s or later and
        // counts. A 9 second run therefore sums about three windows, and the unfinished last one
        // is dropped.
        if (Stopwatch.GetElapsedTime(start, windowStart).TotalSeconds >= 1.0)
        {
            runFrames += frames;
            runEngine += engine;
            runPresent += present;
            runSeconds += window;
        }
        frames = 0;
        engine = present = 0;
        windowStart = t2;
    }
    if (Stopwatch.GetElapsedTime(start, t2).TotalSeconds >= seconds) break;
}
if (runFrames > 0) Console.WriteLine("whole run: " + Describe(runFrames, runSeconds, runEngine, runPresent));
Raylib.UnloadTexture(texture);
Raylib.CloseWindow();

// One shift is enough because a step is at most 1: at width 576, 576.4 becomes 0.4.
static float Wrap(float value, float size) => value > size ? value - size : value < 0 ? value + size : value;

static string Describe(int frames, double seconds, double engine, double present) =>
    string.Create(CultureInfo.InvariantCulture,
        $"{frames / seconds:0.0} fps; per frame: engine {engine / frames:0.00} ms, present {present / frames:0.00} ms");
