namespace DeepHook.Content.Art;

/// <summary>
/// Places rectangles on a page from the top down, keeping the lower outline of what is placed (the
/// skyline) and choosing for each rectangle the spot where its bottom ends highest, then furthest left.
/// </summary>
internal sealed class SkylinePacker
{
    private readonly int width;
    private readonly int maxHeight;
    private readonly List<(int x, int y, int width)> skyline = [];

    public SkylinePacker(int width, int maxHeight)
    {
        this.width = width;
        this.maxHeight = maxHeight;
        skyline.Add((0, 0, width));
    }

    /// <summary>The lowest edge of everything placed so far.</summary>
    public int usedHeight { get; private set; }

    public bool TryPlace(int w, int h, out int x, out int y)
    {
        int bestIndex = -1, bestBottom = int.MaxValue;
        x = y = 0;
        for (int i = 0; i < skyline.Count; i++)
        {
            if (!Fits(i, w, h, out int top)) continue;
            if (top + h < bestBottom || (top + h == bestBottom && skyline[i].x < x))
            {
                bestIndex = i;
                bestBottom = top + h;
                x = skyline[i].x;
                y = top;
            }
        }
        if (bestIndex < 0) return false;
        Raise(bestIndex, x, y + h, w);
        usedHeight = Math.Max(usedHeight, y + h);
        return true;
    }

    /// <summary>Whether a rectangle fits with its left edge on a segment, and how high it would sit.</summary>
    private bool Fits(int index, int w, int h, out int top)
    {
        top = 0;
        if (skyline[index].x + w > width) return false;
        int remaining = w;
        for (int i = index; remaining > 0 && i < skyline.Count; i++)
        {
            top = Math.Max(top, skyline[i].y);
            if (top + h > maxHeight) return false;
            remaining -= skyline[i].width;
        }
        return true;
    }

    private void Raise(int index, int x, int bottom, int w)
    {
        skyline.Insert(index, (x, bottom, w));
        int end = x + w;
        int i = index + 1;
        while (i < skyline.Count && skyline[i].x < end)
        {
            var segment = skyline[i];
            int segmentEnd = segment.x + segment.width;
            if (segmentEnd <= end)
            {
                skyline.RemoveAt(i);
                continue;
            }
            skyline[i] = (end, segment.y, segmentEnd - end);
            break;
        }
        for (int j = skyline.Count - 1; j > 0; j--)
            if (skyline[j - 1].y == skyline[j].y)
            {
                skyline[j - 1] = (skyline[j - 1].x, skyline[j - 1].y, skyline[j - 1].width + skyline[j].width);
                skyline.RemoveAt(j);
            }
    }
}
