using System.Numerics;

namespace Colossaur.Platform;

/// <summary>
/// One frame's drawing, rebuilt in place each frame: world commands back to front through the camera,
/// then UI commands in canvas order, with the vertices their strips, quads and triangles use.
/// The buffers only grow, so a steady scene builds without allocating.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] worldCommands = new DrawCommand[256];
    private DrawCommand[] uiCommands = new DrawCommand[128];
    private DrawVertex[] vertexBuffer = new DrawVertex[1024];
    private int worldCount;
    private int uiCount;
    private int vertexTotal;

    public ReadOnlySpan<DrawCommand> world => new(worldCommands, 0, worldCount);

    public ReadOnlySpan<DrawCommand> ui => new(uiCommands, 0, uiCount);

    public ReadOnlySpan<DrawVertex> vertices => new(vertexBuffer, 0, vertexTotal);

    public int vertexCount => vertexTotal;

    /// <summary>The camera the world was drawn through, or null when none is enabled (then draw no world).</summary>
    public Camera? camera { get; internal set; }

    /// <summary>World to reference canvas (y down) for the camera; identity without one.</summary>
    public Matrix3x2 worldToCanvas { get; internal set; } = Matrix3x2.Identity;

    public Color backgroundColor { get; internal set; } = Color.black;

    internal void Reset()
    {
        worldCount = 0;
        uiCount = 0;
        vertexTotal = 0;
        camera = null;
        worldToCanvas = Matrix3x2.Identity;
        backgroundColor = Color.black;
    }

    internal void AddWorld(in DrawCommand command) => Append(ref worldCommands, ref worldCount, command);

    internal void AddUi(in DrawCommand command) => Append(ref uiCommands, ref uiCount, command);

    internal void AddVertex(in DrawVertex vertex)
    {
        if (vertexTotal == vertexBuffer.Length)
        {
            Array.Resize(ref vertexBuffer, vertexBuffer.Length * 2);
        }
        vertexBuffer[vertexTotal++] = vertex;
    }

    private static void Append(ref DrawCommand[] buffer, ref int count, in DrawCommand command)
    {
        if (count == buffer.Length)
        {
            Array.Resize(ref buffer, buffer.Length * 2);
        }
        buffer[count++] = command;
    }
}
