using EchoEngine;

namespace Game.Tests.Park;

public class LandBorderTests
{
    private static readonly Vector2[] Square = [new(0, 0), new(4, 0), new(4, 4), new(0, 4)];

    // A "U": the notch between the arms (x 1..3, y 2..4) is outside.
    private static readonly Vector2[] Concave =
        [new(0, 0), new(4, 0), new(4, 4), new(3, 4), new(3, 2), new(1, 2), new(1, 4), new(0, 4)];

    public static TheoryData<string, float, float, bool> Cases => new()
    {
        { "square", 2f, 2f, true },
        { "square", 5f, 2f, false },
        { "square", -0.01f, 2f, false },
        // On the left edge the crossing rule counts the point in; on the right edge it does not.
        { "square", 0f, 2f, true },
        { "square", 4f, 2f, false },
        // The bottom edge is inside, the top edge outside (half-open in y).
        { "square", 2f, 0f, true },
        { "square", 2f, 4f, false },
        { "concave", 0.5f, 3f, true },
        { "concave", 2f, 3f, false },
        { "concave", 3.5f, 3f, true },
        { "concave", 2f, 1f, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Even_odd_test_of_points_against_a_border(string shape, float x, float y, bool inside)
    {
        var points = shape == "square" ? Square : Concave;
        Assert.Equal(inside, LandBorder.Contains(points, x, y));
    }

    [Fact]
    public void Fewer_than_three_points_contain_nothing()
    {
        Assert.False(LandBorder.Contains([], 0f, 0f));
        Assert.False(LandBorder.Contains([new(-1, -1)], -1f, -1f));
        Assert.False(LandBorder.Contains([new(-1, -1), new(1, 1)], 0f, 0f));
    }
}
