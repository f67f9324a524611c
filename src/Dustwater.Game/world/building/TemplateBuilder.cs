/*
 * Builds one hidden example of each thing that is copied during play: animals, gunmen, thieves,
 * gangs, bullets, volleys and pick-ups. Build makes the root first, since everything hangs under
 * it, then calls a small helper per kind; each finished template goes through Template, which
 * tags, hides and registers its top object. Detector sizes and gunman coins come from
 * WildsBuilder, so copies match the animals and gunmen that it places directly. The result is a
 * TemplatePlaces holding the references.
 */
using System.Numerics;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// The templates the game copies at run time, under the hidden root "Templates". Every template is
/// hidden itself too, so that its copies start hidden wherever they are put.
/// </summary>
internal static class TemplateBuilder
{
    public const int ThiefCoins = 4;
    public const int DoubleBulBullets = 2;
    public const int ShotgunBullets = 5;

    /// <summary>How high over a wanted body its pick-up arrow floats.</summary>
    public const float WantedArrowHeight = 1.8f;

    /// <summary>Members of the three gangs; the first member of each is the wanted one.</summary>
    public static readonly int[] GangSizes = [2, 3, 5];

    public static TemplatePlaces Build(WorldContext ctx)
    {
        var root = ctx.Place("Templates", new Vector3(0, -50, 0), null);
        root.SetActive(false);

        var horses = new HorseParts[AnimalModels.HorseCoats.Length];
        // One horse per coat, so the index into this array is also the index into
        // AnimalModels.HorseCoats.
        for (var k = 0; k < horses.Length; k++)
        {
            horses[k] = HorseRig.Build(ctx.Scene, $"HorseTemplate_{k}", AnimalModels.HorseCoats[k], root);
            Bodies.Trigger(horses[k].Detector, WildsBuilder.HorseDetectorSize);
            Template(ctx, horses[k].Rig.Root, "WildHorse");
        }
        var freeCow = Cow(ctx, root, "FreeCowTemplate", "FreeCow");
        var ranchCow = Cow(ctx, root, "RanchCowTemplate", "Cow");
        var buffalo = BuffaloRig.Build(ctx.Scene, "BuffaloTemplate", root);
        Bodies.Trigger(buffalo.Detector, WildsBuilder.BuffaloDetectorSize);
        Template(ctx, buffalo.Rig.Root, "Buffalo");

        var gunmen = Men(ctx, root, "GunmanTemplate", CharacterLooks.Gunmen, WildsBuilder.GunmanCoins, "Enemy");
        // Duelists are built like the gunmen but carry 0 coins, and their own tag tells them apart
        // from the \"Enemy\" ones.
        var duelists = Men(ctx, root, "DuelEnemyTemplate", CharacterLooks.Duelists, 0, "DuelEnemy");
        var thieves = new[]
        {
            Man(ctx, root, "HorseThiefTemplate", CharacterLooks.HorseThief, ThiefCoins, "Enemy"),
            Man(ctx, root, "CowThiefTemplate", CharacterLooks.CowThief, ThiefCoins, "Enemy"),
            Man(ctx, root, "FarmThiefTemplate", CharacterLooks.FarmThief, ThiefCoins, "Enemy"),
        };
        // The bomb hangs on the left hand bone of thieves[2], the farm thief, so it follows that
        // hand. Reordering the array above would put it on another thief. It is hidden separately,
        // so showing the thief does not show the bomb.
        var bomb = ctx.Object("Bomb", new Vector3(0, -0.08f, 0.04f), thieves[2].Rig.Bone(HumanBones.HandL));
        bomb.AddComponent<Renderer>().Model = PickupModels.Bomb;
        Bodies.Trigger(bomb, new Vector3(0.4f, 0.4f, 0.4f), Vector3.Zero);
        bomb.SetActive(false);

        var gangs = new GangTemplate[GangSizes.Length];
        for (var g = 0; g < gangs.Length; g++) gangs[g] = Gang(ctx, root, g);

        return new TemplatePlaces
        {
            Root = root,
            Bullet = Bullet(ctx, root, "BulletTemplate", PickupModels.Bullet),
            DoubleBulVolley = Volley(ctx, root, "DoubleBulVolleyTemplate", DoubleBulBullets, spreadDegrees: 0, width: 0.24f),
            ShotgunVolley = Volley(ctx, root, "ShotgunVolleyTemplate", ShotgunBullets, spreadDegrees: 28, width: 0.4f),
            EnemyBullet = Bullet(ctx, root, "EnemyBulletTemplate", PickupModels.EnemyBullet),
            EnemyShotgunBullet = Bullet(ctx, root, "EnemyShotgunBulletTemplate", PickupModels.EnemyBullet),
            Coin = Item(ctx, root, "CoinTemplate", PickupModels.Coin),
            MeatPiece = Item(ctx, root, "MeatPieceTemplate", PickupModels.MeatPiece),
            MilkCan = Item(ctx, root, "MilkCanTemplate", PickupModels.MilkCan),
            Horses = horses,
            FreeCow = freeCow,
            RanchCow = ranchCow,
            Buffalo = buffalo,
            Gunmen = gunmen,
            DuelEnemies = duelists,
            Thieves = thieves,
            FarmThiefBomb = bomb,
            Gangs = gangs,
        };
    }

