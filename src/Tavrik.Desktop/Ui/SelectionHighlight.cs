using Raylib_cs;
using Tavrik.Desktop.Ui.Batching;
using Tavrik.Engine.UI;

namespace Tavrik.Desktop.Ui;

/// <summary>
/// The ring around the element keys and pads have selected: a soft gold glow, a bright ring with a pale inner shine that
/// pulses gently, and a dark edge outside it, so it reads on light and dark pages alike. It follows the element's shape, round or rounded.
/// </summary>
internal static class SelectionHighlight
{
    private const float Gap = 7f;
    private const float RingWidth = 11f;
    private const float ShineWidth = 3.5f;
    private const float EdgeWidth = 4f;
    private const float GlowWidth = 26f;
    private const int GlowLayers = 4;
    private const float PulseSpeed = 5f;

    private static readonly Color Ring = new(255, 206, 48, 255);
    private static readonly Color Shine = new(255, 250, 220, 255);
    private static readonly Color Edge = new(26, 12, 40, 235);
    private static readonly Color Glow = new(255, 240, 160, 255);

    /// <summary>Adds the ring around a box in the element's own units (y down); <paramref name="seconds"/> drives the pulse.</summary>
    public static void Build(UiMesh mesh, Rectangle box, UiImage image, float pixelScale, double seconds)
    {
        var radius = image.Sprite == "circle" ? Math.Min(box.Width, box.Height) * 0.5f : BasicSprites.ButtonRadius(box, image);
        var pulse = 0.5f + (0.5f * MathF.Sin((float)(seconds * PulseSpeed)));
        for (var layer = GlowLayers; layer >= 1; layer--)
        {
            var reach = Gap + RingWidth + EdgeWidth + (GlowWidth * layer / GlowLayers);
            var alpha = (0.2f + (0.2f * pulse)) * (GlowLayers - layer + 1) / GlowLayers;
            Band(mesh, box, radius, reach, GlowWidth / GlowLayers, Paint.Fade(Glow, alpha), pixelScale);
        }

        Band(mesh, box, radius, Gap + RingWidth + EdgeWidth, EdgeWidth, Edge, pixelScale);
        Band(mesh, box, radius, Gap + RingWidth, RingWidth, Paint.Fade(Ring, 0.85f + (0.15f * pulse)), pixelScale);
        Band(mesh, box, radius, Gap + ShineWidth, ShineWidth, Paint.Fade(Shine, 0.6f + (0.4f * pulse)), pixelScale);
    }

    // A band whose outer edge lies `reach` outside the box.
    private static void Band(UiMesh mesh, Rectangle box, float radius, float reach, float width, Color color, float pixelScale)
    {
        var outer = Shapes.Inset(box, -reach);
        var outerRadius = radius + reach;
        Shapes.OutlineRoundedRect(mesh, outer, outerRadius, width, color, Shapes.SegmentsFor(outerRadius * pixelScale));
    }
}
