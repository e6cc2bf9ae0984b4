/*
 * Checks how buttons record what they call and how UiQuery finds the button that a point on the
 * screen would press. Each test puts full-canvas objects on one canvas, so they overlap everywhere
 * and only their order, active state and blocking decide the answer. The handlers write to the
 * pressed field, which shows whether a press reached its method.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

public class UiQueryTests
{
    private readonly Scene scene = new();
    private readonly GameObject canvas;
    private int pressed;

    public UiQueryTests()
    {
        canvas = new GameObject(scene, "Canvas");
        canvas.AddComponent<Canvas>();
        scene.Begin();
    }

    private void OnOk() => pressed++;
    private void OnPick(int n) => pressed = n;

    /// <summary>
    /// Stretch with a zero size adds nothing to the parent's size, so the object covers its parent
    /// exactly.
    /// </summary>
    private GameObject Full(GameObject parent, string name)
    {
        var obj = new GameObject(scene, name, parent);
        var r = obj.AddComponent<UIRect>();
        r.stretch = true;
        r.size = Vector2.Zero;
        return obj;
    }

    [Fact]
    public void A_button_records_its_handler_and_argument_and_press_runs_it()
    {
        var ok = Full(canvas, "ok").AddComponent<UIButton>();
        var pick = Full(canvas, "pick").AddComponent<UIButton>();
        ok.Bind(OnOk);
        pick.Bind(OnPick, 3);

        Assert.Equal("UiQueryTests.OnOk", ok.Handler);
        Assert.Null(ok.Arg);
        Assert.Equal(("UiQueryTests.OnPick", 3), (pick.Handler, pick.Arg));
        // Handler name and argument must both match, so a button is found by what it does instead
        // of by its object name.
        Assert.Equal(new[] { pick }, UiQuery.ButtonsFor(scene, "UiQueryTests.OnPick", 3));
        pick.Press();
        Assert.Equal(3, pressed);
    }

    [Fact]
    public void The_last_drawn_button_under_the_point_takes_the_press()
    {
        var under = Full(canvas, "under").AddComponent<UIButton>();
        var over = Full(canvas, "over").AddComponent<UIButton>();

        // The point is the middle of the canvas, which both buttons cover. The one created later
        // is drawn on top and wins until it is switched off.
        Assert.Same(over, UiQuery.ButtonAt(scene, new Vector2(360, 640), out _));
        over.gameObject.SetActive(false);
        Assert.Same(under, UiQuery.ButtonAt(scene, new Vector2(360, 640), out _));
    }

    [Theory]
    [InlineData("image")]
    [InlineData("locked group")]
    public void An_image_or_a_locked_group_above_blocks_the_button_under_it(string blocker)
    {
        Full(canvas, "button").AddComponent<UIButton>();
        var top = Full(canvas, "top");
        if (blocker == "image")
        {
            top.AddComponent<UIImage>();
        }
        else
        {
            // The inner button lies on top but is locked by its group. It must neither be returned
            // itself nor let the press fall through to the button below.
            top.AddComponent<CanvasGroup>().interactable = false;
            Full(top, "inner").AddComponent<UIButton>();
        }

        // The null result alone could also mean that nothing is there; the blocked flag tells the
        // two apart.
        Assert.Null(UiQuery.ButtonAt(scene, new Vector2(10, 10), out bool blocked));
        Assert.True(blocked);
    }
}
