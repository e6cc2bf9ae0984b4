using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The controls page: keys, mouse and gamepad.</summary>
public sealed class UI_Keys : Component
{
    public void show() => gameObject.SetActive(true);

    public void btnClose() => gameObject.SetActive(false);
}
