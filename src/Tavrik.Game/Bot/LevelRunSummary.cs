using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Tavrik.Game.Bot;

/// <summary>How one level of an autoplay run went, written as one JSON line; a won level shows the coins its panel paid.</summary>
public sealed record LevelRunSummary(int Level, string Result, float GameSeconds, float HeroHp, int WavesCleared, int CoinsPaid)
{
    /// <summary>The waves were cleared and the level-complete panel opened and paid.</summary>
    public const string Complete = "complete";
    public const string Failed = "failed";

    /// <summary>The level's time (or the run's frames) ran out before it was won or lost.</summary>
    public const string Unfinished = "unfinished";

    public bool Cleared => Result == Complete;

    /// <summary>How the fight went, for the balance report; null when the level never started.</summary>
    public LevelBalance? Balance { get; init; }

    public string ToJson()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("level", Level);
            json.WriteString("result", Result);
            json.WriteNumber("gameSeconds", Math.Round(GameSeconds, 2));
            json.WriteNumber("heroHp", Math.Round(HeroHp, 2));
            json.WriteNumber("wavesCleared", WavesCleared);
            json.WriteNumber("coinsPaid", CoinsPaid);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
