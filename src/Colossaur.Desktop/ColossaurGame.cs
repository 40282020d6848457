using Colossaur.Content;
using Colossaur.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Colossaur.Desktop;

/// <summary>
/// The window: feeds the runtime real frame time and input, then draws the world through the camera
/// and the UI over it, letterboxed to 16:9 at the window's own resolution.
/// </summary>
public sealed class ColossaurGame : Microsoft.Xna.Framework.Game
{
    private static readonly XnaColor BarColour = XnaColor.Black;

    // Uploading ahead of use takes at most this much of a frame.
    private static readonly TimeSpan PreloadBudget = TimeSpan.FromMilliseconds(4);

    // Let-go pixels are large objects, collected only by a full collection: one runs after this many bytes.
    private const long CompactEveryBytes = 12L << 20;

    // Shown where no camera draws.
    private static readonly XnaColor EmptyContentColour = new(24, 26, 38);

    private readonly GraphicsDeviceManager graphics;
    private readonly HostOptions options;
    private readonly KeyboardFeed keyboardFeed = new();
    private readonly GamepadFeed gamepadFeed;
    private readonly FramePacer pacer;
    private GpuBatch? batch;
    private TextureCache? textures;
    private FontLibrary? fonts;
    private CommandPainter? painter;
    private TextPainter? textPainter;
    private readonly HashSet<string> reportedDrawFaults = new();
    private bool started;
    private long compactedAtBytes;
    private bool fullscreenChordWasDown;
    private bool resizing;
    private Point windowedSize;
    private PlayerSettings? appliedSettings;

    public ColossaurGame(Runtime runtime, HostOptions? options = null)
    {
        this.runtime = runtime;
        this.options = options ?? new HostOptions();
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = this.options.width,
            PreferredBackBufferHeight = this.options.height,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            SynchronizeWithVerticalRetrace = this.options.display.vsync,
            HardwareModeSwitch = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        // One step per drawn frame with the real time it took; the pacer, not MonoGame, holds the rate.
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        pacer = new FramePacer(this.options.display);
        IsMouseVisible = true;
        Window.Title = "Colossaur";
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
        Window.KeyDown += (_, e) => keyboardFeed.NoteKeyDown(e.Key);
        sounds = new MonoGameAudioOutput(runtime.Log);
        gamepadFeed = new GamepadFeed(runtime.Log);
        runtime.Links.opener = new LinkOpener(runtime.Log).Open;
    }

    public Runtime runtime { get; }

    /// <summary>Raised once, before the first frame's step: the window and the GPU are ready.</summary>
    public event Action? Starting;

    /// <summary>Raised once, right after the first frame reached the screen.</summary>
    public event Action? FirstFramePresented;

    /// <summary>Raised after every frame reached the screen.</summary>
    public event Action? FramePresented;

    public Letterbox letterbox { get; private set; }

    public int framesDrawn { get; private set; }

    /// <summary>GPU draw calls the last frame took.</summary>
    public int drawCalls => batch?.drawCalls ?? 0;

    public bool isFullScreen => graphics.IsFullScreen;

    internal bool vsync => graphics.SynchronizeWithVerticalRetrace;

    /// <summary>The frame rate the loop is held to now; 0 when uncapped.</summary>
    internal int frameRate => pacer.frameRate;

    internal MonoGameAudioOutput sounds { get; }

    internal long textureBytes => textures?.textureBytes ?? 0;

    /// <summary>Set by measurement runs: each frame's phases are timed into it.</summary>
    internal FrameTimes? frameTimes { get; set; }

    /// <summary>
    /// The pointer in window pixels: into canvas units through the letterbox, and a press that no UI
    /// graphic takes becomes a tap on the world through the camera.
    /// </summary>
    internal void FeedPointer(int windowX, int windowY, bool isDown)
    {
        var input = runtime.Input;
        var canvasPoint = letterbox.WindowToCanvas(windowX, windowY);
        bool wasDown = input.pointerHeld;
        input.SetPointer(canvasPoint, isDown);
        if (isDown && !wasDown && letterbox.ContainsWindowPoint(windowX, windowY) && !runtime.UI.IsOverUI(canvasPoint))
        {
            var camera = runtime.Drawing.mainCamera;
            if (camera != null)
            {
                input.TapWorld(camera.CanvasToWorld(canvasPoint));
            }
        }
    }

    /// <summary>
    /// The window gained or lost the focus: away from the game it draws only a few frames a second, and the
    /// runtime hears of it (a fight pauses).
    /// </summary>
    internal void SetFocused(bool focused)
    {
        pacer.isFocused = focused;
        runtime.Input.hasFocus = focused;
    }

    /// <summary>Uploads every sprite of the assets over the coming frames, a few at a time, before any is drawn.</summary>
    internal void PreloadTextures(AssetLibrary assets)
    {
        foreach (var atlas in assets.allAtlases)
        {
            foreach (var sprite in atlas.allSprites)
            {
                textures!.QueuePreload(sprite);
            }
        }
    }

