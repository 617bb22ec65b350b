/*
 * Checks the reordering that groups UI draw commands by texture while overlapping commands keep
 * their order. Hand-written cases are parsed from short strings, random layers are checked against
 * the rules instead of a fixed result, and one test goes through a real canvas. An order array
 * holds command indices by draw position, so order[p] is the command drawn at place p; the
 * commands themselves are not moved.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.UI;

/// <summary>Commands that share a texture are drawn together wherever nothing between them overlaps.</summary>
public sealed class DrawOrderTests : EngineTest
{
    private static readonly Texture2D A = new(4, 4), B = new(4, 4), C = new(4, 4);

    /// <summary>
    /// Expected orders list command indices. In "joins the run it reaches" command 4 overlaps
    /// command 2, but both use A, so it joins that run; command 5 overlaps 2 and 4, which are drawn
    /// before the B run, so it can join command 1.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        // name, commands (texture@x,y,w,h; texture "-" is plain colour; "!" is clipped), expected order
        { "apart, same texture joins", "A@0,0,10,10 B@20,0,10,10 A@40,0,10,10", "0 2 1" },
        { "between overlaps, order kept", "A@0,0,10,10 B@35,0,10,10 A@40,0,10,10", "0 1 2" },
        { "an edge touching is not an overlap", "A@0,0,10,10 B@10,0,10,10 A@20,0,10,10", "0 2 1" },
        { "a clip apart does not join", "A@0,0,10,10 B@20,0,10,10 !A@40,0,10,10", "0 1 2" },
        { "plain colour joins plain colour", "-@0,0,10,10 A@20,0,10,10 -@40,0,10,10", "0 2 1" },
        // Three cells of frame, picture, badge: one run of frames, the pictures, one run of badges.
        {
            "a grid of cells",
            "A@0,0,10,10 B@1,1,8,8 C@6,6,4,4 A@20,0,10,10 B@21,1,8,8 C@26,6,4,4 A@40,0,10,10 B@41,1,8,8 C@46,6,4,4",
            "0 3 6 1 4 7 2 5 8"
        },
        // The first A and the third are joined; the last A joins that run and stays under what overlaps it later.
        { "joins the run it reaches", "A@0,0,10,10 B@20,0,10,10 A@40,0,10,10 C@60,0,5,5 A@45,0,2,2 B@44,0,4,4", "0 2 4 1 5 3" },
        { "a blocked command stays put", "A@0,0,10,10 B@5,0,10,10 A@30,0,10,10 C@50,0,5,5 A@8,0,4,4", "0 2 1 3 4" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Commands_are_grouped_by_texture_without_changing_what_overlaps(string name, string commands,
        string expected)
    {
        var (list, bounds) = Parse(commands);
        var order = new int[list.Length];
        UiDrawOrder.Arrange(list, bounds, order);
        Assert.True(expected == string.Join(' ', order), $"{name}: {string.Join(' ', order)}");
    }

    [Fact]
    public void Random_layers_keep_every_overlapping_pair_in_order_and_never_add_a_texture_change()
    {
        var random = new System.Random(11);
        Texture2D?[] textures = [A, B, C, null];
        for (int round = 0; round < 200; round++)
        {
            int n = random.Next(1, 150);
            var list = new UiDrawCommand[n];
            var bounds = new Rect[n];
            for (int i = 0; i < n; i++)
            {
                list[i] = Command(textures[random.Next(textures.Length)], random.Next(5) == 0);
                bounds[i] = new Rect(random.Next(300), random.Next(300), random.Next(1, 60), random.Next(1, 60));
            }
            var order = new int[n];
            UiDrawOrder.Arrange(list, bounds, order);
            // The result must be a permutation: no command lost or drawn twice.
            Assert.Equal(Enumerable.Range(0, n), order.Order());
            // Inverts order: position[c] is the place at which command c is drawn.
            var position = new int[n];
            for (int p = 0; p < n; p++) position[order[p]] = p;
            // Only pairs sharing some area must keep their order; rectangles that merely touch at
            // an edge may swap.
            for (int i = 0; i < n; i++)
            for (int j = i + 1; j < n; j++)
                if (bounds[i].Overlaps(bounds[j]) && !bounds[i].Touches(bounds[j]))
                    Assert.True(position[i] < position[j], $"round {round}: {i} now drawn over {j}");
            // Grouping may find nothing to join, so an equal count is allowed, but it must not
            // cost extra changes over the plain order 0, 1, 2 and so on.
            Assert.True(Changes(list, order) <= Changes(list, Enumerable.Range(0, n).ToArray()));
        }
    }

    [Fact]
    public void A_canvas_of_cells_draws_in_runs_and_the_batch_order_covers_every_command()
    {
        var canvas = RectScene.OverlayCanvas(400, 800);
        var frame = Sprite.Create(A, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        var badge = Sprite.Create(B, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        for (int i = 0; i < 4; i++)
        {
            var cell = RectScene.Child<Image>(canvas.Transform, "Cell " + i, 60f, 60f);
            cell.Sprite = frame;
            // Cells 60 wide placed 80 apart leave gaps, so a later cell overlaps no earlier badge
            // and all four frames can be drawn first.
            cell.RectTransform.AnchoredPosition = new Vector2(-150f + i * 80f, 0f);
            var mark = RectScene.Child<Image>(cell.Transform, "Badge " + i, 20f, 20f);
            mark.Sprite = badge;
        }

        Host.Step();

        var list = UiSystem.Current.DrawList;
        var batch = list.Batches[0];
        var commands = list.CommandsOf(batch);
        var order = list.DrawOrderOf(batch).ToArray();
        // Painter's order is untouched; the draw order is frames first, then the badges.
        Assert.Equal(["Cell 0", "Badge 0", "Cell 1", "Badge 1", "Cell 2", "Badge 2", "Cell 3", "Badge 3"],
            commands.ToArray().Select(c => c.Source.Name));
        Assert.Equal([0, 2, 4, 6, 1, 3, 5, 7], order);
    }

    private static int Changes(UiDrawCommand[] list, int[] order)
    {
        int changes = 0;
        for (int p = 1; p < order.Length; p++)
            if (!UiDrawOrder.SameState(list[order[p - 1]], list[order[p]])) changes++;
        return changes;
    }

    /// <summary>
    /// Clipped commands share one rectangle, so among themselves they can still join. The source is
    /// null, so arranging must work without reading it.
    /// </summary>
    private static UiDrawCommand Command(Texture2D? texture, bool clipped) =>
        new(UiDrawKind.Image, texture, 0, 6, clipped, clipped ? new Rect(0, 0, 50, 50) : default, null!);

    private static (UiDrawCommand[] List, Rect[] Bounds) Parse(string text)
    {
        var parts = text.Split(' ');
        var list = new UiDrawCommand[parts.Length];
        var bounds = new Rect[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            string part = parts[i];
            bool clipped = part.StartsWith('!');
            // For "!A@40,0,10,10" this yields the name A and the numbers 40, 0, 10 and 10; the
            // mark has already set clipped.
            var (name, rect) = (part.TrimStart('!').Split('@')[0], part.Split('@')[1].Split(',').Select(float.Parse).ToArray());
            // Any other name, "-" included, becomes plain colour, so a mistyped letter goes
            // unnoticed.
            list[i] = Command(name switch { "A" => A, "B" => B, "C" => C, _ => null }, clipped);
            bounds[i] = new Rect(rect[0], rect[1], rect[2], rect[3]);
        }
        return (list, bounds);
    }
}

internal static class RectOverlap
{
    /// <summary>
    /// Inclusive, so rectangles with a shared edge count as overlapping; ruling out Touches as well
    /// leaves pairs that share area.
    /// </summary>
    public static bool Overlaps(this Rect a, Rect b) =>
        a.x <= b.x + b.width && b.x <= a.x + a.width && a.y <= b.y + b.height && b.y <= a.y + a.height;

    /// <summary>
    /// True whenever opposite edges lie on one line, even far apart, so it means contact only
    /// together with Overlaps. Exact comparison works because the test bounds hold whole numbers.
    /// </summary>
    public static bool Touches(this Rect a, Rect b) =>
        a.x == b.x + b.width || b.x == a.x + a.width || a.y == b.y + b.height || b.y == a.y + a.height;
}
