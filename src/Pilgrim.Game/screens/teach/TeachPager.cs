/*
 * Keeps one tutorial page active at a time: opening and both arrows end in ShowPage, which alone
 * changes the page number.
 */
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Turns the tutorial's pages; the close button waits on the last page.</summary>
public sealed class TeachPager : Component
{
    public GameObject[] pages = Array.Empty<GameObject>();
    public GameObject previousButton = null!;
    public GameObject nextButton = null!;
    public GameObject closeButton = null!;
    public UIText pageLabel = null!;
    private int page;

    protected override void OnShown() => ShowPage(0);

    public void TurnPage(int step) => ShowPage(page + step);

    private void ShowPage(int index)
    {
        // Holds the index in range, so stepping on from page 3 of four stays at 3. An empty pages
        // array makes Clamp throw, because its maximum would be -1.
        page = Math.Clamp(index, 0, pages.Length - 1);
        for (int i = 0; i < pages.Length; i++) pages[i].SetActive(i == page);
        previousButton.SetActive(page > 0);
        nextButton.SetActive(page < pages.Length - 1);
        closeButton.SetActive(page == pages.Length - 1);
        pageLabel.text = $"{page + 1} / {pages.Length}";
    }
}
