namespace Colossaur.Platform;

/// <summary>
/// The runtime's drawing side: the registry of enabled renderers and cameras, the sorting-layer table,
/// the per-frame advance of trails and particles, and the builder of the frame's <see cref="DrawList"/>.
/// </summary>
public sealed class DrawingWorld
{
    private readonly Runtime runtime;
    private readonly List<Renderer> renderers = new();
    private readonly List<Camera> cameras = new();
    private readonly DrawList drawList = new();
    private WorldItem[] items = new WorldItem[256];
    private WorldItem[] mergeBuffer = new WorldItem[256];
    private int nextSerial;

    internal DrawingWorld(Runtime runtime)
    {
        this.runtime = runtime;
        sortingLayers = new SortingLayerTable(runtime.Log);
    }

    public SortingLayerTable sortingLayers { get; }

    /// <summary>Renderers currently drawn (enabled on active objects), in no particular order.</summary>
    public IReadOnlyList<Renderer> activeRenderers => renderers;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera, else null.</summary>
    public Camera? mainCamera
    {
        get
        {
            for (int i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].tag == Camera.MainCameraTag)
                {
                    return cameras[i];
                }
            }
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>The frame to draw: world back to front, then UI. The list is reused; read it before the next build.</summary>
    public DrawList BuildDrawList()
    {
        drawList.Reset();
        var camera = mainCamera;
        if (camera != null)
        {
            drawList.camera = camera;
            drawList.worldToCanvas = camera.worldToCanvas;
            drawList.backgroundColor = camera.backgroundColor;
            BuildWorld();
        }
        runtime.UI.Emit(drawList);
        return drawList;
    }

    internal void Register(Renderer renderer)
    {
        if (renderer.registryIndex >= 0)
        {
            return;
        }
        renderer.registryIndex = renderers.Count;
        renderer.serial = nextSerial++;
        renderers.Add(renderer);
    }

    internal void Unregister(Renderer renderer)
    {
        int index = renderer.registryIndex;
        if (index < 0)
        {
            return;
        }
        int last = renderers.Count - 1;
        renderers[index] = renderers[last];
        renderers[index].registryIndex = index;
        renderers.RemoveAt(last);
        renderer.registryIndex = -1;
    }

    internal void AddCamera(Camera camera)
    {
        if (!cameras.Contains(camera))
        {
            cameras.Add(camera);
        }
    }

    internal void RemoveCamera(Camera camera) => cameras.Remove(camera);

    /// <summary>Trails sample and particles simulate; runs after animation so they see the frame's final poses.</summary>
    internal void Advance(float deltaTime)
    {
        // Index loop: an advance never changes the registry.
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.advances)
            {
                try
                {
                    renderer.Advance(deltaTime);
                }
                catch (Exception ex)
                {
                    runtime.ReportException(ex, renderer, "Advance");
                }
            }
        }
    }

    private void BuildWorld()
    {
        int count = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer is SpriteMask mask)
            {
                if (mask.sprite == null)
                {
                    continue;
                }
                if (mask.isCustomRangeActive)
                {
                    Add(ref count, renderer, sortingLayers.GetOrder(mask.backSortingLayerName), mask.backSortingOrder, 1, DrawCommandKind.MaskBegin);
                    Add(ref count, renderer, sortingLayers.GetOrder(mask.frontSortingLayerName), mask.frontSortingOrder, 1, DrawCommandKind.MaskEnd);
                }
                else
                {
                    Add(ref count, renderer, int.MinValue, int.MinValue, 1, DrawCommandKind.MaskBegin);
                }
                continue;
            }
            Add(ref count, renderer, sortingLayers.GetOrder(renderer.sortingLayerName), renderer.sortingOrder, 0, DrawCommandKind.Sprite);
        }
        Sort(count);
        for (int i = 0; i < count; i++)
        {
            ref var item = ref items[i];
            if (item.kind == DrawCommandKind.Sprite)
            {
                item.renderer.Emit(drawList);
            }
            else
            {
                ((SpriteMask)item.renderer).Emit(drawList, item.kind);
            }
            item.renderer = null!;
        }
    }

    /// <summary>Bottom-up merge sort into a kept buffer: the library sorts allocate a little on every call.</summary>
    private void Sort(int count)
    {
        if (mergeBuffer.Length < count)
        {
            mergeBuffer = new WorldItem[items.Length];
        }
        var from = items;
        var to = mergeBuffer;
        for (int width = 1; width < count; width *= 2)
        {
            for (int lo = 0; lo < count; lo += 2 * width)
            {
                int mid = Math.Min(lo + width, count);
                int hi = Math.Min(lo + 2 * width, count);
                int a = lo;
                int b = mid;
                for (int k = lo; k < hi; k++)
                {
                    to[k] = a < mid && (b >= hi || CompareItems(from[a], from[b]) <= 0) ? from[a++] : from[b++];
                }
            }
            (from, to) = (to, from);
        }
        if (from != items)
        {
            Array.Copy(from, items, count);
        }
        // Keep no stale renderer references alive in the spare buffer.
        Array.Clear(mergeBuffer, 0, count);
    }

    private void Add(ref int count, Renderer renderer, int layer, int order, int phase, DrawCommandKind kind)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }
        items[count++] = new WorldItem
        {
            layer = layer,
            order = order,
            phase = phase,
            depth = renderer.transform.position.Z,
            serial = renderer.serial,
            kind = kind,
            renderer = renderer,
        };
    }

    private struct WorldItem
    {
        public int layer;
        public int order;
        public int phase;
        public float depth;
        public int serial;
        public DrawCommandKind kind;
        public Renderer renderer;
    }

    /// <summary>Layer, then order; mask bounds after the renderers at their position; farther (higher z) first; then enable order.</summary>
    private static int CompareItems(in WorldItem x, in WorldItem y)
    {
        int c = x.layer.CompareTo(y.layer);
        if (c != 0)
        {
            return c;
        }
        c = x.order.CompareTo(y.order);
        if (c != 0)
        {
            return c;
        }
        c = x.phase.CompareTo(y.phase);
        if (c != 0)
        {
            return c;
        }
        c = y.depth.CompareTo(x.depth);
        if (c != 0)
        {
            return c;
        }
        c = x.serial.CompareTo(y.serial);
        return c != 0 ? c : x.kind.CompareTo(y.kind);
    }
}
