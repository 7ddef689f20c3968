using Tavrik.Content.Setup;
using Tavrik.Desktop.Hosting;

namespace Tavrik.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Every run that plays needs the authored files; a worker reads them while the command line is parsed.
        _ = Task.Run(GameSetup.ReadContent);
        var parsed = LaunchCommand.Create(Launcher.Run).Parse(args);
        if (parsed.Errors.Count > 0)
        {
            foreach (var error in parsed.Errors)
            {
                Console.Error.WriteLine($"tavrik: {error.Message}");
            }

            Console.Error.WriteLine("Try 'tavrik --help'.");
            return ExitCodes.Usage;
        }

        return parsed.Invoke();
    }
}
