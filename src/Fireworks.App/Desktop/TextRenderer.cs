using Fireworks.Engine.Storage;
using Fireworks.Engine.Rendering;
using Raylib_cs;
using Color = Fireworks.Engine.Rendering.Color;

namespace Fireworks.App.Desktop;

/// <summary>
/// Screen text in the bundled CJK font, at any size (drawn from the nearest of a few glyph atlases), with
/// the colour tags and line breaks of the game's texts. Positions and sizes are in window pixels. The atlases
/// start with the characters of the game's texts; a character first met in typed text (a Chinese firework
/// name) is added by loading the atlases again, once.
/// </summary>
internal sealed class TextRenderer : IDisposable
{
    public const string FontFile = "GameFont.ttf";
    public const string CharsFile = "GameFont.chars.txt";
    private static readonly int[] AtlasSizes = [28, 64];

    private Font[] fonts;
    private readonly bool builtIn;
    private readonly string fontPath;
    private readonly HashSet<int> codepoints;

    private TextRenderer(Font[] fonts, bool builtIn, string fontPath = "", HashSet<int>? codepoints = null)
    {
        this.fonts = fonts;
        this.builtIn = builtIn;
        this.fontPath = fontPath;
        this.codepoints = codepoints ?? [];
    }

    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "Content", "Fonts");

    /// <summary>
    /// Loads the font with exactly the glyphs of its character list. A missing or damaged font never reaches the
    /// native loader: texts fall back to raylib's built-in font, and <paramref name="warn"/> says so once.
    /// </summary>
    public static TextRenderer Load(string directory, Action<string> warn)
    {
        var fontPath = Path.Combine(directory, FontFile);
        string chars;
        try
        {
            chars = RegularFile.ReadText(Path.Combine(directory, CharsFile), AppDataFolder.DefaultMaxBytes).TrimEnd('\n');
            if (FontCheck.Problem(RegularFile.ReadAll(fontPath, FontCheck.MaxBytes)) is { } problem) return BuiltIn(warn, problem);
        }
        catch (RefusedFileException e)
        {
            return BuiltIn(warn, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return BuiltIn(warn, "it cannot be read");
        }
        var codepoints = chars.EnumerateRunes().Select(r => r.Value).ToHashSet();
        var fonts = LoadAtlases(fontPath, codepoints) ?? throw new InvalidOperationException($"cannot load the game font '{fontPath}'");
        return new TextRenderer(fonts, builtIn: false, fontPath, codepoints);
    }

    private static Font[]? LoadAtlases(string fontPath, HashSet<int> codepoints)
    {
        var list = codepoints.Order().ToArray();
        var fonts = new Font[AtlasSizes.Length];
        for (int i = 0; i < AtlasSizes.Length; i++)
        {
            var font = Raylib.LoadFontEx(fontPath, AtlasSizes[i], list, list.Length);
            if (font.Texture.Id == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id || font.GlyphCount != list.Length)
            {
                for (int j = 0; j < i; j++) Raylib.UnloadFont(fonts[j]);
                if (font.Texture.Id != 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
                return null;
            }
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            fonts[i] = font;
        }
        return fonts;
    }

    /// <summary>Makes sure the atlases hold every character of <paramref name="text"/>; called before it is measured or drawn.</summary>
    public void Cover(string text)
    {
        if (builtIn) return;
        List<int>? missing = null;
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 32 && !codepoints.Contains(rune.Value)) (missing ??= []).Add(rune.Value);
        if (missing is null) return;
        codepoints.UnionWith(missing);
        if (LoadAtlases(fontPath, codepoints) is not { } grown) return;
        // Glyphs of the old atlases may wait in the batch: draw them before the atlases go.
        Rlgl.DrawRenderBatchActive();
        foreach (var font in fonts) Raylib.UnloadFont(font);
        fonts = grown;
    }

    private static TextRenderer BuiltIn(Action<string> warn, string problem)
    {
        warn($"the game font is unusable ({problem}); texts use the built-in font, without Chinese characters");
        return new TextRenderer([.. AtlasSizes.Select(_ => Raylib.GetFontDefault())], builtIn: true);
    }

    // Most texts are one run without tags or line breaks: measured and drawn as they are, since parsing makes its
    // lists and strings anew for every text every frame.
    private static bool IsPlain(string text) => text.Length > 0 && text.AsSpan().IndexOfAny('<', '\n', '\r') < 0;

    /// <summary>Width of the widest line and total height, tags not counted.</summary>
    public Vector2 Measure(string text, float size, float lineSpacing = 1.25f)
    {
        Cover(text);
        var font = FontFor(size);
        if (IsPlain(text)) return new Vector2(Raylib.MeasureTextEx(font, text, size, Spacing(size)).X, size);
        float width = 0f, line = 0f;
        int lines = 1;
        foreach (var run in RichText.Parse(text, Color.White))
        {
            if (run.LineBreak)
            {
                lines++;
                line = 0f;
                continue;
            }
            line += Raylib.MeasureTextEx(font, run.Text, size, Spacing(size)).X;
            width = MathF.Max(width, line);
        }
        return new Vector2(width, size + (lines - 1) * size * lineSpacing);
    }

    /// <summary>Draws with the top left of the first line at <paramref name="position"/>.</summary>
    public void Draw(string text, Vector2 position, float size, Color color, float lineSpacing = 1.25f)
    {
        Cover(text);
        var font = FontFor(size);
        if (IsPlain(text))
        {
            Raylib.DrawTextEx(font, text, position, size, Spacing(size), Space.ToBytes(color));
            return;
        }
        var pen = position;
        foreach (var run in RichText.Parse(text, color))
        {
            if (run.LineBreak)
            {
                pen = new Vector2(position.X, pen.Y + size * lineSpacing);
                continue;
            }
            Raylib.DrawTextEx(font, run.Text, pen, size, Spacing(size), Space.ToBytes(run.Color));
            pen.X += Raylib.MeasureTextEx(font, run.Text, size, Spacing(size)).X + Spacing(size);
        }
    }

    private static float Spacing(float size) => size * 0.02f;

    /// <summary>The atlas that draws this size sharply.</summary>
    public Font FontFor(float size)
    {
        for (int i = 0; i < fonts.Length; i++)
            if (AtlasSizes[i] >= size * 0.9f) return fonts[i];
        return fonts[^1];
    }

    public void Dispose()
    {
        if (builtIn) return;
        foreach (var font in fonts) Raylib.UnloadFont(font);
    }
}