    /// <summary>Rasterises the glyphs of text drawn later at the given canvas size, so its first show does not wait for them.</summary>
    internal void PrepareText(string text, float canvasFontSize) => textPainter!.Prepare(text, canvasFontSize * letterbox.scale);

    /// <summary>Runs one frame of game time with the given real seconds.</summary>
    internal void StepFrame(float realSeconds) => runtime.Step(realSeconds);

    /// <summary>Draws the current state into the back buffer (no present).</summary>
    internal void RenderFrame()
    {
        var device = GraphicsDevice;
        var pp = device.PresentationParameters;
        frameTimes?.Mark();
        UpdateLetterbox(pp.BackBufferWidth, pp.BackBufferHeight);
        var list = runtime.Drawing.BuildDrawList();
        frameTimes?.Lap(FrameTimes.Phase.DrawList);
        // Anything that uploads (new sprites, new glyphs) goes before the frame's drawing: an upload waits for
        // the GPU to finish the work queued so far, and at this point there is none.
        textures!.UploadFor(list.world);
        textures.UploadFor(list.ui);
        painter!.PrepareText(list.world, letterbox.scale);
        painter.PrepareText(list.ui, letterbox.scale);
        bool preloaded = textures.Preload(PreloadBudget);
        if (preloaded || textures.releasedBytes - compactedAtBytes >= CompactEveryBytes)
        {
            compactedAtBytes = textures.releasedBytes;
            CompactMemory();
        }
        frameTimes?.Lap(FrameTimes.Phase.Upload);
        var background = list.camera != null ? CommandPainter.Premultiply(list.backgroundColor) : EmptyContentColour;
        // A clear is far cheaper than a full-screen quad on software GL; the bars are painted over it.
        device.Viewport = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        device.Clear(ClearOptions.Target | ClearOptions.Stencil | ClearOptions.DepthBuffer, background, 1, 0);
        batch!.BeginFrame();
        batch.transform = System.Numerics.Matrix3x2.Identity;
        PaintBars(pp.BackBufferWidth, pp.BackBufferHeight);
        device.Viewport = new Viewport(letterbox.content);
        var canvasToWindow = letterbox.canvasToWindow;
        if (list.camera != null)
        {
            painter!.Paint(list.world, list.vertices, list.worldToCanvas * canvasToWindow, canvasToWindow, letterbox.scale);
        }
        painter!.Paint(list.ui, list.vertices, canvasToWindow, canvasToWindow, letterbox.scale);
        frameTimes?.Lap(FrameTimes.Phase.Paint);
        textures!.EndFrame();
        if (fonts!.TrimGlyphCache())
        {
            textPainter!.ForgetPrepared();
        }
        framesDrawn++;
    }

    internal XnaColor[] ReadBackBuffer()
    {
        var pp = GraphicsDevice.PresentationParameters;
        var pixels = new XnaColor[pp.BackBufferWidth * pp.BackBufferHeight];
        GraphicsDevice.GetBackBufferData(pixels);
        return pixels;
    }

    /// <summary>Puts the player's display choices on the window whenever the settings change, the first time included.</summary>
    private void FollowPlayerSettings()
    {
        var settings = PlayerSettingsSentinel.For(runtime);
        if (ReferenceEquals(settings, appliedSettings))
        {
            return;
        }
        appliedSettings = settings;
        ApplyDisplay(settings.display, settings.fullscreen);
    }

    /// <summary>Vsync and the frame cap for the pacer, and the window's mode.</summary>
    internal void ApplyDisplay(DisplaySettings display, bool fullscreen)
    {
        pacer.display = display;
        if (graphics.SynchronizeWithVerticalRetrace != display.vsync)
        {
            graphics.SynchronizeWithVerticalRetrace = display.vsync;
            graphics.ApplyChanges();
        }
        if (graphics.IsFullScreen != fullscreen)
        {
            ToggleFullscreen();
        }
    }

