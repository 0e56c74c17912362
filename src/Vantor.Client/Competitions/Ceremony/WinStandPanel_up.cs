/*
 * Compares league level, average ability and club stars before and after the season. SetData works
 * out the level reached and fills three Change rows, each of which hides its old value when
 * nothing changed and can carry a mark for the highest. WinStand shows this panel after promotion
 * and also to a club staying at the top, so both cases must read well. The button text repeats
 * WinStand's own HasUnlocks test for the next panel.
 */
namespace Vantor.Client.Competitions;

/// <summary>What promotion changes: the league, its standard and the club's stars.</summary>
public sealed class WinStandPanel_up : WinStandPanel
{
    readonly PlayerStarItem starItem_old = Layouts.Create(new PlayerStarItem(30));
    readonly PlayerStarItem starItme_new = Layouts.Create(new PlayerStarItem(30));
    /// <summary>
    /// The labels are made here because BuildContent passes them into the Change rows, while
    /// SetData goes on writing to them.
    /// </summary>
    readonly Label text_level_old = Kit.Display().Tint(Theme.Muted);
    readonly Label text_level_new = Kit.Display().Toned(Tone.Go);
    readonly Label text_average_old = Kit.Display().Tint(Theme.Muted);
    readonly Label text_average_new = Kit.Display().Toned(Tone.Go);
    Change level = null!;
    Change average = null!;
    Change stars = null!;
    Label text_tip = null!;

    protected override void SetData(Proto.SeasonEndNotify data)
    {
        bool promoted = data.LevelUp > 0;
        uint top = (uint)MatchTable.MaxLeagueLv;
        // Promotion to 4 shows 3 and 4. A club staying at a top of 8 gets 8, and its former 7 is
        // written but hidden. The level must be at least 1, because the subtraction below is
        // unsigned.
        uint reached = promoted ? data.LevelUp : Math.Min(SeasonOutcome.OwnLevel, top);
        (text_level_old.Text, text_level_new.Text) = ($"{reached - 1}", $"{reached}");
        (text_average_old.Text, text_average_new.Text) = (AverageOf(reached - 1), AverageOf(reached));
        // Both can be true: promotion into the top league shows the old value and the mark
        // together.
        level.Show(promoted, isHighest: reached >= top);
        average.Show(promoted, isHighest: reached >= top);

        var current = GameDataManager.Instance.clubData.StarInfo;
        // Star data missing from the message is replaced by the club's current stars.
        starItem_old.SetStarInfo(data.OldStarInfo ?? current);
        starItme_new.SetStarInfo(data.NewStarInfo ?? current);
        // No new star data counts as unchanged, so only the current stars appear, with the mark.
        stars.Show(data.NewStarInfo is not null, isHighest: data.NewStarInfo is null);

        // The top is tested first, so a club promoted into it gets this line and not the note on
        // re-rated stars.
        text_tip.Text =
            reached >= top
                ? LanguageManager.Format("你已经处于联赛最高等级，本赛季依旧在联赛等级{0}中，与其它玩家继续比赛", top)
            : promoted
                ? LanguageManager.GetLanguageString("注意：晋级后因联赛实力提升，球员星级根据联赛重新评估产生变化。")
            : "";
        btn_next.Label.Key = SeasonOutcome.HasUnlocks(data) ? "下一页" : "结束";
    }

    protected override Widget BuildContent() =>
        Kit.Stack(
                OwnClub(),
                level = new("联赛等级", text_level_old, text_level_new),
                average = new("联赛平均能力", text_average_old, text_average_new),
                stars = new("俱乐部星级", starItem_old, starItme_new),
                text_tip = Kit.Muted().Centered()
            )
            .Gap(Theme.Margin)
            .Justify(Justify.Center);

    static string AverageOf(uint league) => $"{PlayerTable.Instance.GetLeagueAttrAverage(league)}";

    /// <summary>A value before and after, or only as it stays.</summary>
    sealed class Change : Column
    {
        readonly Widget former;
        readonly Widget marker = Kit.Chip(Tone.Reward, "最高");

        public Change(string key, Node before, Node after)
        {
            // The old value and the arrow share one widget, so hiding it leaves the new value
            // alone in the middle.
            former = Kit.Line(before, Kit.Icon(Glyph.ChevronDoubleRight, 44).Toned(Tone.Reward)).Gap(Theme.Margin);
            this.Add(Kit.Card(Kit.Section(key, marker), Kit.Line(former, after).Gap(Theme.Margin).Middle().Height(96)));
        }

        public void Show(bool changed, bool isHighest) => (former.Active, marker.Active) = (changed, isHighest);
    }
}
