/*
 * Lets the icons of a collected coin pile glide slowly across the canvas, checking the distance
 * covered, that nothing is paid out before they arrive, and that the gliding allocates no memory.
 */
using System.Numerics;
using Dustwater.Game.Core;

namespace Dustwater.Game.Tests.Pickups;

public class IconGlideTests
{
    [Fact]
    public void Icons_glide_at_their_speed_to_the_counter_and_allocate_nothing_on_the_way()
    {
        MoneyManager? pile = null;
        var world = PickupWorld.Start(p => pile = p.CoinPile("Pile", new Vector3(0, 0, 10), coins: 4, icons: 4));
        var icons = pile!.moneyIcons.Select(i => i.GetComponent<MoneyIcon>()!).ToArray();
        // PickupWorld gives icons a speed of 3000; at 100 they are still travelling when the
        // checks run.
        foreach (var icon in icons) icon.movingSpeed = 100f;
        pile.AddMoney(4);
        world.WalkTo(new Vector3(0, 0, 10));
        world.Run(0.2f);
        var rect = icons[0].GetComponent<Platform.Interface.UiRect>()!;
        var from = rect.ScreenPosition;

        var bytes = Hunting.SteadyStateTests.AllocatedPerStretch(() => world.Run(0.5f / 3));

        Assert.All(icons, i => Assert.True(i.SceneObject.ActiveSelf, "still on its way"));
        // Half a second at speed 100 is 50 units, with 5 either way for whole frames.
        Assert.InRange(Vector2.Distance(from, rect.ScreenPosition), 45f, 55f);
        Assert.Equal(0, world.Game.moneyAmount);
        Assert.Equal(0, bytes);
    }
}
