/*
 * Takes the HUD's door arrow through three cases: door closed, door open but out of view, and hero
 * standing at the door.
 */
using System.Numerics;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

public class DoorPointerTests
{
    [Fact]
    public void The_arrow_points_to_an_open_door_only_while_it_is_out_of_view()
    {
        var kit = new BattleKit();
        var hud = kit.Game.App.ui_game.gameObject;
        hud.SetActive(true);
        var pointer = hud.Find("ui_layer")!.GetComponent<DoorPointer>()!;
        var camera = kit.Battle.main_camera;
        kit.StepFrames(60);
        Assert.False(pointer.arrow.activeSelf);

        kit.Battle.sp_door.SetActive(true);
        kit.Hero.transform.position = new Vector2(-8f, 0f);
        // The camera is snapped after the hero is moved, so the arrow is judged from his new
        // place. With the door to his right it must sit right of centre, nearly level.
        camera.Snap();
        kit.StepFrames(2);
        Assert.True(pointer.arrow.activeSelf);
        Assert.True(pointer.arrow.transform.localPosition.X > 200f);
        Assert.InRange(pointer.arrow.transform.localRotation, -20f, 20f);

        kit.Hero.transform.position = kit.Battle.sp_door.transform.position;
        camera.Snap();
        kit.StepFrames(2);
        Assert.False(pointer.arrow.activeSelf);
    }
}
