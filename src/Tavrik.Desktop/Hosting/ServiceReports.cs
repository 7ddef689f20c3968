/*
 * Prints the stored analytics and the notification schedule as text and turns the outcome into an
 * exit code. Print resolves the data folder first, then runs the requested reports, analytics
 * before notifications. Each helper writes its report to the output writer, or one explanation to
 * the error writer, and returns whether it succeeded. A failed report does not stop the other, but
 * it makes the whole run fail.
 */
using Tavrik.Engine.Platform.Notifications;
using Tavrik.Game.Services;

namespace Tavrik.Desktop.Hosting;

/// <summary>The read-only views of the data folder: the analytics report and the notification schedule.</summary>
internal static class ServiceReports
{
    public static int Print(LaunchOptions options, TextWriter output, TextWriter errors)
    {
        string folder;
        try
        {
            folder = DataFolder.Resolve(options.DataDir);
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException or PathTooLongException or System.Security.SecurityException)
        {
            errors.WriteLine($"tavrik: cannot use the data folder {options.DataDir ?? "(default)"}: {error.Message}");
            return ExitCodes.Failure;
        }

        // A report that was not requested counts as a success, so with neither option set nothing
        // is printed and the result is Ok.
        var ok = !options.AnalyticsReport || PrintAnalytics(Path.Combine(folder, DataFolder.AnalyticsFileName), output, errors);
        if (options.AnalyticsReport && options.Notifications)
        {
            output.WriteLine();
        }

        // The &= operator does not short-circuit: the notifications are still printed after the
        // analytics failed, and that failure stays in the result.
        ok &= !options.Notifications || PrintNotifications(Path.Combine(folder, DataFolder.NotificationsFileName), output, errors);
        return ok ? ExitCodes.Ok : ExitCodes.Failure;
    }

    private static bool PrintAnalytics(string path, TextWriter output, TextWriter errors)
    {
        try
        {
            output.Write(AnalyticsReport.Read(File.ReadLines(path)).Format(path));
            return true;
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            // Both exception types derive from IOException, so this handler must stay ahead of the
            // general one to be reached.
            errors.WriteLine($"tavrik: no analytics yet: {path} does not exist (it is written once the game has started)");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"tavrik: cannot read {path}: {error.Message}");
        }

        return false;
    }

    private static bool PrintNotifications(string path, TextWriter output, TextWriter errors)
    {
        var (schedule, damage) = NotificationFile.Read(path);
        if (schedule is not null)
        {
            output.Write(NotificationReport.Format(schedule, path, DateTimeOffset.Now));
            return true;
        }

        // Without a schedule, a null damage text means the file is missing, and any other value
        // says what is wrong with it.
        errors.WriteLine(damage is null
            ? $"tavrik: no notifications yet: {path} does not exist (it is written once the game has started)"
            : $"tavrik: {path} is damaged ({damage}); the game replaces it at its next start");
        return false;
    }
}
