using System.Text.Json.Serialization;

namespace Tavrik.Content.Heroes.Tuning;

/// <summary>What a hero wears on the head; the first thing that tells heroes apart in a crowd.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<Headgear>))]
public enum Headgear
{
    Hair,
    Crown,
    HornedHelm,
    TopKnot,
    CrestedHelm,
    Mohawk,
}
