/*
 * Fires the cowboy's real guns in the full game scene to prove that a bullet is spent on the first
 * buffalo it meets. The test stores the gun before loading, lines up two buffalo, walks the cowboy
 * into range and lets him shoot by himself. It remembers the index of the bullet before the shot,
 * so that it can find that same bullet in the gun's pool afterwards.
 */
using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Hunting;
using Dustwater.Game.Player;
using Dustwater.Game.Tests.Pickups;

namespace Dustwater.Game.Tests.Hunting;

/// <summary>The cowboy's own guns at two buffalo standing one behind the other on the plains of the game's scene.</summary>
public class BuffaloInLineTests
{
    /// <summary>
    /// The second number scales the expected wound: with a damage of 0.5, one bullet leaves 0.5
    /// health and a pair leaves 0.
    /// </summary>
    [Theory]
    [InlineData(PlayerController.Revolver, 1)]
    [InlineData(PlayerController.DoubleBul, 2)]
    public void A_shot_stops_at_the_first_buffalo_and_spares_the_one_behind_it(int gun, int bulletsPerShot)
    {
        var host = GameScene.LaterRun(7, (StoreKeys.GunIndex, gun), (StoreKeys.GunInEquipments(gun), 1));
        var player = host.Find<PlayerController>();
        Assert.Equal(gun, player.gunIndex);
        var herd = host.Find<BuffalosManager>();
        var (near, far) = (herd.buffaloControllers[0], herd.buffaloControllers[1]);

        // Outside every alarm volume, so the herd grazes: the near one inside his range, the far one 4 units behind it.
        var stand = new Vector3(-5, 0, 100);
        near.Transform.Position = stand + new Vector3(0, 0, 9.5f);
        far.Transform.Position = stand + new Vector3(0, 0, 13.5f);
        host.WalkTo(stand);

        // The index moves on when a shot is fired, so the old value names the bullet just used.
        // The loop gives up after a second, and the next check then fails.
        var fired = player.bulletIndex;
        for (var t = 0f; t < 1f && player.bulletIndex == fired; t += 1f / 60) host.Step();
        Assert.NotEqual(fired, player.bulletIndex);
        Assert.Same(near.SceneObject, player.shootTargetT);
        host.Frames(15);

        Assert.Equal(1f - near.damage * bulletsPerShot, near.healthAmount, 3);
        Assert.Equal(1f, far.healthAmount);
        Assert.False(herd.theyAreRunning);
        // The revolver's pool holds the bullets themselves, the other gun's pool holds parents of
        // bullets, so there the first bullet of the pair is looked at.
        var shot = gun == PlayerController.Revolver
            ? player.bulletInsesRevolver[fired].SceneObject
            : player.bulletInsesDoubleBul[fired].GetComponent<TwoBulletParent>()!.bullets[0];
        Assert.False(shot.ActiveInHierarchy, "the bullet is gone at the hit");
        if (gun == PlayerController.Revolver)
        {
            var effect = shot.GetComponent<BulletController>()!.hitParticle!;
            Assert.True(effect.ActiveSelf);
            // The shot comes from the lower z, so the effect belongs at the near buffalo's front;
            // the other stands 4 units on, well outside this range.
            Assert.InRange(effect.Transform.Position.Z, near.Transform.Position.Z - 2f, near.Transform.Position.Z + 0.5f);
        }

        // The killing shot stops at the buffalo it kills, too.
        for (var t = 0f; t < 2f && near.healthAmount > 0; t += 1f / 60) host.Step();
        Assert.NotEqual(BuffaloController.BuffaloTag, near.SceneObject.Tag);
        // The index wraps round at the end of the pool: in a pool of 10, index 4 means that bullet
        // 3 was fired last, and index 0 means bullet 9.
        var killing = player.bulletIndex == 0 ? player.totalNumberOfBullets - 1 : player.bulletIndex - 1;
        host.Frames(2);
        Assert.False(gun == PlayerController.Revolver
            ? player.bulletInsesRevolver[killing].SceneObject.ActiveInHierarchy
            : player.bulletInsesDoubleBul[killing].ActiveInHierarchy, "the killing shot is gone at the hit");
        // A bullet that had gone through would have these frames to reach the buffalo behind.
        host.Frames(60);
        Assert.Equal(1f, far.healthAmount);
    }
}
