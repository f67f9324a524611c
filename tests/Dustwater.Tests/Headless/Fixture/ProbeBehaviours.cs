using System.Numerics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Tests.Headless.Fixture;

// Stand-ins that carry the game's class names: the runner finds behaviours by name, not by type.

/// <summary>Records the input it sees, the way the cowboy reads it.</summary>
public sealed class PlayerController : Behaviour
{
    public float lastHorizontal;
    public bool touchHeld;
    public int spaceTaps;
    public int touchDowns;
    public float pointerX;
    public float pointerY;

    /// <summary>The pointer's movement added up while the touch was held: a drag.</summary>
    public float dragX;
    public float dragY;
    private int framesSeen;

    /// <summary>A property with a backing field: it shows under the property's name.</summary>
    public string Mood { get; set; } = "calm";

    public int FramesSeen => framesSeen;

    protected override void Tick()
    {
        framesSeen++;
        lastHorizontal = Input.Horizontal;
        touchHeld = Input.TouchHeld;
        if (Input.TouchWentDown) touchDowns++;
        if (Input.GetKeyDown("Space")) spaceTaps++;
        (pointerX, pointerY) = (Input.PointerPosition.X, Input.PointerPosition.Y);
        if (Input.TouchHeld)
        {
            dragX += Input.PointerAxes.X;
            dragY += Input.PointerAxes.Y;
        }
        Transform.Position += new Vector3(Input.Horizontal, 0, Input.Vertical) * Time.DeltaTime;
    }
}

/// <summary>Holds money like the real hub, loaded from the store on creation.</summary>
public sealed class GameManager : Behaviour
{
    public int moneyAmount;
    public bool gameIsRunning;
    private double startedAt = -1;
    public Vector3 notPlain;

    protected override void OnCreate() => moneyAmount = Store.GetInt("MoneyAmount");

    public int equippedGun;

    /// <summary>Bound to the sell button.</summary>
    public void SellMeat() => moneyAmount += 10;

    /// <summary>Bound to the two equip buttons, one per gun.</summary>
    public void EquipGun(int gun) => equippedGun = gun;

    protected override void OnStart()
    {
        gameIsRunning = true;
        startedAt = Time.Time;
        notPlain = Vector3.One * (float)startedAt;
    }
}
