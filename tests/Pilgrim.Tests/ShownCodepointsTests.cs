/*
 * Builds a small scene and checks which characters GameFont.ShownCodepoints collects from it. Each
 * visible object brings text by another way: a label, a picture on a UI image, a picture on a
 * sprite and a world text. The result must leave out the base characters and whatever is hidden.
 */
using System.Numerics;
using Pilgrim.Engine;
using Pilgrim.Rendering;

namespace Pilgrim.Tests;

public class ShownCodepointsTests
{
    [Fact]
    public void The_first_screens_page_holds_what_shown_labels_world_texts_and_pictures_draw_beyond_the_base_characters()
    {
        var scene = new Scene();
        var screen = new GameObject(scene, "screen");
        // The space, 'OK' and the full-width '！' are base characters, so only the first two signs
        // are expected back.
        screen.AddComponent<UIText>().text = "开始 OK！";
        var title = new Picture("title", 100, 40).Add(new TextShape("西行", Vector2.Zero, 20, Rgba.Black)).Add(new CircleShape(Vector2.Zero, 5, Rgba.Black));
        new GameObject(scene, "title", screen).AddComponent<UIImage>().picture = title;
        var seal = new Picture("seal", 10, 10).Add(new TextShape("契𠀋", Vector2.Zero, 8, Rgba.Black));
        new GameObject(scene, "seal").AddComponent<SpriteRenderer>().picture = seal;
        new GameObject(scene, "number").AddComponent<WorldText>().text = "伏魔";
        // Hidden screens wait for the preload after the first frame.
        var hidden = new GameObject(scene, "hidden");
        // Only the parent is switched off; the label and the picture under it must be left out
        // because of that.
        hidden.SetActive(false);
        new GameObject(scene, "label", hidden).AddComponent<UIText>().text = "取经";
        new GameObject(scene, "art", hidden).AddComponent<UIImage>().picture = new Picture("art", 10, 10).Add(new TextShape("帅", Vector2.Zero, 8, Rgba.Black));

        var shown = GameFont.ShownCodepoints(scene);

        // The last sign of the seal lies beyond U+FFFF and takes two chars in a string. Casting
        // char by char would give two halves, so its codepoint is added as one number.
        int[] expected = [.. "开始西行契伏魔".Select(c => (int)c), 0x2000B];
        // Both sides are sorted, so order does not matter, but a codepoint reported twice would
        // fail.
        Assert.Equal(expected.Order(), shown.Order());
    }
}
