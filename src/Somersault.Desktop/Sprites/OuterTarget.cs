using System.Numerics;
using Raylib_cs;

namespace Somersault.Desktop.Sprites;

/// <summary>
/// What was being drawn into before a bake: Raylib's texture modes do not nest, and ending one resets the
/// framebuffer, viewport and matrices to the window's.
/// </summary>
internal readonly record struct OuterTarget(uint Framebuffer, int Width, int Height, Matrix4x4 Projection, Matrix4x4 ModelView)
{
    public static OuterTarget Capture()
    {
        Rlgl.DrawRenderBatchActive();
        return new OuterTarget(Rlgl.GetActiveFramebuffer(), Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight(),
            Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());
    }

    public void Restore()
    {
        // The window's framebuffer and viewport are back already; another target needs binding again.
        if (Framebuffer != 0)
        {
            Rlgl.EnableFramebuffer(Framebuffer);
            Rlgl.Viewport(0, 0, Width, Height);
        }
        Rlgl.SetMatrixProjection(Projection);
        Rlgl.SetMatrixModelView(ModelView);
    }
}
