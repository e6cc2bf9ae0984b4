using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The reward screen: applies a reward the moment it opens and shows it.</summary>
public sealed class UI_Get : Component
{
    private static readonly string[] GainNames = { "佛法", "肉身", "定力" };
    private static readonly int[] Gains = { 10, 1, 1 };

    public UIText[] txt_value = Array.Empty<UIText>();

    /// <summary>Kind 1 is the attribute gain (num unused); the other kinds are not built yet.</summary>
    public void init(int index, int num)
    {
        gameObject.SetActive(true);
        if (index != 1) return;
        for (int i = 0; i < Gains.Length; i++)
        {
            App.setBaseRoleValue(i, App.getBaseRoleValue(i) + Gains[i]);
            if (i < txt_value.Length) txt_value[i].text = GainNames[i] + " + " + Gains[i];
        }
    }

    public void btnOK()
    {
        App.Instance!.ui_main.dealMain();
        gameObject.SetActive(false);
    }
}
