using Raylib_cs;

namespace Dustwater.Drawing;

/// <summary>
/// Sets raylib's current projection and model-view matrices, which its batched drawing reads when a
/// batch goes out: a view's own, or none at all so that vertices are given in clip space. Call with
/// the batch flushed, inside the 3D pass.
/// </summary>
internal static unsafe class RlglMatrices
{
    public static void Load(in ViewCamera view)
    {
        var projection = view.Projection;
        var model = view.View;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(&projection.M11);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(&model.M11);
    }

    public static void LoadClipSpace()
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }
}
