/*
 * Builds the equipment tab under the main screen and returns it hidden, as an ITabScreen. Build
 * makes the equipment and weapon screens as two stretched siblings, links them to each other, and
 * gives both to GearTab, which opens on the equipment and closes the two when the tab is hidden.
 * The grids start without cells: each screen receives a template whose delegate builds one cell or
 * row when it is instantiated. Switch, Marks, SelectRim and EmptyNote make the pieces that both
 * halves share.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// Builds the equipment tab: the equipment grid with its totals and detail panel, the weapon list
/// with its equip button, the switch between the two, and the row templates of both.
/// </summary>
public static class GearScreenBuilder
{
    public const string PassLabel = "持有通关文牒";
    /// <summary>
    /// Side of a square equipment cell. Five columns take 5 x 116 + 4 x 10 spacing + 2 x 8 padding
    /// = 636, which fits the 648 wide content; a larger cell needs this sum checked again.
    /// </summary>
    private const float GridCell = 116;

    public static ITabScreen Build(SceneContext ctx, UI_Main main)
    {
        var root = Ui.Stretch(main.gameObject, "gear_tab");
        // Hidden until GearTab.openTab, which activates the tab, closes the weapons and shows the
        // equipment.
        root.SetActive(false);
        var tab = root.AddComponent<GearTab>();
        var equip = BuildEquip(ctx, root);
        var weapon = BuildWeapon(ctx, root);
        // The links go both ways, so they can only be set once both screens are built.
        equip.ui_weapon = weapon;
        weapon.ui_equip = equip;
        tab.ui_equip = equip;
        tab.ui_weapon = weapon;
        return tab;
    }

    private static UI_Equip BuildEquip(SceneContext ctx, GameObject parent)
    {
        var root = Ui.Stretch(parent, "UI_Equip");
        root.SetActive(false);
        var equip = root.AddComponent<UI_Equip>();
        equip.app = ctx.app;
        equip.res = ctx.res;
        equip.csv = ctx.csv;
        Ui.Fill(root, "backdrop", null, Palette.Indigo.WithAlpha(0.6f), blocks: true);
        // Switch returns the button of the half that is not shown, so here it leads to the
        // weapons.
        Switch(root, equipSide: true).Bind(equip.btnShowWeapon);

        var totals = Ui.Image(root, "totals", ScreenArt.Panel, new Vector2(0, 271), new Vector2(660, 160)).gameObject;
        var title = Ui.Label(totals, "title", "装备加成", 30, Palette.Vermilion, new Vector2(0, 48), new Vector2(300, 40));
        title.outline = Palette.Paper;
        title.outlineWidth = 2;
        var lines = Ui.Rect(totals, "lines", new Vector2(0, -26), new Vector2(620, 100));
        // The grid places the labels, which is why each is created at zero with the cell's size.
        // Three columns need 3 x 196 + 2 x 8 + 2 x 4 = 612 of the 620 width.
        var lineGrid = lines.AddComponent<UIScrollGrid>();
        lineGrid.columns = 3;
        lineGrid.cellSize = new Vector2(196, 42);
        lineGrid.spacing = new Vector2(8, 6);
        lineGrid.padding = 4;
        equip.txt_total_value = new UIText[7];
        // Slots 0 to 5 start empty for the screen to fill. Slot 6 carries the fixed pass label in
        // its own colour, so the array length, the loop bound and this index must change together.
        for (int i = 0; i < 7; i++)
        {
            var text = i == 6 ? PassLabel : "";
            var colour = i == 6 ? Palette.VermilionDark : Palette.Ink;
            equip.txt_total_value[i] = Ui.Label(lines, "txt_total_value" + i, text, 28, colour, Vector2.Zero, lineGrid.cellSize);
            // The sums grow with every item opened and none is ever given up.
            equip.txt_total_value[i].minFontSize = 16;
        }

        var well = Ui.Image(root, "grid", GearArt.Well, new Vector2(0, -14), new Vector2(660, 396)).gameObject;
        // Content is 12 smaller than the well each way, leaving a 6 pixel rim round the cells. Its
        // rectangle also serves ScrollMarks as the height in view.
        var content = Ui.Rect(well, "eq_content", Vector2.Zero, new Vector2(648, 384));
        var grid = content.AddComponent<UIScrollGrid>();
        grid.columns = 5;
        grid.cellSize = new Vector2(GridCell, GridCell);
        grid.spacing = new Vector2(10, 10);
        grid.padding = 8;
        equip.eq_content = content;
        Marks(well, grid, 396);
        equip.obj_empty = EmptyNote(well, "尚无装备\n在商店开启法宝箱子可得");
        // Nothing is built here: the delegate runs for each cell instantiated, and takes the
        // resource manager from the equip screen at that time.
        equip.unitClone = new DelegateTemplate(scene => BuildEquipCell(scene, equip));

        var hint = Ui.Label(root, "obj_hint", "点选一件装备，查看详情", 30, Palette.GoldLight, new Vector2(0, -345), new Vector2(600, 44));
        hint.outline = Palette.Ink;
        hint.outlineWidth = 2;
        equip.obj_hint = hint.gameObject;
        // The detail panel is centred on the same point as the hint and starts hidden, so at first
        // only the hint is seen there.
        var detail = Ui.Image(root, "img_select_k", ScreenArt.Panel, new Vector2(0, -345), new Vector2(660, 240)).gameObject;
        equip.img_select_k = detail;
        var tile = GearTileBuilder.Build(detail, "tile", new Vector2(-226, 6), 156);
        equip.img_equip_frame = tile.frame;
        equip.img_equip = tile.icon;
        equip.img_star = tile.stars;
        equip.txt_name = Ui.Label(detail, "txt_name", "", 40, Palette.Vermilion, new Vector2(74, 74), new Vector2(420, 52), TextAlign.Left);
        equip.txt_value = Ui.Label(detail, "txt_value", "", 32, Palette.Jade, new Vector2(74, 26), new Vector2(420, 44), TextAlign.Left);
        equip.txt_info = Ui.Label(detail, "txt_info", "", 26, Palette.InkSoft, new Vector2(74, -52), new Vector2(420, 104), TextAlign.TopLeft);
        detail.SetActive(false);
        return equip;
    }

    /// <summary>
    /// Makes one blank grid cell; ImgEquip.init later gives it an item, so a cell can be filled
    /// again for another one.
    /// </summary>
    private static GameObject BuildEquipCell(Scene scene, UI_Equip screen)
    {
        var root = new GameObject(scene, "ImgEquip");
        root.AddComponent<UIRect>().size = new Vector2(GridCell, GridCell);
        var cell = root.AddComponent<ImgEquip>();
        cell.res = screen.res;
        cell.ui_equip = screen;
        // Stars are left out of the tile and added after the selection rim, since later children
        // draw on top.
        var tile = GearTileBuilder.Build(root, "tile", Vector2.Zero, GridCell, withStars: false);
        cell.img_frame = tile.frame;
        cell.img_eq = tile.icon;
        // The rim stands 3 pixels out on each side, within the 10 pixel gap between cells.
        cell.img_select = SelectRim(root, new Vector2(GridCell + 6, GridCell + 6));
        // Over the selection frame, which would otherwise hide a selected item's stars.
        cell.img_star = GearTileBuilder.FootStars(root, GridCell);
        // The tile's pictures sit on a child object, so a clear image gives the cell itself a
        // surface for the button, as the card does for a weapon row.
        var hit = root.AddComponent<UIImage>();
        hit.color = Rgba.Clear;
        root.AddComponent<UIButton>().Bind(cell.btnPress);
        return root;
    }

    private static UI_Weapon BuildWeapon(SceneContext ctx, GameObject parent)
    {
        var root = Ui.Stretch(parent, "UI_Weapon");
        root.SetActive(false);
        var weapon = root.AddComponent<UI_Weapon>();
        weapon.app = ctx.app;
        Ui.Fill(root, "backdrop", null, Palette.Indigo.WithAlpha(0.6f), blocks: true);
        Switch(root, equipSide: false).Bind(weapon.btnShowEquip);

        // With 8 padding, 124 high rows and 10 between them, five rows end at 668 of the 688 in
        // view and the sixth begins at 678, so a sliver of it shows.
        var well = Ui.Image(root, "list", GearArt.Well, new Vector2(0, 2), new Vector2(660, 700)).gameObject;
        var content = Ui.Rect(well, "wp_content", Vector2.Zero, new Vector2(648, 688));
        var grid = content.AddComponent<UIScrollGrid>();
        grid.columns = 1;
        grid.cellSize = new Vector2(620, 124);
        grid.spacing = new Vector2(0, 10);
        grid.padding = 8;
        weapon.wp_content = content;
        Marks(well, grid, 700);
        weapon.obj_empty = EmptyNote(well, "尚无武器\n每日签到可得");
        weapon.unitClone = new DelegateTemplate(scene => BuildWeaponRow(scene, weapon, ctx.res));

        // Built hidden; the screen keeps the object as btn_equip so that it can be shown later.
        var button = ScreenParts.Button(root, "btn_equip", ScreenArt.ButtonRed, new Vector2(0, -422), "装 备", 42, new Vector2(300, 104));
        button.Bind(weapon.btnEquip);
        weapon.btn_equip = button.gameObject;
        button.gameObject.SetActive(false);
        return weapon;
    }

    /// <summary>
    /// Makes one blank weapon row, with the card image on the row's own object so that it lies
    /// behind the tile, name and marks. ImgWeapon.init fills it.
    /// </summary>
    private static GameObject BuildWeaponRow(Scene scene, UI_Weapon screen, ResManager res)
    {
        var root = new GameObject(scene, "ImgWeapon");
        root.AddComponent<UIRect>().size = new Vector2(620, 124);
        var card = root.AddComponent<UIImage>();
        card.picture = GearArt.RowCard;
        var row = root.AddComponent<ImgWeapon>();
        row.res = res;
        row.ui_weapon = screen;
        var tile = GearTileBuilder.Build(root, "tile", new Vector2(-236, 0), 104, withStars: false);
        row.img_frame = tile.frame;
        row.img_wp = tile.icon;
        row.txt_wp = Ui.Label(root, "txt_wp", "", 40, Palette.Ink, new Vector2(-20, 18), new Vector2(300, 56), TextAlign.Left);
        // Under the name, from its left edge.
        row.img_star = GearTileBuilder.Stars(root, new Vector2(-170 + 17 + 46, -28), 34, gather: false);
        // Whether the seal shows is decided in ImgWeapon.dealPress, from the weapon's is_equip.
        row.img_equip = Ui.Image(root, "img_equip", GearArt.EquippedSeal, new Vector2(222, 0), new Vector2(120, 70)).gameObject;
        row.img_select = SelectRim(root, new Vector2(628, 132));
        root.AddComponent<UIButton>().Bind(row.btnPress);
        return root;
    }

    /// <summary>The two halves of the tab side by side; the shown half is lit, the other is the button.</summary>
    private static UIButton Switch(GameObject root, bool equipSide)
    {
        // Each half is 210 wide and centred 110 from the middle, which leaves 10 between them.
        // Flipping equipSide swaps which half is lit but not their places: equipment stays on the
        // left and weapons on the right.
        var bar = Ui.Rect(root, "switch", new Vector2(0, 420), new Vector2(440, 84));
        var lit = Ui.Image(bar, equipSide ? "tab_equip" : "tab_weapon", ScreenArt.ButtonRed, new Vector2(equipSide ? -110 : 110, 0), new Vector2(210, 84));
        var litLabel = Ui.Label(lit.gameObject, "label", equipSide ? "装 备" : "武 器", 36, Palette.Paper, new Vector2(0, 3), new Vector2(200, 60));
        litLabel.outline = Palette.Ink.WithAlpha(0.45f);
        litLabel.outlineWidth = 1;
        return ScreenParts.Button(bar, equipSide ? "btn_weapon" : "btn_equip_list", ScreenArt.ButtonInk, new Vector2(equipSide ? 110 : -110, 0),
            equipSide ? "武 器" : "装 备", 36, new Vector2(210, 84));
    }

    /// <summary>Chevrons on the well's top and bottom rims while the grid has more that way.</summary>
    private static void Marks(GameObject well, UIScrollGrid grid, float height)
    {
        // The grid must sit on an object that already has a UIRect, since its size is the view
        // height ScrollMarks measures against. The height passed in is the well's: for 396 the
        // chevrons are centred at 196 and -196, 2 pixels inside the rims. Both start hidden until
        // ScrollMarks.OnFrame sets them from the scroll.
        var marks = well.AddComponent<ScrollMarks>();
        marks.grid = grid;
        marks.view = grid.gameObject.GetComponent<UIRect>()!;
        marks.up = Ui.Image(well, "more_up", GearArt.MoreUp, new Vector2(0, height / 2 - 2), new Vector2(96, 40)).gameObject;
        marks.down = Ui.Image(well, "more_down", GearArt.MoreDown, new Vector2(0, -height / 2 + 2), new Vector2(96, 40)).gameObject;
        marks.up.SetActive(false);
        marks.down.SetActive(false);
    }

    private static GameObject SelectRim(GameObject parent, Vector2 size)
    {
        // Hidden at first; a press on the cell or row turns it on, and dealPress turns it off.
        var rim = Ui.Image(parent, "img_select", GearArt.SelectRim, Vector2.Zero, size).gameObject;
        rim.SetActive(false);
        return rim;
    }

    private static GameObject EmptyNote(GameObject parent, string text)
    {
        // The note is left active here, and the caller stores it as obj_empty so its screen can
        // switch it.
        var note = Ui.Label(parent, "obj_empty", text, 34, Palette.GoldLight, Vector2.Zero, new Vector2(560, 120));
        note.outline = Palette.Ink;
        note.outlineWidth = 2;
        return note.gameObject;
    }
}
