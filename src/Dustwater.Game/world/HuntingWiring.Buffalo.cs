using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Hunting;
using Dustwater.Game.Player;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Navigation;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Physics.Ragdolls;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>What every buffalo of a herd is wired to.</summary>
internal sealed record HerdKit(BuffalosManager Manager, PlayerController? Player, SceneObject PlayerRoot, IReadOnlyList<SceneObject> RunPoints, LoosePickupKit Pickups);

public sealed partial class HuntingWiring
{
    public const string CarcassPart = "CarcassBody";
    public static readonly Vector3 BodySize = new(1.3f, 1.7f, 2.6f);
    public static readonly Vector3 CarcassSize = new(0.9f, 0.8f, 2.0f);
    public const float CarcassMass = 60f;
    public const float DeathPush = 120f;
    public const float AgentRadius = 0.9f;

    private static readonly Material HitFlash = new("BuffaloHitFlash", new Rgba(255, 255, 255), emission: 1f);

    /// <summary>
    /// Puts a buffalo together on a built rig: the behaviour on a kinematic body with its main trigger (which
    /// the cowboy's sensor sees and bullets hit), the agent and the animation, a one-piece ragdoll that
    /// carries the carcass, its meat as loose pickups, and the alarm volume.
    /// </summary>
    internal static BuffaloController EquipBuffalo(BuffaloParts parts, HerdKit kit)
    {
        var root = parts.Rig.Root;
        root.Tag = BuffaloController.BuffaloTag;
        var body = root.AddComponent<Body>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var main = root.AddComponent<BoxCollider>();
        main.IsTrigger = true;
        main.Size = BodySize;
        // Clear of the ground, so the trigger does not report against it every step.
        main.Center = new Vector3(0, BodySize.Y / 2 + 0.15f, 0.1f);
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = 0;
        agent.Radius = AgentRadius;
        agent.AngularSpeed = 240;
        var animator = ModelAnimator.AddTo(root, BuffaloAnimation.Controller);

        var buffalo = root.AddComponent<BuffaloController>();
        buffalo.meats = parts.Meats;
        buffalo.shinyMaterial = HitFlash;
        buffalo._renderer = parts.Rig.Model.GetComponentInChildren<Renderer>(includeHidden: true);
        buffalo.normalMaterial = buffalo._renderer?.Material;
        buffalo.runPoints.AddRange(kit.RunPoints);
        buffalo.playerController = kit.Player;
        buffalo.buffalosManager = kit.Manager;
        buffalo.explosionDust = parts.ExplosionDust;
        buffalo.model = parts.Rig.Model;
        buffalo.bones = parts.Carcass;
        buffalo.buffaloDetector = parts.Detector;
        buffalo.animalRagdoll = AddRagdoll(root, parts.Carcass, animator, main, agent, kit.PlayerRoot);

        PickupWiring.MakeLooseGroup(parts.Meats, kit.Pickups, money: false, meat: true);
        parts.Detector.Layer = CombatLayers.Sensor;
        parts.Detector.AddComponent<BuffaloDetector>().buffalosManager = kit.Manager;
        return buffalo;
    }

    /// <summary>A ragdoll of one heavy piece, the carcass riding on it: it follows the buffalo while it lives and tumbles when it falls.</summary>
    private static AnimalRagdoll AddRagdoll(SceneObject root, SceneObject carcass, Animator animator, Collider main, NavAgent agent, SceneObject player)
    {
        var holder = root.AddChild("Ragdoll");
        var ragdoll = holder.AddComponent<Ragdoll>();
        ragdoll.Build(new RagdollDescription().Add(new RagdollPart(CarcassPart, null, PartShape.Box, CarcassSize, CarcassMass, new Vector3(0, 1.15f, 0), default)));
        var pelvis = ragdoll.Part(CarcassPart)!;
        carcass.Transform.SetParent(pelvis.Transform, keepWorldPose: false);
        carcass.Transform.LocalPosition = new Vector3(0, -CarcassSize.Y / 2, 0);
        var switcher = holder.AddComponent<AnimalRagdoll>();
        switcher.animator = animator;
        switcher.pelvis = pelvis;
        switcher.playerPower = DeathPush;
        switcher.mainCollider = main;
        switcher.agent = agent;
        switcher.playerT = player;
        switcher.ragdoll = ragdoll;
        return switcher;
    }
}
