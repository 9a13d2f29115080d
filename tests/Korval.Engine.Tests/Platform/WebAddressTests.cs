/*
 * Checks that Device.OpenAddress accepts only complete http and https addresses, and that its
 * result agrees with what the headless device recorded.
 */
using Korval.Engine.Hosting;
using Korval.Engine.Platform;

namespace Korval.Engine.Tests.Platform;

public sealed class WebAddressTests
{
    [Theory]
    [InlineData("https://example.com/korval", true)]
    [InlineData("http://example.com", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("market://details?id=com.korval.game", false)]
    [InlineData("https://", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("-e https://example.com", false)]
    public void Only_absolute_http_and_https_addresses_open(string address, bool opens)
    {
        using var host = new HeadlessHost();

        Assert.Equal(opens, Device.OpenAddress(address));
        // A refused address must not reach the device at all; returning false is not enough.
        Assert.Equal(opens, host.Device.OpenedAddresses.Contains(address));
    }
}
