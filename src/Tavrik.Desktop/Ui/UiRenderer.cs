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

    /// <param name="fontDirectory">Folder holding the Lato faces (the output folder's Fonts/).</param>
    public UiRenderer(string fontDirectory, Log log)
    {
        _fonts = new UiFonts(fontDirectory, log);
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
            for (var i = 0; i < items.Count; i++)
            {
                DrawItem(items[i], canvasToScreen);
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

    private unsafe void DrawItem(in UiDrawItem item, in Matrix3x2 canvasToScreen)
    {
        var rect = item.LocalRect;
        var visible = item.Graphic.FinalColor.A > 0f || item.Graphic is UiImage { OutlineWidth: > 0f };
        if (rect.Width <= 0f || rect.Height <= 0f || !visible)
        {
            return;
        }

        // Painters work in the element's own units with y down from its top-left corner.
        var yDown = new Matrix3x2(1f, 0f, 0f, -1f, rect.X, rect.YMax);
        var localToScreen = yDown * item.LocalToCanvas * canvasToScreen;
        var pixelScale = MathF.Sqrt(MathF.Abs((localToScreen.M11 * localToScreen.M22) - (localToScreen.M12 * localToScreen.M21)));
        if (pixelScale < 1e-4f)
        {
            return;
        }

        var box = new Rectangle(0f, 0f, rect.Width, rect.Height);
        var matrix = new Matrix4x4(
            localToScreen.M11, localToScreen.M12, 0f, 0f,
            localToScreen.M21, localToScreen.M22, 0f, 0f,
            0f, 0f, 1f, 0f,
            localToScreen.M31, localToScreen.M32, 0f, 1f);
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(&matrix.M11);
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
}
