using System.Globalization;
using FontStashSharp;
using Letterloom.Desktop.Hosting;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Letterloom.Bench.Bare;

/// <summary>
/// The bench's own child process for the bare case: a MonoGame window like the game's (540 × 960) that draws a
/// picture like the game's with nothing else going on: a full-window background picture, rounded tiles (nine
/// sprites over one rounded corner texture, as a careful hand-written game would draw them) and lines of text with
/// FontStashSharp. With <c>--shape-pixels P</c> its tiles together span the pixels the game's shapes spanned
/// (less the background), so the driver fills as much. It reports with the same meters the game uses. By default it runs as fast as it can (no vsync,
/// no fixed step); <c>--idle-seconds N</c> runs it at 60 frames a second, drawing every frame, as a plain MonoGame
/// game does.
/// </summary>
public sealed class BareWindowGame : Game
{
    public const string ChildFlag = "--bare-child";
    private const string Letters = "Thequickbrownfoxjumpsoverthelazydog";
    private const int LettersPerLine = 32;
    private const int Corner = 24;

    private readonly FrameMeter meter;
    private readonly IdleMeter idleMeter;
    private readonly int quads;
    private readonly int glyphs;
    private readonly int shapePixels;
    private int tileSide = 56;
    private readonly List<string> lines = new();
    private SpriteBatch sprites;
    private Texture2D tile, background;
    private FontSystem fontSystem;
    private SpriteFontBase font;
    private int drawCalls, triangles;

    public BareWindowGame(int frames, int idleSeconds, int quads, int glyphs, int shapePixels)
    {
        this.quads = quads;
        this.shapePixels = shapePixels;
        this.glyphs = glyphs;
        var paced = idleSeconds > 0;
        if (paced) idleMeter = new IdleMeter(idleSeconds);
        else meter = new FrameMeter(frames);
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = paced,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = paced;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        Window.Title = "Bare MonoGame";
    }

    /// <summary>Runs the child from its command line (after <see cref="ChildFlag"/>); returns the exit code.</summary>
    public static int RunChild(string[] args)
    {
        int Arg(string name, int fallback)
        {
            var i = Array.IndexOf(args, name);
            return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var v) ? v : fallback;
        }
        using var game = new BareWindowGame(Arg("--frames", 600), Arg("--idle-seconds", 0), Arg("--quads", 60), Arg("--glyphs", 900), Arg("--shape-pixels", 0));
        game.Run();
        return 0;
    }

    protected override void LoadContent()
    {
        sprites = new SpriteBatch(GraphicsDevice);
        var resources = Path.Combine(AppContext.BaseDirectory, "resources");
        background = Texture2D.FromFile(GraphicsDevice, Path.Combine(resources, "Backgrounds", "Bg_1.png"), DefaultColorProcessors.PremultiplyAlpha);
        tile = RoundedTile(GraphicsDevice);
        if (shapePixels > 0)
        {
            var pp = GraphicsDevice.PresentationParameters;
            var perTile = (shapePixels - pp.BackBufferWidth * pp.BackBufferHeight) / (double)Math.Max(1, quads);
            tileSide = (int)Math.Clamp(Math.Sqrt(Math.Max(0, perTile)), 2 * Corner + 2, 400);
        }
        fontSystem = new FontSystem();
        fontSystem.AddFont(File.ReadAllBytes(Path.Combine(resources, "Fonts", "Font0.ttf")));
        font = fontSystem.GetFont(20);
        for (var left = glyphs; left > 0; left -= LettersPerLine)
        {
            var n = Math.Min(LettersPerLine, left);
            var line = new System.Text.StringBuilder();
            while (line.Length < n) line.Append(Letters, 0, Math.Min(Letters.Length, n - line.Length));
            lines.Add(line.ToString());
        }
    }

    /// <summary>A white rounded square, premultiplied, whose corners the nine sprites of a tile use.</summary>
    private static Texture2D RoundedTile(GraphicsDevice device)
    {
        const int side = 2 * Corner + 2;
        var texels = new Color[side * side];
        for (var y = 0; y < side; y++)
            for (var x = 0; x < side; x++)
            {
                var dx = Math.Max(0, Math.Abs(x + 0.5f - side / 2f) - (side / 2f - Corner));
                var dy = Math.Max(0, Math.Abs(y + 0.5f - side / 2f) - (side / 2f - Corner));
                var a = (byte)(Math.Clamp(Corner + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0, 1) * 255);
                texels[y * side + x] = new Color(a, a, a, a);
            }
        var texture = new Texture2D(device, side, side);
        texture.SetData(texels);
        return texture;
    }

    protected override void Update(GameTime gameTime)
    {
        meter?.BeginFrame();
        if (idleMeter != null)
        {
            idleMeter.Tick();
            if (idleMeter.Done) Report(idleMeter.ToJson(Counts()));
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var w = GraphicsDevice.PresentationParameters.BackBufferWidth;
        var h = GraphicsDevice.PresentationParameters.BackBufferHeight;
        GraphicsDevice.Clear(new Color(14, 6, 20));
        sprites.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        sprites.Draw(background, new Rectangle(0, 0, w, h), Color.White);
        for (var i = 0; i < quads; i++)
        {
            var x = i * 37 % Math.Max(1, w - tileSide);
            var y = i * 53 % Math.Max(1, h - tileSide);
            DrawTile(new Rectangle(x, y, tileSide, tileSide), new Color(255, 250 - i % 50, 246, 255));
        }
        for (var i = 0; i < lines.Count; i++)
            font.DrawText(sprites, lines[i], new Vector2(10, 10 + i * 24 % (h - 40)), Color.Black);
        sprites.End();
        drawCalls = (int)GraphicsDevice.Metrics.DrawCount;
        triangles = (int)GraphicsDevice.Metrics.PrimitiveCount;
        base.Draw(gameTime);
    }

    /// <summary>Corners from the texture's corners, edges and middle stretched from its middle texels.</summary>
    private void DrawTile(Rectangle r, Color colour)
    {
        const int mid = 2;
        int[] xs = [r.X, r.X + Corner, r.Right - Corner, r.Right];
        int[] ys = [r.Y, r.Y + Corner, r.Bottom - Corner, r.Bottom];
        int[] us = [0, Corner, Corner + mid, 2 * Corner + mid];
        for (var j = 0; j < 3; j++)
            for (var i = 0; i < 3; i++)
                sprites.Draw(tile, new Rectangle(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]),
                    new Rectangle(us[i], us[j], us[i + 1] - us[i], us[j + 1] - us[j]), colour);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        idleMeter?.Presented();
        if (meter == null) return;
        meter.EndFrame();
        if (meter.Done) Report(meter.ToJson(Counts()));
    }

    private (string, double)[] Counts() =>
        [("shapes", quads), ("texts", lines.Count), ("glyphs", glyphs), ("draw_calls", drawCalls), ("triangles", triangles),
            ("shape_pixels", GraphicsDevice.PresentationParameters.BackBufferWidth * GraphicsDevice.PresentationParameters.BackBufferHeight + quads * tileSide * tileSide)];

    private void Report(string json)
    {
        Console.Out.WriteLine(json);
        Console.Out.Flush();
        Exit();
    }

    protected override void UnloadContent()
    {
        fontSystem?.Dispose();
        tile?.Dispose();
        background?.Dispose();
        sprites?.Dispose();
        base.UnloadContent();
    }
}
