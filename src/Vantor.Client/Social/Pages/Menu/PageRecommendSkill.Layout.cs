/*
 * Builds the popup: three tabs with blank captions, which Open fills with the footballer's
 * positions, the list of skill sets and a notice for an empty list.
 */
namespace Vantor.Client.Social;

partial class PageRecommendSkill
{
    readonly ScrItemPrefabScript<ItemRecommendSkill, Conf.RecommendSkillDefine> _skillScr = new(Kit.Stack());
    TabBar SubPageButtonGroup = null!;
    Widget Obj_empty = null!;

    protected override Node Build() =>
        Kit.Popup(
            "推荐技能",
            OnClickClose,
            SubPageButtonGroup = Kit.Tabs(OnChooseTab, "", "", ""),
            Kit.Scroll(_skillScr).Height(520),
            Obj_empty = Kit.Empty(Glyph.Lightbulb, "暂无推荐").Height(200)
        );
}
