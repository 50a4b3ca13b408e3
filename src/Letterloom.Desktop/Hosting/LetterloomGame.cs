using Letterloom.Desktop.Audio;
using Letterloom.Desktop.Input;
using Letterloom.Desktop.Rendering;
using Letterloom.Engine.Core;
using Letterloom.Engine.Input;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Letterloom.Desktop.Hosting;

/// <summary>
/// The desktop window around the engine: a portrait, resizable window (F11 for full screen) that runs one engine
/// frame per update — step, draw, end of frame — at the game's target frame rate, and ends the game on the main
/// thread however the end comes (window closed, the game quitting, a signal).
/// </summary>
public sealed class LetterloomGame : Game
{
    private const int DefaultWidth = 540;
    private const int DefaultHeight = 960;
    private const float UnattendedFrameTime = 1f / 60f;
    private const int MaxReportedFaults = 20;

    private readonly GraphicsDeviceManager graphics;
    private readonly DesktopOptions options;
    private readonly QuitSignal quitSignal;
    private readonly DesktopAudioPlayer audio;
    private readonly FrameMeter meter;
    private Runtime runtime;
    private TreeRenderer renderer;
    private InputMapper input;
    private bool frameOpen, resizing;
    private int framesDrawn, faults, targetFrameRate;
    private Point windowedSize = new(DefaultWidth, DefaultHeight);

    public LetterloomGame(DesktopOptions options, QuitSignal quitSignal, DesktopAudioPlayer audio)
    {
        this.options = options;
        this.quitSignal = quitSignal;
        this.audio = audio;
        if (options.BenchFrames is { } n) meter = new FrameMeter(n);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = DefaultWidth,
            PreferredBackBufferHeight = DefaultHeight,
            // Unattended runs go as fast as they can; a player gets vsync and a steady step.
            SynchronizeWithVerticalRetrace = !options.Unattended,
            HardwareModeSwitch = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = !options.Unattended;
        IsMouseVisible = true;
        Window.Title = "Letterloom";
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => OnClientSizeChanged();
        Exiting += (_, _) => QuitOnce();
    }

    /// <summary>0 for a normal end; 1 when the game could not start or a screenshot could not be written.</summary>
    public int ExitCode { get; private set; }

    protected override void Initialize()
    {
        base.Initialize();
        input = new InputMapper(Window);
    }

    protected override void LoadContent()
    {
        renderer = new TreeRenderer(GraphicsDevice);
        audio.Open();
        runtime = new Runtime();
        try
        {
            GameScenes.Register(runtime);
            if (LaunchOptions.Scene != null && !runtime.HasScene(LaunchOptions.Scene))
                Device.Log.Error($"There is no scene '{LaunchOptions.Scene}'; starting in the first scene.");
            var first = GameScenes.FirstScene(runtime);
            Device.Log.Info($"Starting in scene {first}");
            runtime.Boot(first);
        }
        catch (Exception e)
        {
            Device.Log.Error($"The first scene could not be built: {e}");
            ExitCode = 1;
            Exit();
        }
        ApplyFrameRate();
    }

    protected override void Update(GameTime gameTime)
    {
        if (quitSignal.Requested)
        {
            Device.Log.Info($"{quitSignal.SignalName} received; saving and quitting.");
            Exit();
            return;
        }
        if (Application.QuitRequested)
        {
            Exit();
            return;
        }
        // A slow frame makes MonoGame update twice before drawing; the first engine frame still ends properly.
        if (frameOpen) EndEngineFrame();
        ApplyFrameRate();

        meter?.BeginFrame();
        var dt = options.Unattended ? UnattendedFrameTime : (float)gameTime.ElapsedGameTime.TotalSeconds;
        var frame = input.Read(Viewport, pointerEnabled: !options.Unattended);
        if (frame.KeysPressed.Contains(Key.F11)) ToggleFullScreen();
        try
        {
            runtime.Step(dt, frame);
        }
        catch (Exception e)
        {
            ReportFault("frame", e);
        }
        frameOpen = true;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (!frameOpen) return;
        framesDrawn++;
        var screenshotNow = options.ScreenshotPath != null && framesDrawn >= options.Frames;
        try
        {
            if (screenshotNow) WriteScreenshot(options.ScreenshotPath);
            else renderer.Render(runtime, Viewport.TargetWidth, Viewport.TargetHeight);
        }
        catch (Exception e)
        {
            ReportFault("drawing", e);
        }
        EndEngineFrame();
        base.Draw(gameTime);
        if (screenshotNow) Exit();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (meter == null) return;
        meter.EndFrame();
        if (!meter.Done) return;
        var f = renderer.LastFrame;
        Console.Out.WriteLine(meter.ToJson([("shapes", f.Shapes), ("texts", f.Texts), ("glyphs", f.Glyphs), ("draw_calls", f.DrawCalls), ("triangles", f.Triangles)]));
        Console.Out.Flush();
        Exit();
    }

