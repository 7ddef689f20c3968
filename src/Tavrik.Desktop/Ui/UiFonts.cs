using Raylib_cs;
using Tavrik.Engine.Platform;

namespace Tavrik.Desktop.Ui;

/// <summary>
/// The UI's two faces, rasterised large with mipmaps so they stay crisp when scaled down. The rasterising starts on a
/// worker as soon as this is made, so it runs while the window opens; the first use, on the main thread once the window
/// exists, hands the atlases to the GPU. One instance serves every overlay. A missing or unreadable file logs one line
/// and that face falls back to raylib's built-in font.
/// </summary>
internal sealed unsafe class UiFonts : IDisposable
{
    public const int RasterSize = 96;
    public const string TextFile = "Lato-Bold.ttf";
    public const string HeavyFile = "Lato-Black.ttf";

    /// <summary>The space raylib's own loader leaves around each glyph in the atlas.</summary>
    private const int GlyphPadding = 4;

    private readonly string _directory;
    private readonly Log _log;
    private readonly Task<Raster?[]> _rasters;
    private Font _text;
    private Font _heavy;
    private bool _ownsText;
    private bool _ownsHeavy;
    private bool _uploaded;

    public UiFonts(string directory, Log log)
    {
        _directory = directory;
        _log = log;
        var codepoints = Codepoints();
        _rasters = Task.Run(() => new[] { Rasterise(Path.Combine(directory, TextFile), codepoints), Rasterise(Path.Combine(directory, HeavyFile), codepoints) });
    }

    /// <summary>Lato Bold: ordinary UI text.</summary>
    public Font Text
    {
        get
        {
            Upload();
            return _text;
        }
    }

    /// <summary>Lato Black: bold text and &lt;b&gt; runs.</summary>
    public Font Heavy
    {
        get
        {
            Upload();
            return _heavy;
        }
    }

    public Font Get(bool heavy) => heavy ? Heavy : Text;

    public void Dispose()
    {
        if (!_uploaded)
        {
            // Never shown: only the CPU side was made.
            foreach (var raster in _rasters.GetAwaiter().GetResult())
            {
                raster?.Free();
            }

            return;
        }

        if (_ownsText)
        {
            Raylib.UnloadFont(_text);
        }

        if (_ownsHeavy)
        {
            Raylib.UnloadFont(_heavy);
        }
    }

    /// <summary>Reads a face and packs its glyphs into an atlas with its mipmaps: CPU work only, safe before the window.</summary>
    private static Raster? Rasterise(string path, int[] codepoints)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, RasterSize, wanted, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            return null;
        }

        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, RasterSize, GlyphPadding, 0);
        Raylib.ImageMipmaps(&atlas);

        // Drawing needs only the atlas and the glyph boxes; the single glyph pictures go.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }

        return new Raster(glyphs, recs, codepoints.Length, atlas);
    }

    /// <summary>Hands the atlases to the GPU once the window exists, waiting for the rasterising; the first use does it anyway.</summary>
    public void Upload()
    {
        if (_uploaded)
        {
            return;
        }

        _uploaded = true;
        var rasters = _rasters.GetAwaiter().GetResult();
        var failed = new List<string>();
        (_text, _ownsText) = Upload(rasters[0], TextFile, failed);
        (_heavy, _ownsHeavy) = Upload(rasters[1], HeavyFile, failed);
        if (failed.Count > 0)
        {
            _log.Warn($"UI fonts missing or unreadable in {_directory}: {string.Join(", ", failed)}; using the built-in font instead");
        }
    }

    private static (Font Font, bool Owned) Upload(Raster? raster, string file, List<string> failed)
    {
        if (raster is null)
        {
            failed.Add(file);
            return (Raylib.GetFontDefault(), false);
        }

        var font = new Font
        {
            BaseSize = RasterSize,
            GlyphCount = raster.Count,
            GlyphPadding = GlyphPadding,
            Glyphs = raster.Glyphs,
            Recs = raster.Recs,
            Texture = Raylib.LoadTextureFromImage(raster.Atlas),
        };
        Raylib.UnloadImage(raster.Atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return (font, true);
    }

    // Printable ASCII first (glyph lookup scans in order), then Latin-1 and common typography.
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c < 256; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122]);
        return [.. list];
    }

    /// <summary>A face rasterised on the CPU, waiting for the GPU.</summary>
    private sealed class Raster(GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas)
    {
        public GlyphInfo* Glyphs { get; } = glyphs;

        public Rectangle* Recs { get; } = recs;

        public int Count { get; } = count;

        public Image Atlas { get; } = atlas;

        public void Free()
        {
            Raylib.UnloadImage(Atlas);
            Raylib.UnloadFontData(Glyphs, Count);
            Raylib.MemFree(Recs);
        }
    }
}
