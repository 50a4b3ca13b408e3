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
    /// <summary>The smallest window: below it prices and labels would be too small to read.</summary>
    public const int MinimumWidth = 360;
    public const int MinimumHeight = 640;
    private const float UnattendedFrameTime = 1f / 60f;
    private const int MaxReportedFaults = 20;

    private readonly GraphicsDeviceManager graphics;
    private readonly DesktopOptions options;
    private readonly QuitSignal quitSignal;
    private readonly FrameMeter meter;
    private readonly IdleMeter idleMeter;
    private Runtime runtime;
    private TreeRenderer renderer;
    private InputMapper input;
    private readonly DrawGate drawGate = new();
    private bool frameOpen, resizing;
    private int framesDrawn, faults, targetFrameRate;
    private Point windowedSize = new(DefaultWidth, DefaultHeight);

    private readonly FirstSceneBuild firstScene;

    /// <param name="firstScene">The first scene, being built while the window opens.</param>
    public LetterloomGame(DesktopOptions options, QuitSignal quitSignal, FirstSceneBuild firstScene)
    {
        this.firstScene = firstScene;
        this.options = options;
        this.quitSignal = quitSignal;
        if (options.BenchFrames is { } n) meter = new FrameMeter(n);
        else if (options.BenchIdleSeconds is { } s) idleMeter = new IdleMeter(s);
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
        // Coming back to the window, or leaving it, may need the picture again (an overlapped window, a new frame).
        Activated += (_, _) => drawGate.Invalidate();
        Deactivated += (_, _) => drawGate.Invalidate();
    }

    /// <summary>0 for a normal end; 1 when the game could not start or a screenshot could not be written.</summary>
    public int ExitCode { get; private set; }

    protected override void Initialize()
    {
        base.Initialize();
        WindowLimits.SetMinimumSize(Window, MinimumWidth, MinimumHeight);
        input = new InputMapper(Viewport, pointerEnabled: !options.Unattended);
        input.Attach(Window);
        if (!input.Watching && !options.Unattended) Device.Log.Info("SDL's mouse events could not be reached; the mouse is sampled once a frame.");
        input.WindowChanged += _ => drawGate.Invalidate();
    }

    protected override void LoadContent()
    {
        renderer = new TreeRenderer(GraphicsDevice);
        runtime = firstScene.Finish(out var error);
        // Pictures the scenes open from now on start decoding at once, on workers, tracked by the renderer.
        Device.Resources.PictureOpened = renderer.Textures.Prefetch;
        if (error != null)
        {
            Device.Log.Error($"The first scene could not be built: {error}");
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
        if (idleMeter != null)
        {
            idleMeter.Tick();
            if (idleMeter.Done)
            {
                PrintFigures(idleMeter.ToJson(FrameCounts()));
                return;
            }
        }

        meter?.BeginFrame();
        var dt = options.Unattended ? UnattendedFrameTime : (float)gameTime.ElapsedGameTime.TotalSeconds;
        var frame = input.Read(Viewport);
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

    /// <summary>
    /// A frame that changed nothing on screen is neither drawn nor presented: the window keeps showing the last
    /// picture, and the frame loop, its routines and timers go on. Screenshots and frame benchmarks draw every frame.
    /// </summary>
    protected override bool BeginDraw()
    {
        if (!frameOpen) return false;
        var always = options.ScreenshotPath != null || meter != null;
        if (!drawGate.ShouldDraw(runtime) && !always)
        {
            EndEngineFrame();
            return false;
        }
        return base.BeginDraw();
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
            // Shapes drawn with a stand-in corner while they changed size get their own in the next picture.
            if (renderer.NeedsAnotherFrame) drawGate.Invalidate();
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
        idleMeter?.Presented();
        if (meter == null) return;
        meter.EndFrame();
        if (meter.Done) PrintFigures(meter.ToJson(FrameCounts()));
    }

    private (string, double)[] FrameCounts()
    {
        var f = renderer.LastFrame;
        return [("shapes", f.Shapes), ("texts", f.Texts), ("glyphs", f.Glyphs), ("draw_calls", f.DrawCalls), ("triangles", f.Triangles), ("tiles_made", f.TilesMade), ("shape_pixels", f.ShapePixels)];
    }

    private void PrintFigures(string json)
    {
        Console.Out.WriteLine(json);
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
        drawGate.Invalidate();
    }

    /// <summary>Keeps the back buffer the size of the window as the player drags its edges.</summary>
    private void OnClientSizeChanged()
    {
        if (resizing || graphics.IsFullScreen) return;
        drawGate.Invalidate();
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        // The window manager keeps to the minimum; where there is none, the window is put back to it.
        var width = Math.Max(MinimumWidth, bounds.Width);
        var height = Math.Max(MinimumHeight, bounds.Height);
        if (width == graphics.PreferredBackBufferWidth && height == graphics.PreferredBackBufferHeight && width == bounds.Width && height == bounds.Height) return;
        resizing = true;
        graphics.PreferredBackBufferWidth = width;
        graphics.PreferredBackBufferHeight = height;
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
        input?.Detach();
        renderer?.Dispose();
        base.UnloadContent();
    }
}
