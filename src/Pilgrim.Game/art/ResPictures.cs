using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The picture tables: weapons by grade, equipment, and simple tokens for skill icons and team
/// portraits that the skill and team art replaces.
/// </summary>
public static class ResPictures
{
    private static readonly string[] SkillGlyphs = { "镖", "珠", "爆", "罡", "扇", "雷", "电", "刃", "缓", "金", "力", "速", "命", "愈" };
    private static readonly string[] MemberGlyphs = { "师", "悟", "八", "沙", "蝉" };
    private static readonly Rgba[] MemberColours =
    {
        Palette.Saffron, Rgba.Hex("#D9822B"), Rgba.Hex("#C77BA0"), Rgba.Hex("#4F7FA8"), Palette.Gold,
    };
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
        res.res_team_skill = new Picture[14];
        for (int i = 0; i < 14; i++)
        {
            var colour = i < 10 ? MemberColours[i / 2] : Palette.Vermilion;
            res.res_team_skill[i] = ArtKit.Token($"skill_{i}", 120, colour, SkillGlyphs[i]);
        }
        res.res_team_wp = res.res_team_skill;
        res.res_team_icon = new Picture[5];
        for (int m = 0; m < 5; m++) res.res_team_icon[m] = ArtKit.Token($"member_{m}", 120, MemberColours[m], MemberGlyphs[m], Palette.Ink);
        res.res_equip = new Picture[7];
        for (int e = 0; e < 7; e++) res.res_equip[e] = ArtKit.Token($"equip_{e}", 120, Palette.IndigoLight, EquipGlyphs[e], Palette.GoldLight);
    }
}
