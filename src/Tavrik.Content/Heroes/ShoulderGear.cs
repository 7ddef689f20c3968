/*
 * Names the shoulder gear choices, which JSON writes by member name.
 */
using System.Text.Json.Serialization;

namespace Tavrik.Content.Heroes;

[JsonConverter(typeof(JsonStringEnumConverter<ShoulderGear>))]
public enum ShoulderGear
{
    None,
    Pads,
    Spikes,
}
