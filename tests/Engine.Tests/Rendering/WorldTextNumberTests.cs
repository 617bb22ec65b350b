/*
 * Checks world text that shows a prefix and a number set through SetNumber, read back as
 * characters and as a string. One test follows the content through changes, cloning and plain
 * text; the other measures that steady updates allocate nothing.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class WorldTextNumberTests : EngineTest
{
    [Fact]
    public void A_number_label_shows_prefix_and_digits_and_survives_cloning_and_text_going_back()
    {
        var text = new SceneObject("label").AddComponent<WorldText>();
        int version = text.ContentVersion;
        text.SetNumber("x", 12);
        Assert.Equal("x12", text.Chars.ToString());
        Assert.Equal("x12", text.Text);
        Assert.NotEqual(version, text.ContentVersion);
        version = text.ContentVersion;
        text.SetNumber("x", 12);
        // Setting the same prefix and number again must not count as a change of content.
        Assert.Equal(version, text.ContentVersion);

        // The smallest int has no positive counterpart, so formatting it by negating first would
        // overflow.
        text.SetNumber("x", int.MinValue);
        Assert.Equal("x-2147483648", text.Text);
        text.SetNumber("a long prefix that does not fit the first buffer: ", 7);
        Assert.Equal("a long prefix that does not fit the first buffer: 7", text.Chars.ToString());

        text.SetNumber("x", 3050);
        var clone = EngineObject.Instantiate(text.SceneObject).GetComponent<WorldText>()!;
        Assert.Equal("x3050", clone.Chars.ToString());
        Assert.True(clone.HasContent);

        text.Text = "plain";
        Assert.Equal("plain", text.Chars.ToString());
        text.Text = "";
        Assert.False(text.HasContent);
    }

    [Fact]
    public void A_changing_number_allocates_nothing_once_its_buffer_exists()
    {
        var text = new SceneObject("label").AddComponent<WorldText>();
        // One update and one read beforehand keep the creation of the buffer out of the
        // measurement.
        text.SetNumber("x", 1);
        _ = text.Chars;
        long before = GC.GetAllocatedBytesForCurrentThread();
        int length = 0;
        // The values 4096 to 5095 all have four digits, so each text is five characters long.
        for (int value = 4096; value < 4096 + 1000; value++)
        {
            text.SetNumber("x", value);
            length += text.Chars.Length;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.True(length > 0);
    }
}
