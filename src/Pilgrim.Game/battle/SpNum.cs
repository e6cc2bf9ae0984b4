using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>A floating number: rises one unit in half a second, then goes.</summary>
public sealed class SpNum : Component
{
    /// <summary>How far a number rises in its life.</summary>
    public const float RISE = 1f;
    public const float RISE_TIME = 0.5f;

    public WorldText txt_num;
    private Action? onRisen;

    /// <summary>The demon whose hits it shows, so that the next hit can stack onto it; null for others.</summary>
    internal EnemyGame? source;
    internal int num_type;
    internal int num_value;
    private float start_y;

    public void init(int t_num, int type)
    {
        source = null;
        num_type = type;
        num_value = t_num;
        showValue();
        if (type == 0) txt_num.color = Rgba.White;
        else if (type == 1) txt_num.color = new Rgba(255, 255, 0);
        else if (type == 10) txt_num.color = new Rgba(0, 255, 0);
        var p = transform.position;
        start_y = p.Y;
        // At an even pace, so that numbers started one after another keep their distance.
        scene.Tweens.Move(transform, new Vector2(p.X, p.Y + RISE), RISE_TIME).SetEase(Ease.Linear).OnComplete(onRisen ??= moveOver);
    }

    /// <summary>Still so close to where it started that a new number there would be drawn over it.</summary>
    internal bool isNearStart => !gameObject.IsDestroyed && transform.position.Y - start_y < txt_num.size;

    /// <summary>Adds another hit to the number shown; it rises on as before.</summary>
    internal void addNum(int t_num)
    {
        num_value += t_num;
        showValue();
    }

    private void showValue()
    {
        switch (num_type)
        {
            case 0:
            case 11:
                txt_num.text = NumberText.Of(num_value);
                break;
            case 1:
            case 10:
                txt_num.text = NumberText.Plus(num_value);
                break;
        }
    }

    public void moveOver() => scene.Destroy(gameObject);

    // A gone number lets go of its demon, which may be dead and gone too.
    protected override void OnHidden() => source = null;
}
