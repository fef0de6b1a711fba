using System.Numerics;
using ProjectApp;

namespace Game.Tests;

public sealed class CurrencyFlightTests
{
    [Fact]
    public void A_flight_without_its_package_item_completes_at_once_so_the_reward_is_not_lost()
    {
        using var h = new GameHost();
        Assert.Empty(UiKit.UiPackage.GetPackages());   // a new run: neither a pooled flight nor a package item for it
        int landed = 0;
        var fly = UIUtil.FlySingleCurrency(Vector2.Zero, new Vector2(100, 100), RewardType.Gold, () => landed++, OrbitCore.UILayer.Top);
        Assert.Null(fly);
        Assert.Equal(1, landed);
        Assert.Contains(h.Errors, e => e.Contains("FlySingleCurrency"));
    }
}
