using System.Numerics;
using Raylib_cs;
using Tavrik.Desktop.Ui;
using Tavrik.Engine.Core;
using Tavrik.Game.Combat;
using Camera = Tavrik.Engine.Rendering.Camera;

namespace Tavrik.Desktop.Rendering;

/// <summary>
/// Writes "BLOCK" over a unit whose guard just held: it pops in, rises and fades, over the scene and under the
/// interface, so the player sees why the blow did nothing.
/// </summary>
/// <remarks>Borrows the interface's fonts; the interface renderer frees them.</remarks>
internal sealed class BlockCueOverlay(UiFonts fonts) : IOverlayRenderer
{
    /// <summary>The cue's letters against the screen's height at a 720-line window.</summary>
    private const float HeightShare = 0.056f;

    /// <summary>Metres the cue rises over its life.</summary>
    private const float Rise = 0.6f;

    private const float Spacing = 2f;

    private static readonly Color Fill = new(150, 222, 255, 255);
    private static readonly Color Edge = new(16, 28, 72, 255);

    private readonly List<CombatCue> _cues = [];

    public void Draw(World world)
    {
        _cues.Clear();
        world.FindObjectsOfType(_cues);
        if (_cues.Count == 0 || Camera.Main(world) is not { } camera)
        {
            return;
        }

        var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        foreach (var cue in _cues)
        {
            if (cue.Enabled && cue.IsBlockShown)
            {
                DrawCue(cue, camera, screen);
            }
        }
    }

    public void Dispose()
    {
    }

    private void DrawCue(CombatCue cue, Camera camera, Vector2 screen)
    {
        var t = cue.BlockProgress;
        var anchor = cue.Transform.Position + new Vector3(0f, cue.cueHeight + (Rise * t), 0f);
        if (!camera.TryWorldToScreen(anchor, screen, out var at))
        {
            return;
        }

        // A quick pop to full size, then a fade over the last half of its life.
        var size = screen.Y * HeightShare * (0.7f + (0.3f * MathF.Min(1f, t * 6f)));
        var alpha = t < 0.5f ? 1f : 1f - ((t - 0.5f) * 2f);
        var font = fonts.Heavy;
        var extent = Raylib.MeasureTextEx(font, CombatCue.BlockText, size, Spacing);
        var origin = at - (extent * 0.5f);
        var edge = Raylib.ColorAlpha(Edge, alpha);
        var outline = MathF.Max(1.5f, size * 0.06f);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            Raylib.DrawTextEx(font, CombatCue.BlockText, origin + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * outline), size, Spacing, edge);
        }

        Raylib.DrawTextEx(font, CombatCue.BlockText, origin, size, Spacing, Raylib.ColorAlpha(Fill, alpha));
    }
}
