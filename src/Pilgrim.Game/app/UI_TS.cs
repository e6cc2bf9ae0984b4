using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The toast: a short message that stays until closed (button or Esc).</summary>
public sealed class UI_TS : Component
{
    public UIText txt_ts = null!;

    protected override void OnCreate() => scene.Input.Escape += OnEscape;

    protected override void OnRemoved() => scene.Input.Escape -= OnEscape;

    public void show(string t_str)
    {
        gameObject.SetActive(true);
        txt_ts.text = t_str;
    }

    public void btnClose() => gameObject.SetActive(false);

    private void OnEscape()
    {
        if (gameObject.activeInHierarchy) btnClose();
    }
}
