namespace Vantor.Client.Social;

/// <summary>The skill sets that suit each of a footballer's good positions, one tab a position.</summary>
[Layout(PageConfig.PageRecommendSkill)]
public sealed partial class PageRecommendSkill : PageBase<PageRecommendSkill.Args>
{
    const int Tabs = 3;

    PlayerData _curData = new();

    public sealed record Args(PlayerData Player) : PageArgs<PageRecommendSkill>;

    protected override void Open(Args args)
    {
        _curData = args.Player;
        for (int i = 0; i < Tabs; i++)
        {
            bool shown = i < _curData.goodPlace.Count;
            SubPageButtonGroup[i].Active = shown;
            if (shown)
                SubPageButtonGroup[i].GetBelow<Label>().First().Text = _curData
                    .goodPlace[i]
                    .ToString()
                    .ToUpperInvariant();
        }
        SubPageButtonGroup.Index = 0;
        OnChooseTab(0);
    }

    // The tab row reports here from when the page is built, once, however it is closed.
    void OnChooseTab(int index)
    {
        var places = _curData.goodPlace;
        _skillScr.SetData(
            index < places.Count ? RecommendTable.Instance.GetRecommendSkillListByPlace(places[index]) : []
        );
        Obj_empty.Active = _skillScr.GetItemList().Count == 0;
    }
}

/// <summary>A recommended skill set: its name, what it does and the skills it is made of.</summary>
public sealed class ItemRecommendSkill : ScrBaseItemScript<Conf.RecommendSkillDefine>
{
    const int Icons = 3;

    Conf.RecommendSkillDefine _curConfig = new();
    Label Text_skillListName = null!;
    Label Text_des = null!;
    readonly Picture[] icons = new Picture[Icons];

    public override void SetData(Conf.RecommendSkillDefine config)
    {
        _curConfig = config;
        Text_skillListName.Key = config.Name;
        Text_des.Key = config.Desc;
        // A set of fewer than three skills hides the icons it does not need.
        for (int i = 0; i < Icons; i++)
        {
            var skill = i < config.SkillList.Count ? SkillTable.Instance.GetSkillDefine(config.SkillList[i]) : null;
            icons[i].Active = skill is not null;
            if (skill is not null)
                icons[i].SetSprite(GameImage.GetSkillIcon(skill.Id));
        }
    }

    protected override Node Build() =>
        Kit.ListRow(
            Kit.Stack(Text_skillListName = Kit.Strong(), Text_des = Kit.Caption()).Grow(),
            icons[0] = Kit.Image(56),
            icons[1] = Kit.Image(56),
            icons[2] = Kit.Image(56)
        );
}
