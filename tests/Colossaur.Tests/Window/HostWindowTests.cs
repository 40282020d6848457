/*
 * Exercises the desktop host where it meets the window, the graphics card and the keyboard.
 * Drawing tests place a camera or sprite, draw a frame and read pixels back. Fullscreen tests hand
 * made-up keyboard states straight to the game and then draw, so that the new mode is in place
 * before sizes are read. The keyboard test needs no window: it passes states through a
 * KeyboardFeed and steps the runtime between them, because presses and releases last for one step.
 */
using Colossaur.Content;
using Colossaur.Platform;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Colossaur.Desktop;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Colossaur.Tests;

[Collection(WindowCollection.Name)]
public class HostWindowTests
{
    /// <summary>
    /// The content is the largest 16 by 9 area that fits, centred. At 1000x1000 the height is 1000
    /// * 9 / 16 = 562.5, taken as 562, with (1000 - 562) / 2 = 219 above it. At 1600x600 the width
    /// is 1066.7, taken as 1067, which leaves 266 on the left.
    /// </summary>
    [WindowTheory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1000, 1000, 0, 219, 1000, 562)]
    [InlineData(1600, 600, 266, 0, 1067, 600)]
    public void Window_of_any_size_draws_16_by_9_content_with_bars(int width, int height, int x, int y, int w, int h)
    {
        using var harness = new WindowHarness(width, height);
        harness.AddCamera(background: Color.FromBytes(200, 40, 40));
        harness.Frame();

        var content = harness.game.letterbox.content;
        Assert.Equal((x, y, w, h), (content.X, content.Y, content.Width, content.Height));
        Assert.Equal((width, height), (harness.width, harness.height));
        Assert.Equal(new XnaColor(200, 40, 40), harness.Pixel(x + w / 2, y + h / 2));
        if (x > 0)
        {
            Assert.Equal(XnaColor.Black, harness.Pixel(x / 2, height / 2));
        }
        if (y > 0)
        {
            Assert.Equal(XnaColor.Black, harness.Pixel(width / 2, y / 2));
        }
    }

    // A painted sprite lets its pixels go once uploaded and paints the same ones again when read; edited ones stay.
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sprite_texture_is_uploaded_again_when_its_pixels_change(bool fromRecipe)
    {
        using var harness = new WindowHarness();
        harness.AddCamera();
        var sprite = fromRecipe
            ? SpritePainter.Paint("red_square", PaintFrame.Around(System.Numerics.Vector2.Zero, 1, 1), c => c.Clear(SkiaSharp.SKColors.Red), 16)
            : WindowHarness.SolidSprite(XnaColor.Red);
        // A copy, because the loop below edits the sprite's own pixels in place.
        byte[] original = sprite.pixels.ToArray();
        harness.runtime.CreateObject("Tile").AddComponent<SpriteRenderer>(r => r.sprite = sprite);
        harness.Frame();
        Assert.Equal(XnaColor.Red, harness.PixelAtWorld(new(0.2f, 0.2f)));
        // Has to come before the next line: reading the pixels of a painted sprite paints them
        // again, and it would then have them.
        Assert.Equal(!fromRecipe, sprite.hasPixels);
        Assert.Equal(original, sprite.pixels);

        // Four bytes make a pixel, red first and blue third, so (255, 0, 0, 255) becomes (0, 0,
        // 255, 255): red turns to blue and stays opaque.
        for (int i = 0; i < sprite.pixels.Length; i += 4)
        {
            sprite.pixels[i] = 0;
            sprite.pixels[i + 2] = 255;
        }
        // Tells the sprite that its bytes were edited, so that the next frame uploads them.
        sprite.MarkPixelsChanged();
        harness.Frame();

        Assert.Equal(XnaColor.Blue, harness.PixelAtWorld(new(0.2f, 0.2f)));
        Assert.True(sprite.hasPixels);
    }

    [WindowTheory]
    [InlineData(new[] { Keys.F11 })]
    [InlineData(new[] { Keys.LeftAlt, Keys.Enter })]
    [InlineData(new[] { Keys.RightAlt, Keys.Enter })]
    public void Fullscreen_chord_fills_the_display_and_comes_back_to_the_window(Keys[] chord)
    {
        using var harness = new WindowHarness(400, 300);
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;

        harness.game.HandleFullscreenChord(new KeyboardState(chord));
        // The same keys a second time stand for a chord still held down. If this toggled again,
        // the window would be back at its old size below.
        harness.game.HandleFullscreenChord(new KeyboardState(chord));
        harness.Frame();
        Assert.True(harness.game.isFullScreen);
        Assert.Equal((display.Width, display.Height), (harness.width, harness.height));
        Assert.Equal(new Letterbox(display.Width, display.Height).content, harness.game.letterbox.content);

        // An empty state lets the chord go, so the next one counts as a new press.
        harness.game.HandleFullscreenChord(new KeyboardState());
        harness.game.HandleFullscreenChord(new KeyboardState(chord));
        harness.Frame();
        Assert.False(harness.game.isFullScreen);
        Assert.Equal((400, 300), (harness.width, harness.height));
    }

    [WindowFact]
    public void Fullscreen_keys_keep_the_stored_setting_and_the_open_settings_screen_on_the_real_mode()
    {
        using var harness = new WindowHarness(400, 300);
        GameContent.Register(harness.runtime);
        GameServices.Ensure(harness.runtime);
        var settings = SettingsScreen.Open(harness.runtime);
        harness.Frame();
        var caption = settings.FindDeep("Display Toggle")!.FindDeep("Caption")!.GetComponent<Label>()!;
        Assert.Equal("WINDOW", caption.text);

        harness.game.HandleFullscreenChord(new KeyboardState(Keys.F11));
        harness.Frame();
        harness.Frame();
        Assert.True(harness.game.isFullScreen);
        // The fallback of -1 tells a setting that was never stored from a stored 0.
        Assert.Equal(1, harness.runtime.Store.GetInt(PlayerSettings.FullscreenKey, -1));
        // Loaded afresh from the store, so this checks what a next start would read and not a
        // value held in memory.
        Assert.True(PlayerSettings.Load(harness.runtime.Store, harness.runtime.Log).fullscreen);
        Assert.Equal("FULL SCREEN", caption.text);

        harness.game.HandleFullscreenChord(new KeyboardState());
        harness.game.HandleFullscreenChord(new KeyboardState(Keys.F11));
        harness.Frame();
        Assert.False(harness.game.isFullScreen);
        Assert.Equal(0, harness.runtime.Store.GetInt(PlayerSettings.FullscreenKey, -1));
        Assert.Equal("WINDOW", caption.text);
        Assert.Equal((400, 300), (harness.width, harness.height));
    }

    [Fact]
    public void Keyboard_reaches_the_game_keys_and_lets_go_when_released()
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        var feed = new KeyboardFeed();

        feed.Feed(new KeyboardState(Keys.A, Keys.D, Keys.Space, Keys.Escape, Keys.F11), runtime.Input);
        Assert.True(runtime.Input.WasPressed(Key.A));
        Assert.True(runtime.Input.IsHeld(Key.D));
        Assert.True(runtime.Input.IsHeld(Key.Space));
        Assert.True(runtime.Input.IsHeld(Key.Escape));
        Assert.True(runtime.Input.IsHeld(Key.F11));
        Assert.False(runtime.Input.IsHeld(Key.W));
        // Ends the frame, after which A's press is over and D is merely held.
        runtime.Step(1f / 60);

        feed.Feed(new KeyboardState(Keys.D), runtime.Input);
        Assert.True(runtime.Input.WasReleased(Key.A));
        // D was down in both states, so it counts as held and not as pressed again.
        Assert.False(runtime.Input.WasPressed(Key.D));
        Assert.True(runtime.Input.IsHeld(Key.D));
        feed.ReleaseAll(runtime.Input);
        Assert.False(runtime.Input.IsHeld(Key.D));
        runtime.Step(1f / 60);

        // Down and up again between two frames: the frame still sees the press.
        feed.NoteKeyDown(Keys.P);
        feed.Feed(new KeyboardState(), runtime.Input);
        Assert.True(runtime.Input.WasPressed(Key.P));
        runtime.Step(1f / 60);
        // The key was never down in a fed state, so its release is put off to this feed and the
        // press gets a whole frame to itself.
        feed.Feed(new KeyboardState(), runtime.Input);
        Assert.True(runtime.Input.WasReleased(Key.P));
    }
}
