/*
 * Shows one tutorial page at a time. Opening the screen and pressing a page button both end in
 * turnTo, which derives pages, buttons and counter from one index.
 */
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Turns the tutorial's pages; the close button waits on the last page.</summary>
public sealed class TeachPager : Component
{
    public GameObject[] pages = Array.Empty<GameObject>();
    public GameObject btn_prev = null!;
    public GameObject btn_next = null!;
    public GameObject btn_close = null!;
    public UIText txt_page = null!;
    private int page;

    protected override void OnShown() => turnTo(0);

    public void btnPage(int step) => turnTo(page + step);

    private void turnTo(int index)
    {
        // Clamping holds the ends: with three pages, a step of 1 from index 2 stays at 2.
        page = Math.Clamp(index, 0, pages.Length - 1);
        for (int i = 0; i < pages.Length; i++) pages[i].SetActive(i == page);
        btn_prev.SetActive(page > 0);
        btn_next.SetActive(page < pages.Length - 1);
        btn_close.SetActive(page == pages.Length - 1);
        txt_page.text = $"{page + 1} / {pages.Length}";
    }
}
