/*
 * Builds a small world by hand so that driver tests can press, read and steer without the game
 * itself. Build binds the buttons to methods of one DriverProbe, and scripts reach objects by
 * paths such as /Canvas/btn, so the names here are part of the tests.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Tests;

/// <summary>A tiny scene for the driver: buttons, a label, a hero that walks by the stick, a demon and a pickup.</summary>
public static class DriverScene
{
    public static void Build(Scene scene)
    {
        var canvas = new GameObject(scene, "Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UIRect>().stretch = true;
        var probeObject = new GameObject(scene, "probe");
        var probe = probeObject.AddComponent<DriverProbe>();

        Button(canvas, "btn", new Vector2(0, 0)).Bind(probe.Press);
        Button(canvas, "video", new Vector2(0, 200)).Bind(probe.AskForVideo);
        Button(canvas, "leave", new Vector2(0, 400)).Bind(probe.Leave);
        Button(canvas, "slay", new Vector2(0, 500)).Bind(probe.SlayDemon);
        Button(canvas, "freeze", new Vector2(0, 600)).Bind(probe.FreezeSoon);
        var hidden = Button(canvas, "hidden", new Vector2(0, -200));
        // Bound with an argument, so a script must name it "DriverProbe.PressBy 5"; being switched
        // off, it is reported as hidden, not as missing.
        hidden.Bind(probe.PressBy, 5);
        hidden.gameObject.SetActive(false);
        var label = new GameObject(scene, "label", canvas).AddComponent<UIText>();
        label.gameObject.AddComponent<UIRect>();
        label.text = "<color=#C8102E>你好</color>\n世界";

        var hero = new GameObject(scene, "hero") { tag = "game_role" };
        hero.AddComponent<Walker>();
        // Demon and coin lie on different axes, so the hero's final X or Y tells which one a hunt
        // went for.
        new GameObject(scene, "demon") { tag = "game_enemy" }.transform.position = new Vector2(3, 0);
        new GameObject(scene, "coin") { tag = "item" }.transform.position = new Vector2(0, -3);
    }

    private static UIButton Button(GameObject canvas, string name, Vector2 at)
    {
        var obj = new GameObject(canvas.Scene, name, canvas);
        obj.AddComponent<UIRect>().size = new Vector2(200, 80);
        obj.transform.localPosition = at;
        return obj.AddComponent<UIButton>();
    }
}
