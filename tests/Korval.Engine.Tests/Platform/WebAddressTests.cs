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
    [InlineData(" https://example.com", false)]
    [InlineData("https://example.com ", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData("https://example.com/\nhttps://evil.test", false)]
    [InlineData("https://example.com/\t", false)]
    [InlineData("https://example.com\\@evil.test", false)]
    [InlineData("https://user:pass@example.com/", false)]
    [InlineData("https://example.com@evil.test/", false)]
    [InlineData("https://exa\u202Emple.com", false)]
    [InlineData("https://example.com/\u0000", false)]
    [InlineData("https://example.com/store?id=com.korval.game&x=%20", true)]
    public void Only_absolute_http_and_https_addresses_open(string address, bool opens)
    {
        using var host = new HeadlessHost();

        Assert.Equal(opens, Device.OpenAddress(address));
        // A refused address must not reach the device at all; returning false is not enough.
        Assert.Equal(opens, host.Device.OpenedAddresses.Contains(address));
    }

    [Theory]
    [InlineData("HTTPS://Example.COM/Path", "https://example.com/Path")]
    [InlineData("https://example.com", "https://example.com/")]
    [InlineData("https://example.com/ä?q=ü", "https://example.com/%C3%A4?q=%C3%BC")]
    [InlineData("https://example.com:443/x", "https://example.com/x")]
    public void An_address_is_opened_in_its_canonical_form(string address, string opened)
    {
        Assert.Equal(opened, WebAddress.Normalise(address));
    }
}
