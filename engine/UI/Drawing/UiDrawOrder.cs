namespace EchoEngine;

/// <summary>
/// Arranges a canvas's commands so that runs with the same texture and clip follow each other, which a backend
/// draws as one call: a command moves back to just after the latest earlier command it can join, past only
/// commands it does not overlap. Whatever overlaps keeps its back-to-front order, so the picture is the same.
/// A grid of cells (frame, picture, badge each) becomes one run of frames, one of badges and one per picture.
/// </summary>
internal static class UiDrawOrder
{
    /// <summary>How far back a command looks for one to join; keeps arranging linear in the number of commands.</summary>
    public const int LookBack = 64;

    /// <summary>
    /// Writes into <paramref name="order"/> the drawing order of <paramref name="commands"/> (indices into it), given
    /// the screen rectangle each command covers.
    /// </summary>
    public static void Arrange(ReadOnlySpan<UiDrawCommand> commands, ReadOnlySpan<Rect> bounds, Span<int> order)
    {
        int count = 0;
        for (int i = 0; i < commands.Length; i++)
        {
            int at = count;
            int stop = Math.Max(0, count - LookBack);
            for (int p = count - 1; p >= stop; p--)
            {
                int other = order[p];
                if (SameState(commands[other], commands[i]))
                {
                    at = p + 1;
                    break;
                }
                if (Overlap(bounds[other], bounds[i])) break;
            }
            if (at < count) order.Slice(at, count - at).CopyTo(order[(at + 1)..]);
            order[at] = i;
            count++;
        }
    }

    /// <summary>Whether two commands draw with the same texture and scissor, so they can share a call.</summary>
    public static bool SameState(in UiDrawCommand a, in UiDrawCommand b) =>
        ReferenceEquals(a.Texture, b.Texture) && a.Clipped == b.Clipped && (!a.Clipped || a.ClipRect == b.ClipRect);

    // Rectangles that only touch along an edge share no pixel.
    private static bool Overlap(Rect a, Rect b) =>
        a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;
}
