using System.Numerics;
using Dustwater.Game.Horses;
using Dustwater.Game.Player;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Tests.Horses;

/// <summary>
/// The real game with the horses in play: the herd, the stable, the cowboy and his lasso, driven with
/// the joystick and the touch as a player drives them.
/// </summary>
internal sealed class HorseRun
{
    private HorseRun(GameRun run) => Run = run;

    public GameRun Run { get; }
    public PlayerController Player => Run.Player;
    public HorsesManager Herd => Run.Host.Find<HorsesManager>();
    public StableManager Stable => Run.Host.Find<StableManager>();
    public Platform.Hosting.HeadlessHost Host => Run.Host;

    /// <summary>Drives a run as it stands.</summary>
    public static HorseRun Over(GameRun run) => new(run);

    /// <summary>A later run at a tutorial level with the lasso taken and the herd out on its meadow.</summary>
    public static HorseRun AtLevel(int tutLevel, params (string Key, int Value)[] more)
    {
        var run = new HorseRun(GameRun.Start(GameRun.SavedAt(tutLevel, 1, more)));
        run.Run.Tutorial.ClaimTheRope();
        run.Run.Tutorial.horses!.SetActive(true);
        run.Host.Step();
        return run;
    }

    /// <summary>Where the herd grazes; the cowboy is put this far west of it, on open ground.</summary>
    public Vector3 Meadow => Herd.Transform.Position;

    /// <summary>Puts the cowboy (on foot) somewhere at once and lets two frames pass.</summary>
    public void PutCowboy(Vector3 at)
    {
        Player.playerRb!.MovePosition(at);
        Host.Frames(2);
    }

    /// <summary>
    /// Holds the touch and pushes the joystick toward a point, frame by frame, until a condition holds or
    /// the time is up. Held up by something (a post, a bandit) for a second, he steers round it a while.
    /// </summary>
    public bool SteerTo(Vector3 goal, Func<bool> done, float seconds = 30f)
    {
        Host.Input.SetTouch(true);
        var lastCheck = Player.Transform.Position;
        var sidestep = 0;
        for (var frame = 0; frame < seconds * 60 && !done(); frame++)
        {
            var toGoal = Mathx.Flat(goal - Player.Transform.Position);
            var way = toGoal.LengthSquared() > 1e-6f ? Vector3.Normalize(toGoal) : Vector3.Zero;
            if (frame % 60 == 59)
            {
                if (Vector3.Distance(lastCheck, Player.Transform.Position) < 1.5f && toGoal.Length() > 3f) sidestep = 40;
                lastCheck = Player.Transform.Position;
            }
            if (sidestep > 0)
            {
                sidestep--;
                way = new Vector3(-way.Z, 0, way.X) * 0.8f - way * 0.6f;
            }
            Host.Input.SetJoystick(new Vector2(way.X, way.Z));
            Host.Step();
        }
        Host.Input.SetJoystick(Vector2.Zero);
        return done();
    }

    /// <summary>Steers to a point until he is within a reach of it.</summary>
    public bool SteerTo(Vector3 goal, float reach = 1.2f, float seconds = 30f) =>
        SteerTo(goal, () => Mathx.Flat(goal - Player.Transform.Position).Length() < reach, seconds);

    /// <summary>Lifts the touch and runs frames until a condition holds or the time is up.</summary>
    public bool WaitFor(Func<bool> done, float seconds)
    {
        Host.Input.SetTouch(false);
        for (var frame = 0; frame < seconds * 60 && !done(); frame++) Host.Step();
        return done();
    }

    /// <summary>Walks at the herd from the west until the lasso swings, then lifts the finger and waits for the loop to catch.</summary>
    public WildHorse RopeAHorse()
    {
        PutCowboy(Meadow + new Vector3(-34, 0, 4));
        Assert.True(SteerTo(Meadow, () => Player.rotatingRope, 20f), "the lasso never swung");
        var target = Player.wildHorseT!.GetComponent<WildHorse>()!;
        Assert.True(WaitFor(() => target.SceneObject.CompareTag(WildHorse.CapturedTag), 3f), "the loop never caught");
        return target;
    }

    /// <summary>
    /// A roped horse taken into the stable: the cowboy waits in the yard while the horse, put down before
    /// the entrance, runs after him through it. The stable must be open (a later level).
    /// </summary>
    public WildHorse HorseInTheStable()
    {
        var horse = RopeAHorse();
        Assert.True(WaitFor(() => horse.trackingPlayer, 1.5f));
        var yard = Host.Object("StableFirstTarget").Transform.Position;
        PutCowboy(yard + new Vector3(5, 0, 4));
        PutHorse(horse, Host.Object("StableEntry").Transform.Position + new Vector3(0, 0, -8));
        Assert.True(WaitFor(() => horse.horseIsInStable, 10f), "the horse was not taken into the stable");
        return horse;
    }

    /// <summary>Steers toward a point in legs, waiting whenever the roped horse falls behind.</summary>
    public void LeadTo(WildHorse horse, Vector3 goal)
    {
        for (var leg = 0; leg < 40 && Mathx.Flat(goal - Player.Transform.Position).Length() > 2f; leg++)
        {
            SteerTo(goal, () => DistanceTo(horse.SceneObject) > 12f || Mathx.Flat(goal - Player.Transform.Position).Length() < 2f, 10f);
            WaitFor(() => DistanceTo(horse.SceneObject) < 8f, 10f);
        }
    }

    /// <summary>Puts a horse somewhere at once; its agent plans afresh from there.</summary>
    public static void PutHorse(WildHorse horse, Vector3 at)
    {
        horse.horseRb!.MovePosition(at);
        horse.agent!.Warp(at);
    }

    /// <summary>Walks into a horse until the taming contest starts, and wins it with the "Tab" key.</summary>
    public void TameByTab(WildHorse horse)
    {
        Assert.True(SteerTo(horse.Transform.Position, () => Player.playerIsDomestcizing, 8f), "the cowboy never sat on the horse");
        Host.Input.SetTouch(false);
        Host.Input.TapKey(Dustwater.Game.Core.InputKeys.Tab);
        Host.Step();
        Assert.False(Player.playerIsDomestcizing);
    }

    public float DistanceTo(SceneObject thing) => Vector3.Distance(Player.Transform.Position, thing.Transform.Position);
}
