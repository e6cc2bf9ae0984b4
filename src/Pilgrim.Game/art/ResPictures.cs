using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The picture tables: weapons by grade, equipment, the skill icons and team portraits.
/// </summary>
public static class ResPictures
{
    private static readonly string[] WeaponGlyphs = { "镖", "光", "炮", "火" };
    private static readonly Rgba[] GradeColours = { Rgba.Hex("#7FA37A"), Rgba.Hex("#4F7FA8"), Rgba.Hex("#8A5CB0"), Palette.Gold };
    private static readonly string[] EquipGlyphs = { "靴", "履", "珠", "甲", "冠", "铃", "印" };

    public static void Fill(ResManager res)
    {
        res.res_weapon = new Picture[16];
        for (int w = 0; w < 4; w++)
        {
            for (int g = 0; g < 4; g++) res.res_weapon[w * 4 + g] = ArtKit.Token($"weapon_{w}_{g}", 120, GradeColours[g], WeaponGlyphs[w]);
        }
        res.res_team_skill = SkillIconArt.SkillIcons();
        res.res_team_wp = res.res_team_skill;
        res.res_team_icon = SkillIconArt.Portraits();
        res.res_equip = new Picture[7];
        for (int e = 0; e < 7; e++) res.res_equip[e] = ArtKit.Token($"equip_{e}", 120, Palette.IndigoLight, EquipGlyphs[e], Palette.GoldLight);
    }
}
