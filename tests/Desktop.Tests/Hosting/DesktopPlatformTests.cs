/*
 * Checks how a link is handed to the system's opener by inspecting the start info that
 * DesktopPlatform.OpenerStart builds, without starting a process.
 */
using Quorvane.Desktop.Hosting;

namespace Quorvane.Desktop.Tests.Hosting;

public class DesktopPlatformTests
{
    [Theory]
    [InlineData("https://example.com/more-games")]
    [InlineData("https://example.com/a b?q=1;rm -rf ~&x=$(id)|tee `x` \"y\" 'z'")]
    [InlineData("http://example.com/%2D%2Dhelp")]
    public void A_link_is_the_openers_only_argument_with_no_shell_between(string address)
    {
        var uri = new Uri(address);

        var start = DesktopPlatform.OpenerStart(uri);

        Assert.False(start.UseShellExecute);
        Assert.Empty(start.Arguments);
        // ArgumentList keeps the address one argument whatever spaces or quotes it holds.
        Assert.Equal([uri.AbsoluteUri], start.ArgumentList);
        if (OperatingSystem.IsLinux()) Assert.Equal("xdg-open", start.FileName);
    }
}
