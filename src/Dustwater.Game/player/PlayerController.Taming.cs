using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Horses;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;
using Dustwater.Platform.Tweens;

namespace Dustwater.Game.Player;

/// <summary>
/// The taming contest: the cowboy sits on a roped horse, it bucks, and he taps to fill a bar before it
/// drains. A full bar tames the horse (the first becomes his own); an empty one throws him off.
/// </summary>
public sealed partial class PlayerController
{
    /// <summary>Where the bar starts, what a tap adds, and what the "Tab" key adds.</summary>
    public const float TabBarStart = 0.4f;
    public const float TabPerTap = 0.04f;
    public const float TabPerKey = 1f;

    /// <summary>Seconds the thrown cowboy counts as riding, and takes to stand upright again.</summary>
    public const float ThrownSeconds = 1f;

    /// <summary>The throw off a wild horse goes this many times as far up as back over its tail.</summary>
    public const float ThrowUpShare = 3f;

    /// <summary>The tutorial level above which a won contest shows the horse buttons.</summary>
    public const int HorseButtonsLevel = 2;

    [NotCopied] private Routine? taming;

    /// <summary>Mounts a roped wild horse and starts the taming contest; the horse itself seats the rider on its spine.</summary>
    public void SitOnWildHorse(SceneObject theHorseT)
    {
        Mount(theHorseT);
        animator?.SetLayerWeight(LassoLayer, 1);
        horseButtons?.SetActive(false);
        taming = StartRoutine(ChanceToTabForDomesticizing());
    }

    /// <summary>The contest: the bar starts at 0.4, each tap adds 0.04, the "Tab" key fills it, and it drains every frame.</summary>
    public IEnumerator<Wait> ChanceToTabForDomesticizing()
    {
        if (tutorialManager is { horseButtonTut: false }) tutorialManager.DeactivateTutorialArrow();
        huntingHorsePanel?.SetActive(true);
        tapParticle?.SetActive(true);
        tabBarAmount = TabBarStart;
        if (tabBar is not null) tabBar.Fill = tabBarAmount;
        joystickPanel?.SetActive(false);
        playerIsDomestcizing = true;
        while (true)
        {
            if (Input.TouchWentDown) tabBarAmount += TabPerTap;
            if (Input.GetKeyDown(InputKeys.Tab)) tabBarAmount += TabPerKey;
            // The frame's time even in the first step, which runs inside the physics step that mounted him.
            tabBarAmount -= tabBarReductionSpeed * Time.FrameDeltaTime;
            if (tabBar is not null) tabBar.Fill = tabBarAmount;
            if (tabBarAmount <= 0)
            {
                TamingIsLost();
                yield break;
            }
            if (tabBarAmount >= 1)
            {
                TamingIsWon();
                yield break;
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>Thrown off: up and back over the horse's tail, turning upright on the way down.</summary>
    public void WildHorseThrowPlayer()
    {
        Invoke(nameof(NotRiding), ThrownSeconds);
        animator?.SetLayerWeight(RidingLayer, 0);
        animator?.SetLayerWeight(LassoLayer, 0);
        animator?.SetBool(SitOnHorseParameter, false);
        Transform.SetParent(null, keepWorldPose: true);
        lineRope?.SetActive(false);
        rope?.SetActive(false);
        if (playerCollider is not null) playerCollider.Enabled = true;
        if (playerRb is null) return;
        playerRb.IsKinematic = false;
        var back = horseT is not null ? horseT.Transform.Forward : Transform.Forward;
        playerRb.AddImpulse((ThrowUpShare * Vector3.UnitY - back) * wildHorsePower);
        Tween.Rotate(Transform, Mathx.FromEuler(0, Transform.EulerAngles.Y, 0), ThrownSeconds);
    }

    private void TamingIsLost()
    {
        ropeIsFree = true;
        WildHorseThrowPlayer();
        huntingHorsePanel?.SetActive(false);
        tapParticle?.SetActive(false);
        HorseOnTheRope()?.WildHorseRunOut();
        joystickPanel?.SetActive(true);
        playerIsDomestcizing = false;
        // The contest hid the arrow; in the horse lessons it comes back on the horse, to be tried again.
        if (tutorialManager is { horseButtonTut: false } && horseT is not null) tutorialManager.RopedHorseIsTarget(horseT);
    }

    private void TamingIsWon()
    {
        var horse = HorseOnTheRope();
        heHasAhorse = false;
        ropeIsFree = true;
        if (tutorialManager is { tutLevel: > HorseButtonsLevel }) horseButtons?.SetActive(true);
        // The buttons stay hidden in the first lessons, but must show the right one of the two when they appear.
        ToggleHorseButton(true);
        joystickPanel?.SetActive(true);
        playerIsDomestcizing = false;
        if (!playerHorseIsChosen && horse is not null)
        {
            playerHorseIsChosen = true;
            playerHorse = horse;
            tutorialManager?.FirstHorseIsDomistisized();
            horse.SavePlayerHorse();
        }
        huntingHorsePanel?.SetActive(false);
        tapParticle?.SetActive(false);
        lineRope?.SetActive(false);
        catchingRopeScript?.RopeBackToFirstSituation();
        animator?.SetLayerWeight(LassoLayer, 0);
        animator?.SetBool(SitOnHorseParameter, true);
        horse?.WildHorseIsDomesticized();
    }

    /// <summary>The horse he sits on in the contest.</summary>
    private WildHorse? HorseOnTheRope() => horseT?.GetComponent<WildHorse>();
}
