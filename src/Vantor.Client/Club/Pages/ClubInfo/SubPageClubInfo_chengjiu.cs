namespace Vantor.Client.Club;

/// <summary>The achievements tab: other clubs' achievements are not shown yet.</summary>
[Layout(PageConfig.SubPageClubInfo_chengjiu)]
public sealed class SubPageClubInfo_chengjiu : SubPageBase
{
    protected override Node Build() => Kit.Empty(Glyph.TrophyOutline, "该俱乐部的成就暂不公开").Fill();
}
