/*
 * Builds a floating number from three style fields and hands its text component to SpNum; no text
 * is set here.
 */
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>A floating number: outlined world text that rises and goes.</summary>
public sealed class NumTemplate : Template
{
    public float size = 0.6f;
    public Rgba color = Rgba.White;
    public Rgba outline = Palette.Ink;

    public override GameObject Build(Scene scene)
    {
        var root = new GameObject(scene, "num") { tag = "num" };
        var text = root.AddComponent<WorldText>();
        text.size = size;
        text.color = color;
        text.outline = outline;
        // The rim grows with the text: the default size 0.6 gives 0.072.
        text.outlineWidth = size * 0.12f;
        root.AddComponent<SpNum>().txt_num = text;
        return root;
    }
}