    private CanvasViewport Viewport
    {
        get
        {
            var pp = GraphicsDevice.PresentationParameters;
            return new CanvasViewport(pp.BackBufferWidth, pp.BackBufferHeight);
        }
    }

    private void EndEngineFrame()
    {
        frameOpen = false;
        try
        {
            runtime.EndFrame();
        }
        catch (Exception e)
        {
            ReportFault("end of frame", e);
        }
    }

    private void ApplyFrameRate()
    {
        var fps = Math.Clamp(Application.TargetFrameRate <= 0 ? 60 : Application.TargetFrameRate, 10, 240);
        if (fps == targetFrameRate) return;
        targetFrameRate = fps;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / fps);
    }

    /// <summary>The 1080 × 1920 canvas at scale 1 into an offscreen target, saved as a PNG.</summary>
    private void WriteScreenshot(string path)
    {
        using var target = new RenderTarget2D(GraphicsDevice, (int)Canvas.Width, (int)Canvas.Height, false,
            SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        GraphicsDevice.SetRenderTarget(target);
        renderer.Render(runtime, target.Width, target.Height);
        GraphicsDevice.SetRenderTarget(null);
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            using var file = File.Create(full);
            target.SaveAsPng(file, target.Width, target.Height);
            Device.Log.Info($"Screenshot written to {full} after {framesDrawn} frames");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Device.Log.Error($"The screenshot could not be written to {path}: {e.Message}");
            ExitCode = 1;
        }
    }

    private void ToggleFullScreen()
    {
        resizing = true;
        if (!graphics.IsFullScreen)
        {
            windowedSize = new Point(Window.ClientBounds.Width, Window.ClientBounds.Height);
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
            graphics.IsFullScreen = true;
        }
        else
        {
            graphics.IsFullScreen = false;
            graphics.PreferredBackBufferWidth = windowedSize.X;
            graphics.PreferredBackBufferHeight = windowedSize.Y;
        }
        graphics.ApplyChanges();
        resizing = false;
    }

    /// <summary>Keeps the back buffer the size of the window as the player drags its edges.</summary>
    private void OnClientSizeChanged()
    {
        if (resizing || graphics.IsFullScreen) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        if (bounds.Width == graphics.PreferredBackBufferWidth && bounds.Height == graphics.PreferredBackBufferHeight) return;
        resizing = true;
        graphics.PreferredBackBufferWidth = bounds.Width;
        graphics.PreferredBackBufferHeight = bounds.Height;
        graphics.ApplyChanges();
        resizing = false;
    }

    /// <summary>Tells the game it ends (it saves there), once, on the main thread.</summary>
    public void QuitOnce()
    {
        if (runtime == null || runtime.HasQuit) return;
        try
        {
            runtime.Quit();
        }
        catch (Exception e)
        {
            Device.Log.Error($"Quitting failed: {e}");
        }
    }

    /// <summary>Logs a fault that escaped the engine's own guards; the game goes on with the next frame.</summary>
    private void ReportFault(string where, Exception e)
    {
        faults++;
        if (faults <= MaxReportedFaults) Device.Log.Error($"Fault during {where}: {e}");
        if (faults == MaxReportedFaults) Device.Log.Error("Further faults are not logged.");
    }

    protected override void UnloadContent()
    {
        renderer?.Dispose();
        base.UnloadContent();
    }
}
