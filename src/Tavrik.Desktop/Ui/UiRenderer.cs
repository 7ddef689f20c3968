using System.Numerics;
using Raylib_cs;
using Tavrik.Desktop.Rendering;
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform;
using Tavrik.Engine.UI;

namespace Tavrik.Desktop.Ui;

/// <summary>
/// Draws every active canvas of a world over the 3D scene, lowest SortOrder first. Create it after the window is open;
/// call <see cref="Draw"/> inside BeginDrawing/EndDrawing, after the 3D pass has ended.
/// </summary>
public sealed class UiRenderer : IOverlayRenderer
{
    private readonly UiFonts _fonts;
    private readonly TextPainter _text;
    private readonly ImagePainter _images;
    private readonly UiDrawList _drawList = new();
    private readonly List<IDisposable> _owned = [];

    /// <param name="fonts">The faces, which the renderer frees when it goes.</param>
    internal UiRenderer(UiFonts fonts, Log log)
    {
        _fonts = fonts;
        _text = new TextPainter(_fonts);
        _images = new ImagePainter(log);
    }

    /// <summary>The sprite keys the renderer paints; any other key draws a plain shape.</summary>
    public IEnumerable<string> SpriteKeys => _images.SpriteKeys;

    public void Draw(World world)
    {
        var events = world.GetSystem<UiEventSystem>();
        if (events is null)
        {
            return;
        }

        _text.BeginFrame();
        // Mirrored (negative) scales flip triangle winding; culling stays off for the UI pass.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        var highlighted = world.GetSystem<UiNavigator>()?.Highlighted;
        var canvases = events.Canvases;
        for (var c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }

            _drawList.Build(canvas);
            var canvasToScreen = canvas.CanvasToScreenMatrix;
            var items = _drawList.Items;
            UiDrawItem? selected = null;
            for (var i = 0; i < items.Count; i++)
            {
                DrawItem(items[i], canvasToScreen);
                if (highlighted is not null && items[i].Graphic is UiImage && items[i].Graphic.GameObject == highlighted)
                {
                    selected = items[i];
                }
            }

            // Over the whole canvas, so the ring is not cut by the element's neighbours; higher canvases still cover it.
            if (selected is { } item)
            {
                DrawHighlight(item, canvasToScreen);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Adds a picture painted for a sprite key; the renderer disposes what paints it when it goes.</summary>
    internal void AddSprite(string key, SpritePainter painter) => _images.Add(key, painter);

    internal void Own(IDisposable resource) => _owned.Add(resource);

    public void Dispose()
    {
        foreach (var resource in _owned)
        {
            resource.Dispose();
        }

        _fonts.Dispose();
    }

    private void DrawItem(in UiDrawItem item, in Matrix3x2 canvasToScreen)
    {
        var visible = item.Graphic.FinalColor.A > 0f || item.Graphic is UiImage { OutlineWidth: > 0f };
        if (!visible || !BeginLocal(item, canvasToScreen, out var box, out var pixelScale, out var localToScreen))
        {
            return;
        }

        switch (item.Graphic)
        {
            case UiImage image:
                _images.Draw(image, box, pixelScale, localToScreen);
                break;
            case UiText text:
                _text.Draw(text, box);
                break;
        }

        Rlgl.PopMatrix();
    }

    private static void DrawHighlight(in UiDrawItem item, in Matrix3x2 canvasToScreen)
    {
        if (item.Graphic is UiImage image && BeginLocal(item, canvasToScreen, out var box, out var pixelScale, out _))
        {
            SelectionHighlight.Draw(box, image, pixelScale, Raylib.GetTime());
            Rlgl.PopMatrix();
        }
    }

    /// <summary>
    /// Pushes the matrix that lets painters work in the element's own units, y down from its top-left corner;
    /// false (nothing pushed) when the element has no area on screen.
    /// </summary>
    private static unsafe bool BeginLocal(in UiDrawItem item, in Matrix3x2 canvasToScreen, out Rectangle box, out float pixelScale, out Matrix3x2 localToScreen)
    {
        var rect = item.LocalRect;
        box = new Rectangle(0f, 0f, rect.Width, rect.Height);
        var yDown = new Matrix3x2(1f, 0f, 0f, -1f, rect.X, rect.YMax);
        localToScreen = yDown * item.LocalToCanvas * canvasToScreen;
        pixelScale = MathF.Sqrt(MathF.Abs((localToScreen.M11 * localToScreen.M22) - (localToScreen.M12 * localToScreen.M21)));
        if (rect.Width <= 0f || rect.Height <= 0f || pixelScale < 1e-4f)
        {
            return false;
        }

        var matrix = new Matrix4x4(
            localToScreen.M11, localToScreen.M12, 0f, 0f,
            localToScreen.M21, localToScreen.M22, 0f, 0f,
            0f, 0f, 1f, 0f,
            localToScreen.M31, localToScreen.M32, 0f, 1f);
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(&matrix.M11);
        return true;
    }
}