    internal void ToggleFullscreen()
    {
        resizing = true;
        if (!graphics.IsFullScreen)
        {
            var pp = GraphicsDevice.PresentationParameters;
            windowedSize = new Point(pp.BackBufferWidth, pp.BackBufferHeight);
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

    protected override void LoadContent()
    {
        MouseClickLatch.Install();
        batch = new GpuBatch(GraphicsDevice);
        textures = new TextureCache(GraphicsDevice);
        fonts = new FontLibrary(options.fontFolder);
        textPainter = new TextPainter(fonts, batch);
        painter = new CommandPainter(batch, textures, textPainter);
        runtime.UI.textMeasurer = new FontTextMeasurer(fonts);
        var pp = GraphicsDevice.PresentationParameters;
        UpdateLetterbox(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    protected override void UnloadContent()
    {
        batch?.Dispose();
        textures?.Dispose();
        fonts?.Dispose();
        sounds.Dispose();
    }

    protected override void Update(Microsoft.Xna.Framework.GameTime gameTime)
    {
        if (!started)
        {
            started = true;
            Starting?.Invoke();
        }
        SetFocused(IsActive);
        if (options.followsPlayerSettings)
        {
            FollowPlayerSettings();
        }
        if (IsActive)
        {
            var keyboard = Keyboard.GetState();
            HandleFullscreenChord(keyboard);
            keyboardFeed.Feed(keyboard, runtime.Input);
            gamepadFeed.Feed(runtime.Input);
            var mouse = Mouse.GetState();
            bool tapped = MouseClickLatch.TakePress();
            bool held = MouseClickLatch.isTracking ? MouseClickLatch.isHeld : mouse.LeftButton == ButtonState.Pressed;
            if (!MouseClickLatch.TryGetPosition(out int x, out int y))
            {
                x = mouse.X;
                y = mouse.Y;
            }
            FeedPointer(x, y, held || tapped);
        }
        else
        {
            // Focus lost mid-press: let go rather than leave a button or the joystick held.
            MouseClickLatch.TakePress();
            keyboardFeed.ReleaseAll(runtime.Input);
            gamepadFeed.ReleaseAll(runtime.Input);
            runtime.Input.SetPointer(runtime.Input.pointerPosition, false);
        }
        frameTimes?.Mark();
        StepFrame((float)gameTime.ElapsedGameTime.TotalSeconds);
        frameTimes?.Lap(FrameTimes.Phase.Step);
    }

    protected override void Draw(Microsoft.Xna.Framework.GameTime gameTime)
    {
        try
        {
            RenderFrame();
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // A bad frame is reported (once per kind of fault) and skipped; the game goes on.
            batch?.Reset();
            if (reportedDrawFaults.Add(ex.GetType().Name + ex.Message))
            {
                runtime.Log.Error($"Drawing a frame failed: {ex}");
            }
        }
    }

    protected override void EndDraw()
    {
        frameTimes?.Mark();
        base.EndDraw();
        if (frameTimes != null)
        {
            frameTimes.Lap(FrameTimes.Phase.Present);
            frameTimes.EndFrame(drawCalls);
        }
        if (framesDrawn == 1)
        {
            // Opening the device takes tens of milliseconds; nothing sounds before the first frame is seen.
            OpenAudio();
            FirstFramePresented?.Invoke();
        }
        FramePresented?.Invoke();
        pacer.WaitForNextFrame();
    }

    private void OpenAudio()
    {
        sounds.Open();
        runtime.Audio.output = sounds;
    }

    /// <summary>Start-up painting leaves its garbage and the pixels now on the GPU behind: gives that memory back.</summary>
    internal static void CompactMemory()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }

    private void UpdateLetterbox(int width, int height)
    {
        letterbox = new Letterbox(width, height);
        runtime.UI.windowScale = letterbox.scale;
    }

    private void PaintBars(int width, int height)
    {
        var area = letterbox.content;
        if (area.Width < width)
        {
            FillWindowRect(0, 0, area.Left, height);
            FillWindowRect(area.Right, 0, width, height);
        }
        if (area.Height < height)
        {
            FillWindowRect(0, 0, width, area.Top);
            FillWindowRect(0, area.Bottom, width, height);
        }
        batch!.Flush();
    }

    private void FillWindowRect(float left, float top, float right, float bottom) =>
        batch!.AddQuad(batch.whitePixel, new(left, top), new(right, top), new(left, bottom), new(right, bottom), Vector2.Zero, Vector2.One, BarColour);

    internal void HandleFullscreenChord(in KeyboardState keyboard)
    {
        bool alt = keyboardFeed.IsDown(keyboard, Keys.LeftAlt) || keyboardFeed.IsDown(keyboard, Keys.RightAlt);
        bool chord = keyboardFeed.IsDown(keyboard, Keys.F11) || (alt && keyboardFeed.IsDown(keyboard, Keys.Enter));
        if (chord && !fullscreenChordWasDown)
        {
            ToggleFullscreen();
            KeepFullscreenSetting();
        }
        fullscreenChordWasDown = chord;
    }

    /// <summary>The keys change the player's setting too, so the settings screen and the next start agree with the window.</summary>
    private void KeepFullscreenSetting()
    {
        var settings = PlayerSettingsSentinel.For(runtime);
        if (settings.fullscreen == graphics.IsFullScreen)
        {
            return;
        }
        var kept = settings with { fullscreen = graphics.IsFullScreen };
        PlayerSettingsSentinel.Change(runtime, kept);
        // Already on the window: following the new settings must not toggle it back.
        if (ReferenceEquals(PlayerSettingsSentinel.For(runtime), kept))
        {
            appliedSettings = kept;
        }
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        var bounds = Window.ClientBounds;
        if (resizing || graphics.IsFullScreen || bounds.Width <= 0 || bounds.Height <= 0)
        {
            return;
        }
        resizing = true;
        graphics.PreferredBackBufferWidth = bounds.Width;
        graphics.PreferredBackBufferHeight = bounds.Height;
        graphics.ApplyChanges();
        resizing = false;
    }
}
