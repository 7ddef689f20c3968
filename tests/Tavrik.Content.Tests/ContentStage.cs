/*
 * Gives a test a world with a headless host and a log kept in memory, so that it can build content
 * and then ask what went wrong. The demon and hero libraries write to the same log, so their
 * complaints appear in Problems too. ClassValues is reset before the world is made and again on
 * Dispose, so each stage must be disposed.
 */
using Tavrik.Content.Enemies;
using Tavrik.Content.Heroes;
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Platform;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Content.Tests;

/// <summary>A headless world for building authored content, with its log kept for the checks.</summary>
internal sealed class ContentStage : IDisposable
{
    /// <summary>
    /// Lazy, so that a test without demons or heroes does not load their libraries.
    /// </summary>
    private readonly Lazy<DemonLibrary> _demons;
    private readonly Lazy<HeroLibrary> _heroes;

    public ContentStage()
    {
        Reset();
        // LogLines is already there, as property initializers run before the constructor's body.
        World = new World(new WorldOptions { RethrowComponentErrors = true, Log = new Log(LogLines) });
        Host = new HeadlessHost(World);
        _demons = new(() => new DemonLibrary(World.Log));
        _heroes = new(() => new HeroLibrary(World.Log));
    }

    public MemoryLogSink LogLines { get; } = new();

    public World World { get; }

    public HeadlessHost Host { get; }

    public DemonLibrary Demons => _demons.Value;

    public HeroLibrary Heroes => _heroes.Value;

    /// <summary>Every warning and error logged so far.</summary>
    public IEnumerable<string> Problems => LogLines.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Message);

    public void Dispose() => Reset();

    private static void Reset()
    {
        ClassValues.Reset();
    }
}
