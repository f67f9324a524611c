using Dustwater.Audio;
using Dustwater.Drawing;
using Dustwater.Hosting;
using Dustwater.Input;
using Dustwater.Interface;
using Dustwater.Platform;
using Raylib_cs;

namespace Dustwater.Window;

/// <summary>
/// Everything that lives as long as the window, and the drawing of one frame with it: the world (its
/// rope and particle layers among it), the interface, the joystick, the overlay and the pause menu.
/// Graphics resources are released before the window closes.
/// </summary>
internal sealed class WindowParts : IDisposable
{
    /// <summary>The parts, drawing with models and the ground's noise baked already when they are given, remembering what they look up in the cache.</summary>
    public WindowParts(ModelMeshCache? meshes = null, byte[]? groundNoise = null, ProgramCache? cache = null)
    {
        World = new WorldDrawer(meshes, groundNoise);
        Font = new UiFont(cache);
        Text = new TextPainter(Font);
        Overlay = new DebugOverlay(Text);
        Interface = new InterfaceDrawer(Text);
        Fps = new FpsCounter(Text);
        World.AddLayer(new RopeLayer());
        World.AddLayer(new ParticleLayer());
    }

    public InterfaceDrawer Interface { get; }

    public WorldDrawer World { get; }
    public UiFont Font { get; }
    public TextPainter Text { get; }
    public DebugOverlay Overlay { get; }
    public PauseMenu Pause { get; } = new();
    public DesktopInput Input { get; } = new();

    /// <summary>The window's sound; silent until the window's run starts one.</summary>
    public AudioOutput Audio { get; set; } = AudioOutput.Mute();

    /// <summary>The shown buttons in reading order, for the number keys and the gamepad's highlight.</summary>
    public ButtonNumbering Numbering { get; } = new();

    public NoticeBar Notice { get; } = new();

    public FpsCounter Fps { get; }

    /// <summary>The "Show fps" setting.</summary>
    public bool ShowFps { get; set; }

    /// <summary>Draws the frame between raylib's begin and end of drawing.</summary>
    public void DrawFrame(Engine engine, UiScale ui, bool withInterface)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        World.Draw(engine.ActiveScene, width, height);
        if (withInterface && engine.ActiveScene is { } scene)
        {
            Interface.Draw(scene, Raylib.GetMousePosition(), World.Stats, Numbering, Input.Highlighted);
            if (!Input.KeysSteering) JoystickPainter.Draw(Input.Joystick, ui);
        }
        Overlay.Draw(engine, World.Stats, World.Meshes, ui);
        if (ShowFps) Fps.Draw(ui, width, height);
        MenuDrawer.Draw(Pause, Text, ui, width, height, ui.ToReference(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left));
        Notice.Draw(Text, ui, width, Raylib.GetTime());
    }

    public void Dispose()
    {
        World.Dispose();
        Font.Dispose();
    }
}
