using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The vertex batch the window draws through: several vertex buffers used in turn, so filling the next one never
/// waits for the GPU to finish drawing the previous one. Installed for the window's lifetime.
/// </summary>
internal sealed unsafe class WorldBatch : IDisposable
{
    private const int Buffers = 3;
    private const int QuadsPerBuffer = 8192;
    private RenderBatch* batch;

    public WorldBatch()
    {
        batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *batch = Rlgl.LoadRenderBatch(Buffers, QuadsPerBuffer);
        Rlgl.SetRenderBatchActive(batch);
    }

    public void Dispose()
    {
        if (batch == null) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*batch);
        NativeMemory.Free(batch);
        batch = null;
    }
}
