using System.Numerics;
using Raylib_cs;
using Tavrik.Desktop.Rendering;
using Tavrik.Desktop.Ui.Batching;
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform;
using Tavrik.Engine.UI;

namespace Tavrik.Desktop.Ui;

/// <summary>
/// Draws every active canvas of a world over the 3D scene, lowest SortOrder first. Each element's triangles are kept
/// until it changes and the whole interface goes out as one batch. Create it after the window is open; call
/// <see cref="Draw"/> inside BeginDrawing/EndDrawing, after the 3D pass has ended.
/// </summary>
public sealed class UiRenderer : IOverlayRenderer
{
    private const int PruneEveryFrames = 600;

    private readonly UiFonts _fonts;
    private readonly TextPainter _text;
    private readonly ImagePainter _images;
    private readonly UiDrawList _drawList = new();
    private readonly UiShader _shader;
    private readonly UiBatch _batch;
    private readonly OutlinedTextCache _outlined;
    private readonly Dictionary<UiGraphic, CachedElement> _cache = [];
    private readonly UiMesh _highlight;
    private readonly List<IDisposable> _owned = [];
    private readonly BatchTextures _textures;
    private long _frame;

    /// <param name="fonts">The faces, which the renderer frees when it goes.</param>
    internal UiRenderer(UiFonts fonts, Log log)
    {
        _fonts = fonts;
        _text = new TextPainter(_fonts);
        _images = new ImagePainter(log);
        _shader = new UiShader(log);
        _batch = new UiBatch(_shader);
        _outlined = new OutlinedTextCache(_shader);
        _highlight = new UiMesh(_shader.SmoothShapes);
        var (white, whiteUv) = WhiteTexel(_fonts.Text);
        _textures = new BatchTextures(white, whiteUv, _fonts.Heavy.Texture.Id);
    }

    /// <summary>The sprite keys the renderer paints; any other key draws a plain shape.</summary>
    public IEnumerable<string> SpriteKeys => _images.SpriteKeys;

    /// <summary>GPU draws the last frame's interface took.</summary>
    public int DrawCalls => _batch.DrawCalls;

    public void Draw(World world)
    {
        var events = world.GetSystem<UiEventSystem>();
        if (events is null)
        {
            return;
        }

        Prune();
        _batch.Begin(_textures);

        // Mirrored (negative) scales flip triangle winding; culling stays off for the UI pass.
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

        _batch.Flush();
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

        _outlined.Dispose();
        _batch.Dispose();
        _shader.Dispose();
        _fonts.Dispose();
    }

    private void DrawItem(in UiDrawItem item, in Matrix3x2 canvasToScreen)
    {
        var graphic = item.Graphic;
        var visible = graphic.FinalColor.A > 0f || graphic is UiImage { OutlineWidth: > 0f };
        if (!visible || !Place(item, canvasToScreen, out var box, out var pixelScale, out var localToScreen))
        {
            return;
        }

        if (!_cache.TryGetValue(graphic, out var cached))
        {
            cached = new CachedElement(_shader.SmoothShapes);
            _cache[graphic] = cached;
        }

        cached.LastUsedFrame = _frame;
        var look = ElementLook.Of(graphic, box.Width, box.Height, pixelScale);
        if (cached.Look != look)
        {
            Build(graphic, cached, box, pixelScale);

            // A picture still being made leaves the look unset, so the element is built again until it shows.
            cached.Look = cached.Mesh.Provisional ? null : look;
        }

        if (graphic is not UiText text || !_outlined.TryAdd(text, cached.Mesh, look, localToScreen, _batch, _textures, _frame))
        {
            _batch.Add(cached.Mesh, localToScreen);
        }
    }

    private void Build(UiGraphic graphic, CachedElement cached, Rectangle box, float pixelScale)
    {
        var mesh = cached.Mesh;
        mesh.Clear(pixelScale);
        switch (graphic)
        {
            case UiImage image:
                _images.Build(image, box, pixelScale, mesh);
                break;
            case UiText text:
                _text.Build(text, cached.Layout, box, mesh);
                break;
        }

        mesh.Seal();
    }

    private void DrawHighlight(in UiDrawItem item, in Matrix3x2 canvasToScreen)
    {
        if (item.Graphic is UiImage image && Place(item, canvasToScreen, out var box, out var pixelScale, out var localToScreen))
        {
            _highlight.Clear(pixelScale);
            SelectionHighlight.Build(_highlight, box, image, pixelScale, Raylib.GetTime());
            _highlight.Seal();
            _batch.Add(_highlight, localToScreen);
        }
    }

    // Forgets the meshes of elements not drawn for a while.
    private void Prune()
    {
        _frame++;
        if (_frame % PruneEveryFrames != 0)
        {
            return;
        }

        foreach (var (graphic, cached) in _cache)
        {
            if (cached.LastUsedFrame < _frame - PruneEveryFrames)
            {
                _cache.Remove(graphic);
            }
        }

        _outlined.Forget(_frame - PruneEveryFrames);
    }

    /// <summary>
    /// The mapping that lets painters work in the element's own units, y down from its top-left corner; false when
    /// the element has no area on screen.
    /// </summary>
    private static bool Place(in UiDrawItem item, in Matrix3x2 canvasToScreen, out Rectangle box, out float pixelScale, out Matrix3x2 localToScreen)
    {
        var rect = item.LocalRect;
        box = new Rectangle(0f, 0f, rect.Width, rect.Height);
        var yDown = new Matrix3x2(1f, 0f, 0f, -1f, rect.X, rect.YMax);
        localToScreen = yDown * item.LocalToCanvas * canvasToScreen;
        pixelScale = MathF.Sqrt(MathF.Abs((localToScreen.M11 * localToScreen.M22) - (localToScreen.M12 * localToScreen.M21)));
        return rect.Width > 0f && rect.Height > 0f && pixelScale >= 1e-4f;
    }

    /// <summary>
    /// A texel of the text face's atlas that is solid white, for shapes: the native atlas builder leaves a 3x3 white
    /// block in the bottom-right corner. The built-in fallback face has its own white texel, which the native shapes use.
    /// </summary>
    private static (uint Texture, Vector2 Uv) WhiteTexel(Font font)
    {
        var texture = font.Texture;
        if (texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            var shapes = Raylib.GetShapesTexture();
            var rect = Raylib.GetShapesTextureRectangle();
            return (shapes.Id, new Vector2((rect.X + (rect.Width * 0.5f)) / shapes.Width, (rect.Y + (rect.Height * 0.5f)) / shapes.Height));
        }

        return (texture.Id, new Vector2((texture.Width - 1.5f) / texture.Width, (texture.Height - 1.5f) / texture.Height));
    }
}
