using System.Numerics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using Raylib_cs;

namespace Dustwater.Drawing;

/// <summary>
/// Draws the 3D world of a scene through its main camera: every shown renderer's model that is not
/// static scenery (one mesh draw each, culled to the view), the static scenery in merged chunks
/// (<see cref="StaticScenery"/>) nearest first, the sky behind them where the ground leaves any of
/// it to see, the blob shadows, the see-through models, and the world-space effects that hook in
/// through <see cref="IWorldLayer"/>.
/// </summary>
internal sealed class WorldDrawer : IDisposable
{
    private readonly ModelMeshCache meshes;
    private readonly StaticScenery statics;
    private readonly LitShader shader;
    private readonly ShadowDrawer shadows = new();
    private readonly LightingSource lighting = new();
    private readonly List<Renderer> renderers = new();
    private readonly List<Renderer> seeThrough = new();
    private readonly List<IWorldLayer> layers = new();

    /// <summary>A drawer with models baked already (or a cache of its own) and the ground's noise baked already (or baked now).</summary>
    public WorldDrawer(ModelMeshCache? meshes = null, byte[]? groundNoise = null)
    {
        this.meshes = meshes ?? new ModelMeshCache();
        statics = new StaticScenery(this.meshes);
        shader = new LitShader(groundNoise ?? GroundNoise.Bake());
    }

    public DrawStats Stats { get; } = new();
    public ModelMeshCache Meshes => meshes;
    public StaticScenery Statics => statics;

    /// <summary>Whether static renderers are merged into chunks; off, each is drawn on its own (for comparing the two).</summary>
    public bool BatchStatics { get; set; } = true;

    /// <summary>The view of the last drawn frame, for the interface's projections.</summary>
    public ViewCamera LastView;

    public SceneLighting LastLight { get; private set; } = LightingSource.WarmAfternoon();

    public void AddLayer(IWorldLayer layer) => layers.Add(layer);

    public void Draw(Scene? scene, int width, int height)
    {
        Stats.Reset();
        var light = lighting.For(scene);
        LastLight = light;
        var view = ViewCamera.From(scene?.MainCamera, width, height);
        LastView = view;
        // Clears depth as well as colour: without it a moving camera smears last frame's depth.
        Raylib.ClearBackground(Color.Black);
        Begin3D(view);
        if (scene is null)
        {
            SkyDrawer.DrawBehind(light, view, Stats);
            End3D();
            return;
        }

        shader.SetLight(light, view.Position);
        shadows.BeginFrame();
        renderers.Clear();
        seeThrough.Clear();
        scene.FindAll(renderers);
        statics.BeginFrame(scene);
        foreach (var r in renderers)
        {
            if (!r.IsShown) continue;
            if (r.Static && BatchStatics && statics.Take(r)) continue;
            var model = meshes.Get(r.Model!);
            if (model.IsEmpty) continue;
            if (!IsVisible(r, model, view)) { Stats.Culled++; continue; }
            if (r.CurrentLook().Tint.A < 255) { seeThrough.Add(r); continue; }
            DrawModel(r, model);
            if (r.CastsShadow) shadows.Add(r, model, light);
        }
        statics.EndFrame(light);
        statics.Draw(view, shader, shadows, Stats);
        // Behind everything solid, and only where it can show.
        if (!statics.FloorFillsView(view)) SkyDrawer.DrawBehind(light, view, Stats);
        shadows.Draw(view, light, Stats);
        if (seeThrough.Count > 0)
        {
            Rlgl.DisableDepthMask();
            foreach (var r in seeThrough) DrawModel(r, meshes.Get(r.Model!));
            Rlgl.EnableDepthMask();
        }
        foreach (var layer in layers) layer.Draw(scene, view, light, Stats);
        End3D();
        meshes.EndFrame();
    }

    private static bool IsVisible(Renderer r, UploadedModel model, in ViewCamera view)
    {
        var t = r.Transform;
        var s = Vector3.Abs(t.LossyScale);
        // Scaled to nothing (a crop before it grows) leaves no pixel to draw.
        if (s.X == 0 || s.Y == 0 || s.Z == 0) return false;
        var radius = model.Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        return view.Frustum.SphereVisible(t.TransformPoint(model.Centre), radius);
    }

    private void DrawModel(Renderer r, UploadedModel model)
    {
        var (tint, emission) = r.CurrentLook();
        shader.SetLook(model.IsGround, tint, emission);
        Raylib.DrawMesh(model.Mesh, shader.For(model.IsGround), Matrix4x4.Transpose(r.Transform.WorldMatrix));
        Stats.MeshDraws++;
        Stats.Vertices += model.Mesh.VertexCount;
    }

    // The same steps as raylib's 3D mode, with the game's own view and projection matrices.
    private static void Begin3D(in ViewCamera view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        RlglMatrices.Load(view);
        Rlgl.EnableDepthTest();
    }

    private static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        foreach (var layer in layers) (layer as IDisposable)?.Dispose();
        statics.Dispose();
        meshes.Dispose();
        shadows.Dispose();
        shader.Dispose();
    }
}

/// <summary>Something drawn in the world after the models and shadows (particles, ropes).</summary>
internal interface IWorldLayer
{
    void Draw(Scene scene, in ViewCamera view, SceneLighting light, DrawStats stats);
}
