/*
 * Checks that the camera's view stays clear, both of the shop panel during a show and of roofs
 * while following the player. The panel tests move the player into the shop's zone, start a show
 * by its button and step until the camera is done. Whether the panel returns depends on where the
 * player stands at that time. The roof test finds the roof's height by a ray and compares the
 * camera with it.
 */
using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Progression;
using Dustwater.Game.World;
using Dustwater.Platform.Physics;

namespace Dustwater.Game.Tests.Player;

/// <summary>What the camera shows is seen: no panel stands in front of it and no roof in its way.</summary>
public sealed class CameraShowTests
{
    [Fact]
    public void Show_on_the_shop_panel_closes_it_for_the_flight_and_opens_it_again_once_the_camera_is_back()
    {
        var run = GameRun.Start(GameRun.SavedAt(7));
        run.Player.playerRb!.MovePosition(run.Host.Object("ShopPanelZone").Transform.Position);
        run.Host.Run(0.5f);
        var panel = run.Host.Object("ShopPanel");
        Assert.True(panel.ActiveInHierarchy);

        run.Host.Press(nameof(TutorialManager.ShowPumpkinField));
        var openDuringShow = false;
        var shown = false;
        // The camera must have left the player before the end of the show counts, otherwise the
        // loop could stop before the flight begins. The limit is 900 steps.
        for (var i = 0; i < 60 * 15 && !(shown && !run.Camera.showingTarget); i++)
        {
            run.Host.Step();
            shown |= run.Camera.notShowingPlayer;
            // An open panel only counts against the show in frames where the camera is away from
            // the player.
            openDuringShow |= run.Camera.notShowingPlayer && panel.ActiveInHierarchy;
        }
        Assert.True(shown, "the camera never left");
        Assert.False(openDuringShow, "the panel stood in front of the show");
        Assert.True(panel.ActiveInHierarchy, "the panel stayed shut though the cowboy still stands in the shop's zone");
    }

    [Fact]
    public void A_panel_closed_for_a_show_stays_shut_when_the_cowboy_has_walked_out_of_its_zone()
    {
        var run = GameRun.Start(GameRun.SavedAt(7));
        run.Player.playerRb!.MovePosition(run.Host.Object("ShopPanelZone").Transform.Position);
        run.Host.Run(0.5f);
        run.Host.Press(nameof(TutorialManager.ShowPumpkinField));
        run.Host.Run(1f);
        // He leaves the zone while the show is still running, so its end finds nobody there to
        // reopen the panel for.
        run.Player.playerRb.MovePosition(run.Host.Object("PlayerStart").Transform.Position);
        for (var i = 0; i < 60 * 15 && run.Camera.showingTarget; i++) run.Host.Step();
        Assert.False(run.Host.Object("ShopPanel").ActiveInHierarchy);
    }

    [Fact]
    public void The_camera_keeps_above_a_roof_that_stands_where_it_would_be()
    {
        // Behind the stable's barn, the camera's place behind and above the cowboy is in the barn's roof.
        var run = GameRun.Start(GameRun.SavedAt(5));
        var barn = run.Host.Object("Stable").Transform.Position + TownLayout.Stable.Barn;
        // Adding the camera's offset to this place cancels the offset's Z and leaves the camera
        // one unit past the barn's position in Z, over the building.
        var behind = barn + new Vector3(0, 0, TownLayout.CameraOffset.Z * -1f + 1f);
        run.Player.playerRb!.MovePosition(behind);
        run.Host.Run(4f);
        var camera = run.Camera.Transform.Position;
        // The ray starts 40 units above the camera and points down, so it meets the roof from
        // outside even if the camera were inside it.
        Assert.True(Physics.Raycast(run.Host.Scene, camera + new Vector3(0, 40, 0), -Vector3.UnitY, 80, Physics.LayerMask(0), out var roof));
        Assert.True(camera.Y >= roof.Point.Y + CamCamClearance - 0.01f, $"the camera is at {camera.Y:0.0}, the roof under it at {roof.Point.Y:0.0}");
        // Guards the setup: under a lower roof the camera could pass at its usual height without
        // being lifted.
        Assert.True(roof.Point.Y > TownLayout.CameraOffset.Y, "the test wants a roof higher than the camera flies");
    }

    private const float CamCamClearance = Dustwater.Game.Player.CamCam.RoofClearance;
}
