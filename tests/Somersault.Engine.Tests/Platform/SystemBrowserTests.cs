using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Somersault.Engine.Platform;

namespace Somersault.Engine.Tests.Platform;

public sealed class SystemBrowserTests
{
    private readonly MemoryLog _log = new();
    private readonly List<ProcessStartInfo> _started = [];

    // The pages this browser may open, as a game would list them.
    private static readonly string[] Pages =
    [
        "https://example.com/path?q=1#top", "http://example.com", "https://example.com/Page", "https://example.com/a%20b?x=%22y%22",
    ];

    [Theory]
    [InlineData("https://example.com/path?q=1#top", "https://example.com/path?q=1#top")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("http://example.com/", "http://example.com/")]
    [InlineData("HTTPS://Example.COM/Page", "https://example.com/Page")]
    [InlineData("https://example.com/a%20b?x=%22y%22", "https://example.com/a%20b?x=%22y%22")]
    public void Listed_pages_are_opened_as_their_checked_absolute_form(string address, string opened)
    {
        Assert.True(CreateBrowser().OpenUrl(address));

        var info = Assert.Single(_started);
        Assert.Equal(opened, info.UseShellExecute ? info.FileName : Assert.Single(info.ArgumentList));
        Assert.Equal("", info.Arguments);
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/relative/path")]
    [InlineData("relative/page.html")]
    [InlineData("//example.com/no-scheme")]
    [InlineData("http://a b")]
    [InlineData(" https://example.com/")]
    [InlineData("https://example.com/\nrm -rf ~")]
    [InlineData("https://example.com/\u202Etxt.exe")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("https://user:secret@example.com/")]
    [InlineData("https://example.com/other")]
    [InlineData("https://example.com/page")]
    [InlineData("https://example.com/path?q=2#top")]
    [InlineData("https://evil.example/path?q=1#top")]
    [InlineData("https://example.com.evil.example/Page")]
    public void Anything_else_is_refused_without_starting_a_process(string address)
    {
        Assert.False(CreateBrowser().OpenUrl(address));

        Assert.Empty(_started);
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void A_failing_start_is_reported_not_thrown()
    {
        var browser = new SystemBrowser(_log, Pages, _ => throw new Win32Exception("no opener installed"));

        Assert.False(browser.OpenUrl("https://example.com/Page"));
        Assert.Contains("no opener installed", Assert.Single(_log.Lines));
    }

    [Theory]
    [InlineData("LINUX", "xdg-open", false)]
    [InlineData("FREEBSD", "xdg-open", false)]
    [InlineData("OSX", "open", false)]
    [InlineData("WINDOWS", "https://example.com/", true)]
    public void Each_platform_gets_its_own_opener(string platform, string fileName, bool useShell)
    {
        var info = SystemBrowser.CreateStartInfo(new Uri("https://example.com/"), OSPlatform.Create(platform));

        Assert.Equal(fileName, info.FileName);
        Assert.Equal(useShell, info.UseShellExecute);
        Assert.Equal(useShell ? [] : ["https://example.com/"], info.ArgumentList);
    }

    [Fact]
    public void A_list_with_an_address_it_could_never_open_is_a_programming_error()
    {
        Assert.Throws<ArgumentException>(() => new SystemBrowser(_log, ["https://example.com/", "file:///etc/passwd"], _started.Add));
    }

    private SystemBrowser CreateBrowser() => new(_log, Pages, _started.Add);
}
