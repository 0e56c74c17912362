namespace Vantor.Client.Competitions;

/// <summary>Every kind of trophy, how often it was won, and a mark on those won again since the last look.</summary>
[Layout(PageConfig.SubPageGloryList)]
public sealed class SubPageGloryList : SubPageBase
{
    readonly ScrItemPrefabScript<ItemGloryCup, (uint Kind, int Won)> _cupScr = new(Kit.Stack());
    Label Text_haveNum = null!;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        UpdateViewInfo();
    }

    public override void UpdateViewInfo()
    {
        var club = ClubManager.Instance;
        var honours = club.GetCurHonorinfo().Honors;
        var kinds = Enumerable.Range(0, club.GetCupNum()).Select(club.GetCupUintByIndex).ToList();
        // Only the kinds of the cabinet count, so the count never passes its total.
        Text_haveNum.Text = $"{kinds.Count(kind => honours.GetValueOrDefault(kind) > 0)}/{kinds.Count}";
        _cupScr.SetData(kinds.Select(kind => (kind, honours.GetValueOrDefault(kind))).OrderBy(pair => pair.kind));
    }

    protected override Node Build() =>
        new Column(Kit.Section("已获得奖杯", Text_haveNum = Kit.Strong()), Kit.Scroll(_cupScr)).Gap(Theme.Gap);
}
