namespace Tavrik.Desktop.Hosting;

/// <summary>What the process tells its caller.</summary>
internal static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>Something the run needed failed (data folder, screenshot, window).</summary>
    public const int Failure = 1;

    /// <summary>The command line asked for something that cannot be done here (bad value, no display).</summary>
    public const int Usage = 2;
}
