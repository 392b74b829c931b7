using Keywhistle.Platform.Tests.Core;

namespace Keywhistle.Platform.Tests.Services;

public class LinksTests
{
    private const string Store = "https://play.google.com/store/";

    public static TheoryData<string, string> Cases => new()
    {
        { "https://example.com/page?x=1", "https://example.com/page?x=1" },
        { "https://example.com/@team?by=a@b", "https://example.com/@team?by=a@b" },
        { "http://example.com", "http://example.com/" },
        { "HTTPS://Example.COM/Path", "https://example.com/Path" },
        { "https://example.com/" + new string('a', Links.MaxLength - 20), "https://example.com/" + new string('a', Links.MaxLength - 20) },
        { "market://details?id=com.marrowby.keywhistle", Store + "apps/details?id=com.marrowby.keywhistle" },
        { "market://search?q=pub: Marrowby Games", Store + "search?q=pub%3A%20Marrowby%20Games" },
        { "market://details?id=", null },
        { "market://details?id=com.example&hl=en", null },
        { "market://details?id=../../etc", null },
        { "market://search?q=  ", null },
        { "market://search?q=x\ny", null },
        { "https://example.com/" + new string('a', Links.MaxLength), null },
        { "javascript:alert(1)", null },
        { "JavaScript:alert(1)", null },
        { "file:///etc/passwd", null },
        { "/etc/passwd", null },
        { "smb://server/share", null },
        { @"\\server\share", null },
        { "ftp://example.com/file", null },
        { "mailto:someone@example.com", null },
        { "https:example.com", null },
        { "//example.com/page", null },
        { "example.com", null },
        { "https://", null },
        { "https://exa mple.com", null },
        { "https://example.com/a b", null },
        { "https://example.com/\tx", null },
        { "https://example.com/\r\nSet-Cookie: x", null },
        { "https://example.com/\0", null },
        { "https://example.com/a\u00a0b", null },
        { "https://example.com/a\u2028b", null },
        { "https://exa\u202emple.com", null },
        { "https://example.com/\u200b", null },
        { "https://example.com/" + new string('a', 10_000), null },
        { "market://details?id=com." + new string('a', 10_000), null },
        { "market://search?q=" + new string('a', 10_000), null },
        { "market://details?id=com.example app", null },
        { "market://details?id=com.example\u0007", null },
        { "market://details?id=.com.example", null },
        { "market://details?id=com.example.", null },
        { "market://details?id=com..example", null },
        { "market://details?id=comexample", null },
        { "market://details?id=https://example.com", null },
        { "file://server/share/file", null },
        { "FILE:///etc/passwd", null },
        { "smb:server", null },
        { " javascript:alert(1)", null },
        { "java\tscript:alert(1)", null },
        { "data:text/html,<script>alert(1)</script>", null },
        { "", null },
        { "   ", null },
        { null, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_safe_web_addresses_and_store_links_resolve(string link, string expected)
    {
        Assert.Equal(expected, Links.Resolve(link));
    }

    [Theory]
    [InlineData("https://trusted.example@other.example/page")]
    [InlineData("https://user:secret@example.com/")]
    [InlineData("http://@example.com")]
    [InlineData("https://a%40b@example.com?x=1")]
    public void Addresses_with_user_info_before_the_host_are_refused(string link)
    {
        Assert.Null(Links.Resolve(link));
    }

    [Fact]
    public void Open_hands_a_resolved_address_to_the_host_and_logs_a_refusal()
    {
        TestEngine.Start();
        var handed = new List<string>();
        var previous = Links.Opener;
        Links.Opener = handed.Add;
        try
        {
            Assert.Null(Links.Open("javascript:alert(1)"));
            Assert.Equal(Store + "apps/details?id=com.marrowby.keywhistle", Links.Open("market://details?id=com.marrowby.keywhistle"));
        }
        finally { Links.Opener = previous; }

        Assert.Equal(new[] { Store + "apps/details?id=com.marrowby.keywhistle" }, handed);
        Assert.Equal(handed, Links.Opened);
        Assert.Contains(DebugLog.Lines, l => l.StartsWith("link refused: javascript:alert(1)"));
    }
}
