/*
 * Feeds short JSON texts to the catalogs' parsers and compares the logged messages word for word,
 * including the file name, the path to the object and the line. Hero tunings, demons and a single
 * lighting record are tried, each test collecting its messages in a MemoryLogSink. A wrong or
 * missing key is logged and reading goes on, whereas text that is not valid JSON makes
 * ContentCatalog.Parse throw.
 */
using Tavrik.Content.Catalog;
using Tavrik.Content.Definitions;
using Tavrik.Content.Enemies;
using Tavrik.Content.Heroes.Tuning;
using Tavrik.Engine.Platform;

namespace Tavrik.Content.Tests.Catalog;

/// <summary>A key that names nothing, or a needed one left out, is logged with its file, place and line; the rest is read as written.</summary>
public sealed class StrictContentTests
{
    [Theory]
    [InlineData("{ \"heroes\": [ { \"name\": \"Tavrik\", \"movement\": { \"runSpeed\": 7, \"jumpForse\": 9 } } ] }",
        "hero-tuning.json: unknown key \"jumpForse\" in heroes[0].movement (line 1)")]
    [InlineData("{\n  // a note\n  \"heroes\": [\n    { \"name\": \"Tavrik\",\n      \"movement\": { \"runSpeed\": 7 }, \"maxHP2\": 3, },\n  ],\n}",
        "hero-tuning.json: unknown key \"maxHP2\" in heroes[0] (line 5)")]
    [InlineData("{ \"heroes\": [ { \"name\": \"Tavrik\", \"movement\": { \"runSpeed\": 7 } } ], \"version\": 2 }",
        "hero-tuning.json: unknown key \"version\" (line 1)")]
    [InlineData("{ \"heroes\": [ { \"name\": \"Tavrik\", \"movement\": { \"runSpeed\": 7 } },\n { \"maxHp\": 90 } ] }",
        "hero-tuning.json: missing key \"name\" in heroes[1] (line 2)")]
    [InlineData("{ \"heroes\": [ { \"name\": \"Tavrik\", \"movement\": { \"runSpeed\": 7 }, \"attacks\": { \"jumpKick\": { \"damage\": 9 } } } ] }",
        "hero-tuning.json: missing key \"trigger\" in heroes[0].attacks.jumpKick (line 1)")]
    public void AFaultyKeyIsLoggedAndEverythingElseIsKept(string json, string logged)
    {
        var lines = new MemoryLogSink();

        var tunings = HeroTuningCatalog.Parse(json, ContentCatalog.Heroes, new Log(lines));

        // The texts tune a single hero, so complaints that other heroes have no tuning are left
        // out; exactly one error may remain.
        Assert.Equal([logged], lines.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).Where(m => !m.Contains("no tuning", StringComparison.Ordinal)));
        // The value beside the faulty key must survive: in the first case jumpForse is reported,
        // but runSpeed is still read as 7.
        Assert.Equal(7f, tunings[0].Movement?.RunSpeed);
    }

    [Fact]
    public void KeysAreMatchedWhateverTheirCaseAndLeftOutOptionalOnesAreFine()
    {
        var lines = new MemoryLogSink();

        var lighting = ContentCatalog.Parse<ThemeLighting>("{ \"FOGDENSITY\": 0.01, \"sunDirection\": [0, -1, 0], \"sunIntensity\": 1, \"ambient\": 0.5 }", "test.json", new Log(lines));

        Assert.Empty(lines.Entries);
        // FOGDENSITY fills FogDensity in spite of its capitals, and the rim, which the text leaves
        // out, comes back as null without a log line.
        Assert.Equal((0.01f, null), (lighting.FogDensity, lighting.HeroRim));
    }

    [Fact]
    public void EveryProblemOfAFileIsLoggedNotOnlyTheFirst()
    {
        var lines = new MemoryLogSink();
        const string Json = """
            { "kinds": [ { "kind": "Imp", "scale": 1, "radius": 0.3, "hits": [2], "ai": { "walkSped": 2 }, "attacks": [],
                           "parts": { "Head": [ { "shape": "box", "at": [0, 0, 0], "size": [1, 1, 1], "glo": true } ] } } ],
              "themes": [] }
            """;

        DemonCatalog.Parse(Json, new Log(lines));

        // The order is checked too: within one part the unknown key comes before the missing one.
        // The filter on "key" leaves out other complaints about so small a roster.
        Assert.Equal(
        [
            "demons.json: unknown key \"walkSped\" in kinds[0].ai (line 1)",
            "demons.json: unknown key \"glo\" in kinds[0].parts.Head[0] (line 2)",
            "demons.json: missing key \"color\" in kinds[0].parts.Head[0] (line 2)",
        ],
            lines.Entries.Select(e => e.Message).Where(m => m.Contains("key", StringComparison.Ordinal)));
    }

    /// <summary>
    /// ThrowsAny also accepts types derived from JsonException, such as the one the JSON reader
    /// throws for broken text; Throws would demand the exact type.
    /// </summary>
    [Fact]
    public void ADamagedTextIsStillRefusedWhole() =>
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => ContentCatalog.Parse<ThemeLighting>("{ \"fogDensity\": ", "test.json", Log.Discard));
}
