using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>A floating number: rises one unit in half a second, then goes.</summary>
public sealed class SpNum : Component
{
    public WorldText txt_num;
    private Action? onRisen;

    public void init(int t_num, int type)
    {
        switch (type)
        {
            case 0:
                txt_num.text = NumberText.Of(t_num);
                txt_num.color = Rgba.White;
                break;
            case 1:
                txt_num.text = NumberText.Plus(t_num);
                txt_num.color = new Rgba(255, 255, 0);
                break;
            case 10:
                txt_num.text = NumberText.Plus(t_num);
                txt_num.color = new Rgba(0, 255, 0);
                break;
            case 11:
                txt_num.text = NumberText.Of(t_num);
                break;
        }
        var p = transform.position;
        scene.Tweens.Move(transform, new Vector2(p.X, p.Y + 1f), 0.5f).OnComplete(onRisen ??= moveOver);
    }

    public void moveOver() => scene.Destroy(gameObject);
}
