using System.Globalization;
using FontStashSharp;
using Letterloom.Desktop.Hosting;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Letterloom.Bench.Bare;

/// <summary>
/// The bench's own child process for the bare case: a MonoGame window like the game's (540 × 960, no vsync, no
/// fixed step) that draws only plain quads with SpriteBatch and glyphs with FontStashSharp, and reports with the
/// same <see cref="FrameMeter"/> the game uses.
/// </summary>
public sealed class BareWindowGame : Game
{
    public const string ChildFlag = "--bare-child";
    private const string Letters = "Thequickbrownfoxjumpsoverthelazydog";
    private const int LettersPerLine = 32;

    private readonly GraphicsDeviceManager graphics;
    private readonly FrameMeter meter;
    private readonly int quads;
    private readonly int glyphs;
    private readonly List<string> lines = new();
    private SpriteBatch sprites;
    private Texture2D white;
    private FontSystem fontSystem;
    private SpriteFontBase font;
    private int drawCalls, triangles;

    public BareWindowGame(int frames, int quads, int glyphs)
    {
        this.quads = quads;
        this.glyphs = glyphs;
        meter = new FrameMeter(frames);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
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
        using var game = new BareWindowGame(Arg("--frames", 600), Arg("--quads", 60), Arg("--glyphs", 900));
        game.Run();
        return 0;
    }

    protected override void LoadContent()
    {
        sprites = new SpriteBatch(GraphicsDevice);
        white = new Texture2D(GraphicsDevice, 1, 1);
        white.SetData([Color.White]);
        fontSystem = new FontSystem();
        fontSystem.AddFont(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "Fonts", "Font0.ttf")));
        font = fontSystem.GetFont(20);
        for (var left = glyphs; left > 0; left -= LettersPerLine)
        {
            var n = Math.Min(LettersPerLine, left);
            var line = new System.Text.StringBuilder();
            while (line.Length < n) line.Append(Letters, 0, Math.Min(Letters.Length, n - line.Length));
            lines.Add(line.ToString());
        }
    }

    protected override void Update(GameTime gameTime)
    {
        meter.BeginFrame();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(170, 0, 135));
        sprites.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        for (var i = 0; i < quads; i++)
        {
            var x = i * 37 % 480;
            var y = i * 53 % 900;
            sprites.Draw(white, new Rectangle(x, y, 60, 40), new Color(255, 250 - i % 50, 246, 255));
        }
        for (var i = 0; i < lines.Count; i++)
            font.DrawText(sprites, lines[i], new Vector2(10, 10 + i * 24 % 920), Color.Black);
        sprites.End();
        drawCalls = (int)GraphicsDevice.Metrics.DrawCount;
        triangles = (int)GraphicsDevice.Metrics.PrimitiveCount;
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        meter.EndFrame();
        if (!meter.Done) return;
        Console.Out.WriteLine(meter.ToJson([("shapes", quads), ("texts", lines.Count), ("glyphs", glyphs), ("draw_calls", drawCalls), ("triangles", triangles)]));
        Console.Out.Flush();
        Exit();
    }

    protected override void UnloadContent()
    {
        fontSystem?.Dispose();
        white?.Dispose();
        sprites?.Dispose();
        base.UnloadContent();
    }
}
