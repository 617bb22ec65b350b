using EchoEngine;

namespace EchoZoo.ContentTools;

/// <summary>Per animal: the dark silhouette of the collection and the calling pose of the adoption reveal.</summary>
internal static class AnimalArt
{
    public static readonly string[] Names =
    {
        "Bunny", "Cat", "Dog", "Duck", "Hamster", "Sheep", "Frog", "Snail", "Turtle", "Goat",
        "Fox", "Horse", "MilkCow", "Owl", "Parrot", "Penguin", "Bear", "Flamingo", "Reindeer", "Sloth",
        "Lion", "Tiger", "Elephant", "Gorilla", "Panda", "PolarBear", "Rhino", "Hippo", "Eagle", "Walrus",
    };

    public static void Paint(Output output)
    {
        var ink = Ink.Hex("#2B2D42");
        foreach (var name in Names)
        {
            var icon = output.Load("Art/Animals/Icon/" + name);
            // Map animals stand on their feet: the pivot sits near the picture's bottom.
            output.SaveSettings("Art/Animals/Icon/" + name, ppu: 160, pivot: (0.5f, 0.06f));
            output.Save("Art/Animals/Shadow/" + name, icon.Map(c => new Color(ink.r, ink.g, ink.b, c.a * 0.9f)),
                ppu: 160, pivot: (0.5f, 0.06f));
            output.Save("Art/Animals/Call/" + name, CallingPose(icon), ppu: 160, pivot: (0.5f, 0.06f));
        }
    }

    // The animal stretched up with its head thrown back a little and sound waves coming out of it.
    private static Canvas CallingPose(Canvas icon)
    {
        var c = new Canvas(icon.Width, icon.Height);
        float w = icon.Width, h = icon.Height;
        c.Draw(icon, w * 0.47f, h * 0.53f, 0.9f, 0.97f, -6f);
        var wave = Ink.Hex("#FFC83D");
        var rim = Ink.Hex("#E07B00");
        float cx = w * 0.7f, cy = h * 0.3f;
        for (int i = 0; i < 3; i++)
        {
            float r = w * (0.1f + 0.085f * i);
            Func<float, float, float> arc = (x, y) =>
            {
                float ring = Sdf.Ring(x, y, cx, cy, r, w * 0.035f);
                // Keep only the upper-right quarter of the ring.
                float wedge = MathF.Max(-(x - cx) + (y - cy) * 0.2f, (y - cy) - (x - cx) * 0.4f);
                return MathF.Max(ring, wedge);
            };
            c.FillOutlined(arc, wave, rim, 3f);
        }
        return c;
    }
}
