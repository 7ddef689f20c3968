/*
 * Turns a window's position, size and fullscreen flag into JSON text and back. ToJson and Parse
 * share five lowercase property names, matched case-sensitively, so a rename must be made in both.
 * Parse does not range-check the numbers; WindowSizing.Restore fits a placement to the monitor.
 */
using System.Text.Json;

namespace Tavrik.Engine.Hosting;

/// <summary>Where the window was and whether it was fullscreen, kept in window.json for the next start.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.json";

    public string ToJson() =>
        $"{{\n  \"x\": {X},\n  \"y\": {Y},\n  \"width\": {Width},\n  \"height\": {Height},\n  \"fullscreen\": {(Fullscreen ? "true" : "false")}\n}}\n";

    /// <summary>The placement the text describes, or null with the reason when it is not one.</summary>
    public static (WindowPlacement? Placement, string? Problem) Parse(string? text)
    {
        if (text is null)
        {
            // Absent text is not reported as a problem: both parts are null, so a null placement
            // alone does not signal an error.
            return (null, null);
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Object
                && root.TryGetProperty("x", out var x) && x.TryGetInt32(out var left)
                && root.TryGetProperty("y", out var y) && y.TryGetInt32(out var top)
                && root.TryGetProperty("width", out var w) && w.TryGetInt32(out var width)
                && root.TryGetProperty("height", out var h) && h.TryGetInt32(out var height)
                && root.TryGetProperty("fullscreen", out var f) && f.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                return (new WindowPlacement(left, top, width, height, f.GetBoolean()), null);
            }

            // A number such as 10.5, or one beyond the int range, also ends here, not only a
            // missing property.
            return (null, "lacks x, y, width, height or fullscreen");
        }
        catch (JsonException ex)
        {
            return (null, $"is not JSON ({ex.Message})");
        }
    }
}
