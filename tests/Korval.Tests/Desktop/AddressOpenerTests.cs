using System.Runtime.Versioning;
using Korval.Desktop;

namespace Korval.Tests.Desktop;

public sealed class AddressOpenerTests
{
    // The opener stands in for the platform's: it records how many arguments it got, then each.
    [Theory]
    [InlineData("HTTPS://Example.com/a?b=c;d&e=$(touch%20x)|`touch${IFS}x`", "https://example.com/a?b=c;d&e=$(touch%20x)%7C%60touch$%7BIFS%7Dx%60")]
    [InlineData("https://example.com/it's", "https://example.com/it's")]
    [InlineData(" https://example.com", null)]
    [InlineData("https://example.com/\nx", null)]
    [InlineData("https://user:pass@example.com", null)]
    [InlineData("https://example.com\\x", null)]
    [UnsupportedOSPlatform("windows")]
    public void The_opener_gets_the_canonical_address_as_its_one_argument_or_is_not_started(string address, string? opened)
    {
        using var folder = new TempFolder();
        var opener = folder.File("opener");
        var got = folder.File("got");
        File.WriteAllText(opener, $"#!/bin/sh\n{{ echo \"$#\"; for a in \"$@\"; do echo \"$a\"; done; }} > '{got}.part' && mv '{got}.part' '{got}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var device = new DesktopDevice("id", "name", _ => { }) { AddressOpener = opener };

        var started = device.OpenAddress(address);
        var ran = ProgramRun.Until(() => File.Exists(got), TimeSpan.FromSeconds(opened is null ? 1 : 10));

        Assert.Equal(opened is not null, started);
        Assert.Equal(opened is not null, ran);
        if (opened is not null) Assert.Equal(["1", opened], File.ReadAllLines(got));
        Assert.False(File.Exists(folder.File("x")));
    }
}
