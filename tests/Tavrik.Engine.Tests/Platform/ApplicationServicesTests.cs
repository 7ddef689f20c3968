/*
 * Checks how web links are passed to the operating system's opener and how the internet check
 * answers. OpenUrl runs with a RecordingLauncher, which keeps the start request instead of
 * launching a program, while _sink captures the single log line each outcome must leave. OpenerFor
 * is tested separately for each platform name, and the real ProcessLauncher only with a program
 * path that does not exist.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using Tavrik.Engine.Platform;

namespace Tavrik.Engine.Tests.Platform;

public sealed class ApplicationServicesTests
{
    private readonly MemoryLogSink _sink = new();

    /// <summary>
    /// The second value is the normalised form: a bare host gains a trailing slash, scheme and host
    /// become lower case, and a space in the path becomes %20, while the query keeps its "&amp;".
    /// </summary>
    [Theory]
    [InlineData("https://www.facebook.com/tavrik", "https://www.facebook.com/tavrik")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.COM/a b?q=1&r=2", "https://example.com/a%20b?q=1&r=2")]
    [InlineData("https://play.google.com/store/apps/details?id=com.tavrik.fightinggame", "https://play.google.com/store/apps/details?id=com.tavrik.fightinggame")]
    public void AWebUrl_IsHandedToTheOpenerAsItsOwnArgument(string url, string passed)
    {
        var launcher = new RecordingLauncher();

        Assert.True(new ApplicationServices(new Log(_sink), launcher).OpenUrl(url));

        var started = Assert.Single(launcher.Started);
        // The expected command is built for the platform running the test, so the same rows hold
        // on each supported system.
        var expected = ApplicationServices.OpenerFor(ApplicationServices.CurrentPlatform(), passed);
        Assert.Equal(expected.FileName, started.FileName);
        Assert.Equal(expected.ArgumentList, started.ArgumentList);
        // The URL must be one whole argument in last place. With UseShellExecute off and
        // ArgumentList used, a character such as "&" is not parsed by a shell.
        Assert.Equal(passed, started.ArgumentList[^1]);
        Assert.False(started.UseShellExecute);
        var (level, message) = Assert.Single(_sink.Entries);
        Assert.Equal(LogLevel.Info, level);
        Assert.Contains($"opening url {passed}", message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows cover blank text, relative and file paths, schemes other than http and https, a
    /// missing or broken host, and control characters inside an otherwise good URL.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("www.example.com")]
    [InlineData("/etc/passwd")]
    [InlineData("../index.html")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:studio@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("https://")]
    [InlineData("http://exa mple.com")]
    [InlineData("https://example.com/\nrm -rf ~")]
    [InlineData("https://example.com/\u001b[2J")]
    public void AnythingButAnAbsoluteWebUrl_IsRefused(string url)
    {
        var launcher = new RecordingLauncher();

        Assert.False(new ApplicationServices(new Log(_sink), launcher).OpenUrl(url));

        Assert.Empty(launcher.Started);
        var (level, message) = Assert.Single(_sink.Entries);
        Assert.Equal(LogLevel.Warn, level);
        // Some refused URLs hold a line break or an escape character, so the warning must not
        // repeat them raw.
        Assert.DoesNotContain(message, char.IsControl);
    }

    [Fact]
    public void AMissingOpener_IsLoggedAndReportedAsFailure()
    {
        // RecordingLauncher notes the request and then throws this. OpenUrl has to turn the
        // exception into a false result and one error entry that carries its text.
        var launcher = new RecordingLauncher(new Win32Exception(2, "No such file or directory"));

        Assert.False(new ApplicationServices(new Log(_sink), launcher).OpenUrl("https://example.com/"));

        var (level, message) = Assert.Single(_sink.Entries);
        Assert.Equal(LogLevel.Error, level);
        Assert.Contains("No such file or directory", message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheRealLauncher_ThrowsWhenTheProgramDoesNotExist()
    {
        // OpenUrl relies on this to report a missing opener.
        Assert.Throws<Win32Exception>(() => new ProcessLauncher().Start(new ProcessStartInfo("/nonexistent/tavrik-opener")));
    }

    /// <summary>
    /// Each row is platform name, program and arguments. Windows needs an extra argument before the
    /// URL, so the URL is last there too.
    /// </summary>
    public static TheoryData<string, string, string[]> Openers() => new()
    {
        { "LINUX", "xdg-open", ["https://example.com/"] },
        { "FREEBSD", "xdg-open", ["https://example.com/"] },
        { "OSX", "open", ["https://example.com/"] },
        { "WINDOWS", "rundll32", ["url.dll,FileProtocolHandler", "https://example.com/"] },
    };

    [Theory]
    [MemberData(nameof(Openers))]
    public void EachPlatform_HasItsOpener(string platform, string program, string[] arguments)
    {
        // Creating the platform from its name lets every row run on any machine.
        var startInfo = ApplicationServices.OpenerFor(OSPlatform.Create(platform), "https://example.com/");

        Assert.Equal(program, startInfo.FileName);
        Assert.Equal(arguments, startInfo.ArgumentList);
        Assert.False(startInfo.UseShellExecute);
    }

    [Fact]
    public void Reachability_CanBeForced_AndAFailureToAskMeansUnreachable()
    {
        Assert.True(new ApplicationServices(Log.Discard, reachability: () => true).IsInternetReachable);
        Assert.False(new ApplicationServices(Log.Discard, reachability: () => false).IsInternetReachable);

        // A probe that throws must not reach the caller: the property answers false and leaves one
        // warning.
        var failing = new ApplicationServices(new Log(_sink), reachability: () => throw new NetworkInformationException());
        Assert.False(failing.IsInternetReachable);
        Assert.Equal(LogLevel.Warn, Assert.Single(_sink.Entries).Level);
    }
}
