using XnaColor = Microsoft.Xna.Framework.Color;

namespace Colossaur.Tests;

public class HostWindowTests
{
    [WindowTheory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1000, 1000, 0, 219, 1000, 562)]
    [InlineData(1600, 600, 266, 0, 1067, 600)]
    public void Window_of_any_size_draws_16_by_9_content_with_bars(int width, int height, int x, int y, int w, int h)
    {
        using var harness = new WindowHarness(width, height);
        harness.Frame();

        var content = harness.game.letterbox.content;
        Assert.Equal((x, y, w, h), (content.X, content.Y, content.Width, content.Height));
        Assert.Equal((width, height), (harness.width, harness.height));
        Assert.NotEqual(XnaColor.Black, harness.Pixel(x + w / 2, y + h / 2));
        if (x > 0)
        {
            Assert.Equal(XnaColor.Black, harness.Pixel(x / 2, height / 2));
        }
        if (y > 0)
        {
            Assert.Equal(XnaColor.Black, harness.Pixel(width / 2, y / 2));
        }
    }
}
