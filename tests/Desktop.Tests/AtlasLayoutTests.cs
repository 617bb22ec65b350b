using EchoEngine;
using EchoZoo.Desktop.Rendering.Atlas;

namespace Desktop.Tests;

/// <summary>Where small pictures go on the window's atlas pages: shelves on a page, pages by filter, room given back.</summary>
public sealed class AtlasLayoutTests
{
    // Each case places rectangles (w x h, or "-n" to free the n-th placed) on a 64 x 64 page and lists where each
    // placement went, "x,y", or "no" when it found no room.
    public static TheoryData<string, string, string> Placements => new()
    {
        { "the whole page", "64x64", "0,0" },
        { "wider, higher or empty than the page", "65x10 10x65 0x5", "no no no" },
        { "same sizes fill a shelf, then open the next", "16x16 16x16 16x16 16x16 16x16", "0,0 16,0 32,0 48,0 0,16" },
        { "a full page has no room", "64x32 64x32 1x1", "0,0 0,32 no" },
        { "freed room is taken again", "16x16 16x16 16x16 -1 16x16", "0,0 16,0 32,0 16,0" },
        { "freed neighbours join", "16x16 16x16 16x16 16x16 -1 -2 32x16", "0,0 16,0 32,0 48,0 16,0" },
        { "an emptied top shelf gives its height back", "64x40 -0 64x64", "0,0 0,0" },
        { "a little shorter shares a shelf", "16x16 12x12", "0,0 16,0" },
        { "much shorter opens its own shelf", "16x16 6x6", "0,0 0,16" },
        { "much shorter takes a tall shelf when the page has no other room", "64x60 4x4 4x4", "0,0 0,60 4,60" },
        { "a tall shelf emptied in the middle stays for what fits", "64x20 64x20 -0 64x16", "0,0 0,20 0,0" },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Rectangles_go_on_a_page_in_shelves(string because, string steps, string expected)
    {
        var packer = new ShelfPacker(64, 64);
        var placed = new List<AtlasRect>();
        var got = new List<string>();
        foreach (var step in steps.Split(' '))
        {
            if (step.StartsWith('-'))
            {
                packer.Free(placed[int.Parse(step[1..])]);
                continue;
            }
            var size = step.Split('x').Select(int.Parse).ToArray();
            if (packer.TryPlace(size[0], size[1], out var at))
            {
                placed.Add(at);
                got.Add($"{at.X},{at.Y}");
            }
            else got.Add("no");
        }
        Assert.True(expected == string.Join(' ', got), $"{because}: {string.Join(' ', got)}");
    }

    [Fact]
    public void A_full_page_opens_a_second_one_of_its_filter_and_point_and_bilinear_never_share()
    {
        // Pictures of 30 and their border take 32 x 32: four on a page of 64.
        var layout = new AtlasLayout(64, 64);
        var slots = Enumerable.Range(0, 5).Select(_ => layout.Place(30, 30, FilterMode.Bilinear)).ToList();
        Assert.Equal([0, 0, 0, 0, 1], slots.Select(s => s.Page));
        Assert.Equal(new AtlasRect(1, 1, 30, 30), slots[0].Picture);
        Assert.Equal(new AtlasRect(32, 0, 32, 32), slots[1].Padded);

        var point = layout.Place(4, 4, FilterMode.Point);
        Assert.Equal(2, point.Page);
        Assert.Equal(FilterMode.Point, layout.FilterOf(point.Page));
        // The point page takes what it has room for; the bilinear page with room does not.
        Assert.Equal([2, 2, 3], Enumerable.Range(0, 3).Select(_ => layout.Place(30, 30, FilterMode.Point).Page));
        Assert.Equal(1, layout.Place(30, 30, FilterMode.Bilinear).Page);
    }

    [Fact]
    public void Freed_room_is_used_again_and_an_emptied_page_number_goes_to_the_next_page()
    {
        var layout = new AtlasLayout(64, 64);
        var first = layout.Place(30, 30, FilterMode.Bilinear);
        var second = layout.Place(30, 30, FilterMode.Bilinear);
        Assert.False(layout.Free(first));
        Assert.Equal(first, layout.Place(30, 30, FilterMode.Bilinear));

        Assert.False(layout.Free(first));
        Assert.True(layout.Free(second));
        Assert.True(layout.IsEmpty(0));
        layout.Close(0);
        Assert.False(layout.IsOpen(0));
        var next = layout.Place(8, 8, FilterMode.Point);
        Assert.Equal(0, next.Page);
        Assert.Equal(FilterMode.Point, layout.FilterOf(0));
    }

    [Fact]
    public void A_full_page_grows_to_its_largest_size_before_a_second_one_opens()
    {
        var layout = new AtlasLayout(128, 32);
        var first = layout.Place(30, 30, FilterMode.Bilinear);
        Assert.Equal((32, 32), layout.SizeOf(0));
        var second = layout.Place(30, 30, FilterMode.Bilinear);
        Assert.Equal((0, (64, 32)), (second.Page, layout.SizeOf(0))); // wider first, then higher
        Assert.Equal((0, (64, 64)), (layout.Place(30, 30, FilterMode.Bilinear).Page, layout.SizeOf(0)));
        Assert.Equal(new AtlasRect(1, 1, 30, 30), first.Picture); // what was placed stays
        Assert.Equal(new AtlasRect(33, 1, 30, 30), second.Picture); // the shelf grew with the page
        // 16 fit at 128 x 128; the 17th opens a page as small as it can be.
        var rest = Enumerable.Range(0, 14).Select(_ => layout.Place(30, 30, FilterMode.Bilinear)).ToList();
        Assert.All(rest.Take(13), s => Assert.Equal(0, s.Page));
        Assert.Equal((128, 128), layout.SizeOf(0));
        Assert.Equal((1, (32, 32)), (rest[13].Page, layout.SizeOf(1)));
        // A picture larger than the first size opens its page large enough.
        Assert.Equal((64, 64), layout.SizeOf(layout.Place(40, 40, FilterMode.Point).Page));
    }

    [Theory]
    [InlineData(256, 256, FilterMode.Bilinear, true)]
    [InlineData(112, 116, FilterMode.Point, true)]
    [InlineData(257, 16, FilterMode.Bilinear, false)] // larger pictures keep a texture of their own
    [InlineData(16, 1024, FilterMode.Bilinear, false)]
    [InlineData(16, 16, FilterMode.Trilinear, false)] // mipmaps would blend neighbours on a page
    public void Small_point_and_bilinear_pictures_go_on_pages(int width, int height, FilterMode filter, bool taken) =>
        Assert.Equal(taken, new AtlasLayout().Takes(width, height, filter));
}
