using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The toast: a short message that stays until closed (its button, or Esc through the escape router).</summary>
public sealed class UI_TS : Component
{
    public UIText txt_ts = null!;

    public void show(string t_str)
    {
        gameObject.SetActive(true);
        txt_ts.text = t_str;
    }

    public void btnClose() => gameObject.SetActive(false);
}
