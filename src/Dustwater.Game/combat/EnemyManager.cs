using System.Numerics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Combat;

/// <summary>
/// Sends groups of two to four gunmen from its spawn points in turn, one group every long wait, never
/// while the cowboy stands near the spawn point (then it tries the next point after half the short
/// wait), and keeps the list of those it sent. It sends nobody while the cowboy lies dead, and no more
/// than <see cref="maxLivingEnemies"/> of those it sent live at once, so an idle game does not fill up
/// with gunmen.
/// </summary>
public sealed class EnemyManager : Spawner
{
    /// <summary>Templates drawn from: entries 0 to 4.</summary>
    public const int TemplatesDrawn = 5;

    public List<SceneObject> enemies = new();
    public List<SceneObject> enemiesOnTheGround = new();
    public SceneObject? enemyIns;
    public int howMany;

    /// <summary>A group stands on a ring this wide round the spawn point, each man at his own angle.</summary>
    public const float GroupRingRadius = 1.2f;

    /// <summary>The most gunmen sent by this spawner that may be alive at once.</summary>
    public int maxLivingEnemies = 12;

    // Waiting for the cowboy to get up: groups sent meanwhile would only stand over him.
    protected override bool MaySend => playerT is not null && playerT.CompareTag(Player.PlayerController.PlayerTag);

    protected override void HeldBack()
    {
        NextZone();
        timeRemaining = quickTimer * 0.5f;
    }

    internal override void CreateEnemy()
    {
        if (enemies.Count == 0 || zones.Count == 0) return;
        howMany = Random.Range(2, 5);
        howMany = Math.Min(howMany, maxLivingEnemies - LivingEnemies());
        if (howMany <= 0) return;
        var at = zones[zoneIndex].Transform.Position;
        for (var i = 0; i < howMany; i++)
        {
            var template = enemies[Random.Range(0, Math.Min(TemplatesDrawn, enemies.Count))];
            // Sent from one point, a group walked as one man: the same path, step for step, to the end.
            var angle = MathF.Tau * i / howMany;
            var place = howMany > 1 ? at + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * GroupRingRadius : at;
            enemyIns = Instantiate(template, place, Quaternion.Identity);
            enemyIns.SetActive(true);
            enemiesOnTheGround.Add(enemyIns);
        }
        NextZone();
    }

    /// <summary>Drops the dead (no longer tagged "Enemy") from the list; the living keep their order.</summary>
    public void CheckRemainEnemiesOnTheGround()
    {
        var keep = 0;
        for (var i = 0; i < enemiesOnTheGround.Count; i++)
            if (enemiesOnTheGround[i].CompareTag(Gunfighter.EnemyTag)) enemiesOnTheGround[keep++] = enemiesOnTheGround[i];
        enemiesOnTheGround.RemoveRange(keep, enemiesOnTheGround.Count - keep);
    }

    /// <summary>Hides every listed enemy for good (a duel begins) and empties the list.</summary>
    public void HideEnemiesOnTheGround()
    {
        for (var i = 0; i < enemiesOnTheGround.Count; i++) enemiesOnTheGround[i].SetActive(false);
        enemiesOnTheGround.Clear();
    }

    /// <summary>Listed gunmen still standing: shown and tagged "Enemy".</summary>
    private int LivingEnemies()
    {
        var living = 0;
        for (var i = 0; i < enemiesOnTheGround.Count; i++)
            if (enemiesOnTheGround[i].ActiveInHierarchy && enemiesOnTheGround[i].CompareTag(Gunfighter.EnemyTag)) living++;
        return living;
    }
}
