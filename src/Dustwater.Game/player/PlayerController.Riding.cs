using System.Numerics;
using Dustwater.Game.Horses;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Player;

/// <summary>The player's own horse, mounting, getting off and calling the horse.</summary>
public sealed partial class PlayerController
{
    public const string SitOnHorseParameter = "SitOnHorse";
    public const string CallHorseParameter = "CallHorse";
    public const int RidingLayer = 1;
    public const int LassoLayer = 2;

    /// <summary>How far to his left the cowboy is set down when he gets off.</summary>
    public const float DismountSideDistance = 3f;

    /// <summary>How high over the ground the cowboy is set down when he gets off.</summary>
    public const float DismountHeight = 0.25f;

    /// <summary>Makes a horse the player's own: it becomes his chosen horse and the horse buttons appear.</summary>
    public void SetPlayerHorse(SceneObject theHorse)
    {
        horseT = theHorse;
        playerHorseIsChosen = true;
        playerHorse = theHorse.GetComponent<WildHorse>();
        horseButtons?.SetActive(true);
        ToggleHorseButton(false);
    }

    /// <summary>Mounts a tamed horse; the horse itself seats the rider on its spine.</summary>
    public void SitOnPlayerHorse(SceneObject theHorseT)
    {
        if (tutorialManager is { tutLevel: 3 }) tutorialManager.StableManagerIsTarget();
        Mount(theHorseT);
        ToggleHorseButton(true);
    }

    /// <summary>Gets off where he sits: the horse is told, the cowboy is his own body again.</summary>
    public void EnoughRiding() => LeaveHorse(horseT);

    /// <summary>The dismount button: gets off beside the horse.</summary>
    public void DisamountOfHorse()
    {
        if (!GameIsRunning) return;
        ToggleHorseButton(false);
        PlaceBesideHorse();
        EnoughRiding();
        dustParrticle?.SetActive(true);
        if (tutorialManager is { horseButtonTut: false }) tutorialManager.HorseInStableIsTarget();
    }

    /// <summary>Sets the rider down beside a horse that is being led to its place in the stable.</summary>
    public void MakePlayerDisamount(SceneObject theHorse)
    {
        ToggleHorseButton(false);
        PlaceBesideHorse();
        Transform.Rotation = Mathx.FromEuler(0, Transform.EulerAngles.Y, 0);
        LeaveHorse(theHorse);
    }

    /// <summary>The call button: the player's horse runs to him while he plays the call animation.</summary>
    public void CallTheHorse()
    {
        if (!GameIsRunning || enemyIsNear || rotatingRope || playerHorse is null) return;
        isCallingHorse = true;
        animator?.SetTrigger(CallHorseParameter);
        StartRoutine(playerHorse.HorseIsCalled());
    }

    /// <summary>An animation event at the end of the call animation.</summary>
    public void CallingHorseIsDone() => isCallingHorse = false;

    public void SetHorseSpine(SceneObject horseSpine) => horseSpineT = horseSpine;

    /// <summary>The delayed call after being thrown off a wild horse.</summary>
    public void NotRiding() => riding = false;

    /// <summary>The call-horse button shows on foot, the dismount button on horseback.</summary>
    public void ToggleHorseButton(bool isOnHorse)
    {
        callHorseButton?.SetActive(!isOnHorse);
        disamountButton?.SetActive(isOnHorse);
    }

    /// <summary>Into the saddle, tame horse or wild: the horse's parts taken, his own body carried, the seated pose on and his dust off.</summary>
    private void Mount(SceneObject theHorseT)
    {
        horseT = theHorseT;
        horseAnimator = theHorseT.GetComponent<Animator>();
        horseRb = theHorseT.GetComponent<Body>();
        riding = true;
        if (playerRb is not null) playerRb.IsKinematic = true;
        animator?.SetBool(SitOnHorseParameter, true);
        animator?.SetFloat(MagnitudeParameter, 0);
        animator?.SetLayerWeight(RidingLayer, 1);
        dustParrticle?.SetActive(false);
    }

    private void LeaveHorse(SceneObject? theHorse)
    {
        riding = false;
        if (playerRb is not null) playerRb.IsKinematic = false;
        if (playerCollider is not null) playerCollider.Enabled = true;
        theHorse?.GetComponent<WildHorse>()?.PlayerIsNotRiding();
        Transform.SetParent(null, keepWorldPose: true);
        animator?.SetLayerWeight(RidingLayer, 0);
        animator?.SetLayerWeight(LassoLayer, 0);
        if (rig is not null) rig.Weight = 0;
        animator?.SetBool(SitOnHorseParameter, false);
        // A target chosen from the saddle may lie beyond his range on foot, and the riding volume that holds
        // it stops reporting once he is off: kept, he would fire at it from any distance.
        DropShootTarget();
    }

    /// <summary>Three units to the cowboy's left, just over the ground there.</summary>
    private void PlaceBesideHorse()
    {
        var position = Transform.Position;
        var right = Transform.Right;
        var spot = new Vector3(position.X - DismountSideDistance * right.X, 0, position.Z - DismountSideDistance * right.Z);
        Transform.Position = spot with { Y = GroundHeightAt(spot) + DismountHeight };
    }

    /// <summary>
    /// The height of the ground at a spot, found by a ray from high above; 0, the height of the plain,
    /// where no ground is found. Setting him down at a fixed world height would bury him in a hill.
    /// </summary>
    private float GroundHeightAt(Vector3 spot)
    {
        var from = spot with { Y = GroundProbeHeight };
        return Physics.Raycast(Scene, from, -Vector3.UnitY, 2 * GroundProbeHeight, groundLayer, out var ground) ? ground.Point.Y : 0;
    }

    private const float GroundProbeHeight = 200f;
}
