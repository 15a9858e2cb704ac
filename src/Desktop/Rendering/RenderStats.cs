namespace Kestrovar.Desktop.Rendering;

/// <summary>What the last picture asked of the GL driver for its lit bodies: draw calls and triangles.</summary>
public sealed class RenderStats
{
    /// <summary>Mesh renderers drawn, whatever number of GPU meshes each took.</summary>
    public int Bodies { get; internal set; }
    public int DrawCalls { get; internal set; }
    public int Triangles { get; internal set; }

    internal void Reset()
    {
        Bodies = 0;
        DrawCalls = 0;
        Triangles = 0;
    }

    internal void CountDraw(int triangles)
    {
        DrawCalls++;
        Triangles += triangles;
    }
}