    /// <summary>
    /// Finishes a template. Only the top object gets the tag and is hidden; parts below it keep
    /// their own state, so tags needed on children, as in Volley and Gang, must be set there.
    /// </summary>
    private static void Template(WorldContext ctx, SceneObject so, string tag)
    {
        so.Tag = tag;
        so.SetActive(false);
        ctx.Register(so);
    }

    private static SceneObject Bullet(WorldContext ctx, SceneObject root, string name, Model model)
    {
        var bullet = ctx.Object(name, Vector3.Zero, root);
        var look = bullet.AddComponent<Renderer>();
        look.Model = model;
        look.CastsShadow = false;
        Bodies.Trigger(bullet, new Vector3(0.12f, 0.12f, 0.3f), Vector3.Zero);
        MovedByTheGame(bullet);
        // The puff is a hidden child of the bullet, so it has to be activated separately from it.
        // Bullets inside a volley are built without one.
        var hit = ctx.Object("HitEffect", Vector3.Zero, bullet);
        hit.AddComponent<Renderer>().Model = PickupModels.HitPuff;
        hit.SetActive(false);
        Template(ctx, bullet, "Bullet");
        return bullet;
    }

    /// <summary>A volley: bullets side by side across its x (their local x is their place), fanned out over a spread.</summary>
    private static SceneObject Volley(WorldContext ctx, SceneObject root, string name, int bullets, float spreadDegrees, float width)
    {
        var volley = ctx.Object(name, Vector3.Zero, root);
        for (var i = 0; i < bullets; i++)
        {
            // t runs evenly from -0.5 to 0.5 and drives both place and angle. Five bullets with
            // width 0.4 and a 28 degree spread stand at x -0.2, -0.1, 0, 0.1, 0.2 and turn -14,
            // -7, 0, 7, 14 degrees. A single bullet takes 0, since the formula would divide zero
            // by zero; the 1f keeps the division from being a whole-number one.
            var t = bullets == 1 ? 0 : i / (bullets - 1f) - 0.5f;
            var bullet = ctx.Object($"Bullet_{i}", new Vector3(t * width, 0, 0), volley);
            bullet.Transform.LocalRotation = Mathx.FromEuler(0, t * spreadDegrees, 0);
            // Each bullet has its own trigger and body, so it needs the tag itself; Template tags
            // only the volley's top object.
            bullet.Tag = "Bullet";
            bullet.AddComponent<Renderer>().Model = PickupModels.Bullet;
            Bodies.Trigger(bullet, new Vector3(0.12f, 0.12f, 0.3f), Vector3.Zero);
            MovedByTheGame(bullet);
        }
        Template(ctx, volley, "Bullet");
        return volley;
    }

    /// <summary>A bullet's own body: kinematic, moved by its flight code, so its trigger reports against anything it meets.</summary>
    private static void MovedByTheGame(SceneObject bullet)
    {
        var body = bullet.AddComponent<Body>();
        body.IsKinematic = true;
        body.UseGravity = false;
    }

