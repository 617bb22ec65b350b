/*
 * Collects the price texts of the house, area, camp and egg shops, writes a wide amount into each
 * and compares horizontal extents in world space. From left to right the order must be box edge,
 * coin, drawn digits, box edge. The egg window is built here on the HUD's root, because its slots
 * are needed as well.
 */
using EchoEngine;

namespace Game.Tests.Park;

/// <summary>Every price a shop window shows sits beside the gold coin, its digits clear of the coin and of the box.</summary>
public sealed class GoldPriceTests : ParkTest
{
    [Fact]
    public void Every_shop_price_shows_the_gold_coin_with_its_digits_beside_it_and_inside_its_box()
    {
        var hudRoot = (RectTransform)Hud.HouseUpgrade.Transform.Parent!;
        var views = EggViewsBuilder.Build(hudRoot, ParkCatalogue.Load());
        var prices = new List<(string Where, Text Price, string Widest)>
        {
            ("house", Hud.HouseUpgrade.txtCost!, "1500000"),
            ("wind island", Hud.AreaShop._costText_WindIsland!, "1,500,000"),
            ("deep cave", Hud.AreaShop._costText_DeepCave!, "1,500,000"),
        };
        prices.AddRange(Hud.CampShop._campCellList.Select(c => ("camp " + c._campType, c._costText!, "1,500,000")));
        prices.AddRange(views.Shop.GetComponentsInChildren<EggSlot>(includeInactive: true)
            .Select(s => ("egg " + s.EggType, (Text)s.priceText!, "150000")));
        // Three listed prices, four camps and five eggs. Without this count, a query that found
        // nothing would let the loop pass unchecked.
        Assert.Equal(3 + 4 + 5, prices.Count);

        foreach (var (where, price, widest) in prices)
        {
            price.Text = widest;
            var holder = (RectTransform)price.Transform.Parent!;
            var coin = holder.Find("Gold")?.SceneObject.GetComponent<Image>();
            Assert.True(coin is not null && coin.Sprite is not null, where + ": no gold coin beside the price");
            var (textLeft, textRight) = DrawnSpan(price);
            var (coinLeft, coinRight) = Span(coin!.RectTransform);
            var (boxLeft, boxRight) = Span(holder);
            Assert.True(coinLeft >= boxLeft && coinRight <= textLeft && textRight <= boxRight,
                $"{where}: coin {coinLeft}..{coinRight}, '{widest}' {textLeft}..{textRight} in {boxLeft}..{boxRight}");
            // Text that shrinks to fit could satisfy the span check at an unreadable size, so the
            // rendered size has a floor.
            Assert.True(price.RenderedFontSize >= 12, $"{where}: '{widest}' shrank to {price.RenderedFontSize}");
        }
    }

    /// <summary>
    /// The text's rectangle can be wider than its digits, so the drawn width is worked out instead.
    /// The preferred width is scaled by rendered over nominal font size: 100 wide at size 20,
    /// rendered at 15, gives 75, or 37.5 either side of the middle. This relies on the text being
    /// centred in its rectangle.
    /// </summary>
    private static (float Left, float Right) DrawnSpan(Text text)
    {
        float half = text.PreferredWidth * text.RenderedFontSize / text.FontSize / 2f;
        var (left, right) = Span(text.RectTransform);
        float middle = (left + right) / 2f;
        return (middle - half, middle + half);
    }

    /// <summary>
    /// Takes the minimum and maximum over the four corners, so the order in which they are returned
    /// does not matter.
    /// </summary>
    private static (float Left, float Right) Span(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners.Min(c => c.x), corners.Max(c => c.x));
    }
}
