namespace Colossaur.Desktop;

/// <summary>
/// Places rectangles in a fixed area, each as low as it goes and then as far left (bottom-left on a skyline:
/// the top edge of what is placed so far, kept as flat steps). Nothing placed is ever taken back.
/// </summary>
internal sealed class SkylinePacker
{
    private readonly List<Step> skyline = new();

    public SkylinePacker(int width, int height)
    {
        this.width = width;
        this.height = height;
        skyline.Add(new Step(0, 0, width));
    }

    public int width { get; }

    public int height { get; }

    /// <summary>Finds room for a rectangle and takes it; false (and nothing taken) when it does not fit.</summary>
    public bool TryPlace(int rectWidth, int rectHeight, out int x, out int y)
    {
        x = 0;
        y = 0;
        if (rectWidth <= 0 || rectHeight <= 0 || rectWidth > width || rectHeight > height)
        {
            return false;
        }
        int best = -1;
        int bestY = int.MaxValue;
        for (int i = 0; i < skyline.Count; i++)
        {
            int top = RestingHeight(i, rectWidth);
            if (top >= 0 && top + rectHeight <= height && top < bestY)
            {
                best = i;
                bestY = top;
            }
        }
        if (best < 0)
        {
            return false;
        }
        x = skyline[best].x;
        y = bestY;
        Raise(best, rectWidth, bestY + rectHeight);
        return true;
    }

    // How high a rectangle starting at step i rests: the highest step under it; -1 when it would stick out on the right.
    private int RestingHeight(int i, int rectWidth)
    {
        int left = skyline[i].x;
        if (left + rectWidth > width)
        {
            return -1;
        }
        int top = 0;
        for (int j = i; j < skyline.Count && skyline[j].x < left + rectWidth; j++)
        {
            top = Math.Max(top, skyline[j].y);
        }
        return top;
    }

    // The steps under [x, x + rectWidth) become one step at the new height; the last one covered keeps what sticks out.
    private void Raise(int i, int rectWidth, int newTop)
    {
        int left = skyline[i].x;
        int right = left + rectWidth;
        int end = i;
        while (end < skyline.Count && skyline[end].x + skyline[end].width <= right)
        {
            end++;
        }
        if (end < skyline.Count && skyline[end].x < right)
        {
            var cut = skyline[end];
            skyline[end] = new Step(right, cut.y, cut.x + cut.width - right);
        }
        skyline.RemoveRange(i, end - i);
        skyline.Insert(i, new Step(left, newTop, rectWidth));
        MergeAround(i);
    }

    private void MergeAround(int i)
    {
        if (i + 1 < skyline.Count && skyline[i + 1].y == skyline[i].y)
        {
            skyline[i] = new Step(skyline[i].x, skyline[i].y, skyline[i].width + skyline[i + 1].width);
            skyline.RemoveAt(i + 1);
        }
        if (i > 0 && skyline[i - 1].y == skyline[i].y)
        {
            skyline[i - 1] = new Step(skyline[i - 1].x, skyline[i - 1].y, skyline[i - 1].width + skyline[i].width);
            skyline.RemoveAt(i);
        }
    }

    private readonly record struct Step(int x, int y, int width);
}