    /// <summary>
    /// A pick-up template is just a model: it gets no trigger or body here and stays untagged.
    /// </summary>
    private static SceneObject Item(WorldContext ctx, SceneObject root, string name, Model model)
    {
        var item = ctx.Object(name, Vector3.Zero, root);
        item.AddComponent<Renderer>().Model = model;
        Template(ctx, item, SceneObject.Untagged);
        return item;
    }

    /// <summary>
    /// Free and ranch cows are built alike, with the same sensor size; the tag and the name are
    /// what differ.
    /// </summary>
    private static CowParts Cow(WorldContext ctx, SceneObject root, string name, string tag)
    {
        var cow = CowRig.Build(ctx.Scene, name, root);
        Bodies.Trigger(cow.Sensor, WildsBuilder.CowSensorSize);
        Template(ctx, cow.Rig.Root, tag);
        return cow;
    }

    /// <summary>
    /// Makes one man per look, in the order of looks, so an index picks the same entry in both
    /// arrays.
    /// </summary>
    private static GunmanParts[] Men(WorldContext ctx, SceneObject root, string stem, HumanLook[] looks, int coins, string tag)
    {
        var men = new GunmanParts[looks.Length];
        for (var i = 0; i < men.Length; i++) men[i] = Man(ctx, root, $"{stem}_{i}", looks[i], coins, tag);
        return men;
    }

    private static GunmanParts Man(WorldContext ctx, SceneObject root, string name, HumanLook look, int coins, string tag)
    {
        var man = GunmanRig.Build(ctx.Scene, name, look, coins, root);
        Template(ctx, man.Rig.Root, tag);
        return man;
    }

    /// <summary>A gang: members standing in a loose line, the first one wanted, with its hidden pick-up point tagged "Wanted".</summary>
    private static GangTemplate Gang(WorldContext ctx, SceneObject root, int g)
    {
        var gang = ctx.Object($"GangTemplate_{g}", Vector3.Zero, root);
        var members = new GunmanParts[GangSizes[g]];
        var sensors = new List<SceneObject>();
        for (var i = 0; i < members.Length; i++)
        {
            // Adding g shifts the looks from gang to gang, and the remainder wraps them round. The
            // wanted member takes Gunmen[4] instead, so that array must hold at least five looks.
            var look = CharacterLooks.Gunmen[(g + i) % CharacterLooks.Gunmen.Length];
            // Centres the line on the gang's origin, 2.6 apart, with odd members 1.6 further along
            // z. Three members stand at x -2.6, 0 and 2.6 with z 0, 1.6 and 0; two stand at -1.3
            // and 1.3.
            var at = new Vector3((i - (members.Length - 1) / 2f) * 2.6f, 0, (i % 2) * 1.6f);
            members[i] = GunmanRig.Build(ctx.Scene, $"GangMember_{i}", i == 0 ? CharacterLooks.Gunmen[4] : look, WildsBuilder.GunmanCoins, gang, at, yaw: 180);
            members[i].Rig.Root.Tag = "Enemy";
            // Everything below is for the wanted member alone, so the sensor list ends up with one
            // entry per gang.
            if (i != 0) continue;
            var sensor = ctx.Object("WantedSensor", new Vector3(0, 1, 0), members[i].Rig.Root);
            sensor.Tag = "Wanted";
            Bodies.Trigger(sensor, new Vector3(1.6f, 1.6f, 1.6f), Vector3.Zero);
            // The point sits on the body; its arrow hangs over it, pointing down, where the follow camera sees it.
            var arrow = ctx.Object("WantedArrow", new Vector3(0, WantedArrowHeight, 0), sensor);
            arrow.AddComponent<Renderer>().Model = PropModels.PointerArrow;
            arrow.Transform.LocalRotation = Mathx.FromEuler(90, 0, 0);
            arrow.Transform.LocalScale = new Vector3(1.6f);
            // Hiding the sensor hides its arrow as well, so activating this one object brings both
            // back. The members themselves are left active and appear with the gang's top object.
            sensor.SetActive(false);
            sensors.Add(sensor);
        }
        Template(ctx, gang, SceneObject.Untagged);
        return new GangTemplate { Root = gang, Members = members, WantedSensors = sensors };
    }
}
