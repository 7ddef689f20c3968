using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Tavrik.Engine.Platform;

/// <summary>What the game asks of the operating system: its names, quitting, opening web pages, reachability.</summary>
public sealed class ApplicationServices
{
    private readonly Log _log;
    private readonly IProcessLauncher _launcher;
    private readonly Func<bool> _reachability;
    private readonly Func<DateTimeOffset> _localNow;

    /// <param name="launcher">Starts the URL opener; defaults to real processes.</param>
    /// <param name="reachability">Answers <see cref="IsInternetReachable"/>; defaults to looking at the network interfaces.</param>
    /// <param name="localNow">Answers <see cref="LocalNow"/>; defaults to the system clock.</param>
    public ApplicationServices(Log log, IProcessLauncher? launcher = null, Func<bool>? reachability = null, Func<DateTimeOffset>? localNow = null)
    {
        _log = log;
        _launcher = launcher ?? new ProcessLauncher();
        _reachability = reachability ?? HasActiveNetworkInterface;
        _localNow = localNow ?? SystemTime.Provider.GetLocalNow;
    }

    public string ProductName => "Tavrik Fighting Game";

    public string Identifier => "com.tavrik.fightinggame";

    /// <summary>The device's local date and time, with its offset from UTC.</summary>
    public DateTimeOffset LocalNow => _localNow();

    /// <summary>Set by <see cref="Quit"/>; the host loop ends the run when it sees it.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>True when some network interface other than loopback is up; a failure to ask counts as not reachable.</summary>
    public bool IsInternetReachable
    {
        get
        {
            try
            {
                return _reachability();
            }
            catch (NetworkInformationException ex)
            {
                _log.Warn($"could not read the network interfaces, treating the internet as unreachable: {ex.Message}");
                return false;
            }
        }
    }

    public void Quit()
    {
        if (!QuitRequested)
        {
            _log.Info("quit requested");
        }

        QuitRequested = true;
    }

    /// <summary>Opens an absolute http or https URL in the user's browser; anything else is refused. Never throws.</summary>
    public bool OpenUrl(string url)
    {
        if (!TryParseWebUrl(url, out var uri))
        {
            _log.Warn($"refused to open url \"{Printable(url)}\": only absolute http and https urls are opened");
            return false;
        }

        var startInfo = OpenerFor(CurrentPlatform(), uri.AbsoluteUri);
        try
        {
            _launcher.Start(startInfo);
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Error($"could not open url {uri.AbsoluteUri}: starting {startInfo.FileName} failed: {ex.Message}");
            return false;
        }

        _log.Info($"opening url {uri.AbsoluteUri} with {startInfo.FileName}");
        return true;
    }

    /// <summary>The platform's opener with the URL as its own argument, never through a shell.</summary>
    internal static ProcessStartInfo OpenerFor(OSPlatform platform, string url)
    {
        var startInfo = new ProcessStartInfo { UseShellExecute = false };
        if (platform == OSPlatform.Windows)
        {
            startInfo.FileName = "rundll32";
            startInfo.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            startInfo.FileName = platform == OSPlatform.OSX ? "open" : "xdg-open";
        }

        startInfo.ArgumentList.Add(url);
        return startInfo;
    }

    internal static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;

    private static bool TryParseWebUrl(string? url, out Uri uri)
    {
        uri = null!;
        return !string.IsNullOrWhiteSpace(url)
            && !url.Any(char.IsControl)
            && Uri.TryCreate(url, UriKind.Absolute, out uri!)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && uri.Host.Length > 0;
    }

    // A refused URL may carry terminal escapes; keep them out of the log.
    private static string Printable(string? url) =>
        url is null ? "" : new string([.. url.Select(c => char.IsControl(c) ? '?' : c)]);

    private static bool HasActiveNetworkInterface() =>
        NetworkInterface.GetAllNetworkInterfaces().Any(n =>
            n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
}
