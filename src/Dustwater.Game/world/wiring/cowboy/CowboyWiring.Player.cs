using System.Numerics;
using Dustwater.Game.Player;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

internal sealed partial class CowboyWiring
{
    private const float CowboyMass = 70f;
    private const float CowboyRadius = 0.35f;
    private const float CowboyHeight = 1.8f;
    private const float CowboyFriction = 1f;

    /// <summary>Touching a horse within this distance of his middle mounts it; well under the three units he steps aside when getting off.</summary>
    private const float TouchRadius = 0.9f;

    private static PlayerController WirePlayer(Scene scene, WorldPlaces places, Hub hub, Hud hud)
    {
        var parts = places.Player.Cowboy;
        var root = places.Player.Root;
        root.Layer = CowboyLayers.Player;

        var body = root.AddComponent<Body>();
        body.Mass = CowboyMass;
        body.FreezeRotation = true;
        // Friction with the ground brings him to rest whenever nothing sets his velocity (the horse call).
        body.Friction = CowboyFriction;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = CowboyRadius;
        capsule.Height = CowboyHeight;
        capsule.Center = new Vector3(0, CowboyHeight / 2, 0);

        var touch = scene.CreateObject("PlayerTouchSensor", root);
        touch.Transform.LocalPosition = new Vector3(0, 1f, 0);
        touch.Layer = CowboyLayers.PlayerSensor;
        var touchVolume = touch.AddComponent<SphereCollider>();
        touchVolume.Radius = TouchRadius;
        touchVolume.IsTrigger = true;
        var sensor = touch.AddComponent<PlayerSensor>();

        var player = root.AddComponent<PlayerController>();
        sensor.playerController = player;
        player.horseMoveSpeed = 11f;
        player.horseRotSpeed = 5f;
        // The pull grows with the height over the ground: each step takes about a tenth of the height
        // off, so a drop of three units is over in about a quarter of a second.
        player.virtualGravity = 250f * CowboyMass;
        // The ground's pull takes a hop down again within a fraction of a second: a weaker throw off a
        // wild horse would not lift him out of the saddle at all.
        player.wildHorsePower = 14f * CowboyMass;
        player.throwRopePower = 24f;
        player.groundLayer = Physics.LayerMask(MapLayout.GroundLayer);
        player.sensorT = parts.GroundSensor;
        player.rope = parts.Lasso;
        player.aimingTarget = places.Player.AimTarget;
        player.gunOutputs = new List<SceneObject>(parts.Muzzles);
        player.gunTypes = new List<SceneObject>(parts.GunTypes);
        player.guns = parts.Guns;
        player.dustParrticle = parts.Dust;
        player.playerSpine = parts.CarryPoint;
        player.playerMoneys = parts.Coins;
        player.bullets = [places.Templates.Bullet, places.Templates.DoubleBulVolley, places.Templates.ShotgunVolley];
        player.wantedReceiver = places.Town.Sheriff.DropOff;
        player.wantedRequest = places.Town.Sheriff.ContractZone;
        player.bodyRend = parts.Rig.Bone(Models.HumanBones.Spine).GetComponent<Platform.Rendering.Renderer>();
        player.faceRend = parts.Rig.Bone(Models.HumanBones.Head).GetComponent<Platform.Rendering.Renderer>();
        player.focusJoystick = hud.FocusJoystick;
        player._floatingJoystick = hud.Joystick;
        player.joystickPanel = hud.Joystick.SceneObject;
        player.horseButtons = hud.HorseButtons;
        player.disamountButton = hud.DisamountButton.SceneObject;
        player.callHorseButton = hud.CallHorseButton.SceneObject;
        player.resetPanel = hud.ResetPanel.SceneObject;
        player.tutorialManager = hub.TutorialManager;
        player.animator = CowboyAnimations.AddTo(parts.Rig);
        return player;
    }
}
