using Korval.Game.Menus;
using Korval.Game.Tests.Fixtures;

namespace Korval.Game.Tests.Menus;

public sealed class OutsideLinkTests
{
    private static readonly OutsideLinks Links = new()
    {
        MoreGames = "https://store.test/developer?id=Korval",
        StoreDetailsPrefix = "https://store.test/details?id=",
        Privacy = "https://korval.test/privacy",
    };

    [Theory]
    [InlineData("MoreGames", "https://store.test/developer?id=Korval")]
    [InlineData("Rateus", "https://store.test/details?id=com.korval.game")]
    [InlineData("Privacy", "https://korval.test/privacy")]
    [InlineData("Share", null)]
    [InlineData("rateus", null)]
    public void Each_link_button_opens_its_own_page_and_nothing_else(string kind, string? expected)
    {
        using var run = MenuRun.Start();
        run.Scene.Menu.Links = Links;

        run.Scene.Menu.OnButtonClick(kind);

        Assert.Equal(expected is null ? [] : [expected], run.Host.Device.OpenedAddresses);
    }

    [Fact]
    public void An_address_that_is_not_http_or_https_is_refused()
    {
        using var run = MenuRun.Start();
        run.Scene.Menu.Links = Links with { Privacy = "file:///home/player/.ssh/id_rsa" };

        run.Scene.Menu.OnButtonClick("Privacy");

        Assert.Empty(run.Host.Device.OpenedAddresses);
        Assert.Single(run.Host.Device.RefusedAddresses);
    }

    [Fact]
    public void The_package_identifier_can_only_be_the_value_of_the_details_query()
    {
        var page = Links.DetailsPage("x&next=https://elsewhere.test/#");

        Assert.Equal("https://store.test/details?id=x%26next%3Dhttps%3A%2F%2Felsewhere.test%2F%23", page);
    }
}
