/*
 * Names the shoulder choices for HeroLook, written by name in JSON.
 */
using System.Text.Json.Serialization;

namespace Tavrik.Content.Heroes.Tuning;

[JsonConverter(typeof(JsonStringEnumConverter<ShoulderGear>))]
public enum ShoulderGear
{
    None,
    Pads,
    Spikes,
}
