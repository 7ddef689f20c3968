/*
 * Runs 40 kill rounds against one preference file and stops at the first that returns a problem.
 */
using Tavrik.StoreTorture;

namespace Tavrik.Engine.Tests.Storage;

public sealed class PreferenceStoreCrashTests : IDisposable
{
    private const int Kills = 40;

    private readonly TempDirectory _dir = new();

    [Fact]
    public void AKillAtAnyMoment_NeverLosesACompletedWrite_NorTheBackup()
    {
        var torture = new KillTorture(_dir.File("prefs.json"));
        // The fixed seed repeats the same delays, 0 to 39 ms, on every run.
        var random = new Random(20240611);
        for (var kill = 0; kill < Kills; kill++)
        {
            Assert.Null(torture.Round(TimeSpan.FromMilliseconds(random.Next(0, 40))));
        }
    }

    public void Dispose() => _dir.Dispose();
}
