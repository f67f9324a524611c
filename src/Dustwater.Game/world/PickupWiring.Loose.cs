using Dustwater.Game.Core;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>What every loose pickup is wired to: the cowboy's spine it flies to, the stocks it counts in, and its throw.</summary>
internal sealed record LoosePickupKit(SceneObject PlayerSpine, GameManager GameManager, float Power);

public sealed partial class PickupWiring
{
    public const float PickupRadius = 0.18f;
    public const float PickupMass = 0.3f;
    public const float PickupThrow = 1.2f;

    /// <summary>Makes an item a loose pickup: a small body with a ball collider, resting on its layer, and its behaviour.</summary>
    internal static MoneyController MakeLoose(SceneObject item, LoosePickupKit kit, bool money, bool meat = false, bool playerMoney = false)
    {
        item.Layer = MoneyController.RestingLayer;
        var body = item.AddComponent<Body>();
        body.Mass = PickupMass;
        body.Drag = 0.2f;
        body.AngularDrag = 1f;
        var ball = item.AddComponent<SphereCollider>();
        ball.Radius = PickupRadius;
        ball.Center = new System.Numerics.Vector3(0, PickupRadius, 0);
        var pickup = item.AddComponent<MoneyController>();
        pickup.power = kit.Power;
        pickup.playerSpine = kit.PlayerSpine;
        pickup.gameManager = kit.GameManager;
        pickup.rb = body;
        pickup._collider = ball;
        pickup.money = money;
        pickup.meat = meat;
        pickup.playerMoney = playerMoney;
        return pickup;
    }

    /// <summary>Makes every child of a group (a dead enemy's coins, a buffalo's meat) a loose pickup.</summary>
    internal static void MakeLooseGroup(SceneObject group, LoosePickupKit kit, bool money, bool meat = false, bool playerMoney = false)
    {
        var children = group.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var item = children[i].SceneObject;
            if (item.GetComponent<MoneyController>() is null) MakeLoose(item, kit, money, meat, playerMoney);
        }
    }
}
