using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Game.Player;
using Dustwater.Game.Tests.Pickups;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Tests.Outlaws;

/// <summary>The sheriff's office open in the game's own scene, and the moves of a contract a test makes in it.</summary>
internal static class ContractScene
{
    /// <summary>A later run at a tutorial level with the sheriff's office paid for (it opens at the start); the gunmen kept away.</summary>
    public static HeadlessHost Sheriff(int tutLevel = 7, params (string Key, int Value)[] keys)
    {
        var host = GameScene.LaterRun(tutLevel, [(StoreKeys.SheriffUnlockAmount, 20), .. keys]);
        host.Find<EnemyManager>().SceneObject.SetActive(false);
        host.Find<ThivesManager>().SceneObject.SetActive(false);
        host.Frames(2);
        return host;
    }

    /// <summary>Walks into the contract zone and presses the poster's button.</summary>
    public static SceneObject Accept(this HeadlessHost host)
    {
        host.WalkTo(host.Object("SheriffContractZone").Transform.Position);
        host.Press(nameof(GameManager.WantedAccepted));
        host.Step();
        return host.Find<GameManager>().wantedGroupIns!;
    }

    public static EnemyController Wanted(this HeadlessHost host) => host.Find<GameManager>().wantedGuysControllers[0];

    /// <summary>Kills a gang member where he stands.</summary>
    public static void Kill(this EnemyController member)
    {
        while (!member.enemyIsDead) member.ReduceHealth(Gunfighter.BulletDamage);
    }

    /// <summary>The cowboy's touch meets the wanted body's pick-up point.</summary>
    public static void TakeTheBody(this HeadlessHost host)
    {
        var point = host.Wanted().wantedSensor!;
        host.Step();
        var touch = host.Find<PlayerController>().GetComponentInChildren<PlayerSensor>()!;
        host.Scene.SendTrigger(touch.SceneObject, TriggerPhase.Enter, point.GetComponent<Collider>()!);
    }

    /// <summary>The cowboy walks into the sheriff's drop-off.</summary>
    public static void Deliver(this HeadlessHost host) => host.WalkTo(host.Object("SheriffDropOff").Transform.Position);

    public static WantedReciever DropOff(this HeadlessHost host) => host.Object("SheriffDropOff").GetComponent<WantedReciever>()!;

    public static MoneyManager SheriffPile(this HeadlessHost host) => host.Object("SheriffCoinPile").GetComponent<MoneyManager>()!;

    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
