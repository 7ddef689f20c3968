using System.Numerics;
using Raylib_cs;
using Tavrik.Engine.UI;

namespace Tavrik.Desktop.Ui.Batching;

/// <summary>
/// Outlined texts drawn once into a picture of their own, at the window's pixels and with the same sub-pixel placement,
/// then shown as one quad: an outline is eight offset copies of the glyphs, which the picture draws once instead of
/// every frame. A text waits until it has looked the same for a few frames, so animated ones are drawn directly; short
/// ones are always drawn directly; at most <see cref="MaxPictures"/> are kept, the least recently shown making way.
/// </summary>
internal sealed class OutlinedTextCache(UiShader shader) : IDisposable
{
    private const int MaxPictures = 32;

    // A picture breaks the batch into two more draws: worth it from about four outlined glyphs (nine quads each).
    private const int MinVertices = 4 * 9 * 6;
    private const int SteadyFrames = 10;
    private const int Margin = 2;
    private const float PhaseSteps = 64f;

    private readonly UiBatch _batch = new(shader);
    private readonly Dictionary<UiText, Picture> _pictures = [];

    /// <summary>
    /// Adds the text's picture to <paramref name="screen"/> when it has one (making it if the text has held still);
    /// false when the caller must draw the text's mesh itself.
    /// </summary>
    public bool TryAdd(UiText text, UiMesh mesh, ElementLook look, in Matrix3x2 localToScreen, UiBatch screen, BatchTextures textures, long frame)
    {
        // Only an unrotated, evenly scaled text maps its picture's pixels one to one onto the window's.
        var scale = localToScreen.M11;
        if (text.OutlineWidth <= 0f || text.OutlineColor.A <= 0f || MathF.Abs(localToScreen.M12) > 1e-5f || MathF.Abs(localToScreen.M21) > 1e-5f
            || scale <= 0f || MathF.Abs(localToScreen.M22 - scale) > 1e-5f || mesh.Vertices.Length < MinVertices)
        {
            return false;
        }

        if (!_pictures.TryGetValue(text, out var picture))
        {
            picture = new Picture();
            _pictures[text] = picture;
        }

        picture.LastShown = frame;
        if (picture.Look != look)
        {
            picture.Look = look;
            picture.Since = frame;
            picture.Drawn = false;
            (picture.Min, picture.Max) = Bounds(mesh.Vertices);
        }

        var offset = new Vector2(localToScreen.M31, localToScreen.M32);
        var topLeft = (picture.Min * scale) + offset;
        var pixel = new Vector2(MathF.Floor(topLeft.X) - Margin, MathF.Floor(topLeft.Y) - Margin);
        var phase = Vector2.Round((topLeft - pixel) * PhaseSteps) / PhaseSteps;
        if (picture.Drawn && (picture.Scale != scale || picture.Phase != phase))
        {
            picture.Since = frame;
            picture.Drawn = false;
        }

        if (!picture.Drawn)
        {
            if (frame - picture.Since < SteadyFrames)
            {
                return false;
            }

            Draw(picture, mesh, scale, pixel, offset, textures);
            picture.Scale = scale;
            picture.Phase = phase;
        }

        var target = picture.Texture;
        var size = new Vector2(picture.Width, picture.Height);
        // A render target's rows run bottom up.
        var uvMax = new Vector2(size.X / target.Width, 1f - (size.Y / target.Height));
        screen.AddPremultipliedQuad(target.Id, new Rectangle(pixel.X, pixel.Y, size.X, size.Y), Vector2.UnitY, uvMax, Color.White);
        return true;
    }

    /// <summary>Lets go of the pictures of texts not shown since <paramref name="oldestFrame"/>.</summary>
    public void Forget(long oldestFrame)
    {
        foreach (var (text, picture) in _pictures)
        {
            if (picture.LastShown < oldestFrame)
            {
                picture.Unload();
                _pictures.Remove(text);
            }
        }
    }

    public void Dispose()
    {
        foreach (var picture in _pictures.Values)
        {
            picture.Unload();
        }

        _pictures.Clear();
        _batch.Dispose();
    }

    private void Draw(Picture picture, UiMesh mesh, float scale, Vector2 pixel, Vector2 offset, BatchTextures textures)
    {
        var extent = (picture.Max * scale) + offset - pixel;
        var width = (int)MathF.Ceiling(extent.X) + Margin;
        var height = (int)MathF.Ceiling(extent.Y) + Margin;
        MakeRoom();
        picture.Unload();
        picture.Width = width;
        picture.Height = height;
        picture.Drawn = true;
        var toPicture = new Matrix3x2(scale, 0f, 0f, scale, offset.X - pixel.X, offset.Y - pixel.Y);
        _batch.Begin(textures);
        _batch.Add(mesh, toPicture);
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Blank);
        _batch.IntoPremultipliedTarget = true;
        _batch.Flush();
        Raylib.EndTextureMode();

        // Kept as a plain texture: the software rasteriser samples a render target many times slower.
        var image = Raylib.LoadImageFromTexture(target.Texture);
        picture.Texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
    }

    // Frees the least recently shown picture when the cache is full.
    private void MakeRoom()
    {
        var drawn = 0;
        Picture? oldest = null;
        foreach (var picture in _pictures.Values)
        {
            if (picture.Texture.Id == 0)
            {
                continue;
            }

            drawn++;
            if (oldest is null || picture.LastShown < oldest.LastShown)
            {
                oldest = picture;
            }
        }

        if (drawn >= MaxPictures && oldest is not null)
        {
            oldest.Unload();
        }
    }

    private static (Vector2 Min, Vector2 Max) Bounds(ReadOnlySpan<UiVertex> vertices)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var vertex in vertices)
        {
            min = Vector2.Min(min, vertex.Position);
            max = Vector2.Max(max, vertex.Position);
        }

        return (min, max);
    }

    private sealed class Picture
    {
        public Texture2D Texture { get; set; }

        public ElementLook? Look { get; set; }

        public long Since { get; set; }

        public long LastShown { get; set; }

        public bool Drawn { get; set; }

        public float Scale { get; set; }

        public Vector2 Phase { get; set; }

        public Vector2 Min { get; set; }

        public Vector2 Max { get; set; }

        public int Width { get; set; }

        public int Height { get; set; }

        public void Unload()
        {
            if (Texture.Id != 0)
            {
                Raylib.UnloadTexture(Texture);
                Texture = default;
            }

            Drawn = false;
        }
    }
}
